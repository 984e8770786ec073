namespace Tarlons.Game;

/// <summary>
/// The road from the opening of the menu scene to the hub, and the hub itself. It sits on the always active node
/// "Controller", so that its routines go on while the hub is hidden.
/// </summary>
public sealed partial class MainMenu : Component
{
    public const string PageName = "MainMenu";

    public static ref MainMenu instance => ref Here.instance;

    public MultiplayerManager MultiPlayerManagerScript = null!;
    public GooglePlaySignin GooglePlaySignInScript = null!;
    public FacebookManager FaceBookManagerScript = null!;
    public AdIntegrate AdIntegrateScript = null!;

    // The other pages of the scene.
    public ProfilePage ProfilePageScript = null!;
    public SettingsTabAnimations SettingsTabAnimationsScript = null!;
    public HelpTab HelpTabScript = null!;
    public FirstTimePlayThrough FirstTimePlayThroughScript = null!;
    public UserProfile UserProfileScript = null!;
    public InvitePopups InvitePopupsScript = null!;
    public LeaderBoardTab LeaderboardTabScript = null!;
    public StoreManager storeManagerScript = null!;
    public MySquadPage MySquadPageScript = null!;
    public TrainingManager TrainingManagerScript = null!;
    public WagerRoom WagerRoomScript = null!;
    public NameDisplay NameDisplayScript = null!;

    /// <summary>The hub has yet to make the requests of its first showing.</summary>
    public bool FirstTimeServerCalls;

    protected override void OnWake()
    {
        (CONTROLLER.PlayMode, CONTROLLER.GameStarted, CONTROLLER.DisconnectStatus) = (0, false, 0);
        if (CONTROLLER.PlayingTeamList[0] is { } team)
            KitClash.GiveBack(team);
        instance = this;
        MultiPlayerManagerScript = MultiplayerManager.Instance;
        GooglePlaySignInScript = GooglePlaySignin.instance;
        FaceBookManagerScript = FacebookManager.instance;
        AdIntegrateScript = AdIntegrate.instance;
        StartBackgroundDrift();
        Clock.TimeScale = 1;
        AndroidBack.ClearBackBtnEvents();
    }

    protected override void OnStart()
    {
        LoadingScreen.Instance.HideMe();
        NoInternetPopUpGAM.Visible = !Connectivity.IsOnline;
        if (NoInternetPopUpGAM.Visible)
            TellWhyThereIsNoServer();
        FirstTimeServerCalls = true;

        if (CONTROLLER.ud_UserName == "")
            ResumeSignIn();
        else
            ResumeCareer();

        if (Connectivity.IsOnline)
            Run(CheckServerStatus());
        if (CONTROLLER.bgMusicValue == 1 && CONTROLLER.sndController.mainmenuBGM == null)
            CONTROLLER.sndController.ToggleMainMenuBGM(true);
    }

    // A window may learn why its own server did not start only after the notice is up, or after it was closed: a slow
    // machine's window stops waiting for its server before the server has given up. The player is told once.
    protected override void OnStep()
    {
        if (
            !Connectivity.IsOnline
            && World.Current.TryService<ServerTrouble>()?.Reason is { } reason
            && noServerReason.Text != reason
        )
        {
            NoInternetPopUpGAM.Visible = true;
            TellWhyThereIsNoServer();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            Run(CheckServerStatus());
    }

    /// <summary>Measures how far the server's clock is ahead of the device's.</summary>
    public Routine CheckServerStatus()
    {
        var call = new ServerCall("ServerDetails").Without("uid", "bv", "platform").For(this).Send();
        yield return call;
        if (call.Reply.IsAnswered && ServerClock.TryParse(call.Reply["current_time"].Text, out var serverTime))
            CONTROLLER.timeDifference = (int)(serverTime - Clock.UtcNow).TotalSeconds;
    }

    /// <summary>Reloads the menu with nobody signed in.</summary>
    public void LoadMainMenuScene()
    {
        Prefs.Delete(LoginTypes.SavedKey);
        CONTROLLER.ud_UserName = CONTROLLER.ud_uID = CONTROLLER.ud_RoomPass = "";
        LoadingScreen.Instance.HideMe();
        HidePingReadOut();
        AndroidBack.ClearBackBtnEvents();
        CONTROLLER.isMatchMakingPage = false;
        ManageScene.loadScene(ManageScene.MainMenu);
    }

    public void CloseNoInternetPopUp() => NoInternetPopUpGAM.Visible = false;

    /// <summary>This machine's own server may have said why it could not start, such as a damaged database.</summary>
    private void TellWhyThereIsNoServer()
    {
        var reason = World.Current.TryService<ServerTrouble>()?.Reason;
        noServerReason.Text = reason ?? HVWebRequest.SilenceMessage;
        Log.Warning(noServerReason.Text);
    }

    public void Quit()
    {
        var isOccupied = FirstInstall.Visible || FistTimeFirstPhaseUI.Visible || LoginReward.instance.container.Visible;
        if (!AndroidBack.isPopUp && !isOccupied)
            PopUpManager.instance.ShowPopUp("", "Do you want to quit the game?", "Yes", "No", ExitApp);
    }

    public void ExitApp() => AdIntegrateScript.CallExitTheGame();

    /// <summary>Makes the back key ask about leaving the game, once however often this is called.</summary>
    public void OfferQuitOnBack()
    {
        AndroidBack.OnBack -= Quit;
        AndroidBack.OnBack += Quit;
    }

    private void ResumeCareer()
    {
        LoadingScreen.Instance.ShowMe(Tips.None, "Fetching user details please wait..");
        if (!Connectivity.IsOnline)
        {
            StopAtSignIn("", HVWebRequest.NoInternetMessage);
            return;
        }
        HideSignInScreen();
        Run(CheckMaintenence());
    }

    private void StartBackgroundDrift() =>
        Tween
            .Sequence(BGMainPanel.Node)
            .Append(Tween.MoveLocalX(BGMainPanel.Node, 10, 5))
            .Append(Tween.MoveLocalX(BGMainPanel.Node, -10, 10))
            .Looped(mode: LoopMode.Yoyo);

    partial void HidePingReadOut();

    private sealed partial class WorldState
    {
        public MainMenu instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
