namespace Tarlons.Game;

// Turns the stroke, its timing and the batsman's skills into the hit ball's flight.
public sealed partial class GroundController
{
    /// <summary>An over's end forgets a stroke to the slips.</summary>
    public void ForgetTheSlipShot() => slipShot = false;

    /// <summary>A placed stroke lands short of this.</summary>
    private const float fielderDodgeDistance = 13;
    private const float TopEdgeQuickening = 2;

    /// <summary>From -100 (very early) to 100 (very late); it follows the ball until the stroke is chosen.</summary>
    public float battingTimingMeter;
    public bool updateBattingTimingMeterNeedle;

    /// <summary>A switch that gives every mistimed stroke the fixed value of its class.</summary>
    public bool isHardcodeMissTime;
    private bool ismissTimed;
    private float missTimedBattingMeter;

    /// <summary>A switch that lets every drive edge to the slips, wherever the ball is.</summary>
    public bool forAllShots;

    /// <summary>Ground distance from the bat to the first bounce.</summary>
    public float ballTimingFirstBounceDistance;
    public float ballConnectedTiming;
    public bool topEdgeCatch,
        ballToFineLeg,
        defensePlayed;
    public bool slipShot { get; private set; }
    public bool saveEdgeCatch;
    public string postBattingWicketKeeperDirection = "";
    public bool sideUmpireMovedAway;

    private HitRecord savedHit;
    public float savedBallAngle => savedHit.Heading;

    private Node BatEdgeLine => RightHandedStriker ? edgeRefRight2 : edgeRefLeft2;

    /// <summary>The hit ball as it stands, for the room and for the replay.</summary>
    private HitRecord CurrentHit
    {
        get =>
            new(
                ballAngle,
                horizontalSpeed,
                ballProjectileAngle,
                CurrentArc,
                ballTimingFirstBounceDistance,
                slipShot,
                ballToFineLeg,
                edgeCatch
            );
        set =>
            (
                ballAngle,
                horizontalSpeed,
                ballProjectileAngle,
                CurrentArc,
                ballTimingFirstBounceDistance,
                slipShot,
                ballToFineLeg,
                edgeCatch
            ) = value;
    }

    public void HardcodeMissTime() => isHardcodeMissTime = !isHardcodeMissTime;

    public void UpdateBattingTimingMeter()
    {
        if (!updateBattingTimingMeterNeedle)
            return;
        var band = BattingControlsScript.btmPerfectValue;
        var meter = TimingMeter.Reading(ball.Position.Z, band, BattingControlsScript.ConfirmLoft);
        var (text, fixedValue) = TimingMeter.Classify(meter, band);
        BattingControlsScript.ShowTiming(meter, text);

        missTimedBattingMeter = Math.Abs(meter);
        battingTimingMeter = isHardcodeMissTime ? fixedValue ?? meter : meter;
        ismissTimed = isHardcodeMissTime && fixedValue != null && UserBats;
    }

    public void BallTiming()
    {
        CONTROLLER.BatsManLookAt = true;
        edgeRef = BatEdgeLine;
        animval = ball.Position.Z;
        RestoreSideScreens();
        bowling.ShowSpeedOnScoreStrip();

        if (replayMode)
            CurrentHit = savedHit;
        else
            HitLiveBall();
        if (powerShot && StrokeAtContact().IsTopEdge(ballTimingFirstBounceDistance))
            (topEdgeCatch, ballProjectileAnglePerSecondFactor) = (true, TopEdgeQuickening);
        defensePlayed = Shots.IsDefence(shotPlayed);
        if (edgeCatch)
            keeper.CarryToKeeper();
        if (!savedUltraEdgeAppeal)
            PlayBallHitSound();
        SendHitOnItsWay();
    }

    /// <summary>Every device works a hit out, but the batting device's replaces the others'.</summary>
    private void HitLiveBall()
    {
        if (!UserBats)
            battingTimingMeter = savedbattingTimingMeter;
        ballAngle = Shotangle = Degrees.Wrap(Shotangle);
        if (FindsTheEdge())
            DeflectOffTheEdge();
        ballToFineLeg = RightHandedStriker ? ballAngle is > 40 and < 90 : ballAngle is > 90 and < 140;

        var stroke = StrokeAtContact();
        Launch(bowling.developerDebug ? (stroke with { Heading = 135 }).Fixed() : ChooseHit(stroke));
        sync.MultiplayerBattingDataTransmission();
        (savedHit, saveEdgeCatch) = (CurrentHit, edgeCatch);
    }

    /// <summary>The stick as it is held now, or as it was when the stroke was chosen if it has been let go.</summary>
    private float StickPullAtContact =>
        BattingControlsScript.joystick.pullVal is > 0 and var pull ? pull : cachedJoystickValue;

    private Stroke StrokeAtContact() =>
        new(shotPlayed, ballAngle, battingTimingMeter, ballBatMeetingHeight)
        {
            Bowler = currentBowlerType,
            PerfectBand = BattingControlsScript.btmPerfectValue,
            LateFrom = BattingControls.gudTimingValue,
            Lofting = SkillTreeConstants.Batting.GetLofting(CONTROLLER.Striker.batsmanSkills.loftingLevel),
            Strength = UsesJoystick ? StickPullAtContact * 0.6f + 0.4f : 1,
            ByOwnTeam = CONTROLLER.UserIsBatting,
            MeasuredMiss = ismissTimed ? missTimedBattingMeter : null,
        };

    /// <summary>A drive, not perfectly timed, at a pace ball of a driving length just outside the bat.</summary>
    private bool FindsTheEdge()
    {
        var outside = (ball.Position.X - BatEdgeLine.Position.X) * bowling.OffSide;
        var inviting =
            outside is >= 0 and <= 0.4f
            && !SpinBowler
            && SavedballLength is BallLength.FullPitch or BallLength.GoodLength;
        if (!Shots.CanEdgeToSlip(shotPlayed) || !(inviting || forAllShots))
            return false;
        if (Math.Abs(battingTimingMeter) <= BattingControlsScript.btmPerfectValue || ballBatMeetingHeight < 0.3f)
            return false;
        if (CONTROLLER.isSpecialDelivery || UltraSlow || playedUltraSlowMotion)
            return false;
        return DistanceBetweenTwoVector2(batsman, bowlingSpotGO) < 3
            && Dice.Range(0f, UserBats ? 70 : 100) < Math.Max(EdgeChance(), 5);
    }

    private float EdgeChance()
    {
        getSlipFielders();
        var slipSkill = getSlipFielderArray is [var firstSlip, ..]
            ? SkillTreeConstants.Fielding.GetSlipFieldingValue(firstSlip.playerInfo.fieldingSkills.accuracyLevel)
            : 1;
        return (30 - MatchOvers / 2) * slipSkill;
    }

    /// <summary>A thick edge goes to the slips, a thin one to the keeper.</summary>
    private void DeflectOffTheEdge()
    {
        var avoidEdge = SkillTreeConstants.Batting.GetAvoidEdge(CONTROLLER.Striker.batsmanSkills.avoidEdgeLevel);
        edgeCatch = Dice.Range(0f, 100f) > avoidEdge && Dice.Value < 0.25f;
        slipShot = !edgeCatch;
        if (slipShot)
            ballAngle = RightHandedStriker ? 105 : 75;
        else
            ballAngle = RightHandedStriker ? 96 + Dice.Range(0.5f, 1.5f) : 85 - Dice.Range(0.5f, 1.5f);
    }

    private Hit ChooseHit(Stroke stroke) =>
        CONTROLLER.isSpecialDelivery && !Shots.IsBlock(shotPlayed) ? stroke.Smothered(horizontalSpeed)
        : Shots.IsDefence(shotPlayed) ? stroke.Blocked()
        : slipShot || edgeCatch ? stroke.Edged()
        : playSafeShot ? stroke.Placed(fielderDodgeDistance)
        : powerShot ? Loft(stroke)
        : stroke.AlongTheGround();

    private Hit Loft(Stroke stroke)
    {
        ShowTrailEffect(PowerShotTrail);
        if (stroke.IsWellTimedLoft)
            ballTrailMaterial.Color = Color.White.WithAlpha(0.25f * stroke.Strength + 0.25f);
        var hit = stroke.Lofted();
        var shortened = CONTROLLER.difficultyMode == "hard" && UserBats && hit.Distance > 45;
        return shortened ? hit with { Distance = hit.Distance * 0.9f } : hit;
    }

    private void Launch(Hit hit)
    {
        (ballAngle, horizontalSpeed, ballTimingFirstBounceDistance, ballProjectileHeight, ballProjectileAngle) = hit;
        BoostUpHorizontalSpeed();
        ballProjectileAnglePerSecond = Arc.RateToLand(hit.Phase, hit.Distance, horizontalSpeed);
    }

    private void SendHitOnItsWay()
    {
        nextPitchDistance = ballTimingFirstBounceDistance;
        ballConnectedTiming = Clock.Time;
        ballTimingFirstBounce.Position = LandingPoint.WithY(ballTimingFirstBounce.Position.Y);
        FixBallCatchingSpot();
        ballSkin.EulerAngles = new(0, ballConnectedSpin, 0);
        SetBallRotationAngle();
        postBattingWicketKeeperDirection = StumpSide.ForKeeper(ballAngle);

        sideUmpireMovedAway =
            Math.Abs(Degrees.Delta(ballAngle, AngleBetweenTwoGameObjects(ballTimingOrigin, sideUmpire))) < 2;
        if (sideUmpireMovedAway)
            sideUmpireAnimation.play("MoveAway");
        BattingControlsScript.ShowBattingMeter();
        CONTROLLER.DisconnectStatus = -1;
        if (!IsIGroundSpecActionActive())
            return;
        IGround_Action!.StartCheckBallFollow();
        Run(IGround_Action.OnSetActiveFielder(0.3f));
    }
}
