/*
 * Carries a ball that has reached the rope through timed umpire signals to its score. The shared
 * boundaryAction string holds the current step, and each call to StepBoundarySequence runs at most
 * one case, which clears the string or moves it on. Hits off the bat, no-balls, and wides or byes
 * take separate routes. Scores sent from here go through ScoreAtTheRope, but a no-ball with extras
 * is instead held back for the replay choice.
 */
namespace Tarlons.Game;

// The timed steps from the rope, by way of the umpire's signals, to the ball's scoring call.
public sealed partial class GroundController
{
    private const int FiveExtrasCoin = 13;

    /// <summary>One of <see cref="BoundaryStep"/>, or empty.</summary>
    public string boundaryAction = "";

    public sealed partial class FlightTopic
    {
        /// <summary>
        /// The runs are read when this executes, not when it is scheduled, so currentBallNoOfRuns
        /// must keep its value through the delay after an ordinary boundary.
        /// </summary>
        public void gamemodel_UpdateCurrentBall() =>
            ScoreAtTheRope(valid: true, faced: true, ground.currentBallNoOfRuns, 0, true);

        /// <summary>Scores a boundary hit off a front-foot no-ball, once the umpire has signalled.</summary>
        public Routine updateBoundaryBall()
        {
            // The wait comes first because runsScoredInLineNoBall is read only after it. The bat's
            // runs and the one extra go in as a single result, faced by the striker but not a
            // valid ball.
            yield return Wait.Seconds(ground.umpiring.noBallActionWaitTime);
            ScoreAtTheRope(valid: false, faced: true, ground.running.runsScoredInLineNoBall, 1, isBoundary: true);
        }

        public void callAnimCompleted() => ground.GameModelScript.InitAnimation(-1);

        private void StepBoundarySequence()
        {
            // A case whose wait is not yet over falls through to those below it. The special
            // boundaries therefore stand above the ordinary one and have shorter waits than its 2
            // seconds; a longer wait would let the ordinary case take them.
            switch (ground.boundaryAction)
            {
                case BoundaryStep.Boundary when ground.replayMode && ground.running.Stayed(0.5f):
                    // During a replay the step ends without sending a score.
                    ground.boundaryAction = "";
                    ground.replays.HideReplay();
                    break;
                case BoundaryStep.Boundary when ground.overStepBall && ground.running.Stayed(0.5f):
                    SignalBoundaryOffNoBall();
                    break;
                case BoundaryStep.Boundary when ground.lineFreeHit && ground.running.Stayed(1.5f):
                    // Clearing the step first keeps the next call from signalling and scoring the
                    // same ball again.
                    ground.boundaryAction = "";
                    ground.umpiring.showUmpireBoundaryAction(ground.currentBallNoOfRuns);
                    gamemodel_UpdateCurrentBall();
                    AnnounceFreeHit(false);
                    break;
                case BoundaryStep.Boundary when ground.running.Stayed(2):
                    ground.boundaryAction = "";
                    ground.umpiring.showUmpireBoundaryAction(ground.currentBallNoOfRuns);
                    ground.maxBoundaries++;
                    // A four is scored 0.85 seconds after the signal, anything else after 0.25.
                    ground.After(ground.currentBallNoOfRuns == 4 ? 0.85f : 0.25f, gamemodel_UpdateCurrentBall);
                    break;
                case BoundaryStep.NoBallBoundary when ground.running.Stayed(0.5f):
                    SignalNoBallAfterBoundary();
                    break;
                case BoundaryStep.WideAndBoundary or BoundaryStep.ByesAndBoundary when ground.running.Stayed(0.3f):
                    SignalExtrasToTheRope();
                    break;
                case BoundaryStep.UmpireNoBall when ground.running.Stayed(ground.umpiring.noBallActionWaitTime):
                    HandOverNoBallExtras();
                    break;
                case BoundaryStep.WaitForWideSignal when ground.running.Stayed(5):
                    ground.boundaryAction = "";
                    // A wide counts neither as a valid ball nor as one faced, while byes count as
                    // both. Either way the runs go down as extras, with none to the bat.
                    ScoreAtTheRope(valid: !ground.wideBall, faced: !ground.wideBall, 0, ground.currentBallNoOfRuns);
                    break;
            }
        }

        private void SignalBoundaryOffNoBall()
        {
            ground.boundaryAction = BoundaryStep.NoBallBoundary;
            ground.running.KeepTheRunsOfTheExtra();
            ground.umpiring.showUmpireBoundaryAction(ground.currentBallNoOfRuns);
            ground.After(2.25f, callAnimCompleted);
        }

        private void SignalNoBallAfterBoundary()
        {
            ground.boundaryAction = "";
            ground.GameModelScript.setReplayCompletedVariable();
            ground.umpiring.showMainUmpireForNoBallAction();
            ground.umpiring.playUmpireAnimation();
            // The added one is the no-ball itself, so a four is tested as 5 runs.
            if (EarnsFreeHit(ground.currentBallNoOfRuns + 1))
                ground.bowling.SetFreeHit(true);
        }

        private void SignalExtrasToTheRope()
        {
            // Read before the branches below overwrite boundaryAction.
            var wides = ground.boundaryAction == BoundaryStep.WideAndBoundary;
            ground.umpiring.showMainUmpireForNoBallAction();
            if (ground.overStepBall && ground.replayMode)
            {
                // StepBoundarySequence has no case for LoopEnd, so the sequence rests there and
                // cannot score twice.
                ground.boundaryAction = BoundaryStep.LoopEnd;
                ground.replays.HideReplay();
                if (ground.transitionStart)
                    ground.umpireCamera.Enabled = false;
                // One for the no-ball and four to the rope, as a replay that is skipped scores it too.
                ScoreAtTheRope(valid: false, faced: false, 0, 5);
            }
            else if (ground.overStepBall)
            {
                ground.boundaryAction = BoundaryStep.UmpireNoBall;
                var freeHit = EarnsFreeHit(5);
                if (freeHit)
                    ground.umpiring.WatchTheNoBallSignalFor(4);
                ground.umpiring.playUmpireAnimation();
                if (freeHit)
                    ground.bowling.SetFreeHit(true);
            }
            else
            {
                ground.boundaryAction = BoundaryStep.WaitForWideSignal;
                // Byes get no coin, and neither does a wide bowled on a free hit.
                if (wides && !ground.lineFreeHit)
                    ShowFiveExtrasCoin();
                ground.umpiring.playUmpireAnimation();

                // A wide does not use up a free hit.
                if (ground.lineFreeHit)
                    AnnounceFreeHit(ground.wideBall);
            }
        }

        private void HandOverNoBallExtras()
        {
            ground.boundaryAction = BoundaryStep.LoopEnd;
            // Both outcomes below need the result held back, so this precedes the replay test.
            ground.running.HoldTheResultBackAs(HeldBackResult.WideToTheBoundary);
            if (CONTROLLER.ActionReplayToggle != 1)
            {
                ground.GameModelScript.ReplayIsNotShown();
                return;
            }
            ground.GameModelScript.GameIsOnReplay();
            ground.replays.ShowReplay();
        }

        /// <summary>
        /// The runs are not yet scored when this is asked, so the caller passes them in. A ball
        /// that would complete the match earns no free hit.
        /// </summary>
        private bool EarnsFreeHit(int runs) => FreeHitsAllowed && !ground.checkForMatchComplete(runs, 0);

        public void AnnounceFreeHit(bool next)
        {
            ground.bowling.SetFreeHit(next);
            ground.GameModelScript.ScoreBoardScript.showFreeHitBg(next);
        }

        private void ShowFiveExtrasCoin()
        {
            ground.FourSixAnimationScript.FourSixAnimationsGAM.SetActive(true);
            ground.FourSixAnimationScript.CoinAnim(FiveExtrasCoin);
        }

        /// <summary>
        /// Only hits off the bat set isBoundary; extras that reach the rope leave it false.
        /// </summary>
        private void ScoreAtTheRope(bool valid, bool faced, int runs, int extras, bool isBoundary = false) =>
            ground.running.Score(
                new(
                    valid ? 1 : 0,
                    faced ? 1 : 0,
                    runs,
                    extras,
                    ground.CONTROLLER.StrikerIndex,
                    0,
                    0,
                    ground.CONTROLLER.CurrentBowlerIndex,
                    0,
                    0,
                    isBoundary
                )
            );
    }
}
