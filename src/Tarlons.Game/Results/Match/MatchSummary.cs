/*
 * Works out and shows the summary of a finished match. ShowMe remembers the page it came from and
 * calls AssignValues, which settles the winner, then the best three of each side, then the man of
 * the match. The ranking itself is done by MatchFigures; this class picks the sides and hands the
 * results to the innings panels. BackSelected returns to the game-over screen and restores the
 * remembered page.
 */
namespace Tarlons.Game;

/// <summary>Both innings at a glance, the result and the man of the match. Side 0 is the user's.</summary>
public sealed partial class MatchSummary : Component
{
    private const int Tie = -1;

    public GameModel GameModelScript = null!;

    // "My" is the side that batted first.
    public int[] MyTopThreeBatsman = [],
        MyTopThreeBowler = [],
        OppTopThreeBatsman = [],
        OppTopThreeBowler = [];

    /// <summary>The winning side, or -1 after a tie.</summary>
    public int gameWonBy;
    public bool BackKeyEnable;

    private string pageFrom = "";

    /// <summary>
    /// Sides 0 and 1 are fixed to the user and the opponent, so the batting order has to be mapped
    /// onto them: if the user batted second, FirstSide is 1 and ChasingSide 0.
    /// </summary>
    private static int FirstSide => CONTROLLER.meFirstBatting == 1 ? 0 : 1;
    private static int ChasingSide => 1 - FirstSide;

    public void ShowMe()
    {
        (pageFrom, CONTROLLER.CurrentPage) = (CONTROLLER.CurrentPage, "matchsummary");
        BackKeyEnable = matchSummary.Visible = true;
        AssignValues();
    }

    public void HideMe() => (CONTROLLER.CurrentPage, matchSummary.Visible) = (pageFrom, false);

    public void BackSelected()
    {
        BackKeyEnable = false;
        GameModelScript.GameOverScreenScript.DisplayGameOverScreen();
        GameModelScript.action = MatchAction.GameOver;
        HideMe();
    }

    /// <summary>
    /// The order matters: DecideManOfTheMatch reads gameWonBy, which DisPlayResult sets.
    /// </summary>
    public void AssignValues()
    {
        DisPlayResult();
        SetPlayerDetails();
        DecideManOfTheMatch();
    }

    public void DisPlayResult()
    {
        var lead = Total(0).currentMatchScores - Total(1).currentMatchScores;
        if (lead == 0)
        {
            (gameWonBy, matchResultText.Text) = (Tie, "Match Tie");
            return;
        }
        gameWonBy = lead > 0 ? 0 : 1;
        var winner = Total(gameWonBy);
        // Of gets the size of the lead without its sign. With 40 against 47 the lead is -7, so
        // side 1 wins and 7 is passed, along with the winner's wickets and whether it batted
        // first.
        var margin = WinningMargin.Of(gameWonBy == FirstSide, Math.Abs(lead), winner.currentMatchWickets);
        matchResultText.Text = $"{CONTROLLER.PlayingTeamList[gameWonBy].teamName.ToUpperInvariant()} WON BY {margin}";
    }

    public void SetPlayerDetails()
    {
        SortPlayerForSummary();
        // The bowlers are crossed over: the first innings shows the chasing side's bowlers, since
        // they bowled in it.
        firstInnings.Show(FirstSide, GetScore(FirstSide), MyTopThreeBatsman, OppTopThreeBowler);
        secondInnings.Show(ChasingSide, GetScore(ChasingSide), OppTopThreeBatsman, MyTopThreeBowler);
    }

    public void SortPlayerForSummary()
    {
        MyTopThreeBatsman = MatchFigures.TopBatsmen(Players(FirstSide), chased: false);
        MyTopThreeBowler = MatchFigures.TopBowlers(Players(FirstSide), chased: false);
        OppTopThreeBatsman = MatchFigures.TopBatsmen(Players(ChasingSide), chased: true);
        OppTopThreeBowler = MatchFigures.TopBowlers(Players(ChasingSide), chased: true);
    }

    public void DecideManOfTheMatch()
    {
        // After a tie the side whose best player has more points supplies the name. The comparison
        // is strict, so 12 against 12 stays with side 0.
        var side =
            gameWonBy != Tie ? gameWonBy
            : GetPoints(1, GetManOfTheMatch(1)) > GetPoints(0, GetManOfTheMatch(0)) ? 1
            : 0;
        // GetManOfTheMatch may give -1, for which ElementAtOrDefault returns null instead of
        // throwing.
        var best = Players(side).ElementAtOrDefault(GetManOfTheMatch(side));
        // The line names only a player whom the ground has presented; a match presents nobody, so it stays empty.
        var cutScenes = GameModelScript.CutScenesScript;
        manOfThematch.Text =
            cutScenes.ManOfTheSeriesString == "" ? cutScenes.ManOfTheMatchString
            : best is null ? ""
            : $"Man of the Match: {best.PlayerName} ({CONTROLLER.PlayingTeamList[side].abbrevation})";
    }

    /// <summary>
    /// Six balls make an over, so 27 balls read 4.3. Whole overs keep their zero here, 12 balls
    /// giving 2.0, unlike MatchFigures.Overs, which gives 2.
    /// </summary>
    public string GetScore(int TeamID)
    {
        var total = Total(TeamID);
        return $"{total.currentMatchScores}/{total.currentMatchWickets} in {total.currentMatchBalls / 6}.{total.currentMatchBalls % 6} Overs";
    }

    public string GetOverStr(int teamIndex, int playerIndex) =>
        MatchFigures.Overs(Players(teamIndex)[playerIndex].BowlerList.BallsBowled);

    public float GetEconRateForBowler(int TeamID, int playerID) =>
        MatchFigures.Economy(Players(TeamID)[playerID].BowlerList);

    public float GetEconRate(int TeamID, int playerID) => MatchFigures.Thrift(Players(TeamID)[playerID].BowlerList);

    /// <summary>
    /// A negative position, meaning no player, is worth 0, so the result of GetManOfTheMatch can be
    /// passed straight in.
    /// </summary>
    public int GetPoints(int TeamID, int PlayerID) => PlayerID < 0 ? 0 : MatchFigures.Points(Players(TeamID)[PlayerID]);

    /// <summary>The side's best player, or -1 when nobody has a point and nobody bowled tidily.</summary>
    public int GetManOfTheMatch(int TeamID) =>
        MatchFigures.Best(Players(TeamID), player => MatchFigures.Points(player)) is >= 0 and var best
            ? best
            : setPlayer(TeamID);

    /// <summary>
    /// The fallback when nobody has a point: it picks the thriftiest bowler. An economy of 8 gives
    /// a merit of 42, while 50 or more gives nothing above 0 and is passed over.
    /// </summary>
    public int setPlayer(int TeamID) =>
        MatchFigures.Best(Players(TeamID), player => MatchFigures.Thrift(player.BowlerList));

    public bool CompareBestPlayer(int TeamID, int CurrPlayerID, int PrevPlayerID) =>
        MatchFigures.Displaces(Players(TeamID)[CurrPlayerID], Players(TeamID)[PrevPlayerID]);

    private static PlayerInfo[] Players(int side) => CONTROLLER.PlayingTeamList[side].PlayerList;

    /// <summary>
    /// Totals are kept in TeamList under the teams' own indexes, whereas the squads in
    /// PlayingTeamList go by side, so the side is translated first.
    /// </summary>
    private static TeamInfo Total(int side) =>
        CONTROLLER.TeamList[side == 0 ? CONTROLLER.myTeamIndex : CONTROLLER.opponentTeamIndex];
}
