using Tarlons.Game;
using Tarlons.Server;

namespace Tarlons.Lab.Tests;

public class FirstRunWindowTests
{
    private static readonly Stretch[] ToTheLessonOffer =
    [
        new(["CONTINUE", "ACCEPT"], window => window.HasPreference("gdprshown")),
        new(["PLAY AS GUEST"], window => window.HasPreference(LoginTypes.SavedKey)),
        Ending(FirstRun.Identity, "CLAIM", "NEXT", "NEXT", "NEXT", "BACKGROUND", "#8B5A2B", "SAVE", "YES"),
        Ending(FirstRun.Grant, "COLLECT"),
    ];

    [Fact]
    public Task Real_mouse_events_lead_from_a_fresh_profile_to_the_hub() =>
        Walk([
            .. ToTheLessonOffer,
            Ending(FirstRun.PracticeLesson, "NO"),
            Ending(FirstRun.Walkthrough, "SKIP"),
            Ending(FirstRun.SquadTutorial, "NEXT", "SKIP"),
            // The tour can be asked for only on the hub.
            new(["Tour"], window => window.HasPreference(FirstRun.Walkthrough)),
        ]);

    [Fact]
    public Task Real_mouse_events_hit_a_ball_in_the_nets() =>
        Walk(
            [.. ToTheLessonOffer, new(["YES", "START PRACTICE", "Batting"], window => window.Log.Contains("Nets:"))],
            // One and the same swipe stops the ring, lets the frozen ball come and plays it.
            window =>
                window.SwipeUntil(
                    () => window.Log.Contains(BallStatus.ShotSuccess),
                    "a hit",
                    new(500, 400),
                    new(470, 280)
                )
        );

    /// <summary>A stretch that is behind when a stage of the first run is no longer due.</summary>
    private static Stretch Ending(string stage, params string[] controls) =>
        new(controls, window => !window.HasPreference(stage));

    private static async Task Walk(Stretch[] road, Action<RealWindow>? atTheEnd = null)
    {
        var rehearsed = Rehearse(road);
        var folder = Directory.CreateTempSubdirectory("tarlons-server");
        var database = Path.Combine(folder.FullName, "careers.db");
        await using (
            var server = await GameServer.StartAsync(
                "--Database",
                database,
                "--Urls",
                "http://127.0.0.1:0",
                "--RoomPort",
                "0"
            )
        )
        {
            using var window = new RealWindow(server.Address.ToString());
            foreach (var (stretch, points) in road.Zip(rehearsed))
                window.ClickUntil(() => stretch.IsBehind(window), stretch.Controls[^1], points);
            atTheEnd?.Invoke(window);
            Assert.DoesNotContain("Error", window.Log);
        }
        folder.Delete(recursive: true);
    }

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

    /// <summary>Controls to click, and what shows from outside that they have had their effect.</summary>
    private sealed record Stretch(string[] Controls, Func<RealWindow, bool> IsBehind);
}
