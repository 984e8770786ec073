namespace Tarlons.Content;

/// <summary>The four bowling actions, entered by the number in "ExtraAnimationId".</summary>
internal static class RunUps
{
    private static readonly RunUp Fast = new(-34.5f, 6.5f, 1f, 0.64f, 16f);
    private static readonly RunUp Medium = new(-23.4f, 5f, 0.8f, 0.7f, 14f);
    private static readonly RunUp OffSpin = new(-15f, 4f, 0.45f, 0.9f, 12f);
    private static readonly RunUp LegSpin = new(-15.6f, 4f, 0.52f, 0.84f, 20f);

    public static void AddTo(AnimationSet set)
    {
        Add(set, 11, "Fast", Fast, overMark: -1f, roundMark: 1f);
        Add(set, 12, "Medium", Medium, overMark: -0.6f, roundMark: 1.1f);
        Add(set, 13, "OffSpin", OffSpin, overMark: -1.5f, roundMark: 0.55f);
        Add(set, 14, "LegSpin", LegSpin, overMark: -1.25f, roundMark: 0.6f);
    }

    /// <summary>In the nets the numbers stand for pace and spin with the right and the left arm.</summary>
    public static void AddForNets(AnimationSet set)
    {
        Add(set, 11, "PaceRight", Fast, -1f, 1f, Mirroring.Never);
        Add(set, 12, "PaceLeft", Fast, -1f, 1f, Mirroring.Always);
        Add(set, 13, "SpinRight", OffSpin, -1.5f, 0.55f, Mirroring.Never);
        Add(set, 14, "SpinLeft", OffSpin, -1.5f, 0.55f, Mirroring.Always);
    }

    // Whichever mark he starts from, he reaches the crease 0.8 m to that side of the stumps.
    private static void Add(
        AnimationSet set,
        int id,
        string name,
        RunUp action,
        float overMark,
        float roundMark,
        Mirroring mirroring = Mirroring.ByParameter
    )
    {
        const float lane = 0.8f;
        var (over, round) = ($"RunUp{name}Over", $"RunUp{name}Round");
        set.Add(over, () => action.Clip(-lane - overMark, veer: -0.7f), Fielding.Locomotion, mirroring);
        set.Add(round, () => action.Clip(lane - roundMark, veer: 0.7f), Fielding.Locomotion, mirroring);
        set.AddEntry(Fielding.ExtraAnimation, id, animator =>
            animator.Node.Position.X < 0f != IsLeftArm(animator) ? over : round
        );

        bool IsLeftArm(Animator animator) =>
            mirroring == Mirroring.ByParameter ? animator.GetBool(set.MirrorParameter) : mirroring == Mirroring.Always;
    }
}
