namespace Tarlons.Content;

/// <summary>The small curves that figures are modelled with.</summary>
internal static class Shapes
{
    /// <summary>Bearing 0 is straight ahead and 90 the figure's left, which is on the right of one who faces him.</summary>
    public static Vector3 Toward(float bearing, float rise = 0) =>
        new(-Degrees.Sin(bearing) * Degrees.Cos(rise), Degrees.Sin(rise), Degrees.Cos(bearing) * Degrees.Cos(rise));

    /// <summary>Eases from 0 at one value to 1 at another.</summary>
    public static float Ease(float value, float from, float to) =>
        Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, value));

    /// <summary>1 at the centre, fading to about a third at one spread from it.</summary>
    public static float Bell(float value, float centre, float spread) =>
        MathF.Exp(-(value - centre) * (value - centre) / (spread * spread));

    /// <summary>A smooth curve through points listed from left to right.</summary>
    public static Func<float, float> Curve(params (float At, float Value)[] points)
    {
        var spline = new Spline([.. points.Select(p => p.At)], [.. points.Select(p => new[] { p.Value })]);
        return at =>
        {
            Span<float> value = stackalloc float[1];
            spline.Sample(at, value);
            return value[0];
        };
    }

    /// <summary>The texture coordinates of a point of a square <see cref="Sketch"/>.</summary>
    public static Vector2 OnSheet(float x, float y) => new(x / 100, 1 - y / 100);
}
