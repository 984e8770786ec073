using System.Diagnostics;

namespace Tarlons.Lab.Tests;

/// <summary>Runs the Lab as its user does. Each run is a process of its own, a few at a time.</summary>
internal static class LabProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(8);
    private static readonly SemaphoreSlim Cores = new(Math.Max(2, Environment.ProcessorCount - 3));

    public static async Task<(int ExitCode, string Output)> Run(params string[] arguments)
    {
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
            return timeout.IsCancellationRequested
                ? (
                    process.ExitCode,
                    $"{said}\n{string.Join(' ', arguments)}: stopped after {Limit.TotalMinutes} minutes."
                )
                : (process.ExitCode, said);
        }
        finally
        {
            Cores.Release();
        }
    }

    public static async Task<string> MustHold(this Task<(int ExitCode, string Output)> run)
    {
        var (exitCode, output) = await run;
        Assert.True(exitCode == 0, output);
        return output;
    }
}
