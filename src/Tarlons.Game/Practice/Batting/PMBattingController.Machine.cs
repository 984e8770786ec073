namespace Tarlons.Game;

// The bowling machine. Its ball stands still at mid-pitch until the player is ready for it.
public sealed partial class PMBattingController
{
    private const float MachineSpeed = 18;
    private const float FreezeFrom = -1;
    private const float QuickerOffThePitch = 1.1f;
    private const int BallsOfOneSpin = 3;

    public Node bowlingMachine = null!,
        FielderBallReleasePointGOBJ = null!;
    public string bowlingBy = PlayedBy.Computer;

    /// <summary>This delivery has been frozen already.</summary>
    public bool onceActionSetToOne;

    /// <summary>1 turns the ball the other way.</summary>
    private int currentBowlerSpinType;
    private int ballCount;

    public bool BallIsFrozen => onceActionSetToOne && Clock.TimeScale == 0;

    public void BowlingMachine()
    {
        CONTROLLER.BowlerSide = bowlerSide;
        var (machineX, originX) = (bowlerSide, currentBowlerHand) switch
        {
            (Side.Right, Side.Right) => (0.8f, 0.91f),
            (Side.Right, _) => (0.8f, 0.7f),
            (_, Side.Right) => (-0.8f, -0.7f),
            _ => (-0.8f, -0.89f),
        };
        bowlingMachine.Position = bowlingMachine.Position.WithX(machineX);
        ball.Position = ballOriginGO.Position = ballOriginGO.Position.WithX(originX);
    }

    public void SetBowlingFactor() => bowlingBounceFactor = Spins ? 0.6f : 0.9f;

    /// <summary>The machine keeps the swing and the spin of the last ball that a bowler bowled.</summary>
    public void StartBowling()
    {
        spinValue = 0.4f * Math.Abs(CONTROLLER.BowlingAngle) * (currentBowlerSpinType == 1 ? -1 : 1);
        swingValue = new Delivery(currentBowlerType, 0, 0, 0, CONTROLLER.BowlingSwing).SwingRate(1);
        if (swingValue != 0)
            spinValue = -2 * swingValue;
        (currentBallStartTime, action) = (Clock.Time, GroundAction.BatsmanWaiting);
    }

    public void FindNewBowlingSpotComputer()
    {
        if (bowlingBy == PlayedBy.Computer && Spins)
            PutSpot(RightHanded ? -0.05f : 0.05f, 8);
        else if (bowlingBy == PlayedBy.Computer)
            PutPaceSpot();
        ShowBowlingSpot();
    }

    public void ShowBowlingSpot() => bowlingSpotGO.SetActive(true);

    public void ReleaseTheBall()
    {
        var path = FindBowlingParameters();
        ballOriginGO.Position = OriginAt(FielderBallReleasePointGOBJ);
        Deliver(path);
        updateBattingTimingMeterNeedle = true;
        PracticeModelScript.EnableShotSelection(true);
    }

    public DeliveryPath FindBowlingParameters()
    {
        var path = new DeliveryPath(ballOriginGO.Position, bowlingSpotGO.Position, MachineSpeed, spinValue);
        ballSpotHeight = CreaseHeight(path, bowlingBounceFactor);
        return path;
    }

    /// <summary>The height at which the machine's ball crosses the crease, which sets the length of the stroke.</summary>
    /// <remarks>The hop is taken from the height of a ball just reset, wherever the origin stands.</remarks>
    public static float CreaseHeight(DeliveryPath path, float bounce) =>
        path.HeightsAfter((path.FromHand with { Height = ReleaseHeight }).Bounced(QuickerOffThePitch, bounce)).Crease;

    public void BowlingBallMovement()
    {
        if (pauseTheBall)
            return;
        if (ball.Position.Z > FreezeFrom && !onceActionSetToOne)
        {
            (Clock.TimeScale, onceActionSetToOne) = (0, true);
            return;
        }
        BallMovement();
        if (ball.Position.Z > LookAheadFrom && !onceActionSetToOne)
        {
            // A frame long enough to carry the ball past both depths still stops it once.
            (Clock.TimeScale, onceActionSetToOne) = (0, true);
            return;
        }
        if (ball.Position.Z > LookAheadFrom)
            CustomRayCastForBowlingBallMovement();
        if (HasLanded && action == GroundAction.Delivery)
            PitchTheBall(QuickerOffThePitch, 1, grips: Spins || swingValue != 0);
    }

    /// <summary>The clips play along fixed lines, so a stroke in good time reaches further than its blade.</summary>
    public void CustomRayCastForBowlingBallMovement()
    {
        var swingsInTime = batsmanMadeShot && OffersTheBat && battingWantedAnimationSpeed <= TooLateClipSpeed;
        if (swingsInTime && IsWithinReachOfBat)
            OnCustomTriggerEnter(batCollider);
        else if (CastAlongHeading(0.7f, out var hit))
            OnCustomTriggerEnter(hit.Collider);
    }

    /// <summary>A short ball is kept from angling too far across the batsman.</summary>
    private void PutPaceSpot()
    {
        var hand = RightHanded ? "RH" : "LH";
        var (from, to) = (Marker($"{hand}BatsmanMaxBowlLimit"), Marker($"{hand}BatsmanMinBowlLimit"));
        var (x, z) = (Dice.Range(from.X, to.X), Dice.Range(from.Z, to.Z));
        var drift = 0.0777777f * z;
        var (fromRight, fromLeft) = RightHanded ? (0.1f, 0.6f) : (0.6f, 0.1f);
        if (RightHanded || Dice.Range(20, 80) > 35)
            x = bowlerSide == Side.Right ? Math.Max(x, fromRight - drift) : Math.Min(x, drift - fromLeft);
        PutSpot(x, z);
    }

    private void CountTheBall()
    {
        if (++ballCount < BallsOfOneSpin)
            return;
        ballCount = 0;
        CONTROLLER.BowlerType = currentBowlerSpinType = Dice.Range(1, 3);
    }
}
