namespace Tarlons.Game;

// Where the live ball went on this device, for setting beside the other devices' view of it. A replay marks nothing.
public sealed partial class GroundController
{
    public sealed partial class FlightTopic
    {
        private Vector2? pitchedAt,
            landedAt,
            crossedRopeAt;

        public BallPath Path => new(pitchedAt, landedAt, crossedRopeAt);

        /// <summary>Where the live ball was when the rope was last looked for, while it was inside it.</summary>
        private Vector2? insideTheRope;

        public void ForgetPath() => pitchedAt = landedAt = crossedRopeAt = insideTheRope = null;

        private void MarkPath(ref Vector2? mark) => MarkPath(ref mark, BallPath.Mark(ground.ball.Position));

        private void MarkPath(ref Vector2? mark, Vector2 at)
        {
            if (!ground.replayMode)
                mark ??= at;
        }
    }
}
