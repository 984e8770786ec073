using System.Runtime.InteropServices;

namespace Tarlons.Content;

/// <param name="Reach">The fist from the shoulder, in the chest's frame: outward, up, forward.</param>
/// <param name="Elbow">Degrees by which the elbow is swung out and up.</param>
/// <param name="Palm">Degrees from a handshake; positive turns the palm down.</param>
internal record struct ArmPose(Vector3 Reach, float Elbow = 0f, float Palm = 0f);

/// <param name="Place">The spot under the ankle; y is the lift off the ground.</param>
/// <param name="Heel">Degrees by which the heel is raised; negative raises the toe.</param>
internal record struct FootPose(Vector3 Place, float Yaw = 0f, float Heel = 0f)
{
    public readonly FootPose Mirrored => new(Place.Flipped(), -Yaw, Heel);

    public readonly Quaternion Rotation => Spin.Yaw(Yaw) * Spin.Pitch(Heel);

    public readonly Vector3 Ankle
    {
        get
        {
            var pivot = new Vector3(0, 0, Heel > 0f ? Skeleton.AnkleToToe - 0.03f : -Skeleton.AnkleToHeel);
            var ankle = new Vector3(0, Skeleton.AnkleHeight, 0);
            return Place + pivot.Turned(Spin.Yaw(Yaw)) + (ankle - pivot).Turned(Rotation);
        }
    }
}

/// <summary>
/// A pose as an animator thinks of it: where the pelvis, the feet and the hands are, and how the back is bent.
/// Metres and degrees in the clip's frame. Every field is a float, so poses blend as plain rows of numbers.
/// </summary>
internal partial record struct Pose
{
    public Vector3 Hips;
    public float Yaw;
    public float Pitch;

    /// <summary>Tilt of the pelvis to the right.</summary>
    public float Tilt;

    public float Twist;
    public float Bend;

    /// <summary>Side bend of the back to the right.</summary>
    public float Lean;

    public float GazeYaw;
    public float GazeDown;
    public ArmPose LeftArm;
    public ArmPose RightArm;
    public FootPose LeftFoot;
    public FootPose RightFoot;

    /// <summary>Direction from the right hand to the toe of the bat; zero with no bat.</summary>
    public Vector3 Blade;

    /// <summary>Direction across the blade, to the right of its face.</summary>
    public Vector3 Edge;

    /// <summary>1 when the left hand is on the handle too.</summary>
    public float TopHand;

    /// <summary>At ease: the pose that all others are written from.</summary>
    public static readonly Pose Stand = new()
    {
        Hips = new(0, 0.972f, 0),
        Bend = 3f,
        LeftArm = new(new(0.06f, -0.595f, 0.08f)),
        RightArm = new(new(0.06f, -0.595f, 0.08f)),
        LeftFoot = new(new(-0.14f, 0, -0.02f), -10f),
        RightFoot = new(new(0.14f, 0, -0.02f), 10f),
    };

    public readonly Pose Mirrored =>
        this with
        {
            Hips = Hips.Flipped(),
            Yaw = -Yaw,
            Tilt = -Tilt,
            Twist = -Twist,
            Lean = -Lean,
            GazeYaw = -GazeYaw,
            LeftArm = RightArm,
            RightArm = LeftArm,
            LeftFoot = RightFoot.Mirrored,
            RightFoot = LeftFoot.Mirrored,
        };

    public static Span<float> Channels(ref Pose pose) => MemoryMarshal.Cast<Pose, float>(new Span<Pose>(ref pose));

    public static Pose Lerp(Pose from, Pose to, float t)
    {
        Span<float> result = Channels(ref from);
        Span<float> target = Channels(ref to);
        for (var i = 0; i < result.Length; i++)
            result[i] = float.Lerp(result[i], target[i], t);
        return from;
    }

    /// <summary>The whole figure turned about the origin, then moved.</summary>
    public readonly Pose Placed(Vector3 position, float yaw = 0f)
    {
        var turn = Spin.Yaw(yaw);
        FootPose Place(FootPose foot) => new(foot.Place.Turned(turn) + position, foot.Yaw + yaw, foot.Heel);
        return this with
        {
            Hips = Hips.Turned(turn) + position,
            Yaw = Yaw + yaw,
            GazeYaw = GazeYaw + yaw,
            LeftFoot = Place(LeftFoot),
            RightFoot = Place(RightFoot),
            Blade = Blade.Turned(turn),
            Edge = Edge.Turned(turn),
        };
    }

    public readonly Pose Placed(float x, float z, float yaw = 0f) => Placed(new Vector3(x, 0, z), yaw);

    /// <summary>The whole figure off the ground, toes pointed.</summary>
    public readonly Pose Airborne(float height, float tuck = 0f) =>
        (
            this with
            {
                LeftFoot = LeftFoot with { Heel = 35f, Place = LeftFoot.Place + new Vector3(0, tuck, -tuck * 0.7f) },
                RightFoot = RightFoot with { Heel = 35f, Place = RightFoot.Place + new Vector3(0, tuck * 0.6f, 0) },
                Hips = Hips with { Y = Hips.Y + 0.07f },
            }
        ).Placed(new Vector3(0, height, 0));

    public readonly Pose Pelvis(float x, float y, float z, float yaw = 0f, float pitch = 0f, float tilt = 0f) =>
        this with
        {
            Hips = new(x, y, z),
            Yaw = yaw,
            Pitch = pitch,
            Tilt = tilt,
        };

    /// <summary>Moves the weight over feet that stay where they are.</summary>
    public readonly Pose Shift(float x, float y, float z) => this with { Hips = Hips + new Vector3(x, y, z) };

    /// <summary>Sinks by some metres, sitting back and tipping forward to stay in balance.</summary>
    public readonly Pose Squat(float depth) =>
        this with
        {
            Hips = Hips - Spin.Toward(Yaw) * MathF.Min(depth * 0.7f, 0.2f) - Vector3.UnitY * depth,
            Pitch = Pitch + MathF.Min(depth * 130f, 36f),
        };

    public readonly Pose Back(float bend, float twist = 0f, float lean = 0f) =>
        this with
        {
            Bend = bend,
            Twist = twist,
            Lean = lean,
        };

    public readonly Pose Look(float yaw, float down = 0f) => this with { GazeYaw = yaw, GazeDown = down };

    /// <summary>Feet apart by a width, the left ahead of the right by a stride.</summary>
    public readonly Pose Feet(float width, float stride = 0f) =>
        FootL(-width / 2, stride / 2, -8f - width * 15f).FootR(width / 2, -stride / 2, 8f + width * 15f);

    public readonly Pose FootL(float x, float z, float yaw = -8f, float heel = 0f, float lift = 0f) =>
        this with
        {
            LeftFoot = new(new(x, lift, z), yaw, heel),
        };

    public readonly Pose FootR(float x, float z, float yaw = 8f, float heel = 0f, float lift = 0f) =>
        this with
        {
            RightFoot = new(new(x, lift, z), yaw, heel),
        };

    public readonly Pose FeetOf(Pose other) => this with { LeftFoot = other.LeftFoot, RightFoot = other.RightFoot };
}
