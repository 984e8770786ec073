/*
 * Takes the host from choosing a length to standing in a room. CreateRoom shows the chooser,
 * HostMatch copies the choice to CONTROLLER, and checkOvers counts the tokens and starts the
 * request for a room ID. When the ID has come, HostLobbyWithDelay invites a friend who was picked
 * beforehand, if there is one, and enters the room through ConnectToRealtimeReCheck. Failures on
 * the way, such as no network, a timeout or no link, end in GiveUp.
 */
namespace Tarlons.Game;

// Choosing the match's length, making the room, and inviting a friend to it.
public sealed partial class CustomLobby
{
    private const string TimedOut = "Request timed out.Please try again.";
    private const float RoomIdSeconds = 10;
    /// <summary>
    /// The status code on which Finish takes the host out of the room.
    /// </summary>
    private const int InvitationIsStale = 9;

    /// <summary>In the order of the overs table. The longest is known, and labelled, as 5, though it plays 4.</summary>
    private static readonly (int Tag, int Overs, int Tokens)[] Lengths = [(2, 2, 1), (3, 3, 2), (5, 4, 3)];

    /// <summary>
    /// The overs really played, as set by checkOvers and sent with an invitation; for the longest
    /// match that is 4, not its tag 5.
    /// </summary>
    public int OversInNumbers = 2;

    /// <summary>
    /// An index into Lengths, neither a tag nor a number of overs.
    /// </summary>
    private int chosenLength;

    public void CreateRoom()
    {
        if (!Connectivity.IsOnline)
        {
            GiveUp(HVWebRequest.NoInternetMessage);
            return;
        }
        CONTROLLER.CurrentPage = PageName;
        ShowOnly(SetOversCreation);
    }

    /// <param name="Overs">2, 3 or 5.</param>
    public void ChangeOversToken(int Overs)
    {
        // A tag that is not in the table gives -1 and changes nothing. Tag 5 gives index 2, which
        // means 4 overs for 3 tokens, while 4 is no tag and is ignored.
        if (Array.FindIndex(Lengths, length => length.Tag == Overs) is >= 0 and var index)
            ShowLength(chosenLength = index);
    }

    public void ToggleOvers() => CONTROLLER.oversSelectedIndex = chosenLength;

    /// <summary>
    /// Val is an index into Lengths, unlike the tag that ChangeOversToken takes.
    /// </summary>
    public void GetOvers(int Val) => CONTROLLER.oversSelectedIndex = Val;

    public void HostMatch()
    {
        // Must come first, since checkOvers reads only the index held by CONTROLLER.
        ToggleOvers();
        checkOvers();
    }

    /// <summary>The tokens are only counted here; the server takes them when the match starts.</summary>
    public void checkOvers()
    {
        // An index other than 1 or 2 falls back to the shortest match, so a stray value cannot
        // read outside the table.
        var length = Lengths[CONTROLLER.oversSelectedIndex is 1 or 2 ? CONTROLLER.oversSelectedIndex : 0];
        if (CONTROLLER.Tokens < length.Tokens)
        {
            DropPendingInvitation();
            PopUpManager.instance.ShowPopUp(
                "",
                PopupTexts.GetMessage("InsufficientTokensCustomLobby"),
                "Yes",
                "No",
                OpenStore
            );
            return;
        }
        (OversInNumbers, IamMaster) = (length.Overs, true);
        // Hides all four views while the loading screen is up.
        ShowOnly(null);
        LoadingScreen.Instance.ShowMe(Tips.None, "Fetching room ID please wait...");
        Run(GetRoomIDFromServerONLY());
    }

    /// <summary>
    /// Enters the room without asking for a new ID or counting tokens again.
    /// </summary>
    public void CreateRealtimeRoomHost()
    {
        LoadingScreen.Instance.ShowMe(Tips.None, "Creating a lobby please wait...");
        Run(ConnectToRealtimeReCheck(MultiPlayerManagerScript.CustomLobbyCreate));
    }

    public void InviteFriendToGame(string FriendID)
    {
        // A friend picked beforehand is invited on the way to the room, whose page takes the overlay down.
        var isOnTheWayIn = CONTROLLER.HostLobbyFromSocials;
        if (isOnTheWayIn)
            LoadingScreen.Instance.ShowMe(Tips.None, "Inviting friend please wait...");
        DropPendingInvitation();
        // Finish is given for both outcomes and tells them apart by the reply. It runs later, so
        // it relies on isOnTheWayIn as it was at the call.
        new ServerCall("SendLobbyInvite")
            .With("friend_id", FriendID)
            .With("room", CONTROLLER.CustomRoomID)
            .With("overs", OversInNumbers)
            .ExplainingErrors()
            .For(this)
            .Send(Finish, Finish);

        void Finish(HVWebResponse reply)
        {
            if (!isOnTheWayIn)
                LoadingScreen.Instance.HideMe();
            if (reply.Ok)
                AnalyticsController.Instance.logEvent("SF_CAFReqSent");
            // The code counts only on a reply that was really answered.
            var isStale = reply is { IsAnswered: true, statusCode: InvitationIsStale };
            if (!isOnTheWayIn && (reply.Ok || isStale))
                MainMenuScript.UserProfileScript.HideMe();
            if (!isStale)
                return;
            // A stale invitation means that the room is given up as well, whichever way the host
            // came to it.
            LeaveRoomAndBack();
            LeaveForWagerRooms();
            PopUpManager.instance.ShowPopUp("REFRESH NOW!", reply.statusMessage, "OK");
        }
    }

    public void ShareCustomLobby() => ShareLink.Visible = true;

    public void CloseShareLink() => ShareLink.Visible = false;

    public void ShareUsingFriendsList()
    {
        CloseShareLink();
        MainMenuScript.UserProfileScript.ShowMeFriendsListCustom();
    }

    public void ShareUsingExternalLink()
    {
        CloseShareLink();
        ExternalWebsiteOpener.instance.ShareCustomLobby(EsportsMode.none);
    }

    private Routine GetRoomIDFromServerONLY()
    {
        var call = RequestLobbyId();
        yield return Wait.Until(() => call.IsDone, RoomIdSeconds);
        // The wait ends either on the reply or after ten seconds, so it has to be asked again
        // which it was. A reply that comes later is not picked up here.
        if (!call.IsDone)
            GiveUp(TimedOut);
        else if (TakeLobbyId(call.Reply))
            Run(HostLobbyWithDelay());
    }

    private Routine HostLobbyWithDelay()
    {
        if (CONTROLLER.HostLobbyFromSocials)
            InviteFriendToGame(CONTROLLER.HostFriendID);
        // The invitation is not waited for: the room is entered after this second whether or not
        // its reply has come.
        yield return Wait.Seconds(1);
        CONTROLLER.CurrentPage = "HostedLobby";
        Run(ConnectToRealtimeReCheck(MultiPlayerManagerScript.CustomLobbyCreate));
    }

    private Routine ConnectToRealtimeReCheck(Action enterRoom)
    {
        if (!LobbyLink.IsUp)
            yield return Run(LobbyLink.Connect());
        // Asked again because connecting may have failed; enterRoom runs only on a link that is
        // up.
        if (LobbyLink.IsUp)
            enterRoom();
        else
            GiveUp(LobbyLink.FailureMessage);
    }
}
