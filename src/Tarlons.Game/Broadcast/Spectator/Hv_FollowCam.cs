/*
 * Places a camera behind its target late in each step, or copies the target's pose outright in the
 * IstPersonFollow mode. Yaw and height ease towards their goals separately, and the plain setters
 * only change the numbers that OnLateStep reads next. SetCamToWantedPoseInstantly skips the
 * easing, for a cut.
 */
namespace Tarlons.Game;

/// <summary>Chases a target from behind, or sits on it.</summary>
public sealed class Hv_FollowCam : Component
{
    private const float LowestHeight = 0.2f;

    public Node? target;
    public SpectatorCamCn.CamFollowMode followMode;
    public bool StopFollow;
    public float distance = 10,
        height = 5;

    /// <summary>The share of the gap that is closed in a second.</summary>
    public float heightDamping = 2,
        rotationDamping = 3;
    public float RotationOffset,
        HeightOffset;

    /// <summary>Eases from a cut into the chase, by this share of the way in each frame.</summary>
    public bool lerpPose;
    public float lerpRate;

    public void SetDamp(float heightDamping, float rotationDamping) =>
        (this.heightDamping, this.rotationDamping) = (heightDamping, rotationDamping);

    public void SetHeightDamp(float heightDamping) => this.heightDamping = heightDamping;

    public void SetHeightNDistance(float height, float distance) => (this.height, this.distance) = (height, distance);

    public void SetRotationOffset(float val) => RotationOffset = val;

    /// <summary>An offset that would take the camera into the grass is ignored.</summary>
    public void SetHeightOffset(float val)
    {
        // With the target at height 0 and a follow height of 0.5, an offset of -0.4 gives 0.1 and
        // is refused, which leaves the earlier offset in force.
        if (target == null || target.Position.Y + height + val > LowestHeight)
            HeightOffset = val;
    }

    public void SetCamToWantedPoseInstantly(Node target)
    {
        this.target = target;
        Node.Position = Behind(target, target.Yaw).WithY(target.Position.Y + height);
        Node.LookAt(target);
    }

    public void ActiveFollowByLerping(bool On, float lerpRate)
    {
        (lerpPose, this.lerpRate) = (On, lerpRate);
        if (On)
            Run(LerpAction());
    }

    protected override void OnLateStep()
    {
        if (target == null || StopFollow)
            return;
        if (followMode == SpectatorCamCn.CamFollowMode.IstPersonFollow)
        {
            (Node.Position, Node.Rotation) = (target.Position, target.Rotation);
            return;
        }

        var currentRotationAngle = Degrees.Lerp(
            Node.Yaw,
            target.Yaw + RotationOffset,
            rotationDamping * Clock.DeltaTime
        );
        var wantedHeight = target.Position.Y + height + HeightOffset;
        var currentHeight = Maths.Lerp(Node.Position.Y, wantedHeight, heightDamping * Clock.DeltaTime);
        // The lerp settles only x and z; the height comes from its own damping, whatever lerpRate
        // is.
        Node.Position = Maths
            .Lerp(Node.Position, Behind(target, currentRotationAngle), lerpPose ? lerpRate : 1)
            .WithY(currentHeight);
        Node.LookAt(target);
    }

    /// <summary>
    /// A yaw of 0 puts the point straight back along z by the distance. Its height is the leader's
    /// own, so both callers replace Y.
    /// </summary>
    private Vector3 Behind(Node leader, float yaw) =>
        leader.Position - new Vector3(Degrees.Sin(yaw), 0, Degrees.Cos(yaw)) * distance;

    private Routine LerpAction()
    {
        // Each frame closes 5% of the gap to 1, so a rate that starts at 0 passes 0.99 on the 90th
        // step. By then the switch to a full follow hardly shows.
        while ((lerpRate = Maths.Lerp(lerpRate, 1, 0.05f)) <= 0.99f)
            yield return Wait.Frame;
        lerpPose = false;
    }
}
