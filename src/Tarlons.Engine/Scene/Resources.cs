namespace Tarlons.Engine;

/// <summary>A recipe for a tree of nodes.</summary>
public sealed class Template(string name, Action<Node> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a copy named "Name(Clone)" at its parent's origin. Its components wake when it is whole.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var root = new Node($"{Name}(Clone)", parent);
        root.World.Build(() => build(root));
        return root;
    }
}

/// <summary>Textures, sounds, templates and texts by path.</summary>
public static class Resources
{
    public static void Register(string path, object resource) => World.Current.Resources.Registered[path] = resource;

    /// <summary>Adds a family of resources. The source gives null for a path that is not its own, and does its own caching.</summary>
    public static void AddSource(Func<string, object?> source) => World.Current.Resources.Sources.Add(source);

    /// <summary>A resource that should exist: a missing one is logged as an error.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var resource = TryLoad<T>(path);
        if (resource is null)
            Log.Error($"There is no {typeof(T).Name} \"{path}\".");
        return resource;
    }

    public static T? TryLoad<T>(string path)
        where T : class
    {
        var table = World.Current.Resources;
        return table.Registered.GetValueOrDefault(path) as T
            ?? table.Sources.Select(source => source(path)).OfType<T>().FirstOrDefault();
    }
}

internal sealed class ResourceTable
{
    public Dictionary<string, object> Registered { get; } = [];
    public List<Func<string, object?>> Sources { get; } = [];
}
