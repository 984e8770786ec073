namespace Tarlons.Desktop;

/// <summary>
/// The sun's shadows in one view. Where the casters nearest the eye stand much nearer than the rest, they have a map
/// of their own, fitted round them alone, so that a close-up's shadows are as fine as its figures; the others share
/// a second. Each caster is drawn into one map, and each surface reads the map of the casters at its own depth.
/// </summary>
internal sealed class SunShadows(ShadowMap near, ShadowMap far) : IDisposable
{
    /// <summary>Casters this many times farther than the nearest are too small to be worth a coarser map.</summary>
    private const float DepthSpan = 8;

    /// <summary>Casters up to this many times the nearest one's depth share its map.</summary>
    private const float NearSpan = 2.5f;

    private const float LeastNearDepth = 4;

    private readonly List<DrawItem> farCasters = [];
    private bool split;
    private float nearDepth;

    /// <summary>The map of every caster when there is one map, else of the nearest casters.</summary>
    public ShadowMap Near => near;

    /// <summary>The map of the casters beyond the nearest, when there is one.</summary>
    public ShadowMap? Far => split ? far : null;

    /// <summary>Keeps the casters that matter to the view and draws them into their maps.</summary>
    public void Draw(List<DrawItem> casters, View view, Vector3 toSun, SurfacePainter painter)
    {
        var nearest = MathF.Max(casters.Min(caster => caster.Depth), LeastNearDepth);
        casters.RemoveAll(caster => caster.Depth > nearest * DepthSpan);
        nearDepth = nearest * NearSpan;
        farCasters.Clear();
        farCasters.AddRange(casters.Where(caster => caster.Depth > nearDepth));
        split = farCasters.Count > 0 && farCasters.Count < casters.Count;
        if (split)
        {
            casters.RemoveAll(caster => caster.Depth > nearDepth);
            far.Draw(farCasters, view, toSun, painter);
        }
        near.Draw(casters, view, toSun, painter);
    }

    /// <summary>The map that a surface at this depth reads.</summary>
    public ShadowMap For(float depth) => split && depth > nearDepth ? far : near;

    public void Dispose()
    {
        near.Dispose();
        far.Dispose();
    }
}
