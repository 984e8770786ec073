/*
 * Takes a friend through a private room, from typing its id to the start of the match.
 * InputJoinRoom runs Join; GetOpponentDetails stops it once the other member's details are here,
 * and runs WelcomeFriend to reveal his card after his picture. NavigateToSquadPage asks the server
 * to start, and StartMatch then moves on to the squad page or leaves the room. Both routines are
 * stopped by name, so that a late result does not touch a page that has moved on.
 */
namespace Tarlons.Game;

// Joining a room, waiting in it, leaving it, and starting its match.
public sealed partial class CustomLobby
{
    private const int DroppedMemberTtl = 10_000;
    private const float SwellSeconds = 0.2f;

    private static bool IsRoomMaster => MultiPlayerManagerScript.Client.IsMasterClient;

    public void JoinRoomClicked()
    {
        CONTROLLER.CurrentPage = PageName;
        ShowOnly(JoinRoom);
        // The page asks for one thing, so the id box takes the keys as it opens, any id left in it selected.
        InputTextRoomID.Focus();
    }

    public void JoinRoomBackClicked() => ShowOnly(MainPage);

    public void InputJoinRoom()
    {
        var id = InputTextRoomID.Text;
        // A deep link's request is used up here, so that the next connection does not join again
        // by itself. Its id is already in the text box, which this leaves alone.
        DropPendingJoin();
        // Being offline gives up the page, whereas an empty id only shows a message and leaves the
        // id box open for another try.
        if (!Connectivity.IsOnline)
            GiveUp(HVWebRequest.NoInternetMessage);
        else if (id == "")
            PopUpManager.instance.ShowPopUp("", "Room ID cannot be empty", "OK");
        else
        {
            LoadingScreen.Instance.ShowMe(Tips.Lobby, "Joining lobby please wait...");
            // PlayerLeftLobbyResetFlags tells guest from host by this flag, so it is set before
            // the join can lead into a room.
            IamMaster = false;
            ShowOnly(null);
            Run(Join(id));
        }
    }

    public void JoinUsingDeepLink()
    {
        if (CreatedRoom.Visible)
            LeaveRoomAndBack();
        JoinRoomClicked();
        InputTextRoomID.Text = CONTROLLER.CustomRoomJoinID;
        InputJoinRoom();
    }

    /// <summary>The room could not be joined, or not made.</summary>
    public void LeaveJoinRoomAndBack()
    {
        Stop(nameof(Join));
        CONTROLLER.CurrentPage = PageName;
        ShowOnly(MainPage);
    }

    public void ShowCreatedRoomLobby()
    {
        CONTROLLER.IsCustomLobby = true;
        DropPendingInvitation();
        LoadingScreen.Instance.HideMe();
        ShowOnly(CreatedRoom);
        RoomID.Text = MultiPlayerManagerScript.Client.CurrentRoom?.Name ?? "";
        UserCard.ShowUser();
        ShowFriend(false);
    }

    public void GetOpponentDetails(Competitor friend)
    {
        (CONTROLLER.OpponentUserID, CONTROLLER.OpponentSkillRate) = (
            friend.UserID,
            CardReading.RatingToReckon(friend.SkillRate)
        );
        CONTROLLER.OpponentGooglePlayUserName = CONTROLLER.opponentName = friend.UserName;
        CONTROLLER.OpponentProfileImageUrl = friend.ImageUrl;
        Stop(nameof(Join));
        // A member who is not the room master gets the room page here. It has to open before
        // WelcomeFriend runs, because ShowCreatedRoomLobby hides the friend's card.
        if (!IsRoomMaster)
            ShowCreatedRoomLobby();
        FriendCard.ShowFlag(friend.FlagDesignPattern, friend.FlagColors);
        FriendCard.ShowRating(friend.SkillRate);
        Run(WelcomeFriend(friend.TeamName, friend.LogInType));
    }

    public void PlayerLeftLobbyResetFlags()
    {
        if (!IamMaster)
        {
            LeaveRoomAndBack();
            PopUpManager.instance.ShowPopUp("", "Host has left the room", "OK");
            return;
        }
        if (MultiPlayerManagerScript.Client.CurrentRoom is { } room)
            room.IsVisible = room.IsOpen = true;
        // A picture that is still being fetched would otherwise bring back the card of the friend
        // who has left.
        Stop(nameof(WelcomeFriend));
        ShowFriend(false);
    }

    public void LeaveRoomAndBack()
    {
        var net = MultiPlayerManagerScript;
        // In hosted mode MultiplayerRoomUI does the closing, in one way for the host and in
        // another for a member, and none of the steps below run.
        if (CONTROLLER.PlayMode == PlayModes.Hosted)
        {
            CreatedRoom.Visible = false;
            if (net.userType.IsHost())
                net.MultiplayerRoomUI.Close();
            else
                net.MultiplayerRoomUI.CloseMe();
            return;
        }
        // The room master sends the other member out while he is still in the room himself. With a
        // count of 1 he just leaves.
        if (net.MembersInRoom > 1 && IsRoomMaster)
            net.KickOutOfRoomCustom();
        Stop(nameof(WelcomeFriend));
        (CONTROLLER.CurrentPage, CONTROLLER.IsCustomLobby) = (PageName, false);
        net.LeaveRoom();
        ShowOnly(MainPage);
    }

    public void LeaveRoomAndBackDueToDC() => LeaveForWagerRooms();

    /// <summary>The host's start button. The server takes the fee on this request, so only one is ever on its way.</summary>
    public void NavigateToSquadPage()
    {
        TickButton.Visible = false;
        MultiPlayerManagerScript.SetOvers();
        new ServerCall("myLobbyMatchStart")
            .With("opid", CONTROLLER.OpponentUserID)
            .With("over", OversInNumbers)
            .Behind(LobbyTexts.Starting, Tips.None)
            .Silently()
            .For(this)
            .Send(StartMatch, StartMatch);
    }

    public void ProceedToSquadPage()
    {
        CONTROLLER.DisconnectStatus = -1;
        if (IsRoomMaster)
            ChangeRoomProperties();
        (CONTROLLER.CustomLobbyStart, CONTROLLER.IsCustomLobby) = (true, false);
        (CONTROLLER.isMatchMakingPage, CONTROLLER.CurrentPage) = (true, LobbyTexts.SearchPage);
        LoadingScreen.Instance.ShowMe(Tips.None, LobbyTexts.Starting);
        MainMenuScript.NameDisplayScript.Team1ClickEvent();
        // The page is hidden without Close, which would also disconnect the realtime client and
        // set the play mode back.
        MainContent.Visible = false;
    }

    /// <summary>From the start on, the room waits a while for a member who drops.</summary>
    public void ChangeRoomProperties()
    {
        if (MultiPlayerManagerScript.Client.CurrentRoom is { } room)
            room.EmptyRoomTtl = room.MemberTtl = DroppedMemberTtl;
    }

    public void setCustomRoomProperties() => LobbyLink.ClearInterruptions();

    // A refusal, the host's leaving or a lost line ends the wait in the room with its own word; a slow host is waited for.
    private Routine Join(string id)
    {
        yield return Run(ConnectToRealtimeReCheck(() => MultiPlayerManagerScript.JoinCustomLobby(id)));
    }

    private Routine WelcomeFriend(string teamName, string loginType)
    {
        yield return Run(MainMenuScript.FetchOpponentPicture(loginType, CONTROLLER.OpponentProfileImageUrl));
        FriendCard.ShowNames(CONTROLLER.opponentName, teamName, CONTROLLER.Opponent_ProfilePicture);
        ShowFriend(true);
    }

    private void StartMatch(HVWebResponse reply)
    {
        // The friend may have left while the request was on its way, so even an Ok reply with a
        // count of 1 ends in leaving the room.
        if (!reply.Ok || MultiPlayerManagerScript.MembersInRoom < 2)
        {
            LeaveRoomAndBack();
            PopUpManager.instance.ShowPopUp("", LobbyTexts.WentWrong, "OK");
            return;
        }
        CONTROLLER.isMatchMakingPage = true;
        setCustomRoomProperties();
        MultiPlayerManagerScript.SwitchToSquadPage();
    }
}
