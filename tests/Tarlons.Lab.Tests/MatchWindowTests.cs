namespace Tarlons.Lab.Tests;

public class MatchWindowTests
{
    [Fact]
    public async Task A_real_window_plays_an_over_against_the_opponent_over_real_sockets()
    {
        await using var road = await WindowRoad.Open();
        using var opponent = new Opponent(road.ServerAddress);
        var window = road.Walk(WindowRoad.ToTheHub);
        WindowRoad.FindOpponent(window, () => opponent.HasSaid("playing"), () => opponent.Said);

        // Whoever bowls first, the window plays six balls: a bowler who did nothing would be removed at his fourth, and
        // one who overstepped ball after ball would lose the match before the sixth.
        var player = new CarefulPlayer();
        for (var ball = 1; ball <= 6; ball++)
            window.PlayUntil(() => opponent.HasSaid($"({ball})"), $"ball {ball}", player.Turn);
        window.AssertNoErrorLogged();
    }
}
