/*
 * Places the batsman, bowler, bowling machine, stumps, shadows and cameras of the nets. Build and
 * AddChooser call these helpers; AddStumps and the two camera methods return what the bowling
 * controller and the chooser are given, while AddMachine writes straight into the batting
 * controller.
 */
namespace Tarlons.Game;

// Who and what stands in the nets, and the cameras on them.
public static partial class PracticeScene
{
    private static void AddPlayers()
    {
        var batsman = new Node("Batsman") { LocalPosition = Rigs.StrikerGuard, Yaw = 270 };
        Rigs.Batsman(batsman).Node.Add<BatsmanScript>();
        // The bowler starts at the first entry of CONTROLLER's table, so that table must not be
        // empty.
        var bowler = Place("Fielders").AddChild("Fielder10", CONTROLLER.fastBowlerATWPos[0]);
        Rigs.PracticeBowler(bowler).Node.Add<FielderScript>();
        var kit = SceneServices.Add<PMJerseyAssigner>();
        (kit.batsman, kit.bowler) = (Cricketer.Batsman(batsman), Cricketer.Fielder(bowler));
    }

    /// <summary>The model stands a little to the right of its node, where a right arm lets the ball go.</summary>
    private static void AddMachine(PMBattingController batting)
    {
        batting.bowlingMachine = Place("bowling machine", 0.8f, 0, -9.1f);
        batting.FielderBallReleasePointGOBJ = PracticeGear.BowlingMachine(
            batting.bowlingMachine.AddChild("Model", new(0.1f, 0, 0))
        );
    }

    /// <summary>
    /// Only the striker's set is returned, for the bowling controller. The far set is placed and
    /// its object dropped, and both share one material.
    /// </summary>
    private static StumpSet AddStumps()
    {
        const float Height = 0.78f;
        // Centred at half its height, 0.39, the box reaches from the ground to 0.78.
        Place("Stump1Collider", y: Height / 2, z: Pitch.Stumps).Add(new BoxCollider { Size = new(0.3f, Height, 0.1f) });
        var material = StumpSet.Material();
        _ = new StumpSet(Place("Stump2", z: -Pitch.Stumps), material);
        return new(Place("Stump1", z: Pitch.Stumps), material);
    }

    private static void AddShadows()
    {
        var holder = Place("ShadowHolder");
        Node[] patches =
        [
            Blobs.Player(holder, "BatsmanShadow", PracticeShadows.Depth),
            Blobs.Player(holder, "FielderShadow10", PracticeShadows.Depth),
            Blobs.Ball(holder, "BallShadow"),
            Blobs.Bat(holder, "BatShadowHolder"),
        ];
        // Under the grass until a practice lays them.
        Array.ForEach(patches, patch => patch.Position = -Vector3.UnitY);
    }

    /// <summary>
    /// The look-at components and the CameraSystem start disabled, so none of them steers the view
    /// until it is enabled.
    /// </summary>
    private static CameraSystem AddMainCamera()
    {
        Place("CamObject", 0, 2, Crease).Add(new SmoothLookAt { Enabled = false });
        var node = Place("Main Camera", 0, 10.5f, -58);
        node.Add(new Camera { IsMain = true, NearClip = 0.65f });
        node.Add(new SmoothLookAt { Enabled = false });
        return node.Add(new CameraSystem { Enabled = false });
    }

    /// <summary>
    /// Stands behind the machine (z -12 against -9.1), off to the -x side, and looks towards the
    /// striker's end.
    /// </summary>
    private static Camera AddOverviewCamera()
    {
        var node = Place("OverviewCamera", -9, 3, -12);
        node.LookAt(new Vector3(0, 2, 4));
        return node.Add(new Camera { Order = 1, FieldOfView = 40 });
    }
}
