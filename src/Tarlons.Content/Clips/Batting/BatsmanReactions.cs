/*
 * Registers the batsman's clips for being hit, being bowled and celebrating a milestone. AddTo
 * works out a few shared poses up front, and the clips are derived from them in lambdas that run
 * when a state is first played. Injuries and the dismissal are timed where they are added, while
 * milestones go through AddMilestone and take their timing from Raising or Leaping. No state here
 * names a successor, so each stays until something else is played.
 */
using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>A batsman struck, bowled, or reaching a milestone.</summary>
internal static class BatsmanReactions
{
    /// <summary>
    /// Raising and Leaping both put their last key here, so every milestone clip has this length
    /// whatever its poses.
    /// </summary>
    public const float MilestoneSeconds = 3.6f;

    private static Pose Standing => Stances.Standing;

    public static void AddTo(AnimationSet set)
    {
        var rest = Standing.Feet(0.42f);
        var clutchingHead = rest.Left(-0.08f, 0.25f, 0.14f, 20f);
        var doubled = rest.Squat(0.2f).Back(42f).Look(0f, 60f).Left(-0.12f, -0.3f, 0.28f, 30f).Carrying(30f, -50f);

        // The first and the last are played slowly, at 0.3 and 0.6.
        set.Add("HeadInjury1", () =>
            Keyed(
                    (0f, rest),
                    (0.07f, rest.Back(-18f, 15f, 14f).Look(30f, -25f)),
                    (0.3f, clutchingHead.Squat(0.12f).Back(28f).Look(20f, 45f)),
                    (0.9f, clutchingHead.Back(12f).Look(0f, 30f))
                )
                .Clip()
        );
        // Recoils more slowly than HeadInjury1 (0.15 s against 0.07) and sinks 0.4 rather than
        // 0.12. The last key drops the squat but keeps the hand at the head, so the clip does not
        // end at rest.
        set.Add("HeadInjury2", () =>
            Keyed(
                    (0f, rest),
                    (0.15f, rest.Back(-14f, 25f, 10f).Look(50f, -15f)),
                    (0.7f, clutchingHead.Squat(0.4f).Back(25f).Look(10f, 50f)),
                    (2f, clutchingHead.Squat(0.42f).Back(30f).Look(-10f, 55f)),
                    (3f, clutchingHead.Look(0f, 20f))
                )
                .Clip()
        );
        set.Add("StomachInjury", () => Held(rest, doubled, 1.5f, 0.35f).Clip());
        // A positive second angle of Look is downward: he looks down behind him, throws his head
        // up at 1.4 s, then drops it into his hand.
        set.Add("BowledDisappointed", () =>
            Keyed(
                    (0f, rest.Look(-50f)),
                    (0.35f, rest.Back(6f, 35f).Look(95f, 30f)),
                    (0.9f, rest.Back(6f, 38f).Look(100f, 32f)),
                    (1.4f, rest.Back(-8f).Look(10f, -35f)),
                    (2.1f, clutchingHead.Back(14f).Look(0f, 40f))
                )
                .Clip()
        );

        var saluting = Standing.Right(0.22f, 0.42f, 0.36f).Carrying(20f, 68f).Look(10f, -12f);
        var armsWide = Standing.Feet(0.44f).Arms(0.42f, 0.45f, 0.1f).Carrying(70f, 62f).Back(-12f).Look(0f, -25f);
        var pumping = saluting.Left(0.02f, -0.05f, 0.22f);
        AddMilestone(set, 1, () => Raising(saluting, saluting.Back(0f, -35f).Look(-45f, -12f).Carrying(-25f, 65f)));
        AddMilestone(set, 3, () =>
            Raising(saluting.Carrying(10f, 25f), pumping.Back(0f, 30f).Look(40f, -10f).Carrying(50f, 40f))
        );
        AddMilestone(set, 2, () => Raising(armsWide, armsWide.Back(-16f, -25f).Look(-30f, -35f)));
        AddMilestone(set, 4, () => Leaping(pumping, armsWide));
        AddMilestone(set, 5, () =>
            Raising(
                Standing.Wielding(new(0f, -0.12f, 0.34f), new(0f, 1f, 0.05f), Vector3.UnitX).Look(0f, -15f),
                armsWide
            )
        );
    }

    private static Pose Lifting => Standing.Right(0.12f, -0.25f, 0.42f).Carrying(15f, 5f);

    /// <summary>
    /// The state's name comes from the number, so the order of the calls does not matter; the
    /// literal 0 suits single digits only.
    /// </summary>
    private static void AddMilestone(AnimationSet set, int number, Func<Motion> motion) =>
        set.Add($"Batsman_Celebration0{number}", () => motion().Clip());

    private static Motion Raising(Pose first, Pose second) =>
        Keyed(
            (0f, Standing),
            (0.35f, Lifting),
            (0.8f, first),
            (1.5f, first),
            (2.4f, second),
            (MilestoneSeconds, second.Shift(0.02f, 0f, 0f))
        );

    /// <summary>
    /// The squat at 0.45 s loads the jump, and the one at 1.15 s absorbs the landing before he
    /// straightens.
    /// </summary>
    private static Motion Leaping(Pose punch, Pose landed) =>
        Keyed(
            (0f, Standing),
            (0.45f, Lifting.Squat(0.28f)),
            (0.8f, punch.Left(0.1f, 0.62f, 0.1f).Airborne(0.45f, 0.3f)),
            (1.15f, punch.Squat(0.24f)),
            (1.6f, punch),
            (2.3f, landed),
            (MilestoneSeconds, landed.Look(25f, -20f))
        );
}
