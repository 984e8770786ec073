/*
 * Checks that earnings are grouped by thousands, then by pairs of digits, and that text without a
 * number stays as sent.
 */
namespace Tarlons.Game.Tests;

public sealed class LeaderboardTests
{
    [Theory]
    [InlineData("1250000", "12,50,000")]
    [InlineData("1600", "1,600")]
    [InlineData("950", "950")]
    [InlineData("0", "0")]
    [InlineData("", "")]
    [InlineData("-", "-")]
    public void Weekly_earnings_are_grouped_as_the_purse_groups_coins(string sent, string shown) =>
        Assert.Equal(shown, LeaderboardItem.Earnings(sent));
}
