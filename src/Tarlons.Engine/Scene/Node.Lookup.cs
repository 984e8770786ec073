namespace Tarlons.Engine;

public sealed partial class Node
{
    /// <summary>
    /// The first active node with this name or path, which may start at any depth; a leading "/" starts it at a root.
    /// Names are case-sensitive.
    /// </summary>
    public static Node? Find(string path) => Search(path, activeOnly: true);

    /// <summary>As <see cref="Find"/> for a node that must exist; it finds hidden nodes too, when no active one matches.</summary>
    public static Node Require(string path) =>
        Search(path, activeOnly: true)
        ?? Search(path, activeOnly: false)
        ?? throw new KeyNotFoundException($"The scene has no node \"{path}\".");

    public static IEnumerable<Node> WithTag(string tag)
    {
        foreach (var root in World.Current.RootList)
        foreach (var node in root.Tree())
            if (node.ActiveInHierarchy && node.Tag == tag)
                yield return node;
    }

    /// <summary>The descendant at a path that must exist, active or not.</summary>
    public Node Child(string path) =>
        FindChild(path) ?? throw new KeyNotFoundException($"{Path} has no child \"{path}\".");

    public Node? FindChild(string path) => Follow(children, path, activeOnly: false);

    /// <summary>This node and all below it, parents first.</summary>
    // One walk over a stack of the lists' own enumerators, where nested queries made an iterator per node and level:
    // a tree changed under the walk still throws.
    public IEnumerable<Node> Tree()
    {
        yield return this;
        var levels = new List<Node>.Enumerator[8];
        levels[0] = children.GetEnumerator();
        for (var depth = 0; depth >= 0; )
        {
            if (!levels[depth].MoveNext())
            {
                depth--;
                continue;
            }
            var node = levels[depth].Current;
            yield return node;
            if (++depth == levels.Length)
                Array.Resize(ref levels, depth * 2);
            levels[depth] = node.children.GetEnumerator();
        }
    }

    /// <summary>A component that must exist.</summary>
    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new KeyNotFoundException($"{Path} has no {typeof(T).Name}.");

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The components of a type on this node and all below it, active or not.</summary>
    public IEnumerable<T> AllInTree<T>()
        where T : class
    {
        foreach (var node in Tree())
        foreach (var component in node.components)
            if (component is T match)
                yield return match;
    }

    /// <summary>The first component of a type on this node or below it, parents first, active or not.</summary>
    internal T? FirstInTree<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        foreach (var child in children)
            if (child.FirstInTree<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? InParents<T>()
        where T : class => TryGet<T>() ?? parent?.InParents<T>();

    private static Node? Search(string path, bool activeOnly) =>
        path.StartsWith('/')
            ? Follow(World.Current.RootList, path.AsSpan(1), activeOnly)
            : SearchFrom(World.Current.RootList, path, activeOnly);

    private static Node? SearchFrom(List<Node> level, string path, bool activeOnly)
    {
        if (Follow(level, path, activeOnly) is { } found)
            return found;
        foreach (var node in level)
            if ((node.ActiveSelf || !activeOnly) && SearchFrom(node.children, path, activeOnly) is { } deeper)
                return deeper;
        return null;
    }

    private static Node? Follow(List<Node> level, ReadOnlySpan<char> path, bool activeOnly)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var node in level)
        {
            if ((activeOnly && !node.ActiveSelf) || !name.SequenceEqual(node.Name))
                continue;
            if ((slash < 0 ? node : Follow(node.children, path[(slash + 1)..], activeOnly)) is { } found)
                return found;
        }
        return null;
    }
}
