using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>Running between the wickets. Only these clips move a batsman, so their speeds decide how many runs there are.</summary>
internal static class Running
{
    private const string TurnEnded = "cancelRunEndCurve";

    // Metres a second at "Speed" 3 and 6.7. A run is played 1.3 times as fast, which makes a single take about 3 s.
    private const float WalkSpeed = 1.4f;
    private const float RunSpeed = 5.2f;
    private const float RunCycle = 0.78f;

    public static void AddTo(AnimationSet set)
    {
        AddLocomotion(set, "WalkAndRun");

        // The same run with the cue of the turn kept up: a dive for home is offered only while it is.
        AddLocomotion(set, "RunBack", new Cue(TurnEnded, 0f));
        set.Add("PlantNTurn180", Turn, then: "RunBack");

        set.Add("Run2", () => Gait.Cycle(RunSpeed, RunCycle, travels: false, CarryRunning));
        set.Add("Walk", () => Gait.Cycle(WalkSpeed, Gait.WalkCycle, travels: false, CarryWalking));
        set.Add("ReachCrease_New", RunBatIn);
        set.Add("ReachCrease_New_Left", RunBatIn, mirroring: Mirroring.Always);
        set.Add("BatsmanDive", Dive);
        set.Add("BatsmanDiveLeft", Dive, mirroring: Mirroring.Always);
        set.Add("ReturnToStump", LungeHome);
    }

    public static Pose CarryWalking(Pose pose) =>
        pose.Right(0.1f, -0.57f, 0.07f + pose.RightArm.Reach.Z * 0.5f).Carrying(8f, -55f + pose.RightArm.Reach.Z * 45f);

    private static Pose CarryRunning(Pose pose) =>
        pose.Right(0.12f, -0.42f, 0.12f + pose.RightArm.Reach.Z * 0.55f)
            .Carrying(4f, -30f + pose.RightArm.Reach.Z * 80f);

    private static void AddLocomotion(AnimationSet set, string name, params Cue[] cues) =>
        set.AddBlend(
            name,
            "Speed",
            (0f, () => Idles.Shifting(Stances.Standing).Loop(cues)),
            (2.5f, () => Gait.Cycle(WalkSpeed * 0.85f, Gait.WalkCycle * 1.1f, travels: true, CarryWalking)),
            (3f, () => Gait.Cycle(WalkSpeed, Gait.WalkCycle, travels: true, CarryWalking)),
            (6.7f, () => Gait.Cycle(RunSpeed, RunCycle, travels: true, CarryRunning)),
            (7.5f, () => Gait.Cycle(RunSpeed * 1.12f, RunCycle * 0.95f, travels: true, CarryRunning))
        );

    private static Clip Turn()
    {
        var route = Route.Passing(
            (0f, 0, 0, 0),
            (0.2f, 0, 0.7f, -25f),
            (0.42f, 0, 0.95f, -110f),
            (0.66f, 0, 0.6f, -180f),
            (0.85f, 0, -0.2f, -180f)
        );
        var steps = Gait.Along(route, 0.55f).Map(CarryRunning);
        var braking = new Motion(steps.Length, time =>
            steps.At(time).Squat(0.16f * Degrees.Sin(time / steps.Length * 180f))
        );
        return braking.Carried(route.At, new Cue(TurnEnded, 0.7f));
    }

    // It starts 2.25 m short of the crease and must carry him at least a metre past it.
    private static Clip RunBatIn()
    {
        var route = Route.Slowing(
            (0f, 0, 0, 0),
            (0.45f, 0, 2.2f, 0),
            (0.95f, 0, 3.35f, 0),
            (1.4f, 0, 3.65f, 0),
            (1.9f, 0, 3.65f, 0)
        );
        var steps = Gait.Along(route, RunCycle);
        return new Motion(route.Length, At).Carried(route.At);

        Pose At(float time)
        {
            var pose = steps.At(time);
            var low = pose.Shift(0f, -0.14f, 0f).Back(30f, -22f).Left(0.25f, -0.4f, -0.2f) with { Pitch = 36f };
            var sliding = low.RightAt(new(0.22f, 0.42f, pose.Hips.Z + 0.78f)).Carrying(0f, -50f);
            var carrying = Pose.Lerp(CarryRunning(pose), CarryWalking(pose), Spin.Ramp(time, 0.6f, 1.1f));
            return Pose.Lerp(carrying, sliding, Spin.Ramp(time, -0.05f, 0.18f) * Spin.Ramp(time, 1.15f, 0.65f));
        }
    }

    // He stays down: the toe of the bat must remain over the line.
    private static Clip Dive()
    {
        Pose Stretched(Pose body, float height) =>
            body.RightAt(new(0.16f, height, body.Hips.Z + 1.12f)).Carrying(0f, -20f);
        var takeOff = Dives.TakeOff(0.75f);
        return Flying(
                (0f, CarryRunning(Dives.Striding)),
                (0.16f, takeOff.Carrying(0f, -10f)),
                (0.34f, Stretched(Dives.Flat(1.65f, 0.5f), 0.4f)),
                (0.52f, Stretched(Dives.Flat(2.4f), 0.12f)),
                (0.95f, Stretched(Dives.Flat(2.85f), 0.1f)),
                (1.8f, Stretched(Dives.Flat(2.85f).Back(-24f).Look(35f), 0.1f))
            )
            .Travelling();
    }

    // By the time the bails are off it has won back a long stride, but not a charge.
    private static Clip LungeHome()
    {
        var lunge = Pose
            .Stand.Pelvis(0f, 0.66f, 0.1f, -15f, 42f)
            .Back(22f, -20f)
            .FootR(0.1f, 0.44f)
            .FootL(-0.14f, -0.5f, -25f, 40f)
            .Left(0.3f, -0.35f, -0.25f)
            .Look(0f, 30f)
            .RightAt(new(0.15f, 0.36f, 0.68f))
            .Carrying(0f, -45f);
        var start = Stances.Standing.Squat(0.1f).FootL(-0.14f, -0.5f, -25f);
        var up = Stances.Standing.Placed(0f, 0.38f).FootR(0.1f, 0.44f);
        return Keyed((0f, start), (0.32f, lunge), (1.5f, lunge.Look(-30f, 5f)), (2.2f, up)).Clip();
    }
}
