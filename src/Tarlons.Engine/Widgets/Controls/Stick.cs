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

    /// <summary>Pushes it as a drag would, as keys do for a player without a pointer; zero lets it go.</summary>
    public void Push(Vector2 direction)
    {
        Direction = direction / Math.Max(1, direction.Length());
        Knob.AnchoredPosition = Direction * Reach;
    }

    internal override void OnDrag(PointerEvent pointer) =>
        Push((ToLocal(pointer.Position) + Size * (Pivot - Engine.Anchor.Centre)) / Reach);

    private float Reach => Math.Max(1, (Size.X - Knob.Size.X / 2) / 2);

    internal override void OnRelease() => Reset();
}
