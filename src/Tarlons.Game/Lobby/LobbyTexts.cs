/*
 * Holds the messages that the lobbies and the hub show the player, and the page names other code
 * compares against. The opponent search writes SearchPage to CONTROLLER.CurrentPage when it opens,
 * so that name works as a key and not as display text.
 */
namespace Tarlons.Game;

/// <summary>What several lobbies say, and the names by which other pages know that one is open.</summary>
public static class LobbyTexts
{
    public const string Connecting = "Establishing connection please wait...";
    public const string Starting = "Starting game please wait...";
    public const string StartRefused = "The match could not be started. Please try again.";
    public const string WentWrong = "Oops! Something went wrong.";
    public const string HighPing = "High ping detected! Please switch to a better connection and try again!";
    public const string Dropped = "You have been disconnected due to poor internet connection";
    public const string NoInternet = "No Internet Connection detected.Please check Network Settings and Retry";

    public const string SearchPage = "MatchMakingPage";
    public const string StorePage = "Store";
}
