namespace Tarlons.Engine;

// Bones are written only when something reads one, so an actor nobody looks at costs next to nothing.
public sealed partial class Animator : IPoser
{
    private const float UpperBodyFadeSeconds = 0.15f;
    private const float MostLookTurn = 70f;

    private Node[] bones = [];
    private bool isPosed;
    private StatePlayback? upperBody;
    private float upperBodyWeight;
    private float shownUpperBodyWeight;
    private Vector3 lookTarget;
    private float lookWeight;

    /// <summary>Only the upper-body layer has a weight. It plays in step with the base layer.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer == UpperBodyLayer)
            upperBodyWeight = Maths.Clamp01(weight);
    }

    /// <summary>Turns the head towards a point of the world, until told otherwise; a weight of 0 lets go.</summary>
    public void LookAt(Vector3 point, float weight) => (lookTarget, lookWeight) = (point, Maths.Clamp01(weight));

    public void EnsurePosed()
    {
        if (isPosed)
            return;
        isPosed = true;

        Span<BonePose> pose = stackalloc BonePose[bones.Length];
        current.Sample(Set.Bones, pose);
        LayUpperBodyOver(pose);
        for (var i = 0; i < bones.Length; i++)
            (bones[i].LocalPosition, bones[i].LocalRotation) = pose[i];
        if (lookWeight > 0.001f && Set.HeadBone is { } head)
            TurnHead(bones[head]);
    }

    /// <summary>Takes hold of the bones at once, for a rig that may be read before it wakes. Waking does the same.</summary>
    public Animator Bind()
    {
        bones = [.. Set.Bones.Select(bone => bone.Path == "" ? Node : Node.Child(bone.Path))];
        foreach (var bone in bones)
            bone.Poser = this;
        isPosed = false;
        return this;
    }

    protected override void OnWake() => Bind();

    private void PlayOnUpperBody(AnimationState state)
    {
        if (ReferenceEquals(upperBody?.State, state))
            return;
        var outgoing = upperBody;
        upperBody = new(state, 0f) { Mirrored = IsMirrored(state) };
        if (outgoing is not null && shownUpperBodyWeight > 0f)
            upperBody.FadeInOver(outgoing, UpperBodyFadeSeconds);
    }

    private void AdvanceUpperBody(float seconds)
    {
        shownUpperBodyWeight = Maths.MoveTowards(shownUpperBodyWeight, upperBodyWeight, seconds / UpperBodyFadeSeconds);
        if (upperBody is null)
            return;
        upperBody.Advance(seconds);
        upperBody.NormalizedTime = current.NormalizedTime;
        upperBody.Mirrored = IsMirrored(upperBody.State);
    }

    private void LayUpperBodyOver(Span<BonePose> pose)
    {
        if (upperBody is null || shownUpperBodyWeight == 0f)
            return;
        Span<BonePose> upper = stackalloc BonePose[pose.Length];
        upperBody.Sample(Set.Bones, upper);
        for (var i = 0; i < pose.Length; i++)
        {
            if (Set.Bones[i].UpperBody)
                pose[i] = BonePose.Lerp(pose[i], upper[i], shownUpperBodyWeight);
        }
    }

    private void TurnHead(Node head)
    {
        var direction = (lookTarget - head.Position).Normalized();
        if (direction == Vector3.Zero)
            return;

        // A target behind the back is let go of, or the head would snap from one shoulder to the other.
        var inSight = Maths.InverseLerp(170f, 120f, Vectors.Angle(head.Forward, direction));
        var turned = Rotations.RotateTowards(head.Rotation, Rotations.Look(direction), MostLookTurn);
        head.Rotation = Rotations.Slerp(head.Rotation, turned, lookWeight * inSight);
    }
}
