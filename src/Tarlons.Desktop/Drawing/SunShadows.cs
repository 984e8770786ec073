namespace Tarlons.Desktop;

/// <summary>
/// The sun's shadows in one view. The casters are parted by their depth into bands, nearest first, each with a map of
/// its own fitted round its casters alone, so that a close-up's shadows are as fine as its figures however far the
/// rest of the field stands; the farthest band takes all that is left. Each caster is drawn into one map, and each
/// surface reads the map of the casters at its own depth.
/// </summary>
internal sealed class SunShadows(Func<ShadowMap> newMap) : IDisposable
{
    /// <summary>Casters this many times farther than the nearest are too small to be worth a coarser map.</summary>
    private const float DepthSpan = 8;

    /// <summary>Casters up to this many times the depth of a band's nearest share its map.</summary>
    private const float BandSpan = 2.2f;

    private const int MostBands = 3;

    /// <summary>A band reaches at least <see cref="BandSpan"/> times this depth, in metres.</summary>
    private const float LeastBandDepth = 1;

    /// <summary>Far casters are dropped by their depth against the nearest one's, or this, in metres.</summary>
    private const float LeastNearDepth = 4;

    private readonly List<ShadowMap> maps = [];
    private readonly List<float> farthest = [];
    private readonly List<DrawItem> byDepth = [];
    private readonly List<DrawItem> band = [];

    /// <summary>How many maps this view has.</summary>
    public int Count => farthest.Count;

    /// <summary>The maps of this view, nearest first.</summary>
    public ShadowMap this[int band] => maps[band];

    /// <summary>Keeps the casters that matter to the view and draws them into their maps.</summary>
    public void Draw(List<DrawItem> casters, View view, Vector3 toSun, SurfacePainter painter)
    {
        var nearest = casters.Min(caster => caster.Depth);
        casters.RemoveAll(caster => caster.Depth > MathF.Max(nearest, LeastNearDepth) * DepthSpan);
        byDepth.Clear();
        byDepth.AddRange(casters);
        byDepth.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        farthest.Clear();
        for (var next = 0; next < byDepth.Count; )
        {
            var reach =
                farthest.Count == MostBands - 1
                    ? float.PositiveInfinity
                    : MathF.Max(byDepth[next].Depth, LeastBandDepth) * BandSpan;
            band.Clear();
            while (next < byDepth.Count && byDepth[next].Depth <= reach)
                band.Add(byDepth[next++]);
            if (maps.Count == farthest.Count)
                maps.Add(newMap());
            maps[farthest.Count].Draw(band, view, toSun, painter);
            farthest.Add(next < byDepth.Count ? reach : float.PositiveInfinity);
        }
    }

    /// <summary>The map that a surface at this depth reads.</summary>
    public ShadowMap For(float depth)
    {
        for (var i = 0; i < farthest.Count - 1; i++)
            if (depth <= farthest[i])
                return maps[i];
        return maps[farthest.Count - 1];
    }

    public void Dispose()
    {
        foreach (var map in maps)
            map.Dispose();
    }
}
