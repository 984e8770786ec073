using System.Text.Json;

namespace Tarlons.Desktop;

/// <summary>The switches of the surface shader. Each set is compiled apart, so a surface pays only for what it uses.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Textured = 1 << 1,
    Hued = 1 << 2,
    Printed = 1 << 3,
    PrintedTwice = 1 << 4,
    Detailed = 1 << 5,
    Cutout = 1 << 6,
    SeeThrough = 1 << 7,
    Lit = 1 << 8,
    Glossy = 1 << 9,
    DoubleSided = 1 << 10,
    Shadowed = 1 << 11,
    SoftShadows = 1 << 12,

    /// <summary>For the shadow map.</summary>
    DepthOnly = 1 << 13,

    /// <summary>A plate that darkens the level ground under it by its shadows.</summary>
    Dimming = 1 << 14,

    /// <summary>Level ground, whose light is the same all over it and worked out once for the view.</summary>
    Level = 1 << 15,
}

internal static class SurfaceShaders
{
    /// <param name="shadows">How lit surfaces take shadows in this view.</param>
    public static SurfaceFeatures FeaturesOf(in DrawItem item, SurfaceFeatures shadows)
    {
        var material = item.Material;
        var lighting =
            SurfaceFeatures.Lit
            | SurfaceFeatures.Level.If(item.IsGround)
            | shadows
            | SurfaceFeatures.Glossy.If(material.Gloss > 0)
            | SurfaceFeatures.DoubleSided.If(material.DoubleSided);
        return lighting.If(!material.Unlit)
            | SurfaceFeatures.Skinned.If(item.Pose is not null)
            | SurfaceFeatures.Textured.If((item.Picture ?? material.Texture) is not null)
            | SurfaceFeatures.Hued.If(material.Hue != 0)
            | SurfaceFeatures.Printed.If(material.Print.Texture is not null)
            | SurfaceFeatures.PrintedTwice.If(material.SecondPrint.Texture is not null)
            | SurfaceFeatures.Detailed.If(material.Detail.Texture is not null && Quality.Level > QualityLevel.Low)
            | SurfaceFeatures.Cutout.If(material.Blend == Blend.Cutout)
            | SurfaceFeatures.SeeThrough.If(item.IsSeeThrough);
    }

    public static SurfaceFeatures If(this SurfaceFeatures features, bool condition) =>
        condition ? features : SurfaceFeatures.None;

    public static ShaderProgram Compile(SurfaceFeatures features) =>
        new(
            "Surface.vert",
            features.HasFlag(SurfaceFeatures.DepthOnly) ? "Depth.frag" : "Surface.frag",
            Enum.GetValues<SurfaceFeatures>()
                .Where(feature => (features & feature) != 0)
                .Select(feature => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()))
                .Append($"MAX_BONES {SkinnedMeshRenderer.MaxBones}")
        );
}
