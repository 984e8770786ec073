namespace Tarlons.Game;

// Where the live ball went on this device, for setting beside the other devices' view of it. A replay marks nothing.
public sealed partial class GroundController
{
    private Vector2? pitchedAt,
        landedAt,
        crossedRopeAt;

    public BallPath Path => new(pitchedAt, landedAt, crossedRopeAt);

    private void ForgetPath() => pitchedAt = landedAt = crossedRopeAt = null;

    private void MarkPath(ref Vector2? mark)
    {
        if (!replayMode)
            mark ??= BallPath.Mark(ball.Position);
    }
}
