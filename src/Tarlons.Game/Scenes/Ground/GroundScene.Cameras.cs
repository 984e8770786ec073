namespace Tarlons.Game;

// The ground's cameras. Several may be on at once: the one of the highest order is seen.
public static partial class GroundScene
{
    /// <summary>Between the rope and the boards, whose backs would hide a ball at the rope.</summary>
    private const float OuterReplayRadius = 69.5f;
    private const float InnerReplayRadius = 45;

    /// <summary>
    /// How far round the ground from the ball's line an outer anchor stands, so that a boundary is seen to reach the
    /// rope or land in the stand some way off, and not under the camera.
    /// </summary>
    private const float OuterReplayOffset = 40;

    private static void AddCameras(GroundController ground)
    {
        var main = AddMainCamera();
        var intro = AddCamera(Place("IntroCameraPivot").AddChild("IntroCamera", new(0, 113, -30.8f)), 1, 60);
        intro.Node.LocalEulerAngles = new(78.6f, 0, 0);
        var rightSide = AddCamera(Place("RightSideCamera", 30, 6.8f), 2, 50);
        var leftSide = AddCamera(Place("LeftSideCamera"), 2, 35);
        var closeUp = AddCamera(Place("CloseUpCamera"), 2, 35);
        var umpire = AddCamera(Place("UmpireCamera", 0, 1.5f, -13.5f), 4, 61);
        umpire.Node.Yaw = 180;

        var preview = AddCamera(Place("PreviewCamera", -32, 8), 3, 13);
        preview.Node.LookAt(Vector3.UnitY * 0.6f);
        preview.TargetTexture = new("RunningInset", 600, 200);
        preview.IsInset = true;

        var replay = AddCamera(Place("ReplayCamera", 0, 4.25f, -18), 5, 40);
        replay.Node.Add(new ReplaySmoothFollow { Enabled = false });
        AddReplayAnchors();

        var celebration = Place("AnimationCameras").AddChild("BatsmanCelebration_CamAnim");
        Rigs.CelebrationCamera(celebration);
        var ultraMotion = AddCamera(celebration.AddChild("UltraMotionCamera"), 5, 40);
        ground.TakeTheCameras(main, intro, rightSide, leftSide, closeUp, umpire, preview, replay, ultraMotion);
    }

    /// <summary>The long lens behind the bowler's arm, which hangs under "CamObject" for the batting view.</summary>
    private static Camera AddMainCamera()
    {
        var bowler = Node.Require("/Fielders/Fielder10");
        var pivot = Place("CamObject", 0, 2, Crease);
        pivot.Yaw = 180;
        pivot.Add(new SmoothLookAt { target = bowler });

        var node = Place("Main Camera", 0, 10.5f, -53);
        node.EulerAngles = new(10, 0, 0);
        var camera = node.Add(
            new Camera
            {
                IsMain = true,
                FieldOfView = 7,
                LayerMask = MatchLayers,
            }
        );
        node.Add(new SmoothLookAt { target = bowler, Enabled = false });
        node.Add<CameraSystem>();
        return camera;
    }

    private static Camera AddCamera(Node node, float order, float fieldOfView) =>
        node.Add(
            new Camera
            {
                Order = order,
                FieldOfView = fieldOfView,
                LayerMask = MatchLayers,
                Enabled = false,
            }
        );

    /// <summary>An inner anchor stands in the middle of the range of ball directions that it serves.</summary>
    private static void AddReplayAnchors()
    {
        Place("ReplayController");
        var outer = Place("ReplayControl");
        foreach (var angle in GroundController.OuterReplayAngles)
            outer.AddChild(
                $"Control_{angle}",
                (Pitch.Direction(angle + 10 + OuterReplayOffset) * OuterReplayRadius).WithY(5)
            );
        var inner = outer.AddChild("InsideCircle");
        foreach (var angle in GroundController.InnerReplayAngles)
            inner.AddChild($"Control_{angle}", (Pitch.Direction(angle + 15) * InnerReplayRadius).WithY(4));
    }
}
