/*
 * Defines the numbered beards and gives each a texture and a mesh recipe. The texture is a flat
 * map of the jaw, painted from path patches with bearing across and height up. Add lays a lifted
 * copy of the head's surface and reads the map back through its texture coordinates, so Span,
 * Bottom, Top and the canvas size have to change together.
 */
using static Tarlons.Content.Shapes;

namespace Tarlons.Content;

/// <summary>A beard: a see-through shell over the jaw, on which its outline is painted.</summary>
/// <param name="Depth">Centimetres at the chin.</param>
/// <param name="Density">Below 1 the skin shows through.</param>
/// <param name="Patches">One side of it: x is the bearing in tens of degrees, y is centimetres down from the head bone.</param>
internal sealed record BeardStyle(float Depth, float Density, params string[] Patches)
{
    private const float Span = 96;
    private const float Bottom = -2;
    private const float Top = 10;

    private const string Moustache = "M-0.1 -4.7L0.5 -4.85Q1.9 -4.7 2.5 -3.4L2.2 -3.45Q1.2 -3.95 -0.1 -3.8Z";
    private const string Handlebar =
        "M-0.1 -4.8L0.6 -4.95Q2 -4.8 2.6 -3.9L3.2 -4.3Q3 -3.2 2.2 -3.4Q1.2 -3.85 -0.1 -3.7Z";
    private const string Corners = "M2 -4.2Q3 -3.8 3.3 -1.5L3.6 1L2.4 1Q2.7 -2 2.3 -3.4Z";
    /// <summary>
    /// The lower edge, at 2.5, runs off the canvas, which ends at 2, so no blurred border shows
    /// under the chin.
    /// </summary>
    private const string Chin = "M-0.1 -1Q2 -0.9 2.9 -1.7Q3.9 0 4.2 2.5H-0.1Z";
    private const string Tuft = "M-0.1 -2H0.6L0.3 -0.6H-0.1Z";
    private const string Strap = "M-0.1 -0.4Q4 -0.3 5.6 -2.4Q7 -4.5 7.1 -9.4H8Q8.6 -4 8.8 -1L8 2.5H-0.1Z";
    private const string Cheeks =
        "M-0.1 -1.5Q2.2 -1.2 2.4 -3.4L2.2 -4.4Q4 -4.3 5.4 -5.6Q6.8 -7 7 -9.4H8.1Q8.8 -5 9.2 -2L9 2.5H-0.1Z";

    /// <summary>
    /// The position sets the number in the template path, the first being Beard_1, so reordering
    /// changes which beard a number gives.
    /// </summary>
    public static readonly BeardStyle[] All =
    [
        new(0, 0.42f, Cheeks, Moustache),
        new(0.45f, 1, Cheeks, Moustache, Tuft),
        new(0.25f, 1, Moustache, Corners, Chin, Tuft),
        new(0, 1, Moustache),
        new(0.2f, 0.95f, Strap, Moustache, Tuft),
        new(1.2f, 1, Cheeks, Handlebar, Tuft),
        new(0.3f, 0.95f, Chin, Tuft),
        new(0.1f, 0.72f, Cheeks, Moustache, Tuft),
        new(0, 1, Handlebar, Tuft),
        new(0.5f, 1, Strap, Corners, Moustache, Chin),
    ];

    public Texture Texture { get; } = Texture.Painted("Beard", 384, 240, canvas =>
        {
            // Puts the head bone at (192, 200). The patch point (4, -5), 40 degrees round and 5 cm
            // up, lands on pixel (272, 100), which Add reaches as (0.708, 0.583).
            canvas.Translate(192, 20 * Top);
            canvas.Scale(20);
            var sheet = new Sketch(canvas, 0);
            using var thinning = new SkiaSharp.SKPaint { ColorF = new(1, 1, 1, Density) };
            // Thins the patches together as one layer; thinned one by one, they would show darker
            // where they overlap.
            canvas.SaveLayer(thinning);
            foreach (var patch in Patches)
                sheet.Mirrored(() =>
                    sheet.Fill(patch, Accessories.HairTone.Shade(0.9f), blur: 0.08f + 0.25f * (1 - Density))
                );
            canvas.Restore();
        });

    /// <summary>
    /// Reuses the head's own grid, so the shell follows its facets. A Depth of 1.2 lifts the fine
    /// chin by 0.08 + 1.2 = 1.28 cm at height -1, and the bulk is gone by 95 degrees.
    /// </summary>
    public void Add(Sculptor beard, HeadShape head) =>
        beard.Sheet(
            [.. HeadShape.Bearings.Where(bearing => MathF.Abs(bearing) <= 100)],
            [.. HeadShape.Heights.Where(height => height <= Top)],
            (bearing, height) =>
                HeadShape.Lifted(
                    head.At(bearing, height),
                    (beard.IsFine ? 0.08f : 0.3f)
                        + Depth * Ease(height, 2 + MathF.Abs(bearing) / 15, -1) * Ease(MathF.Abs(bearing), 95, 60)
                ),
            (bearing, height, _) => new(0.5f + bearing / (2 * Span), Maths.InverseLerp(Bottom, Top, height))
        );
}
