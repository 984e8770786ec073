/*
 * Wraps Raylib's render texture so that a picture and the window can be drawn to alike. A
 * framebuffer id of 0 stands for the window, and Bind branches on it. Copies of the struct share
 * one framebuffer, so only one of them should be disposed.
 */
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Somewhere to draw: a picture on the graphics card, or the window.</summary>
internal readonly unsafe struct RenderTarget : IDisposable
{
    private readonly RenderTexture2D texture;

    public RenderTarget(int width, int height)
    {
        GpuLoads.Target();
        texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
    }

    private RenderTarget(RenderTexture2D texture) => this.texture = texture;

    /// <summary>
    /// Built afresh at each call, so the size is the window's current one; the id is left at 0.
    /// </summary>
    public static RenderTarget Window =>
        new(
            new RenderTexture2D
            {
                Texture = new() { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() },
            }
        );

    public Texture2D Picture => texture.Texture;
    public int Width => Picture.Width;
    public int Height => Picture.Height;

    /// <summary>Sends all drawing here, with Raylib's 2D calls counting pixels from the top left.</summary>
    public void Bind()
    {
        if (texture.Id == 0)
            Raylib.EndTextureMode();
        else
            Raylib.BeginTextureMode(texture);
    }

    public byte[] ReadPixels()
    {
        // Reading takes from the bound framebuffer, and this target stays bound afterwards. Rows
        // come bottom first.
        Bind();
        var pixels = new byte[Width * Height * 4];
        fixed (byte* first = pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, first);
        return pixels;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(texture);
}
