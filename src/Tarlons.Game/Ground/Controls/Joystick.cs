namespace Tarlons.Game;

/// <summary>
/// The stick of the pro batting controls. A drag that begins on it gives the stroke its direction and strength.
/// Its values last through the frame in which it is let go, since that is when the stroke is played.
/// </summary>
public sealed class Joystick : Component
{
    private const float sizeOfBase = DialWidgets.DialSize;
    private const float HandleSize = 56;

    /// <summary>The share of its way home that the handle goes in each frame.</summary>
    private const float resetDuration = 0.25f;

    /// <summary>The drag's direction in degrees, -180 to 180, anticlockwise from the right.</summary>
    public float angleVal;

    /// <summary>The drag along each axis, -1 to 1.</summary>
    public Vector2 axisVal;

    private Box activeArea = null!,
        handle = null!;
    private Vector2? pos1;

    /// <summary>The drag's strength, 0 to 1.</summary>
    public float pullVal => Math.Max(Math.Abs(axisVal.X), Math.Abs(axisVal.Y));

    public static Joystick Create()
    {
        var face = DialWidgets.DialFace().Named(nameof(Joystick));
        var stick = face.Node.Add(new Joystick { activeArea = face });
        stick.handle = face.Append(Dot(Palette.Gold, HandleSize).Shaded().Raised(6).At(0, 0));
        return stick;
    }

    public float GetAngle() => angleVal;

    public Vector2 GetAxis() => axisVal;

    public float GetPullValue() => pullVal;

    /// <param name="pos">A point of the window, as the pointer reports it.</param>
    public bool CheckIfInActiveArea(Vector2 pos) => IsLive && activeArea.ScreenRect.Contains(pos);

    public void ZeroValReset() => (pos1, axisVal, angleVal) = (null, Vector2.Zero, 0);

    protected override void OnDisable() => ZeroValReset();

    protected override void OnInput()
    {
        if (Pointer.Pressed && CheckIfInActiveArea(Pointer.Position))
            pos1 = Pointer.Position;
        if (pos1 is { } start && (Pointer.Held || Pointer.Released))
        {
            OnDrag((Pointer.Position - start) / Canvas.Scale);
            return;
        }
        ZeroValReset();
        ResetJoystick();
    }

    /// <summary>Eases the let-go handle home, a share of the way in each frame.</summary>
    public void ResetJoystick() => handle.AnchoredPosition *= 1 - resetDuration;

    private void OnDrag(Vector2 drag)
    {
        const float Radius = sizeOfBase / 2;
        angleVal = Degrees.Atan2(drag.Y, drag.X);
        axisVal = Vector2.Clamp(drag / Radius, -Vector2.One, Vector2.One);
        handle.AnchoredPosition = drag.Normalized() * Math.Min(drag.Length(), Radius - HandleSize / 4);
    }
}
