using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Copies a picture on to a target, no larger than itself, with its edges smoothed.</summary>
internal sealed unsafe class EdgeSmoother : IDisposable
{
    private readonly ShaderProgram mark = new("Screen.vert", "MarkEdges.frag");
    private readonly ShaderProgram smooth = new("Screen.vert", "Smooth.frag");
    private readonly uint noVertices = Rlgl.LoadVertexArray();

    public void Draw(RenderTarget picture, RenderTarget target)
    {
        target.Bind();
        Gl.Clear(Gl.DepthBufferBit);
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(noVertices);
        foreach (var pass in (ReadOnlySpan<ShaderProgram>)[mark, smooth])
        {
            pass.Use();
            pass.SetTexture("map", 0, picture.Picture.Id);
            pass.Set("texel", Vector2.One / new Vector2(picture.Width, picture.Height));
            Rlgl.DrawVertexArray(0, 3);
        }
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        mark.Dispose();
        smooth.Dispose();
        Rlgl.UnloadVertexArray(noVertices);
    }
}
