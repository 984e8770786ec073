/*
 * Takes the requests to create or join through one path. Create, CreateSilver and JoinNow hand
 * Connect a tier and what to do next; Connect checks the internet, and ConectionCheck runs the
 * next step once LobbyLink is up. uIState keeps the page on show, which the failure handler reads
 * to choose its message. Failures on the menu lead back to the create-or-join screen.
 */
namespace Tarlons.Game;

/// <summary>What the silver page does once the room service is reached.</summary>
public delegate void ConnectToRealtimeACtion();

// Reaching the room service, joining by id, and what happens when either fails.
public sealed partial class MultiplayerRoomUIManeger
{
    private static bool IsOnMenu => ManageScene.activeSceneName() == ManageScene.MainMenu;

    /// <summary>Opens the gold create form.</summary>
    public void Create()
    {
        HideME();
        // This page stands in while the connection is made; ShowLobbyCreateScreen swaps it for the
        // form afterwards.
        uIState = createOrJoinRoomUI.ShowMe();
        Connect(EsportsMode.gold, ShowLobbyCreateScreen);
    }

    /// <summary>
    /// The callback may be null; the room is still put into its creating state.
    /// </summary>
    public void CreateSilver(ConnectToRealtimeACtion? connected) => Connect(EsportsMode.silver, () =>
        {
            Room.matchState = MatchState.CreatingRoom;
            HideOverlay();
            connected?.Invoke();
        });

    public void JoinNow()
    {
        var id = createOrJoinRoomUI.roomId.TidyId();
        // An empty id is reported here only when there is internet. Offline it goes on to Connect,
        // which reports the missing connection and stops, so the user gets one message and no join
        // is tried.
        if (id == "" && Room.IsInternetOn())
        {
            Notify("RoomId empty..", "Room id cant be empty....");
            return;
        }
        CONTROLLER.PushUserToJoinRoom = false;
        HideME();
        uIState = createOrJoinRoomUI.ShowMe();
        Connect(EsportsMode.gold, () => JoinAction(id));
    }

    public void JoinUsingDeepLink()
    {
        // Cleared here as well as in JoinNow, because JoinNow returns before its own clearing when
        // the id is empty.
        CONTROLLER.PushUserToJoinRoom = false;
        JoinById(CONTROLLER.CustomRoomJoinID);
    }

    /// <summary>Opens the join page.</summary>
    public void Join()
    {
        createOrJoinRoomUI.HideMe();
        uIState = joinRoom.ShowMe();
    }

    /// <summary>Everybody comes in idle, and the host gives him a place.</summary>
    public static void JoinAction(string id)
    {
        (Room.userType, CONTROLLER.CustomRoomID) = (TarlonsUserType.Idle, id);
        // The role and the id are set before the request, so they are in place when the answer
        // comes.
        MultiplayerRoom.JoinRoom(id);
    }

    public void OnCreateRoomFailed()
    {
        Room.StopLoadingGround();
        ShowCreateOrJoinScreen();
    }

    public void OnJoinRoomFailed(string msg)
    {
        // An answer that arrives after the menu scene has been left is ignored, so it cannot
        // disconnect or change pages there.
        if (!IsOnMenu)
            return;
        Room.DisconnectRealtime();
        ShowCreateOrJoinScreen();
        Notify("", "Cannot Join room." + msg);
    }

    public void OnConnectionFailInMainMenuScene(bool byClientLogic)
    {
        // Whoever is signing in again has a way back of his own.
        if (!IsOnMenu || ShouldReloginWhenInternetLost || mainMenu.SignInScreen.Visible)
            return;
        // A failure raised by the client's own logic goes back without a message.
        if (byClientLogic)
        {
            OnCreateRoomFailed();
            return;
        }
        // Ends a connection check that is still waiting, which could otherwise open a page after
        // the failure was reported.
        StopAll();
        HideOverlay();
        Room.connectedToGameRoom = Room.ConnectedToMaster = false;
        // JoinNow sets the state to that of the create-or-join page, so a loss while it connects
        // gets the last message and not the one for JoinRoom.
        var message = uIState switch
        {
            MultiPlayerUIState.JoinRoom => "Cannot Join room..Check your connection.",
            MultiPlayerUIState.CreateRoom => "Cannot Create room..Check your connection.",
            _ => "You have been disconnected due to poor internet connection..Check your connection.",
        };
        // Going back is handed to Notify along with the message and is not done here.
        Notify("", message, OnCreateRoomFailed);
    }

    private void JoinById(string id)
    {
        createOrJoinRoomUI.roomId.Text = id;
        JoinNow();
    }

    /// <summary>
    /// The next step does not run when there is no internet; the user is told and the page stays as
    /// the caller left it.
    /// </summary>
    private void Connect(EsportsMode tier, Action connected)
    {
        EnterHostedMode(tier);
        if (!Room.IsInternetOn())
        {
            ReportNoInternet();
            return;
        }
        ShowOverlay();
        ResetMe();
        Run(ConectionCheck(connected));
    }

    private Routine ConectionCheck(Action connected)
    {
        // Waits for the attempt to end, whichever way it went; IsUp then tells success from
        // failure.
        yield return Run(LobbyLink.Connect());
        if (LobbyLink.IsUp)
        {
            connected();
            yield break;
        }
        ShowCreateOrJoinScreen();
        ReportNoInternet();
    }

    private void ShowLobbyCreateScreen()
    {
        createOrJoinRoomUI.HideMe();
        // The form is prepared before it is shown, and the overlay goes last, so the change of
        // pages happens under it.
        createRoom.Init();
        uIState = createRoom.ShowMe();
        Room.matchState = MatchState.CreatingRoom;
        HideOverlay();
    }
}
