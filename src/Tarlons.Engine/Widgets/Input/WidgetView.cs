namespace Tarlons.Engine;

/// <summary>A shown widget, with the map from its own rectangle to window pixels (y up).</summary>
public readonly record struct PlacedWidget(Box Box, Vector2 Size, Matrix3x2 ToScreen, Area Clip, float Alpha)
{
    internal const float LeastSeenAlpha = 0.02f;

    /// <summary>False under a group that lets the pointer through.</summary>
    public bool Hittable { get; init; } = true;

    /// <summary>The part of its bounds that is in the window and not clipped.</summary>
    public Area Rect => Area.Around(Size, ToScreen).Intersect(Clip);

    public bool IsSeen => Alpha > LeastSeenAlpha && !Rect.IsEmpty;

    public bool Contains(Vector2 point) =>
        Clip.Contains(point)
        && Matrix3x2.Invert(ToScreen, out var toBox)
        && new Area(default, Size).Contains(Vector2.Transform(point, toBox));
}

/// <summary>A control or a text as a player finds it, and a pixel at which nothing covers it.</summary>
public readonly record struct SeenWidget(Box Box, string Text, Area Rect, Vector2 Point);

/// <summary>The current world's widgets as they stand at one moment, back to front: what is drawn is what is hit.</summary>
public sealed class WidgetView
{
    private const float DisabledAlpha = 0.42f;
    private const float OpaqueAlpha = 0.6f;
    private static readonly float[] LetterHeights = [0.1f, 0.5f, 0.9f];
    private static readonly float[] LetterMiddle = [0.5f];
    private static readonly float[] LetterSpans = [0.2f, 0.5f, 0.8f];
    private static readonly float[] EdgeToEdge = [0.005f, 0.05f, 0.15f, 0.3f, 0.5f, 0.7f, 0.85f, 0.95f, 0.995f];

    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f),
        new(0.2f, 0.5f),
        new(0.8f, 0.5f),
        new(0.5f, 0.8f),
        new(0.5f, 0.2f),
        new(0.06f, 0.5f),
        new(0.94f, 0.5f),
    ];

    private readonly List<PlacedWidget> widgets = [];
    private readonly Queue<PlacedWidget> onTop = [];
    private LayoutPass layout = null!;
    private Area window;

    /// <summary>Lays out every shown widget.</summary>
    public WidgetView() => LayOut();

    /// <summary>The world's one reused view, for callers that come every frame. It holds until the next such call.</summary>
    public static WidgetView Now => World.Current.Shared<WidgetView>().LayOut();

    public IReadOnlyList<PlacedWidget> Widgets => widgets;

    /// <summary>The front widget that takes the pointer at this pixel.</summary>
    public Box? HitTest(Vector2 point) => IndexAt(point) is >= 0 and var index ? widgets[index].Box : null;

    /// <summary>The controls, and other widgets with pointer handlers, that can be pressed now, with the texts on them.</summary>
    public IEnumerable<SeenWidget> Controls()
    {
        foreach (var widget in widgets)
            if (IsPressable(widget.Box) && widget.IsSeen && PointOn(widget) is { } point)
                yield return new SeenWidget(widget.Box, TextOn(widget.Box), widget.Rect, point);
    }

    /// <summary>The labels that can be read now: not faded out, and not behind a page or a dialog.</summary>
    public IEnumerable<SeenWidget> Texts()
    {
        for (var index = 0; index < widgets.Count; index++)
        {
            var widget = widgets[index];
            if (widget is not { Box: Label { Enabled: true, Alpha: > 0, ShownText: not "" } label, IsSeen: true })
                continue;
            if (CoverAt(widget.Rect.Centre) <= index)
                yield return new SeenWidget(label, label.ShownText, widget.Rect, widget.Rect.Centre);
        }
    }

    /// <summary>
    /// Texts and controls that something drawn in front of them covers in part: a word under a card, a title sticking
    /// out beside one, a banner across a button, a card over the corner of a graphic read as a whole. What is wholly
    /// behind a page or a dialog is not counted.
    /// </summary>
    public IEnumerable<(SeenWidget Seen, Box Cover)> PartlyCovered()
    {
        for (var index = 0; index < widgets.Count; index++)
        {
            var widget = widgets[index];
            if (!widget.IsSeen)
                continue;
            var (text, points) = widget.Box switch
            {
                Label { Enabled: true, Alpha: > 0, ShownText: not "" } label => (
                    label.ShownText,
                    LetterPoints(widget, LetterSpans)
                ),
                Control { IsUsable: true } control => (TextOn(control), GridPoints(widget.Rect)),
                Picture { ReadWhole: true, IsDrawn: true } picture => (
                    picture.Node.Name,
                    GridPoints(widget.Rect, EdgeToEdge)
                ),
                _ => ("", []),
            };
            var owner = widget.Box.ReadWhole ? widget.Box.Node : OwningControl(widget.Box.Node)?.Node;
            var covers = points.Where(widget.Clip.Contains).Select(point => FrontCoverAt(point, index, owner)).ToList();
            if (covers.FirstOrDefault(cover => cover != null) is { } first && covers.Contains(null))
                yield return (new SeenWidget(widget.Box, text, widget.Rect, widget.Rect.Centre), first);
        }
    }

    /// <summary>
    /// Whether a letter of a text drawn behind <paramref name="front"/> lies in the area, in window pixels, dimmed or
    /// not: something laid there would hide part of a word.
    /// </summary>
    public bool LettersWithin(Area area, Node front)
    {
        for (var index = 0; index < widgets.Count && !widgets[index].Box.Node.IsWithin(front); index++)
        {
            var widget = widgets[index];
            if (
                widget is { Box: Label { Enabled: true, Alpha: > 0, ShownText: not "" }, IsSeen: true }
                && widget.Rect.Overlaps(area)
                && LetterPoints(widget).Any(point => widget.Clip.Contains(point) && area.Contains(point))
            )
                return true;
        }
        return false;
    }

    // Each letter is probed at its foot, its middle and its top, so that a strip across its lower half counts; where
    // a cover must not leave a sliver of a word out beside it, near both of its sides as well as across its middle.
    private static IEnumerable<Vector2> LetterPoints(PlacedWidget widget, float[]? across = null)
    {
        var fit = ((Label)widget.Box).FitTo(widget.Size);
        return fit.Glyphs.SelectMany(placed =>
            from x in across ?? LetterMiddle
            from height in LetterHeights
            select Vector2.Transform(
                placed.Position
                    + new Vector2(
                        placed.Glyph.Advance * fit.Scale * x,
                        placed.Glyph.Size * fit.Scale * Fonts.CapHeight * height
                    ),
                widget.ToScreen
            )
        );
    }

    private static IEnumerable<Vector2> GridPoints(Area rect, float[]? steps = null) =>
        from x in steps ?? LetterHeights
        from y in steps ?? LetterHeights
        select rect.At(new(x, y));

    private static Control? OwningControl(Node? node)
    {
        for (; node != null; node = node.Parent)
            if (node.TryGet<Control>() is { } control)
                return control;
        return null;
    }

    // A dragged card or an open list lies over its neighbours by nature, as a piece in flight does for a moment.
    private static bool IsPassing(Node? node)
    {
        for (; node != null; node = node.Parent)
            if (node.TryGet<Box>() is { } box && (box.InPassing || box.OnTop))
                return true;
        return false;
    }

    // A plate, a card or a button drawn in front, whether or not it takes the pointer; a picture's clear parts hide
    // nothing, so it counts only as a button. A veil that only dims the ground, the scene or a page behind leaves them
    // to be read, and so does the shine that sweeps a button.
    private Box? FrontCoverAt(Vector2 point, int behind, Node? owner)
    {
        for (var index = widgets.Count - 1; index > behind; index--)
        {
            var widget = widgets[index];
            if (
                widget.Box is Picture { IsDrawn: true } picture
                && (picture.Texture is null || picture.TakesPointer)
                && !IsPassing(picture.Node)
                && (owner is null || !picture.Node.IsWithin(owner))
                && picture.Alpha * widget.Alpha > OpaqueAlpha
                && widget.Contains(point)
            )
                return picture;
        }
        return null;
    }

    /// <summary>A pixel at which a press reaches this widget, if there is one.</summary>
    /// <param name="seen">
    /// The step of the picture that the press was aimed at, and the version of the tree before the press was acted on:
    /// what came into view after that picture covers nothing, unless it came up in answer to the press.
    /// </param>
    internal Vector2? PointOn(PlacedWidget widget, (long Frame, int TreeVersion)? seen = null)
    {
        var rect = widget.Rect;
        if (rect.IsEmpty)
            return null;
        foreach (var probe in Probes)
            if (IndexAt(rect.At(probe), seen) is >= 0 and var index)
                if (WidgetStage.PressTarget(widgets[index].Box) == widget.Box)
                    return rect.At(probe);
        return null;
    }

    internal static bool IsPressable(Box box) => box is Control control ? control.IsUsable : box.PointerDown != null;

    private string TextOn(Box control)
    {
        if (control is TextInput input)
            return input.Text;
        var labels = widgets.Select(widget => widget.Box).OfType<Label>().Where(label => label.Node.IsWithin(control));
        return string.Join(' ', labels.Select(label => label.ShownText).Where(text => text != ""));
    }

    private int IndexAt(Vector2 point, (long Frame, int TreeVersion)? seen = null) =>
        widgets.FindLastIndex(widget =>
            widget.Hittable
            && widget.Box.TakesPointer
            && widget.Contains(point)
            && !(seen is var (frame, version) && widget.Box.Node.CameIntoViewAfter(frame, version))
        );

    // A clear tap area takes the pointer but hides nothing.
    private int CoverAt(Vector2 point) =>
        widgets.FindLastIndex(widget =>
            widget.Box is Picture { TakesPointer: true, IsDrawn: true } picture
            && picture.Alpha * widget.Alpha > 0.3f
            && widget.Contains(point)
        );

    private WidgetView LayOut()
    {
        widgets.Clear();
        (layout, window) = (new(), new(default, Canvas.WindowSize));
        foreach (var canvas in WidgetStage.Current.Canvases.OrderBy(canvas => canvas.Order))
        {
            var toScreen = layout.Resolve(canvas);
            Walk(new PlacedWidget(canvas, canvas.Slot.Size, toScreen, window, 1));
            while (onTop.TryDequeue(out var lifted))
                Walk(lifted);
        }
        return this;
    }

    private void Walk(PlacedWidget widget)
    {
        var box = widget.Box;
        if (box.Node.TryGet<Group>() is { Enabled: true } group)
            widget = widget with
            {
                Alpha = widget.Alpha * Math.Clamp(group.Alpha, 0, 1),
                Hittable = widget.Hittable && group.BlocksPointer,
            };
        if (box is Control { Interactable: false, DimsWhenDisabled: true })
            widget = widget with { Alpha = widget.Alpha * DisabledAlpha };
        if (box.HidesWidgetsBehind && widget.Alpha == 1 && Vector2.Distance(widget.Rect.Size, window.Size) < 1)
        {
            widgets.Clear();
            onTop.Clear();
        }
        widgets.Add(widget);

        var clip = box.Clips ? widget.Rect : widget.Clip;
        foreach (var child in layout.PlaceChildren(box))
        {
            var placed = widget with
            {
                Box = child,
                Size = child.Slot.Size,
                ToScreen = LayoutPass.ToScreen(child, box, widget.ToScreen),
                Clip = child.OnTop || child.CoversCanvas ? window : clip,
            };
            if (child.OnTop)
                onTop.Enqueue(placed);
            else
                Walk(placed);
        }
    }
}
