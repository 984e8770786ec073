/*
 * Runs the batting side's choice in one of two modes, told apart by waitingForOpeners: two
 * openers, or one man after a wicket. ShowMe picks the branch from the controller's striker and
 * non-striker indexes, fills the rows and sets the prompt. An opener's tap goes only to the room
 * and is marked when SelectBatsmanIndexToOthers receives it, while the next man is marked at once
 * on the chooser's device and then sent to the others. Continue leads through NavigateToNextPage
 * to SendBatsmanRPC, which sends the marked rows. The AutoSelect methods make the same marks
 * without a tap.
 */
namespace Tarlons.Game;

/// <summary>The page on which the batting side chooses its openers, and the next man in after each wicket.</summary>
public sealed partial class BatsmanSelection : SelectionPage
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const string Striker = "Striker";
    private const string NonStriker = "Non-Striker";
    private const int NoRow = -1;

    /// <summary>
    /// Decides how a mark is read: as a toggle on two opener places while true, as a swap of the
    /// one incoming man while false.
    /// </summary>
    public bool waitingForOpeners;
    public int strikerIndex = NoRow;
    public int nonstrikerIndex = NoRow;

    /// <summary>The place in the order that the incoming batsman takes, and the row chosen for it.</summary>
    public int nextBatsmanIndex;
    public int currentBatsmanIndex;

    /// <summary>The openers' marks now arriving were made by the turn timer.</summary>
    public bool IsAutoSelect;

    public bool isStrikerSelected => strikerIndex != NoRow;
    public bool isNonStrikerSelected => nonstrikerIndex != NoRow;

    protected override int PageIndex => ScreenIndex.BatsmanSelection;
    protected override bool OwnSideChooses => CONTROLLER.UserIsBatting;
    protected override bool ChoosersHaveMovedOn => Room.GetBattingTeamSelectionDone() == 1;

    private static PlayerInfo[] Players => CONTROLLER.BattingPlayers;

    public void ShowMe()
    {
        if (CONTROLLER.gameCompleted)
            return;
        Begin(CONTROLLER.BattingTeamIndex, "Batting order");
        CONTROLLER.CurrentPage = "batsmanselection";
        // Indexes 0 and 1 stand for an innings whose openers are still to be chosen; any other
        // pair leads to the list for the next man in.
        if (CONTROLLER.StrikerIndex == 0 && CONTROLLER.NonStrikerIndex == 1)
            selectOpeningBatsman();
        else
            DisplayList();
        UpdatePrompt();
        if (Room.Is2v2Mode())
            Run(StartStrikerNNonStriker());
        if (!IsChooser)
            return;
        // Clears the flag that ChoosersHaveMovedOn reads, so that the last choice does not pass
        // for this one.
        Room.SetBattingTeamSelectionDone(0);
        // UpdatePrompt runs again once both players have the page, because TakesTaps may have been
        // false at the first call and kept Continue hidden.
        Run(CheckForTimerStart(TurnKind.BatsmanSelection, started: UpdatePrompt));
    }

    public void resetPanel()
    {
        foreach (var (row, player) in rows.Zip(Players))
        {
            var style = player.BatsmanList.BattingHand == "L" ? "Left Hand Batsman" : "Right Hand Batsman";
            row.Show(
                player,
                style,
                CardFigures.Share(
                    TarlonsJsonReader.GetLevel(player.battingLevel),
                    SkillTreeConstants.GetMaxLevelBatting(player)
                )
            );
            row.State = RowState.Normal;
        }
    }

    public void resetPanelObj()
    {
        (strikerIndex, nonstrikerIndex, waitingForOpeners) = (NoRow, NoRow, true);
        resetPanel();
    }

    /// <summary>
    /// DisplayList leaves waitingForOpeners as it finds it, so the flag has to be cleared before
    /// the page is shown for the next man.
    /// </summary>
    public void ResetEveryThingBatsManSelection()
    {
        (strikerIndex, nonstrikerIndex, waitingForOpeners) = (NoRow, NoRow, false);
        nextBatsmanIndex = currentBatsmanIndex = 0;
    }

    public void SetStrikerNNonStrikerIndex() =>
        (strikerIndex, nonstrikerIndex) = (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex);

    /// <summary>An opener is marked only when the room sends the tap back, as it does to every device.</summary>
    public void onBatsmanSelection(string name)
    {
        var row = RowNamed(name);
        if (TakesTaps && (waitingForOpeners || MarkNextBatsman(row)))
            Room.SelectBatsman(row);
    }

    public void SelectBatsmanIndexToOthers(int row)
    {
        if (!IsVisible || isSettled || !IsRow(row))
            return;
        // The chooser marked its next man when it sent him, so only the other devices mark him
        // here. Openers are marked here on all devices, the chooser's included.
        if (waitingForOpeners)
            selectOpeners(row);
        else if (!IsChooser)
            MarkNextBatsman(row);
    }

    public void SetAutoSelectVal(int v)
    {
        // Only the change to 1 wipes the marks made by hand; a repeated 1 leaves alone the
        // automatic marks that have arrived since.
        if (v == 1 && !IsAutoSelect && waitingForOpeners && !isSettled)
            resetPanelObj();
        IsAutoSelect = v == 1;
    }

    public override void NavigateToNextPage()
    {
        if (!Room.IsBattingTeamNotSpec())
            return;
        SendBatsmanRPC();
    }

    public void SendBatsmanRPC()
    {
        // The second argument tells the two cases apart: a row for the non-striker, or NoRow when
        // a single batsman comes in.
        if (waitingForOpeners)
            Room.SelectStrikerIndex(strikerIndex, nonstrikerIndex);
        else
            Room.SelectStrikerIndex(currentBatsmanIndex, NoRow);
    }

    public void SendBatsmanRPCForAFK() => Room.SelectStrikerIndex(0, 1);

    public void AutoSelectOpeners()
    {
        if (isSettled)
            return;
        // The marks must be empty first, since selectOpeners toggles. With row 0 already the
        // striker, sending 0 would take him off, and sending 1 would then make row 1 the striker.
        resetPanelObj();
        Room.IsAutoSelectOpeners(1);
        Room.SelectBatsman(0);
        Room.SelectBatsman(1);
    }

    public void AutoSelectNextBatsman()
    {
        // When the next in the order is still the one marked, MarkNextBatsman refuses him and
        // nothing is sent; he stays the choice in currentBatsmanIndex.
        if (!isSettled && MarkNextBatsman(nextBatsmanIndex))
            Room.SelectBatsman(nextBatsmanIndex);
    }

    protected override void OnStart() => AfkTimer.instance.SetBatsmanSelectionScript();

    protected override Box Layout() => Layout<BattingListTab>("Batsman", "", onBatsmanSelection, out _);

    private static bool IsRow(int row) => row >= 0 && row < Players.Length;

    private void selectOpeningBatsman()
    {
        resetPanelObj();
        // Once these are NoRow, the test for 0 and 1 in ShowMe fails until the controller's
        // indexes are set again.
        currentBatsmanIndex = CONTROLLER.StrikerIndex = CONTROLLER.NonStrikerIndex = NoRow;
        SetBatsmenSkill();
    }

    /// <summary>The wicket has already marked the next in the order, so he comes in unless another is picked.</summary>
    private void DisplayList()
    {
        // The openers hold rows 0 and 1, so after one wicket the next man is row 2. The row must
        // exist, which allows nine wickets down at most.
        nextBatsmanIndex = currentBatsmanIndex = CONTROLLER.BattingTeam.currentMatchWickets + 1;
        resetPanel();
        foreach (var (row, player) in rows.Zip(Players))
        {
            var batting = player.BatsmanList;
            row.State = ListRow.StateOf(batting);
            if (row.State != RowState.Normal)
                row.Note.Text =
                    $"{batting.RunsScored}{(row.State == RowState.Active ? "*" : "")} ({batting.BallsPlayed})";
        }
        // Follows the loop because the loop may have written a score on this row.
        rows[nextBatsmanIndex].Note.Text = "Next in";
        SetBatsmenSkill();
    }

    private static void SetBatsmenSkill()
    {
        foreach (var player in Players)
            player.BatsmanList.battingSkill = GameModel.InForm(player.BatsmanList.battingSkill);
    }

    private void selectOpeners(int row)
    {
        // Picking 3 and then 5 gives striker 3 and non-striker 5. Picking 3 again empties only the
        // striker's place, and 7 then fills it. With both places full, a third row changes
        // nothing.
        if (row == strikerIndex)
            strikerIndex = NoRow;
        else if (row == nonstrikerIndex)
            nonstrikerIndex = NoRow;
        else if (!isStrikerSelected)
            strikerIndex = row;
        else if (!isNonStrikerSelected)
            nonstrikerIndex = row;
        PaintOpeners();
    }

    private void PaintOpeners()
    {
        foreach (var (index, row) in rows.Index())
        {
            row.Note.Text =
                index == strikerIndex ? Striker
                : index == nonstrikerIndex ? NonStriker
                : "";
            row.State = row.Note.Text == "" ? RowState.Normal : RowState.Active;
        }
        UpdatePrompt();
    }

    private bool MarkNextBatsman(int row)
    {
        // An active or inactive row is refused, so the man already marked cannot be marked twice.
        // The old row is cleared before currentBatsmanIndex moves on, as that index is the only
        // record of it.
        if (rows[row].State != RowState.Normal)
            return false;
        (rows[currentBatsmanIndex].State, rows[currentBatsmanIndex].Note.Text) = (RowState.Normal, "");
        (rows[row].State, rows[row].Note.Text) = (RowState.Active, "Next in");
        currentBatsmanIndex = row;
        return true;
    }

    private void UpdatePrompt()
    {
        var instruction =
            !waitingForOpeners ? "SELECT BATSMAN"
            : !isStrikerSelected ? "SELECT STRIKER"
            : !isNonStrikerSelected ? "SELECT NON-STRIKER"
            : "";
        Prompt(instruction, 40, "BATSMAN");
        // Openers need both places filled, which leaves the instruction empty. The next man needs
        // no tap, because one is marked from the start.
        ContinueBtn.Visible = TakesTaps && (!waitingForOpeners || instruction == "");
    }
}
