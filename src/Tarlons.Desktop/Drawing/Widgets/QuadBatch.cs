using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Tarlons.Engine.Color;

namespace Tarlons.Desktop;

/// <summary>
/// Gathers quads in pixels with y up, and draws them from a buffer of its own: one upload for the whole of a frame's
/// widgets, and a draw call each time the texture, the clip or the form of the shader changes.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    private const int FirstQuads = 4096;

    /// <summary>The form of the shader that cuts every kind of shape and reads the texture.</summary>
    private const int AnyForm = 0;

    /// <summary>
    /// From this many pixels on, a quad is drawn by the form of the shader made for its kind of shape alone, which
    /// leaves out the others' arithmetic and, on the white patch, the texture: the software driver works out every
    /// branch of a shader for every pixel. Smaller quads share the form that does everything, and so their draw calls,
    /// each of which costs that driver about what ten thousand pixels do.
    /// </summary>
    public static float LeastOwnFormPixels { get; set; } = 32768;

    // Each form draws what the one for any shape draws, bit for bit.
    private readonly ShaderProgram[] forms = [new("Widget.vert", "Widget.frag"), .. OwnForms()];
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
    public void Corner(Vector2 pixel, Vector2 uv, Color color) =>
        Corner(pixel, uv, color, default, default, textured: true);

    /// <inheritdoc cref="Corner(Vector2, Vector2, Color)"/>
    /// <param name="shape">Where the corner lies from the shape's centre, and the shape's size, as the shader reads them.</param>
    /// <param name="profile">How the shader cuts the quad to its shape: see <see cref="ShapeKind"/>.</param>
    /// <param name="textured">False where the texture coordinates are those of the atlas's white patch.</param>
    public void Corner(Vector2 pixel, Vector2 uv, Color color, Vector4 shape, Vector4 profile, bool textured)
    {
        if (count == vertices.Length)
            Array.Resize(ref vertices, 2 * vertices.Length);
        var (red, green, blue, alpha) = color.ToBytes();
        vertices[count++] = new(pixel, uv, (uint)(red | green << 8 | blue << 16 | alpha << 24), shape, profile);
        if (count % 4 == 0)
            EndQuad((ShapeKind)profile.Z, textured);
    }

    private void EndQuad(ShapeKind kind, bool textured)
    {
        var first = count - 4;
        var (across, down) = (
            vertices[first + 2].Position - vertices[first].Position,
            vertices[first + 3].Position - vertices[first + 1].Position
        );
        var pixels = Math.Abs(across.X * down.Y - across.Y * down.X) / 2;
        var form = pixels >= LeastOwnFormPixels ? OwnForm(kind, textured) : AnyForm;
        // A form that does not read the texture shares its run whatever texture is in use.
        var run = new Run(form == AnyForm || textured ? texture : 0, clip, form, first / 4);
        if (runs.Count == 0 || runs[^1] with { FirstQuad = run.FirstQuad } != run)
            runs.Add(run);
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
        Array.ForEach(forms, form => form.Dispose());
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
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* first = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, quads * 4 * sizeof(Vertex), 0);
        // Only what changes from one run to the next is told to the driver.
        var (used, bound, clipped) = ((ShaderProgram?)null, 0u, (Area?)null);
        for (var i = 0; i < runs.Count; i++)
        {
            var (picture, area, form, from) = runs[i];
            var to = i + 1 < runs.Count ? runs[i + 1].FirstQuad : quads;
            var readsMap = form == AnyForm || IsTextured(form);
            if (readsMap && picture == 0 || to <= from)
                continue;
            if (used != forms[form])
            {
                (used = forms[form]).Use();
                used.Set("size", window.Max);
                if (readsMap)
                    used.SetTexture("map", 0, bound = picture);
            }
            else if (readsMap && picture != bound)
                Rlgl.EnableTexture(bound = picture);
            if (area != clipped)
                Scissor((clipped = area).Value);
            Gl.DrawElements(Gl.Triangles, 6 * (to - from), Gl.UnsignedInt, 6 * from * sizeof(int));
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static int OwnForm(ShapeKind kind, bool textured) => 1 + 2 * (int)kind + (textured ? 1 : 0);

    private static bool IsTextured(int form) => form % 2 == 0;

    private static IEnumerable<ShaderProgram> OwnForms()
    {
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            yield return new("Widget.vert", "Widget.frag", $"SHAPE {(int)kind}");
            yield return new("Widget.vert", "Widget.frag", $"SHAPE {(int)kind}", "TEXTURED");
        }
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

    /// <summary>Quads from the first on that share a texture, a clip and a form of the shader.</summary>
    private readonly record struct Run(uint Texture, Area Clip, int Form, int FirstQuad);
}
