using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Copies a picture on to a target, no larger than itself, with its edges smoothed, in one pass.</summary>
internal sealed unsafe class EdgeSmoother : IDisposable
{
    private readonly ShaderProgram smooth = new("Screen.vert", "Smooth.frag");
    private readonly uint noVertices = Rlgl.LoadVertexArray();

    public void Draw(RenderTarget picture, RenderTarget target)
    {
        target.Bind();
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(noVertices);
        smooth.Use();
        smooth.SetTexture("map", 0, picture.Picture.Id);
        smooth.Set("texel", Vector2.One / new Vector2(picture.Width, picture.Height));
        Rlgl.DrawVertexArray(0, 3);
    }

    public void Dispose()
    {
        smooth.Dispose();
        Rlgl.UnloadVertexArray(noVertices);
    }
}
