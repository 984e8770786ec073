/*
 * Sweeps the stroke code over grids of input to show that it leaves no gaps, then pins single
 * values of timing. The first test covers the choice of stroke, the next two the hits that a
 * Stroke computes from its heading, meter and height, and the last the words that the meter shows.
 */
namespace Tarlons.Game.Tests;

public sealed class StrokeTests : InAWorld
{
    private static readonly string[] Styles = [BowlerStyle.Fast, BowlerStyle.Medium, BowlerStyle.Spin];
    private static readonly float[] Heights = [0.1f, 0.35f, 0.6f, 0.8f, 1, 1.1f, 1.3f, 1.4f, 1.55f, 1.9f];

    /// <summary>
    /// Lines run from -1.2 to 1.2 in steps of 0.05. Sectors stop at 10 because sector 11 gives
    /// direction 0, which has no stroke.
    /// </summary>
    [Fact]
    public void Every_ball_has_a_playable_stroke_towards_every_sector()
    {
        var strokes =
            from style in Styles
            from height in Heights
            from line in Enumerable.Range(-24, 49)
            from power in new[] { false, true }
            from sector in Enumerable.Range(1, 10)
            select new ShotChoice(new(line / 20f, height, style), power).For(ShotChoice.DirectionOf(sector, true));

        // Distinct cuts the 29,400 combinations down to their few names but keeps a null, so a
        // single gap still fails.
        Assert.All(strokes.Distinct(), shot => Assert.True(shot != null && ShotVariables.Knows(shot), shot));
    }

    [Fact]
    public void Every_hit_leaves_the_bat_on_a_real_arc()
    {
        var strokes =
            from shot in new[] { "StraightDrive", "PullShot", "LateCut", "PellaroScoop" }
            from heading in new[] { 10f, 100, 270, 350 }
            from meter in new[] { -100f, -20, 0, 12, 31, 100 }
            from height in Heights
            from strength in new[] { 0.1f, 1 }
            select new Stroke(shot, heading, meter, height) { Strength = strength };

        foreach (var stroke in strokes)
        {
            Hit[] hits =
            [
                stroke.Lofted(),
                stroke.AlongTheGround(),
                stroke.Placed(13),
                stroke.Edged(),
                stroke.Blocked(),
            ];
            Assert.All(hits, hit => Assert.True(IsReal(hit), $"{stroke} gives {hit}"));
        }

        // A NaN fails these comparisons too, and a heading of 360 must have been wrapped to 0.
        static bool IsReal(Hit hit) =>
            hit
                is {
                    Speed: > 0,
                    Distance: > 0,
                    Height: > 0,
                    Heading: >= 0 and < 360,
                    Phase: >= Arc.TakeOff and <= Arc.Top
                };
    }

    /// <summary>
    /// Mistiming by 40 either way keeps the slog inside the rope, but only the late pull counts as
    /// a top edge.
    /// </summary>
    [Theory]
    [InlineData("StraightSlog", 0, true, false)]
    [InlineData("StraightSlog", -40, false, false)]
    [InlineData("StraightSlog", 40, false, false)]
    [InlineData("PullShot", 5, true, false)]
    [InlineData("PullShot", 40, false, true)]
    public void Timing_decides_how_far_a_loft_carries(string shot, float meter, bool six, bool topEdge)
    {
        var stroke = new Stroke(shot, 300, meter, 0.8f);
        var carry = stroke.Lofted().Distance;

        Assert.Equal((six, topEdge), (carry > Pitch.RopeRadius, stroke.IsTopEdge(carry)));
    }

    /// <summary>
    /// The bands are not symmetrical: 1 is good where -1 is already early. A perfect loft lifts -8
    /// from too early to good.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, "PERFECT")]
    [InlineData(1, false, "GOOD")]
    [InlineData(-1, false, "EARLY - NICE TRY")]
    [InlineData(-8, false, "TOO EARLY")]
    [InlineData(2, false, "LATE")]
    [InlineData(-8, true, "GOOD")]
    public void The_meter_names_the_timing(float ballZ, bool perfectLoft, string text) =>
        Assert.Equal(text, TimingMeter.Classify(TimingMeter.Reading(ballZ, 10, perfectLoft), 10).Text);
}
