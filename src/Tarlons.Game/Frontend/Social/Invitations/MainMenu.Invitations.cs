namespace Tarlons.Game;

// Invitations and share links, and the page on which each is taken up.
public sealed partial class MainMenu
{
    public Box GameInvitePopUp = null!;

    private static bool IsInFirstRun =>
        new[]
        {
            FirstRun.Identity,
            FirstRun.Walkthrough,
            FirstRun.PracticeLesson,
            FirstRun.SquadTutorial,
            FirstRun.Grant,
        }.Any(FirstRun.IsDue);

    /// <summary>Leaves a room to be joined as soon as the user is on a page that can do so.</summary>
    public static void SetPendingJoin(string room, bool isHosted = false) =>
        (CONTROLLER.PushUserToJoinRoom, CONTROLLER.CustomRoomJoinID, CONTROLLER.EsportsPushUser) = (
            true,
            room,
            isHosted
        );

    /// <summary>Completes a pending join, or leaves it for the hub's next showing.</summary>
    public void CheckDeepLinkLobby()
    {
        if (IsInFirstRun)
            return;

        // Closing the leaderboard shows the hub, which comes back here.
        if (CONTROLLER.CurrentPage == LeaderBoardTab.PageName)
            LeaderboardTabScript.HideMe();
        else if (CONTROLLER.EsportsPushUser)
            JoinHostedRoom();
        else
            JoinFriendsRoom();
    }

    public void ShowGameInvitePopUp(string UserName, string UserID, string Type)
    {
        var isOpenToThem = CONTROLLER.CurrentPage is PageName or Game.CustomLobby.PageName or LeaderBoardTab.PageName;
        if (isOpenToThem && !IsInFirstRun && !CONTROLLER.IsShowingInvite)
            InvitePopupsScript.ShowInvite(UserName, UserID, Type);
    }

    /// <summary>From a lobby, this waits until the user is back on the hub.</summary>
    public void OpenFriendRequests()
    {
        CONTROLLER.OpenSocialsFriendReq = true;
        if (CONTROLLER.CurrentPage == LeaderBoardTab.PageName)
            LeaderboardTabScript.HideMe();
        else if (CONTROLLER.CurrentPage == PageName)
            OpenSocials();
    }

    /// <summary>Looks for a new link when the window has come back.</summary>
    public Routine CallLobbyInvite()
    {
        yield return Wait.RealSeconds(0.5f);
        Deeplinking.instance.IsFromMainMenu = true;
        Deeplinking.instance.CallFromMainMenu();
    }

    public Box BuildGameInvitePopUp() =>
        GameInvitePopUp = Confirm(
                "Invitation",
                "You have been invited to a match.",
                () => JoinOrCancelInvite(1),
                () => JoinOrCancelInvite(0),
                "JOIN",
                "CANCEL"
            )
            .Hidden();

    /// <param name="val">1 joins.</param>
    public void JoinOrCancelInvite(int val)
    {
        HideInvitePopUp();
        if (val == 1)
            CheckDeepLinkLobby();
        else
            Game.CustomLobby.DropPendingJoin();
    }

    public void HideInvitePopUp() => GameInvitePopUp.Visible = false;

    private static void ReportRefusedLink()
    {
        if (IsInFirstRun || !Deeplinking.instance.HasRefusedLink)
            return;
        Deeplinking.instance.HasRefusedLink = false;
        PopUpManager.instance.ShowPopUp("", "That link does not lead to a room. Ask your friend for a new one.", "OK");
    }

    private void JoinHostedRoom()
    {
        if (CONTROLLER.CurrentPage == PageName)
            ESporstsLobbyShowMe();
        else if (CONTROLLER.CurrentPage == MultiplayerRoomUIManeger.PageName)
            MultiPlayerManagerScript.MultiplayerRoomUI.JoinUsingDeepLink();
    }

    private void JoinFriendsRoom()
    {
        AnalyticsController.Instance.logEvent("SF_CAFReqAccept");
        if (CONTROLLER.CurrentPage is PageName or WagerRoom.PageName)
            CustomLobby();
        else if (CONTROLLER.CurrentPage == Game.CustomLobby.PageName)
            CustomLobbyScript.JoinUsingDeepLink();
    }
}
