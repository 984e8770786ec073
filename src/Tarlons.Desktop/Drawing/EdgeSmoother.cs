using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Copies a picture on to a target, no larger than itself, with its edges smoothed, in one pass.</summary>
internal sealed unsafe class EdgeSmoother : IDisposable
{
    private readonly ShaderProgram smooth = new("Screen.vert", "Smooth.frag");
    private readonly ShaderProgram smoothSameSize = new("Screen.vert", "Smooth.frag", "SAME_SIZE");
    private readonly uint noVertices = Rlgl.LoadVertexArray();

    public void Draw(RenderTarget picture, RenderTarget target) =>
        Draw(picture, target, filtered: (picture.Width, picture.Height) != (target.Width, target.Height));

    /// <param name="filtered">Looks the picture up filtered, as a larger one must be, rather than fetching its pixels.</param>
    internal void Draw(RenderTarget picture, RenderTarget target, bool filtered)
    {
        target.Bind();
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(noVertices);
        var program = filtered ? smooth : smoothSameSize;
        program.Use();
        program.SetTexture("map", 0, picture.Picture.Id);
        program.Set("texel", Vector2.One / new Vector2(picture.Width, picture.Height));
        Rlgl.DrawVertexArray(0, 3);
    }

    public void Dispose()
    {
        smooth.Dispose();
        smoothSameSize.Dispose();
        Rlgl.UnloadVertexArray(noVertices);
    }
}
