/*
 * Opens the squad page, fetches the squad from the server and moves between the kit, squad and
 * training tabs. ShowMe sends the request; a good reply builds the draft and calls MakeChanges,
 * which picks the tab from IdentifierForTrain, FromTraining and the wager flag, while a bad one
 * ends in GiveUp, which clears the pending flags and leaves. ShowTab shows kit or squad and closes
 * training if it is open. OnStep refreshes the editor and runs the bench's countdowns, and
 * OnLateStep sets the tab marker.
 */
namespace Tarlons.Game;

/// <summary>The user's squad and kit. The training page is its third tab.</summary>
public sealed partial class MySquadPage : Component
{
    public const int KitTab = 0;
    public const int SquadTab = 1;
    public const int TrainingTab = 2;

    // Values of IdentifierForTrain.
    public const int OpenSquadTab = 0;
    public const int OpenKitTab = 1;
    public const int KeepTab = 5;

    public MainMenu MainMenuScript = null!;

    /// <summary>Which of the kit and squad tabs was shown last.</summary>
    public int PageSelector;

    /// <summary>The tab to open when the squad has arrived.</summary>
    public int IdentifierForTrain;

    /// <summary>The page was opened for its training tab.</summary>
    public bool FromTraining;

    // Unlocked slots, and the price of the next one in tokens.
    public int trainingSlotCount,
        recoverySlotCount,
        trainingSlotCost,
        recoverySlotCost;

    private static PlayingTeamInfo Team => CONTROLLER.PlayingTeamList[0];
    private static TrainingManager Training => TrainingManager.instance;
    private bool IsTrainingShown => !squadMainContent.Visible;

    protected override void OnStep()
    {
        TurnWithTyping();
        FitTheEditorsRows();
        SaveButtonAtBottom.Interactable = HasUnsavedEdits;
        Preview.IsWatched = JerseyAndPXI.Node.ActiveInHierarchy && !SquadPageEditOpened;
        if (!IsPlayingXIEdit && !CONTROLLER.isLoadingpage)
            CountDown();
    }

    protected override void OnDisable() => Preview.OrNull()?.IsWatched = false;

    // Countdowns may have run out while the window was minimised.
    protected override void OnPause(bool paused)
    {
        // Only a return to a visible page with countdowns running leads to a fetch, and not while
        // the user is typing, loading or in the store.
        var isBusy = CONTROLLER.isLoadingpage || textFieldEditing || StoreManager.instance.IsShown;
        if (paused || isBusy || !Node.ActiveSelf || IsPlayingXIEdit || countDownList.Count == 0)
            return;
        if (SquadPageEditOpened)
        {
            SquadChangeMade = false;
            CloseSquadEditPage();
        }
        GetMyFullSquad();
    }

    public void ShowMe()
    {
        IdentifierForTrain = OpenSquadTab;
        // Removing first keeps the handler subscribed once however often the page is opened;
        // removing one that is absent does nothing.
        AndroidBack.OnBack -= HideMe;
        if (!CONTROLLER.FirstPlayThrough)
            AndroidBack.OnBack += HideMe;
        CONTROLLER.CurrentPage = SquadPages.Opened;
        JerseyAndPXI.Visible = EditSquadPanel.Visible = false;
        Training.CloseLayers();
        Node.SetActive(true);
        Node.LocalScale = Vector3.One;
        PatternTab();
        SetIntitialHue();
        PrimaryOrSecondary(Primary);
        GetMyFullSquad();
    }

    public void mySquadBar()
    {
        if (!StaysOnline())
            return;
        Guide(ElevenHint);
        ShowTab(SquadTab);
        Preview.TurnTo(SquadPreview.Front, 1);
        ChangeList(PlayingEleven);
        TrainingUnlocks.instance.CloseInfoPopUp();
    }

    /// <summary>Lists the squad afresh after training has changed it.</summary>
    /// <param name="JerseyOrSquad">A value of <see cref="IdentifierForTrain"/>.</param>
    public void UpdateSquad(int JerseyOrSquad)
    {
        if (!StaysOnline())
            return;
        // No fetch here: OpenSquadTab rebuilds the draft from the records in memory, while
        // OpenKitTab and KeepTab leave it as it is.
        IdentifierForTrain = JerseyOrSquad;
        MakeChanges();
    }

    private void GetMyFullSquad() =>
        new ServerCall("GetSquad")
            .Without("bv", "platform")
            .With("req", 1)
            .Behind("Fetching squad data please wait...", Tips.None)
            .For(this)
            .Send(_JsonParse_OpponentSquadList, GiveUp);

    private void _JsonParse_OpponentSquadList(HVWebResponse reply)
    {
        var hasSlots = reply.Body.HasIntegers(
            "TrainingSlotCost",
            "TrainingSlotCount",
            "RecoverySlotCost",
            "RecoverySlotCount"
        );
        // The parser runs only if all four slot values are present, so a reply without them never
        // reaches the squad records.
        if (!hasSlots || !TarlonsJsonReader.ParseMySquadDetails(reply.jsonData, Team.teamName))
        {
            GiveUp(reply);
            return;
        }
        Prefs.Delete("TrainingNotifcationPref");
        (trainingSlotCost, trainingSlotCount) = (reply["TrainingSlotCost"].Int, reply["TrainingSlotCount"].Int);
        (recoverySlotCost, recoverySlotCount) = (reply["RecoverySlotCost"].Int, reply["RecoverySlotCount"].Int);
        UnlockPatterns(reply.Body);

        JerseyAndPXI.Visible = true;
        BeginGuidance();
        // Needed even though MakeChanges may do it again: with KeepTab or OpenKitTab it does not,
        // and the list would show the old squad.
        PopulatePlayingXI();
        MakeChanges();
        // Zero means no pack awaits preview; any other value overrides the tab that MakeChanges
        // chose.
        if (StoreManager.jerseyPreviewID == 0)
            return;
        jerseyTopBar();
        ShowJerseyPack(StoreManager.jerseyPreviewID);
    }

    private void GiveUp(HVWebResponse reply)
    {
        // These flags would otherwise act on the next opening of the page.
        FromTraining = TrainingPrompt.CanUpgradeWithDiscount = MasterIsEditedTeamCustomize = false;
        CONTROLLER.ChangeSquadFromWager = CONTROLLER.GoRecoveryFromWager = false;
        StoreManager.jerseyPreviewID = 0;
        Leave();
        if (!AndroidBack.isPopUp)
            PopUpManager.instance.ShowPopUp("", "Your squad could not be fetched. Please try again.", "OK");
    }

    private void MakeChanges()
    {
        var wanted = IdentifierForTrain;
        // Each wish counts once: after this reset, a refetch on resume keeps the tab the user is
        // on.
        IdentifierForTrain = KeepTab;
        if (wanted <= OpenSquadTab)
            PopulatePlayingXI();
        // Training comes first. With 1 wanted the kit tab opens; with 0 the squad tab, or the kit
        // tab while SquadOnBoarding is due; with 5 only a wager moves to the squad tab and its
        // edit page.
        if (FromTraining)
            ReturnToTraining();
        else if (wanted == OpenKitTab || (wanted <= OpenSquadTab && FirstRun.IsDue(FirstRun.SquadOnBoarding)))
            jerseyTopBar();
        else if (wanted <= OpenSquadTab || CONTROLLER.ChangeSquadFromWager)
        {
            mySquadBar();
            if (CONTROLLER.ChangeSquadFromWager)
                OpenSquadEditPage();
        }
    }

    private void ReturnToTraining()
    {
        FromTraining = false;
        // ShowTab closes training if it is shown, so it has to come before OpenTraining.
        ShowTab(SquadTab);
        Training.SetBackButtons();
        Training.OpenTraining();
        if (!TrainingPrompt.CanUpgradeWithDiscount)
            return;
        TrainingPrompt.CanUpgradeWithDiscount = false;
        TrainingManager.selectedPlayer = TarlonsJsonReader.GetPlayerDetailsFromPID(TrainingPrompt.PlayerPid);
        Training.ShowSkillTree(TrainingPrompt.UpgradeType);
    }

    private void OpenTrainingTab()
    {
        if (IsTrainingShown)
            return;
        Training.SetSource(fromMainMenu: false);
        Training.SetBackButtons();
        Training.OpenTraining();
    }

    private void ShowTab(int tab)
    {
        if (IsTrainingShown)
        {
            Training.CloseTraining();
            SquadCloseFalseTraining();
            // Hands the back key from training to the page; HideMe is removed first so that it is
            // not subscribed twice.
            AndroidBack.OnBack -= QuitTrainingOrRecovery;
            AndroidBack.OnBack -= HideMe;
            AndroidBack.OnBack += HideMe;
        }
        PageSelector = tab;
        (JerseyContent.Visible, SquadContent.Visible) = (tab == KitTab, tab == SquadTab);
    }

    // The marker follows what is shown, whoever showed it.
    protected override void OnLateStep()
    {
        var shown = IsTrainingShown ? TrainingTab : PageSelector;
        if (topBar.Selected != shown)
            topBar.Selected = shown;
    }

    /// <summary>
    /// On false the caller must stop: the message has been shown, with HideMe as its callback.
    /// </summary>
    private bool StaysOnline()
    {
        if (!Connectivity.IsOnline)
            PopUpManager.instance.ShowPopUp("", HVWebRequest.NoInternetMessage, "OK", HideMe);
        return Connectivity.IsOnline;
    }
}
