namespace Tarlons.Engine;

/// <summary>Chained settings for declaring a page. Each returns the widget that it was called on.</summary>
public static class Arranging
{
    extension<T>(T box)
        where T : Box
    {
        public T Holding(params ReadOnlySpan<Child> children)
        {
            foreach (var child in children)
            foreach (var node in child.Nodes)
                node.SetParent(box.Node, keepWorldPose: false);
            return box;
        }

        /// <summary>Any other setting: <c>.With(it => it.Clips = true)</c>.</summary>
        public T With(Action<T> change)
        {
            change(box);
            return box;
        }

        /// <summary>Keeps the widget under its own type in the middle of a chain.</summary>
        public T As(out T reference) => reference = box;

        public T Named(string name) => box.With(it => it.Node.Name = name);

        public T Hidden() => box.With(it => it.SetActive(false));

        /// <summary>Hidden, yet the components in it wake with the scene.</summary>
        public T StartHidden() => box.With(it => it.Node.StartHidden());

        public T ShownWhen(Func<bool> condition) => box.With(it => it.Condition = condition);

        public T Size(float width, float height) => box.Width(width).Height(height);

        public T Size(float side) => box.Size(side, side);

        public T Width(float? width) => box.With(it => it.Width = width);

        public T Height(float? height) => box.With(it => it.Height = height);

        public T MinWidth(float width) => box.With(it => it.MinSize.X = width);

        public T MinHeight(float height) => box.With(it => it.MinSize.Y = height);

        public T MaxWidth(float width) => box.With(it => it.MaxSize.X = width);

        public T MaxHeight(float height) => box.With(it => it.MaxSize.Y = height);

        /// <summary>Takes a share of the room left along its row or column.</summary>
        public T Grow(float share = 1) => box.With(it => it.Grow = share);

        /// <summary>As wide as the parent.</summary>
        public T Wide() => box.With(it => (it.FillsWidth, it.Width) = (true, null));

        /// <summary>As tall as the parent.</summary>
        public T Tall() => box.With(it => (it.FillsHeight, it.Height) = (true, null));

        /// <summary>Lies over the whole parent, outside its flow and padding: a background or a cover.</summary>
        public T Cover() => box.At(Anchor.Centre).Wide().Tall();

        /// <summary>Leaves the parent's flow and is pinned to a point of it, moved by x to the right and y UP.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) =>
            box.With(it => (it.Anchor, it.Pivot, it.AnchoredPosition) = (anchor, anchor, new(x, y)));

        /// <summary>Pinned this far from the parent's centre.</summary>
        public T At(float x, float y) => box.At(Anchor.Centre, x, y);

        /// <summary>The point that it is pinned by, and scales and turns about. Call it after <c>At</c>.</summary>
        public T Pivot(Vector2 pivot) => box.With(it => it.Pivot = pivot);

        /// <summary>Degrees anticlockwise.</summary>
        public T Turned(float degrees) => box.With(it => it.Node.LocalEulerAngles = new Vector3(0, 0, degrees));

        public T Pad(float all) => box.Pad(all, all);

        public T Pad(float horizontal, float vertical) => box.Pad(horizontal, vertical, horizontal, vertical);

        public T Pad(float left, float top, float right, float bottom) =>
            box.With(it => it.Padding = new Edges(left, top, right, bottom));

        public T Margin(float all) => box.Margin(all, all);

        public T Margin(float horizontal, float vertical) => box.Margin(horizontal, vertical, horizontal, vertical);

        public T Margin(float left, float top, float right, float bottom) =>
            box.With(it => it.Margin = new Edges(left, top, right, bottom));

        public T Gap(float gap) => box.With(it => it.Gap = gap);

        public T Flowing(Flow flow) => box.With(it => it.Flow = flow);

        public T Justify(Align align) => box.With(it => it.Justify = align);

        public T AlignChildren(Align align) => box.With(it => it.AlignChildren = align);

        /// <summary>Centres a label's text, or a container's children both ways.</summary>
        public T Centred() =>
            box is Label
                ? box.With(it => ((Label)(Box)it).TextAlign = Align.Centre)
                : box.Justify(Align.Centre).AlignChildren(Align.Centre);

        public T Clipped() => box.With(it => it.Clips = true);

        public T Blocking(bool blocks = true) => box.With(it => it.BlocksPointer = blocks);

        /// <summary>Adds a component, such as a <see cref="Group"/>, to the widget's node.</summary>
        public T Having<TComponent>(out TComponent component)
            where TComponent : Component, new()
        {
            component = box.Node.Add<TComponent>();
            return box;
        }
    }

    /// <summary>Puts widgets under a node and returns the node's box. What is not pinned or sized fills it.</summary>
    public static Box Show(this Node node, params ReadOnlySpan<Child> content) => Box.Of(node).Holding(content);
}
