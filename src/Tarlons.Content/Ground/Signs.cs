/*
 * Paints lettered textures with SkiaSharp. Row lays brands side by side in one repeating strip,
 * and each Brand paints its own ground, emblem and name within the area it is given. Screen and
 * TwoLines make the big screen's pictures. Lettering goes through Write, which the coin's face in
 * Props uses too, so a change to its fitting shows on all of them. Logo is the exception: it is
 * fetched from Art whenever it is read.
 */
using SkiaSharp;

namespace Tarlons.Content;

/// <summary>All that is lettered round the ground: the invented sponsors and the big screen's pictures.</summary>
internal static class Signs
{
    private const uint Navy = 0xFF0B1530;
    private const uint Gold = 0xFFF6C544;
    private const uint White = 0xFFFFFFFF;
    private const int ScreenWidth = 768;
    private const int ScreenHeight = 432;

    /// <summary>
    /// The strips below pick brands by index as they are initialised, so this must stay above them,
    /// and reordering it changes which sponsors they show. Colours are written as alpha, red,
    /// green, blue.
    /// </summary>
    private static readonly Brand[] Brands =
    [
        new("QTX TARLONS", 0xFF14307A, Gold, Face.Display, 0),
        new("MANGOVIA", 0xFFFFA412, 0xFF5A1500, Face.BoldItalic, 12),
        new("ZENTRIQ AIR", 0xFF0C8FE0, White, Face.Display, 3),
        new("tuskola", 0xFFD91E36, White, Face.BoldItalic, 0),
        new("ORBIVANE", 0xFFF4F6FA, 0xFF15327F, Face.Bold, 6),
        new("KESTRAVO", 0xFF15161C, 0xFFFFE01A, Face.Display, 4),
        new("nimbuva", 0xFF6A22B8, White, Face.Bold, 5),
        new("VELDORA TEA", 0xFF00876A, White, Face.Condensed, 0),
    ];

    /// <summary>Every sponsor in a row, each four times as wide as high.</summary>
    public static Texture Boards { get; } = Row("Boards", 512, 128, Brands);

    /// <summary>The same on the long low displays of the balconies.</summary>
    public static Texture Ribbon { get; } =
        Row("Ribbon", 512, 64, [Brands[0], Brands[6], Brands[0], Brands[2], Brands[0], Brands[3]]);

    /// <summary>Pale, so that the boundary stands out from the grass and the boards.</summary>
    public static Texture Rope { get; } =
        Row("Rope", 512, 64, [Brands[4], Brands[4], Brands[0] with { Ground = Gold, Ink = Navy }]);

    public static Texture LeftScreenAd { get; } = Row("LeftScreenAd", 512, 256, [Brands[2]]);
    public static Texture RightScreenAd { get; } = Row("RightScreenAd", 512, 256, [Brands[1]]);
    public static Texture Backdrop { get; } = Screen("Backdrop", 0xFF1D3F9E);
    public static Texture Logo => Art.Get("DisplayContent/QTXlogo");
    /// <summary>
    /// TwoLines paints no ground behind the words.
    /// </summary>
    public static Texture Pending { get; } =
        Texture.Painted("Pending", ScreenWidth, ScreenHeight, canvas => TwoLines(canvas, "DECISION", "PENDING"));

    /// <summary>Writes a text as large as its capitals fit in a box, centred.</summary>
    public static void Write(SKCanvas canvas, string text, Face face, uint colour, SKRect box)
    {
        // Sized first so that a capital fills the box's height, then shrunk if too wide: a text
        // measuring 500 in a box of 400 is set at 0.8 of the size. It is never enlarged, and an
        // empty text keeps its size, since dividing by zero gives infinity here.
        using var font = Fonts.Font(face, box.Height / Fonts.CapHeight);
        font.Size *= MathF.Min(1, box.Width / font.MeasureText(text));
        using var ink = new SKPaint { Color = colour, IsAntialias = true };
        // The height passed is the baseline's, so it lies half a capital below the middle;
        // descenders hang lower still.
        canvas.DrawText(text, box.MidX, box.MidY + font.Size * Fonts.CapHeight / 2, SKTextAlign.Center, font, ink);
    }

    /// <summary>
    /// The width is that of one brand, so eight boards of 512 make a texture 4096 wide.
    /// </summary>
    private static Texture Row(string name, int width, int height, Brand[] brands) =>
        Texture.Painted(
            name,
            width * brands.Length,
            height,
            canvas =>
            {
                for (var i = 0; i < brands.Length; i++)
                    brands[i].Paint(canvas, SKRect.Create(i * width, 0, width, height));
            },
            repeats: true
        );

    private static void TwoLines(SKCanvas canvas, string first, string second)
    {
        // The two boxes are 114 high and 28 apart, centred together on the screen's height.
        Write(canvas, first, Face.Display, Gold, new(90, 88, ScreenWidth - 90, 202));
        Write(canvas, second, Face.Display, White, new(90, 230, ScreenWidth - 90, 344));
    }

    private static Texture Screen(string name, uint glow) => Texture.Painted(name, ScreenWidth, ScreenHeight, canvas =>
        {
            // The gradient's radius is 614 but a corner is only 441 from the centre, so the glow
            // never fades wholly to navy.
            var centre = new SKPoint(ScreenWidth / 2, ScreenHeight / 2);
            using var light = SKShader.CreateRadialGradient(
                centre,
                ScreenWidth * 0.8f,
                [glow, Navy],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = light };
            canvas.DrawPaint(paint);
            // Eighteen faint wedges of 10 degrees with equal gaps. Their radius of 600 carries
            // them past the corners, which hides their round ends.
            using var ray = new SKPaint { Color = 0x14FFFFFF, IsAntialias = true };
            for (var angle = 0; angle < 360; angle += 20)
                canvas.DrawArc(SKRect.Create(centre.X - 600, centre.Y - 600, 1200, 1200), angle, 10, true, ray);
        });

    /// <param name="Spokes">Of the emblem before the name; 0 for none.</param>
    private sealed record Brand(string Name, uint Ground, uint Ink, Face Face, int Spokes)
    {
        public void Paint(SKCanvas canvas, SKRect area)
        {
            using var paint = new SKPaint { Color = Ground };
            canvas.DrawRect(area, paint);
            // Height limits the lettering on long strips, width on squarer ones: a 512 by 128
            // board gives about 72, a 512 by 256 screen about 77.
            var height = MathF.Min(area.Height * 0.56f, area.Width * 0.15f);
            var text = new SKRect(
                area.Left + area.Width * 0.08f,
                area.MidY - height / 2,
                area.Right - area.Width * 0.08f,
                area.MidY + height / 2
            );
            if (Spokes > 0)
            {
                // The emblem is a square as high as the lettering. Moving only the left edge then
                // narrows the name's box, leaving a gap of a fifth of that height.
                PaintEmblem(canvas, SKRect.Create(text.Left, text.Top, height, height));
                text.Left += height * 1.2f;
            }
            Write(canvas, Name, Face, Ink, text);
        }

        private void PaintEmblem(SKCanvas canvas, SKRect box)
        {
            using var paint = new SKPaint { Color = Ink, IsAntialias = true };
            // Each blade fills 250/360 of its share of the circle: three blades sweep 83 degrees
            // and leave gaps of 37.
            for (var spoke = 0; spoke < Spokes; spoke++)
                canvas.DrawArc(box, spoke * 360f / Spokes - 70, 250f / Spokes, true, paint);
            // The hub is cut out by painting over the blades in the ground's colour, so it must
            // come after them.
            paint.Color = Ground;
            canvas.DrawCircle(box.MidX, box.MidY, box.Width * 0.2f, paint);
        }
    }
}
