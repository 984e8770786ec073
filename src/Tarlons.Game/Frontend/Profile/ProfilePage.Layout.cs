/*
 * Builds the profile page's controls and keeps those that the page later fills, shows or hides.
 * BuildLayout has to run before the page is opened, because the other methods use these fields
 * without a null check. Most fields are assigned in the middle of the expression that builds the
 * tree. Texts and meters start empty, and opening the page fills them from the team's record and
 * rating.
 */
namespace Tarlons.Game;

public sealed partial class ProfilePage
{
    public TabBar TopBar = null!;
    public Box BottomBar = null!;

    // The statistics and the match history put their own content into their tabs.
    public Box StatsTab = null!,
        WallTab = null!,
        EditTab = null!,
        HistoryTab = null!;

    public TeamFlag TeamFlagBG = null!;
    public Label TeamNameBottomBar = null!,
        CurrentSRText = null!,
        HighestSRText = null!,
        SrText = null!,
        SrFillMeterText = null!;
    public Picture BottomSrDesign = null!,
        BottomStarDesign = null!,
        AdvancerFillAmount = null!,
        RepBarFiller = null!;
    public Box Uparrow = null!,
        DownArrow = null!,
        repBarInfoScreen = null!;

    /// <summary>
    /// Starts hidden, as StoreBlocker does; Withdraw hides both again, so neither cover outlives a
    /// page that is left.
    /// </summary>
    public Box ProfileSaveChangesLoading = null!;
    public Box StoreBlocker = null!;
    public Box TutorialPanel = null!;
    /// <summary>
    /// Hint of step n stands at index n - 1. OnBoardTutorial relies on this: step 1 hides index 0
    /// and shows index 1, and step 3 wraps round to index 0 while the whole panel is hidden.
    /// </summary>
    public Hint[] TutorialGO = [];

    private PageView page = null!;

    /// <summary>
    /// The order must match the tabs of TopBar, since SwapHeaderColor uses the index of the visible
    /// panel as the selected tab: with EditTab visible it selects 2, "EDIT TEAM".
    /// </summary>
    private Box[] TabPanels => [StatsTab, WallTab, EditTab, HistoryTab];

    public void BuildLayout()
    {
        TopBar = Tabs(
            Tab("STATISTICS", OpenStatisticsTab),
            Tab("WALL", OpenwallTab),
            Tab("EDIT TEAM", OpenEditprofileTab),
            Tab("HISTORY", OpenMatchHistory)
        );
        // Comes before the page and the hints: the edit tab is the editor's own node, and Guidance
        // points its hints at the editor's panels and save button.
        ProfileEditorScript = ProfileEditor.Create(this);
        page = Page(
            "PROFILE",
            HideMe,
            Stack(
                    StatsTab = Stack().Hidden(),
                    WallTab = WallTabReporterAndProfileOpener.Create().Hidden(),
                    EditTab = Box.Of(ProfileEditorScript.Node),
                    HistoryTab = Stack().Hidden()
                )
                .Grow(),
            BottomBar = StandingBar(),
            repBarInfoScreen = Alert(
                    "Reputation",
                    "Your club's good name. It has no bearing on matches or on your rating.",
                    RepbarClose
                )
                .Hidden(),
            ProfileSaveChangesLoading = Scrim(Column(Spinner(), Heading("Saving changes...")).Centred()).Hidden(),
            StoreBlocker = Scrim().Hidden()
        );
        // Both start hidden. Open shows the tabs except on a first visit, and FirstTimeEditProfile
        // alone shows the guidance.
        Node.Show(page.InHeader(TopBar).Hidden(), TutorialPanel = Guidance().Hidden());
    }

    /// <summary>
    /// Shows the team's flag, name and standing below the tabs. ShowTab hides it beside the match
    /// history and while a new user names his team.
    /// </summary>
    private Picture StandingBar() =>
        Strip(
                TeamFlagBG = TeamFlag(96),
                TeamNameBottomBar = Heading("", 30).Width(220),
                SrCalculation.Badge(80, out BottomSrDesign, out BottomStarDesign),
                Column(
                        Row(SrText = Heading("", 24).Grow(), SrFillMeterText = Label("", 16)),
                        AdvancerFillAmount = Meter(Palette.Gold)
                    )
                    .Grow(),
                Labelled(
                        "Rating",
                        Row(CurrentSRText = Figure("", 34), RatingTrend.Arrows(out Uparrow, out DownArrow)).Gap(4)
                    )
                    .Gap(0),
                Labelled("Highest", HighestSRText = Heading("", 34)).Gap(0),
                Labelled("Reputation", RepBarFiller = Meter().Width(130)).Gap(12),
                IconButton(Icons.InformationOutline, RepBarInfo, 36)
            )
            .Tint(Palette.Panel)
            .Border(Palette.Line, 1)
            .Rounded(12)
            .Pad(20, 8)
            .Gap(24);

    private Box Guidance()
    {
        TutorialGO =
        [
            Step(
                    1,
                    "Name your team",
                    "Give your club a name, and a short one for the scoreboard.",
                    ProfileEditorScript.NamePanel
                )
                .With(it => it.TargetInUse = true),
            Step(2, "Design your flag", "Pick a design and its three colours.", ProfileEditorScript.FlagPanel),
            Step(
                3,
                "Make it yours",
                "Save when you are happy. This first change is free.",
                ProfileEditorScript.SaveBtn
            ),
        ];
        return Stack(TutorialGO);

        // Each hint keeps its own step number and hands it to OnBoardTutorial, which swaps it for
        // the next hint or, after the third, ends the guidance.
        Hint Step(int step, string title, string text, Box target) =>
            Hint.Create(title, text, () => OnBoardTutorial(step)).With(it => it.Target = target);
    }
}
