namespace Tarlons.Engine;

/// <summary>Something that cameras draw while it is live.</summary>
public abstract class Renderer : Component
{
    private Material? own;

    /// <summary>May be shared with other renderers: a change to it shows on them all.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Replaces a shared material by a copy for this renderer alone, and gives that.</summary>
    public Material OwnMaterial() => Material == own ? own : Material = own = Material.Clone();
}

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public bool CastsShadows { get; set; }

    /// <summary>When set, the mesh is drawn only while that node is active too: a helmet goes when its wearer does.</summary>
    public Node? ShownWith { get; set; }

    /// <summary>The mesh is enlarged as needed to span this part of the view's height, so that it is never lost.</summary>
    public float LeastScreenSize { get; set; }
}

/// <summary>Draws a mesh where its bones carry it; the renderer's own node does not move it.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 64;

    public SkinnedMeshRenderer() => CastsShadows = true;

    /// <summary>As the mesh's weights number them. Renderers of one figure should share the array: it is then posed once.</summary>
    public Node[] Bones { get; set; } = [];

    /// <summary>For each bone, from the space in which the mesh was built to the bone's own.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>How far the mesh can reach from the first bone, for telling whether it is in view.</summary>
    public float Reach { get; set; } = 1.6f;

    /// <summary>The bind poses of bones as they stand now, for a mesh built in the space of <paramref name="root"/>.</summary>
    public static Matrix4x4[] BindPosesOf(Node root, IEnumerable<Node> bones) =>
        [
            .. bones.Select(bone =>
                Matrix4x4.Invert(bone.LocalToWorld, out var toBone) ? root.LocalToWorld * toBone : Matrix4x4.Identity
            ),
        ];
}

public static class RendererNodes
{
    /// <summary>Makes a child that draws a mesh.</summary>
    public static MeshRenderer AddMesh(
        this Node parent,
        string name,
        Mesh mesh,
        Material material,
        bool castsShadows = false
    ) =>
        parent
            .AddChild(name)
            .Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = material,
                    CastsShadows = castsShadows,
                }
            );
}
