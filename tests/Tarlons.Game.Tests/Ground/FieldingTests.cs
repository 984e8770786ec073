/*
 * Follows the ball through the field: planning where a fielder meets it, choosing how he collects
 * it, choosing and shaping the throw, and finding the keeper's take. Hits come from TowardsPoint
 * and run along negative x, so a fielder's x is his distance down the line and his z how far he
 * stands off it. Arcs are checked by advancing their phase by rate times flight time and reading
 * the height there.
 */
namespace Tarlons.Game.Tests;

public sealed class FieldingTests
{
    private const float RunSpeed = 7;

    [Fact]
    public void A_fielder_under_a_skier_meets_it_in_time_and_low_enough_to_catch()
    {
        var ball = TowardsPoint(speed: 14, firstBounce: 45, height: 15);
        var fielder = new Vector3(-50, 0, 6);

        var meeting = new Interception(ball, fielder, RunSpeed).Plan();

        Assert.Equal(PickupStyle.Chase, meeting.Style);
        // Looks one metre before the meeting point, where the ball must already be low enough for
        // his hands.
        Assert.InRange(ball.HeightAt(ball.At(meeting.Distance - 1)), 0, 2.2f);
        // He has to reach the spot by a straight run before the ball does.
        Assert.True(Vector3.Distance(fielder, ball.At(meeting.Distance)) / RunSpeed < meeting.BallTime);
    }

    /// <summary>
    /// At 8 m/s he has time to come in and meet the ball short of his own 30 m. At 30 m/s it passes
    /// him after about a second, while 12 m across takes him 12 / 7 = 1.7 s, so he heads for the
    /// nearest point of its line.
    /// </summary>
    [Theory]
    [InlineData(8, 2, PickupStyle.ForwardPickup, 10, 29)]
    [InlineData(30, 12, PickupStyle.ChasePickup, 29.9f, 30.1f)]
    public void A_slow_ground_ball_is_attacked_and_a_fast_one_only_cut_off(
        float speed,
        float across,
        string style,
        float nearest,
        float farthest
    )
    {
        var meeting = new Interception(
            TowardsPoint(speed, firstBounce: 4, height: 0.5f),
            new(-30, 0, across),
            RunSpeed
        ).Plan();

        Assert.Equal(style, meeting.Style);
        Assert.InRange(meeting.Distance, nearest, farthest);
    }

    [Fact]
    public void A_chase_point_is_pulled_back_only_as_far_as_the_fielder_can_still_get()
    {
        var (ball, fielder) = (TowardsPoint(speed: 4, firstBounce: 4, height: 0.1f), new Vector3(-20, 0, 3));

        // The ball needs about 5 s to reach 20 m and the fielder 3 / 7 = 0.4 s, so there is room
        // to pull the point in.
        var point = Interception.PullBack(ball, ball.At(20), fielder, RunSpeed, step: 1 / 60f)!.Value;

        // At the returned point the ball, less the pickup lead, and the fielder arrive together,
        // within about one step of 1/60 s.
        Assert.Equal(
            (point.Length() - ball.PickupLead) / ball.Speed,
            Vector3.Distance(fielder, point) / RunSpeed,
            0.02f
        );
        // At 3 m the ball is there in under a second while he needs about 17.3 / 7 = 2.5 s, so no
        // point is returned.
        Assert.Null(Interception.PullBack(ball, ball.At(3), fielder, RunSpeed, step: 1 / 60f));
    }

    /// <summary>
    /// Skill changes the answer for the same ball: 0.6 high and 1.5 across gives 83 with it and 57
    /// without, and at 1.5 high an unskilled fielder gets no chance at all.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.8f, false, 51)]
    [InlineData(0.6f, 1.5f, true, 83)]
    [InlineData(0.6f, 1.5f, false, 57)]
    [InlineData(1.3f, 1.5f, false, 301)]
    [InlineData(1.5f, 0.9f, true, 86)]
    [InlineData(2.3f, 1.2f, true, 84)]
    [InlineData(1.5f, 0.9f, false, CollectId.None)]
    public void A_quick_chance_above_the_waist_needs_skill(float height, float across, bool skilled, int id) =>
        Assert.Equal(id, new QuickChance(height, across, OnLeft: true, skilled).Id);

    /// <summary>
    /// The same low ball is collected differently at 20 m and at 40 m from the centre. At 2.5 high
    /// by the rope the leaping catch is made only when it is worth it, and 2.9 is out of reach.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 40, 4, true, CollectId.GroundFacingAway)]
    [InlineData(0.1f, 20, 4, true, CollectId.Casual)]
    [InlineData(1.1f, 40, 0, true, 22)]
    [InlineData(2.5f, 64, 0, true, CollectId.RopeCatch)]
    [InlineData(2.5f, 64, 0, false, 44)]
    [InlineData(2.9f, 64, 0, true, CollectId.None)]
    public void A_waiting_fielder_takes_the_ball_by_its_height(
        float height,
        float fromCentre,
        int bounces,
        bool counts,
        int id
    )
    {
        var chance = new WaitingChance
        {
            Height = height,
            FromCentre = fromCentre,
            Bounces = bounces,
            Speed = 5,
            Chased = true,
            WorthALeap = counts,
        };

        Assert.Equal(id, chance.Id);
    }

    /// <summary>
    /// The second case arrives higher than it was released, so the arc must also fit a throw still
    /// above the hand at its end.
    /// </summary>
    [Theory]
    [InlineData(8, 1.9f, 0.8f)]
    [InlineData(8, 0.6f, 2)]
    [InlineData(60, 1.9f, 0.15f)]
    public void A_throw_leaves_the_hand_and_arrives_at_the_gloves(float length, float release, float arrival)
    {
        const float Speed = 20;
        // Over gives the arc's height, the phase at which the ball leaves the hand and the degrees
        // turned per second.
        var (height, phase, rate) = ThrowArc.Over(length, Speed, length / 6, release, arrival);
        var arc = new Arc(height, rate);

        Assert.Equal(release + Ball.Radius, arc.HeightAt(phase), 0.01f);
        // The flight lasts length / speed, so 8 m at 20 m/s takes 0.4 s and turns the arc by 0.4
        // times its rate.
        Assert.Equal(arrival + Ball.Radius, arc.HeightAt(phase + rate * length / Speed), 0.01f);
    }

    [Theory]
    [InlineData(4, 40)]
    [InlineData(11, 40)]
    [InlineData(12, 40)]
    [InlineData(13, 12)]
    [InlineData(14, 40)]
    [InlineData(15, 25)]
    public void A_throw_pitched_short_of_the_keeper_comes_up_into_his_hands(int stand, float toHands)
    {
        const float Speed = 20;
        var take = StumpStand.HandsOf(stand)!.Value.Height;
        // Splits the way to the hands into the throw up to where it pitches and the bounce after
        // it.
        var (length, bounce) = StumpStand.KeepersBounce(stand, toHands, fromKeeper: toHands)!.Value;
        // With no arrival height given the throw comes down to the turf, where the centre is one
        // radius up.
        var (height, phase, rate) = ThrowArc.Over(length, Speed, length / 6, releaseHeight: 1.8f);
        // The bounce keeps 0.8 of the pace, 16 m/s, and the ball is taken on its way down. The
        // check below has to use that same pace for the time of the hop.
        var hop = ThrowArc.OffTheBounce(Speed * 0.8f, bounce, take, takenRising: false);

        Assert.Equal(Ball.Radius, new Arc(height, rate).HeightAt(phase + rate * length / Speed), 0.01f);
        Assert.Equal(toHands, length + bounce, 0.01f);
        Assert.Equal(
            take + Ball.Radius,
            hop.HeightAt(Arc.TakeOff + hop.DegreesPerSecond * bounce / (Speed * 0.8f)),
            0.01f
        );
    }

    /// <summary>
    /// Null means no bounce. Stand 12 gets one from 40 m but not from 29, and stand 4 gets none
    /// when the hands are 20 m off and the keeper 40.
    /// </summary>
    [Theory]
    [InlineData(12, 29, 29)]
    [InlineData(4, 20, 40)]
    [InlineData(0, 40, 40)]
    [InlineData(StumpStand.SteppedBack, 40, 40)]
    public void Other_throws_to_the_keeper_come_in_on_the_full(int stand, float toHands, float fromKeeper) =>
        Assert.Null(StumpStand.KeepersBounce(stand, toHands, fromKeeper));

    [Theory]
    [InlineData(10, false, new[] { 4 })]
    [InlineData(10, true, new[] { 1 })]
    [InlineData(35, false, new[] { -1, 33, 34, 35, 36 })]
    [InlineData(50, true, new[] { 1, 3, 12, 23, 24, 25, 30, 31, 32 })]
    [InlineData(60, false, new[] { 2, 3, 11, 12, 30, 31, 32 })]
    public void The_throw_suits_the_distance(float fromCentre, bool crowded, int[] expected)
    {
        // A fixed seed makes the 500 draws repeatable, and that many are taken so that each throw
        // open to the distance turns up.
        var random = new Random(1);
        var throws = Enumerable
            .Range(0, 500)
            .Select(_ =>
                ThrowChoice.Choose(fromCentre, CollectId.Ground, crowded, (low, high) => random.Next(low, high + 1))
            );

        // The sets must match exactly, so a throw that never comes up fails as surely as one that
        // should not.
        Assert.Equal(expected, throws.Distinct().Order());
    }

    [Theory]
    [InlineData(0.17f, 0.15f, "KneeCatch")]
    [InlineData(0.1f, 1.3f, "ChestCatch2")]
    [InlineData(0.18f, 1.7f, "CatchAtFace")]
    [InlineData(1.8f, 1, "DiveRight")]
    [InlineData(1.3f, 1.85f, "SlipRightHighDiveCatchStand")]
    [InlineData(float.NaN, float.NaN, "extremeRightDive")]
    public void The_keeper_has_a_take_for_every_ball(float reach, float height, string clip)
    {
        // NaN is neither below nor above any limit, and the keeper must still get a take for it.
        Assert.Equal(clip, KeeperTakes.Choose(reach, height, toHisRight: true, variant: 2, getsUp: true));
        Assert.True(KeeperTakes.Exists(clip));
    }

    /// <summary>
    /// Builds a hit from the middle along negative x. The arc spans 180 degrees up to the first
    /// bounce, so its rate follows from the time taken: 14 m/s over 45 m takes 3.2 s, which gives
    /// 56 degrees per second.
    /// </summary>
    private static HitBall TowardsPoint(float speed, float firstBounce, float height) =>
        new()
        {
            Origin = Vector3.Zero,
            Bearing = 180,
            Speed = speed,
            FirstBounce = firstBounce,
            NextBounce = firstBounce,
            ArcHeight = height,
            ArcDegreesPerSecond = 180 * speed / firstBounce,
            ArcQuickening = 1.7f,
            HeightKept = 0.35f,
            HighestBounce = 1.2f,
        };
}
