/*
 * Draws the weekend ladder as one character a stage, from the look that WeekendChallenge.LookOf
 * gives for the stages won and whether the run is over.
 */
namespace Tarlons.Game.Tests;

public sealed class WeekendLadderTests
{
    /// <summary>C completed, O open, L lost, - left as it stands; the grand final is never ticked off.</summary>
    [Theory]
    [InlineData(0, false, "O---------")]
    [InlineData(3, false, "CCCO------")]
    [InlineData(3, true, "CCCL------")]
    [InlineData(9, false, "CCCCCCCCCO")]
    [InlineData(10, true, "CCCCCCCCC-")]
    public void The_ladder_shows_the_stages_won_and_the_one_reached(int reached, bool isRunOver, string looks)
    {
        // A null look becomes a dash, and a look outside the three named ones becomes a digit, so
        // an unexpected marker shows up in the failure text instead of passing for a dash.
        var drawn = Enumerable
            .Range(0, WeekendStage.All.Count)
            .Select(stage =>
                WeekendChallenge.LookOf(stage, reached, isRunOver) switch
                {
                    StageMarker.Look.Completed => 'C',
                    StageMarker.Look.Open => 'O',
                    StageMarker.Look.Lost => 'L',
                    { } other => (char)('0' + (int)other),
                    null => '-',
                }
            );
        Assert.Equal(looks, string.Concat(drawn));
    }
}
