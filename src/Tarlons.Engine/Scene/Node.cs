namespace Tarlons.Engine;

/// <summary>An object of the scene: a name, a place in the tree, a transform and components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;

    /// <summary>Makes an active node at its parent's origin, on its parent's layer.</summary>
    public Node(string name, Node? parent = null)
    {
        World = World.Current;
        Name = name;
        this.parent = parent;
        Layer = parent?.Layer ?? 0;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        Siblings.Add(this);
        World.TreeVersion++;
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; cameras and rays choose layers by mask.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The frame in which this node last came into view by being shown itself; -1 for never.</summary>
    internal long ShownInFrame { get; private set; } = -1;

    /// <summary>The version of the world's tree just after it was last shown.</summary>
    internal int ShownInTreeVersion { get; private set; }

    /// <summary>It or a parent was shown in a step after the given one.</summary>
    internal bool CameIntoViewAfter(long frame) => CameIntoViewAfter(frame, int.MaxValue);

    /// <summary>It or a parent was shown in a step after the given one, while the tree had not passed the given version.</summary>
    internal bool CameIntoViewAfter(long frame, int version)
    {
        for (var node = this; node != null; node = node.Parent)
            if (node.ShownInFrame > frame && node.ShownInTreeVersion <= version)
                return true;
        return false;
    }

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    /// <summary>Setting it keeps the node where it is in the world.</summary>
    public Node? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    /// <summary>Later siblings are drawn in front on a canvas.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            World.TreeVersion++;
        }
    }

    internal bool OutlivesScene { get; private set; }
    internal bool WakesHidden { get; private set; }
    private List<Node> Siblings => parent?.children ?? World.RootList;

    /// <summary>Makes a child at a local position.</summary>
    public Node AddChild(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        if (IsDestroyed)
            return;
        if (newParent is not null && newParent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        parent = newParent;
        Siblings.Add(this);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || parent?.IsWithin(ancestor) == true;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>
    /// For use while a scene or template is built: the node starts inactive, yet its components and those of its
    /// active descendants wake with the rest, so a hidden page has its <c>instance</c>.
    /// </summary>
    public Node StartHidden()
    {
        WakesHidden = true;
        SetActive(false);
        return this;
    }

    /// <summary>Makes this a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        if (parent is not null)
            SetParent(null);
        OutlivesScene = true;
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerOfTree(layer);
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>On an active node the component wakes inside this call, unless a scene or template is being built.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public override string ToString() => Path;

    internal void Detach(Component component) => components.Remove(component);

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        Siblings.Remove(this);
        IsDestroyed = true;
        World.TreeVersion++;
    }

    // The whole subtree knows its new state before any handler runs, since handlers look at their children.
    private void RefreshActivity()
    {
        World.TreeVersion++;
        if (ActiveInHierarchy == (ActiveSelf && (parent?.ActiveInHierarchy ?? true)))
            return;
        MarkActivity();
        if (ActiveInHierarchy)
            (ShownInFrame, ShownInTreeVersion) = (World.Time.Frame, World.TreeVersion);
        TellComponents();
    }

    private void MarkActivity()
    {
        ActiveInHierarchy = ActiveSelf && (parent?.ActiveInHierarchy ?? true);
        foreach (var child in children)
            if (child.ActiveSelf)
                child.MarkActivity();
    }

    private void TellComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                children[i].TellComponents();
    }
}
