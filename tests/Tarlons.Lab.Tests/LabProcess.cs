using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tarlons.Lab.Tests;

/// <summary>One run of the Lab: what it was told to do, how it ended and all it printed.</summary>
internal sealed record LabRun(string Command, int ExitCode, string Output);

/// <summary>Runs the Lab as its user does. Each run is a process of its own, a few at a time.</summary>
internal static class LabProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(8);
    private static readonly SemaphoreSlim Cores = new(Math.Max(2, Environment.ProcessorCount - 3));

    public static async Task<LabRun> Run(params string[] arguments)
    {
        var command = string.Join(' ', arguments);
        await Cores.WaitAsync();
        try
        {
            var start = new ProcessStartInfo("dotnet", [typeof(Catalogue).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            using var timeout = new CancellationTokenSource(Limit);
            await using var _ = timeout.Token.Register(() => process.Kill(entireProcessTree: true));
            var output = await Task.WhenAll(
                process.StandardOutput.ReadToEndAsync(),
                process.StandardError.ReadToEndAsync()
            );
            await process.WaitForExitAsync();
            var said = string.Concat(output);
            return new(
                command,
                process.ExitCode,
                timeout.IsCancellationRequested
                    ? $"{said}\n{command}: stopped after {Limit.TotalMinutes} minutes."
                    : said
            );
        }
        finally
        {
            Cores.Release();
        }
    }

    /// <summary>
    /// The run's output, when it held. A failure names the test and the run both before and after all that the run
    /// printed, since a run that fails can print a great deal and a log is often read from its end.
    /// </summary>
    public static async Task<string> MustHold(this Task<LabRun> run, [CallerMemberName] string test = "")
    {
        var (command, exitCode, output) = await run;
        if (exitCode != 0)
        {
            var name = $"{test}: `{command}`";
            Assert.Fail($"{name} failed with exit code {exitCode}. It printed:\n{output.TrimEnd()}\n{name} failed.");
        }
        return output;
    }
}
