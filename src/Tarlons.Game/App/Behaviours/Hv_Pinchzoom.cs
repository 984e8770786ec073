namespace Tarlons.Game;

/// <summary>Zooms a camera between two limits. The wheel stands in for two fingers.</summary>
public sealed class Hv_Pinchzoom : Component
{
    // How far two fingers would have spread, in pixels, for one notch of the wheel.
    private const float SpreadPerNotch = 4f;

    public Camera cam = null!;
    public bool interectable;
    public float perspectiveZoomSpeed = 0.5f;
    public float orthGraphicZoomSpeed = 0.5f;
    public float fovMin;
    public float fovMax;

    public void StartPinchZoomFeature(float fovMax, float fovMin) =>
        (this.fovMax, this.fovMin, interectable) = (fovMax, fovMin, true);

    public void StopZoomFeature() => interectable = false;

    protected override void OnStep()
    {
        if (!interectable || Pointer.Wheel == 0)
            return;
        var pinch = -Pointer.Wheel * SpreadPerNotch;
        if (cam.OrthographicSize is { } size)
            cam.OrthographicSize = Maths.Clamp(size + pinch * orthGraphicZoomSpeed, fovMin, fovMax);
        else
            cam.FieldOfView = Maths.Clamp(cam.FieldOfView + pinch * perspectiveZoomSpeed, fovMin, fovMax);
    }
}
