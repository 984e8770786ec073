namespace Tarlons.Game;

/// <summary>
/// The back key, which is Escape. A page adds its handler to <see cref="OnBack"/> while it is shown; every handler runs,
/// so each returns at once while <see cref="isPopUp"/> is set.
/// </summary>
public sealed class AndroidBack : Component
{
    public static ref bool isPopUp => ref Here.isPopUp;

    /// <summary>While set, the key presses the pop-up's first button and does nothing else.</summary>
    public static ref bool _lock => ref Here._lock;

    /// <summary>While set, the key works on the ground.</summary>
    public static ref bool specialGroundBack => ref Here.specialGroundBack;

    public MainMenu MainMenuScript = null!;

    public static event Action? OnBack
    {
        add => Here.OnBack += value;
        remove => Here.OnBack -= value;
    }

    public static void ClearBackBtnEvents() => Here.OnBack = null;

    protected override void OnSceneLoaded(SceneInfo scene)
    {
        if (scene.Index != ManageScene.MainMenuIndex)
            return;
        MainMenuScript = Node.Require("Controller").Get<MainMenu>();
        OnBack += MainMenuScript.Quit;
    }

    protected override void OnStep()
    {
        if (!_lock)
            BackKeyInput();
        else if (Keys.Pressed(Key.Escape))
            PopUpManager.instance.OrNull()?.HideMeWithAction();
    }

    public void BackKeyInput()
    {
        if (
            !Keys.Pressed(Key.Escape)
            || CONTROLLER.isLoadingpage
            || CONTROLLER.isMatchMakingPage
            || CONTROLLER.FirstPlayThrough
        )
            return;
        var goBack = ManageScene.activeSceneName() switch
        {
            ManageScene.MainMenu => MenuHandler(),
            ManageScene.PracticeMode => Here.OnBack,
            ManageScene.Ground when specialGroundBack => Here.OnBack,
            _ => null,
        };
        goBack?.Invoke();
    }

    private Action? MenuHandler() =>
        CONTROLLER.CurrentPage switch
        {
            "ValidityPopUp" => MainMenuScript.MySquadPageScript.HidePopup,
            "NoBowlerValidity" => MainMenuScript.MySquadPageScript.SimplyHidePopUp,
            "SquadEditPage" => MainMenuScript.MySquadPageScript.CloseSquadEditPage,
            "JerseyNotification" => MainMenuScript.MySquadPageScript.CloseNotificationPopup,
            "infoPopUp" => MainMenuScript.WagerRoomScript.infoPopUpOkPress,
            "SquadChangesSave" => LeaveSaveQuestion,
            _ => Here.OnBack,
        };

    private static void LeaveSaveQuestion()
    {
        CONTROLLER.CurrentPage = "SquadEditPage";
        Here.OnBack?.Invoke();
    }

    private sealed class WorldState
    {
        public bool isPopUp;
        public bool _lock;
        public bool specialGroundBack;
        public Action? OnBack;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
