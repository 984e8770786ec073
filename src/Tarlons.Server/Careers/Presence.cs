namespace Tarlons.Server;

/// <summary>Who has a game running, and what waits to be pushed to each. None of it needs to outlive the process.</summary>
internal sealed class Presence
{
    public const int Offline = 0;
    public const int InMenu = 1;
    public const int InMatch = 2;

    private const int MostWaiting = 10;
    private static readonly TimeSpan Silence = TimeSpan.FromMinutes(2);

    private readonly Lock gate = new();
    private readonly Dictionary<long, Game> games = [];
    private DateTime nextSweep;

    public void Seen(long user, DateTime now)
    {
        lock (gate)
            Touch(user, now);
    }

    public void SetState(long user, int state, DateTime now)
    {
        lock (gate)
            Touch(user, now).State = state;
    }

    public void Leave(long user)
    {
        lock (gate)
            games.Remove(user);
    }

    public int StateOf(long user, DateTime now)
    {
        lock (gate)
            return Running(user, now)?.State ?? Offline;
    }

    /// <summary>Leaves a text for the user's running game. One that is not running finds the same news in its lists.</summary>
    public void Push(long user, string text, DateTime now)
    {
        lock (gate)
        {
            if (Running(user, now) is { Waiting: { Count: < MostWaiting } waiting } && !waiting.Contains(text))
                waiting.Add(text);
        }
    }

    public string[] TakePushed(long user, DateTime now)
    {
        lock (gate)
        {
            var waiting = Touch(user, now).Waiting;
            string[] texts = [.. waiting];
            waiting.Clear();
            return texts;
        }
    }

    private Game Touch(long user, DateTime now)
    {
        ForgetSilentGames(now);
        var game = games[user] = Running(user, now) ?? new Game();
        game.LastSeen = now;
        return game;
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
