namespace Tarlons.Game;

/// <summary>The line of one shot on the wagon wheel: a half sine up to each bounce, then along the grass.</summary>
public static class WagonPath
{
    public static readonly Vector3 wagonOriginPosition = new(0, 0.1f, 8.75f);

    private const int FewestSegments = 8;

    public static int SegmentsFor(Vector3 from, Vector3 to) =>
        Math.Max(FewestSegments, (int)(Vector3.Distance(from, to) / 2));

    public static List<Vector3> Through(IEnumerable<(Vector3 Pitch, float Height)> bounces, Vector3 end)
    {
        var from = wagonOriginPosition;
        List<Vector3> path = [from];
        foreach (var (pitch, height) in bounces)
        {
            var to = pitch.WithY(from.Y);
            var segments = SegmentsFor(from, to);
            for (var step = 1f; step <= segments; step++)
                path.Add(
                    Maths.Lerp(from, to, step / segments) + Vector3.UnitY * Degrees.Sin(180 * step / segments) * height
                );
            from = to;
        }
        path.Add(end.WithY(from.Y));
        return path;
    }
}
