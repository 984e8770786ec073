using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Geometry on the graphics card, laid out as Surface.vert reads it.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly List<uint> buffers = [];
    private readonly int indexCount;
    private uint nextAttribute;

    public GpuMesh(Geometry geometry)
    {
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

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        buffers.ForEach(Rlgl.UnloadVertexBuffer);
    }

    private void AddAttributes<T>(T[] records, params ReadOnlySpan<int> floatsOfEach)
        where T : unmanaged
    {
        fixed (T* data = records)
            buffers.Add(Rlgl.LoadVertexBuffer(data, records.Length * sizeof(T), false));
        var offset = 0;
        foreach (var floats in floatsOfEach)
        {
            Rlgl.SetVertexAttribute(nextAttribute, floats, Gl.Float, false, sizeof(T), offset);
            Rlgl.EnableVertexAttribute(nextAttribute++);
            offset += floats * sizeof(float);
        }
    }
}
