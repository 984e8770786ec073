using System.Text.RegularExpressions;
using Tarlons.Game;
using Tarlons.Server;

namespace Tarlons.Lab.Tests;

/// <summary>Controls to click, and what shows from outside that they have had their effect.</summary>
internal sealed record Stretch(string[] Controls, Func<RealWindow, bool> IsBehind);

/// <summary>Takes a real window with a fresh profile through the menus, on a real server of its own.</summary>
internal sealed partial class WindowRoad(GameServer server, DirectoryInfo folder) : IAsyncDisposable
{
    private const string Searching = "Searching for an opponent";
    private const int MostSearches = 4;

    public static readonly Stretch[] ToTheLessonOffer =
    [
        new(["CONTINUE", "ACCEPT"], window => window.HasPreference("gdprshown")),
        new(["PLAY AS GUEST"], window => window.HasPreference(LoginTypes.SavedKey)),
        Ending(FirstRun.Identity, "CLAIM", "NEXT", "NEXT", "NEXT", "BACKGROUND", "#8B5A2B", "SAVE", "YES"),
        Ending(FirstRun.Grant, "COLLECT"),
    ];

    public static readonly Stretch[] ToTheHub =
    [
        .. ToTheLessonOffer,
        Ending(FirstRun.PracticeLesson, "NO"),
        Ending(FirstRun.Walkthrough, "SKIP"),
        Ending(FirstRun.SquadTutorial, "NEXT", "SKIP"),
    ];

    private RealWindow? window;

    public string ServerAddress => server.Address.ToString();

    public static async Task<WindowRoad> Open()
    {
        var folder = Directory.CreateTempSubdirectory("tarlons-server");
        var database = Path.Combine(folder.FullName, "careers.db");
        return new(
            await GameServer.StartAsync("--Database", database, "--Urls", "http://127.0.0.1:0", "--RoomPort", "0"),
            folder
        );
    }

    public RealWindow Walk(Stretch[] road) => Walk(window = new(ServerAddress), road);

    public static RealWindow Walk(RealWindow walker, Stretch[] road)
    {
        foreach (var (stretch, points) in road.Zip(Rehearse(road)))
            walker.ClickUntil(() => stretch.IsBehind(walker), stretch.Controls[^1], points);
        return walker;
    }

    /// <summary>
    /// From the hub, looks for an unranked opponent in the first room as a player does, and waits until
    /// <paramref name="matched"/>. The keys are those that the pages show (Enter on PLAY and FIND OPPONENT, 1 on UNRANKED
    /// and the first room), which press nothing on any other page: a click on a point of one page lands on whatever
    /// another page has there, and could call a search off or open a page off the road. Once the window searches, it
    /// is left alone; a search that found nobody is tried again with RETRY (Y), as its page asks.
    /// </summary>
    /// <param name="otherSide">What the one who was to be found has said of his own searches, when it is known.</param>
    public static void FindOpponent(RealWindow walker, Func<bool> matched, Func<string>? otherSide = null)
    {
        for (var search = 1; ; search++)
        {
            string[] keys = search == 1 ? ["Return", "1"] : ["y", "1", "Return"];
            walker.PressUntil(() => Count(walker.Log, Searching) >= search, "FIND OPPONENT", keys);
            walker.WaitUntil(
                () =>
                    matched()
                    || SearchEnds(walker.Log).ElementAtOrDefault(search - 1) is { } end && !end.StartsWith("found"),
                "the search"
            );
            if (matched())
                return;
            var ended = SearchEnds(walker.Log)[search - 1];
            Assert.True(
                ended.StartsWith("no opponent found") && search < MostSearches,
                $"Search {search} ended: {ended}.\n{walker.Log}"
                    + (otherSide is null ? "" : $"\nThe other side said:\n{otherSide()}")
            );
        }
    }

    public async ValueTask DisposeAsync()
    {
        window?.Dispose();
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    private static int Count(string log, string text) => log.Split(text).Length - 1;

    private static List<string> SearchEnds(string log) =>
        [.. SearchEnded().Matches(log).Select(end => end.Groups[1].Value)];

    [GeneratedRegex(@"Search ended: ([^\r\n]*)\.")]
    private static partial Regex SearchEnded();

    /// <summary>A stretch that is behind when a stage of the first run is no longer due.</summary>
    private static Stretch Ending(string stage, params string[] controls) =>
        new(controls, window => !window.HasPreference(stage));

    /// <summary>Finds where each control is by walking the road on a simulated device of the window's size.</summary>
    private static Vector2[][] Rehearse(Stretch[] road)
    {
        using var lab = new Simulation(1, Installation.Install);
        var device = lab.AddDevice("Asha");
        device.World.ScreenSize = new(RealWindow.Width, RealWindow.Height);
        return [.. road.Select(stretch => Array.ConvertAll(stretch.Controls, Click))];

        Vector2 Click(string control)
        {
            var point = device.Locate(control);
            device.ClickAt(point);
            return point;
        }
    }
}
