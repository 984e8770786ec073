/*
 * Pins the rating changes, win tokens and ladder ranks to worked rows, several of them chosen at
 * the edge of a bracket.
 */
namespace Tarlons.Rules.Tests;

public class RatingTests
{
    /// <summary>
    /// Rows four and five straddle a step: a lead of 880 gives 108 and -45, a lead of 882 only 96
    /// and -40, with the tokens unchanged.
    /// </summary>
    [Theory]
    [InlineData(2500, 3000, false, 0, 132, -55, 5)]
    [InlineData(2500, 3000, true, 25, 79, -28, 5)]
    [InlineData(5500, 1200, false, 0, 24, -20, 2)]
    [InlineData(2880, 2000, false, 0, 108, -45, 4)]
    [InlineData(2882, 2000, false, 0, 96, -40, 4)]
    [InlineData(1000, 1030, false, 0, 150, -30, 4)]
    [InlineData(1000, 30000, false, 0, 300, -100, 8)]
    public void DecisiveMatches(int winner, int loser, bool oneOver, int bonus, int gain, int loss, int tokens)
    {
        Assert.Equal((gain, loss), Rating.Changes(winner, loser, oneOver, bonus));
        Assert.Equal(tokens, Rating.WinTokens(winner, loser));
    }

    /// <summary>
    /// A rank includes its own lower bound, so 9399 is one point short of Veteran. At 900 the bound
    /// returned, 1000, lies above the rating; the top rank has 0 to go.
    /// </summary>
    [Theory]
    [InlineData(900, "Novice I", 1000, 300)]
    [InlineData(1200, "Novice II", 1200, 200)]
    [InlineData(2450, "Trainee II", 2400, 150)]
    [InlineData(9399, "Superstar III", 9200, 1)]
    [InlineData(9400, "Veteran", 9400, 200)]
    [InlineData(10500, "Supreme", 10000, 0)]
    public void Ladder(int sr, string name, int lowerBound, int toNext) =>
        Assert.Equal(
            (name, lowerBound, toNext),
            (RankLadder.GetRankName(sr), RankLadder.GetPrevRankSR(sr), RankLadder.PointsToNextRank(sr))
        );
}
