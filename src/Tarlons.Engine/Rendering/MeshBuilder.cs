namespace Tarlons.Engine;

/// <summary>Collects triangles. Each new vertex takes the builder's present transform, colour and bone weights.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<BoneWeights> skin = [];
    private readonly List<int> indices = [];
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalTransform = Matrix4x4.Identity;
    private bool mirrored;
    private bool skinned;

    public Color Color { get; set; } = Color.White;

    /// <summary>Set for a skinned mesh.</summary>
    public BoneWeights? Weights { get; set; }

    /// <summary>Applied to all that is added from now on. A mirroring transform keeps faces outward.</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            mirrored = value.GetDeterminant() < 0;
            normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    public int VertexCount => vertices.Count;

    /// <summary>Adds a vertex and returns its index. Leave the normal out to have <see cref="SmoothNormals"/> find it.</summary>
    public int Vertex(Vector3 position, Vector3 normal = default, Vector2 uv = default)
    {
        vertices.Add(
            new Vertex(
                Vector3.Transform(position, transform),
                UnitOrZero(Vector3.TransformNormal(normal, normalTransform)),
                uv,
                Color
            )
        );
        skin.Add(Weights ?? BoneWeights.One(0));
        skinned |= Weights is not null;
        return vertices.Count - 1;
    }

    /// <summary>Corners clockwise as seen from the front.</summary>
    public void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(mirrored ? c : b);
        indices.Add(mirrored ? b : c);
    }

    /// <summary>Corners clockwise as seen from the front.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Rewrites the vertices from <paramref name="first"/> on: to paint, bend or map them.</summary>
    public void Edit(int first, Func<Vertex, Vertex> change)
    {
        for (var i = first; i < vertices.Count; i++)
            vertices[i] = change(vertices[i]);
    }

    /// <summary>Binds the vertices from <paramref name="first"/> on to bones, by their position.</summary>
    public void Bind(int first, Func<Vector3, BoneWeights> weightsAt)
    {
        skinned = true;
        for (var i = first; i < vertices.Count; i++)
            skin[i] = weightsAt(vertices[i].Position);
    }

    /// <summary>Gives the vertices from <paramref name="first"/> on the mean normal of their faces, across seams too.</summary>
    public void SmoothNormals(int first = 0)
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (var i = indices.Count - 3; i >= 0 && indices[i] >= first; i -= 3)
        {
            Vector3 a = vertices[indices[i]].Position,
                b = vertices[indices[i + 1]].Position,
                c = vertices[indices[i + 2]].Position;
            var face = Vector3.Cross(b - a, c - a);
            foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
                sums[Welded(corner)] = sums.GetValueOrDefault(Welded(corner)) + face;
        }
        Edit(first, vertex => vertex with { Normal = UnitOrZero(sums.GetValueOrDefault(Welded(vertex.Position))) });
    }

    public Geometry ToGeometry() => new([.. vertices], [.. indices], skinned ? [.. skin] : null);

    // Points within a tenth of a millimetre count as one.
    private static Vector3 Welded(Vector3 point) => Vector3.Round(point * 10_000) + Vector3.Zero;

    private static Vector3 UnitOrZero(Vector3 vector) =>
        vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : default;
}
