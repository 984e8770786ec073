using Tarlons.Game;
using Tarlons.Server;

namespace Tarlons.Lab.Tests;

public class FirstRunWindowTests
{
    // Each stretch of the road, and the preference whose coming or going shows that it is behind.
    private static readonly (string[] Controls, string Key, bool Present)[] Road =
    [
        (["CONTINUE", "ACCEPT"], "gdprshown", true),
        (["PLAY AS GUEST"], LoginTypes.SavedKey, true),
        (["CLAIM", "NEXT", "NEXT", "NEXT", "BACKGROUND", "#8B5A2B", "SAVE", "YES"], FirstRun.Identity, false),
        (["COLLECT"], FirstRun.Grant, false),
        (["NO"], FirstRun.PracticeLesson, false),
        (["SKIP"], FirstRun.Walkthrough, false),
        (["NEXT", "SKIP"], FirstRun.SquadTutorial, false),
    ];

    [Fact]
    public async Task Real_mouse_events_lead_from_a_fresh_profile_to_the_hub()
    {
        var rehearsed = Rehearse();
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
            foreach (var ((controls, key, present), points) in Road.Zip(rehearsed))
                window.ClickUntil(() => window.HasPreference(key) == present, controls[^1], points);

            // The tour can be asked for only on the hub.
            window.ClickUntil(() => window.HasPreference(FirstRun.Walkthrough), "the hub", rehearsed[^1]);
            Assert.DoesNotContain("Error", window.Log);
        }
        folder.Delete(recursive: true);
    }

    /// <summary>Finds where each control is by walking the road on a simulated device of the window's size.</summary>
    private static Vector2[][] Rehearse()
    {
        using var lab = new Simulation(1, Installation.Install);
        var device = lab.AddDevice("Asha");
        device.World.ScreenSize = new(RealWindow.Width, RealWindow.Height);
        return [.. Road.Select(stretch => Array.ConvertAll(stretch.Controls, Click)), [Click("Tour")]];

        Vector2 Click(string control)
        {
            var point = device.Locate(control);
            device.ClickAt(point);
            return point;
        }
    }
}
