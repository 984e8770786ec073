namespace Tarlons.Game;

// The ball moves at a steady ground speed along a heading, its height following a chain of half-sine arcs.
public sealed partial class GroundController
{
    /// <summary>The height at which points of the ball's path are recorded for the charts.</summary>
    private const float MarkHeight = 0.1f;
    private const float SpinDegreesPerMetre = 80;

    /// <summary>The heading on the ground: 90 runs straight at the striker.</summary>
    public float ballAngle;
    public float horizontalSpeed = 22;

    /// <summary>The phase of the current arc, 180 to 360.</summary>
    public float ballProjectileAngle = Arc.Top;
    public float ballProjectileAnglePerSecond;
    public float ballProjectileHeight = ReleaseHeight;
    public int ballNoOfBounce;
    public float nextPitchDistance;

    /// <summary>The ball has been damped by the pads, the stumps or the boundary board.</summary>
    public bool applyBallFriction;

    private Arc CurrentArc
    {
        get => new(ballProjectileHeight, ballProjectileAnglePerSecond);
        set => (ballProjectileHeight, ballProjectileAnglePerSecond) = value;
    }

    private Vector3 BallMark => ball.Position.WithY(MarkHeight);

    /// <summary>
    /// Where the ball's arc last met the turf, on the ground plane. A slow ball runs on past it for the rest of that
    /// frame, by as much as the frame's step, so where the frames fall decides where the ball is once it has come down.
    /// </summary>
    private Vector2 cameDownAt;

    public void BallMovement()
    {
        var seconds = Clock.DeltaTime;
        (ballProjectileAngle, var airborne) = CurrentArc.Advance(ballProjectileAngle, seconds);

        // A quick ball stops at its landing point for the rest of the frame, so that it pitches where it was aimed.
        var share = ballStatus != BallStatus.OnPads && horizontalSpeed > 10 ? airborne : 1;
        var height = CurrentArc.HeightAt(ballProjectileAngle);
        var step = Pitch.Direction(ballAngle) * horizontalSpeed * seconds;
        if (ballProjectileAngle >= Arc.Landing)
            cameDownAt = BallPath.Mark(ball.Position + step * airborne);
        ball.Position = ball.Position.WithY(float.IsNaN(height) ? 0 : height) + step * share;
        ballSkin.LocalPosition = Vector3.Zero;

        CheckThrowAtStumps();
        ballRayCastReferenceGO.Position = ball.Position;
        ballRayCastReferenceGO.Yaw = Pitch.Yaw(ballAngle);
        ballSkin.RotateAround(ball.Position, Vector3.UnitX, SpinDegreesPerMetre * horizontalSpeed * seconds);
    }

    public void SetBallRotationAngle() => ball.Yaw += Pitch.Yaw(ballAngle);

    public void UpdateBallTrail()
    {
        if (replayMode && savedLbwAppeal)
            return;
        var seconds = horizontalSpeed / 150;
        ballTrail.Time = seconds < 0.05f ? 0 : seconds;
    }

    /// <summary>Starts the next arc when this one has come down.</summary>
    private bool TakeOffAgain()
    {
        if (ballProjectileAngle < Arc.Landing)
            return false;
        ballProjectileAngle = Arc.TakeOff;
        return true;
    }

    private bool CastAlongHeading(float length, out RayHit hit) =>
        Rays.Cast(ballRayCastReferenceGO.Position, ballRayCastReferenceGO.Forward, out hit, length);
}
