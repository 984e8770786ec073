using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Tarlons.Engine.Color;

namespace Tarlons.Desktop;

/// <summary>
/// Gathers quads in pixels with y up, and draws them from a buffer of its own: one upload for the whole of a frame's
/// widgets, and a draw call each time the texture or the clip changes.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    private const int FirstQuads = 4096;

    private readonly ShaderProgram program = new("Widget.vert", "Widget.frag");
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly List<Run> runs = [];
    private Vertex[] vertices = new Vertex[4 * FirstQuads];
    private uint vertexBuffer;
    private uint indexBuffer;
    private int quadsHeld;
    private int count;
    private Area window;
    private Area clip;
    private uint texture;

    public QuadBatch() => Allocate(FirstQuads);

    public void Begin(int width, int height) => clip = window = new Area(default, new(width, height));

    public void End()
    {
        Flush();
        ClipTo(window);
    }

    public void Use(Texture2D picture) => texture = picture.Id;

    public void ClipTo(Area area) => clip = area;

    /// <summary>Every four make a quad.</summary>
    public void Corner(Vector2 pixel, Vector2 uv, Color color) => Corner(pixel, uv, color, default, default);

    /// <inheritdoc cref="Corner(Vector2, Vector2, Color)"/>
    /// <param name="shape">Where the corner lies from the shape's centre, and the shape's size, as the shader reads them.</param>
    /// <param name="profile">How the shader cuts the quad to its shape: see <see cref="ShapeKind"/>.</param>
    public void Corner(Vector2 pixel, Vector2 uv, Color color, Vector4 shape, Vector4 profile)
    {
        if (count == vertices.Length)
            Array.Resize(ref vertices, 2 * vertices.Length);
        if (count % 4 == 0 && (runs.Count == 0 || runs[^1].Texture != texture || runs[^1].Clip != clip))
            runs.Add(new(texture, clip, count / 4));
        var (red, green, blue, alpha) = color.ToBytes();
        vertices[count++] = new(pixel, uv, (uint)(red | green << 8 | blue << 16 | alpha << 24), shape, profile);
    }

    /// <summary>Draws what is waiting.</summary>
    public void Flush()
    {
        if (count >= 4)
            Draw();
        count = 0;
        runs.Clear();
    }

    public void Dispose()
    {
        program.Dispose();
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private void Draw()
    {
        var quads = count / 4;
        if (quads > quadsHeld)
            Allocate(Math.Max(quads, 2 * quadsHeld));
        Rlgl.DrawRenderBatchActive();
        program.Use();
        program.Set("size", window.Max);
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* first = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, quads * 4 * sizeof(Vertex), 0);
        for (var i = 0; i < runs.Count; i++)
        {
            var (picture, area, from) = runs[i];
            var to = i + 1 < runs.Count ? runs[i + 1].FirstQuad : quads;
            if (picture == 0 || to <= from)
                continue;
            Scissor(area);
            program.SetTexture("map", 0, picture);
            Gl.DrawElements(Gl.Triangles, 6 * (to - from), Gl.UnsignedInt, 6 * from * sizeof(int));
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private void Scissor(Area area)
    {
        if (area == window)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void Allocate(int quads)
    {
        if (quadsHeld > 0)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            Rlgl.UnloadVertexBuffer(indexBuffer);
        }
        quadsHeld = quads;
        Rlgl.EnableVertexArray(array);
        var room = new Vertex[4 * quads];
        fixed (Vertex* first = room)
            vertexBuffer = Rlgl.LoadVertexBuffer(first, room.Length * sizeof(Vertex), true);
        Rlgl.SetVertexAttribute(0, 2, Gl.Float, false, sizeof(Vertex), 0);
        Rlgl.SetVertexAttribute(1, 2, Gl.Float, false, sizeof(Vertex), 2 * sizeof(float));
        Rlgl.SetVertexAttribute(2, 4, Gl.UnsignedByte, true, sizeof(Vertex), 4 * sizeof(float));
        Rlgl.SetVertexAttribute(3, 4, Gl.Float, false, sizeof(Vertex), 5 * sizeof(float));
        Rlgl.SetVertexAttribute(4, 4, Gl.Float, false, sizeof(Vertex), 9 * sizeof(float));
        for (uint attribute = 0; attribute < 5; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
        // Each quad is two triangles of its corners in order.
        var indices = new int[6 * quads];
        for (var quad = 0; quad < quads; quad++)
        {
            ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
            for (var i = 0; i < 6; i++)
                indices[6 * quad + i] = 4 * quad + corners[i];
        }
        fixed (int* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(int), false);
        Rlgl.DisableVertexArray();
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color, Vector4 Shape, Vector4 Profile);

    /// <summary>Quads from the first on that share a texture and a clip.</summary>
    private readonly record struct Run(uint Texture, Area Clip, int FirstQuad);
}
