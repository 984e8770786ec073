/*
 * Checks the values that a skill level adds up to, the accuracy curve, and how a level is read
 * from text.
 */
using static Tarlons.Rules.SkillTreeConstants;

namespace Tarlons.Rules.Tests;

public class SkillTreeTests
{
    [Fact]
    public void LevelsAddUpTheirRows()
    {
        Assert.Equal([40, 40, 40, 45, 45, 40, 45, 50], Batting.ValuesAt(20));
        Assert.Equal([80, 85, 80, 70, 80, 80, 75, 85], Batting.ValuesAt(99));
        Assert.Equal([10, 10, 15, 20, 0, 15], Bowling.ValuesAt(5));
        Assert.Equal([40, 30, 30, 20], Fielding.ValuesAt(10));
        Assert.Equal([0, 0, 0, 0], Fielding.ValuesAt(-1));
    }

    /// <summary>
    /// Level 50 gives -10, where an unclamped line from (-5, -20) to (150, 0) would give about
    /// -12.9, so the ends must be flat.
    /// </summary>
    [Theory]
    [InlineData(-5, -20)]
    [InlineData(50, -10)]
    [InlineData(150, 0)]
    public void TheCurveIsLinearAndClamped(float level, float value) => Assert.Equal(value, Batting.GetAccuracy(level));

    /// <summary>
    /// The number is rounded down and not towards zero, so -0.5 becomes -1; a closing L is dropped.
    /// </summary>
    [Theory]
    [InlineData("12L", 12)]
    [InlineData("12.7L", 12)]
    [InlineData("3.10", 3)]
    [InlineData("-0.5", -1)]
    public void LevelTexts(string text, int level) => Assert.Equal(level, LevelOf(text));

    [Theory]
    [InlineData("")]
    [InlineData("L")]
    [InlineData("12LL3x")]
    public void ALevelTextWithoutANumberIsRefused(string text) => Assert.Throws<FormatException>(() => LevelOf(text));
}
