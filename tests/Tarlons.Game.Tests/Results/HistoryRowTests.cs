namespace Tarlons.Game.Tests;

public sealed class HistoryRowTests : InAWorld
{
    public HistoryRowTests() => new Node("Ratings").Add<SrCalculation>();

    [Theory]
    [InlineData("1250000|8", "12,50,000", "8")]
    [InlineData("221|0", "221", "0")]
    public void A_row_writes_its_earnings_as_the_purse_writes_coins(string earnings, string coins, string tokens)
    {
        var entry = Json.Write(
            new
            {
                matchType = "R",
                matchresult = "WON",
                myskill = 1000,
                opponentskill = 1000,
                overs = 2,
                username = "MEERA",
                earnings,
            }
        );
        var row = MatchHistoryContainer.Create(null!, new PastMatch(Json.Parse(entry)));

        // The two ratings come first, then the coins and the tokens.
        var figures = row
            .Node.AllInTree<Label>()
            .Select(label => label.Text)
            .Where(text => text is [>= '0' and <= '9', ..]);
        Assert.Equal(["1000", "1000", coins, tokens], figures);
    }
}
