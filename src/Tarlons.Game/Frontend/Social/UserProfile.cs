namespace Tarlons.Game;

/// <summary>
/// The socials page, with tabs for friends, requests, search and the inbox. A lobby borrows its friends list to send an
/// invitation, and a new account chooses its user name here.
/// </summary>
public sealed partial class UserProfile : Component
{
    public const string PageName = "Socials";

    public StatsLoader StatsLoaderScript = null!;

    /// <summary>The page lies over a lobby, and offers nothing but invitations to it.</summary>
    public bool FromCustomLobby;

    private static MainMenu MainMenuScript => MainMenu.instance;

    /// <summary>Asks a new account for its user name.</summary>
    public void ShowMe()
    {
        FromCustomLobby = false;
        AndroidBack.OnBack += FirstRun.IsDue(FirstRun.Identity) ? ShowMustSetName : HideMe;
        ShowSetUserName();
    }

    public void ShowMeSocials()
    {
        CONTROLLER.CurrentPage = PageName;
        Open(overLobby: false);
        MainMenuScript.HideMe();
        CheckNotificationCount();
        if (CONTROLLER.OpenSocialsFriendReq)
            ShowFriendRequestsTab();
        else
            ShowFriendsList();
        CONTROLLER.OpenSocialsFriendReq = false;
    }

    public void ShowMeFriendsListCustom()
    {
        Open(overLobby: true);
        ShowFriendsList();
    }

    /// <summary>Closes the user name tab, or the list over a lobby.</summary>
    public void HideMe()
    {
        if (AndroidBack.isPopUp)
            return;
        AndroidBack.OnBack -= ShowMustSetName;
        AndroidBack.OnBack -= HideMe;
        FromCustomLobby = page.Visible = SetUserNameTab.Visible = false;
    }

    /// <summary>Returns to the hub, which takes up whatever task this page has left for it.</summary>
    public void HideMeSocials()
    {
        if (AndroidBack.isPopUp)
            return;
        MainMenuScript.RefreshNotificationsOnExit(MainMenu.RefreshOnly);
        CONTROLLER.CurrentPage = "";
        DeleteAllExtras();
        MainMenuScript.ShowMe();
    }

    public void ShowFriendsList()
    {
        ShowTab(FriendListTab);
        FriendsListGenerate();
    }

    public void ShowFriendRequestsTab()
    {
        ShowTab(RequestsTab);
        FriendRequests();
    }

    public void ShowFindFriends()
    {
        ShowTab(FindFriendsTab);
        FindFriendsList.Clear();
        FindFriendsList.EmptyText.Text = SearchInvitation;
    }

    public void ShowInbox()
    {
        ShowTab(InBoxTab);
        InboxMessageGenerator();
    }

    public void CheckNotificationCount()
    {
        InboxNotifiText.Text = $"{Math.Max(0, CONTROLLER.InboxNotification)}";
        FriendsReqNotifiText.Text = $"{Math.Max(0, CONTROLLER.FriendReqNotification)}";
    }

    public void ShowStats(PlayerCard player)
    {
        if (!Connectivity.Require(Connectivity.Header))
            return;
        AnalyticsController.Instance.logEvent("SF_ProfileClicked");
        StatsLoaderScript.ShowStats(player, ShowFriendsList);
    }

    public void OpenLobby(string MessageLink)
    {
        MainMenu.SetPendingJoin(MessageLink);
        HideMeSocials();
    }

    public void HostLobbyFromSocials(string FriendID)
    {
        (CONTROLLER.HostLobbyFromSocials, CONTROLLER.HostFriendID) = (true, FriendID);
        HideMeSocials();
    }

    private void Open(bool overLobby)
    {
        (FromCustomLobby, TopBar.Visible, page.Visible) = (overLobby, !overLobby, true);
        page.Title.Text = overLobby ? "Invite a friend" : "Friends";
        page.Back.Clicked = overLobby ? HideMe : HideMeSocials;
    }

    private void ShowTab(Box shown)
    {
        Box[] tabs = [FriendListTab, RequestsTab, FindFriendsTab, InBoxTab];
        foreach (var tab in tabs)
            tab.Visible = tab == shown;
        TopBar.Selected = Array.IndexOf(tabs, shown);
        FindFriendsInputText.Text = "";
        InboxPopUpScript.CloseInbox();
    }

    private void DeleteAllExtras()
    {
        FriendsList.Clear();
        RequestFriendsList.Clear();
        FindFriendsList.Clear();
        ClearInbox();
        InboxPopUpScript.CloseInbox();
        page.Visible = false;
    }

    /// <summary>Sends a call behind the overlay, unless the game is offline. Only a reply that is not stale gets through.</summary>
    private void Ask(ServerCall call, string waitText, Action refresh, Action<HVWebResponse> answered)
    {
        if (!Connectivity.Require(Connectivity.Header))
            return;
        call.Behind(waitText, Tips.None)
            .For(this)
            .Send(reply =>
            {
                if (!reply.AsksForRefresh(refresh))
                    answered(reply);
            });
    }

    // Until the server has answered, a list without rows must not claim that there are none.
    private static void AwaitRows(ItemList list)
    {
        list.Clear();
        list.EmptyText.Text = "This list could not be fetched.";
    }
}
