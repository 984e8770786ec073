/*
 * Finishes a delivery that the keeper has taken or that has bowled the batsman. FinishTheDelivery
 * is a state machine called repeatedly: wicketKeeperStatus names the stage, and the stage's action
 * runs when its wait is over and sets the next status. JudgeTheTake sorts a clean take into
 * no-ball, catch, wide or dot ball, while catches, stumpings and returns go on to the keeper's
 * other methods. waitForCommentary holds a wicket's result back until it has been shown.
 */
namespace Tarlons.Game;

// How a delivery ends once it is in the keeper's gloves or has hit the stumps.
public sealed partial class GroundController
{
    private static readonly (string Clip, float Fade, float Speed)[] BowlerReactions =
    [
        ("relieved_sigh", 0.3f, 1),
        ("angry_gesture", 0.08f, 1),
        ("sarcastic_head_nod", 0.08f, 1),
        ("lengthy_head_nod", 0.08f, 1),
        ("thoughtful_head_shake", 0.1f, 1),
        ("shoulder_rubbing", 0.1f, 1.7f),
        ("ShoulderExercise", 0.1f, 1.2f),
        ("ArmStretch", 0.1f, 1.5f),
    ];

    public sealed partial class KeeperTopic
    {
        /// <summary>The ball has yet to be scored or talked about.</summary>
        public bool waitForCommentary { get; private set; }

        /// <summary>
        /// Limits the gasp to one. It is set before the other tests in GaspAtPlayAndMiss, so a take
        /// that fails them uses up the chance as well.
        /// </summary>
        private bool beatenCommentaryPlayed;

        /// <summary>A wicket's or an appeal's result waits until it has been shown and talked about.</summary>
        public void WaitForTheCommentary() => waitForCommentary = true;

        public void StopWaitingForTheCommentary() => waitForCommentary = false;

        /// <summary>
        /// A catch counts when the edge has not bounced and the ball is neither a no-ball nor a
        /// free hit.
        /// </summary>
        private bool EdgeCarried =>
            ground.batting.edgeCatch && ground.ballNoOfBounce == 0 && !ground.overStepBall && !ground.lineFreeHit;

        private void FinishTheDelivery()
        {
            switch (wicketKeeperStatus)
            {
                // A dive clip gets 1.75 seconds to play out, other clips 1, before the take is
                // judged.
                case KeeperStatus.CatchEnd
                    when ground.running.Stayed(wicketKeeperAnimationClip.Contains("Dive") ? 1.75f : 1):
                    JudgeTheTake();
                    break;
                case KeeperStatus.BowledEnd:
                    FinishBowled();
                    break;
                // This path waits 2.7 seconds and posts the result with 0 further runs.
                case KeeperStatus.WaitForWideSignal when ground.running.Stayed(2.7f):
                    wicketKeeperStatus = KeeperStatus.LoopEnd;
                    ground.running.PostResult(ground.running.ResultWith(0));
                    break;
                case KeeperStatus.NoBallSignal when ground.running.Stayed(ground.umpiring.noBallActionWaitTime):
                    KeeperClosesNoBall(HeldBackResult.Beaten);
                    break;
                case KeeperStatus.NoBallSignalForBowled
                    when ground.running.Stayed(ground.umpiring.noBallActionWaitTime):
                    KeeperClosesNoBall(HeldBackResult.CleanBowled);
                    break;
                case KeeperStatus.CaughtBehind:
                    waitForCommentary = true;
                    wicketKeeperStatus = KeeperStatus.WaitForCaughtBehindResult;
                    break;
                case KeeperStatus.WaitForCaughtBehindResult when ground.running.Stayed(0.75f):
                    AnswerCaughtBehindAppeal();
                    break;
                case KeeperStatus.DecisionPending:
                    AwaitCaughtBehindDecision();
                    break;
                case KeeperStatus.StumpingAttempt:
                    WhipTheBailsOff();
                    break;
                case KeeperStatus.StumpingAppeal:
                    AppealForStumping();
                    break;
                case KeeperStatus.WideSignalBeforeStumpingResult when ground.running.StayedExactly(2):
                    wicketKeeperStatus = KeeperStatus.StumpingAppeal;
                    break;
                // A replay moves on after 0.1 seconds, as the appeal has already been seen; live
                // play holds for 2.75.
                case KeeperStatus.WaitForStumpingResult
                    when ground.running.StayedExactly(ground.replayMode ? 0.1f : 2.75f):
                    HandStumpingToThirdUmpire();
                    break;
                case KeeperStatus.WaitForThirdUmpireResult when ground.running.StayedExactly(3):
                    ground.running.ShowVerdictOnBigScreen(isStumped);
                    wicketKeeperStatus = KeeperStatus.ShowThirdUmpireResult;
                    break;
                case KeeperStatus.ShowThirdUmpireResult when ground.running.StayedExactly(2):
                    PostStumpingVerdict();
                    break;

                // An edge that was out of his range has sent him up to the stumps like any other stroke.
                case not KeeperStatus.WaitForWideSignal when ground.batting.edgeCatch:
                    // WaitForWideSignal is kept out because CloseAtKeepersEnd handles that status
                    // too, after 2 seconds, and would post the wide before the 2.7 above. Statuses
                    // still waiting in a case above do reach this call when there is an edge.
                    AwaitTheReturn();
                    break;
            }
        }

        private void GloveTheBall()
        {
            if (!ground.bowling.justMissesTheStump)
                BowlerReactsToTheTake();
            ground.wicketKeeperAnimation.showWicketKeeperBall(true, KeeperTakes.Glove(wicketKeeperAnimationClip));
            // The match ball is frozen because the one in the glove is shown in its place.
            ground.fielding.FreezeTheMatchBall(true);
            if (BattingViewChosen)
            {
                ground.SideScreen1.SetActive(true);
                ground.SideScreen2.SetActive(true);
            }

            // A stumping chance comes first, so the gasp is left for a ball that offers none and
            // is neither a wide nor part of a replay.
            if (HasStumpingChance())
                AttemptStumping();
            else if (!ground.wideBall && !ground.replayMode && !beatenCommentaryPlayed)
                GaspAtPlayAndMiss();
        }

        private void BowlerReactsToTheTake()
        {
            // A wide skips the first two branches and draws from BowlerReactions. Other balls get
            // there when the roll is 0.5 or less and the keeper's clip is not an extreme one.
            if (!ground.wideBall && Dice.Value > 0.5f)
                ground.BowlerScript.Perform(Dice.Pick("shaking_head_no", "Frustration2"), speed: Dice.Range(0.75f, 1));
            else if (!ground.wideBall && wicketKeeperAnimationClip.Contains("extreme"))
                ground.BowlerScript.Perform("Clapping", fade: 0.05f);
            else
            {
                var (clip, fade, speed) = Dice.Pick(BowlerReactions);
                ground.BowlerScript.Perform(clip, fade, speed);
            }
        }

        private void GaspAtPlayAndMiss()
        {
            beatenCommentaryPlayed = true;
            // The distance is taken without its sign, so -1.2 counts as close on the other side,
            // while 1.5 itself is already too far. A leave, an edge or a no-ball brings no gasp.
            if (
                MathF.Abs(ground.bowling.ballDistFromBatsman) < 1.5f
                && !Shots.IsLeave(ground.batting.shotPlayed)
                && !ground.batting.edgeCatch
                && !ground.overStepBall
            )
                Sound?.PlayOneTimeCrowdAmbience(0);
        }

        private void JudgeTheTake()
        {
            if (ground.batting.edgeCatch)
            {
                Tween.KillAll(ground.wicketKeeper);
                KeeperCelebrates();
            }

            // The order decides between signals: a wide that is also a no-ball is called as a
            // no-ball.
            if (ground.overStepBall)
                KeeperSeesNoBall(KeeperStatus.NoBallSignal);
            else if (EdgeCarried)
                wicketKeeperStatus = KeeperStatus.CaughtBehind;
            else if (ground.wideBall || ground.bouncerBall)
            {
                wicketKeeperStatus = KeeperStatus.WaitForWideSignal;
                ground.running.SignalExtra();
            }
            else
            {
                // What is left here, including an edge that bounced or came off a free hit, is
                // posted as a legal ball without runs.
                ground.batting.MarkBeaten();
                wicketKeeperStatus = KeeperStatus.LoopEnd;
                ground.running.PostResult(BallResult.Legal(0));
            }
        }

        private void FinishBowled()
        {
            // The wicket is posted early, at 0.1 seconds, and the rest follows at 1.5. Clearing
            // waitForCommentary keeps the wicket from being posted again in between.
            if (waitForCommentary && ground.running.StayedExactly(0.1f))
            {
                waitForCommentary = false;
                if (!ground.replayMode && !ground.overStepBall && !ground.lineFreeHit)
                    ground.running.PostResult(
                        BallResult.Legal(0).Dismissing(CONTROLLER.StrikerIndex, Dismissal.Bowled)
                    );
            }
            if (!ground.running.Stayed(1.5f))
                return;

            wicketKeeperStatus = KeeperStatus.LoopEnd;
            // A no-ball and a free hit were left out of the early post, so they are settled here.
            // The free-hit result names the striker but does not go through Dismissing. A live
            // wicket is already posted and needs just its coin.
            if (ground.overStepBall)
                KeeperSeesNoBall(KeeperStatus.NoBallSignalForBowled);
            else if (ground.lineFreeHit)
                ground.running.PostResult(BallResult.Legal(0) with { BatsmanOut = CONTROLLER.StrikerIndex });
            else if (ground.replayMode)
                ground.replays.HideReplay();
            else
                ground.running.ShowEventCoin(WicketCoin.Bowled);
        }

        /// <summary>Live, the umpire calls it and the keeper waits in the given status; a replay ends here.</summary>
        private void KeeperSeesNoBall(string signalStatus)
        {
            // A replay does not repeat the call: it closes under the status that was held back
            // when the ball was live.
            if (ground.replayMode)
            {
                KeeperClosesNoBall(ground.running.noBallRunUpdateStatus);
                return;
            }
            wicketKeeperStatus = signalStatus;
            ground.running.CallNoBall(hold: 4);
        }

        private void KeeperClosesNoBall(string heldBackAs)
        {
            // Leaves the signal status before closing, so that the case which led here does not
            // match again.
            wicketKeeperStatus = KeeperStatus.LoopEnd;
            ground.running.CloseNoBall(heldBackAs);
        }
    }
}
