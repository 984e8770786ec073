using System.Diagnostics.CodeAnalysis;

namespace Tarlons.Engine;

/// <summary>
/// A rectangle on a <see cref="Canvas"/>, and the base of every widget. Layout gives it a place, and never writes to
/// its node: the node's local position is an offset from that place (the anchored position, y up), and the node's
/// scale and rotation act about <see cref="Pivot"/>. So a widget can be moved and tweened inside a row or a column too.
/// </summary>
public class Box : Component
{
    /// <summary>In canvas units; null takes the size from the content, or from the parent where that stretches it.</summary>
    public float? Width,
        Height;

    /// <summary>Limits for a size that is not fixed.</summary>
    public Vector2 MinSize,
        MaxSize = new(float.PositiveInfinity);

    /// <summary>This box's share of the room left over in its row or column.</summary>
    public float Grow;

    /// <summary>Takes all of the parent's width or height, even when anchored or in a row.</summary>
    public bool FillsWidth,
        FillsHeight;

    /// <summary>As tall as its row when it is in one, as cards side by side are.</summary>
    public bool FillsRowHeight;

    /// <summary>When set, the box leaves its parent's flow and is pinned to this point of the parent.</summary>
    public Vector2? Anchor;

    public Vector2 Pivot = Engine.Anchor.Centre;
    public Edges Margin,
        Padding;

    public Flow Flow;
    public float Gap;
    public int Columns = 1;

    /// <summary>Where children go along a row or a column when they do not fill it.</summary>
    public Align Justify;

    /// <summary>Where children go across a row or a column. Unset, a row centres them and a column stretches them.</summary>
    public Align? AlignChildren;

    /// <summary>Children are cut off at the edges.</summary>
    public bool Clips;

    /// <summary>Drawn and hit in front of the rest of its canvas, and never clipped: a dragged card, an open list.</summary>
    public bool OnTop;

    /// <summary>Takes the whole canvas, wherever it is in the tree.</summary>
    public bool CoversCanvas;

    /// <summary>Hides what is behind it from the pointer. A box with a pointer handler always does.</summary>
    public bool BlocksPointer;

    /// <summary>While it covers the window, the widgets behind it are left out: only the scene shows through a page.</summary>
    public bool HidesWidgetsBehind;

    /// <summary>
    /// A graphic that is read as a whole, as a scorecard is: nothing from outside it may lie over a part of it, not even
    /// a corner where it holds no word.
    /// </summary>
    public bool ReadWhole;

    /// <summary>
    /// Its pictures, and those of all that it holds, are made ready for the screen while it is hidden, and kept so, in
    /// the world that it was made in: a page that comes up in the middle of play, as a match's result does, shows at once.
    /// </summary>
    public bool KeptReady
    {
        get => keptReady;
        set
        {
            keptReady = value;
            if (value)
                ReadyPictures.Of(World.Current).Add(this);
        }
    }

    private bool keptReady;

    /// <summary>Crosses the window for a moment over whatever lies in its way, as a coin that flies to the purse does.</summary>
    public bool InPassing;

    /// <summary>A condition for being shown, asked only when the page is drawn or hit. The node stays active.</summary>
    public Func<bool>? Condition;

    /// <summary>
    /// A key that the game reads as a tap on this box, as the space bar stops a meter. While the box can be seen the key
    /// is its own, and the keyboard's cursor leaves it alone.
    /// </summary>
    public Key? TapKey;

    /// <summary>
    /// Reached by Tab only after everything else that can be seen, as a card's cross is, which Escape presses anyway: a
    /// player tabbing into a card comes to its choices first.
    /// </summary>
    public bool TabbedLast;

    /// <summary>Each event goes to the box under the pointer or, if that has no handler, to its nearest ancestor with one.</summary>
    public Action<PointerEvent>? PointerDown,
        PointerUp,
        PointerEnter,
        PointerExit,
        DragBegan,
        Dragged,
        DragEnded,
        Scrolled;

    internal Measurement Measured;

    /// <summary>The place that layout last gave it, from the parent's bottom left corner.</summary>
    internal Area Slot;

    /// <summary>The node's own active flag.</summary>
    public bool Visible
    {
        get => Node.ActiveSelf;
        set => Node.SetActive(value);
    }

    public Vector2 AnchoredPosition
    {
        get => new(Node.LocalPosition.X, Node.LocalPosition.Y);
        set => Node.LocalPosition = new Vector3(value, 0);
    }

    /// <summary>Reads the laid-out size in canvas units; writing fixes it.</summary>
    public Vector2 Size
    {
        get
        {
            new LayoutPass().Resolve(this);
            return Slot.Size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The bounds in window pixels, y up.</summary>
    public Area ScreenRect
    {
        get
        {
            var toScreen = new LayoutPass().Resolve(this);
            return Area.Around(Slot.Size, toScreen);
        }
    }

    /// <summary>The pivot in window pixels, y up, as the pointer reports. Use it in place of the node's world position.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var toScreen = new LayoutPass().Resolve(this);
            return Vector2.Transform(Slot.Size * Pivot, toScreen);
        }
        set => AnchoredPosition = AnchoredPositionAt(value);
    }

    public Box? ParentBox => Node.Parent is { } parent && this is not Canvas ? Of(parent) : null;

    internal bool IsShown => Node.ActiveSelf && (Condition?.Invoke() ?? true);
    internal bool Floats => Anchor != null || CoversCanvas;

    internal virtual bool TakesPointer =>
        BlocksPointer || (PointerDown ?? PointerUp ?? PointerEnter ?? DragBegan ?? Dragged ?? Scrolled) != null;

    [return: NotNullIfNotNull(nameof(box))]
    public static implicit operator Node?(Box? box) => box?.Node;

    /// <summary>A widget on a new node.</summary>
    public static T Create<T>(string? name = null, params ReadOnlySpan<Child> children)
        where T : Box, new() => new Node(name ?? typeof(T).Name).Add<T>().Holding(children);

    /// <summary>The node's widget. A plain node in a tree of widgets becomes a stack that its children fill.</summary>
    public static Box Of(Node node) => node.TryGet<Box>() ?? node.Add<Box>();

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Adds a child, last and so in front, and returns it.</summary>
    public T Append<T>(T child)
        where T : Component
    {
        child.Node.SetParent(Node, keepWorldPose: false);
        return child;
    }

    /// <summary>Removes and destroys every child.</summary>
    public virtual void Clear()
    {
        foreach (var child in Node.Children.ToArray())
        {
            child.SetActive(false);
            child.SetParent(null, keepWorldPose: false);
            child.Destroy();
        }
    }

    /// <summary>The anchored position that would put the pivot on this pixel: the target of a flight across the page.</summary>
    public Vector2 AnchoredPositionAt(Vector2 screenPoint)
    {
        var pass = new LayoutPass();
        pass.Resolve(this);
        var parentToScreen = ParentBox is { } parent ? pass.Resolve(parent) : Matrix3x2.Identity;
        return Matrix3x2.Invert(parentToScreen, out var toParent)
            ? Vector2.Transform(screenPoint, toParent) - Slot.At(Pivot)
            : AnchoredPosition;
    }

    /// <summary>A pixel in this box's own canvas units, from its pivot.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(new LayoutPass().Resolve(this), out var toBox)
            ? Vector2.Transform(screenPoint, toBox) - Slot.Size * Pivot
            : Vector2.Zero;

    /// <summary>The width of what the widget itself shows, children apart.</summary>
    internal virtual float ContentWidth() => 0;

    internal virtual float ContentHeight(float width) => 0;

    /// <summary>The offset from its slot at which a child is shown.</summary>
    internal virtual Vector2 OffsetOf(Box child) => child.AnchoredPosition;
}
