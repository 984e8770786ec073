using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Tarlons.Engine;

/// <summary>One device's running game: a scene, clocks and services, advanced in steps of 1/60 real second.</summary>
public sealed class World
{
    public const float StepSeconds = 1f / 60f;

    [ThreadStatic]
    private static World? current;

    private static int slotsClaimed;

    private readonly Dictionary<Type, object> services = [];
    private object?[] slots = [];
    private readonly HashSet<int> slotsBeingMade = [];
    private readonly Queue<SceneObject> doomed = [];
    private List<Component>? held;

    public World(DevicePorts ports)
    {
        Ports = ports;
        Input = new(Time);
        Preferences = new(() => new PreferenceStore(ports, "preferences.json", enciphered: false));
        Secrets = new(() => new PreferenceStore(ports, "secrets.bin", enciphered: true));
    }

    /// <summary>The world being stepped, drawn or set up on this thread.</summary>
    public static World Current =>
        current ?? throw new InvalidOperationException("No world has been entered on this thread.");

    public static bool IsEntered => current is not null;

    public DevicePorts Ports { get; }
    public InputState Input { get; }
    public WorldTime Time { get; } = new();
    public SoundMixer Sound { get; } = new();
    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Rises whenever a node is made, moved in the tree, shown, hidden or destroyed.</summary>
    public int TreeVersion { get; internal set; }

    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; internal set; }

    internal List<Node> RootList { get; } = [];
    internal ComponentRegistry Registry { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal SceneLoader Loader { get; } = new();
    internal HttpExchange Http { get; } = new();
    internal ResourceTable Resources { get; } = new();
    internal Lazy<PreferenceStore> Preferences { get; }
    internal Lazy<PreferenceStore> Secrets { get; }

    /// <summary>Makes this the <see cref="Current"/> world until the result is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    /// <summary>Hands the world a port or setting that the engine itself knows nothing of.</summary>
    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T Service<T>()
        where T : class =>
        TryService<T>() ?? throw new KeyNotFoundException($"This world was given no {typeof(T).Name}.");

    public T? TryService<T>()
        where T : class => (T?)services.GetValueOrDefault(typeof(T));

    /// <summary>Something draws this world: a window, or the Lab's darkroom for the gallery.</summary>
    public bool IsDrawn => TryService<IPhotographer>() is not null;

    /// <summary>This world's one <typeparamref name="T"/>, made on first use: what would otherwise be a static.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (TryService<T>() is not { } service)
            Provide(service = new T());
        return service;
    }

    /// <summary>Gives a type of state its place in every world's slots, once per process.</summary>
    internal static int ClaimSlot() => Interlocked.Increment(ref slotsClaimed) - 1;

    /// <summary>The current world's state in slot <paramref name="index"/>; see <see cref="WorldSlot{T}"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static T InSlot<T>(int index)
        where T : class, new()
    {
        var slots = (current ?? NoWorld()).slots;
        return (uint)index < (uint)slots.Length && slots[index] is { } state
            ? Unsafe.As<T>(state)
            : current!.MakeSlot<T>(index);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private T MakeSlot<T>(int index)
        where T : class, new()
    {
        if (!slotsBeingMade.Add(index))
            throw new InvalidOperationException($"Making this world's {typeof(T)} reads its own state.");
        try
        {
            var state = Make<T>();
            if (slots.Length <= index)
                Array.Resize(ref slots, Math.Max(index + 1, slotsClaimed));
            slots[index] = state;
            return state;
        }
        finally
        {
            slotsBeingMade.Remove(index);
        }
    }

    /// <summary>A new <typeparamref name="T"/>, failing as its constructor does rather than wrapped in the runtime's own exception.</summary>
    private static T Make<T>()
        where T : new()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static World NoWorld() => throw new InvalidOperationException("No world has been entered on this thread.");

    /// <summary>The live components of a type. The list changes as they are enabled and disabled.</summary>
    public IReadOnlyList<T> Live<T>() => Registry.Live<T>();

    /// <summary>One step in a frame of its own, as on a display that keeps up. While the world is paused only the real clock moves.</summary>
    public void Step() => RunFrame(1);

    /// <summary>
    /// The steps that a frame of the window found due, one after another, with nothing drawn between them. The input
    /// taken in before them was aimed at the picture of the step before the first.
    /// </summary>
    public void RunFrame(int steps, Action? afterEachStep = null)
    {
        for (; steps > 0 && !QuitRequested; steps--)
        {
            StepOnce();
            afterEachStep?.Invoke();
        }
    }

    private void StepOnce()
    {
        using var scope = Enter();
        Time.Advance(IsPaused);
        if (IsPaused)
            return;
        Loader.Advance(this);
        Http.Deliver();
        Registry.Run(Phase.Receive);
        Input.Read();
        Log.Guard(WidgetStage.UpdateCurrent, nameof(WidgetStage));
        Registry.Run(Phase.Input);
        Registry.Run(Phase.Step);
        Scheduler.Advance();
        Tweens.Advance(Time);
        Registry.Run(Phase.Animate);
        Registry.Run(Phase.LateStep);
        Sound.Advance(StepSeconds);
        DestroyDoomed();
        SavePreferences();
    }

    /// <summary>The window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        using var scope = Enter();
        IsPaused = paused;
        foreach (var component in Registry.Awake.Where(component => component.Node.ActiveInHierarchy))
            component.TellPaused(paused);
        SavePreferences();
    }

    /// <summary>Tells the game that the window is closing, ends every object and saves the preferences.</summary>
    public void Quit()
    {
        using var scope = Enter();
        foreach (var component in Registry.Awake.Where(component => component.Node.ActiveInHierarchy))
            component.TellQuit();
        foreach (var root in RootList.ToArray())
            root.DestroyNow();
        SavePreferences();
    }

    /// <summary>Holds back the components made inside <paramref name="build"/> and wakes them, in order, once all exist.</summary>
    public void Build(Action build)
    {
        if (held is not null)
        {
            build();
            return;
        }
        var made = held = [];
        try
        {
            build();
        }
        finally
        {
            held = null;
        }
        made.ForEach(component => component.IsHeld = false);
        foreach (var component in made)
        {
            if (WakesWhileHidden(component.Node))
                component.Wake();
            component.Refresh();
        }
    }

    internal void Adopt(Component component)
    {
        Registry.Add(component);
        component.IsHeld = held is not null;
        held?.Add(component);
    }

    internal void Doom(SceneObject sceneObject) => doomed.Enqueue(sceneObject);

    internal void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var sceneObject))
            sceneObject.DestroyNow();
        Registry.ForgetDestroyed();
    }

    private static bool WakesWhileHidden(Node? node) =>
        node is null || ((node.ActiveSelf || node.WakesHidden) && WakesWhileHidden(node.Parent));

    private void SavePreferences()
    {
        if (Preferences.IsValueCreated)
            Preferences.Value.Save();
        if (Secrets.IsValueCreated)
            Secrets.Value.Save();
    }

    public readonly struct Scope(World? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
