namespace Tarlons.Engine;

/// <summary>
/// Behaviour or data on a node. It wakes when its node is first active, is enabled and disabled with it, and starts
/// before its first frame. An exception in a handler is logged and ends only that handler.
/// </summary>
public abstract partial class Component : SceneObject
{
    private bool enabled = true;
    private bool awake;
    private bool started;

    public Node Node { get; private set; } = null!;

    /// <summary>A disabled component gets no frames; its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    /// <summary>Awake, enabled and on an active node.</summary>
    public bool IsLive { get; private set; }

    internal bool IsAwake => awake;

    /// <summary>Set while the scene or template that made this component is still being built.</summary>
    internal bool IsHeld { get; set; }

    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>The first phase of a frame, for taking in what the network has delivered.</summary>
    protected virtual void OnReceive() { }

    /// <summary>After the pointer and keys are read, for turning them into events.</summary>
    protected virtual void OnInput() { }

    protected virtual void OnStep() { }

    /// <summary>After routines, delayed calls and tweens.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateStep() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>After a scene's components have woken and before they start. Every woken component hears it, hidden or not.</summary>
    protected virtual void OnSceneLoaded(SceneInfo scene) { }

    /// <summary>Comes with <see cref="OnPause"/>: a window that is merely behind another keeps its focus.</summary>
    protected virtual void OnFocus(bool focused) { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    internal void AttachTo(Node node)
    {
        Node = node;
        node.World.Adopt(this);
        Refresh();
    }

    internal void Wake()
    {
        if (awake || IsDestroyed)
            return;
        awake = true;
        Guard(OnWake);
    }

    /// <summary>Brings the life cycle in line with the node's activity.</summary>
    internal void Refresh()
    {
        if (IsHeld || IsDestroyed)
            return;
        if (Node.ActiveInHierarchy)
            Wake();
        else
            StopAll();
        SetLive(awake && enabled && Node.ActiveInHierarchy);
    }

    internal void StartIfDue()
    {
        if (started || !IsLive)
            return;
        started = true;
        Guard(OnStart);
    }

    internal void RunPhase(Phase phase)
    {
        if (!IsLive || !started)
            return;
        try
        {
            switch (phase)
            {
                case Phase.Receive:
                    OnReceive();
                    break;
                case Phase.Input:
                    OnInput();
                    break;
                case Phase.Step:
                    OnStep();
                    break;
                case Phase.Animate:
                    OnAnimate();
                    break;
                case Phase.LateStep:
                    OnLateStep();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void TellSceneLoaded(SceneInfo scene) => Guard(() => OnSceneLoaded(scene));

    internal void TellPaused(bool paused)
    {
        Guard(() => OnFocus(!paused));
        Guard(() => OnPause(paused));
    }

    internal void TellQuit() => Guard(OnQuit);

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetLive(false);
        if (awake)
            Guard(OnDestroy);
        StopAll();
        IsDestroyed = true;
        Node.Detach(this);
        Node.World.Registry.NoteDestroyed();
    }

    private void SetLive(bool live)
    {
        if (IsLive == live)
            return;
        IsLive = live;
        Node.World.Registry.NoteLive(this, needsStart: live && !started);
        Guard(live ? OnEnable : OnDisable);
    }

    private void Guard(Action handler) => Log.Guard(handler, this);
}
