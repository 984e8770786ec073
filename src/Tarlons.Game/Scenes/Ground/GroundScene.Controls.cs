/*
 * Builds the bowling, batting and fielding controls on one canvas, with the pointer to a ball in
 * the air, the boosts and the tracking of the control layout. The control scripts are also stored
 * in the model, where AddDressing reads them, so AddControls must run first.
 */
namespace Tarlons.Game;

// The controls of play.
public static partial class GroundScene
{
    private static void AddControls(GroundController ground, GameModel model)
    {
        var canvas = Canvas.Create("ControlsCanvas", CanvasOrder.Controls).Node;
        var bowling = model.BowlingControlsScript = canvas
            .AddChild(nameof(BowlingControls))
            .Add(new BowlingControls { GameModelScript = model, GroundControllerScript = ground })
            .Build();
        var batting = model.BattingControlsScript = canvas
            .AddChild(nameof(BattingControls))
            .Add(new BattingControls { GameModelScript = model, GroundControllerScript = ground })
            .Build();
        ground.TakeTheBattingControls(batting);
        canvas.AddChild(nameof(FielderControl)).Add<FielderControl>().Build();
        Node pointer = Glass(Icon(Icons.ArrowUpBold, 22).Tint(Palette.Gold), Heading("IN THE AIR", 22))
            .At(Anchor.Top, 0, -24)
            .Hidden();
        // The pointer starts hidden, and the ground is given the node to work with.
        canvas.Show(pointer);
        ground.TakeTheBallPointer(pointer);

        // Build comes after the three references are set, so that it can count on them.
        var boosts = SceneServices.Add<BoostsController>();
        (boosts.GroundControllerScript, boosts.battingControls, boosts.bowlingControls) = (ground, batting, bowling);
        boosts.Build();
        SceneServices.Add<ErgonomicsSettings>().Track(batting.BattingCnUI, bowling.uIParent);
    }
}
