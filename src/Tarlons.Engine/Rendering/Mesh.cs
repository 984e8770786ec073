namespace Tarlons.Engine;

/// <summary>One corner of a mesh. Texture v counts from the bottom; the colour multiplies the material's.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

/// <summary>Up to four bones that move a vertex: their indices, and weights that add up to 1.</summary>
public readonly record struct BoneWeights(Vector4 Bones, Vector4 Weights)
{
    public static BoneWeights One(int bone) => new(new Vector4(bone, 0, 0, 0), Vector4.UnitX);

    /// <summary>Shared by two bones: all <paramref name="from"/> at 0, all <paramref name="to"/> at 1.</summary>
    public static BoneWeights Blend(int from, int to, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        return new(new Vector4(from, to, 0, 0), new Vector4(1 - amount, amount, 0, 0));
    }
}

/// <summary>Finished triangles, clockwise when seen from the front. Never changed once made.</summary>
public sealed class Geometry(Vertex[] vertices, int[] indices, BoneWeights[]? skin = null)
{
    public Vertex[] Vertices { get; } = vertices;
    public int[] Indices { get; } = indices;
    public BoneWeights[]? Skin { get; } = skin;
    public Bounds Bounds { get; } = Bounds.Around(vertices);
    public int TriangleCount => Indices.Length / 3;
}

/// <summary>A shape to draw. It is built when first drawn, so a run without a window never pays for it.</summary>
public sealed class Mesh(Func<Geometry> make)
{
    public const float DistantView = 6;

    private readonly Lazy<Geometry> geometry = new(make);

    /// <summary>A cube of side 1 about the origin.</summary>
    public static Mesh Cube { get; } = Build(mesh => mesh.Box(Vector3.Zero, Vector3.One));

    /// <summary>A sphere of diameter 1 about the origin.</summary>
    public static Mesh Sphere { get; } = Build(mesh => mesh.Sphere(Vector3.Zero, 0.5f, 20));

    /// <summary>An upright square of side 1, read by a camera that looks along +z.</summary>
    public static Mesh Quad { get; } = Build(mesh => mesh.Panel(Vector3.Zero, Vector3.UnitX, Vector3.UnitY));

    /// <summary>A level square of side 1, seen from above.</summary>
    public static Mesh Floor { get; } = Build(mesh => mesh.Panel(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ));

    public Geometry Geometry => geometry.Value;

    /// <summary>A plainer form, drawn instead where the view is more than <see cref="DistantView"/> metres high.</summary>
    public Mesh? Distant { get; private init; }

    /// <summary>A mesh whose <paramref name="recipe"/> runs once, on first use.</summary>
    public static Mesh Build(Action<MeshBuilder> recipe, Mesh? distant = null) =>
        new(() =>
        {
            var builder = new MeshBuilder();
            recipe(builder);
            return builder.ToGeometry();
        })
        {
            Distant = distant,
        };
}
