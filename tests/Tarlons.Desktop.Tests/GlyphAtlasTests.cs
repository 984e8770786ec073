using Raylib_cs;

namespace Tarlons.Desktop.Tests;

/// <summary>These use the graphics of a hidden window, so they need a display; test.sh provides one.</summary>
public sealed class GlyphAtlasTests
{
    /// <summary>
    /// Once the atlas is full it starts again over the glyphs it held. What the filter reaches just outside a new
    /// glyph must then be clear, or an old glyph's ink shows as faint dashes above and below it.
    /// </summary>
    [Fact]
    public void A_glyph_placed_after_the_atlas_starts_again_has_nothing_of_the_old_ones_around_it()
    {
        var stained = Darkroom.OnWindowThread(() =>
        {
            using var batch = new QuadBatch();
            using var atlas = new GlyphAtlas(batch);
            var corner = atlas.Get(Face.Display, '8', 200, 0).Uv;
            var started = Enumerable
                .Range(1, 5000)
                .Select(step => atlas.Get(Face.Display, '8', 200 + step / 4f, 0).Uv)
                .Any(uv => uv.Min.X == corner.Min.X && uv.Max.Y == corner.Max.Y);
            Assert.True(started, "the atlas never filled");
            var small = atlas.Get(Face.Display, '1', 40, 0);
            return InkAround(atlas.Picture, small.Uv);
        });
        Assert.Equal(0, stained);
    }

    // The rows just above and below a glyph's place, and the columns just beside it.
    private static int InkAround(Texture2D picture, Area uv)
    {
        var image = Raylib.LoadImageFromTexture(picture);
        try
        {
            var (left, right) = ((int)MathF.Round(uv.Min.X * image.Width), (int)MathF.Round(uv.Max.X * image.Width));
            var (top, bottom) = ((int)MathF.Round(uv.Max.Y * image.Height), (int)MathF.Round(uv.Min.Y * image.Height));
            var ink = 0;
            foreach (var y in (int[])[top - 1, bottom])
                for (var x = Math.Max(0, left - 1); x <= Math.Min(image.Width - 1, right); x++)
                    if (y >= 0 && y < image.Height && Raylib.GetImageColor(image, x, y).A > 8)
                        ink++;
            return ink;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
