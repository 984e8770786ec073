namespace Tarlons.Content;

/// <summary>Whether two sides' shirts can be told apart at a glance, by their main colours as the ground draws them.</summary>
public static class KitLikeness
{
    /// <summary>
    /// Shirts nearer than this in the Oklab space (black to white is 1) are taken for one side from the stands: a lime
    /// beside a yellow-green, or a red beside a crimson, is nearer.
    /// </summary>
    public const float LeastApart = 0.15f;

    public static bool LookAlike(Kit one, Kit other) => Apart(one, other) < LeastApart;

    public static float Apart(Kit one, Kit other)
    {
        var (a, b) = (Oklab(ShirtColour(one)), Oklab(ShirtColour(other)));
        return Vector3.Distance(a, b);
    }

    /// <summary>The main colour of a kit's shirt: its pattern's (the first for an unknown one), its hues turned.</summary>
    public static Color ShirtColour(Kit kit)
    {
        var pattern = Pattern.All.ElementAtOrDefault(kit.Pattern - 1) ?? Pattern.All[0];
        return Turned(pattern.Main, kit.Hue);
    }

    /// <summary>
    /// Turns a colour's hue by a share of the wheel, keeping its lightest and darkest channels, as the ground's shader
    /// does to a side's kit.
    /// </summary>
    public static Color Turned(Color rgb, float turn)
    {
        var high = MathF.Max(rgb.R, MathF.Max(rgb.G, rgb.B));
        var range = high - MathF.Min(rgb.R, MathF.Min(rgb.G, rgb.B));
        var spread = MathF.Max(range, 1e-5f);
        var sixths =
            high == rgb.R ? (rgb.G - rgb.B) / spread
            : high == rgb.G ? (rgb.B - rgb.R) / spread + 2
            : (rgb.R - rgb.G) / spread + 4;
        var at = sixths + turn * 6;
        return new(Channel(at), Channel(at + 4), Channel(at + 2), rgb.A);

        float Channel(float x)
        {
            var wrapped = x - 6 * MathF.Floor(x / 6);
            return high - range + range * Math.Clamp(MathF.Abs(wrapped - 3) - 1, 0, 1);
        }
    }

    /// <summary>Lightness and the two opponent axes, in which equal distances look about equally far apart.</summary>
    private static Vector3 Oklab(Color colour)
    {
        var (r, g, b) = (Linear(colour.R), Linear(colour.G), Linear(colour.B));
        var l = MathF.Cbrt(0.4122214708f * r + 0.5363325363f * g + 0.0514459929f * b);
        var m = MathF.Cbrt(0.2119034982f * r + 0.6806995451f * g + 0.1073969566f * b);
        var s = MathF.Cbrt(0.0883024619f * r + 0.2817188376f * g + 0.6299787005f * b);
        return new(
            0.2104542553f * l + 0.7936177850f * m - 0.0040720468f * s,
            1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s,
            0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s
        );
    }

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
