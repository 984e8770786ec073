namespace Tarlons.Server;

/// <summary>Who has a game running, and what waits to be pushed to each. None of it needs to outlive the process.</summary>
internal sealed class Presence
{
    public const int Offline = 0;
    public const int InMenu = 1;
    public const int InMatch = 2;

    private const int MostWaiting = 10;

    /// <summary>Of what waits, how much may come from strangers: their challenges push out only one another's.</summary>
    private const int MostFromStrangers = 3;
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
    /// <param name="fromStranger">Sent by one who is neither the user's friend nor has played him.</param>
    public void Push(long user, string text, DateTime now, bool fromStranger = false)
    {
        lock (gate)
        {
            if (Running(user, now) is not { Waiting: var waiting } || waiting.Exists(each => each.Text == text))
                return;
            int strangers = waiting.Count(each => each.FromStranger);
            if (strangers > 0 && (fromStranger ? strangers >= MostFromStrangers : waiting.Count >= MostWaiting))
                waiting.RemoveAt(waiting.FindIndex(each => each.FromStranger));
            if (waiting.Count < MostWaiting)
                waiting.Add((text, fromStranger));
        }
    }

    public string[] TakePushed(long user, DateTime now)
    {
        lock (gate)
        {
            var waiting = Touch(user, now).Waiting;
            string[] texts = [.. waiting.Select(each => each.Text)];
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
        public readonly List<(string Text, bool FromStranger)> Waiting = [];
    }
}
