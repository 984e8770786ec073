/*
 * Runs the pages of a room that is already open, for the host and for the members who joined.
 * ShowRoomPage is the common way onto either page: it clears the other screens and timers, then
 * ties the one shared chat to the page being shown. On the host's side ShowLobby also starts a
 * repeating broadcast of the lobby's details, which lasts while the match state is Hosting. The
 * closing methods differ in how much they hide and in whether they show the create-or-join page or
 * run a callback.
 */
namespace Tarlons.Game;

// The open room: the host's lobby, the members' view of it, and leaving either.
public sealed partial class MultiplayerRoomUIManeger
{
    /// <summary>
    /// The lobby's broadcasts fall at 20, 30, 40 seconds and so on. After a failed roll call
    /// ReopenLobby restarts them with a first wait of 10.
    /// </summary>
    private const float FirstBroadcastSeconds = 20;
    private const float BroadcastSeconds = 10;

    public void ShowLobby()
    {
        AnalyticsController.Instance.logEvent(
            Room.EsportsMode == EsportsMode.gold ? "ESports_Gld_Create" : "ESports_Svr_Create"
        );
        // Has to come before the timer and the routine below: it goes through HideME, which
        // cancels this component's calls and stops the routines of PremiumLobby, so either would
        // be lost if it were started earlier.
        uIState = ShowRoomPage(lobbyRoomUI);
        lobbyRoomUI.ShowRoom(Room.multiplayerRoom.Name, CONTROLLER.CustomRoomID);
        Every(FirstBroadcastSeconds, BroadcastSeconds, InitiateSendInfoToAll);
        // Once for each room: the page shows again when a player leaves after the host's Next.
        if (Room.matchState < MatchState.Hosting && Room.EsportsMode == EsportsMode.silver)
            PremiumLobby.Instance.Run(PremiumLobby.Instance.SetSkill());
        // Set only after the test above, which relies on the old state to recognise the first
        // showing. It also has to be set before the first broadcast, which cancels itself in any
        // other state.
        Room.matchState = MatchState.Hosting;
    }

    public void ShowJoinedResult(string GameName, string roomId)
    {
        ReShowJoinnedScreen();
        joinedRoom.ShowRoom(GameName, roomId);
    }

    /// <summary>
    /// Goes through HideME like the first showing, so the chat is emptied and timers on this
    /// component end.
    /// </summary>
    public void ReShowJoinnedScreen() => uIState = ShowRoomPage(joinedRoom);

    /// <summary>The members in joining order, each in the place that the host has moved him to.</summary>
    public List<TarlonsDataCarrierSpecJoinedRoom> SendInfo() =>
        [
            .. lobbyUIList
                .Select(card => card.Member)
                .OrderBy(member => member.index)
                .Select(member => new TarlonsDataCarrierSpecJoinedRoom(
                    member.username,
                    member.TeamName,
                    (int)member.userType,
                    member.FlagColors,
                    member.FlagDesignPattern
                )),
        ];

    /// <summary>
    /// Runs on the timer set by ShowLobby or ReopenLobby. Once the state has moved on from Hosting,
    /// the next tick sends nothing and cancels the repetition.
    /// </summary>
    public void InitiateSendInfoToAll()
    {
        if (Room.matchState == MatchState.Hosting)
            Room.SendUpdatedLobbyDetails();
        else
            CancelCalls(nameof(InitiateSendInfoToAll));
    }

    public void UpdateJoinedRoom(List<TarlonsDataCarrierSpecJoinedRoom> tarlonsDataCarriers, bool hideLoading)
    {
        joinedRoom.ShowMembers(tarlonsDataCarriers);
        // Reads the room's current match info, so that must be up to date before this method is
        // called.
        joinedRoom._JoinedRoomMatchInfo.OnUpdate(Room.matchInfo);
        // When this is false the overlay is left as it was, for the caller to deal with.
        if (hideLoading)
            HideOverlay();
    }

    /// <param name="sendBy">1 for the match Master, 2 for the match Player.</param>
    public void UpdateJoinedRoom(
        string teamName,
        string FlagDesignColorString,
        string TeamFlagDesignIndex,
        string ud_UserName,
        string UserProfileImageUrl,
        string ud_LoginType,
        string ud_uID,
        int sendBy
    )
    {
        // Any value other than 1 selects the second seat.
        var seat = joinedRoom.joinedRoomPlayerInfos[sendBy == 1 ? 0 : 1];
        seat.UpdatePlayer(
            teamName,
            FlagDesignColorString,
            TeamFlagDesignIndex,
            ud_UserName,
            UserProfileImageUrl,
            ud_LoginType
        );
        seat.ShowLoading(false);
        // Stays up until something hides it, as OpenVersusScreen does when the first player's
        // details arrive.
        ShowOverlay("Please wait match starting...");
    }

    public void Info() => lobbyRoomUI.LobbyInfo.Visible = true;

    public void CloseLobbyInfoPopUp() => lobbyRoomUI.LobbyInfo.Visible = false;

    public void Share()
    {
        ShareIDEnable = true;
        ExternalWebsiteOpener.instance.ShareCustomLobby(Room.EsportsMode);
    }

    public TarlonsChatSystem GetChatSystem() => chatSystem;

    public Label GetChatNotiFicationForHost() => lobbyRoomUI.chatNotification;

    public Label GetChatNotiFicationForNONHost() => joinedRoom.chatNotification;

    /// <summary>The host closes the room.</summary>
    public void Close() => Close(ShowCreateOrJoinScreen);

    public void Close(Action callBack)
    {
        HideME();
        // HideME hides this page too and resets uIState to None, so showing it has to come second.
        // The callback goes to RemoveAll; for the plain Close it is ShowCreateOrJoinScreen, which
        // resets the rest of the room's state.
        uIState = createOrJoinRoomUI.ShowMe();
        RemoveAll(callBack);
    }

    /// <summary>A member leaves the room.</summary>
    public void JoinedRoomClose()
    {
        HideME();
        uIState = createOrJoinRoomUI.ShowMe();
        Room.AskHostToRemoveMe();
    }

    /// <summary>
    /// Hides just the joined page, without HideME, so timers and the other pages are left alone.
    /// The request to the host goes out before the callback runs.
    /// </summary>
    public void JoinedRoomClose(Action callBack)
    {
        joinedRoom.HideMe();
        Room.AskHostToRemoveMe();
        callBack();
    }

    public void CloseMe()
    {
        joinedRoom.HideMe();
        Room.AskHostToRemoveMe();
    }

    private MultiPlayerUIState ShowRoomPage(RoomPage page)
    {
        HideME();
        HideOverlay();
        chatSystem.Clear();
        page.chatNotification.Text = "";
        (chatSystem.windowInputField, chatSystem.notification) = (page.ChatBox, page.chatNotification);
        // While the chat window is open the page gives up the back key, and it takes it back when
        // the chat closes. The handlers capture this page, so they have to be replaced each time
        // another page is shown.
        chatSystem.onShow = () => page.ListenToBackKey(false);
        chatSystem.onHide = () => page.ListenToBackKey(true);
        return page.ShowMe();
    }
}
