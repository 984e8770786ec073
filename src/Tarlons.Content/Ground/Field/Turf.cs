namespace Tarlons.Content;

/// <summary>The grass: a mown check over the whole field, and a fine grain for when the lens comes close.</summary>
internal static class Turf
{
    /// <summary>The match dims the grass to this grey, so the texture is brighter than it is seen.</summary>
    public static readonly Color Tint = Color.Bytes(168, 168, 168);

    private const float Span = 2 * (Bowl.StandRadius + 1);
    private const float MowerWidth = 2 * Wicket.Width;
    private const float SquareHalfWidth = 3.5f * Wicket.Width;
    private const float SquareHalfLength = 13.5f;

    private static readonly Color Lush = new(0.40f, 0.70f, 0.24f);
    private static readonly Color Dry = new(0.60f, 0.76f, 0.32f);
    private static readonly Color Rested = new(0.72f, 0.78f, 0.42f);

    public static Texture Checked { get; } = Texture.Computed("Checked", 1024, 1024, MownAt);

    public static Texture Blades { get; } = Texture.Computed("Blades", 512, 512, BladesAt, repeats: true);

    public static Mesh Mesh { get; } =
        Mesh.Build(mesh =>
        {
            // In rings, because haze is worked out at the corners.
            const int Rings = 6;
            for (var ring = 0; ring < Rings; ring++)
                mesh.Arc(0, 360, 40, new(Span / 2 * ring / Rings, 0), new(Span / 2 * (ring + 1) / Rings, 0));
            mesh.Edit(0, vertex =>
                vertex with
                {
                    Uv = new Vector2(vertex.Position.X, vertex.Position.Z) / Span + new Vector2(0.5f),
                }
            );
        });

    public static Material Material() =>
        new()
        {
            Texture = Checked,
            Color = Tint,
            // Drawn out along the pitch, the way that the broadcast lens foreshortens it.
            Detail = new(Blades, new(Span / 5, Span / 11)),
            Order = GroundOrder.Grass,
        };

    private static Color MownAt(float u, float v)
    {
        float x = (u - 0.5f) * Span,
            z = (v - 0.5f) * Span;
        var radius = MathF.Sqrt(x * x + z * z);
        var grass = Color.Lerp(Lush, Dry, 0.3f + 0.3f * Grain.Mottle(u, v, 12, 12, 4) + RunUpWear(x, z));
        var inPlay = Grain.Ramp(Bowl.RopeRadius + 0.6f, Bowl.RopeRadius + 0.2f, radius);
        var mown = 1 + inPlay * (0.062f * Stripe(z) + 0.034f * Stripe(x + Wicket.Width / 2)) - 0.1f * (1 - inPlay);
        var onSquare = Grain.Ramp(
            0.15f,
            -0.15f,
            MathF.Max(MathF.Abs(x) - SquareHalfWidth, MathF.Abs(z) - SquareHalfLength)
        );
        return onSquare > 0 ? Color.Lerp(grass.Shade(mown), SquareAt(x, u, v, grass), onSquare) : grass.Shade(mown);
    }

    // The strips beside the one in use have each had a different time to grow back.
    private static Color SquareAt(float x, float u, float v, Color grass)
    {
        ReadOnlySpan<float> rest = [0.3f, 0.3f, 0.7f, 0.3f, 0.4f, 0.36f, 0.62f, 0.25f, 0.25f];
        var strip = (int)MathF.Round(x / Wicket.Width) + rest.Length / 2;
        return Color.Lerp(grass, Rested, rest[strip] + 0.16f * Grain.Mottle(u, v, 256, 64, 2, seed: 9));
    }

    private static float RunUpWear(float x, float z) =>
        0.4f * Grain.Ramp(2.4f, 0.6f, MathF.Abs(x)) * Grain.Ramp(32, 12, MathF.Abs(z));

    private static float Stripe(float metres) => Math.Clamp(MathF.Sin(metres * MathF.PI / MowerWidth) * 12, -1, 1);

    private static Color BladesAt(float u, float v)
    {
        var shade =
            0.032f * Grain.Mottle(u, v, 16, 16, 5, seed: 3, fade: 1.2f)
            + 0.05f * (Grain.At((int)(u * 512), (int)(v * 512)) - 0.5f);
        return new(0.5f + shade * 1.15f, 0.5f + shade * 0.85f, 0.5f + shade);
    }
}
