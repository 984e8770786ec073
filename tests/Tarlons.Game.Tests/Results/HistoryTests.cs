/*
 * Checks the verdict text that PastMatch derives from an entry's type, result, ratings and overs.
 */
namespace Tarlons.Game.Tests;

public sealed class HistoryTests
{
    /// <summary>
    /// A change is written under the result only for type R, in either case, and only when it is
    /// not zero: a loss at 1030 takes 30, and at 1000 it takes nothing and leaves the bare word.
    /// </summary>
    [Theory]
    [InlineData("R", "WON", 1000, 1000, 2, "WON\n+150")]
    [InlineData("r", "WON", 7000, 2500, 1, "WON\n+15")]
    [InlineData("R", "LOSS", 6500, 1500, 2, "LOSS\n-80")]
    [InlineData("R", "LOSS", 1030, 1000, 2, "LOSS\n-30")]
    [InlineData("R", "LOSS", 1000, 1000, 2, "LOSS")]
    [InlineData("R", "won", 1000, 1000, 2, "WON\n+5")]
    [InlineData("U", "WON", 1000, 1000, 2, "WON")]
    public void A_row_shows_the_change_that_the_match_made(
        string matchType,
        string matchresult,
        int myskill,
        int opponentskill,
        int overs,
        string verdict
    )
    {
        var entry = Json.Write(
            new
            {
                matchType,
                matchresult,
                myskill,
                opponentskill,
                overs,
            }
        );
        Assert.Equal(verdict, new PastMatch(Json.Parse(entry)).Verdict);
    }
}
