namespace Tarlons.Desktop;

/// <summary>The lights that fall on what one camera sees, scaled so that a white floor under the sun stays just white.</summary>
internal readonly record struct Light(
    Vector3 Sky,
    Vector3 Ground,
    Vector3 ToSun,
    Vector3 Sun,
    Vector3 ToFill,
    Vector3 Fill,
    bool CastsShadows
)
{
    private const float SunStrength = 0.68f;
    private const float FillStrength = 0.2f;

    private static readonly Vector3 SkyTint = new(0.72f, 0.77f, 0.86f);
    private static readonly Vector3 GroundTint = new(0.56f, 0.58f, 0.5f);

    /// <summary>What falls on level ground in full sun: the surface shader's light on a face that looks straight up.</summary>
    public Vector3 OnLevel => Sky + Sun * Math.Clamp(ToSun.Y * 0.87f + 0.13f, 0, 1) + Fill * MathF.Max(ToFill.Y, 0);

    public static Light On(View view)
    {
        var ambient = Atmosphere.Current.Ambient.ToRgb();
        var (sun, fill) = (Choose(view.Camera, isFill: false), Choose(view.Camera, isFill: true));
        var overShoulder = Vector3.Normalize(view.Up * 0.6f - view.Right * 0.4f - view.Forward);
        return new(
            ambient * SkyTint,
            ambient * GroundTint,
            -sun?.Node.Forward ?? overShoulder,
            (sun?.Color.ToRgb() * sun?.Intensity ?? Vector3.One) * SunStrength,
            -fill?.Node.Forward ?? default,
            (fill?.Color.ToRgb() * fill?.Intensity ?? default) * FillStrength,
            CastsShadows: sun is not null
        );
    }

    private static Sun? Choose(Camera camera, bool isFill) =>
        World
            .Current.Live<Sun>()
            .Where(sun => sun.IsFill == isFill && (sun.LayerMask & camera.LayerMask) != 0)
            .MinBy(sun => BitOperations.PopCount((uint)(sun.LayerMask ^ camera.LayerMask)));
}

internal static class ShaderColours
{
    public static Vector3 ToRgb(this Color colour) => new(colour.R, colour.G, colour.B);

    public static Vector4 ToRgba(this Color colour) => new(colour.R, colour.G, colour.B, colour.A);
}
