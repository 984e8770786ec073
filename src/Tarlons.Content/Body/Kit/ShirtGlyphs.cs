using SkiaSharp;

namespace Tarlons.Content;

/// <summary>The letters and digits of shirts: a square grid, filled from the bottom left, each glyph in a block of its own width.</summary>
public static class ShirtGlyphs
{
    public const string Keys = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const int GridSize = 6;
    public const int BlockHeight = 80;
    public const int BlockBottom = 8;

    private const int Cell = 96;
    private const float Edge = 3;

    // csharpier-ignore
    /// <summary>The first pixel column of each block inside its cell.</summary>
    public static IReadOnlyList<int> Starts { get; } =
    [
        19, 23, 22, 22, 25, 25, 22, 22, 36, 27, 22, 25, 15, 23, 22, 23, 20, 20,
        22, 22, 22, 21, 9, 20, 19, 25, 25, 29, 25, 24, 24, 24, 24, 24, 24, 24,
    ];

    // csharpier-ignore
    public static IReadOnlyList<int> Widths { get; } =
    [
        50, 45, 45, 45, 40, 40, 45, 45, 20, 35, 45, 40, 58, 45, 46, 45, 46, 50,
        45, 45, 50, 50, 72, 50, 50, 41, 40, 35, 40, 40, 40, 40, 40, 40, 40, 40,
    ];

    public static Texture Atlas { get; } = Texture.Painted("ShirtGlyphs", GridSize * Cell, GridSize * Cell, Paint);

    // White with a dark edge reads on every pattern.
    private static void Paint(SKCanvas canvas)
    {
        using var font = Fonts.Font(Face.Bold, 78);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(22, 24, 30),
            IsStroke = true,
            StrokeWidth = 2 * Edge - 1,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var (glyph, key) in Keys.Index())
        {
            using var outline = font.GetTextPath(key.ToString(), SKPoint.Empty);
            var bounds = outline.TightBounds;
            var squeeze = Math.Min(1, (Widths[glyph] - 2 * Edge) / bounds.Width);
            var middle = glyph % GridSize * Cell + Starts[glyph] + Widths[glyph] / 2f;
            var baseline = (GridSize - glyph / GridSize) * Cell - BlockBottom - 14;
            outline.Transform(SKMatrix.CreateScaleTranslation(squeeze, 1, middle - bounds.MidX * squeeze, baseline));
            canvas.DrawPath(outline, edge);
            canvas.DrawPath(outline, fill);
        }
    }
}
