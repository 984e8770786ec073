using System.Diagnostics;
using System.Globalization;

namespace Tarlons.Lab.Tests;

/// <summary>
/// A virtual display of the test's own, on the first display number that is free, which takes connections before the
/// game is started on it. A server that does not come up is started again, so that only the game's own faults fail a
/// window's test.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int MostStarts = 3;

    private readonly Process server;

    public VirtualScreen(int width, int height)
    {
        var failures = new List<string>();
        while (true)
        {
            var (started, name, failure) = Start(width, height);
            if (failure is null)
            {
                (server, Name) = (started, name);
                return;
            }
            failures.Add(failure);
            if (failures.Count == MostStarts)
                throw new InvalidOperationException(
                    $"The virtual display did not start in {MostStarts} tries:\n{string.Join('\n', failures)}"
                );
        }
    }

    /// <summary>As DISPLAY names it.</summary>
    public string Name { get; }

    public void Dispose() => End(server);

    private static (Process Server, string Name, string? Failure) Start(int width, int height)
    {
        var server = Process.Start(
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
        var name = ":" + number;
        string? failure = null;
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            // It has closed its output, and is ending of itself.
            server.WaitForExit(TimeSpan.FromSeconds(5));
            failure = $"The server printed no display: {End(server, said)}";
        }
        else if (X11.XOpenDisplay(name) is var display and not 0)
            X11.XCloseDisplay(display);
        else
            failure = $"The display {name} took no connection: {End(server, said)}";
        return (server, name, failure);
    }

    private static string End(Process server, Said? said = null)
    {
        if (!server.HasExited)
            server.Kill();
        var ending = said?.Ending(server) ?? "";
        server.WaitForExit();
        server.Dispose();
        return ending;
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
