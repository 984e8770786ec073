namespace Tarlons.Lab;

/// <summary>
/// The hostile line's player who leaves the pages between the balls to their timers: in some matches one looks away
/// whenever his own timer runs on the toss, a selection or the scorecard, for his next few such pages, and the game
/// decides for him. It throws its own dice, so that the rest of a seed's trouble falls as it did.
/// </summary>
/// <remarks>
/// What the game picks for him is held to the laws by the books, as any pick is: the bowler it names may not bowl two
/// overs running nor more than his share. Here the Lab holds that a page left to its timer is left within its time,
/// once the match is not held up.
/// </remarks>
internal sealed class IdlePages : IDisposable
{
    private const float ShareWithAnIdler = 0.5f;
    private const float LongestWait = 150;

    /// <summary>Of the idlers, those who look away from the toss already.</summary>
    private const float ShareFromTheToss = 0.3f;
    private const int MostPages = 6;

    /// <summary>How long past its own seconds a timer may take to decide, in the game's seconds that it counts.</summary>
    private const float Slack = 2;

    /// <summary>The pages whose timer makes the choice itself, with the seconds that each gives.</summary>
    private static readonly Dictionary<string, int> Pages = new()
    {
        [TurnKind.TossCall] = 11,
        [TurnKind.BatOrBowl] = 12,
        [TurnKind.BatsmanSelection] = 13,
        [TurnKind.BowlerSelection] = 13,
        [TurnKind.BattingScoreCard] = 12,
    };

    private readonly Simulation lab;
    private readonly Device[] players;
    private readonly Func<(string Kind, bool Held, float Time)>[] timers;
    private readonly Func<bool>[] decided;
    private readonly int? idler;
    private readonly double startsAt;
    private int pagesToLeave;

    /// <summary>The page left to the timer, the game's seconds of it that the timer counted, and the game's time.</summary>
    private (string Kind, float Seconds, float At)? leaving;

    public IdlePages(Simulation lab, Device[] players)
    {
        (this.lab, this.players) = (lab, players);
        timers = Array.ConvertAll(players, player =>
            player.Probe(() => (AfkTimer.instance.OrNull()?.TimerType ?? "", IsHeld, Clock.Time))
        );
        decided = Array.ConvertAll(players, TroubleSteps.HasDecided);
        var random = new Random(lab.Seed * 53 + 19);
        if (random.NextSingle() < ShareWithAnIdler)
        {
            idler = random.Next(players.Length);
            startsAt = lab.Seconds + (random.NextSingle() < ShareFromTheToss ? 0 : random.NextSingle() * LongestWait);
            pagesToLeave = 1 + random.Next(MostPages);
        }
        lab.Stepped += Step;
    }

    /// <summary>A turn timer stands still while the match waits for someone away, and while its device is offline.</summary>
    private static bool IsHeld =>
        CONTROLLER.IsInterrupt
        || MultiplayerManager.Instance is { Client.IsConnected: true } room && !room.IsInternetOn();

    /// <summary>What was done, to whom and when.</summary>
    public List<string> Story { get; } = [];

    /// <summary>The kinds of page that the game decided for the idler, one entry a page.</summary>
    public List<string> LeftToTheTimer { get; } = [];

    /// <summary>When the last page left to the timer so far was decided, or now while one is waiting.</summary>
    public double EndsAt { get; private set; } = double.NegativeInfinity;

    /// <summary>No page is left to the timer after the one under way.</summary>
    public void Relent() => pagesToLeave = 0;

    public void Dispose()
    {
        lab.Stepped -= Step;
        if (idler is { } seat)
            players[seat].LooksAway = false;
    }

    public void Count(MatchOutcome outcome) => LeftToTheTimer.ForEach(kind => outcome.Count($"timedOut{kind}"));

    private void Step()
    {
        if (idler is not { } seat || players[seat] is not { IsRunning: true, World.IsPaused: false } player)
            return;
        var now = lab.Seconds;
        var (kind, held, time) = timers[seat]();
        if (leaving is { } page)
        {
            EndsAt = now;
            // A match decided meanwhile may leave its last page standing under the result.
            if (kind == page.Kind && !decided[seat]())
            {
                var seconds = page.Seconds + (held ? 0 : time - page.At);
                leaving = (page.Kind, seconds, time);
                if (seconds > Pages[page.Kind] + Slack)
                    throw new LabFailure(
                        $"Against the rule of the turn timer: {player.Name} left the page of {page.Kind} to its timer "
                            + $"of {Pages[page.Kind]} s, and after {seconds:F1} s of the game's time it has not decided",
                        FailureKind.Stall
                    );
                return;
            }
            player.LooksAway = false;
            leaving = null;
            if (kind == page.Kind)
                return;
            LeftToTheTimer.Add(page.Kind);
            Story.Add($"{now:F2}: {player.Name}'s {page.Kind} is decided by its timer");
        }
        if (pagesToLeave > 0 && now >= startsAt && Pages.ContainsKey(kind) && !decided[seat]())
        {
            pagesToLeave--;
            leaving = (kind, 0, time);
            player.LooksAway = true;
            Story.Add($"{now:F2}: {player.Name} looks away from {kind}");
        }
    }
}
