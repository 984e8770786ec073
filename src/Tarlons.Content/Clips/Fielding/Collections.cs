/*
 * Registers the fielder's collecting clips, each under a name made from its number and reached
 * through an entry for that number. Add does the registering, and Ended turns a motion into a clip
 * with cues for the pick and the approaching end. The arrival times tie movement and cues
 * together: the same one brings the hands to the ball and times the pick, apart from a few clips
 * that cue it slightly early. Sides are positive to his right, and left-hand clips come from a
 * negative side or from mirroring the whole motion.
 */
using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>A fielder's stops, pick-ups and catches, entered by the number in "CollectId". None of them ends by itself.</summary>
internal static class Collections
{
    // Seconds from the start of a clip to the ball's arrival, as the fielding code allows for each kind.
    private const float Waited = 14 / 30f;
    /// <summary>
    /// The f makes this a division of floats, a third of a second; 10 / 30 in integers would be 0.
    /// </summary>
    private const float Quick = 10 / 30f;
    private const float Saved = 20 / 30f;

    private const string TurnToThrow = "throwRotationAdjustmentCurve";

    public static void AddTo(AnimationSet set)
    {
        AddWaitingTakes(set);
        AddQuickTakes(set);
        AddDives(set);
    }

    private static void AddWaitingTakes(AnimationSet set)
    {
        (int Id, float Side, float Height)[] takes =
        [
            (1, 0f, 0.08f),
            (2, 0.15f, 0.08f),
            (11, 0f, 0.55f),
            (21, 0f, 0.9f),
            (22, 0f, 1.15f),
            (34, 0f, 1.33f),
            (31, 0.05f, 1.45f),
            (33, 0f, 1.6f),
            (35, 0.08f, 1.52f),
            (37, -0.08f, 1.56f),
            (41, 0f, 1.88f),
            (42, 0f, 2.2f),
            (44, 0.1f, 2.55f),
            (82, -0.35f, 1.8f),
        ];
        foreach (var (id, side, height) in takes)
            Add(set, id, () => Ended(Takes.Standing(Takes.Alert, new(side, height, 0.36f), Waited), Waited));
        Add(set, 4, () =>
            Ended(Takes.Standing(Takes.Alert, new(0.25f, 0.07f, 0.55f), Waited, oneHanded: true), Waited)
        );
        // Alone among the waiting takes, this one starts from Pose.Stand and not from the alert
        // pose.
        Add(set, 6, () => Ended(Takes.Standing(Pose.Stand, new(0.2f, 0.07f, 0.4f), Waited, oneHanded: true), Waited));
        Add(set, 305, AtTheRope);
    }

    private static void AddQuickTakes(AnimationSet set)
    {
        Motion Take(float side, float height, bool oneHanded = false) =>
            Takes.Standing(Takes.Alert, new(side, height, 0.34f), Quick, oneHanded);
        Motion Dive(float side, float height) =>
            Takes.Diving(Takes.Alert, new(side, height, 0.25f), Quick, oneHanded: true);

        // Each number takes the ball on his left, and the next on his right.
        (int Left, float Side, float Height)[] pairs =
        [
            (51, 0.75f, 0.12f),
            (55, 0.9f, 0.65f),
            (57, 0.8f, 1.15f),
            (59, 0.85f, 1.5f),
            (61, 0.75f, 1.95f),
        ];
        // The row for 51 gives Collect51 at -0.75 and Collect52 at 0.75, so the number after each
        // one listed must be left free.
        foreach (var (left, side, height) in pairs)
        {
            Add(set, left, () => Ended(Take(-side, height), Quick));
            Add(set, left + 1, () => Ended(Take(side, height), Quick));
        }

        // 53 and 54 are the same take on either side, but only the left one carries the swap cue,
        // 0.3 s after the pick.
        Add(set, 53, () => Ended(Take(-1.3f, 0.12f, oneHanded: true), Quick, new Cue("swapTheBall", Quick + 0.3f)));
        Add(set, 54, () => Ended(Take(1.3f, 0.12f, oneHanded: true), Quick));
        Add(set, 303, () => Ended(Take(-1f, 1f, oneHanded: true), Quick, new Cue(TurnToThrow, Quick + 0.2f)));
        Add(set, 304, () => Ended(Take(1f, 1f, oneHanded: true), Quick, new Cue(TurnToThrow, Quick + 0.2f)));
        // The fumble is built to his right, so 301 is the mirrored one. The cues are added after
        // the mirroring and are the same for both.
        Add(set, 301, () => Fumbled(Fumble().Mirrored));
        Add(set, 302, () => Fumbled(Fumble()));
        Add(set, 81, () => Ended(Dive(1.4f, 1.55f), Quick));
        Add(set, 83, () => Ended(Dive(1.55f, 0.65f), Quick));
        Add(set, 84, () => Ended(Take(1.2f, 2.28f, oneHanded: true), Quick));
        Add(set, 86, () => Ended(Take(-0.9f, 1.5f, oneHanded: true), Quick));
    }

    private static void AddDives(AnimationSet set)
    {
        // Turning to throw has to wait longer after a headlong dive: 0.95 s from the pick, at
        // about 1.28 s, against 0.35 s for a stop on the run.
        Cue turn = new(TurnToThrow, Quick + 0.35f);
        Cue turnOnRising = new(TurnToThrow, Quick + 0.95f);
        Add(set, 110, () => Ended(Takes.Diving(Takes.Alert, new(2.75f, 0.12f, 0.2f), Saved, oneHanded: true), Saved));
        // The pick is cued 0.06 s before the hands arrive, at about 0.61 s.
        Add(set, 111, () =>
            Ended(
                Takes.Standing(Takes.Alert, new(-0.85f, 0.08f, 0.3f), Saved),
                Saved - 0.06f,
                new Cue(TurnToThrow, Saved + 0.15f)
            )
        );

        // In this clip and the next two the hands arrive 0.05 s after the pick cue; in 71 and 72
        // the two coincide.
        Add(set, 103, () => Ended(Takes.Headlong(new(0f, 0.35f, 4.1f), Quick + 0.05f), Quick));
        Add(set, 9, () => Ended(Takes.Headlong(new(0.15f, 0.1f, 3.9f), Quick + 0.05f), Quick));
        Add(set, 10, () => Ended(Takes.Headlong(new(-0.15f, 0.1f, 3.9f), Quick + 0.05f), Quick));
        Add(set, 71, () => Ended(Takes.Headlong(new(0f, 0.2f, 3.55f), Quick), Quick, turnOnRising));
        Add(set, 72, () => Ended(Takes.Headlong(new(0f, 0.95f, 3.55f), Quick), Quick, turnOnRising));
        Add(set, 105, () => Ended(Takes.OnTheRun(1.45f, Quick), Quick, turn));
        Add(set, 107, () => Ended(Takes.OnTheRun(1.1f, Quick, sliding: true), Quick));
        Add(set, 101, () => Ended(Takes.OnTheRun(0.9f, Quick), Quick, turn));
        Add(set, 102, () => Ended(Takes.OnTheRun(0.9f, Quick).Mirrored, Quick, turn));
        Add(set, 106, () => Ended(Takes.OnTheRun(0.5f, Quick), Quick));
    }

    /// <summary>
    /// Name and entry both come from the id, so 53 becomes Collect53 and is what a CollectId of 53
    /// leads to. The entry ignores the animator it is given, so no state of his can turn it down.
    /// </summary>
    private static void Add(AnimationSet set, int id, Func<Clip> clip)
    {
        var name = $"Collect{id}";
        set.Add(name, clip);
        set.AddEntry("CollectId", id, _ => name);
    }

    /// <summary>
    /// The end is cued 0.12 s before the motion runs out, so the fumble, 1.9 s long, cues it at
    /// 1.78 s.
    /// </summary>
    private static Clip Ended(Motion motion, float pick, params Cue[] cues) =>
        motion.Travelling([new("pickCurve", pick), new("clipEndCurve", motion.Length - 0.12f), .. cues]);

    // The ball squirts out at a metre and a half a second, behind him and to the side.
    private static Motion Fumble()
    {
        var take = Takes.At(new(1.5f, 1.3f, 0.3f), oneHanded: true);
        // He turns after the ball in two stages, 70 degrees here and 115 by the stoop, while his
        // place moves out to 2.2 m.
        var turning = Takes.Alert.Placed(1.45f, -0.05f, 70f);
        var stooping = Takes.At(new(0.15f, 0.07f, 0.4f), oneHanded: true).Placed(2.2f, -0.2f, 115f);
        var upright = Takes.Holding.Placed(2.2f, -0.2f);
        return Keyed(
            (0f, Takes.Alert),
            (Quick, take),
            (0.5f, take.Look(90f, 40f)),
            (0.85f, turning),
            (1.3f, stooping),
            (1.9f, upright)
        );
    }

    /// <summary>
    /// These two times repeat keys in Fumble: the hands still hold the catching pose at 0.5 s, and
    /// he stoops to the ball at 1.3 s. Change a key and its cue together.
    /// </summary>
    private static Clip Fumbled(Motion motion) =>
        Ended(motion, Quick, new("ballSlipCurve", 0.5f), new("missFieldRepick", 1.3f));

    // He catches it, lobs it back before he topples over the rope, and runs in to catch it again.
    private static Clip AtTheRope()
    {
        var leap = Takes.At(new(0f, 2.5f, 0.1f));
        var lobbing = Pose
            .Stand.Feet(0.3f, 0.5f)
            .Placed(0f, -0.45f)
            .Shift(0f, -0.06f, -0.1f)
            .Back(-14f)
            .Right(0f, 0.05f, 0.58f, 0f, -70f)
            .Left(0.5f, 0f, 0f);
        // The parts must meet in space: toppling ends at z -0.9, where the chase begins, and the
        // chase ends at 4.1, where the second catch is placed. Moving one end alone would make him
        // jump.
        var toppling = Keyed(
            (0f, Takes.Alert),
            (Waited, leap),
            (0.75f, lobbing),
            (1.15f, Takes.Alert.Placed(0f, -0.9f))
        );
        // He covers 2.8 m in the first 0.8 s and 2.2 m in the next, so he is slowing as he comes
        // to the catch.
        var chase = Gait.Along(Route.Through((0f, 0, -0.9f, 0), (0.8f, 0, 1.9f, 0), (1.6f, 0, 4.1f, 0)), Gait.JogCycle);
        var second = Takes.Standing(Takes.Alert, new(0f, 1.2f, 0.36f), 0.3f).Placed(0f, 4.1f);
        // The slip shares its 0.75 s with the lobbing key. The repick is counted from the start of
        // the whole clip, so changing the length of toppling, chase or blend means moving it as
        // well.
        return Ended(
            toppling.Then(chase).Then(second, 0.3f),
            Waited,
            new("ballSlipCurve", 0.75f),
            new("missFieldRepick", 2.5f)
        );
    }
}
