namespace Tarlons.Game;

/// <summary>The screens of hosted rooms, from the choice to create or join up to the start of the match.</summary>
public sealed partial class MultiplayerRoomUIManeger : Component
{
    public const string PageName = "EsportsLobby";

    public MainMenu mainMenu = null!;
    public TarlonsChatSystem chatSystem = null!;
    public CreateOrJoinRoomUI createOrJoinRoomUI = null!;
    public CreateRoom createRoom = null!;
    public LobbyRoomUI lobbyRoomUI = null!;
    public JoinRoom joinRoom = null!;
    public JoinedRoom joinedRoom = null!;
    public MatchmakingForGold matchmakingForEspotsLobby = null!;
    public MultiPlayerUIState uIState;

    /// <summary>The user is being sent back to sign in, so a lost connection needs no word of its own.</summary>
    public bool ShouldReloginWhenInternetLost;

    /// <summary>The host has stepped out to pass the invitation on, which must not close his room.</summary>
    public bool ShareIDEnable;

    private static MultiplayerManager Room => MultiplayerManager.Instance;

    private IPageAction[] Pages =>
        [createOrJoinRoomUI, createRoom, lobbyRoomUI, joinRoom, joinedRoom, matchmakingForEspotsLobby];

    public void BuildLayout(MainMenu menu)
    {
        mainMenu = menu;
        chatSystem = TarlonsChatSystem.Create();
        Node.Show(
            (createOrJoinRoomUI = new()).Build(ChooseTier, JoinNow),
            (createRoom = new()).Build(this),
            (lobbyRoomUI = new()).Build(this),
            (joinRoom = new()).Build(JoinById),
            (joinedRoom = new()).Build(chatSystem),
            (matchmakingForEspotsLobby = new()).Build(),
            chatSystem
        );
        lobbyRoomUI.roleOfHost.OnHostRoleChangeViaUIEvent += OnHostRoleChangeAction;
        InitBackActionForAllUI();
    }

    /// <summary>The way in from the hub.</summary>
    public void ShowMe() => Run(PremiumLobby.Instance.GetMailAndInboxServiceForHosting());

    /// <summary>Where every way out of a hosted room ends.</summary>
    public void ShowCreateOrJoinScreen()
    {
        HideME();
        ForgetStart();
        if (!Room.IsInternetOn())
        {
            BackToHub();
            ReportNoInternet();
            return;
        }
        (Room.matchState, loadCounter, ShouldReloginWhenInternetLost) = (MatchState.EsportsPage, 0, false);
        EnterHostedMode(EsportsMode.gold);
        uIState = createOrJoinRoomUI.ShowMe();
        HideOverlay();
        if (CONTROLLER.PushUserToJoinRoom)
            JoinUsingDeepLink();
    }

    /// <summary>Hides every screen, and ends whatever one of them was waiting for.</summary>
    public void HideME()
    {
        StopAll();
        CancelCalls();
        matchmakingForEspotsLobby.KillAutoGround();
        chatSystem.HideMe();
        foreach (var page in Pages)
            page.HideMe();
        uIState = MultiPlayerUIState.None;
        mainMenu.ShowOrHideSelectLobbyScreen(false);
        PremiumLobby.Instance.HideAndStop();
        AndroidBack.ClearBackBtnEvents();
    }

    public void BackToHub()
    {
        HideME();
        // In this mode a disconnection would bring the create-or-join screen back over the hub.
        CONTROLLER.PlayMode = PlayModes.OneAgainstOne;
        mainMenu.BackToMainMenuFromESportsLobby();
    }

    public void ReloginWhenInternetLost()
    {
        HideME();
        mainMenu.ShowSignInScreen();
    }

    /// <summary>A notice that takes the back key for itself, whatever becomes of the page behind it.</summary>
    public static void Notify(string header, string message, Action? afterOk = null)
    {
        AndroidBack._lock = true;
        PopUpManager.instance.ShowPopUp(header, message, "OK", (() => AndroidBack._lock = false) + afterOk);
    }

    private void InitBackActionForAllUI()
    {
        createOrJoinRoomUI.AddBack(BackToHub);
        createRoom.AddBack(LeaveCreateForm);
        joinRoom.AddBack(ShowCreateOrJoinScreen);
        lobbyRoomUI.AddBack(Close);
        joinedRoom.AddBack(JoinedRoomClose);
    }

    private void ChooseTier()
    {
        HideME();
        mainMenu.OpenPremiumLobby();
    }

    private void LeaveCreateForm()
    {
        Room.DisconnectRealtime();
        ShowCreateOrJoinScreen();
    }

    /// <summary>The tier is set before any connection, because it decides which devices can meet.</summary>
    private void EnterHostedMode(EsportsMode tier)
    {
        mainMenu.HideMe();
        (CONTROLLER.PlayMode, CONTROLLER.CurrentPage, Room.EsportsMode) = (PlayModes.Hosted, PageName, tier);
        Room.specOrgData.Restore();
        Room.TarlonsSpecResetMe();
    }

    /// <summary>The room may have ended while its members were already on the playing-eleven page.</summary>
    private void ForgetStart()
    {
        Room.specOrgData.Restore();
        if (!CONTROLLER.CustomLobbyStart)
            return;
        CONTROLLER.CustomLobbyStart = CONTROLLER.isMatchMakingPage = false;
        mainMenu.NameDisplayScript.StopTimeToSwitchToGroundSQ();
        mainMenu.NameDisplayScript.HideMe();
    }

    private static void ReportNoInternet()
    {
        CONTROLLER.CustomRoomJoinID = "";
        HideOverlay();
        Notify(Connectivity.Header, LobbyTexts.NoInternet);
    }

    private static void ShowOverlay(string text = "Please wait...") =>
        LoadingScreen.Instance.ShowMe(Tips.General, text);

    private static void HideOverlay() => LoadingScreen.Instance.HideMe();
}
