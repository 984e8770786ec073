/*
 * Switches the ground's cameras between balls and moves the main one during the run-up.
 * ResetCameras returns the cameras to a known start and stamps the time that ZoomCameraToBowler
 * waits on; ZoomCameraToPitch then glides the main camera in while the bowler runs. Steps that
 * finish a view report it through ground.sync. The run-up moves leave the main camera alone when
 * the batting view is in use. The follow flags cleared here steer the same topic once the ball has
 * been hit.
 */
namespace Tarlons.Game;

// Which of the ground's cameras is live, and the main one's moves up to the moment of contact.
public sealed partial class GroundController
{
    /// <summary>
    /// Both the end of the run-up zoom and the floor that _zoomIn holds it to.
    /// </summary>
    private const float TightestFieldOfView = 7;
    private static readonly Vector3 ZoomedInAngles = new(10, 0, 0);

    /// <summary>The broadcast's cameras: where each one stands and when it cuts, ball by ball.</summary>
    public sealed partial class CamerasTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        /// <summary>
        /// Clock time at which the wait on the bowler began, or -1 when no wait is pending.
        /// </summary>
        public float zoomCameraToBowlerStartTime { get; private set; }

        public Vector3 initCamPos { get; private set; }

        /// <summary>
        /// Where the run-up glide ends. ZoomCameraToUmpire goes half a unit below it, to a height
        /// of 10.
        /// </summary>
        private Vector3 mainCameraZoomInPosition = new(0, 10.5f, -53);

        private Vector3 mainCameraInitRotation = new(9, 0, 0);

        /// <summary>
        /// The follow flags latch during a ball and are cleared here; without this call the next
        /// ball would start as if its follow were already under way. The draw for the fielder's
        /// camera is not reset, as DrawTheFollowingView makes it.
        /// </summary>
        public void ResetCameras()
        {
            DisableCameras(
                ground.rightSideCamera,
                ground.leftSideCamera,
                ground.previewCamera,
                ground.umpireCamera,
                ground.closeUpCamera
            );
            mainCameraOnTopDownView = isChangeCamera = isCameraFixed = isFielderCameraEnable = false;
            sideCameraStayTime = 0;
            ground.umpireCamera.FieldOfView = 61;
            ground.umpireCamera.Node.EulerAngles = ground.umpireCamera.Node.EulerAngles.WithX(10);
            ground.rightSideCamera.FieldOfView = 50;
            ground.rightSideCamera.Node.Position = ground.rightSideCamera.Node.Position.WithZ(0);
            ground.leftSideCamera.FieldOfView = 35;
            // Zeroes both the position and the angles. CheckForFielderCameraPosition places this
            // camera again before the cut to it.
            ground.leftSideCamera.Node.Position = ground.leftSideCamera.Node.EulerAngles = Vector3.Zero;

            ground.mainCamera.FieldOfView = 7;
            ground.mainCamera.NearClip = 0.65f;
            ground.mainCamera.Enabled = !ground.playIntro;
            ground.cameraSystem.ChangeCamera(CONTROLLER.cameraType + 1);
            ground.cameraSystem.ResetMainCam(ground.bowlerSide, ground.currentBowlerType);

            // With an intro the start time is -1, which keeps the broadcast branch of
            // ZoomCameraToBowler from firing; otherwise the wait starts now.
            ground.action = ground.playIntro ? GroundAction.BetweenBalls : GroundAction.ZoomToBowler;
            zoomCameraToBowlerStartTime = ground.playIntro ? -1 : Clock.Time;
            if (ground.playIntro)
                return;
            ground.introCamera.Enabled = false;
            ground.fielding.getSlipFielders();
        }

        /// <summary>
        /// Built anew on each read, so it follows a change of bowler, of side or of who is batting.
        /// </summary>
        private BroadcastView BroadcastViewOfBall =>
            new(ground.currentBowlerType, ground.bowlerSide, CONTROLLER.UserIsBatting);

        /// <summary>Whether the main camera may follow play from behind the fielder who chases this ball.</summary>
        public void DrawTheFollowingView() => canPlaceMainCamBehindTheFielder = Dice.Range(0, 10) > 4;

        /// <summary>A new innings opens on the broadcast view alone, with no zoom to the bowler under way.</summary>
        public void OpenTheInnings()
        {
            InitCamera();
            DisableCameras(ground.replayCamera, ground.rightSideCamera, ground.leftSideCamera, ground.previewCamera);
            zoomCameraToBowlerStartTime = -1;
        }

        /// <summary>The run-up record's camera start for this bowler, or the usual one.</summary>
        public void StartTheViewFrom(Vector3 position) => initCamPos = position;

        public void InitCamera()
        {
            if (!BattingViewChosen)
                mainCameraInitRotation = BroadcastViewOfBall.Angles;
        }

        /// <summary>The broadcast view dwells on the bowler for a moment; the batting view does not.</summary>
        public void ZoomCameraToBowler()
        {
            InitCamera();
            // The batting view checks no start time, so each call signals at once.
            if (InBattingView)
            {
                ground.sync.ZoomCameraToBowlerOnComplete();
            }
            else if (zoomCameraToBowlerStartTime != -1 && Clock.Time > zoomCameraToBowlerStartTime + 0.2f)
            {
                // Cleared before the call, so the signal goes out once per wait. With a start time
                // of 12, the first call after 12.2 sends it, and later ones do nothing until a new
                // start is set.
                zoomCameraToBowlerStartTime = -1;
                ground.sync.ZoomCameraToBowlerOnComplete();
            }
        }

        public void ZoomCameraToPitch()
        {
            InitCamera();
            var bowler = CONTROLLER.Bowler.BowlerList;
            // The turn of 7 degrees needs all three: an off-spinner, bowlAction 0, and a delivery
            // from the side of his bowling hand. Its direction comes from the sign of that side.
            if (
                CONTROLLER.BowlerType == BowlerTypes.OffSpin
                && bowler.bowlAction == 0
                && ground.bowlerSide == ground.currentBowlerHand
            )
                ground.fielder10.LocalEulerAngles = new(0, -7 * ground.replays.BowlerSideSign, 0);

            // One duration drives the glide, the zoom and the move of fielder10Pos, so they end
            // together as the crease is reached.
            var runUp = bowler.posInfo.timeToReachCrease;
            if (!InBattingView)
            {
                GlideMainCamera(mainCameraZoomInPosition, ZoomedInAngles, runUp);
                Tween.Value(ground.mainCameraTransform, BroadcastView.FieldOfView, TightestFieldOfView, runUp, _zoomIn);
            }
            // Needed in both views, so it stands outside the test above. The x is kept, and only
            // the height and z change.
            Tween.Move(ground.fielder10Pos, new(ground.fielder10Pos.Position.X, 0, -Pitch.Crease), runUp);
            ReadyTheSlips();
        }

        /// <summary>
        /// Holds the tween's values from below: 6.8 becomes 7, while 20 passes through.
        /// </summary>
        public void _zoomIn(float value) => mainCamFOV(Math.Max(value, TightestFieldOfView));

        public void mainCamFOV(float value) => ground.mainCamera.FieldOfView = value;

        public void ZoomCameraToUmpire()
        {
            if (!InBattingView)
                Tween
                    .Move(ground.mainCameraTransform, mainCameraZoomInPosition - Vector3.UnitY * 0.5f, 1)
                    .Eased(Ease.InOutSine);
        }

        /// <summary>An establishing move, up from behind the sight screen to the broadcast view.</summary>
        public void moveCameraBeforeBowlAnimation()
        {
            // The start shares the x of the final view, so the camera rises and travels along z
            // without sliding sideways.
            var view = BroadcastViewOfBall;
            ground.mainCameraTransform.Position = new(view.UsualPosition.X, 4, -68);
            ground.mainCameraTransform.EulerAngles = new(2, 0, 0);
            mainCamFOV(15);
            GlideMainCamera(view.UsualPosition, view.Angles, 3);
            // The zoom lasts the same 3 seconds as the glide, so its completion stands for the
            // whole move.
            Tween
                .Value(ground.mainCameraTransform, 15, BroadcastView.FieldOfView, 3, mainCamFOV)
                .Eased(Ease.InOutSine)
                .OnComplete(ground.sync.ZoomCameraToBowlerOnComplete);
        }

        public void ZoomCameraToWicketKeeper()
        {
            // Eight units back along z and at a height of 2; a yaw of 0 looks along +z, towards
            // him.
            ground.closeUpCamTransform.Position = (ground.wicketKeeper.Position - Vector3.UnitZ * 8).WithY(2);
            ground.closeUpCamTransform.Yaw = 0;
            ground.closeUpCamera.Enabled = true;
        }

        public void positionMainCameraForBarChart()
        {
            ground.mainCamera.Enabled = true;
            (ground.mainCameraTransform.Position, ground.mainCameraTransform.EulerAngles) = (
                new(-30, 6.8f, 0),
                new(10, 90, 0)
            );
            mainCamFOV(45);
        }

        /// <summary>
        /// Moves no camera: it converts the batsman's reference point to a screen position as the
        /// main camera sees it.
        /// </summary>
        public Vector3 UpdateCameraPosition() => ground.mainCamera.WorldToScreen(ground.batsmanRefPoint.Position);

        public void showPreviewCamera(bool status) => ground.previewCamera.Enabled = status;

        public bool ShouldSpecCamActive() =>
            Room.IsEsporstsMode() && Room.EsportsMode == EsportsMode.gold && Room.IsSpectator();

        public Node throwTogoTrans() => ground.fielding.throwToGO;

        public void turnOffAllCameraForCutScenes()
        {
            turnOffAllCameraFor360Scenes();
            ground.reviews.SceneDirector.CutSceneCamera.Enabled = false;
        }

        /// <summary>
        /// The main camera goes off too, so a caller must enable the one it wants next, as
        /// hideAllCamera does.
        /// </summary>
        public void turnOffAllCameraFor360Scenes()
        {
            ground.presentation.DisableSecondaryCameras();
            DisableCameras(ground.mainCamera, ground.introCamera);
        }

        public void hideAllCamera()
        {
            turnOffAllCameraFor360Scenes();
            ground.mainCamera.Enabled = true;
            ground.presentation.positionTheBatsmen();
        }

        public void activateDefaultCameras()
        {
            if (ground.replayMode)
                ground.replays.ActivateReplayCamera();
            else
                ResetTheCameraAndDeactivateTheStadium();
        }

        /// <summary>
        /// Touches cameras only. The replay, intro and close-up cameras are not in the list and
        /// keep their state.
        /// </summary>
        public void ResetTheCameraAndDeactivateTheStadium()
        {
            DisableCameras(ground.previewCamera, ground.rightSideCamera, ground.leftSideCamera, ground.umpireCamera);
            ground.mainCamera.Enabled = true;
        }

        public void disableCamOnShowScore() => (ground.introCamera.Enabled, ground.mainCamera.Enabled) = (false, true);

        private void GlideMainCamera(Vector3 position, Vector3 angles, float seconds)
        {
            Tween.Move(ground.mainCameraTransform, position, seconds).Eased(Ease.InOutSine);
            Tween.Rotate(ground.mainCameraTransform, angles, seconds).Eased(Ease.InOutSine);
        }

        private void ReadyTheSlips()
        {
            // The flag is written for each slot, true or false, so a fielder who has left the
            // slips loses it.
            foreach (var slot in OutfielderSlots)
            {
                var script = ground.fielderScript[slot];
                script.fielderId = slot;
                script.slipFielder = ground.fielding.getSlipArray.Contains(ground.fielder[slot]);
                if (script.slipFielder)
                    script.CustomCrossFadeAnimation("GetReadyInSlip1", 0.1f);
            }
        }
    }
}
