namespace Tarlons.Game;

/// <summary>
/// The scene of a match. Components start in the order in which they are added: actors and cameras, then the ground,
/// whose first reset places them, and then the hub and its pages.
/// </summary>
public static partial class GroundScene
{
    public static void Build() => Build(CONTROLLER.StartMatch());

    /// <summary>The scene of a match that has been started already, as a test stages one.</summary>
    public static void Build(CONTROLLER match)
    {
        SceneServices.AddCommon();
        var stadium = new StadiumModel();
        var ground = new GroundController();
        ground.TakeTheMatch(match);
        AddMarkers();
        var (strikerEnd, bowlerEnd) = AddStumps();
        AddBall(ground);
        AddActors(ground);
        AddShadows();
        AddCameras(ground);
        var levelBadges = AddFieldingAids();
        ground.TakeTheSideScreens(
            Node.Require("OutField/Fence_Adboard/SideScreen Ad 1"),
            Node.Require("OutField/Fence_Adboard/SideScreen Ad 2")
        );
        new Node("GroundController").Add(ground);

        var canvas = Canvas.Create("UICanvas");
        var model = AddFlow(canvas, match);
        ground.TakeTheFlow(model);
        model.GroundControllerScript = ground;
        model.FieldPlacementUpdate = levelBadges;
        AddNet(model);
        AddControls(ground, model);
        AddDressing(ground, model);
        AddBroadcast(ground, model, canvas, stadium, strikerEnd, bowlerEnd);
        AddCutScenes(ground, model, canvas);
        AddResults(model, canvas);
    }

    private static Node Place(string name, float x = 0, float y = 0, float z = 0) =>
        new(name) { LocalPosition = new(x, y, z) };
}
