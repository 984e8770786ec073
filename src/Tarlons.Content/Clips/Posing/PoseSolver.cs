/*
 * Solving builds each bone in the clip's frame first, because limbs, hands and bat aim at points
 * there; only then does Solve turn the result into rotations and offsets relative to parents. The
 * trunk comes first, and head, legs and arms hang from it. Arms are settled together: the
 * collarbones fix the shoulders, the shoulders limit the grip, and the grip places both hands and
 * the bat. Knees and elbows share one two-bone solver, which also keeps the joints off the turf
 * where the limb allows.
 */
namespace Tarlons.Content;

/// <summary>Turns a <see cref="Pose"/> into bone rotations: two-bone IK for arms and legs, and the bat in the hands.</summary>
internal static class PoseSolver
{
    private const float MostHeadTurn = 88f;
    private const float RestingElbow = 32f;
    private const float ToeClearance = 0.012f;
    private const float JointClearance = 0.04f;

    // Elbows are swung round from this direction, so the one direction that they cannot follow is behind the back.
    private static readonly Vector3 NeutralReach = Vector3.Normalize(new(0.3f, 0, 0.95f));

    /// <summary>
    /// The root is copied as it is, having no parent. The length of local decides how many bones
    /// are converted, so it may be shorter than the batsman's bone count but not longer.
    /// </summary>
    public static void Solve(in Pose pose, Span<BonePose> local)
    {
        Span<BonePose> model = stackalloc BonePose[Skeleton.BatsmanBoneCount];
        SolveInModelFrame(pose, model);
        local[0] = model[0];
        for (var i = 1; i < local.Length; i++)
            local[i] = model[i].RelativeTo(model[(int)Skeleton.ParentOf((Bone)i)!.Value]);
    }

    /// <summary>Where a bone of the pose is, in the clip's frame.</summary>
    public static BonePose Locate(in Pose pose, Bone bone)
    {
        // The whole figure is solved even for one bone, so each call costs as much as a full
        // solve.
        Span<BonePose> model = stackalloc BonePose[Skeleton.BatsmanBoneCount];
        SolveInModelFrame(pose, model);
        return model[(int)bone];
    }

    private static void SolveInModelFrame(in Pose pose, Span<BonePose> model)
    {
        var trunk = Trunk.Of(pose);
        (model[(int)Bone.Hips], model[(int)Bone.Spine], model[(int)Bone.Chest]) = trunk;
        SolveHead(pose, trunk, model);
        SolveLeg(pose.LeftFoot, Trunk.PelvisYaw(pose), trunk, Bone.ThighL, model);
        SolveLeg(pose.RightFoot, Trunk.PelvisYaw(pose), trunk, Bone.ThighR, model);
        SolveArms(pose, trunk, model);
    }

    private static void SolveHead(in Pose pose, Trunk trunk, Span<BonePose> model)
    {
        // The gaze is a heading in the clip's frame; undoing the chest's rotation leaves only what
        // the neck and head must add.
        var wanted = Quaternion.Conjugate(trunk.Chest.Rotation) * Spin.Yaw(pose.GazeYaw) * Spin.Pitch(pose.GazeDown);
        // A quaternion and its negative are the same rotation, so the absolute value gives the
        // shorter angle; the cap keeps rounding from handing Acos more than 1.
        var angle = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(wanted.W))) * Degrees.PerRadian;
        // Neck and head each take half of the allowed turn. A wanted 120 degrees is scaled by
        // 88/120 and halved, about 44 degrees per bone; the 0.01 avoids dividing by zero when
        // looking straight ahead.
        var half = Quaternion.Slerp(Quaternion.Identity, wanted, MathF.Min(1f, MostHeadTurn / (angle + 0.01f)) / 2);
        model[(int)Bone.Neck] = trunk.Chest.Then(new(Skeleton.OffsetOf(Bone.Neck), half));
        model[(int)Bone.Head] = model[(int)Bone.Neck].Then(new(Skeleton.OffsetOf(Bone.Head), half));
    }

    private static void SolveLeg(FootPose foot, float pelvisYaw, Trunk trunk, Bone thigh, Span<BonePose> model)
    {
        var hip = trunk.Hips.Point(Skeleton.OffsetOf(thigh));
        var direction = (foot.Ankle - hip).Unit().Turned(Quaternion.Conjugate(trunk.Hips.Rotation));
        var kneeTurn = Math.Clamp(Degrees.Delta(pelvisYaw, foot.Yaw) * 0.8f, -65f, 65f);
        // The knee's direction starts level, square to a hanging leg. The arc that swings the leg
        // to its real direction carries it along, so it stays square to the limb, as Limb
        // requires.
        var knee = Spin.Toward(kneeTurn).Turned(trunk.Hips.Rotation * Spin.Arc(-Vector3.UnitY, direction));

        var (upper, lower) = Limb(
            hip,
            foot.Ankle,
            Skeleton.ThighLength,
            Skeleton.ShinLength,
            knee,
            hip - trunk.Hips.Position,
            jointFaces: 1
        );
        // Shin and foot must directly follow the thigh in the Bone order. The foot hangs from the
        // solved shin, so it stays attached even when the ankle is out of reach.
        model[(int)thigh] = upper;
        model[(int)thigh + 1] = lower;
        model[(int)thigh + 2] = new(lower.Point(Skeleton.OffsetOf(thigh + 2)), foot.Rotation);
    }

    private static void SolveArms(in Pose pose, Trunk trunk, Span<BonePose> model)
    {
        var rightShoulder = SolveCollarbone(1, pose.RightArm.Reach, trunk, Bone.ShoulderR, model);
        var leftShoulder = SolveCollarbone(-1, pose.LeftArm.Reach, trunk, Bone.ShoulderL, model);

        // With both hands on the bat, the handle goes only where both arms can follow.
        var grip = Within(rightShoulder, trunk.Fist(1, pose.RightArm.Reach));
        // Each pass pulls the grip by what the left arm lacks, weighted by TopHand, then back
        // inside the right arm's reach. The right limit comes last, so it always holds.
        for (var pass = 0; pass < 3 && pose.TopHand > 0f; pass++)
        {
            var top = grip - pose.Blade.Unit() * Pose.HandSpacing;
            grip = Within(rightShoulder, grip + (Within(leftShoulder, top) - top) * pose.TopHand);
        }

        // This waits for the final grip, since the height of the hand decides how steeply the bat
        // may hang.
        var blade = AboveGround(grip, pose.Blade.Unit());
        var left = Vector3.Lerp(trunk.Fist(-1, pose.LeftArm.Reach), grip - blade * Pose.HandSpacing, pose.TopHand);
        // On its way to or from the handle, the hand passes in front of the belly.
        left += Vector3.UnitZ.Turned(trunk.Chest.Rotation) * 0.4f * pose.TopHand * (1f - pose.TopHand);
        // Without a bat this is 0 and the palm angle rules; from a blade length of 0.25 up, the
        // hand is fully turned to the handle.
        var holding = MathF.Min(1f, pose.Blade.Length() * 4f);
        SolveArm(1, pose.RightArm, rightShoulder, grip, blade, holding, trunk, model);
        SolveArm(-1, pose.LeftArm, leftShoulder, left, blade, pose.TopHand, trunk, model);

        // Both bats lie in one place, so the markers on either are right for either hand.
        model[(int)Bone.BatL] = model[(int)Bone.BatR] = new(grip, Spin.Frame(pose.Edge, -blade));
    }

    private static Vector3 SolveCollarbone(int side, Vector3 reach, Trunk trunk, Bone bone, Span<BonePose> model)
    {
        var shrug = 24f * Spin.Ramp(reach.Y, -0.1f, 0.6f);
        var forward = 18f * Math.Clamp(reach.Z / 0.6f, -0.6f, 1f);
        var turn = Spin.Yaw(-side * forward) * Spin.Roll(side * shrug);
        model[(int)bone] = trunk.Chest.Then(new(Skeleton.OffsetOf(bone), turn));
        return model[(int)bone].Point(Skeleton.OffsetOf(bone + 1));
    }

    private static void SolveArm(
        int side,
        ArmPose arm,
        Vector3 shoulder,
        Vector3 fist,
        Vector3 blade,
        float holding,
        Trunk trunk,
        Span<BonePose> model
    )
    {
        var chest = trunk.Chest.Rotation;
        // Left arms are mirrored into right-hand terms here and mirrored back for the elbow, so
        // one neutral direction serves both sides.
        var direction = Trunk.Sided(side, (fist - shoulder).Unit().Turned(Quaternion.Conjugate(chest)));
        var swing = Spin.Arc(NeutralReach, direction) * Spin.About(NeutralReach, RestingElbow + arm.Elbow);
        var elbow = Trunk.Sided(side, (-Vector3.UnitY).Turned(swing)).Turned(chest);

        const float elbowToFist = Skeleton.ForearmLength + Skeleton.WristToGrip;
        var (upper, lower) = Limb(
            shoulder,
            fist,
            Skeleton.UpperArmLength,
            elbowToFist,
            elbow,
            shoulder - trunk.Collar,
            jointFaces: -1
        );

        var handle = blade.Turned(Quaternion.Conjugate(lower.Rotation));
        var free = -side * arm.Palm;
        // The 0.3 keeps the angle steady when the handle runs almost along the forearm and X and Z
        // are both near zero.
        var thumb = Degrees.Lerp(free, Degrees.Atan2(handle.X, handle.Z + 0.3f), holding);

        var first = (int)(side < 0 ? Bone.UpperArmL : Bone.UpperArmR);
        model[first] = upper;
        // The forearm shows 0.4 of the palm's turn. The hand is built from the unturned lower
        // bone, so that share is not added twice.
        model[first + 1] = lower with { Rotation = lower.Rotation * Spin.Yaw(free * 0.4f) };
        model[first + 2] = lower.Then(new(Skeleton.OffsetOf(Bone.HandR), Spin.Yaw(thumb)));
    }

    /// <param name="jointFaces">1 when the middle joint points along the bones' +z (a knee), -1 for an elbow.</param>
    private static (BonePose Upper, BonePose Lower) Limb(
        Vector3 root,
        Vector3 target,
        float upper,
        float lower,
        Vector3 joint,
        Vector3 outward,
        int jointFaces
    )
    {
        var direction = (target - root).Unit();
        // A target too far away leaves the limb straight and short of it; the lower bound keeps
        // the division below from blowing up.
        var distance = Math.Clamp(Vector3.Distance(root, target), 0.14f, upper + lower);
        // Law of cosines: how far along the line the joint's foot lies. Two 0.4 m bones spanning
        // 0.4 m give 0.2, and a radius of about 0.35.
        var along = (distance * distance + upper * upper - lower * lower) / (2f * distance);
        var (centre, radius) = (root + direction * along, MathF.Sqrt(MathF.Max(0f, upper * upper - along * along)));
        joint = Splayed(joint, direction, outward, (JointClearance - centre.Y) / (radius + 0.001f));
        var middle = centre + joint * radius;
        var hinge = Vector3.Cross(joint, direction) * jointFaces;
        return (
            new(root, Spin.Frame(hinge, (root - middle).Unit())),
            new(middle, Spin.Frame(hinge, (middle - root - direction * distance).Unit()))
        );
    }

    // A knee or an elbow that would go into the turf swings outward round its limb until it is clear.
    private static Vector3 Splayed(Vector3 joint, Vector3 limb, Vector3 outward, float lowestY)
    {
        if (joint.Y >= lowestY)
            return joint;
        var across = Vector3.Cross(limb, Vector3.UnitY).Unit();
        var up = Vector3.Cross(across, limb);
        // The share of upward swing that gives the joint the needed height, capped at straight up.
        // A rise of 0.6 leaves 0.8 for the sideways part, keeping unit length.
        var rise = Math.Clamp(lowestY / (up.Y + 0.001f), -1f, 1f);
        var side = Vector3.Dot(joint + outward * 3f, across) < 0f ? -1f : 1f;
        return up * rise + across * side * MathF.Sqrt(1f - rise * rise);
    }

    private static Vector3 Within(Vector3 shoulder, Vector3 point) =>
        shoulder + (point - shoulder).AtMost(Pose.ArmLength);

    // A bat that would go into the turf rests its toe on it.
    private static Vector3 AboveGround(Vector3 grip, Vector3 blade)
    {
        // The sine of the steepest downward slope that keeps the toe clear. A grip below the
        // clearance gives 0, a level bat.
        var steepest = MathF.Min(0f, (ToeClearance - grip.Y) / Skeleton.BatGripToToe);
        return blade.Y >= steepest
            ? blade
            : blade.OnGround().Unit() * MathF.Sqrt(1f - steepest * steepest) + Vector3.UnitY * steepest;
    }
}
