/*
 * Finds the nearest live collider on a ray by one pass over those of the current world. Both
 * overloads end in the same loop, which normalizes the direction first, so distances are true
 * lengths however long the given direction is.
 */
namespace Tarlons.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    /// <summary>
    /// Read this only after Cast returns true: a miss leaves Collider null.
    /// </summary>
    public Node Node => Collider.Node;
}

/// <summary>Rays against the live colliders. A ray that starts inside a collider does not hit it.</summary>
public static class Rays
{
    public const int AllLayers = ~0;

    public static bool Cast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => Cast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>The nearest hit.</summary>
    public static bool Cast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        var ray = new Ray(origin, direction.Normalized());
        var colliders = World.Current.Live<Collider>();
        hit = default;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (
                (layerMask >> collider.Node.Layer & 1) == 0
                || collider.DistanceAlong(ray) is not { } distance
                || distance > maxDistance
            )
                continue;
            hit = new(collider, ray.PointAt(distance), distance);
            // Lowering the limit lets only a hit as near or nearer replace this one: of 5, 8 and
            // 3, 8 is skipped and 3 wins. On a tie the later collider wins.
            maxDistance = distance;
        }
        return hit.Collider is not null;
    }
}
