/*
 * Brings the page up in steps and takes it down again. ShowMe resets the page and makes a service
 * check, whose outcomes are SetRoomId, Conflict and LeaveForWagerRooms. SetRoomId fetches the
 * lobby id, connects, and ends in RealtimeConnectSoRevealRoom, which shows the main panel or
 * carries out a request that was waiting. Such requests, to join a room or to host one, wait in
 * CONTROLLER across the connection. A failure on the way goes to GiveUp.
 */
namespace Tarlons.Game;

/// <summary>The page on which two friends meet in a private room, named by the host's lobby id.</summary>
public sealed partial class CustomLobby : Component
{
    public const string PageName = "CustomLobby";

    private const float SettlingSeconds = 4;

    public MainMenu MainMenuScript = null!;

    /// <summary>This device hosts the room.</summary>
    public bool IamMaster;

    /// <summary>The store was opened from this page, and returns to it.</summary>
    public bool InCustomLobby;

    private static MultiplayerManager MultiPlayerManagerScript => MultiplayerManager.Instance;

    /// <summary>
    /// Flag and id are cleared together. A flag left set would make RealtimeConnectSoRevealRoom
    /// create a room again after a later connection.
    /// </summary>
    public static void DropPendingInvitation() =>
        (CONTROLLER.HostLobbyFromSocials, CONTROLLER.HostFriendID) = (false, "");

    public static void DropPendingJoin() => (CONTROLLER.PushUserToJoinRoom, CONTROLLER.CustomRoomJoinID) = (false, "");

    public void ShowMe()
    {
        // The mode picks the version that the client connects with, and so who can be met.
        (CONTROLLER.PlayMode, CONTROLLER.CurrentPage, CONTROLLER.IsCustomLobby) = (
            PlayModes.FriendLobby,
            PageName,
            false
        );
        InputTextRoomID.Text = "";
        InCustomLobby = StoreBlocker.Visible = false;
        MainContent.Visible = true;
        AndroidBack.ClearBackBtnEvents();
        ShowOnly(null);
        ChangeOversToken(Lengths[0].Tag);
        LoadingScreen.Instance.ShowMe(Tips.Lobby, LobbyTexts.Connecting);
        // Pending requests are not dropped before this, since they are carried out only when the
        // connection is up.
        Run(ServiceCheck.Make(SetRoomId, Conflict, LeaveForWagerRooms));
    }

    public void HideMe()
    {
        // Does nothing while a pop-up is open or the store is the current page, so that going back
        // there does not close this page underneath.
        if (!AndroidBack.isPopUp && CONTROLLER.CurrentPage != LobbyTexts.StorePage)
            LeaveForWagerRooms();
    }

    /// <summary>Fetches the user's lobby id and connects. The hosted rooms use it too, with this page closed.</summary>
    public void SetRoomId() => Run(FetchIdAndConnect());

    public void Conflict(string Text, int Type)
    {
        Close();
        MainMenuScript.ShowConflict(Text, Type);
    }

    public void RealtimeConnectSoRevealRoom()
    {
        MainMenuScript.ResetAllVariables();
        // Set after the reset, so that it holds whatever the reset does to the mode.
        CONTROLLER.PlayMode = PlayModes.FriendLobby;
        ShowOnly(MainPage);
        // With both requests pending, the join wins.
        if (CONTROLLER.PushUserToJoinRoom)
            JoinUsingDeepLink();
        else if (CONTROLLER.HostLobbyFromSocials)
            CreateRoom();
    }

    public void ResetAll() => CreatedRoom.Visible = JoinRoom.Visible = false;

    public void OpenInfo() => CustomLobbyInfo.Visible = true;

    public void CloseInfo() => CustomLobbyInfo.Visible = false;

    public void OpenStore()
    {
        InCustomLobby = StoreBlocker.Visible = StoreManager.shouldOpenTokens = true;
        MainMenuScript.OpenStore();
    }

    /// <summary>The header's back button, which the back key presses too.</summary>
    private void GoBack()
    {
        // Goes back one level: from a room or the id box to the main panel, and from there out of
        // the page.
        if (CreatedRoom.Visible)
            LeaveRoomAndBack();
        else if (JoinRoom.Visible)
            JoinRoomBackClicked();
        else
            HideMe();
    }

    private Routine FetchIdAndConnect()
    {
        var call = RequestLobbyId();
        yield return call;
        if (!TakeLobbyId(call.Reply))
            yield break;
        yield return Run(LobbyLink.Connect());
        if (!LobbyLink.IsUp)
            GiveUp(LobbyLink.FailureMessage);
        else if (CONTROLLER.PlayMode != PlayModes.Hosted)
        {
            // GiveUp and Close stop this routine during the wait, so a page that was left is not
            // revealed afterwards.
            yield return Wait.Seconds(SettlingSeconds);
            RealtimeConnectSoRevealRoom();
        }
    }

    private static ServerCall RequestLobbyId() => new ServerCall("getMyLobby").Silently().Send();

    private bool TakeLobbyId(HVWebResponse reply)
    {
        // An Ok reply without an id counts as a failure too. An id such as "AB12" is shown and
        // kept as "ab12".
        if (reply.Ok && reply["my_lobby"].Text is not "" and var id)
        {
            DisplayRoomID.Text = CONTROLLER.CustomRoomID = id.ToLowerInvariant();
            return true;
        }
        GiveUp(
            reply.isNoInternet ? HVWebRequest.NoInternetMessage
            : reply.isTimedOut ? TimedOut
            : LobbyTexts.WentWrong
        );
        return false;
    }

    /// <summary>Says why, and closes the page once that has been read.</summary>
    private void GiveUp(string reason)
    {
        StopAll();
        DropPendingInvitation();
        DropPendingJoin();
        LoadingScreen.Instance.HideMe();
        // With the page closed, as for the hosted rooms, there is nothing to hide, and the message
        // has no follow-up.
        PopUpManager.instance.ShowPopUp("", reason, "OK", MainContent.Visible ? HideMe : null);
    }

    private void LeaveForWagerRooms()
    {
        Close();
        // In esports mode the page only closes, and no wager room is entered.
        if (EsportsController.IsEsportsMode)
            return;
        LoadingScreen.Instance.ShowMe(Tips.General, "Fetching Room Details...");
        MainMenuScript.EnterWagerRoom();
    }

    private void Close()
    {
        StopAll();
        AndroidBack.ClearBackBtnEvents();
        DropPendingInvitation();
        DropPendingJoin();
        InCustomLobby = CONTROLLER.IsCustomLobby = MainContent.Visible = false;
        CONTROLLER.PlayMode = PlayModes.OneAgainstOne;
        MultiPlayerManagerScript.DisconnectRealtime();
    }
}
