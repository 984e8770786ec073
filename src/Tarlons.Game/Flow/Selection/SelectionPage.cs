/*
 * Holds the eleven rows, the prompt, the Continue button and the waiting that both selection pages
 * use. A derived page builds its sheet through Layout, then calls Begin at each showing to reset
 * the state and open, and Prompt to word the heading. IsChooser says whether this device may
 * choose at all, and TakesTaps whether it may do so now. CheckForTimerStart holds the turn timer
 * back until both players are on the page, and isSettled ends the choosing until the next Begin.
 */
namespace Tarlons.Game;

/// <summary>
/// What choosing a batsman and choosing a bowler share: one side marks rows and confirms, every other device watches,
/// and all move on together.
/// </summary>
public abstract partial class SelectionPage : MatchPage
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int Eleven = 11;
    private const int SecondsToChoose = 13;
    private const float SecondsBeforeSpectatorCheck = 5;

    public Label TopRightBarText = null!;
    public Button ContinueBtn = null!;

    protected PickRow[] rows = [];
    private Box lines = null!;
    private TeamBar teamBar = null!;

    /// <summary>The choice has been confirmed, and is being acknowledged.</summary>
    protected bool isSettled;

    public IReadOnlyList<PickRow> Rows => rows;
    public Button? ChatBG => GameModelScript.ChatBG;

    /// <summary>One of <see cref="ScreenIndex"/>.</summary>
    protected abstract int PageIndex { get; }

    protected abstract bool OwnSideChooses { get; }
    protected abstract bool ChoosersHaveMovedOn { get; }

    /// <summary>Two against two nobody chooses by hand.</summary>
    protected bool IsChooser => OwnSideChooses && !Room.IsSpectator() && !Room.Is2v2Mode();
    /// <summary>
    /// Changes while the page is open, as the other player arrives or the choice is settled, so it
    /// is read at each tap rather than stored.
    /// </summary>
    protected bool TakesTaps => IsChooser && !isSettled && Room.BothPlayersAreOn(PageIndex);

    /// <summary>The partner has gone for good, so this seat does its side's every part.</summary>
    protected static bool IsAlone => Room.roomInfo.YouHaveToPlayAlone;
    protected static Seat OwnSeat => Seats.Of(Room.userType)!;

    public virtual void HideMe()
    {
        // Begin switched chat off, and only a page that is showing switches it back on.
        if (IsVisible)
            GameModelScript.AllowChat(true);
        ContinueBtn.Visible = false;
        GameModelScript.GroundCameraController.HideMe();
        Close();
    }

    public abstract void NavigateToNextPage();

    public void StartResynch()
    {
        // A spectator still here after the choosers have moved on has missed the change, and
        // catches up by a resynchronisation.
        if (Room.IsSpectator() && ChoosersHaveMovedOn)
            GameModelScript.ReSynchSpecInternal();
    }

    protected Box Layout<TList>(string players, string note, Action<string> onPick, out TList list)
        where TList : SelectionList, new()
    {
        rows = Repeat(Eleven, row => new PickRow(row, onPick));
        teamBar = new(TopRightBarText = Heading().Wrapped().Right().Width(500));
        ContinueBtn = MainButton("CONTINUE", NavigateToNextPage).Hidden();
        lines = Column(Array.ConvertAll(rows, row => row.Plate)).Gap(3).Having(out list);
        // The list shares the page's own array, so a change to a row shows in both.
        list.Rows = rows;
        return MatchUi.OverTheGround(
            MatchUi.Sheet(
                900,
                teamBar.Root,
                PickRow.Headings(players, note),
                lines,
                Footer(KeysFooter(), ContinueBtn).Height(52)
            )
        );
    }

    protected void Begin(int teamIndex, string job)
    {
        GameModelScript.spectatorCam.OrNull()?.HideSpecControls();
        GameModelScript.HideWarningMessage();
        GameModelScript.GroundCameraController.ShowMe(-1);
        GameModelScript.CloseChatBox();
        GameModelScript.AllowChat(false);
        // In the first innings the batting side is the one that batted first, and in the second it
        // is the bowling side: both comparisons are then false, and so equal.
        var battedFirst = (teamIndex == CONTROLLER.BattingTeamIndex) == (CONTROLLER.currentInnings == 0);
        teamBar.Show(CONTROLLER.PlayingTeamList[teamIndex], job, Room.Is2v2Mode() ? TeamNumber(battedFirst) : null);
        isSettled = ContinueBtn.Visible = false;
        // Depends on IsChooser alone, because the other player may not have arrived yet; the tap
        // handlers test TakesTaps themselves.
        foreach (var row in rows)
            row.Button.Interactable = IsChooser;
        Open();
        if (!Room.Is2v2Mode())
            Run(PublishScreenIndex());
        After(SecondsBeforeSpectatorCheck, StartResynch);
    }

    /// <summary>Tells the chooser what to do, and everybody else whom they are waiting for.</summary>
    protected void Prompt(string instruction, float size, string chosen)
    {
        // For a spectator OwnSideChooses only settles which of the two players' names is shown.
        var chooser =
            !Room.IsSpectator() ? "YOUR OPPONENT"
            : OwnSideChooses ? CONTROLLER.ud_UserName
            : CONTROLLER.OpponentGooglePlayUserName;
        (TopRightBarText.Text, TopRightBarText.FontSize) =
            IsChooser ? (instruction, size)
            : Room.Is2v2Mode() ? ("PLEASE WAIT... ", 20)
            : ($"PLEASE WAIT... {chooser} IS SELECTING THE {chosen}", 20);
    }

    /// <summary>The turn timer starts only when both players have the page.</summary>
    protected Routine CheckForTimerStart(string kind, Action? started = null)
    {
        yield return Wait.RealSeconds(0.1f);
        yield return Wait.Until(() => Room.BothPlayersAreOn(PageIndex));
        GameModelScript.GroundControllerScript.reviews.StopCanAskReview();
        // The choice may have been settled during the wait, and a timer started now would run for
        // a finished turn.
        if (isSettled)
            yield break;
        AfkTimer.instance.StartTimer(SecondsToChoose, kind);
        started?.Invoke();
    }

    /// <summary>Two against two: asks again and again until every member has answered.</summary>
    protected static Routine AskEverybody(Action ask, float seconds, params List<int>[] answers)
    {
        // Asks at least once, and stops only when each list holds as many answers as there are
        // players. With four players, lists of 4 and 3 mean another round.
        do
        {
            ask();
            yield return Wait.Seconds(seconds);
            foreach (var answered in answers)
                MultiplayerManager.CountOnce(answered, Room.userType);
        } while (answers.Any(answered => answered.Count < Room.currentNoOfPlayers));
    }

    /// <summary>
    /// The name must begin with two digits, so "07" followed by anything gives row 7; a shorter or
    /// non-numeric start throws.
    /// </summary>
    protected static int RowNamed(string name) => int.Parse(name[..2]);

    private Routine PublishScreenIndex()
    {
        // Has no end of its own, and repeats the page's index every half second for as long as the
        // routine is run.
        while (true)
        {
            yield return Wait.RealSeconds(0.5f);
            Room.UpdateScreenIndex(PageIndex);
        }
    }
}
