/*
 * Checks where fielders may stand and how that is shown, stepped through and sent. Whole fields go
 * through FieldRules.RefuseField and single spots through RefuseSpot, both of which answer null
 * for a legal placing and a message otherwise. The presets have to pass the same rules as a field
 * that a player sets by hand.
 */
namespace Tarlons.Game.Tests;

public sealed class FieldSettingTests
{
    private static readonly Vector3 LegUmpire = new(24, 0, 9);

    [Fact]
    public void A_fielders_level_badge_stays_inside_the_rope_and_clear_of_his_ring_wherever_he_may_stand()
    {
        const float RingRadius = 2.6f;
        // Bearings every 5 degrees at four distances give 288 places, from close in to near the
        // rope.
        for (var bearing = 0; bearing < 360; bearing += 5)
            foreach (var distance in (float[])[66, 45, 20, 8])
            {
                var fielder = Pitch.Direction(bearing) * distance;
                var badge = PlacementLevelScript.BadgeOf(fielder);
                // The badge's far edge, not its centre, has to stay 0.2 inside the rope.
                Assert.True(
                    Pitch.Distance(badge, Vector3.Zero) + PlacementLevelScript.Radius < Pitch.RopeRadius - 0.2f,
                    $"{bearing} degrees, {distance} m: the badge crosses the rope"
                );
                // Badge and ring may touch but not overlap.
                Assert.True(
                    Pitch.Distance(badge, fielder) >= RingRadius + PlacementLevelScript.Radius,
                    $"{bearing} degrees, {distance} m: the badge lies on his ring"
                );
            }
    }

    [Fact]
    public void Every_preset_could_be_saved_in_the_phase_that_allows_it_for_either_hand()
    {
        for (var index = 1; index <= FieldPresets.Count; index++)
            foreach (var leftHanded in (bool[])[false, true])
            {
                // The table's first entry is left out of the field that is judged, and the rest
                // are turned for the striker's hand.
                var field = FieldPresets
                    .Table(index)
                    .Skip(1)
                    .Select(spot => FieldPresets.ForStriker(spot, leftHanded))
                    .ToArray();
                // A preset allowed in the power play is judged by the power play's limits, and any
                // other by those outside it.
                var phase = new FieldPhase(FieldPresets.IsAllowed(index, powerPlay: true), false, false);

                // The index stands on both sides so that a failure names the preset.
                Assert.Equal((index, null), (index, FieldRules.RefuseField(field, phase, leftHanded)));
                Assert.InRange(FieldRules.InBodylineSector(field, new(0, 0, Pitch.Crease), leftHanded), 0, 2);
            }
    }

    /// <summary>
    /// Stepping wraps between 1 and 10 in the power play and between 1 and 20 otherwise.
    /// </summary>
    [Theory]
    [InlineData(10, true, 1, 9)]
    [InlineData(1, true, 2, 10)]
    [InlineData(20, false, 1, 19)]
    [InlineData(1, false, 2, 20)]
    [InlineData(15, true, 15, 14)]
    public void Stepping_wraps_within_the_presets_of_the_phase(int index, bool powerPlay, int next, int previous) =>
        Assert.Equal((next, previous), (FieldPresets.Next(index, powerPlay), FieldPresets.Previous(index, powerPlay)));

    [Theory]
    [InlineData(6, 4, true, false, "Only 2 fielders")]
    [InlineData(7, 6, true, false, "Maximum 5")]
    [InlineData(3, 4, false, true, "You should have atleast 4")]
    [InlineData(4, 4, false, false, "Only 4 fielders")]
    [InlineData(4, 5, false, true, null)]
    public void A_twenty_over_field_is_refused_for_the_first_rule_it_breaks(
        int inside,
        int legSide,
        bool powerPlay,
        bool lastTen,
        string? reason
    )
    {
        // Of nine fielders the first ones stand at 20 m and the rest at 50, and the first ones
        // also stand on positive x, the leg side of a right-hander. With 7 inside and 6 on leg,
        // two are outside, so the power play's first rule is met and the leg-side limit refuses
        // the field.
        var field = Enumerable
            .Range(0, 9)
            .Select(n => new Vector3((n < legSide ? 1 : -1) * (n < inside ? 20 : 50), 0, n))
            .ToArray();

        var refusal = FieldRules.RefuseField(field, new(powerPlay, lastTen, TwentyOvers: true), leftHanded: false);

        // Compares only the opening words. When no refusal is expected one character is kept, so
        // an unexpected message still differs from null.
        Assert.Equal(reason, refusal?[..(reason?.Length ?? 1)]);
    }

    [Theory]
    [InlineData(50, 45, "boundary line")]
    [InlineData(25, 10, "leg umpire")]
    [InlineData(-5.9f, 40, "bowler/keeper")]
    [InlineData(-30, 14, "another fielder")]
    [InlineData(-30, 16, null)]
    public void A_spot_is_refused_when_it_is_off_the_field_or_in_somebodys_way(float x, float z, string? reason)
    {
        // The other fielder is at z = 0 on the same x, so z = 14 is inside the spacing of 15 and z
        // = 16 is clear of it.
        var refusal = FieldRules.RefuseSpot(new(x, 0, z), LegUmpire, [new(-30, 0, 0)], spacing: 15);

        // The reason is matched at the end of the message.
        Assert.Equal(reason, refusal?[^(reason?.Length ?? 1)..]);
    }

    [Fact]
    public void A_placement_travels_rounded_to_a_tenth()
    {
        var text = new FielderPlacement(3, new(12.34f, 0, -5.01f)).ToString();

        Assert.Equal("3|12.3|-5", text);
        // Parsing gives the rounded spot, not the one put in, so a sender has to use the parsed
        // value to agree with the receiver.
        Assert.Equal(new FielderPlacement(3, new(12.3f, 0, -5)), FielderPlacement.Parse(text));
    }

    /// <summary>
    /// Fielders 0 and 10 are out of range, and a decimal comma, NaN or a fourth field also makes
    /// the text unreadable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10|1|1")]
    [InlineData("0|1|1")]
    [InlineData("3|1,5|2")]
    [InlineData("3|NaN|2")]
    [InlineData("3|1|2|3")]
    public void A_malformed_placement_is_ignored(string text) => Assert.Null(FielderPlacement.Parse(text));
}
