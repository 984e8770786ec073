/*
 * Turns a label's fitted glyphs into textured quads in the shared batch, which the caller has
 * already begun and clipped. An upright label at the canvas scale gets rasters of its own size,
 * set on whole pixels. A scaled, turned or very large one gets rasters from a coarse ladder of
 * sizes, stretched to fit by a transform.
 */
namespace Tarlons.Desktop;

/// <summary>Draws labels: pixel for pixel when they stand still and upright, and from a near size when scaled or turned.</summary>
internal sealed class TextPainter(QuadBatch batch, GlyphAtlas atlas)
{
    private const float LargestRaster = 240;

    /// <summary>The ratio between the sizes that a scaling label passes through.</summary>
    private const float SizeStep = 1.25f;

    private static readonly Color ShadowColor = Color.Hex(0x030714, 0.5f);
    private static readonly Vector2[] ShadowOffsets = [new(-1, 0.5f), new(1, 0.5f), new(-0.5f, -1.5f), new(1, -2)];

    public void Draw(Label label, in PlacedWidget widget)
    {
        var glyphs = label.FitTo(widget.Size).Glyphs;
        var alpha = widget.Alpha * label.Alpha;
        batch.Use(atlas.Picture);
        // Every shadow goes down before the first letter, so none falls on a neighbouring glyph.
        // Squaring alpha thins shadows faster than text: at 0.5 they get 0.25.
        if (label.Shadowed)
            foreach (var offset in ShadowOffsets)
            foreach (var glyph in glyphs)
                Draw(
                    glyph with
                    {
                        Position = glyph.Position + offset,
                    },
                    widget.ToScreen,
                    ShadowColor.Faded(alpha * alpha)
                );
        foreach (var glyph in glyphs)
            Draw(glyph, widget.ToScreen, (glyph.Glyph.Color ?? label.Color.WithAlpha(1)).Faded(alpha));
    }

    private void Draw(PlacedGlyph placed, Matrix3x2 toScreen, Color color)
    {
        var (glyph, scale) = (placed.Glyph, Canvas.Scale);
        var pen = Vector2.Transform(placed.Position, toScreen);
        var isPlain =
            Vector2.Distance(toScreen.X, new(scale, 0)) + Vector2.Distance(toScreen.Y, new(0, scale)) < 0.002f;
        if (isPlain && glyph.Size * scale <= LargestRaster)
        {
            // Splits the pen into a whole pixel and a phase that picks the raster: with 4 phases,
            // 10.3 would round to 41, pixel 10 and phase 1.
            var (pixel, phase) = Math.DivRem((int)MathF.Round(pen.X * GlyphAtlas.Phases), GlyphAtlas.Phases);
            var size = MathF.Round(glyph.Size * scale * 4) / 4;
            var entry = atlas.Get(glyph.Face, glyph.CodePoint, size, phase);
            Quad(entry, Matrix3x2.CreateTranslation(pixel, MathF.Round(pen.Y)), color);
            return;
        }
        var shown = Math.Clamp(glyph.Size * Math.Max(toScreen.X.Length(), toScreen.Y.Length()), 4, LargestRaster);
        // Rounds up to a power of 1.25, so a growing label passes through few rasters: 20 gives
        // 1.25^14, about 22.7.
        var raster = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(shown, SizeStep)));
        var transform = Matrix3x2.CreateScale(glyph.Size / raster) * toScreen;
        // The product still carries the widget's origin, so the glyph's own place replaces it.
        transform.Translation = pen;
        Quad(atlas.Get(glyph.Face, glyph.CodePoint, raster, 0), transform, color);
    }

    private void Quad(GlyphAtlas.Entry entry, Matrix3x2 transform, Color color)
    {
        foreach (var corner in ShapePainter.Corners)
            batch.Corner(Vector2.Transform(entry.Pixels.At(corner), transform), entry.Uv.At(corner), color);
    }
}
