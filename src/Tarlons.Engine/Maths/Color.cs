/*
 * Holds a colour as four floats, builds it from bytes, hex or hue, and turns it back into bytes.
 * Arithmetic does not clamp, so products and shades may leave 0..1 on the way; only ToBytes brings
 * each channel back into range.
 */
namespace Tarlons.Engine;

/// <summary>A colour with channels in 0..1 and straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1f) =>
        Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255).WithAlpha(alpha);

    /// <summary>Hue, saturation and value all run from 0 to 1.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        // Each channel is the same trapezoid over the hue circle, shifted by its offset. Hue 1/3
        // becomes 2 of 6: red and blue fall to 0 while green, offset by 4, wraps to 0 and reaches
        // 1. Repeat lets hues outside 0..1 wrap round.
        float Channel(float offset) =>
            value * Maths.Lerp(1f, Maths.Clamp01(MathF.Abs(Maths.Repeat(hue * 6f + offset, 6f) - 3f) - 1f), saturation);
        return new(Channel(0f), Channel(4f), Channel(2f));
    }

    /// <summary>
    /// Colour and alpha move separately, so White halfway to Clear is half grey as well as half
    /// transparent.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Faded(float factor) => this with { A = A * factor };

    /// <summary>Lighter above 1, darker below; alpha is kept.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Rounding instead of truncating lets a colour made by Bytes return the same bytes; clamping
    /// first keeps the cast from overflowing.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255f);
}
