namespace Tarlons.Game.Tests;

public sealed class NetsTests : InAWorld
{
    private const float Yorker = 0.2f,
        Full = 0.5f,
        Good = 0.8f,
        Short = 1.3f,
        Bouncer = 1.8f;

    [Fact]
    public void The_machines_every_ball_has_a_playable_stroke_but_for_a_full_one_lofted_square()
    {
        var cases =
            from height in new[] { Yorker, Full, Good, Short, Bouncer }
            from reach in new[] { -0.5f, 0.1f, 0.3f, 0.6f, 1 }
            from loft in new[] { false, true }
            from sector in Enumerable.Range(1, 10)
            let shot = new NetsShotChoice(new(reach, height, BowlerStyle.Fast), loft).For(
                ShotChoice.DirectionOf(sector, true)
            )
            select (Shot: shot, Expected: !(sector == 4 && loft && height <= Full));

        Assert.All(cases, it => Assert.Equal(it.Expected, it.Shot != null && ShotVariables.Knows(it.Shot)));
    }

    [Theory]
    [InlineData(4, Good, 0.75f, true, BowlerStyle.Fast, "SquareSlog")]
    [InlineData(4, Good, 0.76f, true, BowlerStyle.Fast, "WideSquareCut")]
    [InlineData(5, Good, 0.5f, false, BowlerStyle.Fast, "LateCut4")]
    [InlineData(5, Good, 0, false, BowlerStyle.Fast, "LateCut2")]
    [InlineData(-2, Yorker, 0.39f, true, BowlerStyle.Fast, "HelicoptorShot")]
    [InlineData(-3, Full, 0, true, BowlerStyle.Spin, "OnSideSlog")]
    [InlineData(-4, Short, 0, false, BowlerStyle.Spin, "HookShot")]
    public void Reach_length_and_loft_pick_the_stroke(
        int direction,
        float height,
        float reach,
        bool loft,
        string style,
        string shot
    ) => Assert.Equal(shot, new NetsShotChoice(new(reach, height, style), loft).For(direction));

    [Theory]
    [InlineData(0.9f, false, "leave")]
    [InlineData(0.9f, true, "1")]
    [InlineData(-0.1f, false, "1 10 6 7 8")]
    [InlineData(-0.1f, true, "1 10 7 8")]
    [InlineData(-1.3f, false, "3 4 leave")]
    public void The_computer_blocks_what_is_straight_leaves_what_is_wide_and_plays_at_every_special(
        float x,
        bool special,
        string answers
    )
    {
        var batsman = Facing(x, special, heightAtStumps: Full);
        var seen = Enumerable.Range(0, 300).Select(_ => batsman.Sector(power: false)?.ToString() ?? "leave");

        Assert.Equal(answers, string.Join(' ', seen.Distinct().Order(StringComparer.Ordinal)));
    }

    [Theory]
    [InlineData(Variation.Googly, "Bowled_Expression01")]
    [InlineData(Variation.SlowBall, "Bowled_Expression03")]
    [InlineData(Variation.ReverseSwing, "YorkerBall1")]
    [InlineData(Variation.OffCutter, "")]
    public void A_special_delivery_low_on_the_stumps_nearly_always_beats_him(Variation variation, string clip)
    {
        var batsman = Facing(0, special: true, heightAtStumps: 0.4f);

        Assert.InRange(Enumerable.Range(0, 100).Count(_ => batsman.Deceived(1, variation) == (clip, false)), 95, 100);
    }

    /// <summary>The machine's ball crosses the crease on the hop of a ball reset at 2.15 m, whatever the origin's height.</summary>
    [Theory]
    [InlineData(0, 0.3f, 5, 0.9f, 1.2f)]
    [InlineData(2.15f, 0.3f, 5, 0.9f, 1.2f)]
    [InlineData(1, -0.2f, 3, 0.6f, -4)]
    [InlineData(0, 0.1f, 7.5f, 0.9f, 0)]
    [InlineData(0, 0, 9, 0.9f, 0)]
    public void The_machines_crease_height_is_the_reset_hop_off_the_spot(
        float originHeight,
        float spotX,
        float spotZ,
        float bounce,
        float turn
    )
    {
        Vector3 origin = new(0.91f, originHeight, -8.8f),
            spot = new(spotX, 0, spotZ);
        var heading = 90 - MathF.Atan2(spot.X - origin.X, spot.Z - origin.Z) * 180 / MathF.PI;
        var length = Vector3.Distance(origin, spot);
        var rate = 90 / length * 18;
        var line = (heading + turn - 90) * MathF.PI / 180;
        var toCrease = (8.8f - spot.Z) / MathF.Cos(line);
        var hop = 180 / (rate * 1.1f) * 18;
        var expected = length > 17.4f ? 0.2f : 2.15f * bounce * MathF.Sin(MathF.PI * toCrease / hop);

        var height = PMBattingController.CreaseHeight(new(origin, spot, 18, turn), bounce);

        Assert.Equal(expected, height, 0.001f);
    }

    /// <summary>
    /// The arrow reads from 0 down to -360, a stop at the top counting as -360, and the band does not wrap past the
    /// top: every start the dial draws, against every whole degree at which the arrow can stop.
    /// </summary>
    [Fact]
    public void The_special_band_holds_the_arrow_from_its_start_down_to_its_width_and_not_past_the_top()
    {
        const float Fill = 0.12f;
        var wrong =
            from start in Enumerable.Range(-359, 360)
            from arrow in Enumerable.Range(-360, 720)
            let read = (arrow % 360 + 360) % 360 - 360
            let inBand = start >= read && read >= start - 360 * Fill
            where new SpecialBand(start, Fill).Contains(arrow) != inBand
            select $"{start}/{arrow}";
        Assert.Empty(wrong.Take(10));
    }

    private static NetsBatsman Facing(float x, bool special, float heightAtStumps) =>
        new(
            new()
            {
                Difficulty = "easy",
                Overs = 2,
                SpecialDelivery = special,
            },
            new(-x, Full, BowlerStyle.Fast),
            x,
            new(x, heightAtStumps)
        );
}
