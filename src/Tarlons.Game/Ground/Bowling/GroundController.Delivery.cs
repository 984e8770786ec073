namespace Tarlons.Game;

// From the bowler's choices to the start of his run-up. Every device runs these steps from the same inputs.
public sealed partial class GroundController
{
    private const float batsmanWaitSeconds = 0.2f;
    private const int StarPlayerSkill = 65;

    /// <summary>The live ball's choices. A replay bowls the same again, though the stroke has cleared their flags.</summary>
    public Delivery delivery = new(BowlerStyle.Fast, 2, 0, 0, 0);

    /// <summary>The delivery is of the ball that this device began live; a snapshot sets it back to before the ball.</summary>
    private bool deliveryWasBowledHere;

    /// <summary>Seconds from the start of the delivery to the run-up.</summary>
    public float bowlerWaitSeconds = BattingDeviceWait;
    public float currentBallStartTime;
    public float bowlingSpeed;
    private int saveRandomAnim;
    private int prevSelectedFielderIndex = -1;

    /// <summary>Every device is ready for the ball: the bowler may choose.</summary>
    public void AssignBowlerParameters()
    {
        ActivateColliders(false);
        canMakeShot = batsmanTriggeredShot = false;
        bowlerIsWaiting = true;
        GameModelScript.ShowBowlingInterface(true);
        GameModelScript.ShowWaitingForOpponent(false);
    }

    /// <summary>The bowler's choices have arrived. A repeat that comes after the ball has started is ignored.</summary>
    public void UpdateBallSpeedSwingSpin()
    {
        if (WatchesTheBowler && action < GroundAction.BatsmanWaiting)
            AssignBowlerParameters();
    }

    /// <summary>Every device has the bowler's choices: the delivery starts.</summary>
    public void StartBowling()
    {
        CloseTheBallsLobby();
        GameModelScript.ScoreBoardScript.ShowMeAnimation(false);
        if (!replayMode)
            BeginLiveBall();
        GetReadyForTheBall();
        AiFieldScan();
        getSlipFielders();
        TakeSpinAndSwing();

        ball.Position = ballInitPosition;
        ball.EulerAngles = Vector3.Zero;
        Run(ResetFielderAnimation());
        currentBallStartTime = Clock.Time;
        action = GroundAction.BatsmanWaiting;
        ResetandStopAllBatsmanCoroutines();

        LogFieldSetup();
        if (ManualField.instance != null)
            ManualField.instance.destroyManualField();
        Room.SetScreenAckIndex(0);
    }

    public void BatsmanWaiting()
    {
        if (Clock.Time <= currentBallStartTime + batsmanWaitSeconds)
            return;
        SetStrikerPreIdle();
        SetStrikerTappingIdlePlayQueued();
        if (!replayMode)
            saveRandomAnim = Math.Clamp(Room.GetRealtimeHashInt(RoomProperty.wkGetReadyAnimId, 1), 1, KeeperCrouches);
        wicketKeeperAnimation.crossFadeCatch((SpinBowler ? "GetReady_Spin" : "GetReady0") + saveRandomAnim, 0.1f);
        action = GroundAction.BowlerWaiting;
    }

    public void BowlerWaiting()
    {
        GameModelScript.SkipBtn.SetActive(false);
        if (!replayMode && (!GameModelScript.CanPauseGame || GameModelScript.isGamePaused))
            return;
        if (Clock.Time > currentBallStartTime + bowlerWaitSeconds)
            StartRunUp();
    }

    /// <summary>Nothing more may be chosen, boosted or waited for in this ball.</summary>
    private void CloseTheBallsLobby()
    {
        if (CONTROLLER.currentInnings == 0 && CONTROLLER.TeamList[0].currentMatchBalls < 1)
            Room.ResetMyStatus();
        if (Room.IsEsporstsMode() || Room.Is2v2Mode())
        {
            Room.roomInfo.ResetReadyToBowlNextBall();
            Room.roomInfo.istBallBowled = true;
            Room.SetStartBowling(0);
        }
        Room.CanApplyConsumable = Room.AppliedOnce = false;
        if (CONTROLLER.UserIsBatting)
            BattingControlsScript.HideBooster();
    }

    private void BeginLiveBall()
    {
        reviews.ExpectNoReview();
        isGoneForReview = isDecisionMade = -1;
        canGoForLBWAppeal = false;
        Room.UpdateLBWReviewIndex(0);
        ForgetKeeperPositions();
        wkBallMissedZPos = 0;
        CONTROLLER.currentBallUpdateToDateBase = false;
        ForgetPath();
        comingDown = null;
        ForgetBatsmansPace();
        GameModelScript.ForgetOwnOutcome();
        CheerTheBowlerIn();

        (delivery, deliveryWasBowledHere, replayPlaysPublishedStroke, publishedPadDeflection) = (
            ChosenDelivery(),
            true,
            false,
            null
        );
        var fill = Room.GetRealtimeHashFloat(RoomProperty.fillMeterValue, 0.5f);
        if (BowlingMeters.Oversteps(fill, GameModelScript.BowlingControlsScript.getNoballFill()))
        {
            computerCanNowBowlNoBall();
            MissionsController.noBallCount++;
        }
        if (IsWatchingDevice)
            Run(RescueStuckBall());
    }

    private Delivery ChosenDelivery() =>
        new(
            currentBowlerType,
            currentBowlerSpinType,
            CONTROLLER.BowlingSpeed,
            CONTROLLER.BowlingAngle,
            CONTROLLER.BowlingSwing,
            SpecialBall.InForce
        );

    /// <summary>
    /// A device that a snapshot set back to the bowler sees the ball that the others played on only in its replay,
    /// and bowls it with the choices that the bowler published, not those of the last ball that it began itself.
    /// </summary>
    private void TakeTheDeliveryThatWasBowled()
    {
        if (deliveryWasBowledHere)
            return;
        GameModelScript.ApplyBowlingData();
        (delivery, deliveryWasBowledHere) = (ChosenDelivery(), true);
    }

    private void CheerTheBowlerIn()
    {
        var (striker, bowler) = (CONTROLLER.Striker.BatsmanList, CONTROLLER.Bowler.BowlerList);
        var underWay = CONTROLLER.BattingTeam.currentMatchBalls > 0;
        if (Sound is not { } sound)
            return;
        var opening = !underWay && !sound.initialDelivery;
        var hatTrickBall = bowler.WicketsInBallCount % 3 == 2 || consecutiveSixCount == 2 || consecutiveFourCount == 2;
        var starArrives =
            striker.battingSkill >= StarPlayerSkill
                ? striker.BallsPlayed == 0
                : bowler.bowlingSkill >= StarPlayerSkill && bowler.BallsBowled == 0;
        sound.initialDelivery |= opening;
        if (opening || hatTrickBall || (underWay && starArrives))
            sound.PlaycrowdVoice();
    }

    private void GetReadyForTheBall()
    {
        cachedBatsmanPosition = Vector3.Zero;
        StopIdleFillers();
        runnerScript._playAnimation(RunnerClip("GetReady"));
        if (UserBowls)
            SetStrikerPreIdle();
        mainUmpireAnimation.setSpeed(1.75f);
    }

    private void TakeSpinAndSwing()
    {
        var level = CONTROLLER.Bowler.bowlingSkills.spinSwingLevel;
        var swingSkill = SkillTreeConstants.Bowling.GetSwing(level);
        bowlingSpeed = delivery.SpeedStep;
        swingValue = delivery.SwingRate(swingSkill);
        swingingBall = swingValue != 0;
        spinValue = delivery.Turn(CONTROLLER.pitchType, swingSkill, SkillTreeConstants.Bowling.GetSpin(level));
    }

    private void LogFieldSetup()
    {
        if (!CONTROLLER.UserIsBowling || CONTROLLER.fielderChangeIndex == prevSelectedFielderIndex)
            return;
        prevSelectedFielderIndex = CONTROLLER.fielderChangeIndex;
        AnalyticsController.Instance.LogIntEvent("GameStats", "FieldSetup", prevSelectedFielderIndex);
    }
}
