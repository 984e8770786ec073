namespace Tarlons.Game;

/// <summary>What the batting and the bowling card share: a side's bar, a line for each player, and the innings' totals.</summary>
public abstract class ScoreCard : MatchPage
{
    public Label Scoretext = null!;
    public Label Extrastext = null!;
    public Label Overstext = null!;

    /// <summary>The back key may close the card.</summary>
    public bool BackKeyEnable;

    /// <summary>A spectator opened the card for a look; closing it leads nowhere.</summary>
    public bool IsSpectator;

    private const float LookScale = 0.82f;
    private static readonly Vector2 LookPlace = new(-110, -4);
    private static readonly Vector2 OwnPlace = new(0, MatchUi.Lowered);

    protected CardRow[] rows = [];
    private TeamBar teamBar = null!;
    private Picture veil = null!;
    private Box sheet = null!;

    public abstract void HideMe();

    /// <summary>Where the card stands, in window pixels.</summary>
    public Area SheetRect => sheet.ScreenRect;

    /// <summary>Whether the open card stands over any of this box.</summary>
    public bool Covers(Box other) => IsVisible && SheetRect.Overlaps(other.ScreenRect);

    public void NavigateToNextPage()
    {
        if (!IsVisible)
            return;
        HideMe();
        if (IsSpectator)
            IsSpectator = false;
        else if (GameModelScript.gameCompleted)
        {
            GameModelScript.GameOverScreenScript.DisplayGameOverScreen();
            GameModelScript.action = MatchAction.GameOver;
        }
        else if (GameModelScript.isGamePaused)
            GameModelScript.AgainToGamePauseScreen();
        else
            GoOnWithTheMatch();
    }

    public void AnimateScoreCard() => MatchUi.Reveal(Node, rows.Select(row => row.Plate), 0.02f);

    protected abstract void GoOnWithTheMatch();

    /// <summary>
    /// The totals are the batting side's, so a card headed by the other side shows them with the overs and extras, where
    /// they cannot be read as its own.
    /// </summary>
    protected virtual bool ScoreUnderTheRows => false;

    protected Box Layout(string players, params (string Heading, float Width, bool IsFigure)[] columns)
    {
        rows = Repeat(11, _ => new CardRow([
            .. columns.Select(column => column.IsFigure ? Cell("", column.Width) : Label("", 16).Width(column.Width)),
        ]));
        Scoretext = Figure("", ScoreUnderTheRows ? 32 : 48);
        teamBar = ScoreUnderTheRows ? new() : new(Scoretext);
        var headings = columns.Select(column =>
            Overline(column.Heading)
                .Width(column.Width)
                .With(it => it.TextAlign = column.IsFigure ? Align.Centre : Align.Start)
        );
        var totals = Row(
                Overstext = Heading("", 26),
                Extrastext = Heading("", 26).Tint(Palette.Muted).Grow(),
                MainButton("CONTINUE", Continue)
            )
            .Gap(32)
            .Pad(12, 0, 0, 0);
        if (ScoreUnderTheRows)
        {
            totals.Append(Scoretext);
            Scoretext.Node.SiblingIndex = 0;
        }
        sheet = MatchUi.Sheet(
            900,
            teamBar.Root,
            Row(Overline(players).Grow(), headings.ToArray()).Gap(12).Pad(12, 0),
            Column(Array.ConvertAll(rows, row => row.Plate)).Gap(3),
            totals
        );
        return veil = MatchUi.OverTheGround(sheet);
    }

    /// <summary>
    /// A spectator who opens the card for a look keeps his views, his way back and the score strip up beside it, so it
    /// stands smaller, to their left, between the notices at the top and the strip. The match's own card takes the
    /// ground to itself.
    /// </summary>
    private void Frame()
    {
        var look = IsSpectator && Room.IsSpectator();
        veil.HidesWidgetsBehind = !look;
        veil.Color = look ? Color.Clear : MatchUi.Dusk;
        sheet.Node.LocalScale = new(new Vector2(look ? LookScale : 1), 1);
        var place = look ? LookPlace : OwnPlace;
        sheet.At(place.X, place.Y);
    }

    protected void Present(int team, int opponents)
    {
        teamBar.Show(
            CONTROLLER.PlayingTeamList[team],
            "v " + CONTROLLER.PlayingTeamList[opponents].teamName.ToUpperInvariant()
        );
        BackKeyEnable = GameModelScript.isGamePaused || GameModelScript.gameCompleted;
        GameModelScript.AllowChat(false);
        Frame();
        Open();
        AnimateScoreCard();
    }

    protected void CopyTotals() =>
        (Scoretext.Text, Extrastext.Text, Overstext.Text) = (
            GameModelScript.ScoreStr,
            GameModelScript.ExtraStr,
            GameModelScript.OversStr
        );

    protected static PlayingTeamInfo SideOf(int teamID) =>
        CONTROLLER.PlayingTeamList[teamID == CONTROLLER.myTeamIndex ? 0 : 1];

    private void Continue()
    {
        EndTurn();
        NavigateToNextPage();
    }
}

/// <summary>A line of a scorecard: a name and its columns.</summary>
public sealed class CardRow : ListRow
{
    private readonly Label[] columns;

    public CardRow(Label[] columns)
        : base(Strip(), Color.Lerp(Palette.Raised, Palette.Sky, 0.45f))
    {
        this.columns = columns;
        Plate.Holding(Name.Grow(), columns);
    }

    /// <summary>Columns that are not given are left empty.</summary>
    public void Show(RowState state, string name, params object?[] values)
    {
        (State, Name.Text) = (state, name);
        foreach (var (index, column) in columns.Index())
            column.Text = values.ElementAtOrDefault(index)?.ToString() ?? "";
    }
}
