/*
 * Registers the keeper's run, his ways of settling into a crouch, and his takes, which are built
 * from two tables of heights and reaches. Side takes are listed for the right only, and each row
 * gives a right clip and its mirror image on the left. Settling ends close to the depth at which
 * the takes begin, so one can follow the other smoothly. One take time sets both when the hands
 * reach the ball and when the collection cue falls, which keeps the two together.
 */
using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>The wicket-keeper's crouches, and his takes of a ball that has passed the bat.</summary>
internal static class Keeping
{
    private const float TakeTime = 10 / 30f;

    // Height and reach to his right; "{0}" is "Right", or "Left" for the mirror image.
    internal static readonly (string Name, float Height, float Reach, bool Dives)[] SideTakes =
    [
        ("{0}LowCatch", 0.2f, 0.5f, false),
        ("Slip{0}LowCatch", 0.2f, 0.8f, false),
        ("{0}Catch_Spin", 0.5f, 0.5f, false),
        ("{0}Catch2", 0.9f, 1.1f, false),
        ("{0}Catch_High", 0.85f, 0.5f, false),
        ("Forward{0}ChestCatch", 1.25f, 0.5f, false),
        ("ChestCatch{0}", 1.25f, 0.3f, false),
        ("ChestCatch2{0}", 1.5f, 0.72f, false),
        ("AboveHead{0}", 1.7f, 0.35f, false),
        ("AboveHead{0}2", 1.95f, 0.5f, false),
        ("AboveHeadSide{0}", 1.9f, 1f, false),
        ("Slip{0}HighDiveCatchStand", 1.86f, 1.35f, false),
        ("Slip{0}LowDiveCatch", 0.2f, 1.45f, true),
        ("Slip{0}MedDiveCatch", 0.8f, 1.75f, true),
        ("Dive{0}", 1.35f, 1.45f, true),
        ("Slip{0}HighDiveCatch", 1.85f, 1.4f, true),
        ("extreme{0}Dive", 1.8f, 2f, true),
    ];

    internal static readonly (string Name, float Height, float Reach)[] StraightTakes =
    [
        ("LowCatch", 0.15f, 0f),
        ("KneeCatch", 0.55f, 0f),
        ("HipCatch", 1f, 0f),
        ("ChestCatch1", 1.3f, 0f),
        ("ChestCatch2", 1.4f, 0.08f),
        ("ChestCatch3", 1.35f, -0.08f),
        ("CatchAtFace", 1.68f, 0f),
        ("CatchAboveHead", 2.05f, 0f),
    ];

    public static void AddTo(AnimationSet set)
    {
        // The parameter is a share of full pace, not metres a second: 0.6 stands for a jog at 3.2.
        // At zero the legs still walk at 1.4, so this blend has no standing pose.
        set.AddBlend(
            "Run",
            "runSpeed",
            (0f, () => Gait.Cycle(1.4f, Gait.WalkCycle, travels: false)),
            (0.6f, () => Gait.Cycle(3.2f, Gait.JogCycle, travels: false)),
            (1f, () => Gait.Cycle(7f, Gait.SprintCycle, travels: false))
        );
        set.Add(
            "Keeper_PreBowlingIdle01",
            () => Idles.Clapping(3, 0.5f).Then(Idles.Shifting(Idles.HandsOnHips), 0.4f).Clip(),
            "Idle"
        );

        foreach (var style in Enumerable.Range(1, 8))
        {
            set.Add($"GetReady0{style}", () => Settling(style, 0.42f).Clip());
            set.Add($"GetReady_Spin{style}", () => Settling(style, 0.52f).Clip());
        }

        foreach (var (name, height, reach) in StraightTakes)
            AddTake(set, name, () => Takes.Standing(Crouch(0.36f), new(reach, height, 0.34f), TakeTime).Until(1f));
        foreach (var (name, height, reach, dives) in SideTakes)
        {
            // A dive keeps its full length, while a standing take is cut at 1 s.
            Motion Take() =>
                dives
                    ? Takes.Diving(Crouch(0.36f), new(reach, height, 0.25f), TakeTime)
                    : Takes.Standing(Crouch(0.36f), new(reach, height, 0.34f), TakeTime).Until(1f);
            AddTake(set, string.Format(name, "Right"), Take);
            AddTake(set, string.Format(name, "Left"), () => Take().Mirrored);
        }
    }

    /// <summary>
    /// The hands sink with the squat, 0.85 for each unit of depth: they are at 0.374 for a depth of
    /// 0.36 and at 0.323 for 0.42.
    /// </summary>
    private static Pose Crouch(float depth, float width = 0.6f) =>
        Pose.Stand.Feet(width).Squat(depth).Back(24f).Look(0f, 2f).Cupping(new(0f, 0.68f - depth * 0.85f, 0.34f), -60f);

    private static Motion Settling(int style, float depth)
    {
        // The remainders by 3 and by 4 pair up differently for each of the 8 styles. Style 5 at a
        // depth of 0.42 goes down to 0.45 with the feet 0.59 apart, after the hands-on-knees
        // prelude.
        var down = Crouch(depth + style % 3 * 0.015f, 0.56f + style % 4 * 0.03f);
        var prelude = (style % 4) switch
        {
            0 => Idles.Clapping(2, 0.35f),
            1 => Held(Pose.Stand, Idles.HandsOnKnees, 0.6f),
            2 => Held(Pose.Stand, Pose.Stand.Arms(0.5f, -0.1f, 0.1f).Back(-6f), 0.4f),
            _ => Beats(Pose.Stand, Pose.Stand.Squat(0.1f), Pose.Stand.Airborne(0.04f), 2, 0.4f, 0.25f),
        };

        // The longer he has, the longer he stays down; the ball finds him already rising.
        var rising = Crouch(0.38f).FeetOf(down);
        // Style 5 is down 1.05 s after the prelude. The rise of 1 cm by 3 s keeps him from
        // freezing, and the last pose borrows the feet of the crouch so that they do not slide as
        // he comes up.
        return prelude.Then(
            Keyed((0f, Pose.Stand), (0.9f + style * 0.03f, down), (3f, down.Shift(0f, 0.01f, 0f)), (4.5f, rising))
        );
    }

    private static void AddTake(AnimationSet set, string name, Func<Motion> take) =>
        set.Add(
            new(name, () => take().Sidestepping(new Cue("BallCollectionCurve", TakeTime)))
            {
                // Null lets the clip go on; the appeal waits for 95% of it so as not to cut the
                // take short.
                Next = animator =>
                    animator.NormalizedTime >= 0.95f && animator.GetBool("canAppeal") ? "FielderAppeal1" : null,
            }
        );
}
