/*
 * Checks that a game which cannot start properly says so to its player. The first test starts the
 * game itself on a virtual screen, finds the notice by its window title, closes it with Escape and
 * then reads the exit code and error output. The second damages the server's database beforehand
 * and works a RealWindow until its log names the file.
 */
using System.Diagnostics;

namespace Tarlons.Lab.Tests;

public class StartFailureWindowTests
{
    [Fact]
    public async Task A_data_folder_that_cannot_be_used_is_told_in_a_window_as_well_as_on_the_terminal()
    {
        // GetTempFileName creates the file, so the path given as the data folder exists but is no
        // folder.
        var notAFolder = Path.GetTempFileName();
        using var screen = new VirtualScreen(1280, 720);
        var display = screen.Name;
        var program = typeof(Desktop.Darkroom).Assembly.Location;
        using var game = Start("dotnet", new() { ["DISPLAY"] = display }, program, "--data", notAFolder);
        // Both streams are read from the start, since a game that filled an unread pipe would
        // block and never exit.
        var told = game.StandardError.ReadToEndAsync();
        var printed = game.StandardOutput.ReadToEndAsync();
        // To be called only once the game has exited: ExitCode throws before that, and Result
        // waits for the streams to end.
        string Ending() =>
            $"the game, on DISPLAY={display}, ended with exit code {game.ExitCode} and printed:\n"
            + $"{printed.Result}{told.Result}";
        try
        {
            var waited = Stopwatch.StartNew();
            while (Search(display) == "")
            {
                if (game.HasExited)
                    Assert.Fail($"No window was opened: {Ending()}");
                Assert.False(waited.Elapsed > TimeSpan.FromMinutes(1), $"No window was opened on DISPLAY={display}.");
                await Task.Delay(250);
            }
            if (game.HasExited)
                Assert.Fail($"The window closed before it was told to: {Ending()}");

            // A window just mapped may not have the keyboard yet, so Escape is pressed until it closes.
            var pressing = Stopwatch.StartNew();
            // The wait for the exit is also the half-second pause between presses.
            while (!game.WaitForExit(TimeSpan.FromSeconds(0.5)))
            {
                Assert.True(pressing.Elapsed < TimeSpan.FromSeconds(30), "Escape closes the window");
                // The window may have closed since the last look; an empty search then presses
                // nothing and the loop goes back to waiting for the exit.
                if (Search(display) is { Length: > 0 } window)
                    Xdotool(display, "windowfocus", "--sync", window, "key", "--clearmodifiers", "Escape");
            }
            Assert.Equal(1, game.ExitCode);
            Assert.StartsWith("The data folder cannot be used", await told);
        }
        finally
        {
            // Disposing a Process does not end it, so a game left running by a failed check is
            // killed here.
            if (!game.HasExited)
                game.Kill();
            File.Delete(notAFolder);
        }
    }

    [Fact]
    public void A_damaged_database_of_this_machines_server_is_named_to_the_player()
    {
        var data = Directory.CreateTempSubdirectory("tarlons-damaged");
        var database = Path.Combine(data.FullName, "server", "careers.db");
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        File.WriteAllBytes(database, [.. Enumerable.Range(0, 5000).Select(n => (byte)(n * 37))]);
        try
        {
            // A window given its folder does not delete it, so the test does. This one is disposed
            // as the try block ends, before the folder goes.
            using var window = new RealWindow(data, null, "--port", "0");
            // Enter takes the first run's pages; the notice in place of the hub logs what it says.
            window.PressUntil(
                () => window.Log.Contains($"The database {database} cannot be read"),
                "the notice",
                "Return"
            );
            Assert.Contains("backup", window.Log);
            // The damaged file must still be there at its full length, neither replaced nor cut
            // short.
            Assert.Equal(5000, new FileInfo(database).Length);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string Search(string display) => Xdotool(display, "search", "--name", "cannot start").Trim();

    private static string Xdotool(string display, params string[] arguments)
    {
        using var tool = Start("xdotool", new() { ["DISPLAY"] = display }, arguments);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        // Only the first line is kept, so several matches still give one window id, and no match
        // gives the empty string that the callers test for.
        return output.Split('\n')[0];
    }

    private static Process Start(string program, Dictionary<string, string> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["ALSOFT_DRIVERS"] = "null" },
        };
        // These are added to the environment inherited from the test run, replacing entries of the
        // same name.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
