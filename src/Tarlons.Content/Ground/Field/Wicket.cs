/*
 * Computes the look of a pitch from a few numbers for each kind of soil. SurfaceAt colours the
 * strip and MarksAt the footmarks, both working in metres from the middle through Metres, so the
 * two ends share their edges and wear. The surface goes on the shared Mesh through Material, and
 * the marks go on a decal of their own, drawn after it. Turf and the creases also take their
 * measures from the constants here.
 */
namespace Tarlons.Content;

/// <summary>The strip that is played on: three kinds of soil, and the marks that a match leaves on each.</summary>
/// <param name="Grass">How much green is left in it.</param>
/// <param name="Wear">How deep the footmarks and scuffs are.</param>
internal sealed record Wicket(string Name, Color Soil, float Grass, float Cracks, float Wear)
{
    public const float Width = 3.05f;
    public const float StumpsZ = 10f;
    public const float CreaseZ = 8.8f;

    private const float HalfLength = 11.6f;

    /// <summary>Of the textures, with room for a ragged edge.</summary>
    private static readonly Vector2 Sheet = new(3.6f, 25f);
    private static readonly Color Green = Color.Hex(0x7F8F4E);

    public static Wicket Dead { get; } = new("Dead", Color.Hex(0xB3A381), Grass: 0.05f, Cracks: 0.1f, Wear: 0.6f);
    public static Wicket Dusty { get; } = new("Dusty", Color.Hex(0xB89B6E), Grass: 0f, Cracks: 0.22f, Wear: 1f);
    public static Wicket Grassy { get; } = new("Grassy", Color.Hex(0xB5A478), Grass: 0.3f, Cracks: 0f, Wear: 0.5f);

    public static Mesh Mesh { get; } =
        Mesh.Build(mesh => mesh.Panel(default, Vector3.UnitX * Sheet.X, Vector3.UnitZ * Sheet.Y));

    /// <summary>
    /// Computed on the first read and then kept for this wicket, as is Decal, so repeated loads
    /// share one texture.
    /// </summary>
    public Texture Surface => field ??= Texture.Computed(Name, 512, 1024, SurfaceAt);

    /// <summary>The footmarks, which lie in place wherever the copy is made at the origin.</summary>
    public Template Decal => field ??= MakeDecal(Texture.Computed($"Decal {Name}", 256, 1024, MarksAt));

    /// <summary>
    /// Needs blending because SurfaceAt fades the ragged edge through alpha.
    /// </summary>
    public Material Material() =>
        new()
        {
            Texture = Surface,
            Blend = Blend.Transparent,
            Order = GroundOrder.Pitch,
        };

    private Template MakeDecal(Texture marks)
    {
        // Only the ends are marked, so the middle of the pitch is spared a layer.
        const float Part = 0.3f;
        // Each panel is 25 * 0.3 = 7.5 long and centred 8.75 from the middle, so it covers 5 to
        // 12.5. The marks in MarksAt begin at 7.2 - 2 = 5.2; one placed nearer the middle than 5
        // would be cut off. The texture coordinates take the matching slice, which keeps the marks
        // in place.
        var ends = Mesh.Build(mesh =>
        {
            foreach (var from in (ReadOnlySpan<float>)[0, 1 - Part])
                mesh.Panel(
                    Vector3.UnitZ * Sheet.Y * (from + Part / 2 - 0.5f),
                    Vector3.UnitX * Sheet.X,
                    Vector3.UnitZ * Sheet.Y * Part,
                    new(0, from),
                    new(1, from + Part)
                );
        });
        return new($"Decal {Name}", node => node.Add(
                new MeshRenderer
                {
                    Mesh = ends,
                    Material = new()
                    {
                        Texture = marks,
                        Blend = Blend.Transparent,
                        Order = GroundOrder.Wear,
                    },
                }
            ));
    }

    private Color SurfaceAt(float u, float v)
    {
        // The distances are folded about the middle but the noise is taken at u and v, so the ends
        // match in layout and differ in grain.
        var (x, z) = Metres(u, v);
        var fine = Grain.Mottle(u, v, 64, 192, 3, seed: 5, fade: 0.9f);
        var rolled = Grain.Mottle(u, v, 12, 4, 3, seed: 11);
        var patches = Grain.Mottle(u, v, 6, 20, 4, seed: 17, fade: 0.7f);
        var edge = Grain.Ramp(Width / 2 - 0.5f, Width / 2, x) + Grain.Ramp(StumpsZ + 0.4f, HalfLength, z);
        var trodden = Grain.Ramp(5, 8, z);
        // With the noise at zero and away from the edges, Grassy gives 0.3 in the middle and 0.3 *
        // 0.4 = 0.12 beyond 8 m. Dusty has no grass, so only its edges turn green.
        var green =
            Grass * (1 + 0.7f * patches + 1.1f * rolled) * (1 - 0.6f * trodden)
            + 0.3f * edge
            + 0.25f * fine * (Grass + edge);
        // Noise within 0.04 of zero traces thin winding lines, which show only where patches runs
        // high.
        var crack =
            Cracks
            * Grain.Ramp(0.04f, 0, MathF.Abs(Grain.Mottle(u, v, 14, 70, 2, seed: 23)))
            * Grain.Ramp(-0.3f, 0.3f, patches);
        var colour = Color.Lerp(Soil, Green, green).Shade(1 + 0.05f * fine + 0.045f * rolled + 0.03f * patches - crack);
        // Even with the strongest noise, alpha reaches 0 by about 1.67 across and 12.39 along,
        // inside the sheet's 1.8 and 12.5, so no straight cut shows.
        var inside =
            Grain.Ramp(0.06f, -0.06f, x - Width / 2 + 0.05f * fine)
            * Grain.Ramp(0.3f, -0.3f, z - HalfLength + 0.3f * fine);
        return colour.WithAlpha(inside);
    }

    private Color MarksAt(float u, float v)
    {
        var (x, z) = Metres(u, v);
        float Patch(float atX, float atZ, float halfX, float halfZ) =>
            Grain.Ramp(1, 0.1f, new Vector2((x - atX) / halfX, (z - atZ) / halfZ).Length());
        var landing = Patch(0.7f, CreaseZ + 0.1f, 0.36f, 0.7f) + 0.8f * Patch(0.66f, StumpsZ + 0.2f, 0.3f, 0.6f);
        var followThrough = 0.62f * Patch(0.85f, 7.2f, 0.5f, 2f);
        var guard = 0.9f * Patch(0, CreaseZ + 0.15f, 0.6f, 0.6f);
        var scuffs = Grain.Mottle(u, v, 28, 130, 3, seed: 31, fade: 0.8f);
        var worn = MathF.Min(landing + followThrough + guard, 1);
        // Where worn is 0 the depth is 0 too, so the decal is clear outside the patches.
        var depth = Grain.Ramp(0.1f, 1.1f, worn * (0.8f + scuffs));
        // Wear sets the strongest cover: 0.8 for Dusty, 0.62 for Dead and 0.575 for Grassy.
        return Soil.Shade(0.62f + 0.2f * Grain.Blots(u, v, 90, 400)).WithAlpha(depth * (0.35f + 0.45f * Wear));
    }

    /// <summary>The distances from the middle of the pitch, across and along.</summary>
    private static (float X, float Z) Metres(float u, float v) =>
        (MathF.Abs(u - 0.5f) * Sheet.X, MathF.Abs(v - 0.5f) * Sheet.Y);
}
