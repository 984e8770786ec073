namespace Tarlons.Content;

/// <summary>Pelvis, spine and chest of a pose, in the clip's frame.</summary>
internal readonly record struct Trunk(BonePose Hips, BonePose Spine, BonePose Chest)
{
    private const float LegLength = Skeleton.ThighLength + Skeleton.ShinLength - 0.002f;
    private const float MostSink = 0.22f;

    // The most that the back can wind between pelvis and chest. Beyond it the shirt's sides shear into a flat sheet
    // from waist to armpit, so the pelvis turns on the legs for the rest, as a body does.
    private const float MostTwist = 40f;

    private static readonly Vector3 RightShoulder =
        Skeleton.OffsetOf(Bone.ShoulderR) + Skeleton.OffsetOf(Bone.UpperArmR);

    /// <summary>The point between the shoulders.</summary>
    public Vector3 Collar => Chest.Point(RightShoulder with { X = 0f });

    public static Trunk Of(in Pose pose)
    {
        var twist = Math.Clamp(pose.Twist, -MostTwist, MostTwist);
        var hips = new BonePose(pose.Hips, Spin.Yaw(PelvisYaw(pose)) * Spin.Pitch(pose.Pitch) * Spin.Roll(-pose.Tilt));
        var sink = MathF.Max(SinkFor(hips, Bone.ThighL, pose.LeftFoot), SinkFor(hips, Bone.ThighR, pose.RightFoot));
        hips = hips with { Position = hips.Position - Vector3.UnitY * sink };

        var half = Spin.Pitch(pose.Bend / 2) * Spin.Roll(-pose.Lean / 2) * Spin.Yaw(twist / 2);
        var spine = hips.Then(new(Skeleton.OffsetOf(Bone.Spine), half));
        return new(hips, spine, spine.Then(new(Skeleton.OffsetOf(Bone.Chest), half)));
    }

    /// <summary>The pelvis's heading: the pose's own, and what the back cannot take of its twist.</summary>
    public static float PelvisYaw(in Pose pose) =>
        pose.Yaw + pose.Twist - Math.Clamp(pose.Twist, -MostTwist, MostTwist);

    /// <param name="side">1 right, -1 left.</param>
    public Vector3 Shoulder(int side) => Chest.Point(Sided(side, RightShoulder));

    public Vector3 Fist(int side, Vector3 reach) => Chest.Point(Sided(side, RightShoulder + reach));

    /// <summary>The inverse of <see cref="Fist"/>.</summary>
    public Vector3 ReachTo(int side, Vector3 point) =>
        Sided(side, (point - Shoulder(side)).Turned(Quaternion.Conjugate(Chest.Rotation)));

    public static Vector3 Sided(int side, Vector3 vector) => side < 0 ? vector.Flipped() : vector;

    // A planted foot never leaves the ground because the leg is too short: the pelvis comes down to it.
    private static float SinkFor(BonePose hips, Bone thigh, FootPose foot)
    {
        var leg = hips.Point(Skeleton.OffsetOf(thigh)) - foot.Ankle;
        var highest = MathF.Sqrt(MathF.Max(0f, LegLength * LegLength - leg.OnGround().LengthSquared()));
        return Math.Clamp(leg.Y - highest, 0f, MostSink) * (1f - Spin.Ramp(foot.Place.Y, 0f, 0.08f));
    }
}
