/*
 * Builds the overarm throws and the underarm flick, which Stumpings also uses to put the ball onto
 * the stumps. Each motion is a row of poses timed around its release, so a later release moves the
 * whole throw. The clips registered with Add carry that same moment as a "throwCurve" cue, and the
 * two must agree or the cue will not match the hand. CasualThrow1 is a gesture with no cue.
 */
using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>Returns to the stumps. A throw is never left by itself, since its release may have to wait for the keeper.</summary>
internal static class Throws
{
    public static void AddTo(AnimationSet set)
    {
        // The arm's slot is in degrees above the horizontal; the hop is the ground gained before the front foot lands.
        (int Id, float Slot, float Hop, float Release)[] overarm =
        [
            (1, 45f, 0f, 0.38f),
            (33, 35f, 0.1f, 0.45f),
            (34, 50f, 0.2f, 0.48f),
            (35, 25f, 0.15f, 0.44f),
            (36, 58f, 0.3f, 0.5f),
            (2, 60f, 0.6f, 0.62f),
            (3, 52f, 0.45f, 0.56f),
            (11, 66f, 0.7f, 0.64f),
            (12, 42f, 0.5f, 0.58f),
            (23, 56f, 0.55f, 0.6f),
            (24, 38f, 0.6f, 0.6f),
            (25, 62f, 0.5f, 0.57f),
            (30, 64f, 0.9f, 0.68f),
            (31, 55f, 0.8f, 0.66f),
            (32, 70f, 1f, 0.7f),
        ];
        foreach (var (id, slot, hop, release) in overarm)
            set.Add($"Throw{id}", () => Overarm(slot, hop, release).Travelling(new Cue("throwCurve", release)));
        set.Add("Throw4", () => Underarm(Takes.Holding, 0.75f, 0.35f).Travelling(new Cue("throwCurve", 0.35f)));
        // Underarm finishes 0.3 ahead of where it began, so the second motion starts there and
        // brings him back to his mark.
        set.AddGesture("CasualThrow1", () =>
            Underarm(Takes.Holding, 1.1f, 0.6f).Then(Keyed((0f, Pose.Stand.Placed(0f, 0.3f)), (0.7f, Pose.Stand)))
        );
    }

    /// <summary>A flick that leaves the right hand at a height and a time.</summary>
    public static Motion Underarm(Pose from, float height, float release)
    {
        // The lower the release, the deeper he gets: a height of 0.2 squats him by 0.41 and bends
        // him 34 degrees, while 1.1 would give a negative squat, so the floor of 0.03 applies.
        var body = Pose
            .Stand.FootL(-0.14f, 0.45f)
            .Shift(0f, -0.04f, 0.18f)
            .Squat(MathF.Max(0.03f, (0.95f - height) * 0.55f))
            .Back((1.2f - height) * 34f)
            .Left(0.2f, -0.42f, 0.15f);
        var letGo = new Vector3(0.24f, height, 0.5f);
        // The backswing falls at 62% of the release time, so a quick flick shortens it too, but
        // the follow-through takes the same time after any release.
        return Keyed(
            (0f, from),
            (release * 0.62f, body.RightAlong(new(0.2f, -1f, -0.55f), 0.6f)),
            (release, body.Reaching(letGo).RightAt(letGo, 0f, -70f)),
            (release + 0.22f, body.RightAlong(new(0f, -0.1f, 1f), 0.6f)),
            (release + 0.85f, Pose.Stand.Placed(0f, 0.3f))
        );
    }

    /// <summary>
    /// Each pose is made from the one before, so a change to an early one carries into the rest.
    /// The release must come later than 0.22 s or the loaded pose would not fall after the start;
    /// the earliest in the table, 0.38 s, leaves 0.16 s.
    /// </summary>
    private static Motion Overarm(float slot, float hop, float release)
    {
        // Where the front foot comes down: a hop of 0.7 lands it at 1.42.
        var front = hop + 0.72f;
        var loaded = Pose
            .Stand.Pelvis(0f, 0.9f, hop, 70f, 4f, 6f)
            .FootR(0.06f, hop - 0.1f, 85f)
            .FootL(-0.1f, hop + 0.3f, 40f, 10f, 0.14f)
            .Back(0f, 18f, 10f)
            .LeftAlong(new(0f, 0.25f, 1f), 0.55f)
            .RightAlong(new(0.25f, -0.1f, -1f), 0.5f);
        var cocked = loaded
            .Pelvis(0f, 0.84f, hop + 0.28f, 45f)
            .FootL(-0.14f, front, 15f)
            .Back(-12f, 22f)
            .Left(0.35f, -0.1f, 0.3f)
            .Right(0.3f, 0.27f, -0.1f, 10f);
        // The slot sets both the arm's direction and how far the back tips away from it: 60
        // degrees sends the arm up and out at (0.5, 0.87) and tips the back by -21 degrees.
        var letGo = cocked
            .Pelvis(0f, 0.86f, hop + 0.45f, -5f, 10f)
            .FootR(0.06f, hop - 0.1f, 40f, 45f)
            .Back(14f, -18f, -slot * 0.35f)
            .Left(0.1f, -0.36f, 0.08f)
            .RightAlong(new(Degrees.Cos(slot), Degrees.Sin(slot), 0.45f), 0.62f);
        var through = letGo
            .Pelvis(0f, 0.85f, hop + 0.62f, -28f, 28f)
            .FootR(0.14f, hop + 0.2f, 15f, 60f, 0.2f)
            .Back(26f, -34f)
            .Left(0.15f, -0.42f, -0.2f)
            .RightAlong(new(-0.55f, -0.65f, 0.55f), 0.6f);
        // The front foot stays where it was planted while the rest of the stance settles 0.1
        // beyond it, so it doesn't slide as he straightens.
        var landed = Pose.Stand.Placed(0f, front + 0.1f) with { LeftFoot = through.LeftFoot };
        return Keyed(
            (0f, Takes.Holding),
            (release - 0.22f, loaded),
            (release - 0.09f, cocked),
            (release, letGo),
            (release + 0.17f, through),
            (release + 0.5f, landed.Squat(0.06f)),
            (release + 1f, landed)
        );
    }
}
