using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>
/// The sun's shadows in one view. The casters are parted by their depth into bands, nearest first, each with a map of
/// its own fitted round its casters alone, so that a close-up's shadows are as fine as its figures however far the
/// rest of the field stands; the farthest band takes all that is left. Each caster is drawn into one map, and each
/// surface reads the map of the casters at its own depth. The maps lie side by side in one depth texture, so a view
/// clears, fills and binds one texture however many bands it has.
/// </summary>
internal sealed unsafe class SunShadows : IDisposable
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

    private readonly int size;
    private readonly uint frame = Rlgl.LoadFramebuffer();
    private readonly ShadowMap[] maps;
    private readonly List<float> farthest = [];
    private readonly List<int> firsts = [];
    private readonly List<DrawItem> byDepth = [];
    private readonly List<DrawItem> band = [];

    /// <param name="size">The side of each band's map, in texels.</param>
    public SunShadows(int size)
    {
        this.size = size;
        GpuLoads.Target();
        Depth = Rlgl.LoadTextureDepth(size * MostBands, size, false);
        Rlgl.FramebufferAttach(frame, Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableTexture(Depth);
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        maps = [.. Enumerable.Range(0, MostBands).Select(slot => new ShadowMap(size, slot, MostBands))];
    }

    /// <summary>The depth texture that holds every band's map.</summary>
    public uint Depth { get; }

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
        Part();
        // Only the maps in use are cleared.
        Rlgl.EnableFramebuffer(frame);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, size * farthest.Count, size);
        Gl.Clear(Gl.DepthBufferBit);
        Rlgl.DisableScissorTest();
        for (var i = 0; i < farthest.Count; i++)
        {
            band.Clear();
            band.AddRange(
                CollectionsMarshal.AsSpan(byDepth)[firsts[i]..(i + 1 < firsts.Count ? firsts[i + 1] : byDepth.Count)]
            );
            maps[i].Draw(band, view, toSun, painter);
        }
    }

    /// <summary>Where each band begins among the casters in depth order, and how far it reaches.</summary>
    private void Part()
    {
        farthest.Clear();
        firsts.Clear();
        for (var next = 0; next < byDepth.Count; )
        {
            var reach =
                farthest.Count == MostBands - 1
                    ? float.PositiveInfinity
                    : MathF.Max(byDepth[next].Depth, LeastBandDepth) * BandSpan;
            firsts.Add(next);
            while (next < byDepth.Count && byDepth[next].Depth <= reach)
                next++;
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

    public void Dispose() => Rlgl.UnloadFramebuffer(frame);
}
