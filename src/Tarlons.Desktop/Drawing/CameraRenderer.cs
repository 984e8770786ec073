/*
 * Draws a view in a fixed order: gather the meshes, fill a shadow map if anything casts into the
 * view, then clear and paint the camera's rectangle of the target. The draw list and shadow maps
 * are kept between calls, so one renderer draws one view at a time.
 */
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Draws one camera's view on a target: shadows first, then its viewport.</summary>
internal sealed unsafe class CameraRenderer(SurfacePainter painter) : IDisposable
{
    private readonly DrawList list = new();
    private readonly GpuCache<int, SunShadows> shadowMaps = new(size => new(size), map => map.Dispose());

    /// <param name="powerToSpare">False under a software driver, where an inset leaves its shadows out.</param>
    public void Draw(Camera camera, RenderTarget target, bool fine, bool powerToSpare)
    {
        var (x, y, width, height) = PixelsOf(camera.Viewport, target);
        // An empty rectangle shows nothing, and a height of zero would spoil the aspect ratio
        // below.
        if (width <= 0 || height <= 0)
            return;
        var view = new View(camera, (float)width / height);
        var light = Light.On(view);
        var wantsShadows =
            light.CastsShadows
            && Quality.Shadows
            && Quality.Level > QualityLevel.Low
            && (powerToSpare || !camera.IsInset);
        // A null direction leaves Casters empty, which skips the shadow map below.
        list.Gather(view, wantsShadows ? light.ToSun : null);

        // Raylib batches its own drawing; sending it now keeps it under the state and target it
        // was meant for.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        var shadows = list.Casters.Count > 0 ? shadowMaps[fine ? 2048 : 1024] : null;
        shadows?.Draw(list.Casters, view, light.ToSun, painter);

        target.Bind();
        Rlgl.Viewport(x, y, width, height);
        // Clearing ignores the viewport but obeys the scissor, so without it an inset would wipe
        // the picture around it.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        Clear(camera);
        Rlgl.DisableScissorTest();
        painter.Draw(list.Visible, view, light, shadows, softShadows: fine);
        Rlgl.DisableDepthTest();
    }

    public void Dispose() => shadowMaps.Dispose();

    private static void Clear(Camera camera)
    {
        var (red, green, blue, alpha) = camera.Background.ToBytes();
        Rlgl.ClearColor(red, green, blue, alpha);
        Gl.Clear(camera.Clear == CameraClear.Background ? Gl.ColorBufferBit | Gl.DepthBufferBit : Gl.DepthBufferBit);
    }

    private static (int X, int Y, int Width, int Height) PixelsOf(Viewport viewport, RenderTarget target) =>
        (
            Maths.RoundToInt(viewport.X * target.Width),
            Maths.RoundToInt(viewport.Y * target.Height),
            Maths.RoundToInt(viewport.Width * target.Width),
            Maths.RoundToInt(viewport.Height * target.Height)
        );
}
