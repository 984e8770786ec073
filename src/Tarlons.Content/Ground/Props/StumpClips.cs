/*
 * Computes the poses of three stumps and two bails from formulas of time, with no stored
 * keyframes. BuildSet makes one state at rest and one for each entry in Blows, and StumpSet hands
 * the finished set to its Animator. Within a blow, Pose sends each stump to Lean or Cartwheel and
 * both bails to Bail. Poses depend only on the seconds given, so a clip can be sampled at any
 * moment and in any order.
 */
namespace Tarlons.Content;

/// <summary>The ways a wicket is broken. A ball travels to +z; the hands that take the bails off come from behind.</summary>
internal static class StumpClips
{
    /// <summary>
    /// Must outlast the slowest bail: at 3.4 m/s and a lift of 0.95 it lands after 0.83 s and ends
    /// its bounce at about 1.06 s.
    /// </summary>
    private const float Length = 2f;
    private const float Gravity = 9.8f;

    /// <summary>A stump knocked this far leaves the ground and cartwheels.</summary>
    private const float Uprooted = 90;

    /// <summary>
    /// BuildSet reads this while Set is initialised, so it must stay above Set. Leans run from off
    /// stump to leg, and a negative one tips the stump against the heading.
    /// </summary>
    private static readonly Blow[] Blows =
    [
        new("fastOffStump", new(-0.25f, 1), 3.2f, [Uprooted, 5, 0]),
        new("fastMidStump", new(0.05f, 1), 3.4f, [-4, Uprooted, 6]),
        new("fastLegStump", new(0.25f, 1), 3.2f, [0, 5, Uprooted]),
        new("spinOffStump", new(-0.45f, 1), 1.5f, [26, 3, 0]),
        new("spinMidStump", new(0.15f, 1), 1.5f, [0, 30, 2]),
        new("spinLegStump", new(0.45f, 1), 1.5f, [0, 3, 26]),
        new("allThreeStumps", new(0, 1), 2.6f, [34, 55, 28]),
        new("legSideStumping", new(-0.6f, -1), 1.3f, [4, 9, 16]),
        new("offSideStumping", new(0.6f, -1), 1.3f, [16, 9, 4]),
        new("fielderRunoutIn", new(1, -0.4f), 1.8f, [24, 15, 8]),
        new("fielderRunoutAway", new(-1, -0.4f), 1.8f, [8, 15, 24]),
    ];

    public static AnimationSet Set { get; } = BuildSet();

    private static AnimationSet BuildSet()
    {
        // A bone's index is its place in StumpSet.Parts, and Pose relies on that order: 0 to 2 are
        // stumps, 3 and 4 bails.
        var set = new AnimationSet([.. StumpSet.Parts.Select((path, index) => new AnimatedBone(path, index))], "idle");
        set.Add(new AnimationState("idle", () => new Clip(Length, (_, bones) =>
                {
                    for (var part = 0; part < bones.Length; part++)
                        bones[part] = new(StumpSet.RestOf(part), Quaternion.Identity);
                })));
        foreach (var blow in Blows)
            set.Add(new AnimationState(blow.Name, () => new Clip(Length, blow.Pose)));
        return set;
    }

    /// <param name="Heading">The way things are sent, as x and z.</param>
    /// <param name="Speed">Of the bails, in metres a second.</param>
    /// <param name="Leans">The degrees by which each stump ends up knocked back.</param>
    private sealed record Blow(string Name, Vector2 Heading, float Speed, float[] Leans)
    {
        public void Pose(float seconds, Span<BonePose> bones)
        {
            for (var stump = 0; stump < 3; stump++)
                bones[stump] = Leans[stump] == Uprooted ? Cartwheel(stump, seconds) : Lean(stump, seconds);
            bones[3] = Bail(3, seconds, lift: 0.75f, scatter: -0.35f);
            bones[4] = Bail(4, seconds, lift: 0.95f, scatter: 0.3f);
        }

        /// <summary>
        /// Heading and scatter must not cancel to zero, or there is nothing to normalise; a
        /// non-zero z in each blow ensures that.
        /// </summary>
        private Vector3 Way(float scatter) => new Vector3(Heading.X + scatter, 0, Heading.Y).Normalized();

        private static Quaternion Topple(Vector3 way, float degrees) =>
            Rotations.Around(Vector3.Cross(Vector3.UnitY, way), degrees);

        private BonePose Lean(int stump, float seconds)
        {
            // Starts at 0, swings past 1 and dies down to it: a lean of 30 degrees peaks near 34
            // after 0.14 s.
            var settled = 1 - MathF.Exp(-seconds * 14) * MathF.Cos(seconds * 22);
            return new(StumpSet.RestOf(stump), Topple(Way((stump - 1) * 0.45f), Leans[stump] * settled));
        }

        private BonePose Cartwheel(int stump, float seconds)
        {
            const float Flight = 0.85f,
                Half = StumpSet.Height / 2;
            var part = Maths.Clamp01(seconds / Flight);
            // One and a quarter turns, so that the stump ends lying flat.
            var turn = Topple(Way(0), 450 * part);
            var height = Maths.Lerp(Half, StumpSet.Radius, part) + 2.2f * part * (1 - part);
            var middle =
                StumpSet.RestOf(stump) + Way(0) * Slowing(seconds, Flight) * Speed * 0.8f + Vector3.UnitY * height;
            // The path is worked out for the stump's middle, but its bone is at the foot, so half
            // a turned length is taken off. At zero seconds this gives exactly the resting place.
            return new(middle - turn.Rotate(Vector3.UnitY * Half), turn);
        }

        private BonePose Bail(int part, float seconds, float lift, float scatter)
        {
            var rest = StumpSet.RestOf(part);
            var rise = Speed * lift;
            var drop = rest.Y - StumpSet.BailRadius;
            // The positive root of drop + rise·t − g·t²/2 = 0. With a rise of 2.4 m/s from 0.70 m
            // the bail lands after about 0.70 s.
            var flight = (rise + MathF.Sqrt(rise * rise + 2 * Gravity * drop)) / Gravity;
            var sinceLanding = seconds - flight;
            // After landing comes one small bounce, 6 cm high and 0.22 s long; the maximum then
            // holds the bail on the ground.
            var height =
                sinceLanding < 0
                    ? drop + seconds * (rise - Gravity * seconds / 2)
                    : MathF.Max(0, sinceLanding * (1.1f - Gravity * sinceLanding / 2));
            // The skid adds at most 0.12 s of travel, under 0.4 m at 3.2 m/s.
            var travelled = Slowing(seconds, flight);
            // Whole turns of roll, so that it lands flat.
            var spin = Rotations.Euler(0, travelled * 900 * scatter, 720 * Maths.Clamp01(seconds / flight));
            return new((rest + Way(scatter) * Speed * travelled).WithY(StumpSet.BailRadius + height), spin);
        }

        /// <summary>Time that runs evenly through a flight, then dies away as the thing skids to rest.</summary>
        private static float Slowing(float seconds, float flight) =>
            seconds < flight ? seconds : flight + 0.12f * (1 - MathF.Exp((flight - seconds) / 0.12f));
    }
}
