namespace Tarlons.Game;

// From the batsman's input to the start of the stroke's clip. Only the batting device's choice counts;
// the others commit the stroke when it arrives.
public sealed partial class GroundController
{
    /// <summary>A watching device waits this much further for the batsman's stroke before it shows a leave.</summary>
    private const float WatcherLeaveMargin = 1;

    /// <summary>A stroke has been chosen for this ball.</summary>
    public bool touchDeviceShotInput;

    /// <summary>The stroke's direction as the batsman sees it; see <see cref="ShotChoice.DirectionOf"/>.</summary>
    public int shotSelectedSide;

    /// <summary>The heading of the chosen stroke.</summary>
    public float Shotangle;
    public bool powerKeyDown;
    public bool powerShot;

    // The window is open; the stroke or the leave is committed; its clip has started.
    public bool canMakeShot,
        batsmanTriggeredShot,
        batsmanMadeShot;
    public bool multiplayerOpponentUserGaveShotInput;

    public string shotPlayed = "";

    /// <summary>The clip of the last stroke; unlike <see cref="shotPlayed"/> it outlasts the ball.</summary>
    public string batsmanAnimation = "";
    public BallLength SavedballLength;

    /// <summary>Seconds from the release to the start of the stroke's clip.</summary>
    public float optimalShotActivationTime;

    /// <summary>The clip speed that the stroke needed to meet the ball.</summary>
    public float battingWantedAnimationSpeed;
    public float shotExecutionTime;
    public bool computerBatsmanNewRunAttempt,
        playShotCommentary;

    public string savedShotPlayed = "";
    public bool savedPowerShotStatus;
    private float savedShotExecutedZPosition;
    private Vector3 savedBatsmanShotExecutedPosition;
    private float cachedJoystickValue;

    /// <summary>The delivery as it will reach the striker where he stands now.</summary>
    public BallAtCrease ComingBall =>
        new(
            BallAtCrease.OffsetOf(
                ballSpotAtCreaseLine.Position.X,
                batsman.Position.X - batsmanInitXPos,
                RightHandedStriker
            ),
            ballSpotHeight,
            currentBowlerType
        );

    private bool UsesJoystick => CONTROLLER.controllerType == 1 && UserBats;

    /// <summary>Whether the batting device's stroke kept the edge-review mode; null when it has not said.</summary>
    private static bool? PublishedEdgeReviewKept =>
        Room.GetRealtimeHashInt(RoomProperty.edgeReviewKept, -1) switch
        {
            1 => true,
            0 => false,
            _ => null,
        };

    /// <summary>The batting device's stroke; a name that is no stroke counts as a leave.</summary>
    private static string PublishedShot =>
        Room.GetRealtimeHashString(RoomProperty.shotPlayed, Shots.Leave) is var shot && ShotVariables.Knows(shot)
            ? shot
            : Shots.Leave;

    /// <param name="SelectedAngle">The field sector, 1 to 10.</param>
    /// <param name="swipeAngle">The heading aimed at.</param>
    public void ShotSelected(bool isPower, int SelectedAngle, float swipeAngle)
    {
        if (batsmanTriggeredShot)
            return;

        // A stroke played by key has no pull, and gets full strength.
        cachedJoystickValue = BattingControlsScript.joystick.pullVal is > 0 and var pull ? pull : 1;
        UpdateBattingTimingMeter();
        updateBattingTimingMeterNeedle = false;

        var scatter = SkillTreeConstants.Batting.GetAccuracy(CONTROLLER.Striker.batsmanSkills.shotAccuracyLevel);
        Shotangle = swipeAngle + Dice.Range(scatter, -scatter);
        shotSelectedSide = ShotChoice.DirectionOf(SelectedAngle, RightHandedStriker);
        powerKeyDown = isPower;
        touchDeviceShotInput = true;
        ReleaseArrowKeys();
    }

    public void UpdateUserShotInput() => multiplayerOpponentUserGaveShotInput = true;

    public void FindBatsmanCanMakeShot()
    {
        var z = ball.Position.Z;
        canMakeShot |=
            !batsmanTriggeredShot && z > shotActivationMinLimit.Position.Z && z < shotActivationMaxLimit.Position.Z;
    }

    public void GetBattingInput()
    {
        if (IsBattingDevice)
            GetUserBattingInput();
        if (action != GroundAction.Delivery)
            return;

        if (IsBattingDevice && !replayMode && !touchDeviceShotInput && ball.Position.Z > ContactScanFrom)
            GameModelScript.GetShotSelected();
        LeaveIfTooLate();
        if (!canMakeShot || batsmanTriggeredShot)
            return;

        if (replayMode && replayPlaysPublishedStroke)
            ReplayPublishedStroke();
        else if (replayMode)
            batsmanTriggeredShot = ball.Position.Z >= savedShotExecutedZPosition;
        else if (IsBattingDevice && touchDeviceShotInput)
            CommitOwnStroke();
        else if (IsWatchingDevice && aiBatsmanGoAndAttemptTheShot && multiplayerOpponentUserGaveShotInput)
            CommitPublishedStroke();
    }

    /// <summary>Picks the stroke for a direction. On a watching device the published stroke replaces it.</summary>
    public void ShotType(int type)
    {
        var coming = ComingBall;
        SavedballLength = coming.Length;
        CONTROLLER.isSpecialDelivery = CONTROLLER.isSpecialDeliveryHitted = false;
        if (new ShotChoice(coming, powerShot).For(type) is { } shot)
            SetShot(shot);
        if (shotPlayed == "BackFootStraightDrive")
            batRadius = 0.5f;
        if (powerShot)
            noOfLoftedShotsInThisOver++;
        if (IsWatchingDevice)
        {
            SetShot(PublishedShot);
            EndEdgeReviewModeUnlessBatAndPad(coming, keptByTheBattingDevice: PublishedEdgeReviewKept);
        }
        else
            EndEdgeReviewModeUnlessBatAndPad(coming);

        IsPostBatAnim = true;
        After(Shots.IdleDelay(batsmanAnimation), PlayPostAnim);
    }

    public void ExecuteTheShot()
    {
        if (
            !batsmanTriggeredShot
            || batsmanMadeShot
            || Clock.Time <= bowling.ballReleasedTime + optimalShotActivationTime
        )
            return;
        batsmanMadeShot = true;
        SaveOrRestoreStrokeStart();
        FitStrokeToBall();
        strikerScript._crossFade(batsmanAnimation, 0.02f);
        strikerScript.action = BatsmanAction.Stroke;
        strikerScript.shotPlayed = shotPlayed;
        if (Shots.IsLeave(shotPlayed))
            PlayLeave();
        else
            MatchClipToBall();

        for (var slot = 1; slot < noOfFielders && ballStatus != BallStatus.Bowled; slot++)
            if (fielderScript[slot].slipFielder)
                fielderScript[slot].UpdateExtraAnimationId(2);
        shotExecutionTime = Clock.Time;
        computerBatsmanNewRunAttempt = playShotCommentary = true;
        GameModelScript.EnableShot(false);
    }

    private void SetShot(string shot) => shotPlayed = batsmanAnimation = shot;

    private void LeaveIfTooLate()
    {
        var past = ball.Position.Z - shotActivationMaxLimit.Position.Z;
        if (past <= 0)
            return;
        bowling.HideBowlingSpot();
        var strokeExpected = IsWatchingDevice && (past <= WatcherLeaveMargin || multiplayerOpponentUserGaveShotInput);
        if (batsmanTriggeredShot || strokeExpected || (replayMode && !Shots.IsLeave(savedShotPlayed)))
            return;

        noOfShotsLeft++;
        batsmanTriggeredShot = true;
        optimalShotActivationTime = 0;
        SetShot(Shots.LeaveFor(ballSpotHeight));
        if (!IsBattingDevice || replayMode)
            return;
        _battingInputs = PendingInput.WellLeft;
        Run(sync.SendWellLeftInput(1));
    }

    private void CommitOwnStroke()
    {
        powerShot = powerKeyDown || BattingControlsScript.GetPowerIconStatus() == 1;
        ShotType(shotSelectedSide);
        if (shotPlayed == "")
        {
            touchDeviceShotInput = false;
            return;
        }

        TriggerStroke();
        strokeChosenAtZ = ball.Position.Z;
        _battingInputs = PendingInput.Shot;
        Room.SetBattingInitiatedParameters(ball.Position.Z, powerShot, shotPlayed, 1, forUltraEdgeLbw);
        Run(sync.SendBattingDetailsUntilAcknowledged(ball.Position.Z, powerShot, shotPlayed, 1, forUltraEdgeLbw));
    }

    private void CommitPublishedStroke()
    {
        powerShot = Room.GetRealtimeHashBool(RoomProperty.powerShot, powerKeyDown);
        strokeChosenAtZ = Room.GetRealtimeHashFloat(RoomProperty.ballZPositionWhenUserInput, 0);
        ShotType(shotSelectedSide);
        TriggerStroke();
    }

    private void TriggerStroke()
    {
        batsmanTriggeredShot = true;
        optimalShotActivationTime = Shots.IsLeave(shotPlayed)
            ? 0
            : ShotVariables.ActivationTime(shotPlayed, horizontalSpeed);
    }

    private void SaveOrRestoreStrokeStart()
    {
        if (replayMode)
        {
            batsman.Position = savedBatsmanShotExecutedPosition;
            return;
        }
        savedShotExecutedZPosition = ball.Position.Z;
        savedBatsmanShotExecutedPosition = batsman.Position;
        (savedShotPlayed, savedPowerShotStatus) = (shotPlayed, powerShot);
    }

    private void PlayLeave()
    {
        strikerScript.setAnimationSpeed(2);
        if (currentBowlerType == BowlerStyle.Fast && IsIGroundSpecActionActive())
            Run(
                IGround_Action!.OnSetActiveFielder(0, SpectatorCamCn.CamMode.Bowler, SpectatorCamCn.CamMode.StumpCamera)
            );
    }

    private void MatchClipToBall()
    {
        var travelled = DistanceBetweenTwoVector2(ballOriginGO, ball);
        var needed = ShotVariables.NeededClipSpeed(shotPlayed, travelled, horizontalSpeed);

        // Whether a stroke came too late is for the batting device alone to say.
        battingWantedAnimationSpeed = IsBattingDevice ? needed : Math.Min(needed, 2);
        strikerScript.setAnimationSpeed(Shots.ClipSpeed(shotPlayed, ClipSpeedOnScreen(travelled)));
    }
}
