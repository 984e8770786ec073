using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>
/// Geometry on the graphics card, laid out as Surface.vert reads it. A large shape that keeps still is held as runs
/// of triangles in their own order, each with the box round it, so that a view sends only the runs that reach into it:
/// the ring of a stand, say, of which a view sees one side.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The triangles of a run, which a view leaves out when its box lies wholly outside.</summary>
    private const int TrianglesInRun = 128;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly List<uint> buffers = [];
    private readonly Geometry geometry;
    private readonly int indexCount;
    private uint nextAttribute;

    // Found when a view first asks for them, as a shape made for one view alone is sent whole.
    private Bounds[]? runs;

    public GpuMesh(Geometry geometry)
    {
        this.geometry = geometry;
        GpuLoads.Mesh();
        Rlgl.EnableVertexArray(array);
        AddAttributes(geometry.Vertices, 3, 3, 2, 4);
        if (geometry.Skin is { } skin)
            AddAttributes(skin, 4, 4);
        indexCount = geometry.Indices.Length;
        fixed (int* indices = geometry.Indices)
            buffers.Add(Rlgl.LoadVertexBufferElement(indices, indexCount * sizeof(int), false));
        Rlgl.DisableVertexArray();
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(array);
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, 0);
    }

    /// <summary>Draws the runs whose boxes, placed by <paramref name="model"/>, the view may see.</summary>
    /// <returns>The draws made, and the triangles that they sent.</returns>
    public (int Draws, int Triangles) Draw(View view, in Matrix4x4 model)
    {
        // A skinned shape's triangles go where its bones take them, away from the boxes of its still form.
        runs ??= geometry.Skin is null ? RunsOf(geometry) : [];
        if (runs.Length == 0)
        {
            Draw();
            return (1, indexCount / 3);
        }
        var (draws, sent) = (0, 0);
        int? first = null;
        for (var run = 0; run <= runs.Length; run++)
        {
            if (run < runs.Length && view.Sees(runs[run].Transformed(model)))
            {
                first ??= run;
                continue;
            }
            if (first is not { } start)
                continue;
            var (from, to) = (start * TrianglesInRun * 3, Math.Min(run * TrianglesInRun * 3, indexCount));
            if (draws++ == 0)
                Rlgl.EnableVertexArray(array);
            Gl.DrawElements(Gl.Triangles, to - from, Gl.UnsignedInt, from * sizeof(int));
            sent += (to - from) / 3;
            first = null;
        }
        return (draws, sent);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        buffers.ForEach(Rlgl.UnloadVertexBuffer);
    }

    // A shape of a single run is already left out, or not, by its own box.
    private static Bounds[] RunsOf(Geometry geometry)
    {
        var (indices, vertices) = (geometry.Indices, geometry.Vertices);
        var count = (indices.Length / 3 + TrianglesInRun - 1) / TrianglesInRun;
        if (count < 2)
            return [];
        var runs = new Bounds[count];
        for (var run = 0; run < count; run++)
        {
            var (from, to) = (run * TrianglesInRun * 3, Math.Min((run + 1) * TrianglesInRun * 3, indices.Length));
            Vector3 min = vertices[indices[from]].Position,
                max = min;
            for (var i = from + 1; i < to; i++)
            {
                min = Vector3.Min(min, vertices[indices[i]].Position);
                max = Vector3.Max(max, vertices[indices[i]].Position);
            }
            runs[run] = Bounds.Between(min, max);
        }
        return runs;
    }

    private void AddAttributes<T>(T[] records, params ReadOnlySpan<int> floatsOfEach)
        where T : unmanaged
    {
        fixed (T* data = records)
            buffers.Add(Rlgl.LoadVertexBuffer(data, records.Length * sizeof(T), false));
        nextAttribute = Describe<T>(nextAttribute, floatsOfEach);
    }

    /// <summary>Lays out the bound buffer's records as attributes from <paramref name="first"/> on.</summary>
    /// <returns>The next attribute.</returns>
    public static uint Describe<T>(uint first, params ReadOnlySpan<int> floatsOfEach)
        where T : unmanaged
    {
        var offset = 0;
        foreach (var floats in floatsOfEach)
        {
            Rlgl.SetVertexAttribute(first, floats, Gl.Float, false, sizeof(T), offset);
            Rlgl.EnableVertexAttribute(first++);
            offset += floats * sizeof(float);
        }
        return first;
    }
}
