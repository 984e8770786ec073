/*
 * Pins how time left is turned into token prices and stamina, how level texts are read, and how
 * many upgrades each skill tree level offers.
 */
namespace Tarlons.Game.Tests;

public class TrainingTests
{
    /// <summary>
    /// A period counts as soon as it is begun: with the training rate 600 seconds cost one token
    /// and 601 cost two. Time already run out costs nothing.
    /// </summary>
    [Theory]
    [InlineData(601, AwayTimer.TrainingMinutesPerToken, 2)]
    [InlineData(600, AwayTimer.TrainingMinutesPerToken, 1)]
    [InlineData(30, AwayTimer.TrainingMinutesPerToken, 1)]
    [InlineData(-700, AwayTimer.TrainingMinutesPerToken, 0)]
    [InlineData(61 * 60, AwayTimer.RecoveryMinutesPerToken, 2)]
    public void FinishingCostsATokenForEachPeriodBegun(int secondsLeft, int minutesPerToken, int tokens) =>
        Assert.Equal(tokens, AwayTimer.PriceOf(TimeSpan.FromSeconds(secondsLeft), minutesPerToken));

    /// <summary>
    /// At 6 minutes a point, 451 minutes are just over 75 points of rest, so 76 are missing and 24
    /// remain. A negative rest stops at 100.
    /// </summary>
    [Theory]
    [InlineData(120, 80)]
    [InlineData(451, 24)]
    [InlineData(-30, 100)]
    public void StaminaFollowsTheRestThatIsLeft(int minutesLeft, int stamina) =>
        Assert.Equal(stamina, StaminaGauge.Estimate(TimeSpan.FromMinutes(minutesLeft), minutesPerPoint: 6));

    [Theory]
    [InlineData("0L", 0, 0, true)]
    [InlineData("3.2", 3, 2, false)]
    [InlineData("12.10", 12, 10, false)]
    public void LevelTextsTellLevelAndSteps(string text, int level, int steps, bool isLocked) =>
        Assert.Equal(new TreeProgress(level, steps, isLocked), TreeProgress.Parse(text));

    [Fact]
    public void EveryLevelFitsItsRowOfTwoNodes()
    {
        foreach (var tree in SkillTree.All)
        {
            Assert.All(Enumerable.Range(0, 20), level => Assert.InRange(tree.Upgrades(level).Length, 1, 2));
            Assert.Empty(tree.Upgrades(-1));
        }
    }
}
