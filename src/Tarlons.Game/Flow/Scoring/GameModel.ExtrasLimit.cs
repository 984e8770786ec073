namespace Tarlons.Game;

// A side that keeps bowling wides and no-balls is warned twice, and then loses.
public sealed partial class GameModel
{
    private const int OneOverMatch = 6;
    private const float FirstWarningSeconds = 4;

    public int BowlerExtrasCount;
    public int ExtrasTotalAllowed = 7;

    // The first and the last warning have been given.
    public bool FourthWide;
    public bool SeventhWide;

    private bool BreaksExtrasLimit(BallRecord ball, BallEnding ending)
    {
        (ExtrasTotalAllowed, var firstWarningAt, var firstWarning) =
            CONTROLLER.oversSelectedIndex == OneOverMatch
                ? (3, 2, "Bowling two more extras will lead to an instant loss")
                : (7, 4, "Bowling four more extras will lead to an instant loss");
        if (!CONTROLLER.UserIsBowling)
            return false;
        if (ball.ValidBall == 0)
            BowlerExtrasCount++;

        if (BowlerExtrasCount > ExtrasTotalAllowed)
        {
            // The batting side has scored this ball, and both result screens and cards are to show it.
            BookWithoutLeadingOn(ball, ending);
            HideWarningMessage();
            Room.SendOpponentExtrasWin(WinReason.TooManyExtras);
            // A spectator of the bowling side shows the batting side's win: nobody's line failed. Two against two, both
            // seats of the side count its extras, and the one who did not bowl this over is told that his partner did.
            var partnerBowled = Room.Is2v2Mode() && !Room.BowlingTeamCurrentBowler();
            Room.ShowLoss(
                partnerBowled ? LossReason.PartnerTooManyExtras : LossReason.TooManyExtras,
                connectionLost: false
            );
            return true;
        }
        if (BowlerExtrasCount == firstWarningAt && !FourthWide)
        {
            FourthWide = true;
            Warn(firstWarning);
            After(FirstWarningSeconds, HideWarningMessage);
        }
        else if (BowlerExtrasCount == ExtrasTotalAllowed && !SeventhWide)
        {
            (FourthWide, SeventhWide) = (false, true);
            Warn("Bowling one more extra will lead to an instant loss");
        }
        return false;
    }

    /// <summary>
    /// Puts the ball on the card as the batting device scores it, with nothing that would lead on to the next, and in
    /// the match's tally and the profile, so that the report made of them claims what the card shows.
    /// </summary>
    private void BookWithoutLeadingOn(BallRecord ball, BallEnding ending)
    {
        var batting = CONTROLLER.BattingPlayers[ball.Batsman].BatsmanList;
        var bowling = CONTROLLER.BowlingPlayers[ball.Bowler].BowlerList;
        CountBall(ball, ending, batting, bowling);
        AddRuns(ball, batting, bowling);
        if (ball.IsWicket)
        {
            // As the batting device's card has it: the wicket, the batsman's dismissal and the newcomer.
            CallNextBatsman(ball.BatsmanOut);
            WriteDismissal(ball.WicketType, ball.Bowler, ball.Catcher, ball.BatsmanOut);
            CreditBowler(bowling, ball.WicketType);
        }
        else if (ball.IsBoundary)
            CountBoundary(ball, batting);
        CountInProfile(ball);
        MissionsController.TrackCurrentBall(ball.Runs, ball.Extras, ball.ValidBall, ball.Wicket, ball.WicketType);
    }

    private void Warn(string text)
    {
        WarningMessageText.Text = text;
        warningMessage.SetActive(true);
    }
}
