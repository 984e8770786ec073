namespace Tarlons.Engine;

/// <summary>
/// The boxes of a world whose pictures are kept ready for the screen while they are hidden (see
/// <see cref="Box.KeptReady"/>), for the window to load ahead of the frame that first shows them.
/// </summary>
public sealed class ReadyPictures
{
    private readonly List<Box> boxes = [];

    public static ReadyPictures Of(World world) => world.Shared<ReadyPictures>();

    internal void Add(Box box)
    {
        if (!boxes.Contains(box))
            boxes.Add(box);
    }

    /// <summary>Adds the pictures of every such box and of all that it holds, shown or hidden.</summary>
    public void AddTo(List<Texture> textures)
    {
        boxes.RemoveAll(box => box.IsDestroyed || !box.KeptReady);
        foreach (var box in boxes)
            AddFrom(box.Node, textures);
    }

    private static void AddFrom(Node node, List<Texture> textures)
    {
        if (node.TryGet<Picture>() is { Texture: { } texture })
            textures.Add(texture);
        foreach (var child in node.Children)
            AddFrom(child, textures);
    }
}
