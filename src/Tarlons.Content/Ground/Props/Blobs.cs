namespace Tarlons.Content;

/// <summary>
/// Soft patches that stand in for shadows. The game lays their nodes below the grass, so each patch is lifted back
/// by the depth it is given; a node sunk far deeper is out of sight.
/// </summary>
public static class Blobs
{
    private const float Clearance = 0.004f;

    private static readonly Texture Round = Shade("Blob", at => Grain.Ramp(1, 0.25f, at.Length()));
    private static readonly Texture UnderSun = Shade("SunBlob", at =>
        Underfoot(at) + 0.8f * Cast(at, new(0.85f, 0.53f), 0.62f)
    );

    private static readonly Texture UnderFloodlights = Shade("FloodlitBlob", at =>
        Underfoot(at) + 0.42f * Cast(Vector2.Abs(at), new(0.707f), 1.15f)
    );

    /// <summary>A player's patch, which at night takes the four arms that the floodlights throw.</summary>
    public static Node Player(Node parent, string name, float depth = 0.115f) =>
        Add(parent, name, World.Current.Shared<Shared>().Material, new(3, 3), new(0, depth, 0));

    public static Node Ball(Node parent, string name) => Add(parent, name, Ink(Round), new(0.2f, 0.45f), default);

    /// <summary>It runs 0.7 m from its node along +z.</summary>
    public static Node Bat(Node parent, string name) =>
        Add(parent, name, Ink(Round), new(0.16f, 0.8f), new(0, 0, 0.35f));

    internal static void LightBy(bool floodlights) =>
        World.Current.Shared<Shared>().Material.Texture = floodlights ? UnderFloodlights : UnderSun;

    private static Node Add(Node parent, string name, Material material, Vector2 size, Vector3 offset)
    {
        var holder = parent.AddChild(name);
        var patch = holder.AddMesh("Patch", Mesh.Floor, material).Node;
        patch.LocalPosition = offset + Vector3.UnitY * Clearance;
        patch.LocalScale = new(size.X, 1, size.Y);
        return holder;
    }

    private static float Underfoot(Vector2 at) => 0.8f * Grain.Ramp(0.36f, 0.05f, at.Length());

    private static float Cast(Vector2 at, Vector2 direction, float length)
    {
        var (along, across) = (Vector2.Dot(at, direction), at.X * direction.Y - at.Y * direction.X);
        return Grain.Ramp(1, 0.4f, new Vector2((along - length / 2) / (length * 0.62f), across / 0.2f).Length());
    }

    private static Material Ink(Texture shape) =>
        new()
        {
            Texture = shape,
            Color = Color.Hex(0x061008, 0.58f),
            Unlit = true,
            Blend = Blend.Transparent,
            Order = GroundOrder.Blob,
        };

    private static Texture Shade(string name, Func<Vector2, float> depthAt) =>
        Texture.Computed(name, 128, 128, (u, v) => Color.White.WithAlpha(depthAt(new(2 * u - 1, 2 * v - 1))));

    private sealed class Shared
    {
        public Material Material { get; } = Ink(UnderSun);
    }
}
