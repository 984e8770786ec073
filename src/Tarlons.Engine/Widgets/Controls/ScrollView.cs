namespace Tarlons.Engine;

/// <summary>
/// A window on content that is longer than it, moved by dragging and by the wheel. The content is the first child
/// of the first child, and its anchored position is the scroll offset.
/// </summary>
public class ScrollView : Box
{
    private const float WheelStep = 72;
    private const float GlideDecay = 0.92f;
    private const float SpringBack = 0.25f;
    private const float Stretch = 0.3f;
    private const float Resting = 0.3f;

    public bool Scrollable = true;

    /// <summary>Whether it can be pulled past its ends, and springs back.</summary>
    public bool Elastic = true;

    /// <summary>Whether it glides on after a drag.</summary>
    public bool Inertia = true;

    /// <summary>Raised when the player moves it.</summary>
    public Action? Moved;

    private Viewport viewport = null!;
    private float dragOffset,
        overshoot,
        speed;
    private bool dragging;

    public Box Content { get; private set; } = null!;
    public bool IsHorizontal => Content.Flow == Flow.Row;

    /// <summary>How far it can scroll, in canvas units.</summary>
    public float Range => RangeFor(Content.Size, viewport.Slot.Size);

    /// <summary>Canvas units scrolled from the top or the left.</summary>
    public float Offset
    {
        get => Math.Clamp(StoredOffset, 0, Range);
        set => Content.AnchoredPosition = Direction * Math.Clamp(value, 0, Range);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => 1 - HorizontalPosition;
        set => HorizontalPosition = 1 - value;
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Range > 0 ? Offset / Range : 0;
        set => (Offset, speed) = (value * Range, 0);
    }

    /// <summary>The shown part as fractions of the content, as of the last layout: the extent of a scroll bar.</summary>
    public (float From, float To) Shown
    {
        get
        {
            var length = Math.Max(1, Along(Content.Slot.Size));
            var offset = Math.Clamp(StoredOffset, 0, LastRange);
            return (offset / length, 1 - (LastRange - offset) / length);
        }
    }

    private Vector2 Direction => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;
    private float StoredOffset => Vector2.Dot(Content.AnchoredPosition, Direction);
    private float LastRange => RangeFor(Content.Slot.Size, viewport.Slot.Size);

    /// <summary>Scrolls sideways when the content is a row, and otherwise up and down.</summary>
    public static ScrollView Over(Box content)
    {
        var view = Create<ScrollView>();
        view.Content =
            content.Flow == Flow.Row ? content.At(Engine.Anchor.Left).Tall() : content.At(Engine.Anchor.Top).Wide();
        view.viewport = view.Append(Create<Viewport>("Viewport", content.Named("Content")).Clipped());
        view.viewport.View = view;
        (view.DragBegan, view.Dragged, view.DragEnded, view.Scrolled) = (
            view.BeginDrag,
            view.Drag,
            view.EndDrag,
            view.Scroll
        );
        return view;
    }

    /// <summary>Scrolls as little as shows this widget whole.</summary>
    public void Reveal(Box widget)
    {
        var (rect, window) = (widget.ScreenRect, viewport.ScreenRect);
        var (past, before) = IsHorizontal
            ? (rect.Max.X - window.Max.X, window.Min.X - rect.Min.X)
            : (window.Min.Y - rect.Min.Y, rect.Max.Y - window.Max.Y);
        Offset += (before > 0 ? -before : Math.Max(0, past)) / Canvas.Scale;
    }

    // A child that handles these events itself may pass them on.
    public void BeginDrag(PointerEvent pointer) => (dragging, dragOffset, speed) = (true, Offset, 0);

    public void Drag(PointerEvent pointer)
    {
        if (!Scrollable || !dragging || Range == 0)
            return;
        speed = Vector2.Dot(pointer.Delta, Direction) / Canvas.Scale;
        MoveTo(dragOffset += speed);
        overshoot = Elastic ? (dragOffset - Offset) * Stretch : 0;
    }

    public void EndDrag(PointerEvent pointer) => (dragging, speed) = (false, Inertia ? speed : 0);

    public void Scroll(PointerEvent pointer)
    {
        speed = 0;
        if (Scrollable)
            MoveTo(Offset - pointer.Wheel * WheelStep);
    }

    protected override void OnDisable() => (dragging, speed, overshoot) = (false, 0, 0);

    protected override void OnStep()
    {
        if (speed == 0 && overshoot == 0)
            return;
        if (dragging)
        {
            // A pointer that has come to rest throws nothing.
            speed /= 2;
            return;
        }
        if (speed != 0)
            MoveTo(Offset + speed);
        speed = Math.Abs(speed) > Resting ? speed * GlideDecay : 0;
        overshoot = Math.Abs(overshoot) > Resting ? overshoot * (1 - SpringBack) : 0;
    }

    private void MoveTo(float offset)
    {
        Offset = offset;
        Moved?.Invoke();
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private float RangeFor(Vector2 content, Vector2 window) => Math.Max(0, Along(content - window));

    /// <summary>Keeps the content in view even when it has shrunk since it was scrolled.</summary>
    internal sealed class Viewport : Box
    {
        public ScrollView View = null!;

        internal override Vector2 OffsetOf(Box child) =>
            child == View.Content
                ? View.Direction * (Math.Clamp(View.StoredOffset, 0, View.LastRange) + View.overshoot)
                : child.AnchoredPosition;
    }
}
