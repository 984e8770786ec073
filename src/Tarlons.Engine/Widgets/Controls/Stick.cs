namespace Tarlons.Engine;

/// <summary>An on-screen joystick. Both axes run from -1 to 1, and return to 0 when it is let go.</summary>
public class Stick : Control
{
    /// <summary>A child pinned to the centre.</summary>
    public Box Knob = null!;

    public Vector2 Direction { get; private set; }
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    internal override bool KeepsDrags => true;

    public void Reset() => (Direction, Knob.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);

    protected override void OnDisable()
    {
        if (Direction != Vector2.Zero)
            Reset();
    }

    internal override void OnPress(PointerEvent pointer) => OnDrag(pointer);

    internal override void OnDrag(PointerEvent pointer)
    {
        var reach = Math.Max(1, (Size.X - Knob.Size.X / 2) / 2);
        var push = (ToLocal(pointer.Position) + Size * (Pivot - Engine.Anchor.Centre)) / reach;
        Direction = push / Math.Max(1, push.Length());
        Knob.AnchoredPosition = Direction * reach;
    }

    internal override void OnRelease() => Reset();
}
