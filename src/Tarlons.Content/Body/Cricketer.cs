namespace Tarlons.Content;

/// <summary>
/// What is drawn of a rigged person: "Skin", "Uniform" and "geo_Head_1" to "geo_Head_4" under his "Body", his gear on his
/// bones, and a holder for hair and beard on his head. Hiding "Body" hides them all.
/// </summary>
/// <example><c>Cricketer.Batsman(Rigs.Batsman(node).Node).Dress(new Looks(Head: 2, Beard: 3), new Kit(14));</c></example>
public sealed partial class Cricketer : Component
{
    private readonly List<MeshRenderer> heads = [];
    private readonly List<MeshRenderer> gear = [];
    private RaisedFinger? finger;

    private Cricketer() { }

    public Node Body { get; private set; } = null!;
    public MeshRenderer Skin { get; private set; } = null!;

    /// <summary>Shirt, trousers and shoes. The material is this figure's own.</summary>
    public MeshRenderer Uniform { get; private set; } = null!;

    /// <summary>The head that is shown.</summary>
    public MeshRenderer Head { get; private set; } = null!;

    /// <summary>The parent of hair and beard, and of nothing else.</summary>
    public Node Holder { get; private set; } = null!;

    /// <summary>Null for those who wear none.</summary>
    public Node? Helmet { get; private set; }
    public IReadOnlyList<Node> Pads { get; private set; } = [];
    public IReadOnlyList<Node> Bats { get; private set; } = [];

    /// <summary>Shuts the eyes now and then; to be switched off where something else moves the lids.</summary>
    public Component Blinking { get; private set; } = null!;

    /// <summary>
    /// Shapes his hands as his clip holds them now, as every step does: for a still that is posed and never stepped.
    /// </summary>
    public void ShapeHands() => finger?.Follow();

    public void Dress(Looks looks, Kit kit)
    {
        Dress(looks);
        (Uniform.Material.Texture, Uniform.Material.Hue) = (Kits.TextureOf(kit.Pattern), kit.Hue);
        SetGear(Kits.Gear(kit));
    }

    public void Dress(Looks looks)
    {
        looks = looks.Mended;
        ShowHead(looks.Head);
        SetSkin(Looks.SkinMaterial(looks.Skin));
        ClearHolder();
        var hairColor = Looks.HairColors[looks.HairColor];
        if (Helmet is null)
            Wear(Accessories.Hair(looks.Head, looks.Hair), "Hair", hairColor);
        else
            Wear(Accessories.HairCut(looks.Head, looks.Hair), "HairCut", hairColor);
        Wear(Accessories.Beard(looks.Head, looks.Beard), "Beard", hairColor);
    }

    /// <param name="number">From 1 to 4; any other leaves him without a head.</param>
    public void ShowHead(int number)
    {
        foreach (var (index, head) in heads.Index())
            head.Node.SetActive(index + 1 == number);
        Head = heads.ElementAtOrDefault(number - 1) ?? Head;
        (eyes.Mesh, lids.Mesh) = (EyeMeshes.ElementAtOrDefault(number - 1), LidMeshes.ElementAtOrDefault(number - 1));
    }

    public void SetSkin(Material skin)
    {
        Skin.Material = skin;
        heads.ForEach(head => head.Material = skin);
        lids.Material.Color = skin.Color;
    }

    /// <summary>The material of helmet, pads and gloves.</summary>
    public void SetGear(Material material) => gear.ForEach(piece => piece.Material = material);

    /// <summary>Puts an accessory under the holder; a missing one is skipped.</summary>
    public Node? Wear(Template? accessory, string name, Color color, Node? holder = null)
    {
        if (accessory?.Instantiate(holder ?? Holder) is not { } worn)
            return null;
        worn.Name = name;
        var renderer = worn.Get<MeshRenderer>();
        (renderer.Material.Color, renderer.ShownWith) = (color, Body);
        return worn;
    }

    /// <summary>What is taken off lasts until the step ends, so it is hidden too: a portrait may be taken before then.</summary>
    public void ClearHolder()
    {
        foreach (var worn in Holder.Children)
            worn.SetActive(false);
        Holder.DestroyChildren();
    }

    /// <summary>Takes a holder onto this head, with all that hangs under it.</summary>
    public void TakeHolder(Node holder)
    {
        Holder = holder;
        holder.SetParent(bones[(int)Bone.Head], keepWorldPose: false);
        holder.LocalPosition = Accessories.HolderPosition;
        holder.LocalEulerAngles = Accessories.HolderEulerAngles;
        holder.LocalScale = Accessories.HolderScale;
        foreach (var renderer in holder.AllInTree<MeshRenderer>())
            renderer.ShownWith = Body;
    }
}
