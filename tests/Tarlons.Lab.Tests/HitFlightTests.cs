/*
 * Feeds a HitFlight the positions of a ball frame by frame and checks what it concludes: caught or
 * landed, and where it crossed the rope. Every test starts a flight at the middle and calls See
 * with a position, whether the ball is still the struck one, and the game time. Take marks the
 * moment a fielder has it, and See after Take, with struck false, follows the ball out of his
 * hands. The order of these calls is the story being judged, so a row's arrays must be read from
 * left to right.
 */
using Tarlons.Game;

namespace Tarlons.Lab.Tests;

public sealed class HitFlightTests
{
    /// <summary>
    /// One step of the game clock in seconds. Times are whole multiples of it, so equal multiples
    /// mean that the clock stood still.
    /// </summary>
    private const float Frame = 1 / 60f;

    // A hit along +x from the middle: each frame's height, then the frame in which a fielder has it in his hands.
    [Theory]
    [InlineData("held at chest height on the way down", new[] { 3f, 2f, 1.2f }, 1.2f, true)]
    [InlineData("held just above the turf, still coming down", new[] { 0.9f, 0.5f, 0.2f }, 0.07f, true)]
    [InlineData("held millimetres above the turf, still coming down", new[] { 0.83f, 0.57f, 0.31f }, 0.054f, true)]
    [InlineData(
        "held a tenth of a millimetre above the turf, still coming down",
        new[] { 0.8f, 0.55f, 0.3f },
        0.05008f,
        true
    )]
    [InlineData("picked up in the frame in which it pitches", new[] { 1.4f, 0.8f, 0.3f }, Ball.Radius, false)]
    [InlineData("picked up as it rises from a bounce between frames", new[] { 1f, 0.5f, 0.3f, 0.4f }, 0.5f, false)]
    [InlineData("picked up after a bounce on a frame", new[] { 0.5f, Ball.Radius, 0.4f }, 0.6f, false)]
    public void A_ball_is_caught_only_when_no_frame_shows_it_come_down_before_it_is_taken(
        string how,
        float[] heights,
        float heldAt,
        bool caught
    )
    {
        // The ball moves a metre along x in each frame. With three heights it is seen at 2, then
        // at 3, 4 and 5, and is taken at 6.
        var flight = new HitFlight(Vector2.Zero);
        flight.See(new(2, 1, 0), struck: true, time: 0);
        for (var i = 0; i < heights.Length; i++)
            flight.See(new(3 + i, heights[i], 0), struck: true, time: (i + 1) * Frame);
        flight.Take(new(3 + heights.Length, heldAt, 0));

        Assert.True(flight.Caught == caught, how);
        // Caught and landed exclude each other here: a catch leaves LandedAt null, and a ball that
        // came down must have a landing place.
        Assert.Equal(caught, flight.LandedAt is null);
    }

    [Fact]
    public void A_ball_met_at_the_turf_and_held_there_while_the_device_waits_has_not_come_down()
    {
        var flight = new HitFlight(Vector2.Zero);
        var contact = new Vector3(-0.75f, 0.1f, 7.6f);
        // Twenty looks at the same time and place are a clock that waits, so the low contact
        // height of 0.1 must not be read as a landing.
        for (var frame = 0; frame < 20; frame++)
            flight.See(contact, struck: true, time: 0);
        // Once the clock runs, the ball climbs from 0.1 to 0.2 and is taken at 0.4, so no frame
        // shows it coming down.
        flight.See(contact + new Vector3(0.3f, 0.1f, 0.2f), struck: true, time: Frame);
        flight.Take(contact + new Vector3(0.6f, 0.3f, 0.4f));

        Assert.True(flight.Caught);
        Assert.Null(flight.LandedAt);
    }

    // Taken inside the rope, then either carried over it in the fielder's hands or thrown over it.
    [Theory]
    [InlineData("leaves his hands beyond the rope", new[] { 68.5f }, true, false)]
    [InlineData("leaves his hands inside, and is thrown over the rope", new[] { 67f, 68.5f, 69.5f }, false, true)]
    [InlineData("leaves his hands inside, and is thrown back in", new[] { 67f, 60f, 50f }, false, false)]
    public void A_ball_that_leaves_a_fielders_hands_beyond_the_rope_is_a_boundary_at_once(
        string how,
        float[] fromTheMiddle,
        bool carried,
        bool thrown
    )
    {
        // The ball is seen at turf height at 60 and picked up at 66, so no catch is in play and
        // the rope alone is judged.
        var flight = new HitFlight(Vector2.Zero);
        flight.See(new(50, 1, 0), struck: true, time: 0);
        flight.See(new(60, Ball.Radius, 0), struck: true, time: Frame);
        flight.Take(new(66, Ball.Radius, 0));
        // Times restart at frame 30, well after the pick-up, and struck is false because the ball
        // now comes from the fielder. In the carried row the first such look is already at 68.5;
        // in the thrown row it is at 67, still inside.
        for (var i = 0; i < fromTheMiddle.Length; i++)
            flight.See(new(fromTheMiddle[i], 2, 0), struck: false, time: (i + 30) * Frame);

        Assert.True(flight.CarriedOverTheRope == carried, how);
        // A carried ball counts as over the rope as well, while a thrown one must set its own flag
        // and leave this one false.
        Assert.True(flight.OverTheRope == carried, how);
        Assert.True(flight.OverTheRopeFromAThrow == thrown, how);
    }

    // A half-volley met 7.2 m from the middle, just off the turf; then each frame's distance out, height and game time.
    // A device that holds for another stops its clock, and shows the ball where its arc begins until the clock runs on.
    [Theory]
    [InlineData(
        "held at the start of its climb",
        new[] { 7.2f, 7.2f, 7.6f, 8f },
        new[] { 0.125f, 0.125f, 0.33f, 0.53f },
        new[] { 0, 0, 1, 2 },
        -1f
    )]
    [InlineData(
        "stopped dead at the bat, the clock running",
        new[] { 7.2f, 7.2f },
        new[] { 0.075f, 0.075f },
        new[] { 1, 2 },
        7.2f
    )]
    [InlineData(
        "driven along the turf",
        new[] { 7.6f, 8f, 8.4f },
        new[] { 0.06f, 0.05f, 0.05f },
        new[] { 1, 2, 3 },
        7.6f
    )]
    [InlineData(
        "held, then driven along the turf",
        new[] { 7.2f, 7.2f, 7.6f, 8f },
        new[] { 0.125f, 0.125f, 0.06f, 0.05f },
        new[] { 0, 0, 1, 2 },
        7.6f
    )]
    public void A_frame_in_which_the_clock_stands_still_is_no_landing(
        string how,
        float[] fromTheMiddle,
        float[] heights,
        int[] frames,
        float landedAt
    )
    {
        var flight = new HitFlight(Vector2.Zero);
        flight.See(new(7.2f, 0.075f, 0), struck: true, time: 0);
        // Frame number 0 repeats the time of the contact above. In the last row both looks at 7.2
        // are such repeats, so the landing is expected at 7.6, the first look with the clock
        // running.
        for (var i = 0; i < heights.Length; i++)
            flight.See(new(fromTheMiddle[i], heights[i], 0), struck: true, time: frames[i] * Frame);

        // A negative landedAt stands for no landing, since an attribute's float cannot be null.
        // The comparison is exact, so the landing must be a distance that was passed in, not one
        // worked out between two frames.
        Assert.True(flight.LandedAt == (landedAt < 0 ? null : landedAt), $"{how}: landed at {flight.LandedAt}");
    }
}
