namespace Tarlons.Lab;

/// <summary>
/// Follows the ball from the bowler's hand, live and again in its replay, so that the two can be laid side by side at
/// the same game time. It runs in one device's world, after each frame.
/// </summary>
internal static class ReplayTrace
{
    /// <summary>
    /// Metres by which the replayed ball may stray from the live one. The replay's slow motion takes shorter steps, so
    /// a ball slowing to a stop after the stumps or the rope ends up to half a metre from where the live one did.
    /// </summary>
    public const float Leeway = 1;

    /// <summary>Seconds by which the two may be out of step, for the same reason.</summary>
    public const float Slack = 0.1f;

    private sealed record Sample(float Time, Vector3 At, string Status);

    private sealed class Pass
    {
        public readonly List<Sample> Samples = [];
        public float? Released;
    }

    private static ref Pass live => ref Here.live;

    private static ref Pass replay => ref Here.replay;

    private static GroundController Ground => BallWatcher.Ground;

    public static void Begin() => (live, replay) = (new(), new());

    /// <summary>True once the replay has begun. Beyond the rope the replay hands over to the boundary's own shots.</summary>
    public static bool Note()
    {
        var pass = Ground.replayMode ? replay : live;
        if (Ground is { bowling.ballReleased: true, flight.ballOnboundaryLine: false })
        {
            pass.Released ??= Clock.Time;
            pass.Samples.Add(new(Clock.Time - pass.Released.Value, Ground.ball.Position, Ground.ballStatus));
        }
        return Replayed;
    }

    public static bool Replayed => replay.Samples.Count > 0;

    /// <summary>Where the replay first left the live ball's path, or null when it kept to it.</summary>
    public static string? Straying()
    {
        foreach (var seen in replay.Samples)
        {
            var played = Closest(seen);
            if (played is null || Vector3.Distance(played.At, seen.At) <= Leeway)
                continue;
            return $"at {seen.Time:0.00} s the replay's ball is at {Flat(seen.At)} ({seen.Status}) "
                + $"and the live one was at {Flat(played.At)} ({played.Status})\n"
                + $"live:   {Story(live)}\nreplay: {Story(replay)}";
        }
        return null;
    }

    /// <summary>The ball's states and the times they began: "bowling 0.00, shotSuccess 0.61, ...".</summary>
    public static string Story() => $"live: {Story(live)}; replay: {Story(replay)}";

    private static string Story(Pass pass) =>
        string.Join(
            ", ",
            pass.Samples.Where((sample, i) => i == 0 || pass.Samples[i - 1].Status != sample.Status)
                .Select(sample => $"{sample.Status} {sample.Time:0.00}")
                .Append(
                    $"last {Flat(pass.Samples.LastOrDefault()?.At ?? default)} at {pass.Samples.LastOrDefault()?.Time:0.00}"
                )
        );

    /// <summary>The live sample nearest to this one within the slack, or null past the end of the live ball.</summary>
    private static Sample? Closest(Sample seen)
    {
        var samples = live.Samples;
        if (samples.Count == 0 || seen.Time > samples[^1].Time)
            return null;
        return samples
            .Where(played => Math.Abs(played.Time - seen.Time) <= Slack)
            .MinBy(played => Vector3.Distance(played.At, seen.At));
    }

    private static string Flat(Vector3 at) => $"({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0})";

    private sealed class WorldState
    {
        public Pass live = new();
        public Pass replay = new();
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
