using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarlons.Lab.Tests;

/// <summary>The Lab's <c>opponent</c>, running beside a test, and what it has printed.</summary>
internal sealed class Opponent : IDisposable
{
    private readonly ConcurrentQueue<string> lines = [];
    private readonly Process process;

    public Opponent(string server)
    {
        process = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Catalogue).Assembly.Location, "opponent", "--server", server])
            {
                RedirectStandardOutput = true,
            }
        )!;
        process.OutputDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
    }

    /// <summary>Fails the test once the bot has given up, or its match has ended.</summary>
    public bool HasSaid(string text)
    {
        var said = string.Join('\n', lines);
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
