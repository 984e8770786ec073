/*
 * Plays a range of seeds as whole matches between bots, shared out among worker processes. The
 * same command serves both sides: without the hidden worker option its action calls Soak, which
 * cuts the seeds into batches and has SoakWorker play each one; with it, the action plays its
 * seeds in turn and publishes each outcome. Soak gathers the outcomes, prints a line for each,
 * then the JSON summary, and its result sets the exit code. An option that affects play must
 * therefore also be passed on in Soak's list, or the workers will not see it.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Text.Json;

namespace Tarlons.Lab;

internal static class SoakVerb
{
    /// <summary>
    /// An upper bound only; a batch is smaller when the seeds divide among the jobs into fewer than
    /// this.
    /// </summary>
    private const int MostSeedsInAWorker = 8;
    private const string Smooth = "smooth";
    private const string Slow = "slow";

    public static Command Command()
    {
        var modes = Catalogue.Of<SoakMode>().ToDictionary(mode => mode.Name);
        var networks = Catalogue.Of<SoakNetwork>().ToDictionary(network => network.Name);
        var mode = OneOf("--mode", modes.Keys, "random", "The kind of match, and of room.");
        var network = OneOf(
            "--network",
            networks.Keys,
            "clean",
            "Poor has delay, jitter and stalls; hostile adds cuts, minimised windows, killed devices and players who leave their turns with the ball to the timer."
        );
        var frames = OneOf(
            "--frames",
            [Smooth, Slow],
            Smooth,
            "Slow puts some players and spectators on a loaded machine, chosen by the seed: each frame takes 1 to 30 "
                + "steps, the steps due run together after it and those past 15 are dropped, as in the window; some of "
                + "the players bowl by pressing 1, Enter, Space and S over and over."
        );
        var seeds = new Option<Range>("--seeds")
        {
            HelpName = "A..B",
            Required = true,
            CustomParser = ParseSeeds,
            Description = "One match for each seed, both ends included; or a single seed.",
        };
        var jobs = new Option<int>("--jobs")
        {
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
            Description = "How many processes play at once.",
        };
        var overs = new Option<int?>("--overs")
        {
            Description =
                "Plays each match at this length where its rooms offer it; else the seed chooses among those offered.",
        };
        var trace = new Option<bool>("--trace") { Description = "Prints every log entry and room message." };
        var worker = new Option<bool>(SoakWorker.Option) { Hidden = true };
        var command = new Command("soak", "Plays whole matches between bots, and prints one JSON object last.")
        {
            mode,
            network,
            frames,
            seeds,
            jobs,
            overs,
            trace,
            worker,
        };
        command.SetAction(line =>
        {
            var (kind, lines) = (modes[line.GetRequiredValue(mode)], networks[line.GetRequiredValue(network)]);
            var (range, traces) = (line.GetValue(seeds), line.GetValue(trace));
            var slow = line.GetRequiredValue(frames) == Slow;
            // Set before the two sides part: the parent reads it back to pass on as --overs, and a
            // worker plays its matches with it. Null leaves the length to the seed.
            kind.Pinned = line.GetValue(overs);
            // Both ends of the range count here, unlike a C# slice, hence the 1 added: 3..5 gives
            // a count of 3 and the seeds 3, 4 and 5.
            var all = Enumerable.Range(range.Start.Value, range.End.Value - range.Start.Value + 1).ToArray();
            // The parent returns here, and only a worker goes on to the loop. Zero or negative
            // jobs become 1, which the division and the degree of parallelism in Soak both need.
            if (!line.GetValue(worker))
                return Soak(kind, lines, slow, all, Math.Max(1, line.GetValue(jobs)), traces, kind.Pinned) ? 0 : 1;
            foreach (var seed in all)
            {
                SoakWorker.Publish(SoakedMatch.Play(kind, lines, slow, seed, traces));
                // The match's devices and server are garbage now: giving their memory back before the next match
                // builds its own keeps the worker's peak to one match's, where the collector would keep both.
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            // A worker returns 0 even when a match failed, since the failure travels in the
            // published outcome and the parent judges it.
            return 0;
        });
        return command;
    }

    private static bool Soak(
        SoakMode mode,
        SoakNetwork network,
        bool slow,
        int[] seeds,
        int jobs,
        bool trace,
        int? overs
    )
    {
        // The arguments each worker parses again with this same command, so names and values must
        // be ones its options accept. A null length leaves --overs out altogether, and so stays
        // null in the worker. The seeds are given separately, for each batch.
        string[] options =
        [
            .. overs is { } length ? ["--overs", $"{length}"] : Array.Empty<string>(),
            "--mode",
            mode.Name,
            "--network",
            network.Name,
            "--frames",
            slow ? Slow : Smooth,
            "--trace",
            $"{trace}",
        ];
        // The division rounds up, so 10 seeds on 4 jobs give 13 / 4 = 3, and batches of 3, 3, 3
        // and 1. With 200 seeds on 4 jobs the share would be 50, so the cap makes 25 batches of 8.
        // The size is at least 1, as Chunk requires, because there is at least one seed and one
        // job.
        var batches = seeds.Chunk(Math.Min(MostSeedsInAWorker, (seeds.Length + jobs - 1) / jobs));
        var outcomes = new ConcurrentBag<MatchOutcome>();
        var clock = Stopwatch.StartNew();
        // Without buffering, a thread takes one batch at a time and comes back for the next when
        // done; otherwise it could hold several batches while other threads stood idle.
        Parallel.ForEach(
            Partitioner.Create(batches, EnumerablePartitionerOptions.NoBuffering),
            new() { MaxDegreeOfParallelism = jobs },
            batch =>
            {
                // The first and last seed describe the whole batch only because the seeds are
                // consecutive and Chunk keeps their order.
                foreach (var outcome in SoakWorker.Play(batch[0], batch[^1], options))
                {
                    outcomes.Add(outcome);
                    Console.WriteLine(
                        $"seed {outcome.Seed}: {(outcome.Report == "" ? "held" : outcome.Report.Trim())}"
                    );
                }
            }
        );
        // Printed after the loop has ended, so that the JSON object is the last line of output.
        // Matches are reported as they come in, which need not be seed order.
        Console.WriteLine(JsonSerializer.Serialize(Summary([.. outcomes], clock.Elapsed)));
        return outcomes.All(outcome => outcome.Failure is null);
    }

    /// <summary>
    /// The property names are the keys of the JSON, so renaming one changes the output. Speed sums
    /// simulated time over all workers: four matches of 3600 s in 600 s of real time give 24. Runs
    /// an over are six times runs by legal balls, so 300 from 240 give 7.5, and the divisor of at
    /// least 1 covers matches without a legal ball. The rescued figure counts matches that failed
    /// as a rescue, while rescues adds up the rescues of all matches, failed or not.
    /// </summary>
    private static object Summary(MatchOutcome[] matches, TimeSpan took) =>
        new
        {
            matches = matches.Length,
            stalls = matches.Count(match => match.Failure == FailureKind.Stall),
            desyncs = matches.Count(match => match.Failure == FailureKind.Desync),
            errors = matches.Count(match => match.Failure == FailureKind.Error),
            rescued = matches.Count(match => match.Failure == FailureKind.Rescue),
            rescues = matches.Sum(match => match.Rescues),
            excusedRescues = matches.Sum(match => match.ExcusedRescues),
            timesRealTime = Math.Round(matches.Sum(match => match.SimulatedSeconds) / took.TotalSeconds, 1),
            runsAnOver = Math.Round(
                6.0 * matches.Sum(match => match.Runs) / Math.Max(1, matches.Sum(match => match.LegalBalls)),
                1
            ),
            outcomes = matches
                .SelectMany(match => match.Kinds)
                .AggregateBy(kind => kind.Key, 0, (sum, kind) => sum + kind.Value)
                .OrderBy(kind => kind.Key)
                .ToDictionary(),
            pathsApart = PathsApart(matches),
            shortestBallSeconds = matches.Min(match => match.ShortestBall) is { } shortest
                ? Math.Round(shortest, 2)
                : (double?)null,
            failedSeeds = matches.Where(match => match.Failure is not null).Select(match => match.Seed).Order(),
        };

    /// <summary>The most that two devices' marks of one ball parted, in metres, beside what the game allows.</summary>
    private static object PathsApart(MatchOutcome[] matches)
    {
        var most = new PathSpread();
        foreach (var match in matches)
            most.Add(match.Spread);
        // Rounded to the millimetre, so a spread of 0.0004 m shows as 0.
        return new
        {
            balls = most.Balls,
            pitched = new { most = Math.Round(most.Pitched, 3), tolerance = BallPath.PitchTolerance },
            landed = new { most = Math.Round(most.Landed, 3), tolerance = BallPath.LandingTolerance },
            crossedRope = new { most = Math.Round(most.CrossedRope, 3), tolerance = BallPath.RopeTolerance },
        };
    }

    private static Option<string> OneOf(string name, IEnumerable<string> values, string usual, string description) =>
        new Option<string>(name) { DefaultValueFactory = _ => usual, Description = description }.AcceptOnlyFromAmong([
            .. values,
        ]);

    private static Range ParseSeeds(ArgumentResult argument)
    {
        // A lone seed has no separator, so the first and last parts are the same string and 7
        // becomes 7..7. Splitting into at most two parts leaves 1..2..3 with the end 2..3, which
        // is no number and is refused, as is a descending range such as 5..3. Negative seeds are
        // refused too, since the ends of a Range cannot hold them.
        if (
            argument.Tokens[0].Value.Split("..", 2) is var ends
            && int.TryParse(ends[0], out var first)
            && int.TryParse(ends[^1], out var last)
            && first >= 0
            && first <= last
        )
            return first..last;
        // The error stops the command before its action runs, so the default range returned below
        // is not played.
        argument.AddError("--seeds takes a seed, or a range such as 1..200.");
        return default;
    }
}
