/*
 * Prepares the ground for one ball. BowlNextBall clears the last ball's inputs, throws, outcome
 * and referral in turn, then reads the new roles from CONTROLLER, lets the computer change its
 * field and resets the rest. The order matters: the first-time warm-up runs live-phase code, so
 * the outcome is cleared after it.
 */
namespace Tarlons.Game;

// The start of a ball: what the last one left behind is forgotten, and the roles are fixed.
public sealed partial class GroundController
{
    private const float WideShadowDistance = 120;
    private const float BattingViewShadowDistance = 30;

    /// <summary>What the live ball did: one of <see cref="BallSummary"/>.</summary>
    public string savedSummary = "";

    /// <param name="batting">One of <see cref="PlayedBy"/>.</param>
    /// <param name="bowling">The other one.</param>
    public void BowlNextBall(string batting, string bowling)
    {
        // Within this method batting and bowling are the string parameters, which hide the members
        // of the same names; hence this.batting further down.
        GameModelScript.ShowResynchButton(true);
        GameModelScript.ShowHomeButton(true);
        GameModelScript.ScoreBoardScript.ShowMeAnimation(true);
        Room.Run(Room.AddRtt());

        (battingBy, bowlingBy) = (batting, bowling);
        bowlingSpotRenderer.Enabled = false;
        // A replayed ball raises neither the spectator controls nor the ready signal.
        if (!replayMode)
        {
            IGround_Action?.ShowSpecControls();
            IGround_Action?.OnBowlerReadyToBowl();
        }

        ForgetRemoteInputs();
        ResetControls();
        BattingControlsScript.updateBatsmanTiming(
            SkillTreeConstants.Batting.GetShotTimingValue(CONTROLLER.Striker.batsmanSkills.shotTimingLevel)
        );
        ForgetThrows();
        if (BattingViewChosen)
            presentation.ShowSideScreens(false);
        // Must precede ForgetOutcome, which puts the summary, runs and time scale back after the
        // live-phase code has run.
        WarmUpTheFirstTime();

        ForgetOutcome();
        ForgetReferrals();
        sync.MultiplayerBowlerSyncPoint1();
        TakeRoles();
        ChangeComputerFieldIfDue();
        ResetAll();

        // Only now is it known which hand's bat is in use.
        batColliderHolder.LocalScale = this.batting.GetBatColliderSize();
        presentation.activateStadium();
    }

    /// <summary>
    /// Shared with NewOver, so whatever is added here also happens between overs.
    /// </summary>
    private void ResetControls()
    {
        BattingControlsScript.ResetLoftParameters();
        GameModelScript.BowlingControlsScript.ResetBowlingParameters();
    }

    private void ForgetRemoteInputs()
    {
        // A rescue still pending from the last ball would otherwise act on the new one. Routines
        // are stopped by method name, which nameof keeps right through a rename.
        Stop(nameof(sync.RescueStuckBall));
        sync.StopWaiting();
        sync.StopSendingFinalBowlingSpot();
        batting.ForgetTheRemoteInputs();
        bowling.RestartTheSpotSync();
        sync.ForgetTheRunCalls();
        sync.ForgetTheFieldingWords();
        running.ForgetTheLastBall();
        bowling.ForgetTheBouncer();
    }

    private void ForgetThrows()
    {
        keeper.ForgetTheLastBall();
        isByesBall = false;
        // Stopped for the same reason: a direct hit still running belongs to the ball before.
        Stop(nameof(fielding.directHitStumps));
        CONTROLLER.velmarinDirectHitRef = false;
        fielding.ForgetTheThrows();
    }

    private void ForgetOutcome()
    {
        // Undoes any slow motion left by a replay, such as the 0.02 or 0.5 of a stumping.
        Clock.TimeScale = 1;
        playIntro = false;
        replayCamera.Enabled = false;
        rotatedReplayCameraForLBWappeal = false;
        CONTROLLER.isSpecialDelivery = false;
        CONTROLLER.isLineFreeHitBallCompleted = true;

        savedSummary = "";
        batting.ForgetTheLastBall();
        umpiring.ForgetTheLastBall();
        savedLBW_AppealAnimationId = 0;

        fielding.ForgetTheLastBall();
        savedThrowAction = "";
        sync.ForgetTheBoundaryDive();
        fielding.ResetFielderEssentials();

        savedCurrentBallNoOfRuns = 0;
        running.ForgetTheRunOut();
        strikerScript.isRunOut = runnerScript.isRunOut = false;
        // Both batsmen take the ground's present mode, so replayMode must be settled before the
        // ball is started.
        strikerScript.replayMode = runnerScript.replayMode = replayMode;
        runnerStandingAnimationId = 1;
    }

    private void ForgetReferrals()
    {
        presentation.HideBatShadow();

        // The big screen is restored only after a referral, so it must hear of it before the flags go.
        umpiring.SetDefaultDigitalDisplayContent(false);
        // Ends the mark that HandStumpingToThirdUmpire set when it opened the replay.
        CONTROLLER.stumpingAttempted = CONTROLLER.runoutThirdUmpireAppeal = false;
        running.ForgetTheReferral();
    }

    /// <summary>
    /// Copies hands, field restriction and bowler type for this ball. Fast and medium share spin
    /// type 2, while a spinner's comes from his type and bowling arm. An unlisted type keeps the
    /// style and spin of the bowler before.
    /// </summary>
    private void TakeRoles()
    {
        currentBatsmanHand = CONTROLLER.StrikerHand;
        currentBowlerHand = CONTROLLER.BowlerHand;
        fieldRestriction = CONTROLLER.PowerPlay;
        flight.ForgetTheSpin();
        bowling.ReadyTheBowler();
        (currentBowlerType, currentBowlerSpinType) = CONTROLLER.BowlerType switch
        {
            BowlerTypes.Fast => (BowlerStyle.Fast, 2),
            BowlerTypes.Medium => (BowlerStyle.Medium, 2),
            BowlerTypes.OffSpin or BowlerTypes.LegSpin => (
                BowlerStyle.Spin,
                BowlingMeters.SpinType(CONTROLLER.BowlerType, bowling.RightArmBowler)
            ),
            _ => (currentBowlerType, currentBowlerSpinType),
        };
    }

    /// <summary>
    /// Does nothing when the user bowls. Otherwise the field changes when the boundary count is
    /// exactly 1 or the current ball is 2: count 1 on ball 4 changes it, count 2 on ball 3 does
    /// not.
    /// </summary>
    private void ChangeComputerFieldIfDue()
    {
        if (UserBowls || (GameModelScript.continousBoundaryCount != 1 && GameModelScript.currentBall != 2))
            return;
        fielding.setAIFieldChange();
        // Zeroed so that the same boundary does not bring another change on the next ball.
        GameModelScript.continousBoundaryCount = 0;
    }
}
