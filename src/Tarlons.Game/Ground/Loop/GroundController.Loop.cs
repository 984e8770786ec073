namespace Tarlons.Game;

// The work of each frame, by the phase of the ball. It also runs at time scale 0, where waits are polled.
public sealed partial class GroundController
{
    public bool gamePaused;
    public float gamePausedTimeScale;

    /// <summary>An overlay is over the ground, or the app is out of focus.</summary>
    private static bool IsCovered => !CONTROLLER.GameIsOnFocus || CONTROLLER.isLoadingpage;

    /// <summary>
    /// A ball that has begun plays on behind whatever covers the ground, unless the match is being left: the clock, the
    /// bowler's clip and the other devices do not stop for an overlay, so a ball held here while they ran on would leave
    /// the hand from a later pose, or stand in the air, and come down where no other device saw it.
    /// </summary>
    private bool IsSuspended => IsCovered && !(BallIsUnderWay && !GameModelScript.gameQuit);

    private bool BallIsUnderWay => action is GroundAction.RunUp || BallIsLive;
    private bool BallIsLive => action is GroundAction.Delivery or GroundAction.InPlay;

    protected override void OnStep()
    {
        if (IsSuspended)
            return;
        if (transitionStart)
            Clock.TimeScale = 1;

        batting.GetBattingInput();
        StepPhase();
        CONTROLLER.fielderLookAt = BallIsLive && !pauseTheBall && !lbwAppeal && ballStatus != BallStatus.Bowled;
        ParticleRendererManager.Update();
    }

    // Fielders act once the ball has moved in the same frame, and only in a frame in which it could: a device held for
    // another would otherwise judge again, in the frames of its hold, a state that the other judged once and moved on from.
    protected override void OnLateStep()
    {
        replays.ReplayCameraMovement();
        if (!IsSuspended && action == GroundAction.InPlay && !GameModelScript.isGamePaused && Clock.DeltaTime > 0)
            fielding.ActivateFielders();
        if (!IsSuspended)
            sync.KeepPace();
    }

    private void StepPhase()
    {
        switch (action)
        {
            case GroundAction.Celebration or GroundAction.Idle or GroundAction.BetweenBalls:
                break;
            case GroundAction.ZoomToBowler:
                cameras.ZoomCameraToBowler();
                break;
            case GroundAction.BatsmanWaiting:
                bowling.BatsmanWaiting();
                break;
            case GroundAction.BowlerWaiting:
                bowling.BowlerWaiting();
                break;
            case GroundAction.RunUp:
                RunUpFunctions();
                break;
            case GroundAction.Delivery:
                bowling.BowlerUpdateLoop();
                Action3Functions();
                MoveGhostWhileLive();
                bowling.StopRotatingBowlingSpot();
                return;
            case GroundAction.InPlay:
                bowling.BowlerUpdateLoop();
                Action4Functions();
                MoveGhostWhileLive();
                return;
            case GroundAction.BarChart:
                cameras.positionMainCameraForBarChart();
                break;
            default:
                return;
        }
        presentation.UpdateShadowsAndPreview();
    }

    /// <summary>
    /// A ball that ended in this frame has already put the ghost back at the stumps: moving it now would start the next
    /// ball a step ahead on this device alone, and every decision timed by it would come a frame early here.
    /// </summary>
    private void MoveGhostWhileLive()
    {
        if (BallIsLive)
            sync.GhostBallMovement();
    }

    private void RunUpFunctions()
    {
        batting.moveOpponentBatsman();
        bowling.BowlerUpdateLoop();
        bowling.enableBowlingSpot();
        bowling.UserChangingBowlingSpot();
        bowling.AnimateBowlingSpotPosition();
        bowling.checkForLineNoBall();
        bowling.StopRotatingBowlingSpot();
    }

    public void Action3Functions()
    {
        keeper.WicketKeeperPreBattingActions();
        flight.BowlingBallMovement();
        batting.FindBatsmanCanMakeShot();
        batting.ExecuteTheShot();
        running.RunnerActions();
        ActivateBowler();
        cameras.stillCameraLogic();
        flight.ScanForBoundaryOrSix();
        presentation.UpdateShadowsAndPreview();
        flight.UpdateBallTrail();
        reviews.FreezeTheBallForLBWAppeal();
    }

    public void Action4Functions()
    {
        if (GameModelScript.isGamePaused)
            return;

        // Once the keeper has missed an edge it is a ball in the field like any other that got past him.
        if (keeper.isKeeperMissActionIntiated)
            keeper.wicketKeeperCatchMissActions();
        else if (batting.edgeCatch)
            keeper.WicketKeeperPreBattingActions();
        else
            keeper.WicketKeeperPostBattingActions();

        flight.BattingBallMovement();
        flight.ScanForBoundaryOrSix();
        fielding.UpdateInActiveFielders();
        ActivateBowler();
        running.LookForRunByComputerBatsman();
        crowd.CommentaryForShotMade();
        flight.ThrowingBallMovement();
        running.RunnerActions();
        if (sideUmpire.ActiveSelf && sideUmpireAnimation.isAnimatorNull())
            umpiring.SideUmpireBackToIdlePosition();
        cameras.stillCameraLogic();
        presentation.UpdateShadowsAndPreview();
        flight.UpdateBallTrail();
    }

    private bool warmUpOnce;

    /// <summary>Warms the live phases up before the first ball, or the first highlight, and never again.</summary>
    public void WarmUpTheFirstTime()
    {
        if (!warmUpOnce)
            WarmUpOnce();
        warmUpOnce = true;
    }

    /// <summary>Runs a frame of each live phase out of turn, so that the first real ball does not stutter.</summary>
    private void WarmUpOnce()
    {
        var phase = action;
        action = GroundAction.Delivery;
        Action3Functions();
        action = GroundAction.InPlay;
        Action4Functions();
        action = phase;
    }

    public void GetInputs() => batting.GetBattingInput();

    public void GameIsPaused(bool pauseStatus)
    {
        presentation.activateStadium();
        if (pauseStatus)
            Pause();
        else
            Resume();
        ninjaSlice.SetActive(!pauseStatus);
        batting.ActivateColliders(!pauseStatus);
    }

    public void pauseCountdown()
    {
        Clock.TimeScale = gamePaused ? Math.Max(gamePausedTimeScale, 1) : 1;
        gamePaused = false;
    }

    /// <summary>Lets a shot that was frozen for the 360-degree view go on as a normal hit.</summary>
    public Routine continuePlayingGame()
    {
        yield return Wait.Seconds(CircleSeconds);
        mainCamera.Enabled = true;
        ultraMotionCamera.Enabled = false;
        presentation.ShowBall(true);
        pauseTheBall = false;
        mainUmpireAnimation.play("Idle");
        BowlerScript.SetAnimationSpeedBy(1);

        batting.LeaveTheBat(canRun: !Shots.IsBlock(batting.shotPlayed));
        fielding.GetFieldersAngle();
        fielding.GetFieldersDistance();
        fielding.SetActiveFielders();
        replays.resetUltraMotionVariables();
        action = GroundAction.InPlay;
    }

    private void Pause()
    {
        gamePausedTimeScale = Math.Max(Clock.TimeScale, 1);
        Clock.TimeScale = 0;
        Sound?.ToggleCrowdAmbience(false);
    }

    private void Resume()
    {
        gamePaused = true;
        if (!GameModelScript.CutScenesScript.CutSceneCamera.Enabled)
            mainCamera.Enabled = true;
        if (CONTROLLER.isQuit)
            return;
        pauseCountdown();
        Sound?.ToggleCrowdAmbience(true);
        GameModelScript.PauseButtonPressed = false;
    }

    /// <summary>A screen transition keeps the time scale at 1, whatever a replay asks.</summary>
    private void SlowDownReplay(float timeScale)
    {
        if (replayMode && !transitionStart)
            Clock.TimeScale = timeScale;
    }
}
