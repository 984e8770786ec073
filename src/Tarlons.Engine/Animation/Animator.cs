namespace Tarlons.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimationSet"/> on the bones under its node. A fade blends only what is seen:
/// the state's name, time, cues and root motion are those of the newest state from the moment it is asked for.
/// </summary>
public sealed partial class Animator : Component
{
    public const int BaseLayer = 0;
    public const int UpperBodyLayer = 1;

    private const float TransitionFade = 0.2f;
    private const float EntryFade = 0.1f;

    private readonly Dictionary<string, float> parameters = [];
    private AnimationState? substitute;
    private StatePlayback current;
    private (string Parameter, int Value)? pendingEntry;

    public Animator(AnimationSet set)
    {
        Set = set;
        current = new(
            set.Find(set.DefaultState) ?? throw new ArgumentException($"No state \"{set.DefaultState}\"."),
            0f
        );
    }

    public AnimationSet Set { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>Whether clips move the node. The distance is in metres, whatever the node's scale.</summary>
    public bool RootMotion { get; set; } = true;

    public string CurrentState => current.State.Name;

    /// <summary>Lengths of the current state played so far; it keeps rising past 1.</summary>
    public float NormalizedTime => current.NormalizedTime;

    /// <summary>
    /// Cuts to a state, at its start unless a time is given; a loop that is already playing just goes on.
    /// An empty name does nothing.
    /// </summary>
    public void Play(string state, int layer = BaseLayer, float? normalizedTime = null)
    {
        if (Lookup(state) is not { } target)
            return;
        if (layer == UpperBodyLayer)
            PlayOnUpperBody(target);
        else if (normalizedTime is not null || !IsLooping(target))
            Enter(target, normalizedTime ?? 0f);
    }

    /// <param name="fade">A share of the new state's length, or of one second when the state is longer.</param>
    /// <param name="startAt">The normalized time at which the new state is entered.</param>
    public void CrossFade(string state, float fade, float startAt = 0f)
    {
        if (Lookup(state) is not { } target || IsLooping(target) || IsFadingTo(target))
            return;
        var outgoing = current;
        Enter(target, startAt);
        current.FadeInOver(outgoing, fade * MathF.Min(current.Length, 1f));
    }

    /// <summary>Plays a state with another clip from its next start; null gives it its own. Only the last call holds.</summary>
    public void Substitute(string state, Func<Clip>? clip) =>
        substitute = clip is not null && Set.Find(state) is { } own ? own with { Points = [new(0f, new(clip))] } : null;

    /// <summary>Seconds; 0 for a clip that the set does not hold.</summary>
    public float ClipLength(string clip)
    {
        if (Set.FindClip(clip) is { } found)
            return found.Length;
        Log.Error($"{this} has no clip \"{clip}\".");
        return 0f;
    }

    public bool IsCueUp(string curve) => current.State.Clip.IsCueUp(curve, current.NormalizedTime);

    /// <summary>A parameter, or a cue curve of the current state.</summary>
    public float GetFloat(string name) =>
        parameters.TryGetValue(name, out var value) ? value
        : IsCueUp(name) ? 1f
        : 0f;

    public int GetInt(string name) => (int)parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => parameters.GetValueOrDefault(name) != 0f;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1f : 0f;

    /// <summary>A new value that stands for a state enters it once, in this frame's animation phase.</summary>
    public void SetInt(string name, int value)
    {
        if (GetInt(name) == value)
            return;
        parameters[name] = value;
        if (Set.EntryFor(name, value) is not null)
            pendingEntry = (name, value);
        else if (pendingEntry?.Parameter == name)
            pendingEntry = null;
    }

    /// <summary>Moves on by some seconds of game time, as every frame does.</summary>
    public void Advance(float seconds)
    {
        TakePendingEntry();
        ReadParameters(seconds);
        var played = float.IsFinite(Speed) ? seconds * Speed : 0f;
        var before = current.NormalizedTime;
        current.Advance(played);
        AdvanceUpperBody(seconds);
        if (RootMotion)
            MoveBy(current.TravelSince(before));
        if (current.State.Next?.Invoke(this) is { } next)
            CrossFade(next, TransitionFade);
        isPosed = false;
    }

    protected override void OnAnimate() => Advance(Clock.DeltaTime);

    private bool IsLooping(AnimationState state) => ReferenceEquals(current.State, state) && state.Clip.Loops;

    private bool IsFadingTo(AnimationState state) =>
        ReferenceEquals(current.State, state) && current.Outgoing is not null;

    private AnimationState? Lookup(string name)
    {
        var state = substitute?.Name == name ? substitute : Set.Find(name);
        if (state is null && name != "")
            Log.Error($"{this} has no state \"{name}\".");
        return state;
    }

    private void Enter(AnimationState state, float normalizedTime)
    {
        current = new(state, normalizedTime) { Mirrored = IsMirrored(state), BlendValue = BlendValueOf(state) };
        isPosed = false;
    }

    private void TakePendingEntry()
    {
        if (pendingEntry is not var (parameter, value))
            return;
        pendingEntry = null;
        if (Set.EntryFor(parameter, value)!(this) is { } state)
            CrossFade(state, EntryFade);
    }

    // A state that is fading out keeps the side and the blend that it was left with.
    private void ReadParameters(float seconds)
    {
        current.Mirrored = IsMirrored(current.State);
        current.FollowBlendValue(BlendValueOf(current.State), seconds);
    }

    private bool IsMirrored(AnimationState state) =>
        state.Mirroring == Mirroring.ByParameter ? GetBool(Set.MirrorParameter) : state.Mirroring == Mirroring.Always;

    private float BlendValueOf(AnimationState state) =>
        state.BlendParameter is { } name ? parameters.GetValueOrDefault(name) : 0f;

    private void MoveBy(RootPose travel)
    {
        if (travel.Position != Vector3.Zero)
            Node.Position += Rotations.Euler(0f, Node.Yaw, 0f).Rotate(travel.Position);
        if (travel.Yaw != 0f)
            Node.Yaw += travel.Yaw;
    }
}
