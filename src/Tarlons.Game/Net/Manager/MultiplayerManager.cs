/*
 * Binds the manager to whichever scene is loaded and gives its other code short ways to reach that
 * scene's pages. OnWake sets the shared instance and adds the room property component.
 * OnSceneLoaded then either clears the last match and finds the menu's objects, or finds the
 * ground's objects and passes the game model on. Other scenes leave the bindings and SceneCount as
 * they were. The page shortcuts read through these bindings, so they work only while the matching
 * scene is loaded.
 */
namespace Tarlons.Game;

/// <summary>
/// The one networked object. It lives for the whole run, takes every callback and remote call of the room service,
/// and is how the rest of the game publishes its decisions.
/// </summary>
public sealed partial class MultiplayerManager : HV_GameSingleToneBaseNet<MultiplayerManager>
{
    public const int MaxTarlonPlayersGold = 7;
    public const int MaxTarlonPlayersSilver = 4;
    public const int MaxTarlonsSpecsGold = 4;
    public const int MaxTarlonsSpecsSilver = 1;
    public const int MaxTarlonPlayers2v2 = 4;

    private const int InMainMenu = 0;
    private const int OnGround = 1;

    // Each of these tests as absent once its scene has gone.
    public AdIntegrate AdIntegrateScript = null!;
    public MainMenu MainMenuScript = null!;
    public MultiplayerRoomUIManeger MultiplayerRoomUI = null!;
    public Multiplayer2v2UIManeger multiplayer2v2UIManeger = null!;
    public GameModel GameModelScript = null!;
    public InterruptTimeStop InterruptsScreenScript = null!;
    public RealtimeReconnection RealtimeReconnectionScript = null!;

    /// <summary>The scene last bound: -1 none, 0 the main menu, 1 the ground.</summary>
    public int SceneCount = -1;

    public int tossAskedBy;
    public string InterruptsText = "";

    /// <summary>
    /// The device's own team is the first in the list, so the list must be filled before this is
    /// read.
    /// </summary>
    private static PlayingTeamInfo OwnTeam => CONTROLLER.PlayingTeamList[0];

    /// <summary>
    /// This and the shortcuts below are looked up at each read, not stored, so they follow a
    /// rebinding when the next scene loads.
    /// </summary>
    private GroundController Ground => GameModelScript.GroundControllerScript;
    private BatsmanSelection BatsmanPage => GameModelScript.BatsmanSelectionScript;
    private BowlerSelection BowlerPage => GameModelScript.BowlerSelectionScript;
    private GameOverScreen ResultPage => GameModelScript.GameOverScreenScript;
    private CustomLobby FriendLobby => MainMenuScript.CustomLobbyScript;
    private FindingOpponentLoader SearchPage => MainMenuScript.FindingOpponentLoaderScript;

    /// <summary>
    /// Looks up the main menu's objects afresh, because those found in an earlier visit went away
    /// with their scene.
    /// </summary>
    public void NewMethod()
    {
        SceneCount = InMainMenu;
        MainMenuScript = Scenes.Find<MainMenu>()!;
        MultiplayerRoomUI = Scenes.Find<MultiplayerRoomUIManeger>()!;
        multiplayer2v2UIManeger = Scenes.Find<Multiplayer2v2UIManeger>()!;
        BindInterruptionPanels();
        ConnectedToMaster = false;
    }

    public void QuitApplication() => Shell.Quit();

    protected override void OnWake()
    {
        SetInstance();
        AdIntegrateScript = AdIntegrate.instance;
        Node.Add<RoomPropertyManeger>();
    }

    protected override void OnSceneLoaded(SceneInfo scene)
    {
        // Fetched again on each load, whatever the scene, so that the reference does not outlive
        // the object it points to.
        AdIntegrateScript = AdIntegrate.instance;
        if (scene.Name == ManageScene.MainMenu)
        {
            ForgetLastMatch();
            NewMethod();
        }
        else if (scene.Name == ManageScene.Ground)
            BindGround();
    }

    /// <summary>
    /// Runs on each arrival at the main menu, even when no match was played, so every step must be
    /// harmless when there is nothing to clear.
    /// </summary>
    private void ForgetLastMatch()
    {
        CONTROLLER.RvWagerRoom =
            CONTROLLER.MyRvRoomCount =
            CONTROLLER.OppRvWagerRoom =
            CONTROLLER.OpponentRvRoomCount =
                0;
        CONTROLLER.WagerRoomDiscountPercentage = 0;
        isOneTimeNetworkDisabled = false;
        // A rejoin that never succeeded leaves these set.
        isReconnected = false;
        ResetReconVariables();
        specOrgData.Restore();
    }

    private void BindGround()
    {
        SceneCount = OnGround;
        GameModelScript = Scenes.Find<GameModel>()!;
        // GameModelScript has to be found first, since this hands the same reference to the
        // property component. A missing component would throw here.
        roomPropertyManeger.AsTypeOf<RoomPropertyManeger>()!.GameModelScript = GameModelScript;
        BindInterruptionPanels();
    }

    /// <summary>
    /// Both scenes call this, as each brings its own copies of the two panels.
    /// </summary>
    private void BindInterruptionPanels()
    {
        InterruptsScreenScript = Scenes.Find<InterruptTimeStop>()!;
        RealtimeReconnectionScript = Scenes.Find<RealtimeReconnection>()!;
    }

    /// <summary>
    /// A null onOk becomes an empty action, so the popup is always handed something to call.
    /// </summary>
    private static void Notify(string message, Action? onOk = null, string button = "OK") =>
        PopUpManager.instance.ShowPopUp("", message, button, onOk ?? (() => { }));

    /// <summary>
    /// ShowMe takes the tips before the text, the reverse of the order here.
    /// </summary>
    private static void ShowOverlay(string text, string tips = Tips.General) =>
        LoadingScreen.Instance.ShowMe(tips, text, true);

    private static void HideOverlay() => LoadingScreen.Instance.HideMe();
}
