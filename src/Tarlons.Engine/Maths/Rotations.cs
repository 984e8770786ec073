/*
 * Builds, compares and steps quaternions, taking and giving angles in degrees. Look falls back on
 * FromTo when its up direction is of no use, RotateTowards measures with Angle and moves with
 * Slerp, and ToEuler undoes Euler up to equivalent angles. Directions are normalised on the way
 * in, but quaternions are expected to be of unit length already.
 */
namespace Tarlons.Engine;

/// <summary>Rotations in degrees: roll about z, then pitch about x (positive looks down), then yaw about y (90 faces +x).</summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Degrees.ToRadians, pitch * Degrees.ToRadians, roll * Degrees.ToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Degrees.ToRadians);

    /// <summary>The rotation that turns +z to <paramref name="forward"/> and keeps +y as near <paramref name="up"/> as it can.</summary>
    public static Quaternion Look(Vector3 forward, Vector3? up = null)
    {
        var z = forward.Normalized();
        // A zero direction has nothing to look at, so the result is no rotation.
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized();
        // Forward runs along up, or up is zero, so no sideways axis exists and roll is left to the
        // shortest turn.
        if (x == Vector3.Zero)
            return FromTo(Vector3.UnitZ, z);
        var y = Vector3.Cross(z, x);
        // The rows are where +x, +y and +z end up, as System.Numerics multiplies row vectors.
        return Quaternion.CreateFromRotationMatrix(
            new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    /// <summary>The shortest rotation from one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var cosine = Vector3.Dot(from, to);
        // Adding 1 to the cosine halves the angle once normalised: for a 90 degree turn both parts
        // are equal, which is a half angle of 45. Near opposite directions both parts vanish, so
        // that case is left to the line below.
        if (cosine > -0.99999f)
            return Quaternion.Normalize(new(Vector3.Cross(from, to), 1f + cosine));
        // Any perpendicular axis serves for a half turn; the choice avoids crossing from with an
        // axis nearly parallel to it.
        return Around(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180f);
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence Abs; Min stops rounding above 1
    /// from making Acos return NaN. The result lies in 0..180.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * Degrees.PerRadian;

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // Slerp clamps the share, so a limit larger than the angle stops at the target; 2.5 of 10
        // degrees goes a quarter of the way.
        return angle == 0f ? to : Slerp(from, to, maxDegrees / angle);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion q)
    {
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Looking straight up or down, yaw and roll turn about the same line and cannot be told
        // apart, so the whole turn is given to yaw.
        if (MathF.Abs(sinPitch) > 0.999999f)
            return Wrap(new(MathF.CopySign(90f, sinPitch), 2f * Degrees.Atan2(q.Y, q.W), 0f));
        // Asin gives -90..90, so after wrapping an upward pitch of -30 reads 330.
        return Wrap(
            new(
                MathF.Asin(sinPitch) * Degrees.PerRadian,
                Degrees.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y)),
                Degrees.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z))
            )
        );
    }

    internal static Vector3 Wrap(Vector3 angles) =>
        new(Degrees.Wrap(angles.X), Degrees.Wrap(angles.Y), Degrees.Wrap(angles.Z));
}
