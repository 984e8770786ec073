/*
 * Places the main camera before a ball and moves it while the ball is in play. SetCameraParent
 * first fixes whether the camera stands free or hangs from the pivot camObject; ResetMainCam then
 * puts both in place for the next ball. During the ball, repeated calls of SlerpTheMainCam either
 * swing the camera round behind the shot or chase the ball, and triggerFlag makes the first of
 * them do the setup. The pivot and the camera each have a SmoothLookAt, and much of the work here
 * is switching the right one on.
 */
namespace Tarlons.Game;

/// <summary>
/// The main camera's rig. Before each ball it takes the broadcast view, or the batting view from behind the striker,
/// where the camera hangs from "CamObject" and goes after the shot.
/// </summary>
public sealed class CameraSystem : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public const int BroadcastPresets = 1;
    public const int BattingPresets = 2;
    private const int PracticeMode = 3;
    private const float foVRatio = 0.714285f;

    private static readonly Vector3 mainCameraZoomInRightPosition = new(1.5f, 2.3f, -10),
        mainCameraZoomInLeftPosition = new(-1.5f, 2.3f, -10);
    /// <summary>
    /// Local to the pivot, unlike the zoom positions above. Left is right mirrored in X.
    /// </summary>
    private static readonly Vector3 mainCameraBattingRightPosition = new(1, -0.5f, -3.75f),
        mainCameraBattingLeftPosition = new(-1, -0.5f, -3.75f);
    /// <summary>
    /// 350 degrees is 10 the other way, so the two hands turn inwards by the same amount.
    /// </summary>
    private static readonly Vector3 mainCameraInitRightBattingRotation = new(8, 350, 0),
        mainCameraInitLeftBattingRotation = new(8, 10, 0);

    public Camera mainCam = null!;
    public SmoothLookAt camObjectScript = null!,
        cameraScript = null!;
    /// <summary>
    /// ChangeCamera gives these a first value, and TakeBroadcastView replaces them with ones that
    /// suit the bowler.
    /// </summary>
    public Vector3 mainCameraZoomOutPosition,
        mainCameraInitRotation;
    public string currentBowlerType = "";

    /// <summary>Absent in practice.</summary>
    private GroundController? groundControllerScript;
    private Node camObject = null!,
        bowler = null!,
        ballGO = null!;
    /// <summary>
    /// In practice the pivot is turned to the bowler only the first time the batting view is taken;
    /// later calls leave its angle alone.
    /// </summary>
    private bool hasFacedTheBowler;

    /// <summary>The follow of this ball has been set up.</summary>
    private bool triggerFlag;

    /// <summary>Where the follow is heading.</summary>
    private Vector3 val;

    private static bool InPractice => CONTROLLER.PlayModeSelected == PracticeMode;
    private static bool RightHanded => CONTROLLER.StrikerHand == Side.Right;
    private Node mainCameraTransform => Node;

    protected override void OnWake()
    {
        mainCam = Node.Get<Camera>();
        cameraScript = Node.Get<SmoothLookAt>();
        camObject = Node.Require("CamObject");
        camObjectScript = camObject.Get<SmoothLookAt>();
        bowler = Node.Require("Fielders/Fielder10");
        ballGO = Node.Require("Ball");
        groundControllerScript = Scenes.Find<GroundController>();
    }

    /// <summary>The batting view's presets never change; the broadcast view's follow the bowler.</summary>
    public void ChangeCamera(int cameraType)
    {
        if (cameraType != BroadcastPresets)
            return;
        // Without a ground controller, as in practice, a fixed position stands in.
        mainCameraZoomOutPosition = groundControllerScript?.cameras.initCamPos ?? new(0, 6.8f, -43);
        mainCameraInitRotation = new(InPractice ? 8 : 9, 0, 0);
    }

    public void SetCameraParent()
    {
        if (!GroundController.InBattingView)
        {
            mainCameraTransform.Parent = null;
            mainCam.FieldOfView = InPractice ? 8 : 15;
            ChangeCamera(BroadcastPresets);
            return;
        }
        // Must come before ResetMainCam, because TakeBattingView sets local positions that count
        // from the pivot.
        mainCameraTransform.Parent = camObject;
        if (InPractice && !hasFacedTheBowler)
            camObject.LocalEulerAngles = new(0, -177.7f, 0);
        hasFacedTheBowler = true;
        // The batting view depends on the striker's hand and not on the bowler, so these arguments
        // do not affect where the camera goes; the type is still stored in currentBowlerType.
        ResetMainCam(Side.Right, BowlerStyle.Medium);
    }

    /// <summary>
    /// Clears triggerFlag so that the next follow sets itself up afresh. It leaves the camera's
    /// parent as it is, so SetCameraParent must already have run for the chosen view.
    /// </summary>
    public void ResetMainCam(string bowlerSide, string currentBowlerType)
    {
        this.currentBowlerType = currentBowlerType;
        (camObjectScript.Enabled, cameraScript.Enabled, triggerFlag) = (!InPractice, false, false);
        camObject.Parent = null;
        // ChaseTheBall moves the pivot to the middle of the ground, so it has to be brought back
        // for each ball.
        camObject.Position = new(0, 2, Pitch.Crease);
        if (GroundController.InBattingView)
            TakeBattingView();
        else
            TakeBroadcastView(new(currentBowlerType, bowlerSide, CONTROLLER.UserIsBatting));
    }

    /// <param name="isTrue">True lets the pivot turn, despite the name.</param>
    public void StopLookAt(bool isTrue) => camObjectScript.Enabled = isTrue;

    public void LookAtTargetChange(string targetName)
    {
        if (targetName == "ball")
        {
            camObjectScript.target = cameraScript.target = ballGO;
        }
        else if (targetName == "bowler")
        {
            camObjectScript.target = cameraScript.target = bowler;
            cameraScript.Enabled = true;
            // The pivot goes to the side opposite the zoom position of the same hand: X is -3 for
            // a right-hander and 3 for a left-hander. Other target names change nothing.
            camObject.Position = new(RightHanded ? -3 : 3, 4.5f, 14);
        }
    }

    /// <summary>Backs away from a ball that is coming through to the keeper.</summary>
    public void MoveCamObjectBack(bool isTrue)
    {
        cameraScript.Enabled = isTrue;
        // Moves 15 units a second along Z, scaled by the frame's time, so it is meant to be called
        // on every frame of the retreat.
        if (isTrue)
            camObject.Position += Vector3.UnitZ * 15 * Clock.DeltaTime;
    }

    /// <summary>
    /// Each call moves the camera one step. Until a fielder is active it swings behind the shot,
    /// and after that it chases the ball.
    /// </summary>
    public void SlerpTheMainCam(string side, bool ballOnLine, float ang, Node? activeFielder)
    {
        if (activeFielder == null)
            SwingBehindTheShot(ballOnLine, ang);
        else
            ChaseTheBall(ballOnLine);
        // Set after the follow has run, so that the first call sees it false. Both follows share
        // it: the one that runs first does its setup, and the other skips its own until
        // ResetMainCam.
        triggerFlag = true;
    }

    /// <summary>Across the pitch from where the shot is going.</summary>
    public static Vector3 CalculatePositionOfCam(float ang) => (Pitch.Direction(ang + 180) * 20).WithY(5);

    public void ZoomCameraToPitch(string bowlerSide) =>
        Tween
            .Move(
                mainCameraTransform,
                bowlerSide == Side.Left ? mainCameraZoomInLeftPosition : mainCameraZoomInRightPosition,
                3
            )
            .Eased(Ease.InOutSine);

    /// <summary>
    /// The lens narrows as the ball goes away from the middle: 60 degrees at the centre, about 24.3
    /// at 50 units.
    /// </summary>
    public void FocusOnTheBall() => mainCam.FieldOfView = 60 - ballGO.Position.Length() * foVRatio;

    private void TakeBattingView()
    {
        // The last ball may have left the pivot facing anywhere, and it has no time to turn back before this one.
        if (!InPractice)
            FaceTheBowlersEnd();
        mainCam.FieldOfView = 45;
        mainCameraTransform.LocalPosition = RightHanded
            ? mainCameraBattingRightPosition
            : mainCameraBattingLeftPosition;
        mainCameraTransform.LocalEulerAngles = RightHanded
            ? mainCameraInitRightBattingRotation
            : mainCameraInitLeftBattingRotation;
    }

    private void TakeBroadcastView(BroadcastView view)
    {
        // Without a ground controller the usual position is used if the batting view was chosen;
        // otherwise the position that is already stored stays.
        if (groundControllerScript != null)
            mainCameraZoomOutPosition = view.PositionFor(groundControllerScript.cameras.initCamPos);
        else if (GroundController.BattingViewChosen)
            mainCameraZoomOutPosition = view.UsualPosition;
        mainCam.FieldOfView = BroadcastView.FieldOfView;
        mainCameraTransform.Position = mainCameraZoomOutPosition;
        // With the user batting against a fast bowler from the right, the angles are (9, -5, 0).
        // World angles are set here, where the batting view sets local ones.
        mainCameraTransform.EulerAngles = mainCameraInitRotation = view.Angles;
    }

    private void FaceTheBowlersEnd() => camObject.EulerAngles = new(0, 180, 0);

    private void SwingBehindTheShot(bool ballOnLine, float heading)
    {
        // While ballOnLine is true the last target is kept, and the camera goes on towards it.
        if (!ballOnLine)
            val = CalculatePositionOfCam(heading);
        if (!triggerFlag)
            (cameraScript.Enabled, camObjectScript.Enabled) = (true, false);
        // Covers a twentieth of what is left on each call, so the camera slows as it nears the
        // target. The step does not depend on frame time.
        mainCameraTransform.Position = RoundTheMiddle(mainCameraTransform.Position, val, 0.05f);
    }

    private void ChaseTheBall(bool ballOnLine)
    {
        if (!triggerFlag)
        {
            // The pivot must stop turning and stand at the middle, facing 180 degrees, because the
            // local position set below is reckoned from exactly that.
            camObjectScript.Enabled = false;
            camObject.LocalPosition = Vector3.Zero;
            FaceTheBowlersEnd();
            mainCameraTransform.EulerAngles = new(0, 180, 0);
            cameraScript.damping = 5000;
        }

        var ball = ballGO.Position;
        var withinReach = ball.Length() < 50;
        // The camera stops turning to the ball when it is on line, or when it is near and high: at
        // (30, 8, 20) it is about 37 units away and above 5, so the look-at is off.
        cameraScript.Enabled = !ballOnLine && !(withinReach && ball.Y > 5);
        // From 50 units outwards the camera stays where it is and only turns.
        if (!withinReach)
            return;
        mainCam.FieldOfView = 60;
        // The pivot's half turn flips X and Z. For a camera hanging from it, a ball at (20, 0, 30)
        // gives local (-20, 3, -40), which is (20, 3, 40) on the ground: ten units beyond the
        // ball.
        mainCameraTransform.LocalPosition = new(-ball.X, 3, -(ball.Z + 10));
    }

    /// <summary>Part of the way along an arc about the middle of the ground.</summary>
    private static Vector3 RoundTheMiddle(Vector3 from, Vector3 to, float share)
    {
        // Direction and distance are blended apart, so the camera goes round the middle and not
        // straight across it. With a share of 0.05, a distance of 80 heading for 20 becomes 77.
        var turn = Rotations.Slerp(Quaternion.Identity, Rotations.FromTo(from, to), share);
        return turn.Rotate(from.Normalized()) * Maths.Lerp(from.Length(), to.Length(), share);
    }
}
