/*
 * Plays out a leg-before appeal in two steps. AnswerLbwAppeal shows the umpire's signal and leaves
 * fielder10Action at WaitForLbwResult; ActOnLbwDecision then holds the result back and offers a
 * review, lets the wicket stand or has the ball replayed. Both read batting.LBW, so it must not
 * change between them. In a replay there is no signal, and the result is posted directly.
 */
namespace Tarlons.Game;

// The umpire's answer to a leg-before appeal, and the hand-over to a review.
public sealed partial class GroundController
{
    private void AnswerLbwAppeal()
    {
        // A no-ball or free hit rules out leg-before, so the appeal closes before any verdict is
        // shown.
        if (overStepBall || lineFreeHit)
        {
            CloseWithoutAppeal(BowlerAction.NoBallSignalForLbw);
            return;
        }

        fielding.ResetFielders();
        previewCamera.Enabled = false;
        fielder10Action = replayMode ? BowlerAction.None : BowlerAction.WaitForLbwResult;
        if (!replayMode)
            SignalLbwDecision();
        else if (running.noBallRunUpdateStatus == HeldBackResult.LbwNotOut)
        {
            replays.HideReplay();
            running.PostResult(BallResult.Legal(0));
        }
    }

    private void SignalLbwDecision()
    {
        umpiring.showMainUmpireForNoBallAction();
        keeper.WaitForTheCommentary();
        running.CrowdRises(delay: 0);
        if (!batting.LBW)
        {
            running.MainUmpireSignals("NotOut");
            umpiring.makeFieldersToDoLBWAppealDisappointment();
            return;
        }

        running.UmpireRaisesHisFinger(WicketCoin.LegBefore);
        umpiring.makeFieldersToCelebrateAfterUmpireDecision();
        // True at 3 or 6 wickets; the test for more than 0 is needed because 0 % 3 is also 0.
        var hatTrick = CONTROLLER.Bowler.BowlerList.WicketsInBallCount is > 0 and var wickets && wickets % 3 == 0;
        if (CONTROLLER.BattingTeam.currentMatchBalls >= 1 || hatTrick)
            running.CrowdRoars();
    }

    private void ActOnLbwDecision()
    {
        fielder10Action = BowlerAction.None;
        keeper.StandEasy();
        if (replayMode)
        {
            CloseLbwReplay();
            return;
        }

        // The result is held back first, because a review may still overturn it.
        running.HoldTheResultBackAs(batting.LBW ? HeldBackResult.LbwOut : HeldBackResult.LbwNotOut);
        // The review belongs to the side the decision went against: batting if out, bowling if not
        // out. A count that was not published reads as 0, meaning no review.
        if (
            Room.GetRealtimeHashInt(
                batting.LBW ? RoomProperty.battingTeamDRSCount : RoomProperty.bowlingTeamDRSCount,
                0
            ) != 0
        )
            reviews.waitForReview();
        else if (batting.LBW)
            running.LetTheWicketStand();
        else
            running.ReplayTheBall();
    }

    /// <summary>
    /// Out posts a ball without runs that dismisses the striker; not out posts the same ball
    /// without a dismissal, after action has moved to ReplayClosed.
    /// </summary>
    private void CloseLbwReplay()
    {
        replays.HideReplay();
        if (!batting.LBW)
            action = GroundAction.ReplayClosed;
        running.PostResult(
            batting.LBW
                ? BallResult.Legal(0).Dismissing(CONTROLLER.StrikerIndex, Dismissal.LegBefore)
                : BallResult.Legal(0)
        );
    }
}
