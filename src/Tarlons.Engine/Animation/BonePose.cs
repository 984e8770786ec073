namespace Tarlons.Engine;

/// <summary>A bone's place and turn in its parent's frame.</summary>
public readonly record struct BonePose(Vector3 Position, Quaternion Rotation)
{
    public static readonly BonePose Identity = new(Vector3.Zero, Quaternion.Identity);

    /// <summary>The reflection in the plane x = 0.</summary>
    public BonePose Mirrored =>
        new(Position with { X = -Position.X }, new Quaternion(Rotation.X, -Rotation.Y, -Rotation.Z, Rotation.W));

    /// <summary>A point of this bone's frame, in its parent's frame.</summary>
    public Vector3 Point(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    /// <summary>A child's pose, in this bone's parent's frame.</summary>
    public BonePose Then(BonePose child) => new(Point(child.Position), Rotation * child.Rotation);

    /// <summary>This pose as seen from another in the same frame; the inverse of <see cref="Then"/>.</summary>
    public BonePose RelativeTo(BonePose parent)
    {
        var undo = Quaternion.Conjugate(parent.Rotation);
        return new(Vector3.Transform(Position - parent.Position, undo), undo * Rotation);
    }

    public static BonePose Lerp(BonePose from, BonePose to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t));
}
