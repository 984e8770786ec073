/*
 * Builds the squad page's widgets and keeps those that other methods fill or read. BuildLayout
 * makes the preview, then the header tabs, the kit and squad columns, the editor and the dialogs,
 * and leaves the page hidden. The column methods assign fields inside the expressions that build
 * their boxes, so these widgets cannot be used before BuildLayout has run. Hinted records
 * walkthrough targets on the way.
 */
namespace Tarlons.Game;

public sealed partial class MySquadPage
{
    /// <summary>
    /// The editor has this many rows, so a player beyond it would have none.
    /// </summary>
    private const int MostPlayers = 25;

    /// <summary>The training tab goes into its body, beside <see cref="squadMainContent"/>.</summary>
    public PageView squadWindow = null!;

    /// <summary>The kit and squad tabs. The training tab counts as shown while this is hidden.</summary>
    public Box squadMainContent = null!;

    /// <summary>Holds the selected player's skill, training or recovery card.</summary>
    public Box CardSlot = null!;

    public PlayerSkillPanel playerSkillPanel = null!;
    public PlayerTrainingPanel playerTrainingPanel = null!;
    public PlayerRecoveryPanel playerRecoveryPanel = null!;

    /// <summary>
    /// The first array holds the rows of the squad tab, the second those of the editor, with the
    /// eleven's rows before the rest.
    /// </summary>
    public SquadList[] PlayerTeamList = [],
        PlayerSquadList = [];

    private TabBar topBar = null!,
        listTabs = null!;
    private Box JerseyAndPXI = null!,
        SquadContent = null!,
        SideBowlerTypePanel = null!,
        PopUpText = null!;
    private PageView EditSquadPanel = null!;
    private ScrollView elevenRows = null!;
    private ScrollView squadRect = null!;
    private Button SaveButtonAtBottom = null!,
        SwapButton = null!;
    private TextInput InputScriptPlayerName = null!,
        JerseyNoInputField = null!;
    private Toggle PlayerSideCaptainBarToggle = null!,
        PlayerSideWicketKeeperBarToggle = null!;
    private Picture sideBarRoleIcon = null!;
    private Label PlayerBatsmanTypeSideHolder = null!,
        PlayerBowlerTypeSideHolder = null!,
        PlayerSideBarOverallType = null!,
        criticalStaminaTxt = null!,
        exhaustedStaminaTxt = null!,
        trainingCountTxt = null!,
        recoveryCountTxt = null!,
        PopUpTextReason = null!;

    /// <summary>
    /// Widgets by hint number, for BeginGuidance to hand to the walkthrough's helpers.
    /// </summary>
    private readonly Dictionary<int, Box> hintTargets = [];

    private Label PlayerNameSideHolder => InputScriptPlayerName.Placeholder;
    private Label PlayerJerseyNoSideHolder => JerseyNoInputField.Placeholder;

    public void BuildLayout()
    {
        // Has to come first, because PreviewColumn asks it for its view.
        Preview = SquadPreview.Create();
        topBar = Tabs(
            Tab("KIT", jerseyTopBar, Icons.TshirtCrew),
            Tab("SQUAD", mySquadBar, Icons.AccountGroup),
            Tab("TRAINING", OpenTrainingTab, Icons.Dumbbell)
        );
        // The preview stands outside both the kit panel and the squad content, so either can be
        // hidden without it.
        JerseyAndPXI = Row(
            PreviewColumn(),
            Hinted(7, KitPanel()),
            SquadContent = Row(ListColumn(), SideColumn()).Grow().Tall()
        );
        Node.Show(
            squadWindow = Page("MY SQUAD", GoBack, squadMainContent = Stack(JerseyAndPXI).Grow()).InHeader(topBar),
            EditSquadPanel = Editor().Hidden(),
            PopUpText = Dialog(
                    "Team not valid",
                    SimplyHidePopUp,
                    PopUpTextReason = Paragraph("", 22).Rich().Centred(),
                    Actions(MainButton("OK", SimplyHidePopUp))
                )
                .Hidden(),
            KitsSwappedNotice()
        );
        Node.StartHidden();
    }

    private Box PreviewColumn() =>
        Column(Preview.View().Grow(), SaveButtonAtBottom = MainButton("SAVE CHANGES", SaveChanges, Icons.ContentSave))
            .Gap(12)
            .Width(300)
            .Tall();

    private Box ListColumn()
    {
        listTabs = Tabs(
            Tab("PLAYING XI", () => ChangeList(PlayingEleven)),
            Tab("REST OF SQUAD", () => ChangeList(RestOfSquad))
        );
        var edit = Hinted(12, Button("EDIT", OpenSquadEditPage, Icons.SwapHorizontal).Height(44));
        // Enough rows for the rest of a full squad. With an eleven of 11 that is 25 - 11 = 14,
        // which also covers the eleven.
        PlayerTeamList = Repeat(MostPlayers - SquadDraft.ElevenSize, row => new SquadList(() => PlayerSelected(row)));
        squadRect = Hinted(9, Rows(PlayerTeamList));
        var counts = Row(
            Count("Critical", Icons.BatteryAlertVariantOutline, Palette.Bad, out criticalStaminaTxt, () =>
                ExplainStamina(-1)
            ),
            Count("Exhausted", Icons.BatteryLow, Palette.Orange, out exhaustedStaminaTxt, () => ExplainStamina(1)),
            Count("Training", Icons.Dumbbell, Palette.Sky, out trainingCountTxt, OpenTrainingTab),
            Count("Recovery", Icons.HeartPulse, Palette.Good, out recoveryCountTxt, OpenRecoveryTab)
        );
        return Column(Row(listTabs, Spacer(), edit), SquadList.Legend(), squadRect, Hinted(10, counts.Gap(Unit)))
            .Grow()
            .Tall();
    }

    /// <summary>
    /// The band is -1 for critical and 1 for exhausted stamina, as the count buttons pass it.
    /// </summary>
    private static void ExplainStamina(int band) => TrainingUnlocks.instance.InfoPopUp(band);

    private void OpenRecoveryTab()
    {
        // Recovery is shown inside the training tab, so that is opened first.
        OpenTrainingTab();
        Training.OpenRecoveryContent();
    }

    /// <summary>
    /// The label comes back through an out parameter, so that the caller can keep it and update the
    /// number, which starts at 0.
    /// </summary>
    private static Button Count(string name, Icons icon, Color color, out Label count, Action onClick) =>
        StripButton(onClick, Icon(icon, 24).Tint(color), Column(count = Heading("0", 22), Note(name, 13)).Gap(-4))
            .Named(name + " count")
            .Tint(Palette.Panel)
            .Pad(10, 0)
            .Gap(Unit)
            .Height(52)
            .Grow();

    private const float RowGap = 4;

    /// <summary>The editor's rows at their tallest, when its lists have the height for it.</summary>
    private const float TallestEditorRow = 60;

    private static ScrollView Rows(IEnumerable<SquadList> rows) =>
        ScrollView(rows.Select(row => row.MainButton).ToArray()).With(it => it.Content.Gap = RowGap);

    /// <summary>
    /// The editor's rows share the height of its lists, up to a comfortable row, so that the eleven fills its side
    /// rather than leave an empty band under it on a tall window; a longer rest of the squad still scrolls.
    /// </summary>
    private void FitTheEditorsRows()
    {
        // A hidden editor is left alone; its rows are fitted by a call made while it is active.
        if (!EditSquadPanel.Node.ActiveInHierarchy)
            return;
        var shown = PlayerSquadList.Count(row => row.MainButton.Visible);
        // Both lists get one row height, so the longer one decides. With an eleven of 11, 25
        // visible rows give 14 here, and 20 give 11.
        var most = Math.Max(SquadDraft.ElevenSize, shown - SquadDraft.ElevenSize);
        // The gaps come off first: 14 rows in a height of 640 give (640 - 13 * 4) / 14 = 42, which
        // is then clamped.
        var height = (elevenRows.Size.Y - (most - 1) * RowGap) / most;
        foreach (var row in PlayerSquadList)
            row.MainButton.Height = Math.Clamp(height, SquadList.RowHeight, TallestEditorRow);
    }

    private Box SideColumn()
    {
        InputScriptPlayerName = Field("Player name", NameLimits.PlayerNameMax, NameLimits.Allows, DoneEditing);
        JerseyNoInputField = Field(
            "Shirt number",
            NameLimits.ShirtNumberDigits,
            char.IsAsciiDigit,
            OnJerseyNoChangesCompleted
        );
        var sideBar = Card(
            Row(Labelled("Name", InputScriptPlayerName).Grow(), Labelled("No.", JerseyNoInputField).Width(92))
                .Gap(Unit),
            Row(
                    sideBarRoleIcon = Picture(null, 56),
                    Column(
                            PlayerSideBarOverallType = Heading("", 26),
                            PlayerBatsmanTypeSideHolder = Note(),
                            SideBowlerTypePanel = PlayerBowlerTypeSideHolder = Note()
                        )
                        .Gap(0)
                        .Grow()
                )
                .Height(80),
            Row(
                    PlayerSideCaptainBarToggle = Toggle("Captain", DoneChangingCaptain),
                    PlayerSideWicketKeeperBarToggle = Toggle("Keeper", DoneChangingKeeperOrWicket)
                )
                .Height(40)
        );
        playerSkillPanel = PlayerSkillPanel.Create(isSquadPage: true);
        // The hint points at the slot and not at the panel, so it holds whichever card is shown
        // there.
        CardSlot = Hinted(11, Stack(playerSkillPanel).Grow());
        return Column(sideBar.Pad(16).Gap(Unit), CardSlot).Gap(12).Width(380).Tall();
    }

    /// <summary>
    /// Each change goes to IfEditedCheck, and onEndEdit gets the text when editing ends. The filter
    /// judges single characters, so a rule about the whole text belongs in one of those handlers.
    /// </summary>
    private TextInput Field(string name, int limit, Func<char, bool> filter, Action<string> onEndEdit)
    {
        var field = TextInput(name, limit, onEndEdit).MinWidth(0);
        (field.Filter, field.Changed) = (filter, IfEditedCheck);
        // The placeholder has the colour of normal text, so an empty field can show a present
        // value as if it were filled in.
        field.Placeholder.Font(Face.Condensed).ShownWhen(() => field.Text == "").Tint(Palette.Text);
        return field.Holding(
            Icon(Icons.Pencil, 18).Tint(Palette.Muted).At(Anchor.Right, -10).ShownWhen(() => !field.IsFocused)
        );
    }

    private PageView Editor()
    {
        // One array serves both sides, and row counts through the whole of it: the first row on
        // the right is ElevenSize, not 0.
        PlayerSquadList = Repeat(MostPlayers, row => new SquadList(() => PlayerSquadListSelected(row)));
        SwapButton = Button("SWAP", SwapPlayingXI, Icons.SwapHorizontal);
        var page = Page(
            "EDIT SQUAD",
            CloseSquadEditPage,
            Row(
                    Hinted(13, Side("Playing XI", PlayerSquadList[..SquadDraft.ElevenSize], out elevenRows)),
                    Hinted(15, SwapButton),
                    Hinted(14, Side("Rest of squad", PlayerSquadList[SquadDraft.ElevenSize..], out _))
                )
                .Grow(),
            Footer(
                    Note("", 18).Rich().Following(() => SideBalance).Grow(),
                    MainButton("CONFIRM", SaveChangesAfterSquadChangeOnTick, Icons.CheckBold)
                        .ShownWhen(() => SquadChangeMade)
                )
                .Height(52)
        );
        // The back button exists only once the page is built, so its hint is recorded afterwards.
        Hinted(CloseEditorHint, page.Back);
        return page;

        // The eleven's scroll view goes out for FitTheEditorsRows to measure; the other side's is
        // dropped.
        static Box Side(string title, SquadList[] rows, out ScrollView list) =>
            Column(Heading(title, 26), SquadList.Legend(), list = Rows(rows)).Gap(4).Grow().Tall();
    }

    private T Hinted<T>(int hint, T target)
        where T : Box
    {
        // The target is returned so that a call can wrap a widget in place. A number used twice
        // keeps the later widget.
        hintTargets[hint] = target;
        return target;
    }
}
