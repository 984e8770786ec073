/*
 * Copies a camera's pose once and derives the view-projection matrix and six clip planes from it,
 * so moving the node later does not change them. Depth and size questions use the pose; culling
 * uses only the planes. HeightAt still reads the camera itself.
 */
namespace Tarlons.Desktop;

/// <summary>What one camera sees in one frame, on a viewport of a given shape.</summary>
internal sealed class View
{
    private readonly Vector4[] planes;

    public View(Camera camera, float aspect)
    {
        Camera = camera;
        Eye = camera.Node.Position;
        (Right, Up, Forward) = (camera.Node.Right, camera.Node.Up, camera.Node.Forward);
        ViewProjection = camera.View * ToGlDepth(Projection(camera, aspect));
        var m = Matrix4x4.Transpose(ViewProjection);
        // With row vectors, each row of the transpose gives one clip coordinate, so these are -w
        // <= x, y, z <= w as planes facing inwards. The near plane, W + Z, is right only after
        // ToGlDepth.
        planes = [m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.W + m.Z, m.W - m.Z];
    }

    public Camera Camera { get; }
    public Vector3 Eye { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 ViewProjection { get; }

    /// <summary>OpenGL counts depth from -1 to 1, System.Numerics from 0 to 1.</summary>
    public static Matrix4x4 ToGlDepth(Matrix4x4 projection) =>
        projection * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>The height in metres that fills the view where a point is.</summary>
    public float HeightAt(Vector3 point) => Camera.HeightAt(MathF.Max(DepthOf(point), Camera.NearClip));

    public bool Sees(Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            // The extents' term is the box's reach along the normal, so only a box wholly behind
            // one plane fails. A box outside near a corner of the view may still pass. Only the
            // sign counts, so the planes need no normalising.
            if (Vector3.Dot(normal, bounds.Centre) + plane.W + Vector3.Dot(Vector3.Abs(normal), bounds.Extents) < 0)
                return false;
        }
        return true;
    }

    private static Matrix4x4 Projection(Camera camera, float aspect) =>
        camera.OrthographicSize is { } half
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * half * aspect, 2 * half, camera.NearClip, camera.FarClip)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                camera.FieldOfView * Degrees.ToRadians,
                aspect,
                camera.NearClip,
                camera.FarClip
            );
}
