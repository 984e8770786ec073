/*
 * Registers what a fielder does without the ball: a run driven by his speed, waits, pull-ups,
 * flinches and the moments when he is beaten. The locomotion blend is where idle variants go when
 * they end, and the speed that drives it also decides whether a variant may start or go on. Idle
 * variants and boundary dives are entered through one shared id, so their numbers must not clash.
 */
using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>A fielder without the ball: running, walking in, pulling up, flinching and being beaten.</summary>
internal static class Fielding
{
    public const string Locomotion = "Locomotion";
    public const string ExtraAnimation = "ExtraAnimationId";

    public static void AddTo(AnimationSet set)
    {
        // The fielding code moves him at "Speed" metres a second; the legs only keep up.
        set.AddBlend(
            Locomotion,
            "Speed",
            (0f, () => Idles.Shifting(Pose.Stand).Loop()),
            (0.5f, () => Gait.Cycle(0.5f, 1.3f, travels: false)),
            (1.6f, () => Gait.Cycle(1.6f, 1f, travels: false)),
            (3f, () => Gait.Cycle(3f, Gait.JogCycle, travels: false)),
            (5f, () => Gait.Cycle(5f, 0.66f, travels: false)),
            (7.5f, () => Gait.Cycle(7.5f, Gait.SprintCycle, travels: false))
        );
        AddWaiting(set);
        AddStops(set);
        AddBeaten(set);
    }

    private static void AddWaiting(AnimationSet set)
    {
        // Both the end of GetReadyInSlip1 and the start of idle variant 2, so the second can
        // follow the first without a jump.
        var slipCrouch = Pose.Stand.Feet(0.66f).Squat(0.32f).Back(22f).Cupping(new(0f, 0.5f, 0.36f), -60f);
        set.Add("GetReadyInSlip1", () =>
            Keyed((0f, Pose.Stand), (0.8f, Idles.HandsOnKnees), (3f, Idles.HandsOnKnees), (3.8f, slipCrouch)).Clip()
        );
        // The left foot reaches its alert place by 0.7 s, so it does not slide while he sinks into
        // the alert pose.
        set.Add("GetReady1", () =>
            Keyed(
                    (0f, Pose.Stand),
                    (0.7f, Pose.Stand.Squat(0.04f) with { LeftFoot = Takes.Alert.LeftFoot }),
                    (1.5f, Takes.Alert)
                )
                .Clip()
        );

        AddIdleVariant(set, 1, () => Held(Pose.Stand, Idles.HandsOnHips, 2f));
        AddIdleVariant(set, 2, () => Keyed((0f, slipCrouch), (0.9f, Takes.Alert), (2f, Pose.Stand)));
    }

    // A variant gives way at once to a fielder who has been sent after the ball.
    private static void AddIdleVariant(AnimationSet set, int id, Func<Motion> motion)
    {
        var name = $"IdleVariant{id}";
        set.Add(
            new(name, () => motion().Clip())
            {
                Next = animator => IsMoving(animator) || animator.NormalizedTime >= 1f ? Locomotion : null,
            }
        );
        // Movement is tested on the way in as well as in Next; otherwise a running fielder would
        // enter the variant only to leave it at once.
        set.AddEntry(ExtraAnimation, id, animator => IsMoving(animator) ? null : name);

        static bool IsMoving(Animator animator) => animator.GetFloat("Speed") > 0.1f;
    }

    private static void AddStops(AnimationSet set)
    {
        set.Add("RunToStop_01", () => PullUp(1.6f, 1.1f), then: "Idle");
        set.Add("RunToStop_02", () => PullUp(0.9f, 1.2f), then: "Idle");
        set.Add("RunStop", () => PullUp(0.7f, 0.7f), then: "Idle");

        var covering = Pose.Stand.Feet(0.4f).Arms(-0.12f, 0.3f, 0.16f).Back(28f).Look(0f, 55f);
        set.AddGesture("DuckDown", () => Held(Pose.Stand, covering.Squat(0.42f), 0.9f, 0.28f));
        // The sign of the twist picks the side he turns to, and the head goes half as far again:
        // 67.5 degrees for a twist of 45.
        foreach (
            var (number, twist, depth) in ((int, float, float)[])
                [(1, 45f, 0.2f), (2, -45f, 0.24f), (3, 20f, 0.44f), (4, -65f, 0.08f)]
        )
            set.AddGesture($"Close_Fielders0{number}", () =>
                Held(Pose.Stand, covering.Squat(depth).Back(24f, twist).Look(twist * 1.5f, 45f), 0.7f, 0.2f)
            );
    }

    private static Clip PullUp(float metres, float seconds)
    {
        // He brakes by covering 72% of the distance in the first 40% of the time: for 1.6 m in 1.1
        // s, 1.15 m by 0.44 s. The last point repeats the place 0.4 s later, which gives the legs
        // time to come to rest.
        var route = Route.Slowing(
            (0f, 0, 0, 0),
            (seconds * 0.4f, 0, metres * 0.72f, 0),
            (seconds, 0, metres, 0),
            (seconds + 0.4f, 0, metres, 0)
        );
        // One route drives both the steps and the carrying; if the two differed, his feet would
        // slide.
        return Gait.Along(route, Gait.JogCycle).Carried(route.At);
    }

    private static void AddBeaten(AnimationSet set)
    {
        var watching = Pose.Stand.Back(-8f, 45f).Look(115f, -25f);
        set.Add("IdleToTurn", () =>
            Keyed(
                    (0f, Pose.Stand),
                    (0.45f, Pose.Stand.Back(-14f).Look(0f, -60f)),
                    (1.1f, watching),
                    (2.2f, Idles.HandsOnHips)
                )
                .Clip(new Cue("pickCurve", 0.9f))
        );
        set.Add("BoundaryCatchMiss", () =>
            Takes
                .Standing(Takes.Alert, new(0.15f, 2.7f, 0.1f), 0.4f, oneHanded: true)
                .Then(Keyed((0f, Takes.Holding), (0.7f, Reactions.HandsOnHead)))
                .Clip(new Cue("pickCurve", 0.9f))
        );

        // Dividing by 7 gives both dives the same speed, 7 metres a second: a reach of 3.6 m takes
        // 0.51 s, and the disappointment is cued at 1.81 s.
        foreach (var (id, reach) in ((int, float)[])[(3, 3.6f), (4, 4.4f)])
        {
            var name = $"BoundaryDive{id}";
            set.Add(
                name,
                () =>
                    Takes
                        .Headlong(new(0.2f, 0.12f, reach), reach / 7f)
                        .Travelling(new Cue("disappointmentCurve", reach / 7f + 1.3f)),
                then: "Idle"
            );
            // There is no test of movement here, unlike the idle variants, so a dive can start
            // from a run.
            set.AddEntry(ExtraAnimation, id, _ => name);
        }
    }
}
