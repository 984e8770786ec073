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

    /// <summary>Degrees added to the heading at pitching.</summary>
    public float spinValue;

    /// <summary>The sideways swing rate before pitching.</summary>
    public float swingValue;
    public bool swingingBall;
    private float swingProjectileAngle;

    /// <summary>The share of its height that the ball keeps at the next bounce.</summary>
    public float bowlingBounceFactor;
    public DeliveryPath deliveryPath;
    public float ballSpotLength => deliveryPath.Length;

    /// <summary>The ball's height at the striker's crease.</summary>
    public float ballSpotHeight;
    public float ballHeightAtStump;
    public bool ballInline;
    private bool hideBowlingInterface;

    /// <summary>A full toss is drawn as if it had pitched where it was aimed.</summary>
    public void PitchAFullTossAtTheSpot(Vector3 origin)
    {
        if (BPitch == Vector3.Zero || BAngle2 is 0 or > 100)
        {
            BPitch = BSpotPos;
            BAngle1 = BAngle2 = GameModel.AngleBetweenTwoVector3(origin, BPitch);
        }
    }

    /// <summary>The delivery is on the record: the next one draws its own marks.</summary>
    public void ForgetTheDeliveryMarks()
    {
        BSpotPos = BPitch = Vector3.Zero;
        BAngle1 = BAngle2 = BSwing = 0;
    }

    // How the ball pitched, for the trajectory view: the spot aimed at and hit, the heading before and after.
    public Vector3 BPitch { get; private set; }
    public Vector3 BSpotPos { get; private set; }
    public float BHeight;
    public float BSwing { get; private set; }
    public float BAngle2 { get; private set; }
    public float BAngle1 { get; private set; }

    private float FirstBounceFactor => pitchFactor * bowling.delivery.Bounce(deliveryPath.Shortness);

    public void FindBowlingParameters()
    {
        var skill = SkillTreeConstants.Bowling.GetSpeed(CONTROLLER.Bowler.bowlingSkills.ballSpeedLevel);
        deliveryPath = new(ballOriginGO.Position, bowlingSpotGO.Position, bowling.delivery.Speed * skill, spinValue);
        BSpotPos = deliveryPath.Spot.WithY(MarkHeight);
        BSwing = 0;

        ballAngle = deliveryPath.Heading;
        horizontalSpeed = deliveryPath.Speed;
        ballProjectileAngle = Arc.Top;
        CurrentArc = deliveryPath.FromHand;
        SetBallRotationAngle();

        bowlingBounceFactor = FirstBounceFactor;
        batAwaitsBall = false;
        batShift = Vector3.Zero;
        (ballSpotHeight, ballHeightAtStump) = deliveryPath.Heights(bowlingBounceFactor);
        foreach (var marker in (ReadOnlySpan<Node>)[ballSpotAtCreaseLine, ballSpotAtStump])
            marker.Position = marker.Position.WithX(deliveryPath.XAt(marker.Position.Z));
    }

    public void BowlingBallMovement()
    {
        if (reviews.isUltraEdgeCameraPlaying || pauseTheBall)
            return;

        BallMovement();
        BallSwingMovement();
        batting.UpdateBattingTimingMeter();
        if (ball.Position.Z > ContactScanFrom && !savedUltraEdgeAppeal)
            batting.CustomRayCastForBowlingBallMovement();
        if (BattingViewChosen)
            FollowInBattingView();
        if (!hideBowlingInterface && ball.Position.Z > hideBowlingInterfaceSpot.Position.Z)
        {
            hideBowlingInterface = true;
            GameModelScript.ShowBowlingInterface(false);
        }
        if (!wideBallChecked)
            bowling.isWideBall();

        // Only a review's replay looks down on a ball that pitched outside leg. A spectator rebuilt from a snapshot in
        // the middle of a review keeps the mark of it, and the live ball after must not end that review and score it.
        if (replayMode && bDRSPitchingOutsideLeg && ballNoOfBounce > 0)
            reviews.LBWPitchingOutsideLeg();
        else if (TakeOffAgain())
            BounceDelivery();
    }

    public void BallSwingMovement()
    {
        if (swingValue == 0)
            return;
        ball.Position -= Vector3.UnitX * Degrees.Cos(swingProjectileAngle) * swingValue * Clock.DeltaTime;
        swingProjectileAngle += deliveryPath.SwingDegreesPerSecond * Clock.DeltaTime;
    }

    private void FollowInBattingView()
    {
        var bowled = ballStatus == BallStatus.Bowled;
        if (!bowled && (ballStatus != BallStatus.Bowling || ball.Position.Z <= 18))
            return;
        cameraSystem.StopLookAt(bowled);
        cameraSystem.MoveCamObjectBack(!bowled);
    }

    private void BounceDelivery()
    {
        sync.KeepTheDeliveryComingDown();
        var (hopSeconds, first) = (Clock.Time - lastHopTime, ++ballNoOfBounce == 1);
        lastHopTime = Clock.Time;
        CurrentArc = first
            ? CurrentArc.Bounced(deliveryPath.RateFactor, bowlingBounceFactor * deliveryPath.HeightFactor)
            : CurrentArc.Bounced(LaterBounceQuickening, bowlingBounceFactor);
        nextPitchDistance = ballProjectileHeight;
        bowlingBounceFactor = LaterBounceHeight;

        if (ballStatus is BallStatus.OnPads or BallStatus.Bowled)
        {
            CurrentArc = CurrentArc.Bounced(2, 0.3f);
            horizontalSpeed *= MathF.Pow(DampingPerStep, hopSeconds / World.StepSeconds);
        }
        if (first)
            GripThePitch();
    }

    private void GripThePitch()
    {
        ballSkin.EulerAngles = new(0, ballReleaseFirstBounceSpin, 0);
        BAngle1 = ballAngle;
        BAngle2 = ballAngle += spinValue;
        (BSwing, swingValue) = (swingValue, 0);
        BHeight = ballProjectileHeight;

        // Where the arc itself came down, not where this step left the ball: a ball that met the pads in the step of
        // its landing, or a hair before it, has been turned since, and every device must mark the same point.
        BPitch = new(cameDownAt.X, MarkHeight, cameDownAt.Y);
        MarkPath(ref pitchedAt, cameDownAt);
        ballInline |= LegBefore.PitchedInLine(BPitch.X, RightHandedStriker);
        keeper.ActivateWicketKeeper();
    }
}
