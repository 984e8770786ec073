namespace Tarlons.Content;

internal partial record struct Pose
{
    /// <summary>From the shoulder to the fist of a straight arm.</summary>
    public const float ArmLength = Skeleton.UpperArmLength + Skeleton.ForearmLength + Skeleton.WristToGrip;

    // More than a shrug can add, so that the elbow locks.
    private const float FullStretch = ArmLength + 0.1f;

    public const float HandSpacing = 0.095f;

    public readonly Pose Right(float outward, float up, float forward, float elbow = 0f, float palm = 0f) =>
        this with
        {
            RightArm = new(new(outward, up, forward), elbow, palm),
        };

    public readonly Pose Left(float outward, float up, float forward, float elbow = 0f, float palm = 0f) =>
        this with
        {
            LeftArm = new(new(outward, up, forward), elbow, palm),
        };

    public readonly Pose Arms(float outward, float up, float forward, float elbow = 0f, float palm = 0f) =>
        Right(outward, up, forward, elbow, palm).Left(outward, up, forward, elbow, palm);

    /// <summary>Puts the right fist at a point of the clip's frame. Pose the trunk first.</summary>
    public readonly Pose RightAt(Vector3 point, float elbow = 0f, float palm = 0f) =>
        this with
        {
            RightArm = new(Trunk.Of(this).ReachTo(1, point), elbow, palm),
        };

    public readonly Pose LeftAt(Vector3 point, float elbow = 0f, float palm = 0f) =>
        this with
        {
            LeftArm = new(Trunk.Of(this).ReachTo(-1, point), elbow, palm),
        };

    /// <summary>Points the right arm along a direction of the clip's frame.</summary>
    public readonly Pose RightAlong(Vector3 direction, float length = FullStretch) =>
        RightAt(Trunk.Of(this).Shoulder(1) + direction.Unit() * length);

    public readonly Pose LeftAlong(Vector3 direction, float length = FullStretch) =>
        LeftAt(Trunk.Of(this).Shoulder(-1) + direction.Unit() * length);

    /// <summary>Cups both hands round a point, moving the trunk towards it as far as the arms need.</summary>
    public readonly Pose Cupping(Vector3 point, float palm = -35f)
    {
        var apart = Vector3.UnitX.Turned(Trunk.Of(this).Chest.Rotation) * 0.045f;
        return Reaching(point + apart, point - apart).RightAt(point + apart, 0f, palm).LeftAt(point - apart, 0f, palm);
    }

    /// <summary>Moves the trunk until the shoulders are within an arm's length of the points.</summary>
    public readonly Pose Reaching(Vector3 right, Vector3? left = null)
    {
        var pose = this;
        for (var pass = 0; pass < 6; pass++)
        {
            pose.Hips += Shortfall(right - Trunk.Of(pose).Shoulder(1));
            if (left is { } point)
                pose.Hips += Shortfall(point - Trunk.Of(pose).Shoulder(-1));
        }
        return pose;

        static Vector3 Shortfall(Vector3 needed) => needed - needed.AtMost(ArmLength - 0.025f);
    }

    /// <summary>The bat in the right hand alone, its toe on a heading from the pelvis's own and raised by some degrees.</summary>
    public readonly Pose Carrying(float heading = 10f, float rise = -62f) =>
        this with
        {
            Blade = Spin.Toward(Yaw + heading, rise),
            Edge = Spin.Toward(Yaw + heading + 90f),
            TopHand = 0f,
        };

    /// <summary>Both hands on the handle, the bottom one at a point of the clip's frame.</summary>
    public readonly Pose Gripping(Vector3 point, Vector3 blade, Vector3 edge, float topElbow = 25f) =>
        RightAt(point).LeftAt(point - blade.Unit() * HandSpacing, topElbow) with
        {
            Blade = blade.Unit(),
            Edge = edge.Unit(),
            TopHand = 1f,
        };

    /// <summary>Both hands on the handle, at an offset of the clip's frame from the base of the neck.</summary>
    public readonly Pose Wielding(Vector3 offset, Vector3 blade, Vector3 edge, float topElbow = 25f) =>
        Gripping(Trunk.Of(this).Collar + offset, blade, edge, topElbow);
}
