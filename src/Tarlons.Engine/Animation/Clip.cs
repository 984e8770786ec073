namespace Tarlons.Engine;

/// <summary>Writes the pose of every bone at a time in seconds. A clip that does not loop is asked past its end too.</summary>
public delegate void PoseSampler(float seconds, Span<BonePose> bones);

/// <summary>A curve that is 1 from one time of its clip until another, in seconds, and 0 otherwise.</summary>
public readonly record struct Cue(string Name, float From, float Until = float.PositiveInfinity);

/// <summary>Where a clip has carried its owner, in the frame that he stood in at its start.</summary>
public readonly record struct RootPose(Vector3 Position, float Yaw = 0f)
{
    public BonePose AsBone => new(Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * Degrees.ToRadians));

    public RootPose Mirrored => new(Position with { X = -Position.X }, -Yaw);

    /// <summary>The move from an earlier place to this one, in the earlier one's frame.</summary>
    public RootPose Since(RootPose earlier) => new(AsBone.RelativeTo(earlier.AsBone).Position, Yaw - earlier.Yaw);
}

/// <summary>One movement: poses over time, cue curves and root motion. Immutable, so every world shares it.</summary>
public sealed record Clip(float Length, PoseSampler Sample)
{
    public bool Loops { get; init; }

    public IReadOnlyList<Cue> Cues { get; init; } = [];

    /// <summary>The root's path over 0..Length seconds; none for a clip played on the spot. A loop's must not turn.</summary>
    public Func<float, RootPose>? Root { get; init; }

    public float SecondsAt(float normalizedTime) =>
        (Loops ? normalizedTime - MathF.Floor(normalizedTime) : normalizedTime) * Length;

    public bool IsCueUp(string name, float normalizedTime)
    {
        var seconds = SecondsAt(normalizedTime);
        for (var i = 0; i < Cues.Count; i++)
        {
            if (Cues[i].Name == name && seconds >= Cues[i].From && seconds < Cues[i].Until)
                return true;
        }
        return false;
    }

    /// <summary>The root motion between two normalized times.</summary>
    public RootPose Travel(float from, float to)
    {
        if (Root is null)
            return default;
        if (!Loops)
            return Root(Math.Clamp(to, 0f, 1f) * Length).Since(Root(Math.Clamp(from, 0f, 1f) * Length));

        var laps = MathF.Floor(to) - MathF.Floor(from);
        var lap = Root(Length).Position - Root(0f).Position;
        return new(Root(SecondsAt(to)).Position - Root(SecondsAt(from)).Position + lap * laps);
    }
}
