namespace Tarlons.Engine;

/// <summary>
/// A far light that shines along its node's +z. A camera is lit by one sun and one fill, each the most particular
/// to its layers; without a sun, by a lamp over its shoulder.
/// </summary>
public sealed class Sun : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public int LayerMask { get; set; } = Rays.AllLayers;

    /// <summary>A fill is a weak second light, without shadows, for the side that the sun leaves dark.</summary>
    public bool IsFill { get; set; }
}

/// <summary>The light of the sky and the haze of distance. It outlasts scene loads.</summary>
public sealed class Atmosphere
{
    public static Atmosphere Current => World.Current.Shared<Atmosphere>();

    public Color Ambient { get; set; } = Color.Bytes(190, 190, 190);
    public Color HazeColor { get; set; } = Color.Hex(0xC4DAEE);

    /// <summary>The part of a colour that each metre turns to haze.</summary>
    public float HazeDensity { get; set; }
}
