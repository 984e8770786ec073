/*
 * Builds the stadium's dressing, the stump lights, the moving cameras, the review aids and the
 * score graphics, and hands them to the match through the GroundController and the GameModel.
 * AddBroadcast runs the steps and needs much of the scene to exist already: the markers, both
 * stump sets, the cameras with their replay anchors, and the hub. In turn it must run before
 * AddCutScenes, which looks up the "BatsmenStats" node placed here.
 */
using Tarlons.Content;

namespace Tarlons.Game;

// What makes the match a broadcast: the dressed stadium, the aids to umpiring, and the graphics over the picture.
public static partial class GroundScene
{
    /// <summary>Far enough away that no camera of the match sees a player who poses for his record.</summary>
    private const float StudioDepth = -2000;

    /// <summary>The stadium's dressing, reviews, effects, the score strip and the spectator's cameras.</summary>
    private static void AddBroadcast(
        GroundController ground,
        GameModel model,
        Canvas canvas,
        StadiumModel stadium,
        StumpSet strikerEnd,
        StumpSet bowlerEnd
    )
    {
        // AddStumps gives both sets the same material, so the striker's end alone supplies the
        // paint for the dresser.
        model.ABDScript = DressStadium(stadium, strikerEnd.Paint);
        WireStumpLights(ground, strikerEnd, bowlerEnd);
        AddBroadcastCameras(ground, model);

        // The review aids and the score graphics share this canvas, while the wipe gets one of its
        // own, so that its order can be set apart from theirs.
        var graphics = Canvas.Create("BroadcastCanvas", CanvasOrder.Broadcast);
        AddReviewAids(ground, model, graphics);
        AddGraphics(ground, model, graphics);
        // The inset draws the preview camera's target, so the cameras must have been handed to the
        // ground by now. The target is 600 by 200 and the picture 396 by 132, both 3 to 1, so
        // nothing is stretched.
        graphics.Holding(RunningInset(ground.previewCamera));
        ground.replays.TakeTheWipe(
            Graphic<LogoWipe>(Canvas.Create("WipeCanvas", CanvasOrder.LogoWipe), new()).Build().Node
        );

        SceneServices.Add<InGroundMessager>();
        SceneServices.Keep(GroundAssetsSelection.instance);
    }

    private static AssetBundleDownloader DressStadium(StadiumModel stadium, Material stumps)
    {
        // The screen's own camera, banners and materials go into the asset, through which the
        // dresser reaches them.
        var screen = stadium.Screen;
        var asset = new StadiumAsset
        {
            DayStadium = stadium.Day,
            NightStadium = stadium.Night,
            digitalBoard = screen.Picture.Node,
            digitalCam = screen.Camera,
            DefaultAdBanner = screen.DefaultAd.Node,
            AdBanner = screen.Ad.Node,
            DecisionPendingBanner = screen.Pending.Node,
            DecisionPendingBannerBG = screen.PendingBackground.Node,
            banner_mat = screen.DefaultAd.Material,
            third_mat = screen.Pending.Material,
            boundary_mat = stadium.Boards.Material,
        };
        // The asset is attached to the stadium's root inside this initializer, and the dresser
        // keeps the attached component.
        var dresser = new AssetBundleDownloader
        {
            StadiumAssetScript = stadium.Root.Add(asset),
            skydoom = stadium.Sky,
            outfield = stadium.Grass,
            city = stadium.City.Node,
            groundLights = stadium.LightRigs,
            StumpMaterial = stumps,
            groundAsset = Place("GroundAsset"),
            boundaryAds = Place("BoundaryAds"),
        };
        stadium.Root.Add(
            new CrowdManager
            {
                crowdObjects = stadium.Crowds,
                crowdMaterials = stadium.CrowdMaterials,
                crowdTextures = stadium.CrowdTextures,
            }
        );
        // The dresser joins its node last, when its fields are filled, and is returned for the
        // model to keep.
        return Place(nameof(AssetBundleDownloader)).Add(dresser);
    }

    private static void WireStumpLights(GroundController ground, StumpSet strikerEnd, StumpSet bowlerEnd)
    {
        ground.TakeTheStumpLights(strikerEnd, bowlerEnd);
    }

    private static void AddBroadcastCameras(GroundController ground, GameModel model)
    {
        // AddReplayAnchors places "ReplayController", and AddCameras puts the follower on the
        // replay camera, switched off. Both must have run, and setting the target here does not
        // switch the follower on.
        ground.replayCamera.Node.Get<ReplaySmoothFollow>().target = Node.Require("ReplayController");

        // The model and the camera controller share this one pivot, so a move made through either
        // is seen by both.
        var pivot = model.MainCameraHolderTransform = Place("MainCameraHolder");
        model.GroundCameraController = Place(nameof(GroundCameraController))
            .Add(new GroundCameraController { GameModelScript = model, MainCameraHolder = pivot });
    }

    private static void AddReviewAids(GroundController ground, GameModel model, Canvas graphics)
    {
        var path = Place("LbwPath");
        Props.LbwPath(path);
        // Both edge references come from the Markers table, so AddMarkers must have run.
        var batRightRef = Node.Require("EdgeRefRight");
        var batLeftRef = Node.Require("EdgeRefLeft");
        // Two views of the bat's edge share the graphics canvas: this one looks from behind, the
        // next one does not.
        var edgeView = new EdgeRig(Place("UltraEdge", -1.5f, 2.7f, Pitch.Crease), 38, fromBehind: true, graphics);
        var edgeLbwView = new EdgeRig(Place("UltraEdgeLbw", -1.5f, 2.9f, 8.4f), 24, fromBehind: false, graphics);

        var result = Graphic(graphics, new DRSResult()).Build();
        var panel = Graphic(graphics, new DRS { GroundControllerScript = ground, GameModelScript = model }).Build();
        ground.TakeTheReviewAids(path, batRightRef, batLeftRef, edgeView, edgeLbwView, result, panel);
    }

    private static void AddGraphics(GroundController ground, GameModel model, Canvas graphics)
    {
        model.ScoreBoardScript = Graphic(graphics, new Scoreboard { GameModelScript = model }).Build();
        // The record is built about its own node 2000 below the ground, not on the canvas node
        // that holds the component. The cut scenes later find that node by its name.
        model.BatsmanRecordScript = Graphic(graphics, new BatsmanRecord { GameModelScript = model })
            .Build(Place("BatsmenStats", y: StudioDepth));
        model.FourSixAnimationScript = Graphic(graphics, new FourSixAnimation()).Build();
        // The ground gets the very graphic that the model holds, so both drive a single animation.
        ground.TakeTheBoundaryGraphic(model.FourSixAnimationScript);
        // The captions lie 0.03 above ground level, just clear of the surface at height 0.
        model.OnGroundTextScript = Place("GrassCaptions", y: 0.03f)
            .AddChild(nameof(OnGroundText))
            .Add(new OnGroundText { GameModelScript = model });
    }

    /// <summary>Shows the running between the wickets while the main camera is with the ball.</summary>
    private static Picture RunningInset(Camera camera) =>
        Plate(Palette.Navy, Picture(camera.TargetTexture, 396, 132).Rounded(6))
            .Named(nameof(RunningInset))
            .Pad(4)
            .Rounded(10)
            .Raised()
            .At(Anchor.TopRight, -2 * Unit, -2 * Unit)
            .ShownWhen(() => camera.Enabled);

    /// <summary>
    /// Puts the graphic on a new child node named after its type, so a Scoreboard sits on the node
    /// "Scoreboard", and returns it so that Build can be chained.
    /// </summary>
    private static T Graphic<T>(Canvas canvas, T graphic)
        where T : Component => canvas.Node.AddChild(typeof(T).Name).Add(graphic);
}
