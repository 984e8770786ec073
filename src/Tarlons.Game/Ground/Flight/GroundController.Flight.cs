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

    /// <summary>The ball in the air and along the turf: its arcs, its pitch, its swing and spin, and the rope.</summary>
    public sealed partial class FlightTopic(GroundController ground)
    {
        /// <summary>Before every ball, and every replay of one: no swing, no friction spent, nothing near the rope.</summary>
        public void ResetForTheBall()
        {
            isBallCollidedWithStumpsWhenWKOrBowlerThrown = false;
            hideBowlingInterface = false;
            swingingBall = false;
            canApplyFriction = true;
            swingProjectileAngle = swingValue = 0;
            isBallTouchedTheRope = reflectionFromBlackBoard = ballBoundaryReflection = false;
            ballOnboundaryLine = ballOverTheFence = false;
            canBe4or6 = 6;
        }

        /// <summary>The ball in a fielder's hands is no longer slowed by the turf, so that his clip keeps its timing.</summary>
        public void RunOnUndamped() => canApplyFriction = false;

        private Vector3 BallMark => ground.ball.Position.WithY(MarkHeight);

        /// <summary>
        /// Where the ball's arc last met the turf, on the ground plane. A slow ball runs on past it for the rest of that
        /// frame, by as much as the frame's step, so where the frames fall decides where the ball is once it has come down.
        /// </summary>
        private Vector2 cameDownAt;

        public void BallMovement()
        {
            var seconds = Clock.DeltaTime;
            (ground.ballProjectileAngle, var airborne) = ground.CurrentArc.Advance(ground.ballProjectileAngle, seconds);

            // A quick ball stops at its landing point for the rest of the frame, so that it pitches where it was aimed.
            var share = ground.ballStatus != BallStatus.OnPads && ground.horizontalSpeed > 10 ? airborne : 1;
            var height = ground.CurrentArc.HeightAt(ground.ballProjectileAngle);
            var step = Pitch.Direction(ground.ballAngle) * ground.horizontalSpeed * seconds;
            if (ground.ballProjectileAngle >= Arc.Landing)
                cameDownAt = BallPath.Mark(ground.ball.Position + step * airborne);
            ground.ball.Position = ground.ball.Position.WithY(float.IsNaN(height) ? 0 : height) + step * share;
            ground.ballSkin.LocalPosition = Vector3.Zero;

            CheckThrowAtStumps();
            ground.ballRayCastReferenceGO.Position = ground.ball.Position;
            ground.ballRayCastReferenceGO.Yaw = Pitch.Yaw(ground.ballAngle);
            ground.ballSkin.RotateAround(
                ground.ball.Position,
                Vector3.UnitX,
                SpinDegreesPerMetre * ground.horizontalSpeed * seconds
            );
        }

        public void SetBallRotationAngle() => ground.ball.Yaw += Pitch.Yaw(ground.ballAngle);

        public void UpdateBallTrail()
        {
            if (ground.replayMode && ground.batting.savedLbwAppeal)
                return;
            var seconds = ground.horizontalSpeed / 150;
            ground.ballTrail.Time = seconds < 0.05f ? 0 : seconds;
        }

        /// <summary>Starts the next arc when this one has come down.</summary>
        private bool TakeOffAgain()
        {
            if (ground.ballProjectileAngle < Arc.Landing)
                return false;
            ground.ballProjectileAngle = Arc.TakeOff;
            return true;
        }

        public bool CastAlongHeading(float length, out RayHit hit) =>
            Rays.Cast(ground.ballRayCastReferenceGO.Position, ground.ballRayCastReferenceGO.Forward, out hit, length);
    }
}
