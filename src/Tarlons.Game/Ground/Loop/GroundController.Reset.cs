/*
 * Clears the flags, timers and counters left by the last ball, then stands the players, cameras
 * and presentation up for the next one. ResetAll is the entry point and the Clear methods are its
 * steps. State splits in two: what a replay must reproduce is drawn or cleared only when
 * replayMode is off, and the rest is cleared on both paths. Flags are cleared before ResetActors
 * places anybody, and shadows and the field preview are refreshed after it, because they read the
 * players' positions.
 */
namespace Tarlons.Game;

// Puts the ground into the one known state that every delivery, and every replay of one, starts from.
public sealed partial class GroundController
{
    /// <summary>The sub-state of each batsman before the ball is bowled.</summary>
    public string strikerStatus = "",
        nonStrikerStatus = "";
    public int currentBallNoOfRuns;
    public int savedCurrentBallNoOfRuns;
    public float ballReleaseSpin,
        ballReleaseFirstBounceSpin,
        ballConnectedSpin;

    public void ResetAll()
    {
        // This goes first because later steps use what it draws: ClearFielding copies
        // savedWKCelebAction, and ResetActors turns the ball's skin by ballReleaseSpin.
        if (!replayMode)
            ClearWhatAReplayNeeds();
        ClearRemoteState();
        ClearDelivery();
        ClearStroke();
        ClearFielding();
        running.ClearRunning();
        ClearPresentation();

        ResetActors();
        if (!replayMode)
            ApplyChangedSettings();
        cameras.ResetCameras();
        bowling.SetBowlerSide();
        replays.resetUltraMotionVariables();
        presentation.UpdateShadowsAndPreview();
        PreviewScreen_3D.instance.ChangePreviewSide();

        // A replay skips the dressing altogether. On a live ball the batsmen are dressed only once
        // their assets are loaded, and not while the game is starting from a save.
        if (replayMode)
            bowling.NoWaitForTheReplay();
        else if (!CONTROLLER.GameStartsFromSave && presentation.Dresser.batsmenLoaded)
            DressTheBatsmen();
    }

    /// <summary>A replay plays the ball again from these, so only a new ball clears or draws them.</summary>
    private void ClearWhatAReplayNeeds()
    {
        Clock.TimeScale = 1;
        CONTROLLER.AutoBall = CONTROLLER.ReplayShowing = false;
        CONTROLLER.velmarinDirectHitRef = true;
        presentation.RememberTheStriker();
        DrawBallSpins();
        // The draw is kept in a saved field of its own, so the replay of this ball shows the same
        // celebration.
        savedWKCelebAction = Dice.Range(0, wicketKeeperCeleb.Length);
        cameras.DrawTheFollowingView();

        overStepBall = false;
        batting.ClearWhatAReplayNeeds();
        replays.ClearWhatAReplayNeeds();
        bowling.ClearWhatAReplayNeeds();
        running.ClearWhatAReplayNeeds();
        fielding.ClearWhatAReplayNeeds();
        keeper.ClearWhatAReplayNeeds();

        Stop(nameof(reviews.SendDRSReview));
        GameModelScript.isDecisionGivenByThirdUmpire = false;
        GameModelScript.CutScenesScript.askedForReview = false;
        reviews.ClearWhatAReplayNeeds();
        savedUltraEdgeAppeal = false;

        cameraAnimationScript._playAnimation("Idle");
        if (!CONTROLLER.isLoadingpage)
            crowd.CheckForSuitableCrowdAmbience();
        if (lastBowledBall == LastBall.Overstep)
            GameModelScript.ScoreBoardScript.showFreeHitBg(true);
        if (!lineFreeHit)
            CONTROLLER.isLineFreeHitBallCompleted = true;
    }

    private void ClearRemoteState()
    {
        sync.StopSendLBWDecision();
        sync.StopReadinessPolls();
        ghostBall.Position = stump1Spot.Position;
        bowling.ForgetTheFinalSpot();
        batting.ForgetTheVerdict();
        sync.ResetForTheBall();
    }

    private void ClearDelivery()
    {
        bowling.ResetForTheBall();
        flight.ResetForTheBall();
        wideBallChecked = wideBall = bouncerBall = touchedTheStriker = false;
        lbwAppeal = ballInline = false;
        umpiring.ResetForTheBall();

        ballStatus = boundaryAction = "";
        pauseTheBall = applyBallFriction = false;
        ballNoOfBounce = 0;
        ballProjectileAngle = Arc.Top;
        ballProjectileHeight = ReleaseHeight;
        horizontalSpeed = 18;
        ballProjectileAnglePerSecondFactor = HitBallQuickening;
        nextPitchDistance = 0;
        boardCollider.SetActive(false);
    }

    private void ClearStroke()
    {
        batting.ResetForTheBall();
        ballHitWithBatTime = 0;
        BattingControlsScript.ClearTiming();
    }

    private void ClearFielding()
    {
        // In a replay no new draw has been made, so this restores the live ball's celebration.
        wicketKeeperCelebAction = savedWKCelebAction;
        keeper.ResetForTheBall();
        fielder10Action = "";
        bowlerDelayStartTime = diveToHitStumpStartTime = -1;

        fielderSpeed = 7;
        fielding.ResetForTheBall();
        running.ClearTheReturn();
    }

    private void ClearPresentation()
    {
        GameModelScript.CutScenesScript.TurnOffDynamicBat(false);
        GameModelScript.PauseButtonPressed = false;
        CONTROLLER.WicketKeeperHelmetSpinOrPace = SpinBowler;
        CONTROLLER.CanBlinkEye = false;
        presentation.ResetForTheBall();
        crowd.ResetForTheBall();
        reviews.ShowLbwPath(false);
        umpiring.resetLedStumps();
        ballPointer.SetActive(false);
    }

    /// <summary>A camera or control setting changed during the match takes effect with the next ball.</summary>
    private void ApplyChangedSettings()
    {
        // The flag is lowered as the settings are taken over, so one change is applied once, with
        // the first new ball after it.
        if (CONTROLLER.changeSettingsInGame)
        {
            CONTROLLER.changeSettingsInGame = false;
            CONTROLLER.cameraType = CONTROLLER.tempCameraSettings;
            CONTROLLER.controllerType = CONTROLLER.tempControlSettings;
            presentation.ShowSideScreens(!BattingViewChosen);
            // A tween still running on the camera would go on moving it after SetCameraParent has
            // placed it.
            Tween.KillAll(mainCamera.Node);
            cameraSystem.SetCameraParent();
            GameModelScript.PreviewScreenScript.ShowMe();
        }
        // These two run for each new ball, changed settings or not, since the shadow distance also
        // depends on whether the user is batting.
        PreviewScreen_3D.instance.SetPreviewCamLayers();
        Quality.ShadowDistance = BattingViewChosen && UserBats ? BattingViewShadowDistance : WideShadowDistance;
    }

    /// <summary>A place that is empty, as between a wicket and the choice of the next man, keeps its clothes.</summary>
    private void DressTheBatsmen()
    {
        var players = CONTROLLER.BattingPlayers.Length;
        // The cast folds two checks into one: an index of -1 becomes 4294967295, which is not
        // below the number of players, so negative and too large indexes both skip the dressing.
        if ((uint)CONTROLLER.StrikerIndex < players)
            presentation.Dresser.swapBatsmanAppearance(CONTROLLER.StrikerIndex);
        if ((uint)CONTROLLER.NonStrikerIndex < players)
            presentation.Dresser.swapRunnerAppearance(CONTROLLER.NonStrikerIndex);
    }
}
