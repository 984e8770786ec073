using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

/// <summary>Gives each model of the match the record, the looks and the kit of the player it stands for.</summary>
public sealed partial class LoadCharacterAssets : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>Where a side's kit is among its materials.</summary>
    public const int KitEntry = 2;
    public const int totalHeadCount = Looks.HeadCount;
    public const int noOfFielders = 10;

    public GroundController groundController = null!;
    public BattingControls battingControls = null!;
    public BowlingControls bowlingControls = null!;
    public TexPlayerNameNum PlayerTextureScript = null!;
    public Material[] SkinColorMat = [];
    public Material battingProps = null!,
        bowlingProps = null!;

    /// <summary>The match was resumed from a save, and its fielders have not been dressed since.</summary>
    public bool isContinueMatch;

    private readonly Cricketer[] fielder = new Cricketer[noOfFielders + 1];
    private Cricketer batsman = null!,
        runner = null!,
        wicketKeeper = null!,
        fielder11 = null!;

    private Material BattingKit => groundController.presentation.battingTeamMat[KitEntry];
    private Material BowlingKit => groundController.presentation.bowlingTeamMat[KitEntry];

    protected override void OnWake()
    {
        static Cricketer Model(string path) => Node.Require(path).Get<Cricketer>();

        (batsman, runner, wicketKeeper) = (Model("/Batsman"), Model("/Runner"), Model("/WicketKeeper"));
        fielder11 = Model("/Fielders/Fielder11");
        for (var slot = 1; slot <= noOfFielders; slot++)
            fielder[slot] = Model($"/Fielders/Fielder{slot}");

        isContinueMatch = GameStartsFromSave;
        if (isContinueMatch)
            (swapStrikerIndex, swapNonStrikerIndex) = (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex);
    }

    /// <param name="value">True shows them.</param>
    public void hideBatsmanProps(bool value) => ShowProps(batsman, value);

    /// <inheritdoc cref="hideBatsmanProps"/>
    public void hideRunnerProps(bool value) => ShowProps(runner, value);

    /// <inheritdoc cref="hideBatsmanProps"/>
    public void hideBowlerProps(bool value) => fielder[FieldSlots.Bowler].Holder.SetActive(value);

    public void showFielder11Assets(bool value)
    {
        if (fielder11 != null)
            fielder11.Holder.SetActive(value);
    }

    public void showAllCharacterAssets(bool value)
    {
        ShowProps(batsman, value);
        ShowProps(runner, value);
        foreach (
            var node in fielder.Skip(1).Append(wicketKeeper).Select(model => model.Holder).Concat(wicketKeeper.Pads)
        )
            node.SetActive(value);
    }

    public static string colorToHex(Color color)
    {
        var (red, green, blue, _) = color.ToBytes();
        return $"{red:X2}{green:X2}{blue:X2}";
    }

    private static void ShowProps(Cricketer model, bool show)
    {
        foreach (var node in (Node[])[model.Holder, model.Helmet!, .. model.Pads])
            node.SetActive(show);
        // He has a bat for each hand, and they part whenever one clip fades into another.
        var held = model.Node.TryGet<BatsmanScript>() is { isMirror: true } ? 1 : 0;
        foreach (var (hand, bat) in model.Bats.Index())
            bat.SetActive(show && hand == held);
    }

    /// <summary>Head, skin and shirt: all but what hangs under the holder.</summary>
    private void Dress(Cricketer model, _customize look, Material kit)
    {
        model.ShowHead(look.Looks.Head);
        model.SetSkin(SkinColorMat[look.Looks.Skin]);

        var shirt = model.Uniform.OwnMaterial();
        (shirt.Texture, shirt.Hue) = (kit.Texture, kit.Hue);
        // The surname is printed, but the whole name decides how large.
        PlayerTextureScript.PlaceNameOrNum(model.Uniform, look.Name, numbermode: false, look.PlayerName.Length);
        PlayerTextureScript.PlaceNameOrNum(model.Uniform, look.Number, numbermode: true, look.NumberLen);
    }

    /// <summary>Gives a kit material a team's pattern and hue.</summary>
    private static Material InColoursOf(int teamIndex, Material kit)
    {
        var team = PlayingTeamList[teamIndex];
        kit.Texture = GroundAssetsSelection.instance?.selectedJerseys[teamIndex] ?? Kits.TextureOf(team.patternType);
        kit.Hue = team.uniformColor;
        return kit;
    }

    /// <summary>Replaces what the model's holder carries. Of the two forms of the hair, one is shown.</summary>
    private static void PlaceAccessories(Cricketer model, _customize look, bool covered, Node? holder = null)
    {
        (holder ?? model.Holder).DestroyChildren();
        var color = Looks.HairColors[look.Looks.HairColor];
        model.Wear(look.Hair, "Hair", color, holder)?.SetActive(!covered);
        model.Wear(look.HairCut, "HairCut", color, holder)?.SetActive(covered);
        model.Wear(look.Beard, "Beard", color, holder);
    }
}
