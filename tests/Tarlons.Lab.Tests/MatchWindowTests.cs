namespace Tarlons.Lab.Tests;

public class MatchWindowTests
{
    [Fact]
    public async Task A_real_window_plays_an_over_against_the_opponent_over_real_sockets()
    {
        await using var road = await WindowRoad.Open();
        using var opponent = new Opponent(road.ServerAddress);
        var window = road.Walk([
            .. WindowRoad.ToTheHub,
            new(["PLAY", "UNRANKED", "Backyard", "FIND OPPONENT"], _ => opponent.HasSaid("playing")),
        ]);

        // These call the toss, confirm, play a stroke, and stop the meters well before the no-ball band. A bowler who
        // did nothing would be removed at his fourth ball.
        for (var ball = 1; ball <= 6; ball++)
            window.PressUntil(() => opponent.HasSaid($"({ball})"), $"ball {ball}", "1", "Return", "space", "s");
        window.AssertNoErrorLogged();
    }
}
