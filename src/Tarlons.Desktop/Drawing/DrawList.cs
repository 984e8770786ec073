namespace Tarlons.Desktop;

/// <summary>One mesh to draw. A fleeting one was made for this view alone.</summary>
internal readonly record struct DrawItem(
    Geometry Geometry,
    Material Material,
    Matrix4x4 Model,
    Bounds Bounds,
    float Depth
)
{
    public Vector4[]? Pose { get; init; }
    public bool IsFleeting { get; init; }

    /// <summary>Stands in for the material's own texture.</summary>
    public Texture? Picture { get; init; }

    /// <summary>
    /// Lit, dull and level at the height of the field, so the sun falls on every point of it alike but for shadows.
    /// The view takes shadows on such surfaces from plates laid over them once they are drawn.
    /// </summary>
    public bool IsGround { get; init; }

    public bool IsSeeThrough => Material.Blend is Blend.Transparent or Blend.Additive;
}

/// <summary>Gathers what a view shows, in drawing order, and what throws a shadow into it.</summary>
internal sealed class DrawList
{
    /// <summary>A view through a 60-degree lens is this many metres high for each metre of distance.</summary>
    private const float PlainLensHeight = 1.155f;

    /// <summary>In a view more metres high than this a player is a speck, not worth drawing twice.</summary>
    private const float TallestShadowedView = 60;

    /// <summary>
    /// How far from the field's height, in metres, a level surface may lie and still count as ground: the toss lowers
    /// the outfield 5 cm under the pitch, and the plates that shade the ground at the field's height shade it as well.
    /// </summary>
    private const float GroundTolerance = 0.06f;

    private readonly Dictionary<(Node[], Matrix4x4[]), Vector4[]> poses = [];

    // A pose is read only while its view is drawn, so the next view fills the same arrays.
    private readonly List<Vector4[]> poseArrays = [];
    private int poseArraysUsed;
    private readonly EffectShapes effects = new();

    public List<DrawItem> Visible { get; } = [];
    public List<DrawItem> Casters { get; } = [];

    /// <param name="toSun">Null when there are no shadows.</param>
    public void Gather(View view, Vector3? toSun)
    {
        Visible.Clear();
        Casters.Clear();
        poses.Clear();
        poseArraysUsed = 0;
        var renderers = World.Current.Live<Renderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!view.Camera.Sees(renderer.Node.Layer))
                continue;
            if (renderer is MeshRenderer mesh)
                AddMesh(mesh, view, toSun);
            else if (effects.ShapeOf(renderer, view) is { } effect && view.Sees(effect.Bounds))
                Visible.Add(effect);
        }
        Visible.Sort(static (a, b) => SortKey(a).CompareTo(SortKey(b)));
    }

    // Solid things go near to far, which spares shading what is hidden; see-through things follow, far to near, and
    // those lying on the ground first of all, as everything else stands on them.
    private static (bool, bool, int, float) SortKey(DrawItem item) =>
        (
            item.IsSeeThrough,
            item.IsSeeThrough && !item.IsGround,
            item.Material.Order,
            item.IsSeeThrough ? -item.Depth : item.Depth
        );

    private void AddMesh(MeshRenderer renderer, View view, Vector3? toSun)
    {
        if (renderer.ShownWith is { ActiveInHierarchy: false })
            return;
        if (MeshFor(renderer, view)?.Geometry is not { TriangleCount: > 0 } geometry)
            return;
        var skin =
            renderer is SkinnedMeshRenderer { Bones.Length: > 0 } bound && geometry.Skin is not null ? bound : null;
        var model = skin is null ? ModelOf(renderer, geometry, view) : skin.BindPoses[0] * skin.Bones[0].LocalToWorld;
        var bounds = skin is null
            ? geometry.Bounds.Transformed(model)
            : new(skin.Bones[0].Position, new(skin.Reach * model.Y.Length()));
        var visible = view.Sees(bounds);
        var casts = renderer.CastsShadows && toSun is { } direction && ShadowIsSeen(bounds, direction, view);
        if (!visible && !casts)
            return;
        var item = new DrawItem(geometry, renderer.Material, model, bounds, view.DepthOf(bounds.Centre))
        {
            Pose = skin is null ? null : PoseOf(skin),
            IsGround = skin is null && LiesOnGround(renderer.Material, bounds),
        };
        if (visible)
            Visible.Add(item);
        if (casts)
            Casters.Add(ShadowOf(renderer, item));
    }

    // A shadow is softer than the thing that casts it, so it takes the plainer form where there is one.
    private static DrawItem ShadowOf(MeshRenderer renderer, DrawItem item) =>
        renderer.Mesh?.Distant?.Geometry is { TriangleCount: > 0 } plain
        && (item.Pose is null || plain.Skin is not null)
        && plain != item.Geometry
            ? item with
            {
                Geometry = plain,
            }
            : item;

    private static Mesh? MeshFor(MeshRenderer renderer, View view)
    {
        if (renderer.Mesh?.Distant is not { } distant)
            return renderer.Mesh;

        // A clip can carry the bones far from the renderer's own node.
        var anchor = renderer is SkinnedMeshRenderer { Bones: [var hips, ..] } ? hips : renderer.Node;
        return view.HeightAt(anchor.Position) > Mesh.DistantView ? distant : renderer.Mesh;
    }

    private static Matrix4x4 ModelOf(MeshRenderer renderer, Geometry geometry, View view)
    {
        var model = renderer.Node.LocalToWorld;
        if (renderer.LeastScreenSize == 0)
            return model;
        var size = 2 * geometry.Bounds.Extents.X * model.X.Length();
        var least = renderer.LeastScreenSize * view.HeightAt(model.Translation);
        return size > 0 && size < least ? Matrix4x4.CreateScale(least / size) * model : model;
    }

    private static bool LiesOnGround(Material material, Bounds bounds) =>
        !material.Unlit
        && material.Gloss == 0
        && bounds.Extents.Y < GroundTolerance
        && MathF.Abs(bounds.Centre.Y - ShadowMap.GroundHeight) < GroundTolerance;

    private static bool ShadowIsSeen(Bounds bounds, Vector3 toSun, View view)
    {
        var fall = toSun * (MathF.Max(bounds.Centre.Y, 0) / MathF.Max(toSun.Y, 0.2f));
        return view.HeightAt(bounds.Centre) < MathF.Min(Quality.ShadowDistance * PlainLensHeight, TallestShadowedView)
            && view.Sees(bounds.Including(bounds with { Centre = bounds.Centre - fall }));
    }

    private Vector4[] PoseOf(SkinnedMeshRenderer skin)
    {
        if (poses.TryGetValue((skin.Bones, skin.BindPoses), out var pose))
            return pose;
        pose = NextPoseArray(3 * skin.Bones.Length);
        for (var i = 0; i < skin.Bones.Length; i++)
        {
            var columns = Matrix4x4.Transpose(skin.BindPoses[i] * skin.Bones[i].LocalToWorld);
            (pose[3 * i], pose[3 * i + 1], pose[3 * i + 2]) = (columns.X, columns.Y, columns.Z);
        }
        return poses[(skin.Bones, skin.BindPoses)] = pose;
    }

    private Vector4[] NextPoseArray(int length)
    {
        if (poseArraysUsed == poseArrays.Count)
            poseArrays.Add(new Vector4[length]);
        else if (poseArrays[poseArraysUsed].Length != length)
            poseArrays[poseArraysUsed] = new Vector4[length];
        return poseArrays[poseArraysUsed++];
    }
}
