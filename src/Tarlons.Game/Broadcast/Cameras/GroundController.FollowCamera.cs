/*
 * Moves the main camera after the stroke and cuts to the left side camera for some pick-ups in the
 * deep. stillCameraLogic holds the view for a short delay, then LookForMainCameraTopDownView
 * starts the follow, picks the live camera and lets FollowTheHit choose a move from the ball's
 * angle and the kind of shot. Progress is kept in flags that latch, such as
 * mainCameraOnTopDownView, isChangeCamera and isCameraFixed, so ResetCameras has to clear them
 * before the next ball. Ball angles are in degrees, with 0 towards +x and 180 towards -x.
 */
namespace Tarlons.Game;

// After the stroke the main camera goes with the ball, and may hand over to one behind the fielder.
public sealed partial class GroundController
{
    /// <summary>Frames of a throw for which the fielder's camera stays, counted in halves.</summary>
    private const float FielderCameraStay = 7;

    /// <summary>
    /// Uses x and y only. With p straight above q, Atan2 gives 90 and the result is 180; with p on
    /// the +x side it is 270 before wrapping. Swapping p and q turns the answer by half a circle.
    /// </summary>
    public static float AngleBetweenTwoVector3ForLegacyCamera(Vector3 p, Vector3 q) =>
        Degrees.Wrap(270 - Degrees.Atan2(p.Y - q.Y, p.X - q.X));

    public sealed partial class CamerasTopic
    {
        /// <summary>The follow has started.</summary>
        private bool mainCameraOnTopDownView;

        /// <summary>Drawn for each ball: whether a pick-up in the deep gets the camera behind the fielder.</summary>
        public bool canPlaceMainCamBehindTheFielder { get; private set; }

        /// <summary>
        /// Latched by the third bounce of a ball that was not hit with a power shot, and kept until
        /// ResetCameras.
        /// </summary>
        private bool isFielderCameraEnable;

        /// <summary>The fielder's camera has been cut to.</summary>
        private bool isChangeCamera;

        /// <summary>The main camera is back for the throw, and stays.</summary>
        private bool isCameraFixed;

        /// <summary>
        /// Grows by 0.5 per call during a throw, so it first exceeds FielderCameraStay on the
        /// fifteenth call, at 7.5.
        /// </summary>
        private float sideCameraStayTime;

        /// <summary>
        /// Slip shots are excluded, so an edge that leaves at 270 degrees is still followed as an
        /// edge.
        /// </summary>
        private bool HitStraight => ground.ballAngle is > 250 and < 290 && !ground.batting.slipShot;

        /// <summary>
        /// Both ends are open: a ball at exactly 0 or 180 does not count as behind.
        /// </summary>
        private bool HitBehindSquare => ground.ballAngle is > 0 and < 180;

        private bool DrivenPastTheBowler =>
            HitStraight && !ground.batting.powerShot && ground.flight.ball2GroundMidDistance > 25;

        /// <summary>1 for a ball going to the side of +x, and -1 for the other.</summary>
        private int SideOfTheHit => ground.ballAngle is > 90 and < 270 ? -1 : 1;

        /// <summary>A straight hit is watched from the side it goes away from; one dead straight from the side of +x.</summary>
        private int SideToWatchStraightFrom => ground.ballAngle > Pitch.StraightDown ? -1 : 1;

        /// <summary>The camera rests on the stroke for this long before it goes after the ball.</summary>
        private float camereDelayActive =>
            !ground.batting.powerShot ? 0.25f
            : ground.ballAngle is >= 260 and <= 290 or >= 60 and <= 140 ? 1
            : 0.5f;

        public void stillCameraLogic()
        {
            // An edge behind the wicket skips the rest on the stroke. Zeroing the hit time lets
            // later calls through as well, since the clock is then compared with the delay alone.
            var edged = HitBehindSquare && (ground.batting.slipShot || ground.batting.edgeCatch);
            if (edged)
                ground.ballHitWithBatTime = 0;
            // For a hit at 20 seconds the follow begins after 20.25 for an ordinary shot, after 21
            // for a power shot at 270 degrees, and after 20.5 for a power shot at 200.
            if (edged || Clock.Time > ground.ballHitWithBatTime + camereDelayActive)
                LookForMainCameraTopDownView();
        }

        public void LookForMainCameraTopDownView()
        {
            if (
                ground.umpiring.thirdUmpireRunoutReplaySkipped
                || ground.GameModelScript.isGamePaused
                || ground.batting.shotSelectedSide == -1
            )
                return;
            // A successful shot starts the follow once, because the flag then blocks it. The
            // keeper's miss has no such guard and comes through here on each call while it lasts.
            if (
                (ground.ballStatus == BallStatus.ShotSuccess && !mainCameraOnTopDownView)
                || ground.keeper.isKeeperMissActionIntiated
            )
                StartFollowing();
            else if (
                (ground.wideBall || ground.keeper.wicketKeeperStatus == KeeperStatus.CatchMissed) && !BattingViewChosen
            )
                BackAwayWithTheBall();

            // A wide or a missed catch backs the camera away above without setting the flag, so
            // such a ball goes no further unless a follow had already begun.
            if (!mainCameraOnTopDownView || ground.replayMode)
                return;
            if (InBattingView)
            {
                FollowFromBehindTheStriker();
                return;
            }
            isFielderCameraEnable |= !ground.batting.powerShot && ground.ballNoOfBounce >= 3;
            if (isFielderCameraEnable)
                ChooseFielderCamera();
            // Checked after the choice of camera, so the main camera holds still while the
            // fielder's camera is live and resumes in the same call that brings it back.
            if (ground.mainCamera.Enabled)
                FollowTheHit();
        }

        public void mainCameraLookAtBall() => ground.mainCameraTransform.LookAt(KeptOnTheRope(ground.ball));

        /// <summary>Beyond the fielder on the line of the shot, looking back at the pitch.</summary>
        public void CheckForFielderCameraPosition()
        {
            var origin = ground.ballTimingOrigin.Position;
            // Seven units past the fielder: one who is 40 from the origin puts the camera 47 along
            // the line of the shot.
            var reach = Vector3.Distance(origin, ground.fielding.Camera_Fielder_position) + 7;
            ground.leftSideCamTransform.Position = (
                origin + Pitch.Direction(ground.ballAngle) * reach + Vector3.UnitZ
            ).WithY(2);
            // The target has the camera's own height of 2, which keeps the view level.
            ground.leftSideCamTransform.LookAt(new Vector3(2, 2, 0));
        }

        /// <summary>A camera does not hop with a ball that jumps off the rope.</summary>
        public Vector3 KeptOnTheRope(Node target) =>
            ground.flight.isBallTouchedTheRope ? ground.ball.Position.WithY(Ball.Radius) : target.Position;

        private void StartFollowing()
        {
            mainCameraOnTopDownView = true;
            // Starts narrow, as FollowStraightDrive then widens by 5 a second and takes 3 seconds
            // to get from 10 to 25.
            if (DrivenPastTheBowler)
                mainCamFOV(10);
        }

        private void BackAwayWithTheBall()
        {
            ground.mainCameraTransform.Position -= Vector3.UnitZ * 0.1f;
            WidenMainCamera(upTo: 10);
            // From the second bounce on the aim stays at ground level, so small hops no longer
            // shake the view.
            ground.mainCameraTransform.LookAt(
                ground.ballNoOfBounce switch
                {
                    0 => KeptOnTheRope(ground.ball),
                    1 => ground.ball.Position,
                    _ => ground.ball.Position.WithY(0),
                }
            );
        }

        private void FollowFromBehindTheStriker()
        {
            // Holds the view until the ball is more than one unit away from the striker.
            if (DistanceBetweenTwoGameObjects(ground.ball, ground.batsman) <= 1)
                return;
            // The list may be empty, and then the camera system gets null for the chaser.
            var chaser =
                ground.fielding.activeFielderNumber.Count > 0
                    ? ground.fielder[ground.fielding.activeFielderNumber[0]]
                    : null;
            ground.cameraSystem.SlerpTheMainCam(
                ground.ballAngle is >= 90 and <= 270 ? "r" : "l",
                ground.flight.ballOnboundaryLine,
                ground.ballAngle,
                chaser
            );
        }

        private void ChooseFielderCamera()
        {
            var pickingUp =
                ground.fielding.fielderAction == FielderState.PickupAttempt
                && ground.fielding._fielderIndex != BowlerSlot;
            // Once the cut is made, isChangeCamera blocks the branch below, so the fielder's
            // camera stays when these conditions lapse. Only the count during the throw then
            // brings the main camera back.
            if (pickingUp && canPlaceMainCamBehindTheFielder && ground.flight.ball2GroundMidDistance is > 35 and < 42)
            {
                CheckForFielderCameraPosition();
                (ground.mainCamera.Enabled, ground.leftSideCamera.Enabled, isChangeCamera) = (false, true, true);
            }
            else if (!isChangeCamera)
            {
                BackToTheMainCamera();
            }

            if (isCameraFixed)
            {
                mainCameraLookAtBall();
            }
            else if (ground.ballStatus == BallStatus.Throw && (sideCameraStayTime += 0.5f) > FielderCameraStay)
            {
                (sideCameraStayTime, isCameraFixed) = (0, true);
                BackToTheMainCamera();
            }
        }

        private void BackToTheMainCamera()
        {
            (ground.mainCamera.Enabled, ground.leftSideCamera.Enabled) = (true, false);
            mainCameraLookAtBall();
        }

        private void FollowTheHit()
        {
            // The order matters: a lofted straight hit is taken before the drive. A straight ball
            // along the ground that has not passed 25 units falls through to the last case.
            if (HitStraight && ground.batting.powerShot)
                FollowStraightLoft();
            else if (DrivenPastTheBowler)
                FollowStraightDrive();
            else if (ground.batting.slipShot)
                FollowEdge();
            else
                FollowIntoTheField();
        }

        private void FollowStraightLoft()
        {
            WatchOrDriftAlongTheRope();
            // Set on each call after any drift, so of the drift only the turn survives here.
            ground.mainCameraTransform.Position = new(16 * SideToWatchStraightFrom, 5.5f, -40);
            // Narrows as the ball gets farther away: 20 units give 30 degrees, and from 44 units
            // on it stays at 18.
            if (!(ground.pauseTheBall && ground.flight.ballOnboundaryLine))
                mainCamFOV(
                    Math.Max(40 - DistanceBetweenTwoGameObjects(ground.mainCameraTransform, ground.ball) / 2, 18)
                );
        }

        private void FollowStraightDrive()
        {
            ground.mainCameraTransform.Position = new(10 * SideToWatchStraightFrom, 7, -50);
            mainCameraLookAtBall();
            if (!ground.flight.ballOnboundaryLine)
                WidenMainCamera(upTo: 25);
        }

        private void FollowEdge()
        {
            BackAwayWithTheBall();
            if (!ground.pauseTheBall)
                DriftMainCamera();
        }

        private void FollowIntoTheField()
        {
            WatchOrDriftAlongTheRope();
            // A rate per second and the limit it runs to: a throw narrows to 8, a ball behind
            // square to 6, and others widen to 10. The limit is applied before the step, so one
            // step may pass it until the next call.
            var (fov, limited) =
                ground.ballStatus == BallStatus.Throw ? (-10, Math.Max(ground.mainCamera.FieldOfView, 8))
                : HitBehindSquare ? (-10, Math.Max(ground.mainCamera.FieldOfView, 6))
                : (10, Math.Min(ground.mainCamera.FieldOfView, 10));
            mainCamFOV(limited);

            if (ground.pauseTheBall)
            {
                DriftMainCamera();
                if (ground.fielding.ballResult == "wicket")
                    mainCameraLookAtBall();
                return;
            }
            if (!ground.flight.ballOnboundaryLine)
                ground.mainCamera.FieldOfView += fov * Clock.DeltaTime;
            SlideMainCamera(0.1f);
        }

        private void WatchOrDriftAlongTheRope()
        {
            // A ball that clears the fence without bouncing is still watched; the drift is for one
            // that has bounced.
            var gone = ground.flight.ballOverTheFence || (ground.flight.ballOnboundaryLine && ground.applyBallFriction);
            if (gone && ground.ballNoOfBounce > 0 && !ground.pauseTheBall)
                DriftMainCamera();
            else
                mainCameraLookAtBall();
        }

        private void DriftMainCamera()
        {
            // Turns against the side of the hit while sliding towards it: for +x the yaw falls by
            // 1.05 degrees a second as x and z grow.
            ground.mainCameraTransform.Yaw -= SideOfTheHit * 1.05f * Clock.DeltaTime;
            SlideMainCamera(0.55f);
        }

        private void SlideMainCamera(float speed) =>
            ground.mainCameraTransform.Position += new Vector3(1, 0, 1) * (SideOfTheHit * speed * Clock.DeltaTime);

        /// <summary>
        /// The limit also cuts down a wider view at once: 12 with a limit of 10 becomes 10.
        /// </summary>
        private void WidenMainCamera(float upTo) =>
            mainCamFOV(Math.Min(ground.mainCamera.FieldOfView + 5 * Clock.DeltaTime, upTo));
    }
}
