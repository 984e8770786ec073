namespace Tarlons.Engine;

/// <summary>Whether a state is played with left and right exchanged.</summary>
public enum Mirroring
{
    ByParameter,
    Always,
    Never,
}

/// <summary>A clip of a blend, and the parameter value at which it plays alone. Built when first needed.</summary>
public readonly record struct BlendPoint(float Value, Lazy<Clip> Clip);

/// <summary>What an animator can be in: one clip, or loops blended in step by a float parameter.</summary>
/// <param name="Points">The clips, by rising parameter value.</param>
public sealed record AnimationState(string Name, IReadOnlyList<BlendPoint> Points, string? BlendParameter)
{
    public AnimationState(string name, Func<Clip> build)
        : this(name, [new BlendPoint(0f, new Lazy<Clip>(build))], null) { }

    /// <summary>The name under which the clip's length is looked up, where it is not the state's.</summary>
    public string? ClipName { get; init; }

    public Mirroring Mirroring { get; init; }

    /// <summary>Asked after every step: the state to fade to, or null to stay.</summary>
    public Func<Animator, string?>? Next { get; init; }

    public Clip Clip => Points[0].Clip.Value;
}
