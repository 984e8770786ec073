/*
 * Builds match history rows from JSON entries and reads back the labels they draw. The entries are
 * anonymous objects whose property names are the JSON keys, and an SrCalculation is put into the
 * world before any row is made.
 */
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
        var row = Row(entry);

        // The two ratings come first, then the coins and the tokens.
        var figures = row
            .Node.AllInTree<Label>()
            .Select(label => label.Text)
            .Where(text => text is [>= '0' and <= '9', ..]);
        // The filter takes every label that begins with a digit, in tree order, so another such
        // label in the row would break this. Coins group the last three digits and then pairs:
        // 1250000 is 12,50,000.
        Assert.Equal(["1000", "1000", coins, tokens], figures);
    }

    [Theory]
    [InlineData("WON")]
    [InlineData("LOSS")]
    [InlineData("TIE")]
    public void A_rows_verdict_is_in_a_colour_of_the_theme(string result)
    {
        var entry = Json.Write(new { matchType = "U", matchresult = result });
        // Type U shows the bare result; a ranked R entry could append its rating change, and the
        // exact match on the text would then find no label.
        var verdict = Row(entry).Node.AllInTree<Label>().Single(label => label.Text == result);

        var theme = typeof(Palette).GetFields().Select(field => field.GetValue(null)).OfType<Color>();
        Assert.Contains(verdict.Color, theme);
    }

    private static MatchHistoryContainer Row(string entry) =>
        MatchHistoryContainer.Create(null!, new PastMatch(Json.Parse(entry)));
}
