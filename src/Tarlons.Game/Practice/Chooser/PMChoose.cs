namespace Tarlons.Game;

/// <summary>The frame of the practice scene: the choice of a practice, its end, and the way back to the menu.</summary>
public sealed partial class PMChoose : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public enum SelectedMode
    {
        none,
        batting,
        bowling,
        bowlingPace,
        bowlingSpin,
    }

    private const int ChooseBatting = 1;
    private const int ChooseBowling = 2;
    private const int ChoosePace = 1;
    private const int ChooseSpin = 2;

    /// <summary>Outlives the scene: a practice ends by a reload, and this tells which panel comes next.</summary>
    public static ref SelectedMode selectedMode => ref Here.selectedMode;

    public PracticeModeModel practiceModel = null!;
    public PMBattingController practiceBattingController = null!;
    public PMBowlingController practiceBowlingController = null!;
    public CameraSystem camera = null!;

    /// <summary>The settings page of this scene.</summary>
    public SettingsTabAnimations settings = null!;

    /// <summary>The nets stand still under the settings page; this is the pace to go on at when it is left.</summary>
    private float? heldTimeScale;

    /// <summary>The view of the nets behind the panels.</summary>
    public Camera overview = null!;

    private static bool Guided => PMOnboardingManager.FIRSTTIME_USER_EXPERIANCE;

    protected override void OnEnable()
    {
        AndroidBack.OnBack += BackButtonAction;
        CONTROLLER.isLoadingpage = false;
        LoadingScreen.Instance.HideMe();
    }

    protected override void OnDisable() => AndroidBack.OnBack -= BackButtonAction;

    protected override void OnStart()
    {
        if (selectedMode == SelectedMode.bowling)
            BackToBowlerSelectionMenu();
        backMainMenu.Visible = backBattingOrBowlingMenu.Visible = !Guided;
    }

    /// <summary>Opens the settings over the nets, which stand still until it is left.</summary>
    public void OpenSettings()
    {
        heldTimeScale ??= Clock.TimeScale;
        Clock.TimeScale = 0;
        settings.OnClick();
    }

    protected override void OnStep()
    {
        if (heldTimeScale is not { } pace || SettingsAreOpen)
            return;
        Clock.TimeScale = pace;
        heldTimeScale = null;
    }

    private bool SettingsAreOpen => settings.SettingsPageScript.Node.ActiveInHierarchy;

    public void ChooseTypeOfPracticeMode(int val)
    {
        if (val == ChooseBatting)
            StartBatting();
        else if (val == ChooseBowling)
            OfferBowlers();
        LoadingScreen.Instance.HideMe();
    }

    public void BowerSelection(int val)
    {
        // The panel is also reached by a reload, with no choice of bowling made in this scene.
        practiceBattingController.PracticeMode = PracticeType.Bowling;
        if (val == ChoosePace)
            TakeBowler(
                PMBowlingController.TypeOfBowler.fast,
                SelectedMode.bowlingPace,
                "Practice_Bowling_Fast",
                "FTUE_4"
            );
        else if (val == ChooseSpin)
            TakeBowler(
                PMBowlingController.TypeOfBowler.spin,
                SelectedMode.bowlingSpin,
                "Practice_Bowling_Spin",
                "FTUE_6"
            );
        ActivateALLNessoryItems();
        LoadingScreen.Instance.HideMe();
    }

    public void ActivateALLNessoryItems()
    {
        LoadingScreen.Instance.ShowMe(Tips.PracticeMode, "Loading...");
        selectionChoose.Visible = bowlingChoose.Visible = overview.Enabled = false;
        practiceModel.Node.SetActive(true);
        practiceBattingController.Node.SetActive(true);
        practiceBowlingController.Node.SetActive(true);
        camera.Enabled = true;
        ExitButton.Visible = SettingsButton.Visible = true;
        SkipButton.Visible = Guided;
    }

    /// <summary>Ends the running practice, and loads the scene again on the panel before it.</summary>
    public void ResartLevel()
    {
        if (Guided)
            PMOnboardingManager.CompleteLesson(selectedMode);
        selectedMode = selectedMode is SelectedMode.none or SelectedMode.batting
            ? SelectedMode.none
            : SelectedMode.bowling;
        LoadingScreen.Instance.ShowMe(Tips.PracticeMode, "Loading please wait");
        LeaveNothingBehind();
        Scenes.LoadAsync(Scenes.Active.Index);
    }

    public void backButtonToBattingOrBowilingMenu()
    {
        if (Guided)
            return;
        selectedMode = SelectedMode.batting;
        ResartLevel();
    }

    public void LoadMainMenu()
    {
        if (Guided)
            return;
        (CONTROLLER.LoadedFromPage, CONTROLLER.BackFromPractice) = ("Practice", true);
        LoadingScreen.Instance.ShowMe(Tips.None, "Mainmenu loading.. Please wait..");
        LeaveNothingBehind();
        ManageScene.loadScene(ManageScene.MainMenu);
    }

    public void BackToBowlerSelectionMenu() => (selectionChoose.Visible, bowlingChoose.Visible) = (false, true);

    public void BackButtonAction()
    {
        // The back key leaves the settings page alone, not the practice under it.
        if (Guided || SettingsAreOpen)
            return;
        if (selectedMode == SelectedMode.none)
            LoadMainMenu();
        else if (selectedMode == SelectedMode.bowling)
            backButtonToBattingOrBowilingMenu();
        else
            ResartLevel();
    }

    /// <summary>The player may leave with the ball frozen, or a special delivery chosen.</summary>
    private void LeaveNothingBehind()
    {
        // Left running, it could freeze a ball in the frames before the next scene comes.
        practiceBattingController.Enabled = false;
        PMBowlingController.ResetAllSpecialBowlingStaticVaribles();
        Clock.TimeScale = 1;
    }

    private void StartBatting()
    {
        CONTROLLER.BattingTeamIndex = CONTROLLER.myTeamIndex;
        practiceBattingController.PracticeMode = PracticeType.Batting;
        ActivateALLNessoryItems();
        selectedMode = SelectedMode.batting;
        Report("Practice_Batting", "FTUE_1");
    }

    private void OfferBowlers()
    {
        selectedMode = SelectedMode.bowling;
        BackToBowlerSelectionMenu();
        if (Guided)
            AnalyticsController.Instance.logEvent("FTUE_3");
    }

    private void TakeBowler(PMBowlingController.TypeOfBowler type, SelectedMode mode, string report, string lesson)
    {
        CONTROLLER.BowlingTeamIndex = CONTROLLER.myTeamIndex;
        practiceBowlingController.selectABowler = type;
        practiceBattingController.currentBowlerType = type.ToString();
        selectedMode = mode;
        Report(report, lesson);
    }

    private static void Report(string practice, string lesson)
    {
        AnalyticsController.Instance.logEvent(practice);
        if (Guided)
            AnalyticsController.Instance.logEvent(lesson);
    }

    private sealed partial class WorldState
    {
        public SelectedMode selectedMode;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
