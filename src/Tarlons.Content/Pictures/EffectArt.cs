/*
 * Builds a backdrop, a colour wheel and several white shapes as named textures. `All` pairs each
 * name and pixel size with a drawing; the wheel alone hands over a method that makes raw bytes,
 * computed pixel by pixel. The drawings use coordinates for a sheet 100 high, whose width follows
 * from the pixel proportions.
 */
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>Backgrounds, and white lights to be tinted.</summary>
internal static class EffectArt
{
    private const int WheelPixels = 384;

    public static IEnumerable<Texture> All() =>
        [
            Draw("Backdrop", 1280, 720, Backdrop),
            Draw("Effects/Streaks", 512, 384, Streaks),
            Draw("Effects/Rays", 512, 512, Rays),
            Draw("Effects/Glow", 256, 256, sheet => sheet.Fill(Circle(50, 50, 27), Color.White, blur: 9)),
            Draw("Effects/Shine", 128, 256, sheet => sheet.Fill("M24-20H44L26 120H6Z", Ink.White(0.7f), blur: 3)),
            Draw("Effects/Sparkle", 128, 128, sheet => sheet.Fill(Star(50, 50, 48, 0.2f, 4), Color.White)),
            new("ColourWheel", WheelPixels, WheelPixels, ColourWheel),
        ];

    /// <summary>Hue goes round it; it is white at the centre, and darkens towards the rim.</summary>
    private static byte[] ColourWheel()
    {
        const float FullestAt = 0.66f;
        const float Radius = WheelPixels / 2f;
        var pixels = new byte[WheelPixels * WheelPixels * 4];
        for (var at = 0; at < pixels.Length; at += 4)
        {
            // `at / 4` is the pixel's index, counted row by row. The added half measures from
            // pixel centres, so the first pixel lies at (-191.5, -191.5) from the middle.
            var point = new Vector2(at / 4 % WheelPixels, at / 4 / WheelPixels) + new Vector2(0.5f - Radius);
            var reach = point.Length() / Radius;
            // Stays at 1 out to 0.66 of the radius, then falls evenly to 0.15 at the rim: a reach
            // of 0.83 gives 0.575.
            var value = 1 - 0.85f * Maths.Clamp01((reach - FullestAt) / (1 - FullestAt));
            // The alpha is the distance left to the rim in pixels, so it drops from 1 to 0 over
            // the last pixel, which softens the edge, and is negative in the corners.
            var color = Color.Hsv(MathF.Atan2(point.Y, point.X) / MathF.Tau, reach / FullestAt, value);
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = color
                .WithAlpha(Radius - point.Length())
                .ToBytes();
        }
        return pixels;
    }

    private static void Rays(Sketch sheet)
    {
        const int Count = 14;
        // Each wedge spans about 14 degrees and the step is about 25.7, which leaves gaps of
        // nearly 12 between rays.
        for (var ray = 0; ray < Count; ray++)
            sheet.At(
                50,
                50,
                1,
                () => sheet.Fill("M0 0L-6-49H6Z", new Ink(Color.White.WithAlpha(0), Color.White)),
                ray * 360f / Count
            );
    }

    // A little of the ground shows through.
    private static void Backdrop(Sketch sheet)
    {
        // The sheet is about 177.8 by 100 in drawing units, so this runs past all four edges.
        sheet.Fill(Rect(-1, -1, 180, 102), new Ink(Color.Hex(0x11224D, 0.9f), Color.Hex(0x070E22, 0.96f)));
        sheet.Fill(Circle(140, -10, 90), Ink.Glow(Color.Hex(0x2F63D6, 0.22f)));
        var band = new Ink(Color.Hex(0x6FA0FF, 0.06f), Color.Hex(0x6FA0FF, 0.01f));
        sheet.Fill("M124 0h26l-36 100h-26ZM154 0h7l-36 100h-7ZM165 0h1.5l-36 100h-1.5ZM14 0h9l-36 100h-9Z", band);
    }

    private static void Streaks(Sketch sheet) =>
        sheet.Fill(
            "M92 0h50l-40 100h-50ZM78 0h9l-40 100h-9ZM72 0h2l-40 100h-2Z",
            new Ink(Color.White.WithAlpha(0.13f), Color.White.WithAlpha(0))
        );
}
