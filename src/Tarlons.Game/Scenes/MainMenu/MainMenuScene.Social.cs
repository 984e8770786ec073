/*
 * Adds the pages about other players, with the news and history services, and links the menu's
 * entries to them. AddAccountPages has to run first, since statistics and match history are built
 * into the profile page it stores on the menu.
 */
namespace Tarlons.Game;

// Other players and the user's standing among them: friends, invitations, the leaderboard, history and the news.
public static partial class MainMenuScene
{
    private static void AddSocialPages(MainMenu menu)
    {
        SceneServices.Add<ExternalWebsiteOpener>();
        SceneServices.Add<News>().BuildLayout(menu.NewsSlot);

        menu.LeaderboardTabScript = AddPage<LeaderBoardTab>();
        menu.LeaderboardTabScript.BuildLayout();
        menu.LeaderboardEntry.Clicked = menu.OpenLeaderboard;

        menu.UserProfileScript = AddPage<UserProfile>();
        menu.UserProfileScript.BuildLayout();
        menu.SocialsEntry.Clicked = menu.OpenSocials;

        // One stats page serves both the user profile and the match history below.
        var playerStats = menu.UserProfileScript.StatsLoaderScript = AddPage<StatsLoader>();
        playerStats.BuildLayout();

        var profile = menu.ProfilePageScript;
        profile.StatsTab.Node.Add<StatisticsManager>().BuildLayout(profile);
        SceneServices.Add<MatchHistoryScript>().BuildLayout(profile, playerStats);

        menu.InvitePopupsScript = AddPage<InvitePopups>();
        menu.InvitePopupsScript.BuildLayout();
        menu.InvitePopupsScript.Node.Show(menu.BuildGameInvitePopUp());
    }
}
