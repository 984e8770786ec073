namespace Tarlons.Engine;

/// <summary>One line of text standing at its node, read by a camera that looks along the node's +z.</summary>
public sealed class WorldText : Renderer
{
    public WorldText() =>
        Material = new()
        {
            Unlit = true,
            Hazy = false,
            DoubleSided = true,
            Blend = Blend.Transparent,
        };

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Face Face { get; set; } = Face.Bold;

    /// <summary>The height of the line in the node's units.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>The point of the text that lies on the node: (0, 0) is its bottom left, (1, 1) its top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Turns to whichever camera draws it.</summary>
    public bool FacesCamera { get; set; }
}
