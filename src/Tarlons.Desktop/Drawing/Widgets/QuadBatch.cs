using Raylib_cs;
using Color = Tarlons.Engine.Color;

namespace Tarlons.Desktop;

/// <summary>Sends quads to Raylib's batch, in pixels with y up. A draw call ends only when the texture or the clip changes.</summary>
internal sealed class QuadBatch
{
    private Area window;
    private Area clip;
    private uint texture;

    public void Begin(int width, int height) => clip = window = new Area(default, new(width, height));

    public void End()
    {
        ClipTo(window);
        Flush();
    }

    public void Use(Texture2D picture)
    {
        if (texture == picture.Id)
            return;
        if (texture != 0)
            Rlgl.End();
        Rlgl.SetTexture(texture = picture.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    public void ClipTo(Area area)
    {
        if (area == clip)
            return;
        Flush();
        clip = area;
        if (area == window)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    /// <summary>Every four make a quad.</summary>
    public void Corner(Vector2 pixel, Vector2 uv, Color color)
    {
        var (red, green, blue, alpha) = color.ToBytes();
        Rlgl.Color4ub(red, green, blue, alpha);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(pixel.X, window.Max.Y - pixel.Y);
    }

    /// <summary>Draws what is waiting. A texture must be chosen again afterwards.</summary>
    public void Flush()
    {
        if (texture != 0)
            Rlgl.End();
        Rlgl.SetTexture(texture = 0);
        Rlgl.DrawRenderBatchActive();
    }
}
