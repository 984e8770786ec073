namespace Tarlons.Game;

/// <summary>Geometry on the ground plane. Bearings run from +x towards +z, so 270 points at the bowler.</summary>
public static class Turf
{
    public static float Distance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    public static float Bearing(Vector3 from, Vector3 to) => Degrees.Wrap(Degrees.Atan2(to.Z - from.Z, to.X - from.X));

    public static Vector3 Heading(float bearing) => new(Degrees.Cos(bearing), 0, Degrees.Sin(bearing));

    /// <summary>The angle between two bearings, 0 to 180.</summary>
    public static float Gap(float a, float b) => MathF.Abs(Degrees.Delta(a, b));

    /// <summary>The yaw at which a player standing at one point faces another.</summary>
    public static float Yaw(Vector3 from, Vector3 to) => Degrees.Wrap(90 - Bearing(from, to));

    /// <summary>One of the ten 36-degree sectors: 1 faces the bowler, 6 lies behind the striker.</summary>
    public static int Segment(float bearing) => (17 - Math.Clamp((int)(bearing / 36), 0, 9)) % 10 + 1;
}
