namespace Tarlons.Desktop;

/// <summary>
/// What has been sent to the graphics card on this thread, counted so that a frame can say what it loaded: a slow
/// frame is most often one that did such work.
/// </summary>
public readonly record struct GpuLoads(int Textures, int Meshes, int Programs, int Targets, int Glyphs)
{
    [ThreadStatic]
    private static GpuLoads sent;

    /// <summary>Everything sent from this thread so far.</summary>
    public static GpuLoads Sent => sent;

    public bool IsNone => this == default;

    internal static void Texture() => sent = sent with { Textures = sent.Textures + 1 };

    internal static void Mesh() => sent = sent with { Meshes = sent.Meshes + 1 };

    internal static void Program() => sent = sent with { Programs = sent.Programs + 1 };

    internal static void Target() => sent = sent with { Targets = sent.Targets + 1 };

    internal static void Glyph() => sent = sent with { Glyphs = sent.Glyphs + 1 };

    public static GpuLoads operator -(GpuLoads after, GpuLoads before) =>
        new(
            after.Textures - before.Textures,
            after.Meshes - before.Meshes,
            after.Programs - before.Programs,
            after.Targets - before.Targets,
            after.Glyphs - before.Glyphs
        );

    public override string ToString() =>
        $"textures {Textures}, meshes {Meshes}, programs {Programs}, targets {Targets}, glyphs {Glyphs}";
}
