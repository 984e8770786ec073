/*
 * Builds the practice scene: an empty stadium, named marker points, the actors, and a batting and
 * a bowling controller that share one model. Build links these three to one another and then
 * switches their nodes off. The controllers' layouts follow, and the chooser comes last, because
 * it takes the model, both controllers and the canvas.
 */
namespace Tarlons.Game;

/// <summary>The nets, in an empty ground. The three components that play stay asleep until a practice is chosen.</summary>
public static partial class PracticeScene
{
    /// <summary>
    /// The striker's crease lies at +Crease and the bowler's at -Crease, with the middle of the
    /// pitch at zero.
    /// </summary>
    private const float Crease = Pitch.Crease;

    // A right-hander's off side is -x.
    private static readonly (string Name, float X, float Y, float Z)[] Markers =
    [
        ("GroundCenterPoint", 0, 0, 0),
        ("BallOrigin", -0.7f, 2.15f, -Crease),
        ("BallSpotAtCreaseLine", 0, 0, Crease),
        ("BallTimingOrigin", 0, 0, Crease),
        ("BallTimingFirstBounce", 0, 0, 0),
        ("LHBatsmanInitSpot", -0.2f, Rigs.StrikerGuard.Y, Crease),
        ("BackBound", 0, 0, PracticeGear.NetBack),
        ("LeftBound", -PracticeGear.NetHalfWidth, 0, 0),
        ("RightBound", PracticeGear.NetHalfWidth, 0, 0),
        ("TopBound", 0, PracticeGear.NetHeight, 0),
        // Where the ball may pitch: "Min" is the fullest corner, "Max" the shortest.
        ("UserBowlingMinLimit", -1.33f, 0, 9),
        ("UserBowlingMaxLimit", 1.33f, 0, 0),
        ("RHBatsmanMinBowlLimit", -0.3f, 0, 7.8f),
        ("RHBatsmanMaxBowlLimit", 0.25f, 0, 2.2f),
        ("LHBatsmanMinBowlLimit", -0.25f, 0, 7.8f),
        ("LHBatsmanMaxBowlLimit", 0.3f, 0, 2.2f),
        // The slowest stroke fits from the first; the earliest contact lies just beyond the second.
        ("ShotActivationMinLimit", 0, 0, -4),
        ("ShotActivationMaxLimit", 0, 0, 7),
        ("RHBatsmanForwardLimit", -0.4f, 0, Crease),
        ("RHBatsmanBackwardLimit", 0.7f, 0, Crease),
        ("LHBatsmanForwardLimit", 0.4f, 0, Crease),
        ("LHBatsmanBackwardLimit", -0.7f, 0, Crease),
    ];

    public static void Build()
    {
        SceneServices.AddCommon();
        new StadiumModel().SendCrowdHome();
        PracticeGear.Nets();
        // The nodes that Place returns are not kept here, so a marker's name is the only handle on
        // it. Renaming one can break whatever looks it up.
        foreach (var (name, x, y, z) in Markers)
            Place(name, x, y, z);
        AddPlayers();
        AddShadows();
        // The same point as the BallOrigin marker, written out a second time, so change both
        // together.
        Props.Ball(Place("Ball", -0.7f, 2.15f, -Crease)).Enabled = false;
        // The parent of the spot's node is switched off, not the node itself, so activating the
        // spot alone will not show it.
        Props.BowlingSpot(Place("BowlingSpot", y: 0.065f)).Node.Parent!.SetActive(false);

        var model = new PracticeModeModel();
        // Model, batting, bowling is the order the links need: batting points to the model, and
        // bowling to both. Each new() takes its type from the member it is assigned to, which also
        // sets the link back.
        var batting = model.GroundControllerScript = new() { PracticeModelScript = model, timeBetweenBalls = 2.5f };
        var bowling = batting.BCForPracticeScript = new()
        {
            PracticeModelScript = model,
            PracticeControlScript = batting,
            timeBetweenBalls = 2,
            strikerEnd = AddStumps(),
        };
        AddMachine(batting);
        AddAsleep("PracticeModel", model);
        AddAsleep("PracticeController", batting);
        AddAsleep("PracticeBowlingController", bowling);

        var canvas = Canvas.Create("UICanvas");
        batting.BuildLayout(canvas);
        // The bowling side gets a second canvas for its questions, at the order of the match
        // pages.
        bowling.BuildLayout(canvas, Canvas.Create("QuestionsCanvas", CanvasOrder.MatchPages));
        AddChooser(canvas, model, batting, bowling);
    }

    /// <summary>
    /// Guide and chooser know each other: the guide holds the chooser, and the chooser gets the
    /// guide through BuildLayout. Both cameras are made here, inside the initializer, so the scene
    /// has none of them before this call.
    /// </summary>
    private static void AddChooser(
        Canvas canvas,
        PracticeModeModel model,
        PMBattingController batting,
        PMBowlingController bowling
    )
    {
        var guide = SceneServices.Add<PMOnboardingManager>();
        guide.pMChoose = new Node(nameof(PMChoose), canvas).Add(
            new PMChoose
            {
                practiceModel = model,
                practiceBattingController = batting,
                practiceBowlingController = bowling,
                camera = AddMainCamera(),
                overview = AddOverviewCamera(),
                settings = SettingsPage.Create(Box.Of(canvas.Node)),
            }
        );
        guide.pMChoose.BuildLayout(guide);
        // Read after BuildLayout, so that the model gets the button of the finished page. The
        // chooser's exit button thus doubles as the model's pause button.
        model.pauseBtn1 = guide.pMChoose.ExitButton;
    }

    /// <summary>
    /// The component is added first and its node switched off afterwards, so waking it means
    /// activating the node, not enabling the component.
    /// </summary>
    private static void AddAsleep(string name, Component component) =>
        new Node(name).Add(component).Node.SetActive(false);

    /// <summary>
    /// Coordinates left out are zero: Place("BowlingSpot", y: 0.065f) stands at (0, 0.065, 0).
    /// </summary>
    private static Node Place(string name, float x = 0, float y = 0, float z = 0) =>
        new(name) { LocalPosition = new(x, y, z) };
}
