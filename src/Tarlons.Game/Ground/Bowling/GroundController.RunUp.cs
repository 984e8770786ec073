namespace Tarlons.Game;

// The run-up, whose stages follow the cues of the bowler's clip, and the release.
public sealed partial class GroundController
{
    private const float ReleaseHeight = 2.15f;

    /// <summary>The ball's centre lies this far above the release point of the hand.</summary>
    private const float BallAboveHand = 0.08f;

    public int bowlerRunupStatus = RunUpStage.NotStarted;
    public float bowlerRunupStartTime;
    public float ballReleasedTime;

    /// <summary>Runs still needed in the second innings; 0 in the first.</summary>
    public int targetToWin;

    private float TimeIntoRunUp => Clock.Time - bowlerRunupStartTime;

    private int RunUpClipId =>
        currentBowlerType switch
        {
            BowlerStyle.Fast => 11,
            BowlerStyle.Spin => CONTROLLER.BowlerType == BowlerTypes.OffSpin ? 13 : 14,
            _ => 12,
        };

    public void ResetBowlerrunup() => bowlerRunupStatus = RunUpStage.NotStarted;

    public void BowlerUpdateLoop()
    {
        switch (bowlerRunupStatus)
        {
            case RunUpStage.CameraZoom when BowlerScript.CanZoomCameraToPitch():
                reassignFielderPosition = true;
                ResetFielders();
                reassignFielderPosition = false;
                cameras.ZoomCameraToPitch();
                break;
            case RunUpStage.FreezeSpot when BowlerScript.CanFreezeTheBowlingSpot():
                FreezeTheBowlingSpot();
                break;
            case RunUpStage.Release when BowlerScript.CanReleaseTheBall() && TakeFinalSpot():
                bowlingSpotRenderer.Enabled = true;
                ReleaseTheBall();
                BowlerScript.ResetFielder10ActionVariables();
                break;
            case RunUpStage.FollowThrough when BowlerScript.CanBowlerDoFielding():
                BowlerCameToIdle();
                break;
            default:
                return;
        }
        bowlerRunupStatus++;
    }

    public void FreezeTheBowlingSpot()
    {
        ball.Position = ballReleasePosition;
        InnerCircleFieldersGetReady();
        runnerScript._playAnimation(RunnerClip("GettingReady"));
        runnerScript.setAnimationSpeed(0.9f);
        runnerScript.status = RunStatus.GetReady;
        SetStrikerFocusTapping();

        if (!userBowlingSpotSelected)
        {
            userBowlerCanMoveBowlingSpot = false;
            FreezeBowlingSpot();
        }
        if (CONTROLLER.UserIsBatting && !replayMode)
            GameModelScript.EnableMovement(false);
        if (!overStepBall)
            SlowDownReplay(0.5f);
    }

    public void BowlerCameToIdle()
    {
        if (canActivateBowler)
            return;
        canActivateBowler = true;

        // A quick appeal may have given him something to do already.
        if (fielder10Action == BowlerAction.None)
            fielder10Action = BowlerAction.Idle;
    }

    public void ReleaseTheBall()
    {
        AnnounceRelease();
        if (UserBowls)
            BowlerScript.SetAnimationSpeedBy(1);
        batsmanCanMoveLeftRight = false;
        if (overStepBall)
            CallNoBall();

        LaunchFromHand();
        ShowBallInFlight();
        cameraSystem.StopLookAt(false);
        action = GroundAction.Delivery;
        if (!replayMode)
            OpenTheStroke();

        Room.SetUpdateUCBIndexBowlTeam(0);
        Room.SetUpdateUCBIndexBatTeam(0);
        Room.UpdateScreenIndex(0);
    }

    private void StartRunUp()
    {
        BowlerScript.canMirrorAnimation(!RightArmBowler);
        BowlerScript.UpdateExtraAnimationId(RunUpClipId);
        bowlerRunupStatus = RunUpStage.CameraZoom;
        bowlerRunupStartTime = Clock.Time;
        batsmanCanMoveLeftRight = true;
        action = GroundAction.RunUp;
        if (IsIGroundSpecActionActive())
            Run(IGround_Action!.OnBowlerSelectedDeliveries());
        if (replayMode)
            return;

        Clock.TimeScale = 1;
        FindNewBowlingSpot();
        userBowlerCanMoveBowlingSpot = true;
        GameModelScript.ScoreBoardScript.BowlerToBatsman();
        ClearInputRecords();
        if (!CONTROLLER.UserIsBatting)
            return;
        GameModelScript.EnableMovement(true);
        if (BattingViewChosen)
            cameraSystem.StopLookAt(false);
    }

    private void ClearInputRecords()
    {
        forwardSteps.Clear();
        backwardSteps.Clear();
        savedTakeRunTimingArray.Clear();
        Array.Clear(cancelRunArray);
        Array.Clear(saveRunAgainArray);
        cancelRunCount = saveCount = cancelCount = saveRunAgainCount = 0;
    }

    /// <summary>
    /// Every device that follows the bowler waits here for his final spot: the batting device runs ahead, and one whose
    /// line was cut would otherwise bowl at the marker where it last saw it.
    /// </summary>
    private bool TakeFinalSpot()
    {
        if (replayMode)
            return true;
        var arrived = _bowlingSpotFinalVector != Vector3.Zero;
        if (arrived)
            bowlingSpotGO.Position = _bowlingSpotFinalVector;
        if (!UserBats && !WatchesTheBowler)
            return true;
        if (!arrived)
        {
            HoldPlay("FETCHING FINAL BOWLING SPOT");
            return false;
        }
        HideWaitingStrip();
        Clock.TimeScale = 1;
        return true;
    }

    private void AnnounceRelease()
    {
        if (Room.Is2v2Mode())
        {
            Room.roomInfo.ResetBatsmanSelectionNBowler();
            FielderControl.instance.HideMe();
        }
        if (IsIGroundSpecActionActive())
            Run(IGround_Action!.OnReleaseTheBall());
        if (!string.IsNullOrEmpty(GameModelScript.CutScenesScript.drsAppealBy))
            reviews.scaleStump1(0.999f);
    }

    private void CallNoBall()
    {
        mainUmpireAnimation.play("NoBall");
        SlowDownReplay(0.5f);
        if (replayMode)
            return;
        FindNumberOfBoundariesInOver();
        playFreeHitCommentary |= numberOfNoBallsInOver == 0;
    }

    private void LaunchFromHand()
    {
        var hand = BowlingHandPoint.Position;
        ball.Position = ballOriginGO.Position = new(hand.X, hand.Y + BallAboveHand, -creaseEdge);
        GameModelScript.currentBallOriginPos = ball.Position.WithY(MarkHeight);
        // The last ball's decisions are sent again until this one starts, so a copy can outlive the reset.
        ghostBallZPosWhileFielderCollectedAndStumps = ghostBallZPosWhileFielderCollectedTheBall = 0;
        ballNoOfBounce = 0;
        applyBallFriction = pauseTheBall = false;
        updateBattingTimingMeterNeedle = ballReleased = true;
        // The ball in flight is the other device's too: nobody may stop it now.
        GameModelScript.ScoreBoardScript.HidePause(true);
        ballStatus = BallStatus.Bowling;
        ballReleasedTime = Clock.Time;
        ActivateColliders(true);
        FindBowlingParameters();
    }

    private void ShowBallInFlight()
    {
        ShowBall(true);

        // Its path starts on the crease, but until it moves it is drawn in the hand, which is already beyond.
        ballSkin.Position = BowlingHandPoint.Position;
        EnableTrail(true);
        fielder10BallRenderer.Enabled = false;
        bowlerCutScene(isBowling: false);

        ballTrailMaterial.Color = Color.White.WithAlpha(0.25f);
        if (!replayMode)
        {
            (ballTrail.StartWidth, ballTrail.EndWidth) = (0.175f, 0.01f);
        }
        else if (savedLbwAppeal && !lineFreeHit && !overStepBall)
        {
            reviews.ShowLbwPath(true);
            ballTrail.Width = 0.15f;
            ballTrail.Time = 15;
            ballTrailMaterial.Color = Color.Yellow.WithAlpha(0.5f);
        }
    }

    private void OpenTheStroke()
    {
        CONTROLLER.SixDistance = 0;
        targetToWin =
            CONTROLLER.currentInnings == 1 ? CONTROLLER.TargetToChase - CONTROLLER.BattingTeam.currentMatchScores : 0;
        if (InBattingView)
            cameraSystem.LookAtTargetChange("ball");
        if (IsBattingDevice)
            GameModelScript.EnableShotSelection(true);
        if (!IsWatchingDevice)
            return;
        GetComputerBattingKeyInput();
        Run(isInputReceived());
    }
}
