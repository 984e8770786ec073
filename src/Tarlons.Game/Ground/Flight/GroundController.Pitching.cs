namespace Tarlons.Game;

// The delivery's flight, from the hand until the bat, the body, the stumps or the keeper is reached.
public sealed partial class GroundController
{
    private const float LaterBounceQuickening = 1.3f;
    private const float LaterBounceHeight = 0.6f;
    private const float ContactScanFrom = 2.5f;

    /// <summary>
    /// The speed that a ball off the pads or the stumps keeps for each step of game time that it hops. It is counted
    /// by time and not by hop: the hops soon come once a frame, and slow motion has more frames for the same flight.
    /// </summary>
    private const float DampingPerStep = 0.98f;

    /// <summary>Game seconds at the delivery's last bounce, or at its meeting with the pads or the stumps since.</summary>
    public float lastHopTime;
    public float ballHeightAtStump;
    public bool ballInline;

    // How the ball pitched, for the trajectory view: the spot aimed at and hit, the heading before and after.
    public Vector3 BPitch { get; private set; }

    public sealed partial class FlightTopic
    {
        /// <summary>The delivery's turn off the pitch and its swing through the air, as the bowler put them on it.</summary>
        public void TakeSpinAndSwing(float spin, float swing)
        {
            swingValue = swing;
            swingingBall = swing != 0;
            spinValue = spin;
        }

        /// <summary>A new ball has no turn until it is bowled.</summary>
        public void ForgetTheSpin() => spinValue = 0;

        /// <summary>How much the delivery keeps of its height off the pitch, for this bowler on this pitch.</summary>
        public void TakeTheBounce(float factor) => bowlingBounceFactor = factor;

        /// <param name="shortOfThePitch">Metres short of its pitch at which the ball was met: the arc had that much left to come down.</param>
        public void UnpitchTheDelivery(ComingDown before, float shortOfThePitch)
        {
            (ground.ballAngle, swingValue, BSwing, ground.CurrentArc) = (
                before.Heading,
                before.Swing,
                before.PitchSwing,
                before.Arc
            );
            ground.ballProjectileAngle = Math.Max(
                Arc.TakeOff,
                Arc.Landing - before.Arc.DegreesPerSecond * shortOfThePitch / before.Speed
            );
            ground.nextPitchDistance = before.NextPitch;
            (bowlingBounceFactor, ground.lastHopTime, ground.horizontalSpeed) = (
                before.BounceFactor,
                before.LastHop,
                before.Speed
            );
            ground.ballInline = before.InLine;
            ground.keeper.WatchAgain(before.KeeperActive);
            (ground.BPitch, (BAngle1, BAngle2), BHeight) = (before.PitchMark, before.Headings, before.PitchHeight);
            (ground.ballNoOfBounce, pitchedAt, ground.comingDown) = (0, null, null);
        }

        /// <summary>Degrees added to the heading at pitching.</summary>
        public float spinValue { get; private set; }

        /// <summary>The sideways swing rate before pitching.</summary>
        public float swingValue { get; private set; }

        private bool swingingBall;

        private float swingProjectileAngle;

        /// <summary>The share of its height that the ball keeps at the next bounce.</summary>
        public float bowlingBounceFactor { get; private set; }

        public DeliveryPath deliveryPath { get; private set; }

        public float ballSpotLength => deliveryPath.Length;

        /// <summary>The ball's height at the striker's crease.</summary>
        public float ballSpotHeight { get; private set; }

        private bool hideBowlingInterface;

        /// <summary>A full toss is drawn as if it had pitched where it was aimed.</summary>
        public void PitchAFullTossAtTheSpot(Vector3 origin)
        {
            if (ground.BPitch == Vector3.Zero || BAngle2 is 0 or > 100)
            {
                ground.BPitch = BSpotPos;
                BAngle1 = BAngle2 = GameModel.AngleBetweenTwoVector3(origin, ground.BPitch);
            }
        }

        /// <summary>The delivery is on the record: the next one draws its own marks.</summary>
        public void ForgetTheDeliveryMarks()
        {
            BSpotPos = ground.BPitch = Vector3.Zero;
            BAngle1 = BAngle2 = BSwing = 0;
        }

        private Vector3 BSpotPos;

        public float BHeight { get; private set; }

        public float BSwing { get; private set; }

        public float BAngle2 { get; private set; }

        public float BAngle1 { get; private set; }

        public float FirstBounceFactor => ground.pitchFactor * ground.bowling.delivery.Bounce(deliveryPath.Shortness);

        public void FindBowlingParameters()
        {
            var skill = SkillTreeConstants.Bowling.GetSpeed(CONTROLLER.Bowler.bowlingSkills.ballSpeedLevel);
            deliveryPath = new(
                ground.ballOriginGO.Position,
                ground.bowlingSpotGO.Position,
                ground.bowling.delivery.Speed * skill,
                spinValue
            );
            BSpotPos = deliveryPath.Spot.WithY(MarkHeight);
            BSwing = 0;

            ground.ballAngle = deliveryPath.Heading;
            ground.horizontalSpeed = deliveryPath.Speed;
            ground.ballProjectileAngle = Arc.Top;
            ground.CurrentArc = deliveryPath.FromHand;
            SetBallRotationAngle();

            bowlingBounceFactor = FirstBounceFactor;
            ground.batting.AwaitTheDelivery();
            (ballSpotHeight, ground.ballHeightAtStump) = deliveryPath.Heights(bowlingBounceFactor);
            foreach (var marker in (ReadOnlySpan<Node>)[ground.ballSpotAtCreaseLine, ground.ballSpotAtStump])
                marker.Position = marker.Position.WithX(deliveryPath.XAt(marker.Position.Z));
        }

        public void BowlingBallMovement()
        {
            if (ground.reviews.isUltraEdgeCameraPlaying || ground.pauseTheBall)
                return;

            BallMovement();
            BallSwingMovement();
            ground.batting.UpdateBattingTimingMeter();
            if (ground.ball.Position.Z > ContactScanFrom && !ground.savedUltraEdgeAppeal)
                ground.batting.CustomRayCastForBowlingBallMovement();
            if (BattingViewChosen)
                FollowInBattingView();
            if (!hideBowlingInterface && ground.ball.Position.Z > ground.hideBowlingInterfaceSpot.Position.Z)
            {
                hideBowlingInterface = true;
                ground.GameModelScript.ShowBowlingInterface(false);
            }
            if (!ground.wideBallChecked)
                ground.bowling.isWideBall();

            // Only a review's replay looks down on a ball that pitched outside leg. A spectator rebuilt from a snapshot in
            // the middle of a review keeps the mark of it, and the live ball after must not end that review and score it.
            if (ground.replayMode && ground.reviews.bDRSPitchingOutsideLeg && ground.ballNoOfBounce > 0)
                ground.reviews.LBWPitchingOutsideLeg();
            else if (TakeOffAgain())
                BounceDelivery();
        }

        public void BallSwingMovement()
        {
            if (swingValue == 0)
                return;
            ground.ball.Position -= Vector3.UnitX * Degrees.Cos(swingProjectileAngle) * swingValue * Clock.DeltaTime;
            swingProjectileAngle += deliveryPath.SwingDegreesPerSecond * Clock.DeltaTime;
        }

        private void FollowInBattingView()
        {
            var bowled = ground.ballStatus == BallStatus.Bowled;
            if (!bowled && (ground.ballStatus != BallStatus.Bowling || ground.ball.Position.Z <= 18))
                return;
            ground.cameraSystem.StopLookAt(bowled);
            ground.cameraSystem.MoveCamObjectBack(!bowled);
        }

        private void BounceDelivery()
        {
            ground.sync.KeepTheDeliveryComingDown();
            var (hopSeconds, first) = (Clock.Time - ground.lastHopTime, ++ground.ballNoOfBounce == 1);
            ground.lastHopTime = Clock.Time;
            ground.CurrentArc = first
                ? ground.CurrentArc.Bounced(deliveryPath.RateFactor, bowlingBounceFactor * deliveryPath.HeightFactor)
                : ground.CurrentArc.Bounced(LaterBounceQuickening, bowlingBounceFactor);
            ground.nextPitchDistance = ground.ballProjectileHeight;
            bowlingBounceFactor = LaterBounceHeight;

            if (ground.ballStatus is BallStatus.OnPads or BallStatus.Bowled)
            {
                ground.CurrentArc = ground.CurrentArc.Bounced(2, 0.3f);
                ground.horizontalSpeed *= MathF.Pow(DampingPerStep, hopSeconds / World.StepSeconds);
            }
            if (first)
                GripThePitch();
        }

        private void GripThePitch()
        {
            ground.ballSkin.EulerAngles = new(0, ground.ballReleaseFirstBounceSpin, 0);
            BAngle1 = ground.ballAngle;
            BAngle2 = ground.ballAngle += spinValue;
            (BSwing, swingValue) = (swingValue, 0);
            BHeight = ground.ballProjectileHeight;

            // Where the arc itself came down, not where this step left the ball: a ball that met the pads in the step of
            // its landing, or a hair before it, has been turned since, and every device must mark the same point.
            ground.BPitch = new(cameDownAt.X, MarkHeight, cameDownAt.Y);
            MarkPath(ref pitchedAt, cameDownAt);
            ground.ballInline |= LegBefore.PitchedInLine(ground.BPitch.X, ground.RightHandedStriker);
            ground.keeper.ActivateWicketKeeper();
        }
    }
}
