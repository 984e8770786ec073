/*
 * Builds one tower at a bearing of 45 degrees, and AddQuarters repeats it in the other corners.
 * The meshes and textures are made once, as static fields, and Add only picks materials from the
 * stadium's look. The box, the lamps and the glare share the Head transform, so they tilt and move
 * together.
 */
namespace Tarlons.Content;

/// <summary>A tower of lamps in each open corner of the ground.</summary>
internal static class Floodlights
{
    private const float Bearing = 45;
    private const float Radius = 112;
    private const float Height = 56;
    private const float Tilt = -22;

    /// <summary>
    /// Must stay above Lamps, whose initialiser reads it, as static fields are set in textual
    /// order.
    /// </summary>
    private static readonly Vector2 Bank = new(17, 10.2f);
    /// <summary>
    /// Tilts first, about the head's own middle, and then places it; the other order would swing it
    /// about the ground's origin.
    /// </summary>
    private static readonly Matrix4x4 Head =
        Matrix4x4.CreateRotationX(Tilt * Degrees.ToRadians) * Bowl.Facing(Bearing, Radius - 1.5f, Height);

    private static readonly Texture Lamp = Texture.Computed(
        "Lamp",
        32,
        32,
        (u, v) =>
            Color.Lerp(
                Color.Hex(0x39404E),
                Color.White,
                Grain.Ramp(0.46f, 0.36f, new Vector2(u - 0.5f, v - 0.5f).Length())
            ),
        repeats: true
    );

    private static readonly Texture Glare = Texture.Computed("Glare", 256, 256, (u, v) =>
    {
        // Runs from -1 to 1, so the fade reaches zero at the edges and the panel's square outline
        // never shows.
        var from = new Vector2(u - 0.5f, v - 0.5f) * 2;
        var fade = Maths.Clamp01(1 - from.Length());
        // Halfway out sideways the alpha is about 0.26, but halfway up only 0.08, as the streak
        // has died away.
        var streak = MathF.Exp(-MathF.Abs(from.Y) * 30) * fade;
        return Color.White.WithAlpha(0.75f * MathF.Pow(fade, 3.2f) + 0.35f * streak);
    });

    private static readonly Mesh Tower = Mesh.Build(mesh =>
    {
        mesh.Color = Color.Hex(0xDDE2EA);
        mesh.Rod(Bowl.At(Bearing, Radius, 0), Bowl.At(Bearing, Radius, Height), 1.5f, 0.7f);
        mesh.Transform = Head;
        mesh.Box(default, new(Bank.X + 0.8f, Bank.Y + 0.8f, 0.8f));
    });

    /// <summary>
    /// Ten by six repeats over 17 by 10.2 keep each lamp 1.7 square. At 0.6 out, they clear the
    /// box's face, which is at 0.4.
    /// </summary>
    private static readonly Mesh Lamps = OnHead(Bank, 0.6f, new(10, 6));
    private static readonly Mesh Halo = OnHead(new(84), 4, Vector2.One);

    public static void Add(Node parent, StadiumLook look)
    {
        parent.AddQuarters("Tower", Tower, new() { Color = look.Buildings });
        parent.AddQuarters(
            "Lamps",
            Lamps,
            new()
            {
                Texture = Lamp,
                Color = look.Lamps,
                Unlit = true,
                Hazy = !look.IsNight,
            }
        );
        if (look.IsNight)
            parent.AddQuarters(
                "Glare",
                Halo,
                new()
                {
                    Texture = Glare,
                    Color = Color.Hex(0xDCE8FF),
                    Unlit = true,
                    Hazy = false,
                    Blend = Blend.Additive,
                }
            );
    }

    private static Mesh OnHead(Vector2 size, float proud, Vector2 repeats) =>
        Mesh.Build(mesh =>
        {
            mesh.Transform = Head;
            mesh.Panel(-Vector3.UnitZ * proud, Vector3.UnitX * size.X, Vector3.UnitY * size.Y, default, repeats);
        });
}
