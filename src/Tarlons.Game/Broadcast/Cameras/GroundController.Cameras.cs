namespace Tarlons.Game;

// Which of the ground's cameras is live, and the main one's moves up to the moment of contact.
public sealed partial class GroundController
{
    private const float TightestFieldOfView = 7;
    private static readonly Vector3 ZoomedInAngles = new(10, 0, 0);

    private BroadcastView BroadcastViewOfBall => new(currentBowlerType, bowlerSide, CONTROLLER.UserIsBatting);

    public void InitCamera()
    {
        if (!BattingViewChosen)
            mainCameraInitRotation = BroadcastViewOfBall.Angles;
    }

    /// <summary>The broadcast view dwells on the bowler for a moment; the batting view does not.</summary>
    public void ZoomCameraToBowler()
    {
        InitCamera();
        if (InBattingView)
        {
            ZoomCameraToBowlerOnComplete();
        }
        else if (zoomCameraToBowlerStartTime != -1 && Clock.Time > zoomCameraToBowlerStartTime + 0.2f)
        {
            zoomCameraToBowlerStartTime = -1;
            ZoomCameraToBowlerOnComplete();
        }
    }

    public void ZoomCameraToPitch()
    {
        InitCamera();
        var bowler = CONTROLLER.Bowler.BowlerList;
        if (CONTROLLER.BowlerType == BowlerTypes.OffSpin && bowler.bowlAction == 0 && bowlerSide == currentBowlerHand)
            fielder10.LocalEulerAngles = new(0, -7 * BowlerSideSign, 0);

        var runUp = bowler.posInfo.timeToReachCrease;
        if (!InBattingView)
        {
            GlideMainCamera(mainCameraZoomInPosition, ZoomedInAngles, runUp);
            Tween.Value(mainCameraTransform, BroadcastView.FieldOfView, TightestFieldOfView, runUp, _zoomIn);
        }
        Tween.Move(fielder10Pos, new(fielder10Pos.Position.X, 0, -Pitch.Crease), runUp);
        ReadyTheSlips();
    }

    public void _zoomIn(float value) => mainCamFOV(Math.Max(value, TightestFieldOfView));

    public void mainCamFOV(float value) => mainCamera.FieldOfView = value;

    public void ZoomCameraToUmpire()
    {
        if (!InBattingView)
            Tween.Move(mainCameraTransform, mainCameraZoomInPosition - Vector3.UnitY * 0.5f, 1).Eased(Ease.InOutSine);
    }

    /// <summary>An establishing move, up from behind the sight screen to the broadcast view.</summary>
    public void moveCameraBeforeBowlAnimation()
    {
        var view = BroadcastViewOfBall;
        mainCameraTransform.Position = new(view.UsualPosition.X, 4, -68);
        mainCameraTransform.EulerAngles = new(2, 0, 0);
        mainCamFOV(15);
        GlideMainCamera(view.UsualPosition, view.Angles, 3);
        Tween
            .Value(mainCameraTransform, 15, BroadcastView.FieldOfView, 3, mainCamFOV)
            .Eased(Ease.InOutSine)
            .OnComplete(ZoomCameraToBowlerOnComplete);
    }

    public void ZoomCameraToWicketKeeper()
    {
        closeUpCamTransform.Position = (wicketKeeper.Position - Vector3.UnitZ * 8).WithY(2);
        closeUpCamTransform.Yaw = 0;
        closeUpCamera.Enabled = true;
    }

    public void positionMainCameraForBarChart()
    {
        mainCamera.Enabled = true;
        (mainCameraTransform.Position, mainCameraTransform.EulerAngles) = (new(-30, 6.8f, 0), new(10, 90, 0));
        mainCamFOV(45);
    }

    public Vector3 UpdateCameraPosition() => mainCamera.WorldToScreen(batsmanRefPoint.Position);

    public void showPreviewCamera(bool status) => previewCamera.Enabled = status;

    public bool ShouldSpecCamActive() =>
        Room.IsEsporstsMode() && Room.EsportsMode == EsportsMode.gold && Room.IsSpectator();

    public Node throwTogoTrans() => throwToGO;

    public void turnOffAllCameraForCutScenes()
    {
        turnOffAllCameraFor360Scenes();
        SceneDirector.CutSceneCamera.Enabled = false;
    }

    public void turnOffAllCameraFor360Scenes()
    {
        DisableSecondaryCameras();
        DisableCameras(mainCamera, introCamera);
    }

    public void hideAllCamera()
    {
        turnOffAllCameraFor360Scenes();
        mainCamera.Enabled = true;
        positionTheBatsmen();
    }

    public void activateDefaultCameras()
    {
        if (replayMode)
            ActivateReplayCamera();
        else
            ResetTheCameraAndDeactivateTheStadium();
    }

    public void ResetTheCameraAndDeactivateTheStadium()
    {
        DisableCameras(previewCamera, rightSideCamera, leftSideCamera, umpireCamera);
        mainCamera.Enabled = true;
    }

    public void disableCamOnShowScore() => (introCamera.Enabled, mainCamera.Enabled) = (false, true);

    private void GlideMainCamera(Vector3 position, Vector3 angles, float seconds)
    {
        Tween.Move(mainCameraTransform, position, seconds).Eased(Ease.InOutSine);
        Tween.Rotate(mainCameraTransform, angles, seconds).Eased(Ease.InOutSine);
    }

    private void ReadyTheSlips()
    {
        foreach (var slot in OutfielderSlots)
        {
            var script = fielderScript[slot];
            script.fielderId = slot;
            script.slipFielder = getSlipArray.Contains(fielder[slot]);
            if (script.slipFielder)
                script.CustomCrossFadeAnimation("GetReadyInSlip1", 0.1f);
        }
    }
}
