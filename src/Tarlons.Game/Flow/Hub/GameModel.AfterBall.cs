/*
 * Carries the game from a scored ball through its pause, review or replay to the next screen.
 * InitAnimation chooses the pause, AnimationCompleted chooses between review, replay and neither,
 * and ReplayCompleted leads on to proceedToNextScreen, which opens the wicket scene or the over
 * check. CONTROLLER.ReplayShowing guards that exit and ReplayCompletedCalledFromMe tells whether
 * the hub moves on, so both must be set before the replay ends. The remaining methods switch
 * action, pausing and the skip status for the separate umpire replays and field scenes.
 */
namespace Tarlons.Game;

// What is shown once a ball has been scored: the pause on the action, reviews and replays.
public sealed partial class GameModel
{
    /// <summary>
    /// Lies below 1, so InitAnimation goes on to the overstep check and the wicket type instead of
    /// the fixed 3.5 seconds.
    /// </summary>
    private const int PlainAnimation = -1;
    private const int HatTrickAnimation = 3;

    /// <summary>The kind of the last ball's after-show.</summary>
    public int stateVar = -1;

    /// <summary>The after-show ended through the hub, so it is for the hub to open the next screen.</summary>
    public bool ReplayCompletedCalledFromMe;
    public bool isDecisionGivenByThirdUmpire;

    public void InitAnimation(int type)
    {
        ForbidPausing();
        stateVar = type;
        // A stumping or run-out appeal gets no pause here: the transition is stopped and the
        // replay's exit is taken at once.
        if (CONTROLLER.stumpingAttempted || CONTROLLER.runoutThirdUmpireAppeal)
        {
            ReplayCompletedCalledFromMe = true;
            Ground.replays.StopTheTransition();
            ReplayIsNotShown();
        }
        else if (type >= 1)
            After(3.5f, AnimationCompleted);
        else if (Ground.overStepBall)
            Ground.Run(Ground.flight.updateBoundaryBall());
        else
            After(
                savedWicketType switch
                {
                    WicketTypes.Bowled => 3.5f,
                    WicketTypes.Caught => 4,
                    _ => 2,
                },
                AnimationCompleted
            );
    }

    public void AnimationCompleted()
    {
        ReplayCompletedCalledFromMe = true;
        // A pending lbw appeal comes first, and the flow then waits on the review instead of
        // moving on.
        if (Ground.reviews.lbwAppealStatus())
            Ground.reviews.waitForReview();
        else if (CutScenesScript.drsAppealBy == "battingTeam")
        {
            callForReplay();
            // Cleared once used, or the next ball would open a replay for the same appeal.
            CutScenesScript.drsAppealTeam = CutScenesScript.drsAppealBy = "";
        }
        else
            ReplayIsNotShown();
    }

    public void setReplayCompletedVariable() => ReplayCompletedCalledFromMe = true;

    public void callForReplay()
    {
        CutScenesScript.CutSceneCamera.Enabled = false;
        GameIsOnReplay();
        Ground.replays.ShowReplay();
    }

    public void GameIsOnReplay()
    {
        action = MatchAction.Replay;
        CONTROLLER.ReplayShowing = true;
        HideMatchDisplay();
        skipStatus = SkipStatus.Replay;
    }

    /// <summary>A ball without a replay still ends through the replay's exit.</summary>
    public void ReplayIsNotShown()
    {
        skipStatus = SkipStatus.Replay;
        CutScenesScript.askedForReview = false;
        // ReplayCompleted returns at once while this is false, so it has to be true before the
        // replay is skipped.
        CONTROLLER.ReplayShowing = true;
        Ground.replays.SkipReplay();
        BattingControlsScript.HideMe();
    }

    public void ReplayCompleted()
    {
        // The flag is cleared just below, so a second call for the same replay does nothing and
        // cannot open two screens.
        if (!CONTROLLER.ReplayShowing)
            return;
        WithdrawSkip();
        CONTROLLER.ReplayShowing = false;
        ShowStripAndMap();
        // Without a running transition the next screen opens at once. Otherwise the strip and map
        // are hidden again until the transition time has passed.
        if (!Ground.transitionStart || Ground.replays.stopTransition)
        {
            proceedToNextScreen();
            return;
        }
        SkipText.Text = "";
        HideStripAndMap();
        PreviewScreen_3D.instance.HideMe();
        After(Ground._transitionTime, proceedToNextScreen);
    }

    public void proceedToNextScreen()
    {
        Ground.replays.resetReplayValues();
        // A wicket opens its scene whoever ended the replay. On other balls the hub checks the
        // over only if the flag was set, and the flag is then cleared for the next ball.
        if (IsWicketBall)
            ShowWicket();
        else if (ReplayCompletedCalledFromMe)
            CheckForOverComplete();
        ReplayCompletedCalledFromMe = false;
    }

    public void drsReplayCompleted()
    {
        action = MatchAction.ReviewReplayDone;
        // With this cleared, ReplayCompleted does nothing until another replay sets it, so a
        // review replay does not open the next screen from here.
        CONTROLLER.ReplayShowing = false;
        WithdrawSkip();
        SkipText.Text = "";
    }

    public void GameIsOnStumpingReplay()
    {
        HideStripAndMap();
        CanPauseGame = false;
        skipStatus = SkipStatus.StumpingReplay;
    }

    public void GameIsNotOnStumpingReplay()
    {
        WithdrawSkip();
        HideMatchDisplay();
    }

    public void GameIsOnThirdUmpireRunoutReplay()
    {
        CanPauseGame = false;
        CONTROLLER.ReplayShowing = true;
        HideMatchDisplay();
        skipStatus = SkipStatus.RunOutReplay;
    }

    public void setAction()
    {
        CanPauseGame = false;
        HideMatchDisplay();
        action = MatchAction.GroundAnimation;
    }

    public void cutScenePreview() => PreviewScreenScript.HideMe();

    public void manualFieldAction() => action = MatchAction.ManualFieldScene;

    public void resetActionAfterManualFieldCutscenes() => action = MatchAction.BowlingInterface;

    public void afterManualFieldCutScene()
    {
        action = MatchAction.BowlingInterface;
        SkipText.Text = "";
        CanPauseGame = true;
    }
}
