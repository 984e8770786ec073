namespace Tarlons.Game;

// After the stroke the main camera goes with the ball, and may hand over to one behind the fielder.
public sealed partial class GroundController
{
    /// <summary>Frames of a throw for which the fielder's camera stays, counted in halves.</summary>
    private const float FielderCameraStay = 7;

    /// <summary>The follow has started.</summary>
    public bool mainCameraOnTopDownView;

    /// <summary>Drawn for each ball: whether a pick-up in the deep gets the camera behind the fielder.</summary>
    public bool canPlaceMainCamBehindTheFielder;
    public bool isFielderCameraEnable;

    /// <summary>The fielder's camera has been cut to.</summary>
    public bool isChangeCamera;

    /// <summary>The main camera is back for the throw, and stays.</summary>
    public bool isCameraFixed;
    public float sideCameraStayTime;

    private bool HitStraight => ballAngle is > 250 and < 290 && !slipShot;
    private bool HitBehindSquare => ballAngle is > 0 and < 180;
    private bool DrivenPastTheBowler => HitStraight && !powerShot && ball2GroundMidDistance > 25;

    /// <summary>1 for a ball going to the side of +x, and -1 for the other.</summary>
    private int SideOfTheHit => ballAngle is > 90 and < 270 ? -1 : 1;

    /// <summary>A straight hit is watched from the side it goes away from; one dead straight from the side of +x.</summary>
    private int SideToWatchStraightFrom => ballAngle > Pitch.StraightDown ? -1 : 1;

    /// <summary>The camera rests on the stroke for this long before it goes after the ball.</summary>
    private float camereDelayActive =>
        !powerShot ? 0.25f
        : ballAngle is >= 260 and <= 290 or >= 60 and <= 140 ? 1
        : 0.5f;

    public void stillCameraLogic()
    {
        var edged = HitBehindSquare && (slipShot || edgeCatch);
        if (edged)
            ballHitWithBatTime = 0;
        if (edged || Clock.Time > ballHitWithBatTime + camereDelayActive)
            LookForMainCameraTopDownView();
    }

    public void LookForMainCameraTopDownView()
    {
        if (thirdUmpireRunoutReplaySkipped || GameModelScript.isGamePaused || shotSelectedSide == -1)
            return;
        if ((ballStatus == BallStatus.ShotSuccess && !mainCameraOnTopDownView) || isKeeperMissActionIntiated)
            StartFollowing();
        else if ((wideBall || wicketKeeperStatus == KeeperStatus.CatchMissed) && !BattingViewChosen)
            BackAwayWithTheBall();

        if (!mainCameraOnTopDownView || replayMode)
            return;
        if (InBattingView)
        {
            FollowFromBehindTheStriker();
            return;
        }
        isFielderCameraEnable |= !powerShot && ballNoOfBounce >= 3;
        if (isFielderCameraEnable)
            ChooseFielderCamera();
        if (mainCamera.Enabled)
            FollowTheHit();
    }

    public void mainCameraLookAtBall() => mainCameraTransform.LookAt(KeptOnTheRope(ball));

    /// <summary>Beyond the fielder on the line of the shot, looking back at the pitch.</summary>
    public void CheckForFielderCameraPosition()
    {
        var origin = ballTimingOrigin.Position;
        var reach = Vector3.Distance(origin, Camera_Fielder_position) + 7;
        leftSideCamTransform.Position = (origin + Pitch.Direction(ballAngle) * reach + Vector3.UnitZ).WithY(2);
        leftSideCamTransform.LookAt(new Vector3(2, 2, 0));
    }

    public static float AngleBetweenTwoVector3ForLegacyCamera(Vector3 p, Vector3 q) =>
        Degrees.Wrap(270 - Degrees.Atan2(p.Y - q.Y, p.X - q.X));

    /// <summary>A camera does not hop with a ball that jumps off the rope.</summary>
    private Vector3 KeptOnTheRope(Node target) =>
        isBallTouchedTheRope ? ball.Position.WithY(Ball.Radius) : target.Position;

    private void StartFollowing()
    {
        mainCameraOnTopDownView = true;
        if (DrivenPastTheBowler)
            mainCamFOV(10);
    }

    private void BackAwayWithTheBall()
    {
        mainCameraTransform.Position -= Vector3.UnitZ * 0.1f;
        WidenMainCamera(upTo: 10);
        mainCameraTransform.LookAt(
            ballNoOfBounce switch
            {
                0 => KeptOnTheRope(ball),
                1 => ball.Position,
                _ => ball.Position.WithY(0),
            }
        );
    }

    private void FollowFromBehindTheStriker()
    {
        if (DistanceBetweenTwoGameObjects(ball, batsman) <= 1)
            return;
        var chaser = activeFielderNumber.Count > 0 ? fielder[activeFielderNumber[0]] : null;
        cameraSystem.SlerpTheMainCam(ballAngle is >= 90 and <= 270 ? "r" : "l", ballOnboundaryLine, ballAngle, chaser);
    }

    private void ChooseFielderCamera()
    {
        var pickingUp = fielderAction == FielderState.PickupAttempt && _fielderIndex != BowlerSlot;
        if (pickingUp && canPlaceMainCamBehindTheFielder && ball2GroundMidDistance is > 35 and < 42)
        {
            CheckForFielderCameraPosition();
            (mainCamera.Enabled, leftSideCamera.Enabled, isChangeCamera) = (false, true, true);
        }
        else if (!isChangeCamera)
        {
            BackToTheMainCamera();
        }

        if (isCameraFixed)
        {
            mainCameraLookAtBall();
        }
        else if (ballStatus == BallStatus.Throw && (sideCameraStayTime += 0.5f) > FielderCameraStay)
        {
            (sideCameraStayTime, isCameraFixed) = (0, true);
            BackToTheMainCamera();
        }
    }

    private void BackToTheMainCamera()
    {
        (mainCamera.Enabled, leftSideCamera.Enabled) = (true, false);
        mainCameraLookAtBall();
    }

    private void FollowTheHit()
    {
        if (HitStraight && powerShot)
            FollowStraightLoft();
        else if (DrivenPastTheBowler)
            FollowStraightDrive();
        else if (slipShot)
            FollowEdge();
        else
            FollowIntoTheField();
    }

    private void FollowStraightLoft()
    {
        WatchOrDriftAlongTheRope();
        mainCameraTransform.Position = new(16 * SideToWatchStraightFrom, 5.5f, -40);
        if (!(pauseTheBall && ballOnboundaryLine))
            mainCamFOV(Math.Max(40 - DistanceBetweenTwoGameObjects(mainCameraTransform, ball) / 2, 18));
    }

    private void FollowStraightDrive()
    {
        mainCameraTransform.Position = new(10 * SideToWatchStraightFrom, 7, -50);
        mainCameraLookAtBall();
        if (!ballOnboundaryLine)
            WidenMainCamera(upTo: 25);
    }

    private void FollowEdge()
    {
        BackAwayWithTheBall();
        if (!pauseTheBall)
            DriftMainCamera();
    }

    private void FollowIntoTheField()
    {
        WatchOrDriftAlongTheRope();
        var (fov, limited) =
            ballStatus == BallStatus.Throw ? (-10, Math.Max(mainCamera.FieldOfView, 8))
            : HitBehindSquare ? (-10, Math.Max(mainCamera.FieldOfView, 6))
            : (10, Math.Min(mainCamera.FieldOfView, 10));
        mainCamFOV(limited);

        if (pauseTheBall)
        {
            DriftMainCamera();
            if (ballResult == "wicket")
                mainCameraLookAtBall();
            return;
        }
        if (!ballOnboundaryLine)
            mainCamera.FieldOfView += fov * Clock.DeltaTime;
        SlideMainCamera(0.1f);
    }

    private void WatchOrDriftAlongTheRope()
    {
        var gone = ballOverTheFence || (ballOnboundaryLine && applyBallFriction);
        if (gone && ballNoOfBounce > 0 && !pauseTheBall)
            DriftMainCamera();
        else
            mainCameraLookAtBall();
    }

    private void DriftMainCamera()
    {
        mainCameraTransform.Yaw -= SideOfTheHit * 1.05f * Clock.DeltaTime;
        SlideMainCamera(0.55f);
    }

    private void SlideMainCamera(float speed) =>
        mainCameraTransform.Position += new Vector3(1, 0, 1) * (SideOfTheHit * speed * Clock.DeltaTime);

    private void WidenMainCamera(float upTo) =>
        mainCamFOV(Math.Min(mainCamera.FieldOfView + 5 * Clock.DeltaTime, upTo));
}
