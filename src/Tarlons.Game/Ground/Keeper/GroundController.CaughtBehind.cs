/*
 * Takes a catch behind from the umpire's answer to a posted result or an offer of review.
 * AnswerCaughtBehindAppeal ends a replay at once; live, it shows the umpire and sets
 * DecisionPending, under which AwaitCaughtBehindDecision is called until its wait is over. A clear
 * edge is then posted as a wicket, while a doubtful one goes to OfferEdgeReview. waitForCommentary
 * links the two steps: if it is cleared in between, the second one does nothing.
 */
namespace Tarlons.Game;

// The umpire's answer to an appeal for a catch behind, and the review that a doubtful edge may go to.
public sealed partial class GroundController
{
    public sealed partial class KeeperTopic
    {
        private void AnswerCaughtBehindAppeal()
        {
            wicketKeeperStatus = ground.replayMode ? KeeperStatus.LoopEnd : KeeperStatus.DecisionPending;
            ground.umpiring.showMainUmpireForNoBallAction();
            if (ground.replayMode)
            {
                ground.replays.HideReplay();
                // These two held-back results are posted as a legal ball without runs; a replay
                // shown for another reason posts nothing here.
                if (ground.running.noBallRunUpdateStatus is HeldBackResult.EdgeNotOut or HeldBackResult.EdgeOut)
                    ground.running.PostResult(BallResult.Legal(0));
                return;
            }

            var inFrontOfHim = ground.mainUmpire.Position with { Y = 2 } + ground.mainUmpire.Forward * 3;
            // The camera stands 3 in front of the umpire and looks back at him, hence the half
            // turn: a yaw of 90 gives 270.
            ground.running.CutToUmpire(inFrontOfHim, new(Dice.Range(5, 10), ground.mainUmpire.Yaw + 180, 0));
            waitForCommentary = true;
            if (ground.savedUltraEdgeAppeal)
                JudgeDoubtfulEdge();
            else
            {
                ground.running.UmpireRaisesHisFinger(WicketCoin.Caught);
                ground.umpiring.makeFieldersToCelebrateAfterUmpireDecision();
            }
        }

        private void JudgeDoubtfulEdge()
        {
            // Has to run before the flags read below, which carry its answer.
            ground.reviews.checkForUmpireDecisionForUltraEdge();
            if (ground.reviews.IsNoReviewCalledForUltraEdge)
            {
                ground.GameModelScript.CutScenesScript.askedForReview = true;
                ground.GameModelScript.CutScenesScript.mainumpireAskForReview();
            }
            else if (ground.reviews.umpireOriginalDecision)
                ground.running.UmpireRaisesHisFinger(WicketCoin.Caught);
            else
            {
                ground.running.MainUmpireSignals("NotOut");
                ground.umpiring.makeFieldersToAppeal();
            }
        }

        private void AwaitCaughtBehindDecision()
        {
            // A doubtful edge leaves the umpire's signal on view for 3 seconds; a clear one is
            // posted without that wait.
            if (!waitForCommentary || !ground.running.Stayed(ground.savedUltraEdgeAppeal ? 3 : 0))
                return;

            if (ground.savedUltraEdgeAppeal)
            {
                OfferEdgeReview();
                return;
            }
            waitForCommentary = canKeeperCollectBall = false;
            ground.running.PostResult(BallResult.Legal(0).Dismissing(CONTROLLER.StrikerIndex, Dismissal.CaughtBehind));
        }

        private void OfferEdgeReview()
        {
            wicketKeeperStatus = KeeperStatus.LoopEnd;
            // A true original decision means out, so the batting side is the one with a reason to
            // review; otherwise it is the bowling side.
            var aggrieved = ground.reviews.umpireOriginalDecision ? CONTROLLER.BattingTeam : CONTROLLER.BowlingTeam;
            if (aggrieved.noofDRSLeft > 0)
                ground.reviews.waitForReviewForUltraEdge();
            else if (ground.reviews.umpireOriginalDecision)
                ground.running.LetTheWicketStand();
            else
            {
                // With no review left, not out stands. The result is held back through the replay,
                // and AnswerCaughtBehindAppeal posts it at the replay's end.
                ground.savedUltraEdgeAppeal = false;
                ground.running.HoldTheResultBackAs(HeldBackResult.EdgeNotOut);
                ground.running.ReplayTheBall();
            }
        }
    }
}
