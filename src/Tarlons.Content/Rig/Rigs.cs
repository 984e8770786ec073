namespace Tarlons.Content;

/// <summary>
/// Gives a node the skeleton, markers, colliders and animator of an actor. What is drawn of him goes under his "Body"
/// and on his bones.
/// </summary>
public static class Rigs
{
    /// <summary>The bone of a toss coin's rig; the coin's model goes under it.</summary>
    public const string CoinBone = "CoinBone";

    private const float HandBallRadius = 0.05f;

    /// <summary>Where a right-hander takes guard, facing -x. The strokes are aimed from here.</summary>
    public static readonly Vector3 StrikerGuard = new(0.2f, 0.025f, 8.8f);

    public static Animator Batsman(Node node)
    {
        var bones = AddSkeleton(node, Skeleton.BatsmanBoneCount);
        Node On(Bone bone) => bones[(int)bone];

        On(Bone.Spine).AddChild("ShadowRef");
        AddLeg("Left", On(Bone.ThighL), On(Bone.ShinL), On(Bone.FootL));
        AddLeg("Right", On(Bone.ThighR), On(Bone.ShinR), On(Bone.FootR));
        On(Bone.ShinL).AddChild("LeftLegEdgePoint", new(0, -0.3f, -0.16f));
        On(Bone.Chest)
            .AddChild("UpperBody", new(0, -0.02f, 0))
            .Add(new CapsuleCollider { Radius = 0.17f, Height = 0.62f });
        On(Bone.Head).AddChild("Head", new(0, 0.1f, 0.02f)).Add(new SphereCollider { Radius = 0.13f });

        AddBat(On(Bone.BatR), "BatMeshR");
        AddBat(On(Bone.BatL), "BatMeshL").SetActive(false);
        On(Bone.BatR).AddChild("BatTopEdge", new(0, Skeleton.BatGripToTop, 0));
        On(Bone.BatR).AddChild("BatMiddle", new(0, -Skeleton.BatGripToMiddle, 0));
        node.AddChild("BatsmanRefPoint");
        return Animate(node, AnimationSets.Batsman);
    }

    /// <summary>A fielder; any of them can bowl.</summary>
    public static Animator Fielder(Node node) => Fielder(node, AnimationSets.Fielder);

    /// <summary>The bowler of the nets, whose run-up numbers name his arm as well as his pace.</summary>
    public static Animator PracticeBowler(Node node) => Fielder(node, AnimationSets.PracticeBowler);

    public static Animator Keeper(Node node)
    {
        var bones = AddSkeleton(node, Skeleton.BodyBoneCount);
        AddHandBall(bones[(int)Bone.HandL], "WKBall_Left", -1);
        AddHandBall(bones[(int)Bone.HandR], "WKBall_Right", 1);
        return Animate(node, AnimationSets.Keeper);
    }

    /// <summary>An umpire's bones are under his "Body", so that hiding it hides his hat as well.</summary>
    public static Animator Umpire(Node node)
    {
        AddSkeleton(node, Skeleton.BodyBoneCount, underBody: true);
        return Animate(node, AnimationSets.Umpire);
    }

    /// <summary>Moves the node itself. The camera hangs under it, turned as each scene says.</summary>
    public static Animator CutSceneCamera(Node node) => Animate(node, AnimationSets.CutSceneCamera);

    /// <summary>Moves the node itself round the origin. The camera hangs under it, not turned.</summary>
    public static Animator CelebrationCamera(Node node) => Animate(node, AnimationSets.CelebrationCamera);

    public static Animator TossCoin(Node node)
    {
        node.AddChild(CoinBone);
        return Animate(node, AnimationSets.TossCoin);
    }

    /// <summary>Moves the node itself with the hand of a bowler who stands at its parent.</summary>
    public static Animator SceneBall(Node node) => Animate(node, AnimationSets.SceneBall);

    /// <summary>The bones of a rigged person, in the order of <see cref="Bone"/>.</summary>
    public static Node[] BonesOf(Node node) =>
        [.. node.Get<Animator>().Set.Bones.Select(bone => node.Child(bone.Path))];

    private static Animator Fielder(Node node, AnimationSet set)
    {
        var bones = AddSkeleton(node, Skeleton.BodyBoneCount);
        bones[(int)Bone.Hips].AddChild("ShadowRef");
        bones[(int)Bone.HandR].AddChild("ballRef", Palm(1));
        bones[(int)Bone.HandL].AddChild("ballRefLeft", Palm(-1));
        AddHandBall(bones[(int)Bone.HandR], "Sphere", 1);
        return Animate(node, set);
    }

    private static Animator Animate(Node node, AnimationSet set) => node.Add(new Animator(set)).Bind();

    private static Node[] AddSkeleton(Node node, int boneCount, bool underBody = false)
    {
        var body = node.AddChild("Body");
        var root = (underBody ? body : node).AddChild("metarig");
        var bones = new Node[boneCount];
        foreach (var bone in Enum.GetValues<Bone>().Take(boneCount))
        {
            var parent = Skeleton.ParentOf(bone) is { } above ? bones[(int)above] : root;
            var (position, rotation) = Skeleton.LocalBindPose(bone);
            bones[(int)bone] = new(Skeleton.NameOf(bone), parent)
            {
                LocalPosition = position,
                LocalRotation = rotation,
            };
        }

        node.AddChild("specCamRef", new(0, 1.5f, 0));
        node.AddChild("specCamRef2", new(0, 1.5f, 0));
        return bones;
    }

    private static void AddLeg(string side, Node thigh, Node shin, Node foot)
    {
        thigh.AddChild($"{side}UpperLeg", new(0, -0.2f, 0)).Add(new CapsuleCollider { Radius = 0.09f, Height = 0.5f });
        shin.AddChild($"{side}LowerLeg", new(0, -0.21f, 0.02f))
            .Add(new CapsuleCollider { Radius = 0.09f, Height = 0.58f });
        foot.AddChild($"{side}ShoeEdge", new(0, -Skeleton.AnkleHeight, Skeleton.AnkleToToe));
        foot.AddChild($"{side}ShoeBackEdge", new(0, -Skeleton.AnkleHeight, -Skeleton.AnkleToHeel));
    }

    private static Node AddBat(Node bone, string meshName)
    {
        const float bladeLength = Skeleton.BatGripToToe - Skeleton.BatGripToShoulder;
        bone.AddChild("BatEdge", new(0, -Skeleton.BatGripToToe, 0));
        bone.AddChild("BatColliderHolder", new(0, bladeLength / 2 - Skeleton.BatGripToToe, 0))
            .AddChild("BatCollider")
            .Add(new BoxCollider { Size = new(0.18f, bladeLength, 0.1f) });
        return bone.AddChild(meshName);
    }

    private static Vector3 Palm(int side) => new(-side * 0.03f, -Skeleton.WristToGrip, 0);

    private static void AddHandBall(Node hand, string name, int side)
    {
        var ball = hand.AddMesh(name, Mesh.Sphere, new Material { Gloss = 0.4f });
        ball.Node.LocalPosition = Palm(side);
        ball.Node.LocalScale = new Vector3(HandBallRadius * 2);
        ball.Enabled = false;
    }
}
