using System.Diagnostics;
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Draws a world: cameras into their textures, cameras on the screen, the pages, then cameras over the pages.</summary>
internal sealed class WorldRenderer : IPhotographer, IDisposable
{
    /// <summary>Above this height a picture has pixels enough without being drawn at twice the size.</summary>
    private const int TallestDoubled = 1200;

    private readonly TextureCache textures = new();
    private readonly EdgeSmoother smoother = new();
    private readonly GpuCache<(int Width, int Height), RenderTarget> drafts = new(
        size => new(size.Width, size.Height),
        draft => draft.Dispose(),
        idleFrames: 10
    );
    private readonly EdgeJudge edges = new();
    private readonly SurfacePainter painter;
    private readonly CameraRenderer cameras;
    private readonly WidgetRenderer widgets;

    public WorldRenderer()
    {
        painter = new(textures);
        cameras = new(painter);
        widgets = new(textures);
    }

    /// <summary>Whether the high level may spend freely. The software driver cannot afford it in real time.</summary>
    public bool HasPowerToSpare { get; set; } = !Gl.IsSoftware();

    /// <summary>Whether the last frame's level smooths edges where the frame rate allows it.</summary>
    private bool offeredSmoothing;

    private bool IsFine => HasPowerToSpare && Quality.Level == QualityLevel.High;

    /// <summary>Draws with no smoothing whatever the judge says, for a picture to set beside a smoothed one.</summary>
    public bool LeavesEdgesRough { get; set; }

    private bool IsSmoothed => !LeavesEdgesRough && Quality.Level > QualityLevel.Low && edges.Smooths;

    public FrameCost Draw(World world, RenderTarget target)
    {
        using var scope = world.Enter();
        var sent = GpuLoads.Sent;
        painter.Cost = default;
        textures.Fine = HasPowerToSpare;
        textures.Preload(world);
        offeredSmoothing = Quality.Level > QualityLevel.Low;
        var live = world.Live<Camera>().OrderBy(camera => camera.Order).ToLookup(camera => camera.TargetTexture);
        foreach (var sharing in live)
            if (sharing.Key is { } texture)
                DrawCameras([.. sharing], textures.TargetFor(texture, sharing.All(camera => camera.IsInset)));
        DrawCameras([.. live[null].Where(camera => !camera.OverWidgets)], target);

        PrepareForRaylib(target);
        widgets.Draw(world, target.Width, target.Height);
        foreach (var camera in live[null].Where(camera => camera.OverWidgets))
            cameras.Draw(camera, target, IsFine, HasPowerToSpare);
        PrepareForRaylib(target);

        textures.EndFrame();
        painter.EndFrame();
        drafts.EndFrame();
        Quality.Shortfall = Shortfall();
        return painter.Cost with { Smoothed = IsSmoothed, Loads = GpuLoads.Sent - sent };
    }

    // Rough edges asked for by a picture are no shortfall of the level.
    private QualityShortfall Shortfall() =>
        Quality.Level switch
        {
            > QualityLevel.Low when !edges.Smooths => QualityShortfall.SlowFrames,
            QualityLevel.High when !HasPowerToSpare => QualityShortfall.NoGraphicsCard,
            _ => QualityShortfall.None,
        };

    /// <summary>Tells how long the last frame took, from the start of its step to its present.</summary>
    public void Timed(TimeSpan frame)
    {
        if (offeredSmoothing)
            edges.Record(frame);
    }

    public Texture Photograph(Camera camera, int width, int height)
    {
        using var scope = camera.Node.World.Enter();
        using var film = new RenderTarget(width, height);
        textures.Fine = HasPowerToSpare;
        DrawCameras([camera], film);
        var pixels = film.ReadPixels();
        PrepareForRaylib(RenderTarget.Window);
        return new(camera.Node.Name, width, height, () => pixels);
    }

    public void Dispose()
    {
        widgets.Dispose();
        cameras.Dispose();
        painter.Dispose();
        drafts.Dispose();
        smoother.Dispose();
        textures.Dispose();
    }

    private void DrawCameras(List<Camera> inOrder, RenderTarget target)
    {
        var smoothed = IsSmoothed;
        var scale = IsFine && target.Height <= TallestDoubled ? 2 : 1;
        var draft = smoothed ? drafts[(target.Width * scale, target.Height * scale)] : target;
        // Whatever lies under the last camera that fills the target is never seen.
        var first = inOrder.FindLastIndex(camera =>
            camera.Clear == CameraClear.Background && camera.Viewport == Viewport.Full
        );
        if (first < 0)
        {
            draft.Bind();
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
        }
        foreach (var camera in inOrder.Skip(first))
            cameras.Draw(camera, draft, IsFine, HasPowerToSpare);
        if (smoothed)
            Smooth(draft, target);
    }

    // Once in a while the pass is timed on its own, between two waits for the card, for the judge to weigh.
    private unsafe void Smooth(RenderTarget draft, RenderTarget target)
    {
        if (!edges.TimesPass)
        {
            smoother.Draw(draft, target);
            return;
        }
        Gl.Finish();
        var watch = Stopwatch.StartNew();
        smoother.Draw(draft, target);
        Gl.Finish();
        edges.RecordPass(watch.Elapsed);
    }

    private static void PrepareForRaylib(RenderTarget target)
    {
        target.Bind();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }
}
