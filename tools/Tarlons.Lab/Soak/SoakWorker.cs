using System.Diagnostics;
using System.Text.Json;

namespace Tarlons.Lab;

/// <summary>Plays seeds in a process of their own, so that a seed that takes its process down costs only that process.</summary>
internal static class SoakWorker
{
    public const string Option = "--worker";

    private const string Prefix = "outcome ";

    /// <summary>Only a frame that never returns takes this long.</summary>
    private static readonly TimeSpan LongestMatch = TimeSpan.FromMinutes(10);

    public static void Publish(MatchOutcome outcome) => Console.WriteLine(Prefix + JsonSerializer.Serialize(outcome));

    /// <summary>One outcome for each of the consecutive seeds. One that takes its worker down is an error, and the rest go on.</summary>
    public static IEnumerable<MatchOutcome> Play(int first, int last, string[] options)
    {
        while (first <= last)
        {
            using var worker = Start(["soak", Option, "--seeds", $"{first}..{last}", .. options]);
            using var watchdog = new Timer(_ => worker.Kill(), null, LongestMatch, Timeout.InfiniteTimeSpan);
            while (worker.StandardOutput.ReadLine() is { } line)
            {
                if (!line.StartsWith(Prefix, StringComparison.Ordinal))
                {
                    Console.WriteLine(line);
                    continue;
                }
                watchdog.Change(LongestMatch, Timeout.InfiniteTimeSpan);
                first++;
                yield return JsonSerializer.Deserialize<MatchOutcome>(line[Prefix.Length..])!;
            }
            worker.WaitForExit();
            if (first <= last)
                yield return new(first++)
                {
                    Failure = FailureKind.Error,
                    Report = $"FAILED: the worker ended with code {worker.ExitCode}",
                };
        }
    }

    private static Process Start(string[] arguments) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [typeof(SoakWorker).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
            }
        )!;
}
