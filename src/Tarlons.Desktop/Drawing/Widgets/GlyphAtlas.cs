using Raylib_cs;
using SkiaSharp;

namespace Tarlons.Desktop;

/// <summary>
/// Glyphs rasterised at the very size they are shown, packed in shelves on one texture. It also holds a white
/// patch, so that plates and text share a draw call. When it is full it starts again.
/// </summary>
internal sealed unsafe class GlyphAtlas(QuadBatch batch) : IDisposable
{
    /// <summary>A glyph is rasterised at this many positions within a pixel, which keeps small text evenly spaced.</summary>
    public const int Phases = 4;

    private const int Side = 2048;
    private const int WhitePatch = 4;
    private const int Margin = 2;

    /// <summary>
    /// Clear texels written round each glyph's place, outside it: the atlas starts again over the glyphs it held, and
    /// the filter, which reaches a little past a glyph's edge, would bring their ink in as faint dashes.
    /// </summary>
    private const int Ring = 1;

    public static readonly Vector2 White = new(WhitePatch / 2f / Side);

    private readonly Dictionary<(Face, int CodePoint, float Size, int Phase), Entry> entries = [];
    private Texture2D picture;
    private int left = WhitePatch,
        top,
        shelfHeight = WhitePatch;

    public Texture2D Picture => picture.Id != 0 ? picture : picture = Create();

    public Entry Get(Face face, int codePoint, float size, int phase)
    {
        var key = (face, codePoint, size, phase);
        if (!entries.TryGetValue(key, out var entry))
            entries[key] = entry = Rasterise(face, char.ConvertFromUtf32(codePoint), size, (float)phase / Phases);
        return entry;
    }

    public void Dispose() => Raylib.UnloadTexture(picture);

    private static Texture2D Create()
    {
        var texture = new Texture2D
        {
            Width = Side,
            Height = Side,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        texture.Id = Rlgl.LoadTexture(null, Side, Side, texture.Format, 1);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        fixed (uint* white = Enumerable.Repeat(uint.MaxValue, WhitePatch * WhitePatch).ToArray())
            Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, WhitePatch, WhitePatch), white);
        return texture;
    }

    private Entry Rasterise(Face face, string glyph, float size, float shift)
    {
        GpuLoads.Glyph();
        using var font = Fonts.Font(face, size);
        using var outline = font.GetTextPath(glyph, new SKPoint(shift, 0));
        var bounds = SKRectI.Inflate(SKRectI.Ceiling(outline.Bounds, outwards: true), Margin, Margin);
        var (width, height) = (bounds.Width + 2 * Ring, bounds.Height + 2 * Ring);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Translate(Ring - bounds.Left, Ring - bounds.Top);
            canvas.DrawPath(outline, paint);
        }
        foreach (ref var pixel in new Span<uint>((void*)bitmap.GetPixels(), width * height))
            pixel |= 0x00FFFFFF;

        var ringed = Reserve(width, height);
        Raylib.UpdateTextureRec(Picture, ringed, (void*)bitmap.GetPixels());
        var place = new Rectangle(ringed.X + Ring, ringed.Y + Ring, bounds.Width, bounds.Height);
        return new Entry(
            new Area(new(bounds.Left, -bounds.Bottom), new(bounds.Right, -bounds.Top)),
            new Area(
                new Vector2(place.X, place.Y + place.Height) / Side,
                new Vector2(place.X + place.Width, place.Y) / Side
            )
        );
    }

    private Rectangle Reserve(int width, int height)
    {
        if (left + width > Side)
            (left, top, shelfHeight) = (0, top + shelfHeight, 0);
        if (top + height > Side)
        {
            batch.Flush();
            batch.Use(Picture);
            entries.Clear();
            (left, top, shelfHeight) = (WhitePatch, 0, WhitePatch);
        }
        shelfHeight = Math.Max(shelfHeight, height);
        left += width;
        return new Rectangle(left - width, top, width, height);
    }

    /// <summary>Its pixels from the pen's position, y up, and the texture coordinates of the same two corners.</summary>
    public readonly record struct Entry(Area Pixels, Area Uv);
}
