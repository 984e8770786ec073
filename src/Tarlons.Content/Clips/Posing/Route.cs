namespace Tarlons.Content;

/// <summary>Where a figure is on the ground and which way he faces, over time.</summary>
internal sealed record Route(float Length, Func<float, RootPose> At)
{
    /// <summary>A straight line at a steady velocity, facing +z.</summary>
    public static Route Steady(float seconds, float forward, float sideways = 0f) =>
        new(seconds, time => new(new Vector3(sideways, 0, forward) * time));

    /// <summary>From rest to rest through waypoints.</summary>
    public static Route Through(params (float Time, float X, float Z, float Yaw)[] points) =>
        Build(points, false, false);

    /// <summary>Through waypoints, already under way at the first.</summary>
    public static Route Slowing(params (float Time, float X, float Z, float Yaw)[] points) =>
        Build(points, true, false);

    /// <summary>From rest through waypoints, still under way at the last.</summary>
    public static Route Gathering(params (float Time, float X, float Z, float Yaw)[] points) =>
        Build(points, false, true);

    /// <summary>Through waypoints, under way at both ends.</summary>
    public static Route Passing(params (float Time, float X, float Z, float Yaw)[] points) => Build(points, true, true);

    public Vector3 VelocityAt(float time) => (At(time + 0.05f).Position - At(time - 0.05f).Position) / 0.1f;

    private static Route Build((float Time, float X, float Z, float Yaw)[] points, bool flyingStart, bool flyingEnd)
    {
        var spline = new Spline(
            [.. points.Select(point => point.Time)],
            [.. points.Select(point => new[] { point.X, point.Z, point.Yaw })],
            flyingStart,
            flyingEnd
        );
        var length = points[^1].Time;

        // Footfalls are looked up a little beyond either end, so a flying end runs straight on.
        var before = flyingStart ? Velocity(points[0], points[1]) : Vector3.Zero;
        var after = flyingEnd ? Velocity(points[^2], points[^1]) : Vector3.Zero;
        return new(length, time =>
        {
            Span<float> row = stackalloc float[3];
            spline.Sample(time, row);
            var beyond = before * MathF.Min(time, 0f) + after * MathF.Max(time - length, 0f);
            return new(new Vector3(row[0], 0, row[1]) + beyond, row[2]);
        });

        static Vector3 Velocity((float Time, float X, float Z, float) a, (float Time, float X, float Z, float) b) =>
            new Vector3(b.X - a.X, 0, b.Z - a.Z) / (b.Time - a.Time);
    }
}
