using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarlons.Lab.Tests;

/// <summary>The game as a player starts it, with a fresh profile, on a virtual display of its own, worked by xdotool.</summary>
internal sealed partial class RealWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    // One frame may have read its input before the click came; the next has read it, and saved what it changed.
    private const int FramesAfterAClick = 3;

    private readonly DirectoryInfo data;
    private readonly string? profile;
    private readonly bool ownsData;
    private readonly VirtualScreen screen;
    private readonly Process game;
    private readonly Said said = new();
    private FrameWatch? frames;

    /// <summary>A window on a server of the test's, with a data folder of its own.</summary>
    public RealWindow(string server)
        : this(Directory.CreateTempSubdirectory("tarlons-window"), null, "--server", server) => ownsData = true;

    /// <summary>A window that keeps its profile in a data folder that other windows may share.</summary>
    /// <param name="profile">Null when the window is the only one to use the folder.</param>
    public RealWindow(DirectoryInfo data, string? profile, params string[] options)
    {
        (this.data, this.profile) = (data, profile);
        screen = new(Width, Height);
        var program = typeof(Desktop.Darkroom).Assembly.Location;
        string[] named = profile is null ? [] : ["--profile", profile];
        game = Start(
            "dotnet",
            [program, "--data", data.FullName, "--size", $"{Width}x{Height}", .. named, .. options],
            withErrors: true
        );
        said.Follow(game);
    }

    public bool HasExited => game.HasExited;

    /// <summary>The game's log, in which it notes whatever went wrong.</summary>
    public string Log => ReadProfileFile("log.txt") ?? "";

    /// <summary>
    /// Fails if the log says "Error" anywhere, and shows every entry that does in full, with the lines that carry on
    /// from it (a stack trace), so that a failure can be read from the test's output alone.
    /// </summary>
    public void AssertNoErrorLogged()
    {
        var log = Log;
        if (!log.Contains("Error"))
            return;
        var shown = new List<string>();
        var carriesOn = false;
        foreach (var line in log.Split('\n'))
        {
            var opensEntry = LogEntryStart().IsMatch(line);
            carriesOn = line.Contains("Error") || (carriesOn && !opensEntry);
            if (carriesOn)
                shown.Add(line.TrimEnd('\r'));
        }
        Assert.Fail(
            $"The window logged {shown.Count(line => line.Contains("Error"))} error line(s):\n{string.Join('\n', shown)}"
        );
    }

    public bool HasPreference(string key) =>
        ReadProfileFile("preferences.json") is { } text && JsonElement.Parse(text).TryGetProperty(key, out _);

    /// <summary>
    /// Clicks the points in turn, over and over, until the profile shows that they have had their effect: from outside
    /// there is no telling when a page is up. Each click is followed by a few frames, however long the machine takes to
    /// draw them, so that the profile is looked at only once the game has read the click: a click made again on a
    /// slow machine would land on the page that the first one led to, and press whatever that page has there.
    /// </summary>
    /// <param name="points">In the game's own pixels, y up.</param>
    public void ClickUntil(Func<bool> done, string what, params Vector2[] points) => Keep(done, what, turn =>
        {
            Xdotool($"{MoveTo(points[turn % points.Length])} sleep 0.1 click 1 sleep 0.5".Split(' '));
            Frames.AwaitFrames(FramesAfterAClick, Patience);
        });

    /// <summary>Makes one quick swipe again and again.</summary>
    public void SwipeUntil(Func<bool> done, string what, Vector2 from, Vector2 to) =>
        Repeat(done, what, _ =>
            $"{MoveTo(from)} sleep 0.3 mousedown 1 sleep 0.05 {MoveTo(to)} sleep 0.05 mouseup 1 sleep 1.2"
        );

    /// <summary>Presses all the keys, several times a second. They go by xdotool's names.</summary>
    public void PressUntil(Func<bool> done, string what, params string[] keys) =>
        Repeat(done, what, _ => $"key {string.Join(' ', keys)} sleep 0.1");

    /// <summary>Presses nothing, as a player who waits for the game does, until the profile shows what he waits for.</summary>
    public void WaitUntil(Func<bool> done, string what) => Keep(done, what, _ => Thread.Sleep(250));

    /// <summary>Plays by sight: each turn looks at the screen and presses what a player would.</summary>
    public void PlayUntil(Func<bool> done, string what, Action<Xlib> turn)
    {
        using var player = new Xlib(screen.Name);
        Keep(done, what, _ => turn(player));
    }

    public void Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments, withErrors: false);
        tool.WaitForExit();
    }

    /// <summary>Ends the window as its close button does.</summary>
    public void Close()
    {
        using var signal = Process.Start("kill", ["-TERM", $"{game.Id}"]);
        signal.WaitForExit();
        Assert.True(game.WaitForExit(Patience), "The window did not close.");
    }

    /// <summary>Ends the window as kill -9 does, with no time to do anything.</summary>
    public void Kill()
    {
        game.Kill();
        game.WaitForExit();
    }

    public void Dispose()
    {
        frames?.Dispose();
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        game.Dispose();
        screen.Dispose();
        if (ownsData)
            data.Delete(recursive: true);
    }

    private FrameWatch Frames => frames ??= new(screen.Name);

    /// <summary>How the game ended, if it has, and what it printed last: a window that dies at once logs nothing.</summary>
    private string Ending =>
        $"The game, on DISPLAY={screen.Name}: " + (game.HasExited ? said.Ending(game) : "it still runs; its log:");

    private static string MoveTo(Vector2 point) => $"mousemove {(int)point.X} {Height - (int)point.Y}";

    private void Repeat(Func<bool> done, string what, Func<int, string> gesture) =>
        Keep(done, what, turn => Xdotool(gesture(turn).Split(' ')));

    /// <summary>Takes turns until done, for as long as a player would be patient.</summary>
    private void Keep(Func<bool> done, string what, Action<int> turn)
    {
        var waited = Stopwatch.StartNew();
        for (var taken = 0; !done(); taken++)
        {
            if (game.HasExited || waited.Elapsed > Patience)
                Assert.Fail($"The window never got past {what}.\n{Ending}\n{Log}");
            turn(taken);
        }
    }

    // This machine's server keeps a log.txt of its own in the data folder's server folder, beside its database.
    private string? ReadProfileFile(string pattern) =>
        data.EnumerateFiles(pattern, SearchOption.AllDirectories)
            .FirstOrDefault(file =>
                file.Directory?.Name != "server" && (profile is null || file.Directory?.Name == profile)
            )
            is { } file
            ? File.ReadAllText(file.FullName)
            : null;

    [GeneratedRegex(@"^\s*\d+\.\d\d (Info|Warning|Error)\b")]
    private static partial Regex LogEntryStart();

    private Process Start(string program, string[] arguments, bool withErrors) =>
        Process.Start(
            new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = withErrors,
                Environment = { ["DISPLAY"] = screen.Name, ["ALSOFT_DRIVERS"] = "null" },
            }
        )!;
}
