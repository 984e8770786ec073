using Tarlons.Game;

namespace Tarlons.Lab.Tests;

public sealed class BallSightTests
{
    private const float Frame = 1 / 60f;

    /// <summary>A delivery coming in at 0.27 m a frame to a bat at the crease, then five frames of what becomes of it.</summary>
    [Theory]
    [InlineData("driven back past the bowler", 0, -0.4f, 0.4f, true)]
    [InlineData("glanced fine, keeping its pace", 0.1f, 0.25f, 0.4f, true)]
    [InlineData("dropped dead off the pads", 0.01f, -0.027f, 0.3f, false)]
    [InlineData("let go, on past the stumps", 0, 0.27f, 0.4f, false)]
    [InlineData("dug out as it pitches at the bat, and run along the turf", 0.4f, -0.07f, Ball.Radius, true)]
    [InlineData("blocked back down the pitch as it pitches at the bat", 0, -0.12f, Ball.Radius, true)]
    [InlineData("pushed square along the turf at a third of its pace", -0.09f, 0.01f, Ball.Radius, true)]
    [InlineData("dropped dead off the pads onto the turf", 0.01f, -0.027f, Ball.Radius, false)]
    public void The_bat_is_seen_to_turn_the_ball_and_the_pads_to_stop_it(
        string what,
        float across,
        float along,
        float height,
        bool offTheBat
    )
    {
        var contact = new BatContact();
        var bat = new Vector3(0, 0.4f, 8.6f);
        var at = new Vector3(0, 0.4f, 5);
        var frame = 0;
        for (; at.Z < 8.4f; at.Z += 0.27f)
            contact.See(at, bat, frame++ * Frame);
        (at.Y, at.Z) = (height, at.Z - 0.27f);
        for (var after = 0; after < 5; after++)
            contact.See(at += new Vector3(across, 0, along), bat, frame++ * Frame);
        contact.Stop();

        Assert.True(contact.OffTheBat == offTheBat, what);
    }

    [Fact]
    public void A_delivery_that_pitches_in_front_of_the_bat_has_not_met_it()
    {
        var contact = new BatContact();
        var bat = new Vector3(0, 0.4f, 8.6f);
        Vector3[] frames =
        [
            new(0, 0.3f, 7.2f),
            new(0, 0.1f, 7.47f),
            new(0.005f, Ball.Radius, 7.49f),
            new(0.01f, 0.1f, 7.75f),
        ];
        foreach (var (index, at) in frames.Index())
            contact.See(at, bat, index * Frame);

        Assert.Null(contact.OffTheBat);
    }

    /// <summary>
    /// A ball swung in late lands at the foot of the bat: in the frame in which it lands it goes only a third of its way
    /// on, but all of its way across, so that it looks turned at a third of its pace; then it goes on along its line.
    /// </summary>
    [Fact]
    public void A_swinging_ball_that_lands_at_the_foot_of_the_bat_has_not_met_it()
    {
        var contact = new BatContact();
        var bat = new Vector3(0, 0.4f, 8.6f);
        Vector3[] frames =
        [
            new(-0.11f, 0.42f, 6.8f),
            new(-0.07f, 0.3f, 7.3f),
            new(-0.03f, 0.18f, 7.8f),
            new(0.01f, Ball.Radius, 7.95f),
            new(0.01f, 0.1f, 8.45f),
        ];
        foreach (var (index, at) in frames.Index())
            contact.See(at, bat, index * Frame);

        Assert.Null(contact.OffTheBat);
    }

    /// <summary>
    /// A slow ball to a paddle sweep, as a device showed it: the ball stops on the turf where it pitches, a metre and a
    /// half short of the bat that comes down the pitch to meet it, and in the next frame grips and moves a centimetre to
    /// the side and a hair back. That is the pitch, not the bat.
    /// </summary>
    [Fact]
    public void A_ball_that_grips_where_it_pitches_short_of_the_bat_has_not_met_it()
    {
        var contact = new BatContact();
        (Vector3 Ball, Vector3 Bat)[] frames =
        [
            (new(0.0475f, 0.2634f, 5.4488f), new(0.6073f, 0.4712f, 8.0769f)),
            (new(0.0525f, 0.2102f, 5.6903f), new(0.6133f, 0.5086f, 8.1269f)),
            (new(0.0573f, 0.1569f, 5.9318f), new(0.6011f, 0.4460f, 8.0400f)),
            (new(0.0621f, 0.1035f, 6.1733f), new(0.5704f, 0.3762f, 7.9239f)),
            (new(0.06685f, 0.05003f, 6.414788f), new(0.5102f, 0.3084f, 7.7875f)),
            (new(0.05610f, 0.04999f, 6.414927f), new(0.4189f, 0.2557f, 7.6521f)),
        ];
        foreach (var (index, (ball, bat)) in frames.Index())
            contact.See(ball, bat, index * Frame);

        Assert.Null(contact.OffTheBat);
    }

    /// <summary>
    /// A lofted drive, as a device showed it that began to hold its clock at a hundredth of its pace in the frame the bat
    /// met the ball, for an opponent who was away: from then on the ball goes as far in a frame as it went in a
    /// hundredth of one, at the same speed.
    /// </summary>
    [Fact]
    public void A_stroke_met_as_the_clock_slows_has_met_the_bat()
    {
        var contact = new BatContact();
        var bat = new Vector3(-0.80f, 0.59f, 7.79f);
        (Vector3 Ball, float Time)[] frames =
        [
            (new(-0.8431033f, 0.5821442f, 7.362094f), 0),
            (new(-0.8460288f, 0.62019414f, 7.655329f), Frame),
            (new(-0.8489543f, 0.65761346f, 7.9485645f), 2 * Frame),
            (new(-0.85132015f, 0.7092758f, 7.9451528f), 2.01f * Frame),
            (new(-0.853686f, 0.710937f, 7.941741f), 2.02f * Frame),
            (new(-0.8560518f, 0.71260166f, 7.938329f), 2.03f * Frame),
        ];
        foreach (var (ball, time) in frames)
            contact.See(ball, bat, time);
        contact.Stop();

        Assert.True(contact.OffTheBat);
    }

    /// <summary>
    /// A fine edge, as a device showed it: the ball climbs off the face of the bat and runs on past the keeper for four.
    /// Seen from above it turns by less than eight degrees and keeps its pace; it is the climb that shows the bat.
    /// </summary>
    [Fact]
    public void A_fine_edge_that_lifts_the_ball_has_met_the_bat()
    {
        var contact = new BatContact();
        (Vector3 Ball, Vector3 Bat)[] frames =
        [
            (new(-0.386f, 0.210f, 7.034f), new(-0.357f, 0.358f, 8.310f)),
            (new(-0.426f, 0.263f, 7.345f), new(-0.432f, 0.326f, 8.160f)),
            (new(-0.467f, 0.316f, 7.655f), new(-0.484f, 0.331f, 8.011f)),
            (new(-0.507f, 0.368f, 7.965f), new(-0.524f, 0.367f, 7.860f)),
            (new(-0.590f, 0.492f, 8.273f), new(-0.584f, 0.440f, 7.702f)),
            (new(-0.672f, 0.565f, 8.580f), new(-0.695f, 0.537f, 7.587f)),
            (new(-0.754f, 0.637f, 8.888f), new(-0.580f, 0.642f, 7.462f)),
        ];
        foreach (var (index, (ball, bat)) in frames.Index())
            contact.See(ball, bat, index * Frame);
        contact.Stop();

        Assert.True(contact.OffTheBat);
    }

    // The off-side marker stands at 0.9 on the off side, and the striker's feet at 0.1 and 0.3 on his leg side, so
    // that the lines are 1.1 to his off and 0.3 to his leg; once he steps across, the leg stump's 0.18.
    [Theory]
    [InlineData(true, 0, 0.5f, 0.2f, false)]
    [InlineData(true, -1.3f, 0.5f, 0.2f, true)]
    [InlineData(true, 0.45f, 0.5f, 0.2f, true)]
    [InlineData(true, 0, 1.9f, 0.2f, null)]
    [InlineData(true, -1.08f, 0.5f, 0.2f, null)]
    [InlineData(true, 0.25f, 0.5f, -0.2f, true)]
    [InlineData(false, 0.45f, 0.5f, -0.2f, false)]
    [InlineData(false, -0.45f, 0.5f, -0.2f, true)]
    [InlineData(false, 1.3f, 0.5f, -0.2f, true)]
    public void A_ball_clearly_outside_the_lines_is_wide_and_one_clearly_inside_is_not(
        bool rightHanded,
        float across,
        float height,
        float strikerX,
        bool? isWide
    )
    {
        var (off, feet) = rightHanded ? (-0.9f, new[] { 0.1f, 0.3f }) : (0.9f, new[] { -0.1f, -0.3f });

        var (wide, seen) = WideLines.Judge(rightHanded, across, height, strikerX, off, feet);

        Assert.True(wide == isWide, seen);
    }
}
