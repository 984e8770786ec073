using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Shapes;

namespace Tarlons.Content;

/// <summary>Hair as a shell over the skull. All lengths are centimetres.</summary>
/// <param name="Quiff">Extra height over the forehead.</param>
/// <param name="Sweep">Leans the bulk to one side of a parting.</param>
/// <param name="Tufts">Depth of the locks or curls.</param>
/// <param name="Fringe">Lowers the hairline in front; negative for a receding one.</param>
/// <param name="Nape">Lowers it behind.</param>
internal sealed record HairStyle(
    float Top,
    float Sides,
    float Quiff = 0,
    float Sweep = 0,
    float Tufts = 0,
    float Fringe = 0,
    float Nape = 0,
    float Ridge = 0
)
{
    /// <summary>The style that is too short to need a second form under a helmet.</summary>
    public const int Shaven = 5;

    public static readonly HairStyle[] All =
    [
        new(1.3f, 0.6f, Quiff: 0.7f, Tufts: 0.3f),
        new(1.4f, 0.35f, Quiff: 2.1f, Tufts: 0.35f),
        new(1.6f, 0.8f, Quiff: 0.9f, Sweep: 1, Tufts: 0.25f),
        new(2.3f, 1.3f, Quiff: 0.4f, Tufts: 0.8f, Fringe: 0.4f),
        new(0.25f, 0.2f, Fringe: -0.3f),
        new(0.8f, 0.25f, Quiff: 0.6f, Tufts: 0.45f, Ridge: 1.6f),
        new(1.5f, 1.3f, Quiff: 0.6f, Tufts: 0.4f, Nape: 3),
        new(1.5f, 0.5f, Quiff: 0.4f, Tufts: 0.55f, Fringe: 1.7f),
        new(0.9f, 0.6f, Sweep: -0.5f, Tufts: 0.15f, Fringe: -1.1f),
        new(1.8f, 0.3f, Quiff: 1.5f, Sweep: -1.1f, Tufts: 0.4f),
    ];

    // csharpier-ignore
    private static readonly Func<float, float> Hairline = Curve(
        (0, 16.3f), (28, 16.6f), (42, 16.4f), (52, 14), (62, 12), (70, 8.6f), (80, 8.6f), (86, 11.9f), (102, 11.7f),
        (116, 7), (140, 4.4f), (180, 3.8f));

    private static readonly float[] Bearings = BothWays(
        0,
        7,
        14,
        21,
        28,
        35,
        42,
        47,
        52,
        62,
        70,
        80,
        86,
        94,
        102,
        116,
        128,
        140,
        153,
        166,
        180
    );

    /// <summary>Pale strands, which the hair's colour darkens.</summary>
    public static Texture Strands { get; } = Texture.Computed("Hair", 256, 64, (u, v) =>
        {
            var strand = MathF.Sin(u * 390 + 2 * MathF.Sin(v * 7 + u * 44)) * MathF.Sin(u * 151 + v * 3);
            return Accessories.HairTone.Shade(0.9f + 0.13f * strand + 0.2f * v);
        });

    /// <summary>What shows of this style below a helmet or a hat.</summary>
    public HairStyle Covered => new(0.3f, MathF.Min(Sides, 0.6f), Nape: Nape);

    public void Add(Sculptor hair, HeadShape head)
    {
        // Flat facets cut corners, so the distant form stands further off.
        var clearance = hair.IsFine ? 0.1f : 0.45f;
        hair.Sheet(
            Bearings,
            [0, 0.03f, 0.09f, 0.17f, 0.27f, 0.38f, 0.5f, 0.62f, 0.74f, 0.87f, 1],
            (bearing, up) =>
            {
                var root = head.SkullAt(bearing, float.Lerp(EdgeAt(bearing), HeadShape.Crown, Degrees.Sin(up * 90)));
                return HeadShape.Lifted(root, clearance + Depth(root) * MathF.Sqrt(Ease(up, 0, 0.2f)));
            },
            (bearing, up, _) => new(0.5f + bearing / 360, up)
        );
    }

    private float EdgeAt(float bearing)
    {
        var round = MathF.Abs(Degrees.Delta(0, bearing));
        return Hairline(round) - Fringe * Ease(round, 55, 25) - Nape * Ease(round, 105, 140);
    }

    private float Depth(Vector3 root)
    {
        var onTop = Ease(root.Y, 13, 19);
        var locks =
            MathF.Sin(root.X * 1.5f + MathF.Sin(root.Z * 0.6f) * 1.5f) * MathF.Cos(root.Z * 0.55f + root.Y * 0.5f);
        return float.Lerp(Sides, Top, onTop)
            + Quiff * onTop * Bell(root.Z, 7, 4.5f) * Bell(root.X, 0, 5.5f)
            + onTop
                * (
                    MathF.Abs(Sweep) * 0.7f * Bell(root.X, Sweep * 2, 4)
                    - MathF.Abs(Sweep) * Bell(root.X, -Sweep * 4, 0.9f)
                )
            + Ridge * onTop * Bell(root.X, 0, 3.2f)
            + Tufts * locks * (0.3f + 0.7f * onTop);
    }
}
