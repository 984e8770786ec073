/*
 * Adds a spectator's follow camera, its buttons, the analysis views and the time line to a match.
 * AddSpectator makes the camera first, since the button manager takes it at creation, then builds
 * the controls under one panel and links manager and camera both ways. The camera's node, its
 * buttons, the stick and the zoom slider all start hidden.
 */
namespace Tarlons.Game;

public static partial class GroundScene
{
    // Over the cameras that follow a shot, under those of umpires, replays and cut-scenes.
    private const float FollowCameraOrder = 2.5f;
    /// <summary>
    /// Above the follow camera's 2.5, so that the analysis window is drawn over its picture.
    /// </summary>
    private const float AnalysisCameraOrder = 15;

    /// <summary>Everything but the lines of the analysis views.</summary>
    private const int MatchLayers = ~(1 << GameModel.AnalysisLayer);

    /// <summary>A spectator's own camera, analysis views and captions. On a player's device they stay hidden.</summary>
    private static void AddSpectator(GroundController ground, GameModel model, Canvas canvas)
    {
        var buttons = new SpectatorCamUIManeger { camCn = model.spectatorCam = AddFollowCamera(ground) };
        var panel = canvas.Node.AddChild("SpectatorControls");

        // Behind every page.
        panel.SiblingIndex = 0;
        var buttonsNode = panel.AddChild("CameraButtons");
        buttonsNode.SetActive(false);
        // The analysis controls keep a reference to the button node, so it has to exist by now,
        // although its buttons are built only in the next statement.
        var extras = panel.AddChild("AnalysisControls").Add(CreateAnalysis(model, buttonsNode));
        // The manager is added first, then extras.Build() runs, and its result goes into the
        // manager's own Build. BarChartIMG is read only after that.
        buttonsNode.Add(buttons).Build(extras.Build());
        buttons.BarChartButton = extras.BarChartIMG;
        buttons.ingameUi = [model.ScoreBoardScript.Node, model.PreviewScreenScript.Node];

        var director = model.spectatorCam;
        director.spectatorCamUIManeger = buttons;
        // Both sit 124 up from the bottom left corner, the slider 128 to the right of the stick
        // (328 - 200), so move them together.
        buttonsNode.Show(
            director.joystick = ArrowStick(120).At(Anchor.BottomLeft, 200, 124).Hidden(),
            director.specCamZoom = SpectatorCamCn.ZoomSlider(director).At(Anchor.BottomLeft, 328, 124).Hidden()
        );
        panel.AddChild("TimeLine").Add(new SpectatorTimeLineContent { Ground = ground }).Build();

        model.WagonWheelPrefab = WagonWheelTemplateScript.Template;
        // The same template is kept on the model and registered under the key that GenerateChart
        // declares.
        Resources.Register(GenerateChart.Resource, model.chartGO = Charts.Template(model));
    }

    private static SpectatorCamCn AddFollowCamera(GroundController ground)
    {
        // The stump camera's frame has its z upward.
        var stumps = Place("StumpCameraMount", z: 9.9f);
        stumps.EulerAngles = new(-90, 180, 0);

        var node = Place("SpectatorCamera", y: 3, z: -30);
        node.SetActive(false);
        var camera = AddCamera(node, FollowCameraOrder, 60);
        (camera.Enabled, camera.NearClip) = (true, 0.1f);
        // The ball camera's reference hangs 1.2 above Fielder10 and is looked up by path, so the
        // actors must be in the scene before this runs.
        return node.Add(
            new SpectatorCamCn
            {
                groundController = ground,
                mainCam = ground.mainCamera,
                followCam = camera,
                smoothFollow = node.Add<Hv_FollowCam>(),
                _Pinchzoom = node.Add(new Hv_Pinchzoom { cam = camera }),
                stump1Ref = stumps.AddChild("Stump1Ref"),
                ballCamBowlerRef = Node.Require("/Fielders/Fielder10").AddChild("BallCamBowlerRef", new(0, 1.2f, 0)),
            }
        );
    }

    /// <summary>
    /// The camera is a child of the pivot, so turning the pivot carries the camera round with it.
    /// Its mask clears the single bit of the people layer and leaves every other layer visible.
    /// </summary>
    private static SpectatorExtraControls CreateAnalysis(GameModel model, Node cameraButtons)
    {
        var pivot = Place("WagonWheelCameraPivot");
        return new()
        {
            GamemodelScript = model,
            SpecCamGAM = cameraButtons,
            WagonWheelCameraPivot = pivot,
            WagonWheelCamera = pivot
                .AddChild("WagonWheelCamera")
                .Add(
                    new Camera
                    {
                        Order = AnalysisCameraOrder,
                        Viewport = SpectatorExtraControls.Window,
                        LayerMask = ~(1 << GameModel.PeopleLayer),
                    }
                ),
        };
    }
}
