/*
 * Turns a node with a rigged skeleton into a drawn person. Each public factory goes through Build,
 * which hangs skin, uniform, face and holder on the node, and then adds what its role needs:
 * gloves, pads and helmet, bats, or an umpire's hat and finger. The head, eye and lid meshes and
 * the bind poses are static, so figures share them and differ by materials and by which head is
 * shown. The bones must be set before anything skinned or any holder is added, because those steps
 * read them.
 */
namespace Tarlons.Content;

// Builds each kind of figure on a node that Rigs has prepared.
public sealed partial class Cricketer
{
    /// <summary>
    /// One mesh for each entry of HeadShape.All, in that order. ShowHead picks from all three
    /// arrays with the same index, so head 2 takes entry 1 of each.
    /// </summary>
    private static readonly Mesh[] HeadMeshes = ForEachHead((skin, head) => head.Add(skin));
    private static readonly Mesh[] EyeMeshes = ForEachHead((eyes, head) => Eyes.Add(eyes, head, layer: 0));
    private static readonly Mesh[] LidMeshes = ForEachHead(
        (lids, head) => Eyes.Add(lids, head, layer: 2, asLids: true)
    );

    /// <summary>
    /// Entry i undoes the modelling frame of bone i, so it has to keep the order and length of the
    /// bones that Build cuts from the rig. A frame that can't be inverted yields a zero matrix.
    /// </summary>
    private static readonly Matrix4x4[] BindPoses =
    [
        .. Enum.GetValues<Bone>()
            .Take(Skeleton.BodyBoneCount)
            .Select(bone => Matrix4x4.Invert(Sculptor.FrameOf(bone), out var toBone) ? toBone : default),
    ];

    private Node[] bones = [];
    private MeshRenderer eyes = null!,
        lids = null!;

    public static Cricketer Fielder(Node actor, string holderName = "Head") =>
        Build(actor, Limbs.BareHanded, holderName);

    public static Cricketer Batsman(Node actor, string holderName = "BatsmanHeadRef")
    {
        var batsman = Build(actor, Limbs.Gloved, holderName);
        batsman.AddGear(Padding.BattingGloves, Padding.BattingPads, "geo_Pads_");
        var allBones = Rigs.BonesOf(actor);
        // Taken from the full bone list, since the figure itself keeps just the first
        // BodyBoneCount bones.
        batsman.Bats = [allBones[(int)Bone.BatR].Child("BatMeshR"), allBones[(int)Bone.BatL].Child("BatMeshL")];
        foreach (var bat in batsman.Bats)
            batsman.AddRigid(bat, Bat.Mesh).Material = Bat.Material();
        return batsman;
    }

    public static Cricketer Keeper(Node actor)
    {
        var keeper = Build(actor, Limbs.Gloved, "Head");
        keeper.AddGear(Padding.KeepingGloves, Padding.KeepingPads, "Pad");
        return keeper;
    }

    /// <param name="number">0 or 1: the two men of a match.</param>
    public static Cricketer Umpire(Node actor, int number)
    {
        var umpire = Build(actor, Limbs.BareHanded, "Head");
        umpire.finger = umpire.Body.Add(new RaisedFinger(actor.Get<Animator>(), umpire.Skin));
        // Setting Helmet before Dress makes Dress choose the hair cut to fit under headgear. The
        // hat stays out of the gear list, so SetGear doesn't recolour it.
        umpire.Helmet = umpire.AddRigid(umpire.bones[(int)Bone.Head].AddChild("Hat"), Headgear.SunHat).Node;
        umpire.Uniform.Material.Texture = Kits.UmpireTextures[number];
        umpire.Dress(
            number == 0
                ? new Looks(Head: 4, Skin: 4, Hair: 9, Beard: 4, HairColor: 0)
                : new Looks(Head: 2, Skin: 3, Beard: 3)
        );
        return umpire;
    }

    private static Mesh[] ForEachHead(Action<Sculptor, HeadShape> recipe) =>
        [
            .. HeadShape.All.Select(head =>
                Sculptor.Carve(sculptor =>
                {
                    // The head's own frame is applied after ToBone because these meshes are
                    // skinned with the bind poses; headgear hangs rigidly on the bone and uses
                    // ToBone alone.
                    sculptor.Frame = HeadShape.ToBone * Sculptor.FrameOf(Bone.Head);
                    sculptor.WeightsAt = Joints.Only(Bone.Head);
                    recipe(sculptor, head);
                })
            ),
        ];

    private static Cricketer Build(Node actor, Mesh limbs, string holderName)
    {
        var figure = new Cricketer
        {
            Body = actor.Child("Body"),
            bones = Rigs.BonesOf(actor)[..Skeleton.BodyBoneCount],
        };
        figure.Skin = figure.AddSkinned(figure.Body, "Skin", limbs);
        figure.Uniform = figure.AddSkinned(figure.Body, "Uniform", Clothes.Mesh);
        figure.Uniform.OwnMaterial().Texture = Kits.Textures[0];
        // The seed is the sum of the name's character codes, so "AB" gives 65 + 66 = 131 and the
        // same name gives the same seed each time.
        figure.AddFace(seed: actor.Name.Sum(letter => letter));
        figure.TakeHolder(actor.AddChild(holderName));
        // Needs the heads, eyes and lids from AddFace, as does SetSkin, which also tints the lids.
        figure.ShowHead(1);
        figure.SetSkin(Looks.SkinMaterial(0));
        return actor.Add(figure);
    }

    private void AddFace(int seed)
    {
        heads.AddRange(HeadMeshes.Select((mesh, index) => AddSkinned(Body, $"geo_Head_{index + 1}", mesh)));
        (eyes, lids) = (AddSkinned(Body, "Eyes", EyeMeshes[0]), AddSkinned(Body, "Lids", LidMeshes[0]));
        (eyes.Material, lids.Material) = (Accessories.Layer(Eyes.Brown), Accessories.Layer(Eyes.Lids, order: 2));
        eyes.CastsShadows = lids.CastsShadows = lids.Enabled = false;
        Blinking = Body.Add(new Blinker(lids, seed));
    }

    private void AddGear(Mesh gloves, Mesh[] pads, string padName)
    {
        gear.Add(AddSkinned(bones[(int)Bone.ShinL], $"{padName}L", pads[0]));
        gear.Add(AddSkinned(bones[(int)Bone.ShinR], $"{padName}R", pads[1]));
        // Copied while the gear list holds nothing but the two pads; gloves and helmet must be
        // added after this.
        Pads = [.. gear.Select(pad => pad.Node)];
        gear.Add(AddSkinned(Body, "Gloves", gloves));
        Helmet = bones[(int)Bone.Head].AddChild("HelmetAndGrid");
        gear.Add(AddRigid(Helmet, Headgear.Helmet));
        SetGear(Kits.Gear());
    }

    /// <summary>
    /// ShownWith is Body even when the parent is a shin, so hiding the body hides the pads too.
    /// </summary>
    private MeshRenderer AddSkinned(Node parent, string name, Mesh mesh) =>
        parent
            .AddChild(name)
            .Add(
                new SkinnedMeshRenderer
                {
                    Mesh = mesh,
                    Bones = bones,
                    BindPoses = BindPoses,
                    ShownWith = Body,
                }
            );

    private MeshRenderer AddRigid(Node node, Mesh mesh) =>
        node.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                CastsShadows = true,
                ShownWith = Body,
            }
        );
}
