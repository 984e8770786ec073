using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarlons.Lab.Tests;

/// <summary>The Lab's <c>opponent</c>, running beside a test, and what it has printed.</summary>
internal sealed class Opponent : IDisposable
{
    private readonly ConcurrentQueue<string> lines = [];
    private readonly Process process;
    private readonly Stopwatch heard = Stopwatch.StartNew();

    public Opponent(string server)
    {
        process = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Catalogue).Assembly.Location, "opponent", "--server", server])
            {
                RedirectStandardOutput = true,
            }
        )!;
        process.OutputDataReceived += (_, line) => lines.Enqueue($"{heard.Elapsed.TotalSeconds, 9:F2} {line.Data}");
        process.BeginOutputReadLine();
    }

    /// <summary>All that the bot has printed so far, with the times at which the test heard it.</summary>
    public string Said => string.Join('\n', lines);

    /// <summary>Fails the test once the bot has given up, or its match has ended.</summary>
    public bool HasSaid(string text)
    {
        var said = Said;
        Assert.False(process.HasExited || said.Contains("result:"), said);
        return said.Contains(text);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
