namespace Tarlons.Game;

// The stick that swings the camera round its target, and the zoom.
public sealed partial class SpectatorCamCn
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float BaseHeight = 0.5f;
    private const float rotationLock = 90;
    private const float zoomInValue = 20;
    private const float zoomOutValue = 30;

    /// <summary>How fast a held zoom key draws the lens in or sends it out.</summary>
    private const float ZoomDegreesPerSecond = 24;

    private static readonly (Key In, Key Out) ZoomKeys = (Key.Equal, Key.Minus);

    public SpectatorCamUIManeger spectatorCamUIManeger = null!;
    public Stick joystick = null!;
    public Slider specCamZoom = null!;
    public Hv_Pinchzoom _Pinchzoom = null!;

    /// <summary>The right edge of the stick and the zoom, in window pixels, while either is up.</summary>
    public float? LensReach =>
        (joystick.Node.ActiveInHierarchy, specCamZoom.Node.ActiveInHierarchy) switch
        {
            (_, true) => specCamZoom.ScreenRect.Max.X,
            (true, false) => joystick.ScreenRect.Max.X,
            _ => null,
        };

    /// <summary>An analysis view has the screen.</summary>
    public bool SpectatorExtraControlShowing;

    private bool JoyLock = true;

    private GameModel Hub => groundController.GameModelScript;

    /// <summary>The arrows that push the stick, each from its press until it is let go.</summary>
    private readonly HashSet<Key> arrowsDown = [];

    private bool pushedByKeys;

    /// <summary>
    /// The zoom stands upright with the lens drawn in at the top, and its keys at its ends. Its value is the field of
    /// view with its sign turned, so that the knob goes up as the camera comes closer.
    /// </summary>
    public static Slider ZoomSlider(SpectatorCamCn director)
    {
        var slider = Slider(-90, -40, -60, zoom => director.followCam.FieldOfView = -zoom).Named("Zoom").Upright(120);
        return slider.Holding(
            KeyHint(ZoomKeys.In).At(Anchor.Top, 0, Unit).Pivot(Anchor.Bottom),
            KeyHint(ZoomKeys.Out).At(Anchor.Bottom, 0, -Unit).Pivot(Anchor.Top)
        );
    }

    protected override void OnStep()
    {
        // The wheel zooms the camera itself, and the slider keeps up.
        specCamZoom.SetWithoutNotice(-followCam.FieldOfView);
        if (JoyLock)
            return;
        ZoomByKeys();
        PushByArrows();
        smoothFollow.SetHeightOffset(joystick.Vertical + BaseHeight);
        smoothFollow.SetRotationOffset(joystick.Horizontal * rotationLock);
    }

    // A press that the key ring took, to move a slider that it is on, is not the stick's.
    private void PushByArrows()
    {
        foreach (var arrow in (ReadOnlySpan<Key>)[Key.Left, Key.Right, Key.Up, Key.Down])
            if (Keys.Pressed(arrow))
                arrowsDown.Add(arrow);
            else if (!Keys.Held(arrow))
                arrowsDown.Remove(arrow);
        var push = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        if (push == Vector2.Zero && !pushedByKeys)
            return;
        joystick.Push(push == Vector2.Zero ? push : Vector2.Normalize(push));
        pushedByKeys = push != Vector2.Zero;
    }

    private void ZoomByKeys()
    {
        var held = (Keys.Held(ZoomKeys.In) ? 1 : 0) - (Keys.Held(ZoomKeys.Out) ? 1 : 0);
        if (held != 0)
            specCamZoom.Value += held * ZoomDegreesPerSecond * Clock.RealDeltaTime;
    }

    private int Axis(Key negative, Key positive) =>
        (arrowsDown.Contains(positive) ? 1 : 0) - (arrowsDown.Contains(negative) ? 1 : 0);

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
        (specCamZoom.Min, specCamZoom.Max) = (-(fov + zoomOutValue), -(fov - zoomInValue));
        specCamZoom.SetWithoutNotice(-fov);
        _Pinchzoom.StartPinchZoomFeature(fov + zoomOutValue, fov - zoomInValue);
    }
}
