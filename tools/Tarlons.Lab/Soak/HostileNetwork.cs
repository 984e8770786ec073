using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>A poor network with <see cref="Mischief"/> on top. A match may be cut short, but it must end, and fairly.</summary>
public sealed class HostileNetwork : SoakNetwork
{
    private const float LongestLull = 240;

    /// <summary>Every deadline that trouble starts has run out this long after it.</summary>
    private const float LongestAftermath = 40;

    /// <summary>For the games at the hub to tell the server all that they have to.</summary>
    private const float SecondsToReport = 3;

    private static readonly (string Text, string Kind)[] Endings =
    [
        ("TOO MANY EXTRAS", "endedByExtras"),
        ("REPEATED INTERRUPTIONS", "endedByInterruptions"),
        ("MORE THAN 30 SECONDS", "endedByAbsence"),
        ("NO INPUT", "endedByNoInput"),
        ("POOR INTERNET", "endedByConnection"),
        ("LEFT THE GAME", "endedByLeaving"),
    ];

    /// <summary>Only these may leave a match with neither a winner nor a tie.</summary>
    private static readonly string[] TroubleEndings =
    [
        "endedByInterruptions",
        "endedByAbsence",
        "endedByConnection",
        "endedByLeaving",
    ];

    public override string Name => "hostile";
    public override NetworkConditions Conditions => NetworkConditions.Poor;

    public override void Play(Simulation lab, SoakMode mode, Device[] players, MatchOutcome outcome)
    {
        var stakes = mode is RandomMode ? new Stakes(lab, players) : null;
        // Kept apart from the players' trouble, which alone may cut a match short.
        using var amongSpectators = mode.Spectators.Length > 0 ? new Mischief(lab, mode.Spectators) : null;
        using (var mischief = new Mischief(lab, players))
        using (var idle = new IdleTurns(lab, players))
        using (var pages = new IdlePages(lab, players))
        {
            try
            {
                PlayThrough(mischief, idle, pages, lab, mode, players, outcome);
                amongSpectators?.Relent();
                if (amongSpectators is not null)
                {
                    // As with the players: a window still minimised shows nothing to judge until it is restored.
                    lab.Until(() => lab.Seconds > amongSpectators.EndsAt, LongestLull);
                    lab.AwaitResults(mode.Spectators, 3 * LongestAftermath);
                    mode.CheckSpectatorsAfterTrouble();
                }
            }
            catch (LabFailure)
            {
                outcome.Report +=
                    $"after {string.Join("; ", [.. mischief.Story, .. idle.Story, .. pages.Story, .. amongSpectators?.Story ?? []])}\n";
                throw;
            }
        }
        if (stakes is null)
        {
            Array.ForEach(players, TroubleSteps.GoHome);
            lab.Run(SecondsToReport);
        }
        else
            stakes.Settle();
        mode.CheckBooksAfterTrouble();
    }

    private static void PlayThrough(
        Mischief mischief,
        IdleTurns idle,
        IdlePages pages,
        Simulation lab,
        SoakMode mode,
        Device[] players,
        MatchOutcome outcome
    )
    {
        using var toss = new TossWatcher(lab, players, mode.Spectators);
        using var seats = new SeatWatcher(lab, players);
        using var absences = new Absences(lab, players);
        using var kicks = new Kicks(lab, players, mischief.LineOf);
        using var scorer = new Scorer(lab, players) { Spectators = mode.Spectators };
        var decided = Array.ConvertAll(players, TroubleSteps.HasDecided);
        while (!decided.Any(has => has()))
        {
            var balls = scorer.Balls.Count;
            lab.Until(() => scorer.Balls.Count > balls || decided.Any(has => has()), LongestLull, "the next ball");
        }
        // A page left to its timer is decided for the player, and cuts nothing short.
        var followsTrouble = lab.Seconds - Math.Max(mischief.EndsAt, idle.EndsAt) < LongestAftermath;
        mischief.Relent();
        idle.Relent();
        pages.Relent();
        lab.Until(() => lab.Seconds > Math.Max(mischief.EndsAt, Math.Max(idle.EndsAt, pages.EndsAt)), LongestLull);
        // Two against two, those who are left may have the rest of the match to play, which is a stall only where it
        // stands still: one seat of each side lost early leaves a whole match to the other two.
        while (players.Length > 2 && !decided.All(has => has()))
        {
            var balls = scorer.Balls.Count;
            lab.Until(() => scorer.Balls.Count > balls || decided.All(has => has()), LongestLull, "the next ball");
        }
        lab.AwaitResults(players, 2 * LongestAftermath);

        outcome.Count(scorer);
        var ending = EndingOf(players) ?? (scorer.IsPlayedOut ? "playedOut" : null);
        Check.That(ending is not null, "the match is played out, or a reason is shown");
        Check.That(followsTrouble || ending is "playedOut" or "endedByExtras", "only trouble cuts a match short");
        outcome.Count(ending);
        if (ending == "endedByAbsence")
            absences.Check();
        idle.Check(outcome);
        pages.Count(outcome);
        kicks.Check();

        var winners = players.Count(player => player.Shows("YOU WON"));
        Check.That(winners <= players.Length / 2, "only one side wins");
        var lostTheirLines = ending == "endedByExtras" && ForfeitsFollowOwnLines(mischief, players);
        if (winners == 0 && !players.Any(player => player.Shows("MATCH TIE")))
        {
            Check.That(TroubleEndings.Contains(ending) || lostTheirLines, $"a match {ending} has a winner or a tie");
            outcome.Count("nobodyWon");
        }
        if (ending != "playedOut")
            return;
        scorer.CheckResult(players.Where(player => player.IsRunning));
        // Counted only where both games saw the match to its end, which is all that the books can be held to.
        if (players.All(player => player.IsRunning))
            mode.Count(scorer);
    }

    /// <summary>
    /// The opponents of a bowler who gave too many extras away win, unless an opponent's own line was down long enough
    /// for his game to count itself offline: then he loses for his connection, as two against two as one against one.
    /// True when every opponent still playing lost so.
    /// </summary>
    private static bool ForfeitsFollowOwnLines(Mischief mischief, Device[] players)
    {
        var opponents = players.Where(player => !player.Shows("BOWLING TOO MANY EXTRAS") && player.IsRunning).ToArray();
        if (opponents.Length is 0 || opponents.Length > players.Length / 2)
            return false;
        var allLost = true;
        foreach (var opponent in opponents)
        {
            var line = mischief.LineOf(opponent);
            var (won, lost) = (opponent.Shows("YOU WON"), opponent.Shows("POOR INTERNET CONNECTION"));
            var cut = $"{opponent.Name}, his line cut for {line.LongestCut:F1} s at most,";
            switch (line.Judge())
            {
                case OwnLine.Verdict.Held:
                    Check.That(won, $"{cut} wins when the other side bowls too many extras");
                    break;
                case OwnLine.Verdict.Failed:
                    Check.That(lost && !won, $"{cut} loses for his connection, not wins by the extras");
                    break;
                default:
                    Check.That(won != lost, $"{cut} wins by the extras or loses for his connection");
                    break;
            }
            allLost &= lost;
        }
        return allLost;
    }

    private static string? EndingOf(Device[] players) =>
        Endings.FirstOrDefault(ending => players.Any(player => player.Shows(ending.Text))).Kind;
}
