/*
 * Opens and closes the leaderboard page and switches its tabs, while one
 * `TarlonsLeaderboardManager` fetches and draws the data. `BuildLayout` must run first, as it
 * creates the manager, page and tab bar that the other methods use. `ShowMe` selects the first tab
 * and then starts the request; `Close` has the manager forget that request before the main menu
 * returns.
 */
namespace Tarlons.Game;

/// <summary>The page of the leaderboard and the leagues: opening, closing and its tabs.</summary>
public sealed class LeaderBoardTab : Component
{
    public const string PageName = "LeaderBoard";

    public TarlonsLeaderboardManager leaderboardManager = null!;

    private PageView leaderBoardTab = null!;
    private TabBar tabs = null!;

    public void BuildLayout()
    {
        leaderboardManager = Node.Add<TarlonsLeaderboardManager>();
        tabs = Tabs(Tab("TOP PLAYERS", ShowLeaderboard, Icons.Podium), Tab("LEAGUES", ShowLegend, Icons.ShieldStar));
        // The manager gets `Close` rather than `HideMe`, so a failed load leaves the page even
        // while a pop-up is up, when `HideMe` does nothing.
        leaderBoardTab = Page("Leaderboard", HideMe, leaderboardManager.BuildLayout(Close).Grow());
        Node.Show(leaderBoardTab.InHeader(tabs).Hidden());
    }

    public void ShowMe()
    {
        (CONTROLLER.CurrentPage, leaderBoardTab.Visible) = (PageName, true);
        AnalyticsController.Instance.logEvent("home_leaderboard_clicked");
        leaderBoardTab.Body.Node.LocalScale = new(0.9f);
        Tween.Scale(leaderBoardTab.Body.Node, 1, 0.2f);
        ShowLeaderboard();
        leaderboardManager.GetLeaderboardData();
    }

    public void HideMe()
    {
        if (!AndroidBack.isPopUp)
            Close();
    }

    public void ShowLeaderboard()
    {
        tabs.Selected = 0;
        leaderboardManager.ShowCommonLeaderboard();
    }

    public void ShowLegend()
    {
        // The loading screen lies inside the box that the legend hides, so during a load the
        // selection goes back to the first tab.
        if (leaderboardManager.IsLoading)
            tabs.Selected = 0;
        else
            LegendTab();
    }

    public void LegendTab()
    {
        AnalyticsController.Instance.logEvent("leaderboard_badge_clicked");
        leaderboardManager.ShowLegend();
    }

    public void RookieTab() => leaderboardManager.ShowRookie();

    public void ChallengerTab() => leaderboardManager.ShowChallenger();

    public void ProTab() => leaderboardManager.ShowPro();

    public void MasterTab() => leaderboardManager.ShowMaster();

    private void Close()
    {
        leaderboardManager.Forget();
        leaderBoardTab.Visible = false;
        MainMenu.instance.ShowMe();
    }
}
