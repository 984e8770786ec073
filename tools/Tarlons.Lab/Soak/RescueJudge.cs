namespace Tarlons.Lab;

/// <summary>
/// Hears every rescue on the players' devices, and fails the match for each one that no trouble explains: a cut or a
/// stall on any player's line, a minimised window or a dead device, while that ball was being played. A poor line's
/// stalls of a second or less do not count: what was sent is sent again within one, so they cannot keep a ball from
/// ending for the ten seconds after which it is rescued.
/// <para>
/// A frame too slow for all its steps is trouble too: the device drops them, and falls that much further behind the
/// batting device. Its own wait is counted in its own steps, so only the seconds that the rescuing device itself lost
/// between the start of the ball and the start of that wait can explain a rescue, and only so many that, on top of
/// the lag that is usual, they fill the wait.
/// </para>
/// </summary>
internal sealed class RescueJudge : IDisposable
{
    /// <summary>The game's seconds of waiting for a ball with its record in hand before it rescues the ball.</summary>
    private const double Patience = 10;

    /// <summary>The shortest spell of trouble that can keep a ball from ending.</summary>
    private const double LongestHarmlessStall = 1.5;

    /// <summary>Seconds that a watching device may be behind the batting device on a sound machine and line.</summary>
    private const double UsualLag = 3;

    private readonly Simulation lab;
    private readonly Device[] players;
    private readonly Func<bool>[] atTheBowler;
    private readonly bool[] wasAtTheBowler;
    private readonly double[] ballBegan;
    private readonly List<(double From, double To)> trouble = [];
    private readonly List<(double At, double BallBegan, int Player, string Message)> rescues = [];

    /// <summary>Frames too slow for all their steps, on any player's device: when each ended, and the seconds lost.</summary>
    private readonly List<(double At, int Player, double Seconds)> drops = [];
    private double? troubledSince;

    public RescueJudge(Simulation lab, Device[] players)
    {
        (this.lab, this.players) = (lab, players);
        atTheBowler = Array.ConvertAll(players, player => player.Probe(() => Sightings.Board() is not null));
        wasAtTheBowler = new bool[players.Length];
        ballBegan = new double[players.Length];
        foreach (var (index, player) in players.Index())
        {
            player.Logged += entry => Hear(index, entry);
            player.Dropped += (at, seconds) => drops.Add((at, index, seconds));
        }
        lab.Stepped += Step;
    }

    /// <summary>Counts the rescues, and fails the match for the first unexplained one unless it has failed already.</summary>
    public void Judge(MatchOutcome outcome)
    {
        if (troubledSince is { } since)
            trouble.Add((since, double.PositiveInfinity));
        foreach (var (at, from, player, message) in rescues)
        {
            var to = at - Patience;
            var onTheLine = trouble.Any(span =>
                span.To - span.From > LongestHarmlessStall && span.From <= to && span.To >= from
            );
            var slowness = LostBy(player, from, to);
            var excused = onTheLine || slowness > Patience - UsualLag;
            outcome.Rescues++;
            outcome.ExcusedRescues += excused ? 1 : 0;
            var where = $"{at:F2} s, {players[player].Name}, ball begun at {from:F2} s{Lost(from, at)}";
            outcome.Report +=
                onTheLine ? $"{where}: {message} (after trouble on the line)\n"
                : excused ? $"{where}: {message} (after its slow frames lost {slowness:F2} s before it waited)\n"
                : $"FAILED at {where}: {message}, with no trouble on any line since the ball began\n";
            if (!excused)
                outcome.Failure ??= FailureKind.Rescue;
        }
    }

    public void Dispose() => lab.Stepped -= Step;

    private double LostBy(int player, double from, double to) =>
        drops.Where(drop => drop.Player == player && drop.At >= from && drop.At <= to).Sum(drop => drop.Seconds);

    /// <summary>What slow frames cost each device while the ball was played.</summary>
    private string Lost(double from, double to)
    {
        var lost = drops
            .Where(drop => drop.At >= from && drop.At <= to)
            .GroupBy(drop => drop.Player, drop => drop.Seconds)
            .Select(device => $"{players[device.Key].Name} {device.Sum():F2} s");
        return string.Join(", ", lost) is { Length: > 0 } told ? $", slow frames dropping {told}" : "";
    }

    private void Hear(int player, LogEntry entry)
    {
        if (entry.Message.StartsWith("rescue:", StringComparison.Ordinal))
            rescues.Add((lab.Seconds, ballBegan[player], player, entry.Message));
    }

    private void Step()
    {
        var troubled = players.Any(player => !player.IsRunning || player.World.IsPaused || player.Line.IsSilent);
        if (troubled)
            troubledSince ??= lab.Seconds;
        else if (troubledSince is { } since)
        {
            trouble.Add((since, lab.Seconds));
            troubledSince = null;
        }

        foreach (var (index, player) in players.Index())
        {
            var now = player.IsRunning && atTheBowler[index]();
            if (now && !wasAtTheBowler[index])
                ballBegan[index] = lab.Seconds;
            wasAtTheBowler[index] = now;
        }
    }
}
