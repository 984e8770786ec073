namespace Tarlons.Game;

// The umpire's answer to an appeal for a catch behind, and the review that a doubtful edge may go to.
public sealed partial class GroundController
{
    private void AnswerCaughtBehindAppeal()
    {
        wicketKeeperStatus = replayMode ? KeeperStatus.LoopEnd : KeeperStatus.DecisionPending;
        showMainUmpireForNoBallAction();
        if (replayMode)
        {
            HideReplay();
            if (noBallRunUpdateStatus is HeldBackResult.EdgeNotOut or HeldBackResult.EdgeOut)
                PostResult(BallResult.Legal(0));
            return;
        }

        var inFrontOfHim = mainUmpire.Position with { Y = 2 } + mainUmpire.Forward * 3;
        CutToUmpire(inFrontOfHim, new(Dice.Range(5, 10), mainUmpire.Yaw + 180, 0));
        waitForCommentary = true;
        if (savedUltraEdgeAppeal)
            JudgeDoubtfulEdge();
        else
        {
            UmpireRaisesHisFinger(WicketCoin.Caught);
            makeFieldersToCelebrateAfterUmpireDecision();
        }
    }

    private void JudgeDoubtfulEdge()
    {
        checkForUmpireDecisionForUltraEdge();
        if (IsNoReviewCalledForUltraEdge)
        {
            GameModelScript.CutScenesScript.askedForReview = true;
            GameModelScript.CutScenesScript.mainumpireAskForReview();
        }
        else if (umpireOriginalDecision)
            UmpireRaisesHisFinger(WicketCoin.Caught);
        else
        {
            MainUmpireSignals("NotOut");
            makeFieldersToAppeal();
        }
    }

    private void AwaitCaughtBehindDecision()
    {
        if (!waitForCommentary || !Stayed(savedUltraEdgeAppeal ? 3 : 0))
            return;

        if (savedUltraEdgeAppeal)
        {
            OfferEdgeReview();
            return;
        }
        waitForCommentary = canKeeperCollectBall = false;
        PostResult(BallResult.Legal(0).Dismissing(CONTROLLER.StrikerIndex, Dismissal.CaughtBehind));
    }

    private void OfferEdgeReview()
    {
        wicketKeeperStatus = KeeperStatus.LoopEnd;
        var aggrieved = umpireOriginalDecision ? CONTROLLER.BattingTeam : CONTROLLER.BowlingTeam;
        if (aggrieved.noofDRSLeft > 0)
            waitForReviewForUltraEdge();
        else if (umpireOriginalDecision)
            LetTheWicketStand();
        else
        {
            savedUltraEdgeAppeal = false;
            noBallRunUpdateStatus = HeldBackResult.EdgeNotOut;
            ReplayTheBall();
        }
    }
}
