namespace Tarlons.Engine;

/// <summary>What a container may be given: a widget, a component's node, a node, or an array of either.</summary>
public readonly struct Child
{
    private readonly IEnumerable<Node>? nodes;

    private Child(IEnumerable<Node>? nodes) => this.nodes = nodes;

    public IEnumerable<Node> Nodes => nodes ?? [];

    public static implicit operator Child(Node? node) => new(node == null ? null : [node]);

    public static implicit operator Child(Component? component) => component?.Node;

    public static implicit operator Child(Node[] nodes) => new(nodes);

    public static implicit operator Child(Component[] components) => new(components.Select(each => each.Node));
}
