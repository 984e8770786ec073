/*
 * Shows how each batsman of a side stands, using the rows, totals and paging of ScoreCard. The
 * match enters through ShowMe, a spectator through SpectatorBattingScoreCard, and both refill the
 * rows before the card opens. Between showings, UpdateScoreCard refreshes the pair at the wicket.
 * Leaving the card in a running match leads to the bowling card.
 */
namespace Tarlons.Game;

/// <summary>The batting side's card, shown after each over. Row i is the i-th of the batting order.</summary>
public sealed class BattingScoreCard : ScoreCard
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int SecondsToRead = 12;

    public void ShowMe()
    {
        // Only one against one is there nobody else to keep waiting.
        var waitsForUser = !Room.IsEsporstsMode() && !Room.Is2v2Mode();
        if (waitsForUser)
            AfkTimer.instance.StartTimer(SecondsToRead, TurnKind.BattingScoreCard);
        GameModelScript.GroundCameraController.ShowMe(-1);
        // Set before the card is presented, because Frame reads it to choose size and place, and
        // NavigateToNextPage reads it to decide whether the match goes on.
        IsSpectator = false;
        SpectatorBattingScoreCard();
        // Works only once the card is open, as NavigateToNextPage returns at once for a card that
        // isn't visible.
        if (!waitsForUser)
            NavigateToNextPage();
    }

    /// <summary>
    /// Leaves IsSpectator as it is, so whoever opens the card for a look must have set it.
    /// </summary>
    public void SpectatorBattingScoreCard()
    {
        GameModelScript.CloseChatBox();
        DisplayList(CONTROLLER.BattingTeamIndex);
        Present(CONTROLLER.BattingTeamIndex, CONTROLLER.BowlingTeamIndex);
        GameModelScript.BattingControlsScript.RunBtnActivaion(false);
        GameModelScript.BattingControlsScript.EnableCancelRun(false);
    }

    public override void HideMe()
    {
        BackKeyEnable = false;
        // NavigateToNextPage clears IsSpectator after this call, so the flag still tells here who
        // had the card open.
        if (IsSpectator)
            GameModelScript.AllowChat(true);
        Close();
    }

    public void ResetBattingCard()
    {
        // Rows get a name and no values, which makes Show blank the columns left from an earlier
        // innings.
        foreach (var (row, player) in rows.Zip(CONTROLLER.BattingPlayers))
            row.Show(RowState.Normal, player.ScoreboardName);
        CopyTotals();
    }

    public void UpdateScoreCard()
    {
        UpdateWicket(CONTROLLER.StrikerIndex);
        UpdateWicket(CONTROLLER.NonStrikerIndex);
        CopyTotals();
    }

    public void UpdateWicket(int row)
    {
        // An index outside the order, such as -1, yields null and changes nothing.
        if (CONTROLLER.BattingPlayers.ElementAtOrDefault(row) is { } player)
            Fill(rows[row], player, player.PlayerName);
    }

    public void RestartGame() => DisplayList(CONTROLLER.BattingTeamIndex);

    public void DisplayList(int teamID)
    {
        foreach (var (row, player) in rows.Zip(SideOf(teamID).PlayerList))
            Fill(row, player, player.ScoreboardName);
        CopyTotals();
    }

    /// <summary>
    /// Here teamID is used directly as a position in PlayingTeamList.
    /// </summary>
    public string GetStrikeRate(int teamID, int player) =>
        CardFigures.StrikeRate(CONTROLLER.PlayingTeamList[teamID].PlayerList[player].BatsmanList).ToString();

    public string GetBatsmanShortName(int teamID, int player) =>
        CONTROLLER.PlayingTeamList[teamID].PlayerList[player].ScoreboardName;

    protected override void OnStart() => AfkTimer.instance.SetBattingScoreCard();

    protected override void GoOnWithTheMatch() => GameModelScript.ShowBowlingScoreCard();

    /// <summary>
    /// The columns take the values of Fill in the same order: two status texts, runs, balls and
    /// fall of wicket. A change to one needs the same change in the other.
    /// </summary>
    protected override Box Layout() =>
        Layout(
            "Batsman",
            ("", 210, false),
            ("", 170, false),
            ("Runs", 64, true),
            ("Balls", 64, true),
            ("FOW", 64, true)
        );

    private static void Fill(CardRow row, PlayerInfo player, string name)
    {
        var batting = player.BatsmanList;
        var state = ListRow.StateOf(batting);
        // In the Normal state a row has its name alone. Otherwise the figures appear, with the
        // fall of wicket kept blank unless the row is Inactive.
        if (state == RowState.Normal)
            row.Show(state, player.ScoreboardName);
        else
            row.Show(
                state,
                name,
                batting.Status,
                batting.Status1,
                batting.RunsScored,
                batting.BallsPlayed,
                state == RowState.Inactive ? batting.FOW : null
            );
    }
}
