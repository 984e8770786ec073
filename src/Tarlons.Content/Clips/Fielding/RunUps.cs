namespace Tarlons.Content;

/// <summary>The four bowling actions, entered by the number in "ExtraAnimationId".</summary>
internal static class RunUps
{
    // Whichever mark he starts from, he reaches the crease this far to that side of the stumps.
    private const float Lane = 0.8f;
    private const float Veer = 0.7f;

    // The nets may stand a spinner 7 degrees in from straight, which would run him this far across, into the stumps.
    private const float TurnedInDrift = 0.75f;

    private static readonly Style Fast = new("Fast", new(-34.5f, 6.5f, 1f, 0.64f, 16f), -1f, 1f);
    private static readonly Style Medium = new("Medium", new(-23.4f, 5f, 0.8f, 0.7f, 14f), -0.6f, 1.1f);
    private static readonly Style OffSpin = new("OffSpin", new(-15f, 4f, 0.45f, 0.9f, 12f), -1.5f, 0.55f);
    private static readonly Style LegSpin = new("LegSpin", new(-15.6f, 4f, 0.52f, 0.84f, 20f), -1.25f, 0.6f);

    public static void AddTo(AnimationSet set)
    {
        foreach (var (id, style) in ((int, Style)[])[(11, Fast), (12, Medium), (13, OffSpin), (14, LegSpin)])
            set.AddEntry(Fielding.ExtraAnimation, id, AddBothSides(set, style, Mirroring.ByParameter));
    }

    /// <summary>In the nets the numbers stand for pace and spin, each with the right arm and then the left.</summary>
    public static void AddForNets(AnimationSet set)
    {
        foreach (
            var (offset, arm, mirroring) in ((int, string, Mirroring)[])
                [(0, "Right", Mirroring.Never), (1, "Left", Mirroring.Always)]
        )
        {
            var straight = AddBothSides(set, OffSpin with { Name = $"Spin{arm}" }, mirroring);
            var turnedIn = AddBothSides(set, OffSpin with { Name = $"Spin{arm}TurnedIn" }, mirroring, TurnedInDrift);
            set.AddEntry(
                Fielding.ExtraAnimation,
                11 + offset,
                AddBothSides(set, Fast with { Name = $"Pace{arm}" }, mirroring)
            );
            set.AddEntry(Fielding.ExtraAnimation, 13 + offset, animator =>
                (MathF.Abs(Degrees.Delta(0f, animator.Node.Yaw)) > 3f ? turnedIn : straight)(animator)
            );
        }
    }

    /// <summary>Adds a style from over and from round the wicket, and gives the choice between them.</summary>
    private static Func<Animator, string?> AddBothSides(
        AnimationSet set,
        Style style,
        Mirroring mirroring,
        float drift = 0f
    )
    {
        var (over, round) = ($"RunUp{style.Name}Over", $"RunUp{style.Name}Round");
        set.Add(over, () => style.Action.Clip(drift - Lane - style.OverMark, -Veer), Fielding.Locomotion, mirroring);
        set.Add(round, () => style.Action.Clip(drift + Lane - style.RoundMark, Veer), Fielding.Locomotion, mirroring);
        return animator =>
        {
            var leftArm =
                mirroring == Mirroring.ByParameter
                    ? animator.GetBool(set.MirrorParameter)
                    : mirroring == Mirroring.Always;
            return (animator.Node.Position.X < 0f) != leftArm ? over : round;
        };
    }

    /// <summary>An action, and the x of a right-arm bowler's marks over and round the wicket.</summary>
    private sealed record Style(string Name, RunUp Action, float OverMark, float RoundMark);
}
