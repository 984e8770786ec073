namespace Tarlons.Content;

/// <summary>The cricketers' bones, parents first. Only batsmen have the last two.</summary>
public enum Bone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    ShoulderL,
    UpperArmL,
    ForearmL,
    HandL,
    ShoulderR,
    UpperArmR,
    ForearmR,
    HandR,
    ThighL,
    ShinL,
    FootL,
    ThighR,
    ShinR,
    FootR,
    BatL,
    BatR,
}

/// <summary>
/// The one skeleton: a man 1.81 m tall facing +z, his right at +x, bound with his arms 40 degrees from his sides.
/// A limb runs along its bone's -y; knees, toes and thumbs point along +z; palms face the body.
/// A bat's origin is the bottom hand, its toe lies along -y and its face looks along +z.
/// </summary>
public static class Skeleton
{
    public const int BodyBoneCount = (int)Bone.BatL;
    public const int BatsmanBoneCount = BodyBoneCount + 2;

    public const float HipHeight = 0.98f;
    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.42f;
    public const float AnkleHeight = 0.08f;
    public const float AnkleToToe = 0.18f;
    public const float AnkleToHeel = 0.08f;
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.26f;

    /// <summary>From the wrist to the middle of the fist, where a ball or a handle is held.</summary>
    public const float WristToGrip = 0.07f;

    public const float BatGripToTop = 0.16f;
    public const float BatGripToShoulder = 0.13f;
    public const float BatGripToMiddle = 0.48f;
    public const float BatGripToToe = 0.69f;

    private const float BindArmAngle = 40f;

    private static readonly Joint[] Joints =
    [
        new("hips", null, new(0, HipHeight, 0)),
        new("spine", Bone.Hips, new(0, 0.10f, 0)),
        new("chest", Bone.Spine, new(0, 0.18f, 0)),
        new("neck", Bone.Chest, new(0, 0.25f, 0)),
        new("head", Bone.Neck, new(0, 0.08f, 0)),
        .. Arm("L", -1, Bone.ShoulderL),
        .. Arm("R", 1, Bone.ShoulderR),
        .. Leg("L", -1, Bone.ThighL),
        .. Leg("R", 1, Bone.ThighR),
        new("BatBone_LeftHand", Bone.HandL, new(0, -WristToGrip, 0)),
        new("BatBone", Bone.HandR, new(0, -WristToGrip, 0)),
    ];

    public static string NameOf(Bone bone) => Joints[(int)bone].Name;

    public static Bone? ParentOf(Bone bone) => Joints[(int)bone].Parent;

    /// <summary>The path from the node that holds "metarig", such as "metarig/hips/spine".</summary>
    public static string PathOf(Bone bone) =>
        $"{(ParentOf(bone) is { } parent ? PathOf(parent) : "metarig")}/{NameOf(bone)}";

    /// <summary>The bone's place in its parent's frame; the same in every pose, but for hips and bats.</summary>
    public static Vector3 OffsetOf(Bone bone) => Joints[(int)bone].Offset;

    /// <summary>The bind pose, in the parent's frame.</summary>
    public static BonePose LocalBindPose(Bone bone) => new(OffsetOf(bone), Spin.Roll(Joints[(int)bone].Roll));

    /// <summary>The bind pose, in the model's frame.</summary>
    public static BonePose BindPose(Bone bone) =>
        ParentOf(bone) is { } parent ? BindPose(parent).Then(LocalBindPose(bone)) : LocalBindPose(bone);

    internal static AnimatedBone[] Animated(int boneCount, string under = "") =>
        [
            .. Enum.GetValues<Bone>()
                .Take(boneCount)
                .Select(bone => new AnimatedBone(under + PathOf(bone), (int)TwinOf(bone), IsArm(bone))),
        ];

    private static bool IsArm(Bone bone) => bone is (>= Bone.ShoulderL and <= Bone.HandR) or >= Bone.BatL;

    private static Bone TwinOf(Bone bone) =>
        bone switch
        {
            <= Bone.Head => bone,
            <= Bone.HandL => bone + 4,
            <= Bone.HandR => bone - 4,
            <= Bone.FootL => bone + 3,
            <= Bone.FootR => bone - 3,
            Bone.BatL => Bone.BatR,
            _ => Bone.BatL,
        };

    private static Joint[] Arm(string suffix, float side, Bone shoulder) =>
        [
            new($"shoulder.{suffix}", Bone.Chest, new(side * 0.04f, 0.20f, 0)),
            new($"upper_arm.{suffix}", shoulder, new(side * 0.15f, 0, 0), side * BindArmAngle),
            new($"forearm.{suffix}", shoulder + 1, new(0, -UpperArmLength, 0)),
            new($"hand.{suffix}", shoulder + 2, new(0, -ForearmLength, 0)),
        ];

    private static Joint[] Leg(string suffix, float side, Bone thigh) =>
        [
            new($"thigh.{suffix}", Bone.Hips, new(side * 0.095f, -0.05f, 0)),
            new($"shin.{suffix}", thigh, new(0, -ThighLength, 0)),
            new($"foot.{suffix}", thigh + 1, new(0, -ShinLength, 0)),
        ];

    private readonly record struct Joint(string Name, Bone? Parent, Vector3 Offset, float Roll = 0f);
}
