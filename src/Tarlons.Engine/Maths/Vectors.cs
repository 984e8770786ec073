namespace Tarlons.Engine;

/// <summary>Small edits of vectors. The world is left-handed with y up.</summary>
public static class Vectors
{
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) =>
        v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 v) =>
        v.LengthSquared() > 1e-10f ? Vector2.Normalize(v) : Vector2.Zero;

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Maths.Clamp(Vector3.Dot(a.Normalized(), b.Normalized()), -1f, 1f)) * Degrees.PerRadian;
}
