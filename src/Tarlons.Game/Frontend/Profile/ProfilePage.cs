namespace Tarlons.Game;

/// <summary>The team's identity and standing, with tabs for statistics, the wall, the editor and past matches.</summary>
public sealed partial class ProfilePage : Component
{
    public const string PageName = "MyProfilePage";

    public ProfileEditor ProfileEditorScript = null!;

    /// <summary>The page is open, so the store comes back to it.</summary>
    public bool InProfileEditor;

    /// <summary>A new user is naming his team, and can go nowhere else.</summary>
    public bool FirstTimer;

    // The tab that was asked for while changes were pending.
    public bool ClickingStatsTab;
    public bool ClickingHistoryTab;

    private static PlayingTeamInfo Team => CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex];

    public void ShowMe()
    {
        AndroidBack.OnBack += HideMe;
        AnalyticsController.Instance.logEvent("home_profile_clicked");
        InProfileEditor = true;
        Open(firstTime: false);
    }

    public void FirstTimeEditProfile()
    {
        SetBackButton();
        Open(firstTime: true);
        CONTROLLER.FirstPlayThrough = TutorialPanel.Visible = TutorialGO[0].Visible = true;
        // A new team's first need is its name, so the name box takes the keys under the hints as after them.
        ProfileEditorScript.TeamNameInput.Focus();
    }

    public void OnBoardTutorial(int step)
    {
        if (step is < 1 or > 3)
            return;
        (TutorialGO[step - 1].Visible, TutorialGO[step % 3].Visible) = (false, true);
        // The Enter that went on from a hint ended the name's edit; the box that had the keys takes them again.
        ProfileEditorScript.LastNameInput.Resume();
        if (step < 3)
            return;
        CONTROLLER.FirstPlayThrough = TutorialPanel.Visible = false;
        ProfileEditorScript.BlinkPrompts();
    }

    public void HideMe()
    {
        if (AndroidBack.isPopUp || CONTROLLER.CurrentPage == "Store")
            return;
        CheckForOverlaps();
        if (ProfileEditorScript.HasChanges)
        {
            ProfileEditorScript.FromCloseButton = true;
            ProfileEditorScript.SaveChanges();
            return;
        }
        MainMenu.instance.ShowMe();
    }

    /// <summary>Leaves the screen, whatever is pending: the hub is being shown.</summary>
    public void Withdraw()
    {
        AndroidBack.OnBack -= HideMe;
        AndroidBack.OnBack -= BackOnFirstTime;
        resetAnim();
        InProfileEditor = page.Visible = ProfileSaveChangesLoading.Visible = StoreBlocker.Visible = false;
    }

    public void SetBackButton()
    {
        AndroidBack.OnBack -= BackOnFirstTime;
        AndroidBack.OnBack += BackOnFirstTime;
    }

    public void BackOnFirstTime()
    {
        if (!AndroidBack.isPopUp)
            PopUpManager.instance.ShowPopUp("", "Exit QTX Tarlons?", "Yes", "No", ExitApp);
    }

    public void ExitApp() => AdIntegrate.instance.CallExitTheGame();

    public void OpenStatisticsTab()
    {
        (ClickingStatsTab, ClickingHistoryTab) = (true, false);
        if (!AsksToSave())
            ShowTab(StatsTab);
    }

    public void OpenwallTab() => ShowTab(WallTab);

    public void OpenEditprofileTab()
    {
        ClickingStatsTab = ClickingHistoryTab = false;
        ShowTab(EditTab);
        ProfileEditorScript.ShowMe();
        PatternsTab();
    }

    public void OpenMatchHistory()
    {
        (ClickingStatsTab, ClickingHistoryTab) = (false, true);
        if (AsksToSave())
            return;
        ShowTab(HistoryTab);
        MatchHistoryScript.instance.OrNull()?.ShowMe();
    }

    public void SwapHeaderColor() => TopBar.Selected = Array.FindIndex(TabPanels, panel => panel.Visible);

    /// <summary>Redraws the team's name and flag from its record.</summary>
    public void EditRankingFlag()
    {
        TeamFlagBG.Paint(Team);
        TeamNameBottomBar.Text = Team.teamName.ToUpperInvariant();
        ProfileEditorScript.ShowSavedNames();
    }

    public void RepBarInfo() => repBarInfoScreen.Visible = true;

    public void RepbarClose() => repBarInfoScreen.Visible = false;

    public void PatternsTab() => ProfileEditorScript.ChooseLayer(ProfileEditor.DesignTab);

    public void ColorTab() => ProfileEditorScript.ChooseLayer(1);

    public void ColorTabPattern() => ProfileEditorScript.ChooseLayer(2);

    public void ColorTabOutLine() => ProfileEditorScript.ChooseLayer(3);

    public void CheckForOverlaps() => ProfileEditorScript.CheckForOverlaps();

    /// <summary>The first save has been accepted.</summary>
    public void EndFirstTimeSetup()
    {
        FirstTimer = false;
        FirstRun.End(FirstRun.Identity);
        FirstRun.Begin(FirstRun.Grant);
        HideMe();
    }

    private void Open(bool firstTime)
    {
        (CONTROLLER.CurrentPage, FirstTimer, page.Visible) = (PageName, firstTime, true);
        page.Title.Text = firstTime ? "CREATE YOUR TEAM" : "PROFILE";
        page.Back.Visible = page.Purse.Visible = TopBar.Visible = !firstTime;
        ProfileEditorScript.ShowPrice(isFree: firstTime);
        OpenEditprofileTab();
        EditRankingFlag();

        (CurrentSRText.Text, HighestSRText.Text) = ($"{CONTROLLER.SkillRate}", $"{CONTROLLER.PeakSR}");
        SrCalculation.instance.GetCurrentBadge(BottomSrDesign, BottomStarDesign, SrText, CONTROLLER.SkillRate);
        RatingTrend.Show(Uparrow, DownArrow);
        PlayEntrance();
    }

    private bool AsksToSave()
    {
        CheckForOverlaps();
        if (!ProfileEditorScript.HasChanges)
            return false;
        SwapHeaderColor();
        ProfileEditorScript.SaveChanges();
        return true;
    }

    private void ShowTab(Box shown)
    {
        foreach (var panel in TabPanels)
            panel.Visible = panel == shown;
        BottomBar.Visible = shown != HistoryTab && !FirstTimer;
        SwapHeaderColor();
    }
}
