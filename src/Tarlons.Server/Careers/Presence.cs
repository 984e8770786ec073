namespace Tarlons.Server;

/// <summary>Who has a game running, and what waits to be pushed to each. None of it needs to outlive the process.</summary>
internal sealed class Presence
{
    public const int Offline = 0;
    public const int InMenu = 1;
    public const int InMatch = 2;

    private const int MostWaiting = 10;
    private static readonly TimeSpan Silence = TimeSpan.FromMinutes(2);

    private readonly Dictionary<long, Game> games = [];
    private DateTime nextSweep;

    public void Seen(long user, DateTime now)
    {
        ForgetSilentGames(now);
        if (Running(user, now) is not { } game)
            games[user] = game = new Game();
        game.LastSeen = now;
    }

    public void SetState(long user, int state) => games[user].State = state;

    public void Leave(long user) => games.Remove(user);

    public int StateOf(long user, DateTime now) => Running(user, now)?.State ?? Offline;

    /// <summary>Leaves a text for the user's running game. One that is not running finds the same news in its lists.</summary>
    public void Push(long user, string text, DateTime now)
    {
        if (Running(user, now) is { Waiting: { Count: < MostWaiting } waiting } && !waiting.Contains(text))
            waiting.Add(text);
    }

    public string[] TakePushed(long user, DateTime now)
    {
        Seen(user, now);
        string[] texts = [.. games[user].Waiting];
        games[user].Waiting.Clear();
        return texts;
    }

    private Game? Running(long user, DateTime now) =>
        games.TryGetValue(user, out var game) && now - game.LastSeen < Silence ? game : null;

    private void ForgetSilentGames(DateTime now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + Silence;
        foreach (long user in games.Keys.Where(user => Running(user, now) is null).ToList())
            games.Remove(user);
    }

    private sealed class Game
    {
        public DateTime LastSeen;
        public int State = InMenu;
        public readonly List<string> Waiting = [];
    }
}
