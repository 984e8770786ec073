namespace Tarlons.Content;

/// <summary>Makes a motion of key poses. Hands travel in arcs, and a foot that changes place takes a step.</summary>
internal static class Keyframes
{
    public static Motion Keyed(params (float Time, Pose Pose)[] keys) => Build(keys, flyingStart: false);

    /// <summary>For a figure that is already moving at the first key.</summary>
    public static Motion Flying(params (float Time, Pose Pose)[] keys) => Build(keys, flyingStart: true);

    /// <summary>From rest into a pose, to and fro between it and another, and back to rest.</summary>
    public static Motion Beats(Pose rest, Pose first, Pose second, int count, float beat, float ease = 0.4f) =>
        Keyed([
            (0f, rest),
            .. Enumerable.Range(0, count * 2 + 1).Select(i => (ease + i * beat / 2, i % 2 == 0 ? first : second)),
            (ease * 2.3f + count * beat, rest),
        ]);

    /// <summary>From rest into a pose, held for some seconds, and back.</summary>
    public static Motion Held(Pose rest, Pose pose, float seconds, float ease = 0.4f) =>
        Keyed((0f, rest), (ease, pose), (ease + seconds, pose.Shift(0.01f, 0, 0)), (ease * 2.3f + seconds, rest));

    private static Motion Build((float Time, Pose Pose)[] keys, bool flyingStart)
    {
        float[] times = [.. keys.Select(key => key.Time)];
        var poses = new Spline(times, [.. keys.Select(key => Pose.Channels(ref key.Pose).ToArray())], flyingStart);
        var armLengths = new Spline(
            times,
            [.. keys.Select(key => new[] { key.Pose.LeftArm.Reach.Length(), key.Pose.RightArm.Reach.Length() })]
        );
        return new Motion(times[^1], At);

        Pose At(float time)
        {
            var pose = default(Pose);
            poses.Sample(time, Pose.Channels(ref pose));

            Span<float> lengths = stackalloc float[2];
            armLengths.Sample(time, lengths);
            var (key, share) = poses.Locate(time);
            var (before, after) = (keys[key].Pose, keys[key + 1].Pose);
            Arc(ref pose.LeftArm, before.LeftArm.Reach, after.LeftArm.Reach, lengths[0], share);
            Arc(ref pose.RightArm, before.RightArm.Reach, after.RightArm.Reach, lengths[1], share);
            Steps(ref pose, before, after, share);
            return pose;
        }
    }

    // To the far side of the shoulder or across the chest, the hand goes round by the front.
    private static void Arc(ref ArmPose arm, Vector3 from, Vector3 to, float length, float share)
    {
        var bulge = MathF.Sin(share * MathF.PI);
        var detour = Spin.Ramp(Vector3.Dot(from.Unit(), to.Unit()), -0.3f, -0.8f) * bulge;
        var crossing =
            Spin.Ramp(MathF.Min(from.X, to.X), -0.1f, -0.3f) * MathF.Min(0.15f, Vector3.Distance(from, to) * 0.2f);
        var path = arm.Reach + new Vector3(0.08f, 0f, 0.3f) * detour + Vector3.UnitZ * crossing * bulge;
        arm.Reach = path.Unit() * length * (1f - 0.3f * detour);
    }

    // When both feet change place, the one with further to go sets off first, so that he steps and does not hop.
    private static void Steps(ref Pose pose, in Pose from, in Pose to, float share)
    {
        var left = StepLength(from.LeftFoot.Place, to.LeftFoot.Place);
        var right = StepLength(from.RightFoot.Place, to.RightFoot.Place);
        var span = MathF.Min(left, right) > 0.03f ? 0.62f : 1f;
        var (first, second) = (Maths.InverseLerp(0f, span, share), Maths.InverseLerp(1f - span, 1f, share));
        Step(ref pose.LeftFoot, from.LeftFoot.Place, to.LeftFoot.Place, left > right ? first : second);
        Step(ref pose.RightFoot, from.RightFoot.Place, to.RightFoot.Place, left > right ? second : first);
    }

    // A foot that is keyed in the air just follows its keys.
    private static float StepLength(Vector3 from, Vector3 to) =>
        from.Y > 0f || to.Y > 0f ? 0f : Vector3.Distance(from, to);

    private static void Step(ref FootPose foot, Vector3 from, Vector3 to, float share)
    {
        if (StepLength(from, to) == 0f)
            return;
        var lift = MathF.Min(0.09f, Vector3.Distance(from, to) * 0.25f) * MathF.Abs(MathF.Sin(share * MathF.PI));
        foot.Place = Vector3.Lerp(from, to, Spin.Ramp(share, 0f, 1f)) + Vector3.UnitY * lift;
    }
}
