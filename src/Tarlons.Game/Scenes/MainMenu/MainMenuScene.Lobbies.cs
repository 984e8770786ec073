/*
 * Adds the wager, search, friend and two-against-two pages and points the menu's entries at them.
 * Pages are laid out before the menu copies parts of them, such as the matchmaking tab.
 */
namespace Tarlons.Game;

// The wager rooms and the search, the friend lobby, and two against two.
public static partial class MainMenuScene
{
    private static void AddLobbies(MainMenu menu)
    {
        menu.WagerRoomScript = AddPage<WagerRoom>();
        menu.WagerRoomScript.BuildLayout(menu);
        menu.WagermatchMakingTab = menu.WagerRoomScript.WagerMatchmakingTab;
        // The cast lets the two methods be joined into one delegate, which calls them in order:
        // analytics, then play.
        menu.PlayEntry.Clicked = (Action)menu.SendPlayClickedAnalytics + menu.playButton;

        menu.FindingOpponentLoaderScript = AddPage<FindingOpponentLoader>();
        menu.FindingOpponentLoaderScript.BuildLayout(menu);
        menu.findingOpponent = menu.FindingOpponentLoaderScript.findingOpponent;

        menu.CustomLobbyScript = AddPage<CustomLobby>();
        menu.CustomLobbyScript.BuildLayout(menu);
        menu.FriendMatchEntry.Clicked = menu.CustomLobby;

        var pairs = AddPage<Multiplayer2v2MM_UIManeger>();
        pairs.BuildLayout();
        menu.TwoVTwoEntry.Clicked = pairs.OnClick2v2Mode;
    }
}
