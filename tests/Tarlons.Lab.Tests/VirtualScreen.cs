using System.Diagnostics;
using System.Globalization;

namespace Tarlons.Lab.Tests;

/// <summary>A virtual display of the test's own, on the first display number that is free.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    public VirtualScreen(int width, int height)
    {
        server = Process.Start(
            new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var said = new Said();
        said.FollowErrors(server);
        // The server prints its number once it takes connections, and nothing if it cannot start.
        var number = server.StandardOutput.ReadLine();
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            Dispose();
            throw new InvalidOperationException($"The virtual display did not start: {said.Ending(server)}");
        }
        Name = ":" + number;
    }

    /// <summary>As DISPLAY names it.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}

/// <summary>The last lines that a program printed, kept to tell how it ended.</summary>
internal sealed class Said
{
    private const int Kept = 40;

    private readonly Queue<string> lines = new();

    /// <summary>Reads both streams, which must be redirected and read by nothing else.</summary>
    public void Follow(Process program)
    {
        program.OutputDataReceived += (_, line) => Add(line.Data);
        program.BeginOutputReadLine();
        FollowErrors(program);
    }

    public void FollowErrors(Process program)
    {
        program.ErrorDataReceived += (_, line) => Add(line.Data);
        program.BeginErrorReadLine();
    }

    /// <summary>For a program that has ended: its exit code, and the last it printed.</summary>
    public string Ending(Process program)
    {
        // Once the program has ended, this waits for the rest of what it printed to be read.
        program.WaitForExit();
        lock (lines)
            return $"it ended with exit code {program.ExitCode}, and the last it printed was:\n{string.Join('\n', lines)}";
    }

    private void Add(string? line)
    {
        if (line is null)
            return;
        lock (lines)
        {
            lines.Enqueue(line);
            if (lines.Count > Kept)
                lines.Dequeue();
        }
    }
}
