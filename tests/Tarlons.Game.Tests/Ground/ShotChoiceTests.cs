/*
 * Pins how a ball and a chosen sector become a named stroke. DirectionOf turns the sector and the
 * batsman's hand into a signed direction, OffsetOf turns the ball's line into an offset for that
 * hand, and ShotChoice looks up the stroke from both.
 */
namespace Tarlons.Game.Tests;

/// <summary>The rows of the stroke tables that draw nothing, at the edges of their conditions.</summary>
public sealed class ShotChoiceTests : InAWorld
{
    /// <summary>
    /// Neighbouring rows straddle a limit: in direction 1, offset 0.2 still goes down the track and
    /// 0.21 does not; in direction -5, 0.5 and 0.51 part two strokes.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, 0.5f, "fast", true, "DownTheTrackStraightSlog")]
    [InlineData(1, 0.21f, 0.5f, "fast", true, "StraightSlog")]
    [InlineData(1, 0, 1.6f, "fast", false, "BackFootStraightDrive")]
    [InlineData(-1, 0, 0.7f, "fast", false, "BackFootDefense")]
    [InlineData(-2, 0.5f, 1.3f, "medium", true, "LoftedStraightDrive")]
    [InlineData(-2, 0.1f, 0.8f, "fast", true, "DownTheTrackHittingLegSide")]
    [InlineData(-3, 0.3f, 0.3f, "fast", false, "FrontFootPush")]
    [InlineData(-3, 0.1f, 0.29f, "fast", false, "OnDrive2")]
    [InlineData(4, 0.8f, 0.9f, "fast", true, "SquareSlog")]
    [InlineData(-5, 0.5f, 0.9f, "fast", false, "UnOrthodoxShot2")]
    [InlineData(-5, 0.51f, 0.9f, "fast", false, "PellaroScoop")]
    [InlineData(-5, -0.2f, 0.9f, "fast", true, "MidWicketPush")]
    [InlineData(-5, 0.2f, 1.2f, "spin", false, "MidWicketPush")]
    public void A_ball_of_this_line_and_length_is_played_so(
        int direction,
        float offset,
        float height,
        string style,
        bool power,
        string shot
    ) => Assert.Equal(shot, new ShotChoice(new BallAtCrease(offset, height, style), power).For(direction));

    /// <summary>
    /// Direction 0 is what sector 11 maps to below, so a caller must be ready for null.
    /// </summary>
    [Fact]
    public void No_direction_gives_no_stroke() =>
        Assert.Null(new ShotChoice(new BallAtCrease(0, 0.8f, BowlerStyle.Fast), false).For(0));

    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(3, false, -3)]
    [InlineData(1, false, 1)]
    [InlineData(6, false, ShotChoice.Defence)]
    [InlineData(8, false, 4)]
    [InlineData(11, true, 0)]
    public void A_left_hander_plays_each_side_of_the_field_with_the_other_hand(int sector, bool right, int direction) =>
        Assert.Equal(direction, ShotChoice.DirectionOf(sector, right));

    /// <summary>
    /// ShotChoice is not told the hand, so the offset must already be mirrored: -0.4 for a
    /// right-hander equals 0.4 for a left-hander.
    /// </summary>
    [Fact]
    public void A_left_hander_who_stays_put_sees_a_ball_at_the_mirrored_line() =>
        Assert.Equal(
            BallAtCrease.OffsetOf(-0.4f, 0, rightHanded: true),
            BallAtCrease.OffsetOf(0.4f, 0, rightHanded: false)
        );
}
