using static Tarlons.Content.Shapes;

namespace Tarlons.Content;

/// <summary>Which bones carry each point of the figure, and over what stretch one hands over to the next.</summary>
internal static class Joints
{
    public const float Elbow = -Skeleton.UpperArmLength;
    public const float Wrist = Elbow - Skeleton.ForearmLength;
    public const float Knee = Skeleton.AnkleHeight + Skeleton.ShinLength;

    public static BoneWeights Trunk(Vector3 point) =>
        point.Y switch
        {
            < 1.15f => Between(Bone.Hips, Bone.Spine, Ease(point.Y, 0.99f, 1.15f)),
            < 1.33f => Between(Bone.Spine, Bone.Chest, Ease(point.Y, 1.15f, 1.33f)),
            _ => Between(
                Bone.Chest,
                point.X < 0 ? Bone.ShoulderL : Bone.ShoulderR,
                Ease(MathF.Abs(point.X), 0.06f, 0.18f) * Ease(point.Y, 1.33f, 1.45f)
            ),
        };

    public static BoneWeights Neck(Vector3 point) =>
        point.Y < 1.56f
            ? Between(Bone.Chest, Bone.Neck, Ease(point.Y, 1.5f, 1.56f))
            : Between(Bone.Neck, Bone.Head, Ease(point.Y, 1.56f, 1.63f));

    /// <summary>For points in the frame of the right upper arm.</summary>
    public static Func<Vector3, BoneWeights> Arm(int side)
    {
        var shoulder = side < 0 ? Bone.ShoulderL : Bone.ShoulderR;
        return point =>
            point.Y switch
            {
                // The sleeve's cap turns whole, like a ball in its socket: shared with the shoulder, it would pinch.
                > -0.15f => BoneWeights.One((int)shoulder + 1),
                > Elbow - 0.06f => Between(shoulder + 1, shoulder + 2, Ease(point.Y, Elbow + 0.05f, Elbow - 0.05f)),
                // The hand's turn is spread up the forearm, or the wrist would wring thin.
                _ => Between(shoulder + 2, shoulder + 3, Ease(point.Y, Elbow - 0.06f, Wrist + 0.01f)),
            };
    }

    public static Func<Vector3, BoneWeights> Leg(int side)
    {
        var thigh = side < 0 ? Bone.ThighL : Bone.ThighR;
        return point =>
            point.Y switch
            {
                > 0.7f => Between(Bone.Hips, thigh, Ease(point.Y + point.Z * -0.25f, 1f, 0.82f)),
                > 0.3f => Between(thigh, thigh + 1, Ease(point.Y, Knee + 0.07f, Knee - 0.07f)),
                _ => Between(thigh + 1, thigh + 2, Ease(point.Y, 0.15f, 0.06f)),
            };
    }

    public static Func<Vector3, BoneWeights> Only(Bone bone) => _ => BoneWeights.One((int)bone);

    public static Func<Vector3, BoneWeights> Hand(int side) => Only(side < 0 ? Bone.HandL : Bone.HandR);

    public static BoneWeights Between(Bone from, Bone to, float share) => BoneWeights.Blend((int)from, (int)to, share);
}
