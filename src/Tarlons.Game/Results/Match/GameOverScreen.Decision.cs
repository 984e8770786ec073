/*
 * Turns the end of a match into one verdict and carries out what follows from it. DisPlayResult
 * handles the usual ending and gets past gameCompleted only once, while DisSpec serves the late
 * spectator; both hand two scores to Decide. Decide compares them and calls Win, Lose or Tie,
 * which set the texts and rating changes and start the uploads. Only then does it log the result
 * and have Present draw the screen. InterruptWin must be set before DisPlayResult runs, since it
 * selects real or made-up scores.
 */
namespace Tarlons.Game;

// The decision, which is made once: whichever ending reaches it first holds.
public sealed partial class GameOverScreen
{
    // Values of InterruptWin. Any other means that the match was cut short and the real scores decide.
    public const int PlayedOut = -1;
    public const int ForcedWin = 0;
    public const int ForcedLoss = 1;

    /// <summary>The value of <see cref="teamWon"/> until the decision, and after a tie.</summary>
    public const int Nobody = -1;

    private const int WeekendLives = 3;

    /// <summary>The hub shows the rating's last move by this preference: 1 up, 2 down.</summary>
    private const string ArrowKey = "Arrow";

    public int InterruptWin = PlayedOut;
    public int teamWon = Nobody;
    public bool SpecDisconnectedR;

    /// <summary>The sentence that a hosted room reports.</summary>
    public string WinEsportsText = "";

    /// <summary>The margin as the match history shows it.</summary>
    public string HistoryResultText = "";

    private enum Verdict
    {
        Won,
        Lost,
        Tie,
    }

    private static TeamInfo OwnSide => CONTROLLER.TeamList[CONTROLLER.myTeamIndex];
    private static TeamInfo OtherSide => CONTROLLER.TeamList[CONTROLLER.opponentTeamIndex];
    private static string OwnName => CONTROLLER.ud_UserName;
    private static string OtherName => CONTROLLER.OpponentGooglePlayUserName;

    /// <summary>
    /// False for a forced result and also for a match cut short on its real scores.
    /// </summary>
    private bool WasPlayedOut => InterruptWin == PlayedOut;

    public void DisPlayResult(bool SpecDisconnected)
    {
        if (GameModelScript.gameCompleted)
            return;
        GameModelScript.gameCompleted = true;
        StopPlay();
        RecordCompletion();
        if (CONTROLLER.FirstTimeNoPlayAgain)
            CONTROLLER.FirstTimeNoPlayAgain = PlayAgainButton.Visible = false;
        // Must come before Decide, because WorkOutRatings calculates from both ratings and
        // ShowSides displays them.
        if (!CONTROLLER.PLAYMULTIPLAYER)
            (CONTROLLER.SkillRate, CONTROLLER.OpponentSkillRate) = (1000, 4000);

        // A forced result uses made-up scores, of which only the order matters for the verdict.
        // Their lead of 5 is no real margin, so ShowTitle and SendMatchResult leave the margin out
        // unless the match was played out.
        var (own, other) = InterruptWin switch
        {
            ForcedWin => (10, 5),
            ForcedLoss => (5, 10),
            _ => (OwnSide.currentMatchScores, OtherSide.currentMatchScores),
        };
        Decide(own, other, SpecDisconnected);
        if (Net.IsSpectator())
            DismissSpectatorControls();
    }

    /// <summary>For a spectator who missed the end: the scores are those that the competitors sent to the room.</summary>
    public void DisSpec()
    {
        screen.Visible = true;
        Decide(Net.matchInfo.myscr, Net.matchInfo.oppscr, SpecDisconnectedR);
        DismissSpectatorControls();
        LoadingScreen.Instance.HideMe();
    }

    private void StopPlay()
    {
        Net.SetMatchStatus(MatchState.MatchCompleted);
        Net.StopGettingServerStatus();
        CONTROLLER.InterruptStart = CONTROLLER.isMatchMakingPage = false;
        GameModelScript.StopPlay();
        Interruptions.StopWaiting();
    }

    private void Decide(int own, int other, bool connectionLost)
    {
        // Comes before Win, Lose and Tie, because they can start an upload whose reply puts the
        // server's answer into MatchWorth, and a later reset could discard it.
        MatchWorth.Reset();
        var verdict =
            own > other ? Verdict.Won
            : own < other ? Verdict.Lost
            : Verdict.Tie;
        // A tie is stored as up, since Tie gives both sides Rating.TieGain.
        Prefs.SetInt(ArrowKey, verdict == Verdict.Lost ? 2 : 1);
        if (verdict == Verdict.Won)
            Win(own - other);
        else if (verdict == Verdict.Lost)
            Lose(other - own);
        else
            Tie();
        RecordResult(verdict);
        LeftMatch.End();
        SessionLog.MatchEnded(
            verdict.ToString().ToLowerInvariant(),
            InterruptWin is ForcedWin or ForcedLoss,
            connectionLost
        );

        // Follows the verdict's own method because it shows HistoryResultText and, in a ranked
        // match, respects a Play Again button that Lose has hidden.
        Present(verdict, connectionLost);
        if (IsRandomMatch)
            Run(MissionsTracker.instance.PushMatchCompleteStats());
        ManualField.instance.OrNull()?.destroyManualField();
        GameModelScript.ShowWaitingForOpponent(false);
    }

    private void Win(int lead)
    {
        (teamWon, MissionsController.isWinGame) = (CONTROLLER.myTeamIndex, true);
        MissionsTracker.instance.OrNull()?.TrackMissionStatus();
        WeekendRewards.instance.OrNull()?.GameWinner = true;
        WorkOutRatings(won: true);

        // The margin is worked out from the winner's side: whether the winner batted first, the
        // lead, and the winner's wickets. Lose therefore reverses the batting test and passes the
        // other side's wickets.
        var margin = WinningMargin.Of(CONTROLLER.meFirstBatting == 1, lead, OwnSide.currentMatchWickets);
        WinEsportsText = $"{OwnName} BEAT {OtherName}{(margin.InRuns ? "\n" : "")} BY {margin}";
        HistoryResultText = $"BY {margin.Short}";
        // HistoryResultText must be complete by now, because Report stores it and the upload sends
        // it.
        if (IsRandomMatch && CONTROLLER.PLAYMULTIPLAYER)
            Report(WonCode);
        if (WasPlayedOut)
            Run(ShowAskForReview());
        // WonByInterruptionCode makes SendPreimumLobbyDetails replace the "BEAT" sentence built
        // above, whose margin would come from made-up scores.
        if (Net.IsEsporstsMode())
            Run(SendPreimumLobbyDetails(WasPlayedOut ? WonCode : WonByInterruptionCode));
    }

    private void Lose(int lead)
    {
        teamWon = CONTROLLER.opponentTeamIndex;
        WorkOutRatings(won: false);
        HistoryResultText =
            $"BY {WinningMargin.Of(CONTROLLER.meFirstBatting != 1, lead, OtherSide.currentMatchWickets).Short}";
        if (IsRandomMatch && CONTROLLER.PLAYMULTIPLAYER)
            Report(LostCode);
        if (CONTROLLER.isWeekendChallenge && CONTROLLER.WeekendKnockoutCount >= WeekendLives)
            PlayAgainButton.Visible = false;
        // A forced loss, or one in a friend match, leaves the stored count of losses as it was.
        LoseMatch = IsRandomMatch && WasPlayedOut;
        if (LoseMatch)
            Prefs.SetInt(LossesKey, Prefs.GetInt(LossesKey) + 1);
    }

    private void Tie()
    {
        MissionsController.isMatchTie = true;
        // Both first entries hold a gain here, though the second array otherwise holds a loss.
        // teamWon stays Nobody, which is how RatingChanges knows that both sides rise.
        acheivedSkillRate = SrArrayWinLoss[0] = SrArrayWinLossOpp[0] = Rating.TieGain;
        (WinEsportsText, HistoryResultText) = ($"MATCH IS A TIE BETWEEN {OwnName} AND {OtherName}", "TIE");
        if (IsRandomMatch && CONTROLLER.PLAYMULTIPLAYER)
            Report(TieCode);
        if (WasPlayedOut && Net.IsEsporstsMode())
            Run(SendPreimumLobbyDetails(TieCode));
    }

    private void DismissSpectatorControls()
    {
        GameModelScript.spectatorCam.HideSpecControls();

        // In a silver room no camera closes the views with the spectator's controls.
        SpectatorExtraControls.instance.CloseViews();
        GameModelScript.ShowResynchButton(false);
        GameModelScript.ShowHomeButton(false);
        GameModelScript.StopSyncing();
    }
}
