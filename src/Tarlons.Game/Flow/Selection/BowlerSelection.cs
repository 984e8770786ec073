/*
 * Keeps the bowling side's choice for each over and the fallback used when nobody chooses.
 * OverCompleted closes the rows that the rota bars and draws a bowler into currentBowler; ShowMe
 * then opens the page, and a tap, a received row or BowlerSelectionAuto replaces or confirms that
 * draw through Mark. SendBowlerRPC sends the result, and ContinueFromBowlerSelectionScreen settles
 * it and runs MoveOn after the acknowledgement. Rows index the list of bowlers, not the side, so
 * SetCurrentBowlerIndex translates before the bowler is brought on. With two against two,
 * StartSetNowlerFielder does the choosing.
 */
namespace Tarlons.Game;

/// <summary>The page on which the bowling side chooses the bowler of each over. Bowlers go by their row.</summary>
public sealed class BowlerSelection : SelectionPage, IBowlingPage
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public BowlersTab BowlersTabScript = null!;

    /// <summary>The row chosen for this over, or drawn in case nobody chooses.</summary>
    public int currentBowler = -1;

    /// <summary>The row of the last over's bowler.</summary>
    public int lastBowlerIndex = -1;

    /// <summary>The same bowler's position in his side.</summary>
    public int LastBowlerIndex;
    public int prevOverWickets;

    protected override int PageIndex => ScreenIndex.BowlerSelection;
    protected override bool OwnSideChooses => CONTROLLER.UserIsBowling;
    protected override bool ChoosersHaveMovedOn => Room.GetBowlingTeamSelectionDone() == 1;

    private List<int> Bowlers => GameModelScript.BowlersIndexArray;
    /// <summary>
    /// Built anew at each read, so it reflects the balls bowled so far and the present
    /// lastBowlerIndex.
    /// </summary>
    private BowlerRota Rota => BowlerRota.OfBowlingSide(Bowlers, lastBowlerIndex);

    public void ShowMe()
    {
        if (CONTROLLER.gameCompleted)
            return;
        // Kept now because BringOnBowler and FitBowler are later given the previous bowler along
        // with the new one.
        LastBowlerIndex = CONTROLLER.CurrentBowlerIndex;
        DisplayList();
        Begin(CONTROLLER.BowlingTeamIndex, "Bowling attack");
        Prompt("CHOOSE BOWLER", 32, "BOWLER");
        if (Room.Is2v2Mode())
            Run(StartSetNowlerFielder());
        if (!IsChooser)
            return;
        Room.SetBowlingTeamSelectionDone(0);
        if (!GameModelScript.isGamePaused)
            Run(CheckForTimerStart(TurnKind.BowlerSelection));
    }

    public override void HideMe()
    {
        GameModelScript.BowlingControlsScript.ResetBowlingParameters();
        base.HideMe();
    }

    public void setBowlerAction() => BowlingActions.Deal(CONTROLLER.PlayingTeamList[0]);

    public void resetPanel()
    {
        currentBowler = lastBowlerIndex = -1;
        // The list of bowlers must be rebuilt before DisplayList, which fills the rows from it.
        GameModelScript.BowlersIndexArray = BowlerRota.RowsOf(CONTROLLER.PlayingTeamList[CONTROLLER.BowlTeamIndex]);
        DisplayList();
        InningsCompleted();
    }

    public void OverCompleted()
    {
        // lastBowlerIndex must already name the bowler of the finished over, or he stays open for
        // the next. In a 20-over match a bowler is also closed once he has bowled four overs.
        var rota = Rota;
        for (var row = 0; row < Bowlers.Count; row++)
            rows[row].State = rota.MayBowl(row) ? RowState.Normal : RowState.Inactive;
        GetRandomBowler();
    }

    /// <summary>
    /// Before any draw currentBowler is -1, and row 0 is lit instead.
    /// </summary>
    public void UpdateScoreCard() => rows[Math.Max(0, currentBowler)].State = RowState.Active;

    public void InningsCompleted() => Array.ForEach(rows, row => row.State = RowState.Normal);

    public void SetBowlerIndex() => lastBowlerIndex = currentBowler;

    public void ResartGemeSpec()
    {
        for (var row = 0; row < Bowlers.Count; row++)
            if (CheckRemainingOvers(row))
                rows[row].State = RowState.Inactive;
        // Comes after the loop so that the current bowler shows as active even when his quota is
        // used; he then becomes the last bowler.
        UpdateScoreCard();
        SetBowlerIndex();
    }

    /// <summary>True when this bowler has used his quota.</summary>
    public bool CheckRemainingOvers(int row) => Rota.HasUsedQuota(row);

    public void GetRandomBowler()
    {
        // A confirmed choice is not redrawn while the page still shows it. isSettled stays true
        // until the next Begin, so a hidden page must be let through.
        if (isSettled && IsVisible)
            return;
        // Has to precede the draw, since Unmark finds the old row through currentBowler.
        Unmark();
        var rota = Rota;
        // The draw sets the row without lighting it, which leaves it free for BowlerSelectionAuto
        // to mark.
        currentBowler = Dice.Pick(CONTROLLER.PowerPlay ? rota.PowerPlayCandidates() : rota.Candidates());
        // An overdue bowler overrides the draw, even in the power play. With 3, 1 and 1 overs
        // left, the first has more than the other two together, so all other rows are closed.
        if (rota.Overdue(CONTROLLER.oversSelectedIndex) is not { } overdue)
            return;
        currentBowler = overdue;
        foreach (var other in rows.Where((_, row) => row != overdue))
            other.State = RowState.Inactive;
    }

    public void onBowlerSelection(string value)
    {
        if (!TakesTaps || !Mark(RowNamed(value)))
            return;
        Room.SelectBowler(currentBowler);
        ContinueBtn.Visible = true;
    }

    public void SetBowlerIndexToOthers(int row)
    {
        if (IsVisible && !isSettled)
            Mark(row);
    }

    public void BowlerSelectionAuto()
    {
        // If a tap has already marked this row, Mark refuses it and it is not sent a second time.
        if (!isSettled && Mark(currentBowler))
            Room.SelectBowler(currentBowler);
    }

    public override void NavigateToNextPage()
    {
        if (Room.IsBowlingTeamNotSpec() || Room.BowlingTeamCurrentBowler())
            SendBowlerRPC();
    }

    public void SendBowlerRPC()
    {
        GameModelScript.BowlingControlsScript.ResetBowlingParameters();
        Room.ContinueFromBowlerSelectionScreen(currentBowler);
    }

    /// <summary>Takes the first choice that names a bowler, and moves on once all have it.</summary>
    public void ContinueFromBowlerSelectionScreen(int row)
    {
        // The first valid row settles the page, and later ones are dropped here.
        if (!IsVisible || isSettled || !IsRow(row))
            return;
        // Mark refuses a row that is already active, so currentBowler is set separately below and
        // does not depend on its answer.
        Mark(row);
        (currentBowler, isSettled, ContinueBtn.Visible) = (row, true, false);
        Run(Acknowledged(ScreenAck.Bowler, 0.3f, MoveOn));
    }

    /// <summary>
    /// Turns the row into a position in the side: with bowlers at positions 6, 7 and 9, row 2
    /// brings on player 9.
    /// </summary>
    public void SetCurrentBowlerIndex() => GameModelScript.BringOnBowler(Bowlers[currentBowler], LastBowlerIndex);

    public void SetCurrentBowlerIndexSpec() => GameModelScript.FitBowler(LastBowlerIndex);

    /// <summary>Two against two the partners bowl in turn. The one whose over it is says so, and draws the bowler.</summary>
    public Routine StartSetNowlerFielder()
    {
        var info = Room.roomInfo;
        info.ResetBatsmanSelectionNBowler2();
        // Emptied so that answers from the last over do not count towards this one.
        info.BowlerShowme.Clear();
        if (!OwnSideChooses)
            yield break;
        // Counts completed overs: after one over the result is odd, after two it is even.
        var isOddOver = CONTROLLER.BattingTeam.currentMatchBalls / CONTROLLER.totalBallInOver % 2 == 1;
        // The holder of the drawn seat goes on after an even number of overs and the partner after
        // an odd one. The other waits here, and goes on only if left alone.
        yield return Wait.Until(() => IsAlone || Room.HoldsDrawnSeat(Room.GetWhoBowlFirst2v2()) != isOddOver);
        if (IsAlone)
            Room.SetCurrentBowler2v2();
        // All members must have answered about the seats, and then about the open page, before a
        // bowler is drawn and sent.
        yield return Run(AskEverybody(DeclareSeats, 2, info.BowlerUpdated, info.FielderUpdated));
        yield return Run(AskEverybody(Room.CheckBowlerSelctionOpenForAll, 2, info.BowlerShowme));
        SelectAutoBowler();
    }

    public void SelectAutoBowler()
    {
        GetRandomBowler();
        BowlerSelectionAuto();
        SendBowlerRPC();
    }

    protected override void OnStart() => AfkTimer.instance.SetBowlerSelection();

    protected override Box Layout() => Layout("Bowler", "O - M - R - W", onBowlerSelection, out BowlersTabScript);

    private static void DeclareSeats()
    {
        Room.SetBowlNon2v2(OwnSeat.Type);
        Room.SetFielderNon2v2(OwnSeat.Partner);
    }

    private bool IsRow(int row) => row >= 0 && row < Bowlers.Count;

    private void DisplayList()
    {
        foreach (var (row, player) in rows.Zip(Bowlers.Select(index => CONTROLLER.BowlingPlayers[index])))
        {
            var bowling = player.BowlerList;
            bowling.bowlingSkill = GameModel.InForm(bowling.bowlingSkill);
            if (player.isBowler != "0")
                player.BatsmanList.battingSkill = GameModel.InForm(player.BatsmanList.battingSkill);
            var skill = CardFigures.Share(
                TarlonsJsonReader.GetLevel(player.bowlingLevel),
                SkillTreeConstants.GetMaxLevelBowling(player)
            );
            row.Show(player, CardFigures.BowlingStyle(bowling).ToUpperInvariant(), skill);
            if (bowling.BallsBowled > 0)
                row.Note.Text =
                    $"{CardFigures.Overs(bowling.BallsBowled)} - {bowling.Maiden} - {bowling.RunsGiven} - {bowling.Wicket}";
        }
        BowlersTabScript.ImageChanger(Bowlers.Count);
    }

    private bool Mark(int row)
    {
        if (!IsRow(row) || rows[row].State != RowState.Normal)
            return false;
        // The old row is released before currentBowler changes, because Unmark looks it up there.
        Unmark();
        (rows[row].State, currentBowler) = (RowState.Active, row);
        return true;
    }

    private void Unmark()
    {
        // Only an active row goes back to normal; one closed by the rota stays closed.
        if (IsRow(currentBowler) && rows[currentBowler].State == RowState.Active)
            rows[currentBowler].State = RowState.Normal;
    }

    private void MoveOn()
    {
        if (Room.IsBowlingTeamNotSpec())
            Room.SetBowlingTeamSelectionDone(1);
        EndTurn();
        HideMe();
        // While a snapshot is awaited the page still closes, but the bowler is not brought on from
        // here.
        if (!Room.IsAwaitingSnapshot)
            SetCurrentBowlerIndex();
        GameModelScript.BowlingControlsScript.ResetBowlingParameters();
    }
}
