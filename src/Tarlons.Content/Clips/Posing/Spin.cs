namespace Tarlons.Content;

/// <summary>Rotations in degrees, and the little vector work that posing needs.</summary>
internal static class Spin
{
    /// <summary>Positive turns +z towards +x.</summary>
    public static Quaternion Yaw(float degrees) => About(Vector3.UnitY, degrees);

    /// <summary>Positive tips the top forward.</summary>
    public static Quaternion Pitch(float degrees) => About(Vector3.UnitX, degrees);

    /// <summary>Positive tips the top towards -x.</summary>
    public static Quaternion Roll(float degrees) => About(Vector3.UnitZ, degrees);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, degrees * Degrees.ToRadians);

    /// <summary>The shortest rotation between two unit vectors.</summary>
    public static Quaternion Arc(Vector3 from, Vector3 to) =>
        Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1.0001f + Vector3.Dot(from, to)));

    /// <summary>The frame whose y axis is given and whose x axis is as near to <paramref name="x"/> as can be.</summary>
    public static Quaternion Frame(Vector3 x, Vector3 y)
    {
        var z = Vector3.Cross(x, y).Unit();
        x = Vector3.Cross(y, z);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>The unit vector on a heading, raised above the horizon by some degrees.</summary>
    public static Vector3 Toward(float heading, float rise = 0f) =>
        new(Degrees.Sin(heading) * Degrees.Cos(rise), Degrees.Sin(rise), Degrees.Cos(heading) * Degrees.Cos(rise));

    /// <summary>0 below <paramref name="from"/>, 1 above <paramref name="to"/>, and an S between.</summary>
    public static float Ramp(float value, float from, float to)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public static Vector3 Turned(this Vector3 vector, Quaternion rotation) => Vector3.Transform(vector, rotation);

    public static Vector3 Flipped(this Vector3 vector) => vector with { X = -vector.X };

    public static Vector3 OnGround(this Vector3 vector) => vector with { Y = 0f };

    public static Vector3 Unit(this Vector3 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : Vector3.UnitZ;

    public static Vector3 AtMost(this Vector3 vector, float length) =>
        vector.Length() > length ? vector.Unit() * length : vector;
}
