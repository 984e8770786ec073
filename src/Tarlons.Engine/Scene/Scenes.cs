namespace Tarlons.Engine;

public readonly record struct SceneInfo(string Name, int Index);

/// <summary>A scene load under way. It completes in a later frame, once <see cref="MayActivate"/> allows.</summary>
public sealed class SceneLoad(SceneInfo scene)
{
    /// <summary>Where <see cref="Progress"/> rests until the scene may replace the present one.</summary>
    public const float Ready = 0.9f;

    public SceneInfo Scene { get; } = scene;
    public float Progress { get; internal set; }
    public bool MayActivate { get; set; } = true;
    public bool IsDone => Progress >= 1f;
}

/// <summary>The game's scenes, each a name and the code that builds it.</summary>
public static class Scenes
{
    public static SceneInfo Active => Loader.Active;

    /// <summary>From the request until the new scene's components have woken and started.</summary>
    public static bool IsLoading => Loader.Pending is not null;

    private static SceneLoader Loader => World.Current.Loader;

    /// <summary>The first component of a type in the scene, hidden or not.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in World.Current.RootList)
            if (root.FirstInTree<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Scenes are numbered from 0 in the order they are registered.</summary>
    public static void Register(string name, Action build) => Loader.Register(name, build);

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static SceneLoad Load(string name) => Loader.Begin(name, SceneLoad.Ready);

    public static SceneLoad Load(int index) => Load(Loader.NameOf(index));

    /// <summary>Replaces the scene after a few frames of rising progress.</summary>
    public static SceneLoad LoadAsync(string name) => Loader.Begin(name, 0f);

    public static SceneLoad LoadAsync(int index) => LoadAsync(Loader.NameOf(index));
}

internal sealed class SceneLoader
{
    private const float ProgressPerFrame = 0.15f;

    private readonly OrderedDictionary<string, Action> builders = [];

    public SceneInfo Active { get; private set; } = new("", -1);
    public SceneLoad? Pending { get; private set; }

    public void Register(string name, Action build) => builders[name] = build;

    public string NameOf(int index) => builders.GetAt(index).Key;

    public SceneLoad Begin(string name, float progress)
    {
        var index = builders.IndexOf(name);
        if (index < 0)
            throw new KeyNotFoundException($"There is no scene \"{name}\".");
        if (Pending?.Scene.Name == name && Pending.Progress < 1f)
            return Pending;
        return Pending = new SceneLoad(new(name, index)) { Progress = progress };
    }

    public void Advance(World world)
    {
        if (Pending is not { } load)
            return;
        if (load.Progress < SceneLoad.Ready)
            load.Progress = MathF.Min(load.Progress + ProgressPerFrame, SceneLoad.Ready);
        else if (load.MayActivate)
            Activate(world, load);
    }

    private void Activate(World world, SceneLoad load)
    {
        foreach (var root in world.Roots.Where(root => !root.OutlivesScene))
            root.Destroy();
        world.DestroyDoomed();
        Active = load.Scene;
        load.Progress = 1f;
        world.Time.MarkSceneStart();
        world.Build(() => Log.Guard(builders[Active.Name], Active));
        foreach (var component in world.Registry.Awake)
            component.TellSceneLoaded(Active);
        world.Registry.StartNewcomers();
        // Building a scene drops most of what it made, and the collector keeps the room that took unless asked: the
        // hub and a ground left a hundred megabytes so held. It is handed back here, in one pause inside the load.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (Pending == load)
            Pending = null;
    }
}
