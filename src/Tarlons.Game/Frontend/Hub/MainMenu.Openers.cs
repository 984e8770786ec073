/*
 * Takes the player from the hub to the other pages and back. Openers that depend on the server ask
 * Connectivity.Require and return when it says no, which leaves the hub in place; settings and
 * help open without asking. The squad, store and profile openers also record their page in
 * CONTROLLER.CurrentPage, which ShowRewardedVideo reads to choose the reward. BackFrom is the
 * shared way back, and the small tabs unfold over the hub without leaving it.
 */
namespace Tarlons.Game;

// The ways from the hub to the other pages.
public sealed partial class MainMenu
{
    private const string FeedbackAddress = "feedback@qtxtarlons.example";

    // Panels of the squad page; bound by the part of the scene that builds it.
    public Node? MySquad,
        changeSquad,
        editPlayer;

    public void SquadButton()
    {
        if (!Connectivity.Require())
            return;
        // The helpers are put away only while the squad tutorial is still due.
        if (FirstRun.IsDue(FirstRun.SquadTutorial))
            FirstTimePlayThroughScript.HideHelpers(6);
        // Set before the two calls below, so that both already run under the new page's name.
        CONTROLLER.CurrentPage = "MySquad";
        HideMe();
        MySquadPageScript.ShowMe();
    }

    public void SettingsPage()
    {
        HideMe();
        SettingsTabAnimationsScript.OnClick();
    }

    public void HelpPage() => HelpTabScript.ShowMe();

    public void OpenLeaderboard()
    {
        if (!Connectivity.Require())
            return;
        LeaderboardTabScript.ShowMe();
        HideMe();
    }

    public void OpenStore() => OpenStore(storeManagerScript.ShowMe);

    public void OpenStoreFromTraining() => OpenStore(storeManagerScript.ShowStoreFromTraining);

    public void OpenSocials()
    {
        // Comes before the connection check, so it takes effect even when the player is offline
        // and the page does not open.
        RefreshNotificationsOnExit(RefreshOnly);
        if (!Connectivity.Require(Connectivity.Header))
            return;
        AnalyticsController.Instance.logEvent("home_SF_Clicked");
        LoadingScreen.Instance.ShowMe(Tips.None, "Fetching your friends details please wait...");
        UserProfileScript.ShowMeSocials();
    }

    /// <summary>
    /// Serves both the user chip and the bottom bar's Profile entry. Here HideMe runs while
    /// CurrentPage still names the page being left, the reverse of SquadButton.
    /// </summary>
    public void CuztomizeTeam()
    {
        if (!Connectivity.Require())
            return;
        HideMe();
        CONTROLLER.CurrentPage = "ProfilePage";
        ProfilePageScript.ShowMe();
    }

    public void ShowRewardedVideo()
    {
        if (!Connectivity.Require())
            return;
        // Decides two things: on the hub the click is logged and the reward is Coins; under any
        // other page name nothing is logged here and the reward is WagerRoom.
        var isOnHub = CONTROLLER.CurrentPage == PageName;
        if (isOnHub)
            AnalyticsController.Instance.logEvent("home_free_rewards_clicked");
        AdIntegrateScript.showTheRewardedVideoAd(false, isOnHub ? RewardKinds.Coins : RewardKinds.WagerRoom);
    }

    public void OpenFeedback() =>
        HalvornMarshmallowPermission.instance.showEmailComposer(
            FeedbackAddress,
            "QTX-Tarlons1.0-Feedback-" + CONTROLLER.TargetPlatform,
            "",
            isHTML: false
        );

    public void squadCloseButton() => BackFrom(MySquad);

    public void BluebuttonClose() => BackFrom(findingOpponent);

    /// <summary>
    /// The squad page's panels may still be null, in which case this and the three like it do
    /// nothing.
    /// </summary>
    public void editButtonClicked() => editPlayer?.SetActive(true);

    public void editcloseButton() => editPlayer?.SetActive(false);

    public void changeSquadButton() => changeSquad?.SetActive(true);

    public void closeChangeSquadButton() => changeSquad?.SetActive(false);

    public void UserNameClicked() => userNameTab.Unfold(0.2f);

    public void UserNameClose() => Tween.Scale(userNameTab.Node, 0, 0.2f);

    public void AchievementsTab() => ShowSmallTab("ACHIEVEMENTS TAB");

    public void watchLive() => ShowSmallTab("WATCH LIVE TAB");

    public void SendPlayClickedAnalytics() => AnalyticsController.Instance.logEvent("home_play_clicked");

    public void SendRetryAnalytics() => AnalyticsController.Instance.logEvent("Retry_MatchMaking");

    public void SendSquadClickedAnalytics() => AnalyticsController.Instance.logEvent("home_my_squad_clicked");

    /// <summary>
    /// The name of the page is set before show runs. Without a connection neither happens, so the
    /// caller's page stays current.
    /// </summary>
    private static void OpenStore(Action show)
    {
        if (!Connectivity.Require())
            return;
        CONTROLLER.CurrentPage = "Store";
        show();
    }

    /// <summary>
    /// The hub comes back even when the page is null; only the hiding of the page is skipped.
    /// </summary>
    private void BackFrom(Node? page)
    {
        mainMenu.Visible = true;
        page?.SetActive(false);
    }

    private void ShowSmallTab(string caption)
    {
        // Index 1 is the caption, because SmallTab puts the close button first. One tab serves
        // several captions, so the text is replaced before it unfolds.
        leaderBoardTab.Node.Children[1].Get<Label>().Text = caption;
        leaderBoardTab.Unfold(0.2f);
    }
}
