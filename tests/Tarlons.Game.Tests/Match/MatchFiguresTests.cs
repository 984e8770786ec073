/*
 * Checks how MatchFigures ranks players and picks the best of a side. The rankings are three
 * indexes into the given list, with -1 for an empty place. Bat and Bowl build players who have
 * figures in one discipline only.
 */
namespace Tarlons.Game.Tests;

public class MatchFiguresTests
{
    /// <summary>
    /// Players 0 and 2 are equal on 20 from 10 and keep their order in the list.
    /// </summary>
    [Fact]
    public void BatsmenRankByRunsThenFewerBalls() =>
        Assert.Equal(
            [1, 0, 2],
            MatchFigures.TopBatsmen([Bat(20, 10), Bat(20, 8), Bat(20, 10), Bat(3, 1)], chased: false)
        );

    [Theory]
    [InlineData(false, new[] { 1, -1, -1 })]
    [InlineData(true, new[] { 1, 0, -1 })]
    public void OnlyTheChasingSideListsADuckBesideAScorer(bool chased, int[] expected) =>
        Assert.Equal(expected, MatchFigures.TopBatsmen([Bat(0, 2, "not out"), Bat(12, 6)], chased));

    /// <summary>
    /// Runs per over are 6.5, 5.25 and 9; the player who bowled no ball is left out rather than
    /// ranked first with 0.
    /// </summary>
    [Fact]
    public void WithoutWicketsBowlersRankByEconomy() =>
        Assert.Equal(
            [1, 0, 3],
            MatchFigures.TopBowlers([Bowl(0, 26, 24), Bowl(0, 21, 24), Bowl(0, 0, 0), Bowl(0, 36, 24)], chased: false)
        );

    [Fact]
    public void ABatsmanIsPreferredToABowlerOfEqualPoints()
    {
        // Both orders are tried, so that the choice cannot come from the place in the list.
        Assert.Equal(0, Best(Bat(15, 9), Bowl(1, 4, 6)));
        Assert.Equal(1, Best(Bowl(1, 4, 6), Bat(15, 9)));
        Assert.Equal(MatchFigures.NoPlayer, Best(Bat(4, 2), Bowl(0, 4, 6)));

        static int Best(params PlayerInfo[] side) => MatchFigures.Best(side, player => MatchFigures.Points(player));
    }

    private static PlayerInfo Bat(int runs, int balls, string status = "") =>
        new()
        {
            BatsmanList = new()
            {
                RunsScored = runs,
                BallsPlayed = balls,
                Status = status,
            },
            BowlerList = new(),
        };

    private static PlayerInfo Bowl(int wickets, int runs, int balls) =>
        new()
        {
            BatsmanList = new(),
            BowlerList = new()
            {
                Wicket = wickets,
                RunsGiven = runs,
                BallsBowled = balls,
            },
        };
}
