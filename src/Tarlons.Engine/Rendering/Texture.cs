using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarlons.Engine;

/// <summary>
/// A picture: four bytes a pixel (red, green, blue, straight alpha), rows from the bottom. Its pixels are made when
/// first read, so a world that is never drawn never pays for them.
/// </summary>
public sealed class Texture
{
    // Null for a picture that starts blank and is drawn into: its pixels can only ever be made once.
    private readonly Func<byte[]>? paint;
    private readonly Lock making = new();
    private byte[]? pixels;

    public Texture(string name, int width, int height, Func<byte[]>? makePixels = null)
    {
        (Name, Width, Height, paint) = (name, width, height, makePixels);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; init; }
    public byte[] Pixels
    {
        get
        {
            if (pixels is { } made)
                return made;
            lock (making)
                return pixels ??= paint?.Invoke() ?? new byte[Width * Height * 4];
        }
    }

    /// <summary>
    /// Lets go of pixels that can be painted again just as they are, as once the graphics card has its own copy: a
    /// picture that has been drawn once need not be kept twice. Pixels that were written to stay.
    /// </summary>
    public void LetGoOfPixels()
    {
        if (paint is not null && Version == 0)
            lock (making)
                pixels = null;
    }

    /// <summary>Rises with every change, so a copy on the graphics card knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A picture painted on a clear canvas whose y, as usual in painting, runs down from the top.</summary>
    public static Texture Painted(string name, int width, int height, Action<SKCanvas> paint, bool repeats = false) =>
        new(name, width, height, () => Paint(width, height, paint)) { Repeats = repeats };

    /// <summary>A picture worked out pixel by pixel, from u and v between 0 and 1. Rows are shared among threads.</summary>
    public static Texture Computed(
        string name,
        int width,
        int height,
        Func<float, float, Color> colorAt,
        bool repeats = false
    ) => new(name, width, height, () => Compute(width, height, colorAt)) { Repeats = repeats };

    /// <summary>A picture file from outside; null when it is none, or unreasonably large.</summary>
    public static Texture? Decode(string name, byte[] file)
    {
        const int LargestSide = 4096;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } info)
            return null;
        return Painted(name, info.Width, info.Height, canvas =>
        {
            using var image = SKImage.FromEncodedData(file);
            if (image is not null)
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        });
    }

    public Color GetPixel(int x, int y)
    {
        var at = IndexOf(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return Color.Bytes(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= Width || (uint)y >= Height)
            return;
        var at = IndexOf(x, y);
        (Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]) = color.ToBytes();
        MarkChanged();
    }

    /// <summary>To be called after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>The picture the right way up, for painting into another.</summary>
    public SKImage ToImage() => SKImage.FromPixelCopy(InfoFor(Width, Height), FlipRows(Pixels, Width * 4));

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] ToJpeg() => Encode(SKEncodedImageFormat.Jpeg, 75);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = ToImage();
        using var file = image.Encode(format, quality);
        return file.ToArray();
    }

    private int IndexOf(int x, int y) => (y * Width + x) * 4;

    private static SKImageInfo InfoFor(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static byte[] Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(InfoFor(width, height).WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear();
        paint(surface.Canvas);
        // Read straight into the pixels kept, and turned over there, so that no other copy is made.
        var pixels = new byte[width * height * 4];
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(InfoFor(width, height), pinned.AddrOfPinnedObject(), width * 4, 0, 0);
        }
        finally
        {
            pinned.Free();
        }
        FlipRowsInPlace(pixels, width * 4);
        return pixels;
    }

    private static void FlipRowsInPlace(Span<byte> rows, int rowBytes)
    {
        Span<byte> row = rowBytes <= 16384 ? stackalloc byte[rowBytes] : new byte[rowBytes];
        for (int top = 0, bottom = rows.Length - rowBytes; top < bottom; top += rowBytes, bottom -= rowBytes)
        {
            rows.Slice(top, rowBytes).CopyTo(row);
            rows.Slice(bottom, rowBytes).CopyTo(rows.Slice(top, rowBytes));
            row.CopyTo(rows.Slice(bottom, rowBytes));
        }
    }

    private static byte[] Compute(int width, int height, Func<float, float, Color> colorAt)
    {
        var bytes = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            for (int x = 0, at = y * width * 4; x < width; x++, at += 4)
                (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = colorAt(
                        (x + 0.5f) / width,
                        (y + 0.5f) / height
                    )
                    .ToBytes();
        });
        return bytes;
    }

    private static byte[] FlipRows(ReadOnlySpan<byte> rows, int rowBytes)
    {
        var flipped = new byte[rows.Length];
        for (var at = 0; at < rows.Length; at += rowBytes)
            rows.Slice(at, rowBytes).CopyTo(flipped.AsSpan(rows.Length - at - rowBytes));
        return flipped;
    }
}
