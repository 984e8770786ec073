using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>
/// Shapes made anew for each frame, such as lines, trails and labels that face the view, sent to the card in buffers
/// kept from frame to frame and filled again. Buffers made and let go for each such shape in every frame cost the
/// driver as much as the drawing, and make a frame with many of them late.
/// </summary>
internal sealed class StreamedMeshes : IDisposable
{
    private readonly List<StreamedMesh> kept = [];
    private int used;

    /// <summary>A mesh that holds <paramref name="geometry"/> until the frame ends.</summary>
    public StreamedMesh Holding(Geometry geometry)
    {
        if (used == kept.Count)
            kept.Add(new());
        var mesh = kept[used++];
        mesh.Fill(geometry);
        return mesh;
    }

    public void EndFrame() => used = 0;

    public void Dispose()
    {
        kept.ForEach(mesh => mesh.Dispose());
        kept.Clear();
    }
}

/// <summary>One shape's buffers, laid out as <see cref="GpuMesh"/> lays out a shape without bones, grown as needed.</summary>
internal sealed unsafe class StreamedMesh : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private uint vertices;
    private uint indices;
    private int vertexBytes;
    private int indexBytes;
    private int indexCount;

    public void Fill(Geometry geometry)
    {
        if (geometry.Skin is not null)
            throw new ArgumentException("A shape made for one frame has no bones.", nameof(geometry));
        Rlgl.EnableVertexArray(array);
        var (vertexSize, indexSize) = (
            geometry.Vertices.Length * sizeof(Vertex),
            geometry.Indices.Length * sizeof(int)
        );
        if (vertexSize > vertexBytes)
        {
            if (vertices != 0)
                Rlgl.UnloadVertexBuffer(vertices);
            vertexBytes = Grown(vertexSize);
            vertices = Rlgl.LoadVertexBuffer(null, vertexBytes, true);
            GpuMesh.Describe<Vertex>(0, 3, 3, 2, 4);
        }
        if (indexSize > indexBytes)
        {
            if (indices != 0)
                Rlgl.UnloadVertexBuffer(indices);
            indexBytes = Grown(indexSize);
            indices = Rlgl.LoadVertexBufferElement(null, indexBytes, true);
        }
        fixed (Vertex* data = geometry.Vertices)
            Rlgl.UpdateVertexBuffer(vertices, data, vertexSize, 0);
        fixed (int* data = geometry.Indices)
            Rlgl.UpdateVertexBufferElements(indices, data, indexSize, 0);
        indexCount = geometry.Indices.Length;
        Rlgl.DisableVertexArray();
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(array);
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        if (vertices != 0)
            Rlgl.UnloadVertexBuffer(vertices);
        if (indices != 0)
            Rlgl.UnloadVertexBuffer(indices);
    }

    // Room to grow, so that a trail lengthening by a mark a frame is not given new buffers in every frame.
    private static int Grown(int bytes)
    {
        GpuLoads.Mesh();
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(bytes, 4096));
    }
}
