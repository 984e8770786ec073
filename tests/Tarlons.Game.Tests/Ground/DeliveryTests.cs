/*
 * Checks a delivery from the hand to the umpire's verdict: its turn and swing, its flight after
 * pitching, the wide and leg-before rulings, and the tally of an over. Most cases compare a ruling
 * with values on either side of a limit. The forecast is instead checked against a flight stepped
 * through in small ticks.
 */
namespace Tarlons.Game.Tests;

public sealed class DeliveryTests
{
    private static readonly Vector3 Hand = new(-0.6f, 2.2f, -8.8f);

    /// <summary>
    /// The spin type sets the way a spinner turns and the googly reverses it, while an off cutter
    /// goes the same way for both types.
    /// </summary>
    [Theory]
    [InlineData(BowlerStyle.Spin, 1, Variation.None, -1)]
    [InlineData(BowlerStyle.Spin, 1, Variation.Googly, 1)]
    [InlineData(BowlerStyle.Spin, 2, Variation.None, 1)]
    [InlineData(BowlerStyle.Spin, 2, Variation.Googly, -1)]
    [InlineData(BowlerStyle.Fast, 1, Variation.OffCutter, -1)]
    [InlineData(BowlerStyle.Fast, 2, Variation.OffCutter, -1)]
    [InlineData(BowlerStyle.Medium, 1, Variation.LegCutter, 1)]
    public void A_ball_that_grips_turns_its_own_way_and_never_swings(
        string style,
        int spinType,
        Variation variation,
        int way
    )
    {
        // A swing of 6 is passed in on purpose, so that a swing rate of zero shows the variation
        // or spin overriding it.
        var delivery = new Delivery(style, spinType, 5, Angle: 8, Swing: 6, variation);

        Assert.Equal(way, Math.Sign(delivery.Turn("dry", 1, 1)));
        Assert.Equal(0, delivery.SwingRate(1));
    }

    [Theory]
    [InlineData(0.3f, 2, 0)]
    [InlineData(-0.4f, 5, 5)]
    [InlineData(0.1f, 7, -4)]
    public void The_forecast_at_the_crease_is_where_the_bounced_ball_gets_to(float x, float z, float turn)
    {
        const float Bounce = 0.7f;
        const float Tick = 0.0005f;
        var path = new DeliveryPath(Hand, new(x, 0, z), 22, turn);
        var arc = path.FromHand.Bounced(path.RateFactor, Bounce * path.HeightFactor);

        // The walk starts where the ball pitches, at the take-off of the arc that the bounce gives
        // it.
        var (ball, phase) = (path.Spot, Arc.TakeOff);
        // The tick is short because the walk overshoots the crease by up to one step, which has to
        // stay within the tolerance of 0.01.
        while (ball.Z < Pitch.Crease)
        {
            ball += Pitch.Direction(path.Heading + turn) * path.Speed * Tick;
            phase = arc.Advance(phase, Tick).Phase;
        }

        Assert.Equal(ball.X, path.XAt(Pitch.Crease), 0.01f);
        // The arc gives the height of the ball's centre and the forecast that of its underside,
        // hence the radius.
        Assert.Equal(arc.HeightAt(phase) - Ball.Radius, path.Heights(Bounce).Crease, 0.01f);
    }

    /// <summary>
    /// The frame would turn the arc by 400 × 0.1 = 40 degrees, but 10 bring it from 350 to its
    /// landing, so a quarter of the frame is used.
    /// </summary>
    [Fact]
    public void A_long_frame_lands_the_ball_without_carrying_it_further() =>
        Assert.Equal((Arc.Landing, 0.25f), new Arc(1, 400).Advance(350, 0.1f));

    [Theory]
    [InlineData(true, 0.2f, 0.3f, true)]
    [InlineData(true, -0.2f, 0.3f, false)]
    [InlineData(true, 0.2f, -1.05f, true)]
    [InlineData(true, 0.2f, -1.15f, false)]
    [InlineData(false, -0.2f, -0.3f, true)]
    [InlineData(false, 0.2f, -0.3f, false)]
    [InlineData(false, -0.2f, 1.15f, false)]
    public void Stepping_across_narrows_the_leg_side_of_a_fair_ball(
        bool rightHanded,
        float strikerX,
        float ballX,
        bool fair
    )
    {
        // Leg is positive x for a right-hander and negative for a left-hander, so the corridor's
        // two edges change sign with the hand. A ball at 0.3 is fair to a right-hander standing at
        // 0.2 and wide once he has moved to -0.2.
        var leg = rightHanded ? 1 : -1;
        Assert.Equal(fair, WideCorridor.For(rightHanded, strikerX, -0.9f * leg, 0.4f * leg).Contains(ballX));
    }

    /// <summary>
    /// An appeal needs both limits met: 0.18 and 0.76 draw one, while a line of 0.19 or a height of
    /// 0.77 does not. Being out takes a closer line and pitching in line as well, so a ball may be
    /// appealed for and still be not out.
    /// </summary>
    [Theory]
    [InlineData(0.18f, 0.76f, true, true, false)]
    [InlineData(0.19f, 0.7f, true, false, false)]
    [InlineData(0.1f, 0.77f, true, false, false)]
    [InlineData(-0.163f, 0.75f, true, true, true)]
    [InlineData(-0.163f, 0.75f, false, true, false)]
    public void Leg_before_needs_the_ball_to_hit_the_stumps_after_pitching_in_line(
        float lineAtStumps,
        float heightAtStumps,
        bool pitchedInLine,
        bool appeal,
        bool isOut
    )
    {
        var path = new LegBefore(lineAtStumps, heightAtStumps);

        Assert.Equal(appeal, path.DrawsAppeal);
        Assert.Equal(isOut, path.IsOut(pitchedInLine));
    }

    /// <summary>
    /// Only the leg side is ruled out: a ball pitching 0.69 outside off still counts as in line.
    /// </summary>
    [Theory]
    [InlineData(true, -0.69f, true)]
    [InlineData(true, 0.2f, false)]
    [InlineData(false, 0.69f, true)]
    [InlineData(false, -0.2f, false)]
    public void A_ball_pitched_outside_leg_is_not_in_line(bool rightHanded, float pitchedAt, bool inLine) =>
        Assert.Equal(inLine, LegBefore.PitchedInLine(pitchedAt, rightHanded));

    /// <summary>
    /// Both plain fours and Nb4 make three fours. The 6 breaks the sequence, so the last two fours
    /// stand in a row and the sixes in a row are back at 0.
    /// </summary>
    [Fact]
    public void An_over_is_tallied_from_its_codes() =>
        Assert.Equal(
            new OverTally(
                Fours: 3,
                Sixes: 1,
                Wickets: 1,
                DotBalls: 1,
                NoBalls: 1,
                Wides: 1,
                FoursInARow: 2,
                SixesInARow: 0
            ),
            OverTally.Of(["4", "Wd", "W", "0", "Nb1", "6", "Nb4", "4"])
        );
}
