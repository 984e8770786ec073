namespace Tarlons.Engine;

/// <summary>A shape that rays can hit. It scales with its node, and at scale 0 along any axis nothing hits it.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    internal float? DistanceAlong(Ray ray)
    {
        var scale = Node.WorldScale;
        if (scale.X * scale.Y * scale.Z == 0f)
            return null;

        // The local direction is left unnormalised, so a distance along it is a distance in the world.
        var origin = Node.InverseTransformPoint(ray.Origin);
        var direction = Node.InverseTransformPoint(ray.PointAt(1f)) - origin;
        return Entry(new(origin - Center, direction)) is >= 0f and var distance ? distance : null;
    }

    /// <summary>Where the ray's line enters the shape, in the shape's own space; negative when that is behind the ray.</summary>
    private protected abstract float? Entry(Ray ray);

    private protected static (float In, float Out)? CrossSphere(Vector3 origin, Vector3 direction, float radius)
    {
        var speedSquared = direction.LengthSquared();
        if (speedSquared < 1e-12f)
            return null;
        var nearest = -Vector3.Dot(origin, direction) / speedSquared;
        var depthSquared = radius * radius - (origin + direction * nearest).LengthSquared();
        if (depthSquared < 0f)
            return null;
        var half = MathF.Sqrt(depthSquared / speedSquared);
        return (nearest - half, nearest + half);
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override float? Entry(Ray ray)
    {
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (origin, speed, half) = (ray.Origin[axis], ray.Direction[axis], Size[axis] / 2f);
            if (speed == 0f)
            {
                if (MathF.Abs(origin) > half)
                    return null;
                continue;
            }
            enter = MathF.Max(enter, (-MathF.CopySign(half, speed) - origin) / speed);
            leave = MathF.Min(leave, (MathF.CopySign(half, speed) - origin) / speed);
        }
        return enter <= leave ? enter : null;
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override float? Entry(Ray ray) => CrossSphere(ray.Origin, ray.Direction, Radius)?.In;
}

/// <summary>Lies along the node's y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    private protected override float? Entry(Ray ray)
    {
        var cap = Vector3.UnitY * MathF.Max(Height / 2f - Radius, 0f);
        if (
            CrossSphere(ray.Origin.WithY(0f), ray.Direction.WithY(0f), Radius) is { } side
            && MathF.Abs(ray.PointAt(side.In).Y) <= cap.Y
        )
            return side.In;
        var top = CrossSphere(ray.Origin - cap, ray.Direction, Radius)?.In;
        var bottom = CrossSphere(ray.Origin + cap, ray.Direction, Radius)?.In;
        return top is null || bottom < top ? bottom : top;
    }
}

/// <summary>A round wall that stands on the node's origin and is hit from inside.</summary>
public sealed class RingCollider : Collider
{
    public float Radius { get; set; } = 1f;
    public float Height { get; set; } = 1f;

    private protected override float? Entry(Ray ray) =>
        CrossSphere(ray.Origin.WithY(0f), ray.Direction.WithY(0f), Radius) is { } wall
        && ray.PointAt(wall.Out).Y is >= 0f and var y
        && y <= Height
            ? wall.Out
            : null;
}
