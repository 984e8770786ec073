/*
 * Lists a side's bowlers with their figures, beside the totals of the side that bats against them.
 * A row's number isn't a player's position, so List records in listed who stands where, and
 * updates look the row up there. In play ShowMe opens the card and at once moves on to
 * SelectCurrentBowlerIndex, unless the match is paused or over. A spectator's card is refilled
 * first and stays open.
 */
namespace Tarlons.Game;

/// <summary>The bowling side's card, which spectators can open.</summary>
public sealed partial class BowlingScoreCard : ScoreCard, IBowlingPage
{
    /// <summary>For each row in use, the player's position in his side.</summary>
    private List<int> listed = [];

    /// <summary>Passes straight on to whatever comes after the card.</summary>
    public void ShowMe()
    {
        // Opens the card with the rows as they last were; NavigateToNextPage would do nothing if
        // it were still closed.
        Present();
        NavigateToNextPage();
    }

    public void ShowMeSpectator()
    {
        DisplayList(CONTROLLER.BowlingTeamIndex);
        Present();
    }

    public override void HideMe()
    {
        GameModelScript.AllowChat(true);
        GameModelScript.GroundCameraController.HideMe();
        BackKeyEnable = false;
        Close();
    }

    public void ResetBowlingCard()
    {
        // -1 stands for no row, so a bowler must be chosen before SelectCurrentBowlerIndex uses
        // currentBowler as an index.
        currentBowler = lastBowlerIndex = -1;
        // Renews BowlersIndexArray, which the next line lists.
        GetBowlersInTeam(CONTROLLER.BowlTeamIndex);
        List(CONTROLLER.PlayingTeamList[CONTROLLER.BowlTeamIndex], GameModelScript.BowlersIndexArray);
        CopyTotals();
    }

    public void UpdateScoreCard() => UpdateScoreCardForAutoPlay(CONTROLLER.CurrentBowlerIndex);

    public void UpdateScoreCardForAutoPlay(int player)
    {
        // Turns a position in the side into a row: with 6, 8 and 9 listed, player 8 is in row 1. A
        // player who isn't listed gives -1, and only the totals are refreshed.
        if (listed.IndexOf(player) is var row and >= 0)
            Fill(rows[row], CONTROLLER.BowlingPlayers[player], RowState.Active);
        CopyTotals();
    }

    /// <summary>Once a side's innings in the field is over, only those who bowled are listed.</summary>
    public void DisplayList(int teamID)
    {
        var side = SideOf(teamID);
        var isOver = side.inningsPlayed == "yes";
        List(
            side,
            BowlerRota.RowsOf(side).FindAll(player => !isOver || side.PlayerList[player].BowlerList.BallsBowled > 0)
        );
        // Marks the current bowler, but also copies the match's totals, so the totals of this
        // innings have to be written afterwards.
        if (!isOver && teamID == CONTROLLER.BowlingTeamIndex)
            UpdateScoreCard();

        // Runs and extras belong to the opponents of the side listed: for the user's team these
        // are the other team's, and the reverse.
        var batting = CONTROLLER.TeamList[
            teamID == CONTROLLER.myTeamIndex ? CONTROLLER.opponentTeamIndex : CONTROLLER.myTeamIndex
        ];
        (Scoretext.Text, Extrastext.Text) = (CardFigures.Score(batting), CardFigures.Extras(batting));
        Overstext.Text = $"Overs {CardFigures.Overs(batting.currentMatchBalls)}({CONTROLLER.totalOvers})";
    }

    public void userBowlingAfterInningsComplete()
    {
        var side = CONTROLLER.PlayingTeamList[CONTROLLER.BowlTeamIndex];
        List(side, BowlerRota.RowsOf(side));
        // Preselects the first row, so that a valid bowler is set when the innings begins.
        currentBowler = 0;
        CopyTotals();
    }

    protected override void GoOnWithTheMatch() => SelectCurrentBowlerIndex();

    protected override bool ScoreUnderTheRows => true;

    /// <summary>
    /// After the name, Fill passes its values in this order; the column without a heading holds the
    /// bowling style.
    /// </summary>
    protected override Box Layout() =>
        Layout(
            "Bowler",
            ("", 200, false),
            ("Overs", 64, true),
            ("Mdns", 64, true),
            ("Runs", 64, true),
            ("Wkts", 64, true),
            ("Econ", 64, true)
        );

    private void Present()
    {
        // Keeps the bowler's position in his side, which SelectCurrentBowlerIndex passes on when
        // the next one comes on.
        LastBowlerIndex = CONTROLLER.CurrentBowlerIndex;
        Present(CONTROLLER.BowlingTeamIndex, CONTROLLER.BattingTeamIndex);
    }

    private void List(PlayingTeamInfo side, List<int> players)
    {
        listed = players;
        foreach (var (index, row) in rows.Index())
        {
            // Rows beyond the list are hidden and keep their old text: with five bowlers, rows 0
            // to 4 show.
            row.Plate.Visible = index < players.Count;
            if (row.Plate.Visible)
                Fill(row, side.PlayerList[players[index]], RowState.Normal);
        }
    }

    private static void Fill(CardRow row, PlayerInfo player, RowState state)
    {
        var bowling = player.BowlerList;
        row.Show(
            state,
            player.ScoreboardName,
            CardFigures.BowlingStyle(bowling),
            CardFigures.Overs(bowling.BallsBowled),
            bowling.Maiden,
            bowling.RunsGiven,
            bowling.Wicket,
            CardFigures.Economy(bowling.RunsGiven, bowling.BallsBowled)
        );
    }
}
