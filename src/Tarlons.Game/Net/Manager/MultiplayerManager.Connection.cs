/*
 * Connects to the room service, makes, joins and leaves rooms, and decides what a lost connection
 * means. EnableRealtimeConnection starts a connection and the On... callbacks report how it went.
 * A drop enters at OnDisconnected and is sorted by cause in OnDisconnectedAction: during a match
 * it leads to the reconnection process, in the menu to the page of the current mode. CONTROLLER's
 * GameStarted, PlayMode and DisconnectStatus steer these choices, so they must be up to date
 * before a drop arrives.
 */
using Tarlons.Realtime;

namespace Tarlons.Game;

public sealed partial class MultiplayerManager
{
    private const float LongestDisconnectSeconds = 6;
    private const int MatchMemberTtl = 10_000;
    private const string RoomNameTaken =
        "There is a game currently active under the same room name. Please try again later or enter a different room name";

    public bool ConnectedToMaster;
    public bool connectedToGameRoom;
    public bool SecondTry;
    public RoomOptions? CustomMatchRoomOptions;
    /// <summary>
    /// Picks this device's key in UpdateScreenPremiumLobbyIndex, where values outside 0 to 3 write
    /// nothing.
    /// </summary>
    public int PlayerIDCustom;

    /// <summary>Only devices with the same version meet, which keeps the kinds of room apart.</summary>
    public string AppVersion =>
        Is2v2Mode() ? "1.02v2234"
        : EsportsMode != EsportsMode.none ? "1.0ESG"
        : "1.0";

    /// <summary>The drop was not the user's quitting, nor the end of the match.</summary>
    private static bool DropIsUnexpected => CONTROLLER.DisconnectStatus == -1;

    /// <summary>
    /// A friend lobby is open but its match has not begun, so a drop here goes back to the lobby
    /// instead of being resumed.
    /// </summary>
    private static bool FriendMatchIsPending =>
        CONTROLLER.PlayMode == PlayModes.FriendLobby && !CONTROLLER.GameStarted && !CONTROLLER.CustomLobbyStart;

    /// <summary>
    /// A friend match can resume only once CustomLobbyStart is set; before that
    /// FriendMatchIsPending may apply, so the two never hold together.
    /// </summary>
    private static bool OneAgainstOneMayResume =>
        DropIsUnexpected
        && (
            CONTROLLER.PlayMode == PlayModes.OneAgainstOne
            || (CONTROLLER.PlayMode == PlayModes.FriendLobby && CONTROLLER.CustomLobbyStart)
        );

    /// <summary>
    /// Run as a routine. While an earlier connection is still closing, it hands over to
    /// WaitForDisconnectState, which starts it afresh, and so it ends here without connecting.
    /// </summary>
    public Routine EnableRealtimeConnection()
    {
        if (Client.State == ClientState.Disconnecting)
        {
            yield return Run(WaitForDisconnectState());
            yield break;
        }
        // A rating below the beginners' threshold searches from the middle rating instead.
        TempSR = CONTROLLER.SkillRate >= SearchTiers.BeginnersRating ? CONTROLLER.SkillRate : SearchTiers.MiddleRating;
        kickCounter = -1;
        Client.Pass = CONTROLLER.ud_RoomPass;
        Client.Connect(RealtimeSettings.Current.Rooms(AppVersion));
    }

    public Routine WaitForDisconnectState()
    {
        // Waits six seconds at most. If the client is still closing by then, the new routine comes
        // back here, so the wait repeats until it has closed.
        yield return Wait.Until(() => Client.State != ClientState.Disconnecting, LongestDisconnectSeconds);
        Run(EnableRealtimeConnection());
    }

    public void DisconnectRealtime()
    {
        LeaveRoom();
        Client.Disconnect();
    }

    /// <summary>
    /// Unlike DisconnectRealtime it sends no separate leave, and it sets the search rating back to
    /// the user's own.
    /// </summary>
    public void DisConnectFromRealtime()
    {
        MatchType = false;
        TempSR = CONTROLLER.SkillRate;
        Client.Disconnect();
    }

    public void LeaveRoom() => Client.LeaveRoom();

    /// <summary>
    /// Counts each failed attempt, then asks anew where the rooms are, in case the address was the
    /// cause.
    /// </summary>
    private void NoteFailedConnect(DisconnectCause cause)
    {
        FailedConnects++;
        RoomFailures.Note(
            "rooms",
            $"no connection could be made to the room service at {HVWebRequest.RoomAddress} ({cause})."
        );
        HVWebRequest.instance.OrNull()?.AskWhereRoomsAre();
    }

    public void SetPlayerTTL() => Client.CurrentRoom?.MemberTtl = MatchMemberTtl;

    /// <summary>
    /// The options are kept as well as sent, so that the lobby's room can be referred to later.
    /// </summary>
    public void CustomLobbyCreate() =>
        Client.CreateRoom(CONTROLLER.CustomRoomID, CustomMatchRoomOptions = RoomKinds.ByInvitation(2));

    public void JoinCustomLobby(string roomId) => Client.JoinRoom(roomId);

    /// <summary>The kinds of failure to reach the room service that the log has told of since it last answered.</summary>
    public readonly FailureLog RoomFailures = new();

    /// <summary>Connections that ended before the room service answered, counted so that a wait can try again.</summary>
    public int FailedConnects { get; private set; }

    public override void OnConnectedToMaster()
    {
        ConnectedToMaster = ProceedToSearch = true;
        // Ends the run of failures, so that the next one is logged again.
        RoomFailures.EndSpell();
    }

    public override void OnCreatedRoom()
    {
        // LookAgain compares this name with the current room, and leaves only a room that was made
        // here.
        roomMadeHere = Client.CurrentRoom?.Name ?? "";
        if (CONTROLLER.PlayMode == PlayModes.FriendLobby)
            FriendLobby.ShowCreatedRoomLobby();
        else if (IsEsporstsMode())
            MultiplayerRoomUI.ShowLobby();
    }

    public override void OnCreateRoomFailed(RoomFailure code, string message)
    {
        switch (CONTROLLER.PlayMode)
        {
            // A search does not trouble the user with a taken name: it tries to join roomName
            // instead.
            case PlayModes.OneAgainstOne:
                Client.JoinRoom(roomName);
                break;
            case PlayModes.FriendLobby:
                BackToFriendLobby(RoomNameTaken);
                break;
            case PlayModes.Hosted:
                MultiplayerRoomUI.OnCreateRoomFailed();
                Notify(RoomNameTaken);
                break;
            case PlayModes.TwoAgainstTwo:
                multiplayer2v2UIManeger.ShowRoomAlreadyExists();
                break;
        }
    }

    public override void OnJoinRoomFailed(RoomFailure code, string message)
    {
        // On the ground this is a rejoin that came too late; its deadline ends the match.
        if (MainMenuScript == null)
            return;
        if (FriendMatchIsPending)
        {
            BackToFriendLobby($"Cannot join room. {message}");
            CONTROLLER.PushUserToJoinRoom = false;
            CONTROLLER.CustomRoomJoinID = "";
        }
        else if (IsEsporstsMode())
            MultiplayerRoomUI.OnJoinRoomFailed(message);
        // Not part of the chain above, so it is checked whichever branch ran.
        if (multiplayer2v2UIManeger != null && multiplayer2v2UIManeger.PlaywithFriendsCheck)
            multiplayer2v2UIManeger.ShowRoomAlreadyExists();
    }

    public override void OnDisconnected(DisconnectCause cause)
    {
        // Only these causes mean that the service was never reached; a later drop does not count
        // as a failed connect.
        if (
            cause
            is DisconnectCause.ExceptionOnConnect
                or DisconnectCause.NameLookupFailed
                or DisconnectCause.InvalidAddress
        )
            NoteFailedConnect(cause);
        OnDisconnectedAction(cause);
        // ClientLogic means that this device closed the connection itself, so a search is not
        // carried on.
        if (cause != DisconnectCause.ClientLogic)
            SearchOnAfterDrop();
        if (CONTROLLER.GameStarted)
            VoiceController.instance.OrNull()?.CloseSpeakerButton();
    }

    public void OnDisconnectedAction(DisconnectCause cause)
    {
        if (CONTROLLER.GameStarted)
            PingChecker.instance.OrNull()?.NoInternetPingColor();
        switch (cause)
        {
            case DisconnectCause.ServerTimeout or DisconnectCause.ClientTimeout:
            // Must stand before the quiet causes below. InvalidRegion, for one, starts a
            // reconnection during a match but does nothing in the menu.
            case not DisconnectCause.ClientLogic when CONTROLLER.GameStarted && DropIsUnexpected:
                OnConnectionFail(cause);
                break;
            case DisconnectCause.None
            or DisconnectCause.InvalidAuthentication
            or DisconnectCause.CustomAuthenticationFailed
            or DisconnectCause.TicketExpired
            or DisconnectCause.InvalidRegion
            or DisconnectCause.OperationNotAllowed:
                break;
            default:
                // A disconnect ordered by the server is passed on as if the client had asked for
                // it.
                OnDisconnectedFromRealtime(
                    byClientLogic: cause is DisconnectCause.ServerLogic or DisconnectCause.ClientLogic
                );
                break;
        }
    }

    public void OnConnectionFail(DisconnectCause cause)
    {
        isPopupShown = true;
        if (CONTROLLER.GameStarted)
            StartOwnReconnection();
        else if (IsEsporstsMode())
            MultiplayerRoomUI.OrNull()?.OnConnectionFailInMainMenuScene(false);
        else if (Is2v2Mode())
            multiplayer2v2UIManeger.OrNull()?.OnConnectionFailInMainMenuScene();
        else if (FriendMatchIsPending)
            OnDisconnectedFromRealtime(byClientLogic: false);
        AnalyticsController.Instance.logEvent("Disconnected", "DisconnectBy", cause.ToString());
    }

    public void OnDisconnectedFromRealtime(bool byClientLogic)
    {
        // Cleared before the check, so the flags are right even when the user quit or no menu is
        // there to show a message.
        connectedToGameRoom = ConnectedToMaster = false;
        if (!DropIsUnexpected || MainMenuScript == null)
            return;
        if (IsEsporstsMode() && !CONTROLLER.GameStarted)
            MultiplayerRoomUI.OnConnectionFailInMainMenuScene(byClientLogic);
        else if (CONTROLLER.PlayMode == PlayModes.FriendLobby && !CONTROLLER.CustomLobbyStart)
            ReportDropFromLobby();
    }

    private void StartOwnReconnection()
    {
        // IsReconnecting reads this state, so that on return the device is not welcomed as a
        // newcomer.
        if (IsSpectator())
            tarlonsPlayer.connectionStatus = TarlonsPlayeState.reconnecting;
        if (HasRoles || OneAgainstOneMayResume)
            RealtimeReconnectionScript.StartReconnectionProcessForDisconnectedPlayer();
    }

    /// <summary>
    /// Each message takes the user back through the lobby he came from; with neither a custom lobby
    /// nor a room name, nothing is shown.
    /// </summary>
    private void ReportDropFromLobby()
    {
        if (CONTROLLER.IsCustomLobby)
            Notify(LobbyTexts.Dropped, FriendLobby.LeaveRoomAndBackDueToDC);
        else if (EsportsController.RoomName != "")
            Notify(LobbyTexts.Dropped, PremiumLobby.Instance.BackFromCreatedRoomPage);
    }

    private void BackToFriendLobby(string reason)
    {
        HideOverlay();
        FriendLobby.LeaveJoinRoomAndBack();
        Notify(reason);
    }

    /// <summary>
    /// Called once two members are in. WaitAsTheMaker undoes both settings if the opponent leaves
    /// during the search.
    /// </summary>
    private void CloseRoomToNewcomers()
    {
        Client.CurrentRoom?.IsVisible = false;
        Client.CurrentRoom?.IsOpen = false;
    }
}
