namespace Tarlons.Game;

/// <summary>
/// The squad page's training tab, with its training and recovery slots. The choice of a player, a skill tree and the
/// store open over it, in that order; each has a back button of its own, so the back key closes only the topmost.
/// </summary>
public sealed partial class TrainingManager : Component
{
    public static ref TrainingManager instance => ref Here.instance;

    /// <summary>The player whom the skill trees and the requests work on.</summary>
    public static ref PlayerInfo selectedPlayer => ref Here.selectedPlayer;

    public MainMenu MainMenuScript = null!;
    public MySquadPage mySquadScript = null!;

    /// <summary>The tab was chosen on the squad page, to which leaving it therefore returns.</summary>
    public bool fromMySquad;

    public bool isInStore;

    /// <summary>The choice of a player or a skill tree covers the squad page.</summary>
    public static bool inTrainingPage =>
        instance != null && (instance.IsTreeShown || instance.trainingPlayerSelection.Visible);

    /// <summary>The squad page is on screen, and tells of ended trainings itself.</summary>
    public bool IsOpen => Node.ActiveSelf;

    public bool isRecovery => recoverySubContent.Visible;

    public static string GetPlayerName(int playerID) => TarlonsJsonReader.GetPlayerDetailsFromPID(playerID).PlayerName;

    public static Texture GetTrainingType(int skillType) => Art.Get($"Skills/{SkillTree.Of(skillType).Name}");

    public static Texture GetPlayerTypeIMG(int role) =>
        Art.Get(
            role switch
            {
                PlayerRoles.AllRounder => "Roles/AllRounder",
                PlayerRoles.Bowler => "Roles/Bowler",
                _ => "Roles/Batsman",
            }
        );

    protected override void OnWake() => instance = this;

    protected override void OnDisable()
    {
        CloseLayers();
        beingUpdated.Clear();
    }

    public void OpenTrainingFull()
    {
        if (!Connectivity.Require())
            return;
        MainMenuScript.HideMe();
        OpenTrainingFromMainMenu();
    }

    public void OpenTrainingFromMainMenu()
    {
        mySquadScript.FromTraining = true;
        SetSource(fromMainMenu: true);
        mySquadScript.ShowMe();
    }

    public void SetSource(bool fromMainMenu)
    {
        if (StaysOnline())
            fromMySquad = !fromMainMenu;
    }

    public void OpenTraining()
    {
        if (!StaysOnline())
            return;
        (trainingContent.Visible, mySquadScript.squadMainContent.Visible) = (true, false);
        OpenTrainingContent();
    }

    public void OpenTrainingContent()
    {
        ShowSubTab(recovery: false);
        GetTrainingList();
    }

    public void OpenRecoveryContent()
    {
        var isOnline = StaysOnline();
        ShowSubTab(recovery: isOnline || isRecovery);
        if (isOnline)
            RecoveryManager.instance.GetRecoveryList();
    }

    public void CloseTraining()
    {
        (trainingContent.Visible, mySquadScript.squadMainContent.Visible) = (false, true);
        ReselectOnSquadTab();
    }

    /// <summary>Takes down whatever lies over the squad page.</summary>
    public void CloseLayers()
    {
        CloseSkillTreeUI();
        ClosePlayerSelection();
        trainingSlotPopup.HideMe();
        isInStore = isUnassignedPlayer = false;
    }

    public void SetBackButtons()
    {
        if (StaysOnline())
            BindBackKey(mySquadScript.QuitTrainingOrRecovery);
    }

    public void RevertBackButtons()
    {
        fromMySquad = false;
        BindBackKey(mySquadScript.HideMe);
    }

    public void GoToStore()
    {
        ShowSkillTree();
        MainMenuScript.OpenStoreFromTraining();
        isInStore = StoreManager.instance.IsShown;
    }

    public void OpenTrainingTutorial() => Shell.OpenUrl(HVWebRequest.Server.Of(ServerApi.TrainingGuidePath));

    public void OpenRecoveryTutorial() => OpenTrainingTutorial();

    /// <summary>Reads again the slots that are on screen, if any are.</summary>
    public void RefreshSlots()
    {
        if (!trainingContent.Node.ActiveInHierarchy || IsTreeShown)
            return;
        if (isRecovery)
            RecoveryManager.instance.GetRecoveryList();
        else
            GetTrainingList();
    }

    public void GetTrainingList()
    {
        if (IsTreeShown)
            return;
        new ServerCall("GetTrainingList")
            .Behind("Fetching Training list.. Please wait...", Tips.Training)
            .ExplainingErrors(false)
            .For(this)
            .Send(ParseTrainingData, Fail);
    }

    public void SetTrainingPic(Picture image, int playerID) =>
        image.Texture = mySquadScript.LoadCharacterForTexture(playerID);

    /// <summary>Offline, the user is told, and his answer closes the squad page.</summary>
    public bool StaysOnline()
    {
        if (Connectivity.IsOnline)
            return true;
        PopUpManager.instance.ShowPopUp("", HVWebRequest.NoInternetMessage, "OK", CloseSquadPage);
        return false;
    }

    private void ParseTrainingData(HVWebResponse reply)
    {
        if (!reply.Ok)
            return;
        TarlonsJsonReader.ClearTrainingPlayersCount();
        trainingSlots.Show(reply["Training"], reply["SlotCost"].Text);
    }

    private void ShowSubTab(bool recovery)
    {
        subTabs.Selected = recovery ? 1 : 0;
        (trainingSubContent.Visible, recoverySubContent.Visible) = (!recovery, recovery);
    }

    // A late reply may find the page closed already, and must not bring the hub up over something else.
    private void CloseSquadPage()
    {
        if (IsOpen)
            mySquadScript.HideMe();
    }

    private void BindBackKey(Action leave)
    {
        AndroidBack.OnBack -= mySquadScript.HideMe;
        AndroidBack.OnBack -= mySquadScript.QuitTrainingOrRecovery;
        AndroidBack.OnBack += leave;
    }

    // The choice of a player and the trees borrow the selection that the squad tab's card works on.
    private void ReselectOnSquadTab()
    {
        if (mySquadScript.EditedSquadListInfo.ElementAtOrDefault(mySquadScript.SelectedPlayerIndex) is { } row)
            mySquadScript.HighlightSelectedPlayer(row.pid);
    }

    private sealed partial class WorldState
    {
        public TrainingManager instance = null!;
        public PlayerInfo selectedPlayer = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
