/*
 * Holds a node's transform as position, rotation and scale relative to its parent, and works out
 * world values by walking up the tree on each read. Local getters go through Posed, which lets a
 * poser refresh the fields first; local setters write the fields directly, so a poser can use them
 * without calling itself. World setters convert through the parent and store only local values, so
 * moving a parent carries its children along.
 */
namespace Tarlons.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Quaternion localRotation = Quaternion.Identity;

    // Angles read back exactly as they were set, with no round trip through the quaternion.
    private Vector3? localAngles = Vector3.Zero;

    public IPoser? Poser { get; set; }

    public Vector3 LocalPosition
    {
        get => Posed.localPosition;
        set => localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => Posed.localScale;
        set => localScale = value;
    }

    public Quaternion LocalRotation
    {
        get => Posed.localRotation;
        // Null marks the stored angles as out of date, so LocalEulerAngles works them out from the
        // quaternion.
        set => (localRotation, localAngles) = (value, null);
    }

    /// <summary>Pitch, yaw and roll in degrees; they read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Posed.localAngles ?? localRotation.ToEuler();
        set => (localRotation, localAngles) = (Rotations.Euler(value), Rotations.Wrap(value));
    }

    public Vector3 Position
    {
        get => parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        // Under an unrotated parent at (10, 0, 0) with scale 2, setting (14, 0, 0) stores (2, 0,
        // 0).
        set => localPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => ParentRotation * LocalRotation;
        // The conjugate undoes the parent's turn, as rotations are of unit length; normalising
        // keeps rounding errors from building up.
        set => LocalRotation = Quaternion.Normalize(Quaternion.Conjugate(ParentRotation) * value);
    }

    /// <inheritdoc cref="LocalEulerAngles"/>
    public Vector3 EulerAngles
    {
        get => ParentRotation.IsIdentity ? LocalEulerAngles : Rotation.ToEuler();
        set
        {
            // Without a parent turn, world and local angles agree, so the exact stored angles can
            // be used.
            if (ParentRotation.IsIdentity)
                LocalEulerAngles = value;
            else
                Rotation = Rotations.Euler(value);
        }
    }

    /// <summary>The heading in the world: 0 faces +z, 90 faces +x.</summary>
    public float Yaw
    {
        get => EulerAngles.Y;
        set => EulerAngles = EulerAngles.WithY(value);
    }

    /// <summary>Exact unless a rotated node lies under an unevenly scaled one.</summary>
    public Vector3 WorldScale => LocalScale * (parent?.WorldScale ?? Vector3.One);

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>For row vectors, as everywhere in <see cref="System.Numerics"/>.</summary>
    public Matrix4x4 LocalToParent
    {
        get
        {
            // Reading LocalScale poses the node, so the plain fields after it are fresh; keep that
            // read first.
            var matrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = localPosition;
            return matrix;
        }
    }

    /// <inheritdoc cref="LocalToParent"/>
    public Matrix4x4 LocalToWorld => parent is null ? LocalToParent : LocalToParent * parent.LocalToWorld;

    private Quaternion ParentRotation => parent?.Rotation ?? Quaternion.Identity;

    private Node Posed
    {
        get
        {
            Poser?.EnsurePosed();
            return this;
        }
    }

    public Vector3 TransformPoint(Vector3 point)
    {
        // LocalPosition comes first to pose each node before its fields are read. With scale 2,
        // yaw 90 and position (5, 0, 0), the point (1, 0, 0) becomes (2, 0, 0), then (0, 0, -2),
        // then (5, 0, -2).
        for (var node = this; node is not null; node = node.parent)
            point = node.LocalPosition + node.localRotation.Rotate(point * node.localScale);
        return point;
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = parent?.InverseTransformPoint(point) ?? point;
        // Undoes TransformPoint's steps in reverse order, from the root down; reading
        // LocalRotation poses the node before the two fields.
        return Unscale(Quaternion.Conjugate(LocalRotation).Rotate(inParent - localPosition), localScale);
    }

    public Vector3 TransformDirection(Vector3 direction) => Rotation.Rotate(direction);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation).Rotate(direction);

    /// <summary>Moves along the node's own axes.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    /// <summary>Turns about the node's own axes.</summary>
    public void Rotate(float pitch, float yaw, float roll) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(pitch, yaw, roll));

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.Around(axis, degrees);
        Position = point + turn.Rotate(Position - point);
        // Multiplying on the left turns about a world axis, where Rotate multiplies on the right
        // for the node's own.
        Rotation = turn * Rotation;
    }

    public void LookAt(Node target) => LookAt(target.Position);

    public void LookAt(Vector3 point)
    {
        var direction = (point - Position).Normalized();
        if (direction != Vector3.Zero)
            Rotation = Rotations.Look(direction);
    }

    /// <summary>
    /// An axis scaled to zero gives 0 instead of infinity or NaN; what lay along it cannot be
    /// recovered.
    /// </summary>
    private static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0f ? 0f : v.X / scale.X, scale.Y == 0f ? 0f : v.Y / scale.Y, scale.Z == 0f ? 0f : v.Z / scale.Z);

    /// <summary>
    /// SetParent calls this once the new parent is in place. World scale 1 under a parent of scale
    /// 4 is stored as 0.25.
    /// </summary>
    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        localScale = Unscale(scale, parent?.WorldScale ?? Vector3.One);
    }
}
