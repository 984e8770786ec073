namespace Tarlons.Content;

/// <summary>A figure's pose over some seconds, in a frame fixed to the ground; the stuff that clips are made of.</summary>
internal sealed record Motion(float Length, Func<float, Pose> At)
{
    private const float BreathSeconds = 3.2f;

    public Pose Last => At(Length);

    public Motion Mirrored => Map(pose => pose.Mirrored);

    public Motion Map(Func<Pose, Pose> change) => new(Length, time => change(At(time)));

    public Motion Placed(float x, float z, float yaw = 0f) => Map(pose => pose.Placed(x, z, yaw));

    /// <summary>The same movement, slowed or hurried to take some seconds.</summary>
    public Motion Lasting(float seconds) => new(seconds, time => At(time * Length / seconds));

    /// <summary>Cut short, or drawn out by resting in the last pose.</summary>
    public Motion Until(float seconds) => new(seconds, Breathing);

    /// <summary>Follows this motion with another, which takes over during its first seconds.</summary>
    public Motion Then(Motion next, float overlap = 0.2f)
    {
        var start = Length - overlap;
        return new(start + next.Length, time => time <= start ? At(time)
            : time >= Length ? next.At(time - start)
            : Pose.Lerp(At(time), next.At(time - start), Spin.Ramp(time, start, Length)));
    }

    /// <summary>Lays the arms, back and head of a standing gesture over this motion, from a time on.</summary>
    public Motion Gesturing(Motion gesture, float from = 0f) => new(Length, time =>
        {
            var (pose, elapsed) = (At(time), time - from);
            var weight = Spin.Ramp(elapsed, 0f, 0.3f) * Spin.Ramp(gesture.Length - elapsed, 0f, 0.35f);
            if (weight <= 0f)
                return pose;
            var upper = gesture.At(elapsed).Placed(Vector3.Zero, pose.Yaw).FeetOf(pose);
            return Pose.Lerp(pose, upper.Pelvis(0, 0, 0, pose.Yaw, pose.Pitch) with { Hips = pose.Hips }, weight);
        });

    /// <summary>A clip whose root stays put, wherever the figure goes.</summary>
    public Clip Clip(params Cue[] cues) =>
        new(Length, (time, bones) => PoseSolver.Solve(Breathing(time), bones)) { Cues = cues };

    public Clip Loop(params Cue[] cues) => Clip(cues) with { Loops = true };

    /// <summary>A clip that carries its root along a path, with the figure posed about it.</summary>
    public Clip Carried(Func<float, RootPose> root, params Cue[] cues) =>
        new(Length, (time, bones) => PoseSolver.Solve(About(Breathing(time), root(MathF.Min(time, Length))), bones))
        {
            Cues = cues,
            Root = root,
        };

    /// <summary>A clip whose root follows the pelvis over the ground.</summary>
    public Clip Travelling(params Cue[] cues)
    {
        var start = At(0f).Hips;
        return Carried(time => new((At(time).Hips - start).OnGround()), cues);
    }

    /// <summary>A clip whose root follows the pelvis to left and right only.</summary>
    public Clip Sidestepping(params Cue[] cues) => Carried(time => new(new(At(time).Hips.X, 0, 0)), cues);

    private static Pose About(Pose pose, RootPose root) => pose.Placed(-root.Position).Placed(Vector3.Zero, -root.Yaw);

    // Nobody turns to stone when his clip runs out.
    private Pose Breathing(float time)
    {
        var pose = At(Math.Clamp(time, 0f, Length));
        if (time > Length)
            pose.Bend += 1.8f * Degrees.Sin((time - Length) / BreathSeconds * 360f);
        return pose;
    }
}
