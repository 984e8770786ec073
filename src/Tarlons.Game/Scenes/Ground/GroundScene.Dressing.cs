namespace Tarlons.Game;

// The actors' bodies and kit, and the component that tells them whom to look like.
public static partial class GroundScene
{
    private const int MaterialsOfASide = 5;

    /// <summary>The actors' bodies and kit, and the umpires' uniforms.</summary>
    private static void AddDressing(GroundController ground, GameModel model)
    {
        var dresser = new LoadCharacterAssets
        {
            groundController = ground,
            battingControls = model.BattingControlsScript,
            bowlingControls = model.BowlingControlsScript,
            PlayerTextureScript = SceneServices.Add<TexPlayerNameNum>(),
            SkinColorMat = [.. Enumerable.Range(0, Looks.SkinColors.Count).Select(Looks.SkinMaterial)],
            battingProps = Kits.Gear(),
            bowlingProps = Kits.Gear(),
        };
        Cricketer.Batsman(Node.Require("/Batsman"), "BatsmanHeadRef").SetGear(dresser.battingProps);
        Cricketer.Batsman(Node.Require("/Runner"), "RunnerHeadRef").SetGear(dresser.battingProps);
        Cricketer.Keeper(Node.Require("/WicketKeeper")).SetGear(dresser.bowlingProps);
        var fielders = Enumerable
            .Range(1, FielderModels)
            .Select(number => Cricketer.Fielder(Node.Require($"/Fielders/Fielder{number}"), $"Head{number}"))
            .ToArray();

        ground.presentation.TakeTheKits(
            batting: SideMaterials(),
            bowling: SideMaterials(),
            // The toss uniform is the extra model's own, so that the captain keeps his name and number in it.
            toss: [new(), new(), fielders[^1].Uniform.Material],
            umpires: [.. Kits.UmpireTextures],
            umpiresWear:
            [
                Cricketer.Umpire(Node.Require("/MainUmpire"), 0).Uniform.Material,
                Cricketer.Umpire(Node.Require("/SideUmpire"), 1).Uniform.Material,
            ]
        );
        model.LoadCharacterAssetScript = new Node(nameof(LoadCharacterAssets)).Add(dresser);
    }

    private static Material[] SideMaterials() => [.. Enumerable.Range(0, MaterialsOfASide).Select(_ => new Material())];
}
