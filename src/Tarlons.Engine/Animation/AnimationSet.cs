namespace Tarlons.Engine;

/// <summary>A node that clips move.</summary>
/// <param name="Path">From the animator's node; empty for that node itself.</param>
/// <param name="Twin">Index of the bone that it changes places with in a mirrored clip; its own on the midline.</param>
/// <param name="UpperBody">Whether the upper-body layer moves it.</param>
public readonly record struct AnimatedBone(string Path, int Twin, bool UpperBody = false);

/// <summary>
/// Everything that one kind of actor can play. Filled once, then shared read-only by all animators of all worlds.
/// </summary>
public sealed class AnimationSet(IReadOnlyList<AnimatedBone> bones, string defaultState)
{
    private readonly Dictionary<string, AnimationState> states = [];
    private readonly Dictionary<(string Parameter, int Value), Func<Animator, string?>> entries = [];

    public IReadOnlyList<AnimatedBone> Bones { get; } = bones;

    public string DefaultState { get; } = defaultState;

    /// <summary>The bool parameter that mirrors clips.</summary>
    public string MirrorParameter { get; init; } = "canMirror";

    /// <summary>Index of the bone that the look-at turns; it faces along its own +z.</summary>
    public int? HeadBone { get; init; }

    public IReadOnlyCollection<AnimationState> States => states.Values;

    public void Add(AnimationState state) => states.Add(state.Name, state);

    /// <summary>When an int parameter takes a value, the animator enters the state chosen, if any.</summary>
    public void AddEntry(string parameter, int value, Func<Animator, string?> choose) =>
        entries.Add((parameter, value), choose);

    public AnimationState? Find(string name) => states.GetValueOrDefault(name);

    public Clip? FindClip(string name) =>
        (states.Values.FirstOrDefault(state => state.ClipName == name) ?? Find(name))?.Clip;

    internal Func<Animator, string?>? EntryFor(string parameter, int value) =>
        entries.GetValueOrDefault((parameter, value));
}
