using Tarlons.Game;

namespace Tarlons.Lab.Tests;

public class FirstRunWindowTests
{
    [Fact]
    public async Task Real_mouse_events_lead_from_a_fresh_profile_to_the_hub()
    {
        await using var road = await WindowRoad.Open();

        // The tour can be asked for only on the hub.
        var window = road.Walk([.. WindowRoad.ToTheHub, new(["Tour"], it => it.HasPreference(FirstRun.Walkthrough))]);
        window.AssertNoErrorLogged();
    }

    [Fact]
    public async Task Real_mouse_events_hit_a_ball_in_the_nets()
    {
        await using var road = await WindowRoad.Open();
        var window = road.Walk([
            .. WindowRoad.ToTheLessonOffer,
            new(["YES", "START PRACTICE", "Batting"], it => it.Log.Contains("Nets:")),
        ]);

        // One and the same swipe stops the ring, lets the frozen ball come and plays it.
        window.SwipeUntil(() => window.Log.Contains(BallStatus.ShotSuccess), "a hit", new(500, 400), new(470, 280));
        window.AssertNoErrorLogged();
    }
}
