namespace Tarlons.Engine;

/// <summary>What one pass has already worked out about a box.</summary>
internal struct Measurement
{
    public LayoutPass? Pass;
    public List<Box> Children;
    public List<Box> Flowing;
    public float? Width;
    public (float ForWidth, float Value)? Height;
}

/// <summary>
/// Measures and places boxes. Nothing is laid out until a page is drawn, hit or asked for a size, and nothing
/// outlives the pass, so no change can leave a stale layout behind.
/// </summary>
internal sealed partial class LayoutPass
{
    /// <summary>Lays out just the chain from the root to this box, shown or not, and maps its rectangle to the window.</summary>
    public Matrix3x2 Resolve(Box box)
    {
        if (box is Canvas || box.ParentBox is not { } parent)
        {
            var canvas = new Area(default, Canvas.Extent);
            if (box is Canvas)
                box.Slot = canvas;
            else
                PlaceFreely(box, canvas);
            return Transform(box, box is Canvas ? default : box.AnchoredPosition) * CanvasToScreen;
        }
        var parentToScreen = Resolve(parent);
        PlaceChildren(parent);
        if (!box.IsShown)
            PlaceFreely(box, Inside(parent), stretches: parent.Flow == Flow.Stack);
        return ToScreen(box, parent, parentToScreen);
    }

    /// <summary>Gives each shown child its slot, and returns them. The box must have its own.</summary>
    public List<Box> PlaceChildren(Box box)
    {
        var inside = Inside(box);
        var children = MeasurementOf(box).Children;
        var flowing = box.Measured.Flowing;
        foreach (var child in children)
            if (child.Floats || box.Flow == Flow.Stack)
                PlaceFreely(child, child.Floats ? new Area(default, box.Slot.Size) : inside);

        if (box.Flow == Flow.Row)
            PlaceRow(box, flowing, inside);
        else if (box.Flow == Flow.Column)
            PlaceColumn(box, flowing, inside);
        else if (box.Flow == Flow.Grid)
            PlaceGrid(box, flowing, inside);
        return children;
    }

    public static Matrix3x2 ToScreen(Box box, Box parent, Matrix3x2 parentToScreen) =>
        Transform(box, parent.OffsetOf(box)) * (box.CoversCanvas ? CanvasToScreen : parentToScreen);

    private static Matrix3x2 CanvasToScreen => Matrix3x2.CreateScale(Canvas.Scale);

    private static Area Inside(Box box) => new Area(default, box.Slot.Size).Inset(box.Padding);

    // A turn about x or y is seen from the front, so a card can be flipped.
    private static Matrix3x2 Transform(Box box, Vector2 offset)
    {
        var (scale, rotation) = (box.Node.LocalScale, box.Node.LocalRotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        var pivot = box.Slot.At(box.Pivot) + offset;
        return Matrix3x2.CreateTranslation(-box.Slot.Size * box.Pivot)
            * new Matrix3x2(right.X, right.Y, up.X, up.Y, pivot.X, pivot.Y);
    }

    private void PlaceFreely(Box box, Area room, bool stretches = true)
    {
        if (box.CoversCanvas)
        {
            box.Slot = new Area(default, Canvas.Extent);
            return;
        }
        room = room.Inset(box.Margin);
        stretches &= box.Anchor == null;
        var width = box.Width ?? LimitWidth(box, stretches || box.FillsWidth ? room.Width : FreeWidth(box, room));
        var height = box.Height ?? LimitHeight(box, stretches || box.FillsHeight ? room.Height : HeightOf(box, width));
        var size = new Vector2(width, height);
        var corner = box.Anchor is { } anchor ? room.At(anchor) - size * box.Pivot : room.Centre - size / 2;
        box.Slot = new Area(corner, corner + size);
    }

    // What is pinned to a small widget, such as a badge, may be wider than it; wrapping text keeps to its parent.
    private float FreeWidth(Box box, Area room) =>
        box is Label { Wraps: true } ? Math.Min(WidthOf(box), room.Width) : WidthOf(box);

    /// <summary>The width that the box would like, without its margins.</summary>
    private float WidthOf(Box box)
    {
        if (box.Width is { } width)
            return width;
        var flowing = MeasurementOf(box).Flowing;
        if (box.Measured.Width is { } known)
            return known;

        float widest = 0,
            total = 0;
        foreach (var child in flowing)
        {
            var outer = WidthOf(child) + child.Margin.Horizontal;
            (widest, total) = (Math.Max(widest, outer), total + outer);
        }
        var children = box.Flow switch
        {
            Flow.Row => total + Gaps(box, flowing.Count),
            Flow.Grid => widest * box.Columns + Gaps(box, box.Columns),
            _ => widest,
        };
        box.Measured.Width = LimitWidth(box, Math.Max(children, box.ContentWidth()) + box.Padding.Horizontal);
        return box.Measured.Width.Value;
    }

    /// <summary>The height that the box would like at this width, without its margins.</summary>
    private float HeightOf(Box box, float width)
    {
        if (box.Height is { } height)
            return height;
        var flowing = MeasurementOf(box).Flowing;
        if (box.Measured.Height is { } known && known.ForWidth == width)
            return known.Value;

        var inside = width - box.Padding.Horizontal;
        var children =
            flowing.Count == 0 ? 0
            : box.Flow == Flow.Row ? RowHeight(box, flowing, inside)
            : box.Flow == Flow.Column ? ColumnHeight(box, flowing, inside)
            : box.Flow == Flow.Grid ? GridHeight(box, flowing, inside)
            : StackHeight(flowing, inside);
        height = LimitHeight(box, Math.Max(children, box.ContentHeight(inside)) + box.Padding.Vertical);
        box.Measured.Height = (width, height);
        return height;
    }

    private float StackHeight(List<Box> children, float width)
    {
        var height = float.NegativeInfinity;
        foreach (var child in children)
            height = Math.Max(height, OuterHeight(child, width));
        return height;
    }

    private float OuterHeight(Box box, float outerWidth) =>
        HeightOf(box, box.Width ?? LimitWidth(box, outerWidth - box.Margin.Horizontal)) + box.Margin.Vertical;

    private Measurement MeasurementOf(Box box)
    {
        if (box.Measured.Pass == this)
            return box.Measured;
        var (children, flowing) = (box.Measured.Children ?? [], box.Measured.Flowing ?? []);
        children.Clear();
        flowing.Clear();
        for (var index = 0; index < box.Node.Children.Count; index++)
        {
            var node = box.Node.Children[index];
            if (!node.ActiveSelf || Box.Of(node) is not { IsShown: true } child || child is Canvas)
                continue;
            children.Add(child);
            if (!child.Floats || box is ScrollView.Viewport)
                flowing.Add(child);
        }
        return box.Measured = new Measurement
        {
            Pass = this,
            Children = children,
            Flowing = flowing,
        };
    }

    private static float Gaps(Box box, int count) => box.Gap * Math.Max(0, count - 1);

    private static float LimitWidth(Box box, float width) => Math.Max(box.MinSize.X, Math.Min(width, box.MaxSize.X));

    private static float LimitHeight(Box box, float height) => Math.Max(box.MinSize.Y, Math.Min(height, box.MaxSize.Y));
}
