namespace Tarlons.Game;

// The stick that swings the camera round its target, and the zoom.
public sealed partial class SpectatorCamCn
{
    private const float BaseHeight = 0.5f;
    private const float rotationLock = 90;
    private const float zoomInValue = 20;
    private const float zoomOutValue = 30;

    public SpectatorCamUIManeger spectatorCamUIManeger = null!;
    public Stick joystick = null!;
    public Slider specCamZoom = null!;
    public Hv_Pinchzoom _Pinchzoom = null!;

    /// <summary>An analysis view has the screen.</summary>
    public bool SpectatorExtraControlShowing;

    private bool JoyLock = true;

    private GameModel Hub => groundController.GameModelScript;

    protected override void OnStep()
    {
        // The wheel zooms the camera itself, and the slider keeps up.
        specCamZoom.SetWithoutNotice(followCam.FieldOfView);
        if (JoyLock)
            return;
        smoothFollow.SetHeightOffset(joystick.Vertical + BaseHeight);
        smoothFollow.SetRotationOffset(joystick.Horizontal * rotationLock);
    }

    public void HideSpecControls()
    {
        if (!ShouldSpecCamON)
            return;
        SpectatorExtraControls.instance.CloseViews();
        spectatorCamUIManeger.Node.SetActive(false);
        Show_or_HideJoyNZoomSlider(false);
    }

    public void ShowSpecControls()
    {
        if (!ShouldSpecCamON)
            return;
        spectatorCamUIManeger.Node.SetActive(true);
        spectatorCamUIManeger.BarChartButton.SetActive(CONTROLLER.RunRate > 2);
        SHowORHideJoyNZoomCn();
    }

    public void JoyStickShowOrHide(bool show)
    {
        SpectatorExtraControlShowing = !show;
        if (show)
            SHowORHideJoyNZoomCn();
        else
            joystick.SetActive(false);
    }

    private void SHowORHideJoyNZoomCn() =>
        Show_or_HideJoyNZoomSlider(
            camStateBasedOnGroundAction switch
            {
                CamStateBasedOnGroundAction.OnBowlerReadyToBowl or CamStateBasedOnGroundAction.OnReleaseTheBall =>
                    currentCamMode is not (CamMode.Auto1 or CamMode.StumpCamera),
                CamStateBasedOnGroundAction.OnBowlerSelectedDeliveries => currentCamMode != CamMode.StumpCamera,
                _ => true,
            }
        );

    private void Show_or_HideJoyNZoomSlider(bool on)
    {
        on = on && currentCamMode != CamMode.Default && !Hub.GameOverScreenScript.IsVisible;
        JoyLock = !on;
        _Pinchzoom.Enabled = on;
        specCamZoom.SetActive(on);
        joystick.SetActive(on && !SpectatorExtraControlShowing);
    }

    private void UpdateFollowCamFov(float fov)
    {
        followCam.FieldOfView = fov;
        (specCamZoom.Min, specCamZoom.Max) = (fov - zoomInValue, fov + zoomOutValue);
        specCamZoom.SetWithoutNotice(fov);
        _Pinchzoom.StartPinchZoomFeature(specCamZoom.Max, specCamZoom.Min);
    }
}
