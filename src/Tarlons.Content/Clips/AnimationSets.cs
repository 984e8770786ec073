namespace Tarlons.Content;

/// <summary>What each kind of actor can play. Naming a state costs nothing; its clip is built when first played.</summary>
public static class AnimationSets
{
    public static AnimationSet Batsman { get; } =
        People(Skeleton.BatsmanBoneCount, "StandingV2")
            .With(Strokes.AddTo, Stances.AddTo, Running.AddTo, BatsmanReactions.AddTo, BatsmanScenes.AddTo);

    public static AnimationSet Fielder { get; } =
        People(Skeleton.BodyBoneCount, "Locomotion")
            .With(Fielding.AddTo, RunUps.AddTo, Collections.AddTo, Throws.AddTo, Stumpings.AddTo)
            .With(Idles.AddTo, Reactions.AddTo, Celebrations.AddTo, FielderScenes.AddTo, BowlerScenes.AddTo);

    public static AnimationSet PracticeBowler { get; } =
        People(Skeleton.BodyBoneCount, "Locomotion")
            .With(Fielding.AddTo, RunUps.AddForNets, Idles.AddTo, Reactions.AddTo);

    public static AnimationSet Keeper { get; } =
        People(Skeleton.BodyBoneCount, "Idle", mirror: "mirror")
            .With(Keeping.AddTo, Stumpings.AddTo, Idles.AddTo, Reactions.AddTo, Celebrations.AddTo)
            .With(FielderScenes.AddForKeeper);

    public static AnimationSet Umpire { get; } =
        People(Skeleton.BodyBoneCount, "Idle", under: "Body/").With(Umpiring.AddTo);

    public static AnimationSet CutSceneCamera { get; } = Prop("").With(CameraMoves.AddTo);

    public static AnimationSet CelebrationCamera { get; } = Prop("").With(CameraMoves.AddMilestones);

    public static AnimationSet TossCoin { get; } = Prop(Rigs.CoinBone).With(Toss.AddCoin);

    public static AnimationSet SceneBall { get; } = Prop("").With(BowlerScenes.AddBall);

    /// <summary>Adds a state. With <paramref name="then"/> it fades to that state at its end; without, it stays.</summary>
    internal static void Add(
        this AnimationSet set,
        string name,
        Func<Clip> clip,
        string? then = null,
        Mirroring mirroring = Mirroring.ByParameter
    ) => set.Add(new AnimationState(name, clip) { Next = then is null ? null : AtEnd(then), Mirroring = mirroring });

    /// <summary>Adds a gesture made on the spot, after which the actor idles.</summary>
    internal static void AddGesture(this AnimationSet set, string name, Func<Motion> motion) =>
        set.Add(name, () => motion().Clip(), then: "Idle");

    /// <summary>Adds a part in a scene: laid out from the scene's anchor, never mirrored, and never left by itself.</summary>
    internal static void AddScene(this AnimationSet set, string name, Func<Motion> motion) =>
        set.Add(name, () => motion().Clip(), mirroring: Mirroring.Never);

    internal static void AddBlend(
        this AnimationSet set,
        string name,
        string parameter,
        params (float Value, Func<Clip> Clip)[] points
    ) => set.Add(new(name, [.. points.Select(point => new BlendPoint(point.Value, new(point.Clip)))], parameter));

    internal static Func<Animator, string?> AtEnd(string next) =>
        animator => animator.NormalizedTime >= 1f ? next : null;

    /// <summary>A clip of one node.</summary>
    internal static Clip PropClip(float seconds, Func<float, BonePose> poseAt) =>
        new(seconds, (time, bones) => bones[0] = poseAt(Math.Clamp(time, 0f, seconds)));

    private static AnimationSet People(int boneCount, string idle, string mirror = "canMirror", string under = "") =>
        new(Skeleton.Animated(boneCount, under), idle) { HeadBone = (int)Bone.Head, MirrorParameter = mirror };

    private static AnimationSet Prop(string path)
    {
        var set = new AnimationSet([new(path, 0)], "Idle");
        set.Add("Idle", () => PropClip(1f, _ => BonePose.Identity), mirroring: Mirroring.Never);
        return set;
    }

    private static AnimationSet With(this AnimationSet set, params Action<AnimationSet>[] families)
    {
        foreach (var add in families)
            add(set);
        return set;
    }
}
