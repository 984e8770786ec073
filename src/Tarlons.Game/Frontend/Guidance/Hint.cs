namespace Tarlons.Game;

/// <summary>
/// A card of advice over the dimmed window. While its <see cref="Target"/> is on screen, that control stays lit and
/// can be pressed, and the card stands beside it.
/// </summary>
public sealed class Hint : Box
{
    private const float Halo = 6;
    private const float CardGap = 20;
    private const float KeyMargin = 4;
    private const float CardWidth = 440;
    private const float LeastCardWidth = 280;
    private const float StripWidth = 1000;

    public Box? Target;

    /// <summary>Beside the card's own button: a control put here travels with the card and covers nothing else.</summary>
    public Box Aside = null!;

    /// <summary>Runs in place of whatever pressing the target would do.</summary>
    public Action? TargetPressed;

    /// <summary>The target is worked under the card, as fields are filled in: pointer and Tab reach it as without the card.</summary>
    public bool TargetInUse;

    /// <summary>The card's own way on, shown while it has one.</summary>
    public Button Next = null!;

    private Picture[] shades = [];
    private Picture frame = null!;
    private Picture card = null!;
    private Box words = null!;
    private Button goOn = null!;
    private bool awaitsTarget,
        keyOnLight = true;
    private Vector2 keySize;
    private float cardHeight,
        stripHeight;

    private bool HasTarget => Target != null && Target.Node.ActiveInHierarchy;

    /// <param name="next">The card's own way on.</param>
    /// <param name="awaitsTarget">The way on is to press the target; the card's button shows only for want of one.</param>
    public static Hint Create(string title, string text, Action? next, bool awaitsTarget = false, Child extra = default)
    {
        var hint = Create<Hint>(title);
        hint.shades = Repeat(4, _ => Plate(Palette.Scrim).Blocking().At(Engine.Anchor.BottomLeft));
        hint.frame = Plate(Color.Clear).Rounded(12).Border(Palette.Gold, 3).At(Engine.Anchor.BottomLeft);
        hint.frame.Holding(
            TapArea(() => hint.TargetPressed?.Invoke())
                .ShownWhen(() => !hint.TargetInUse && (!awaitsTarget || hint.TargetPressed != null))
        );
        // Where the way on is the lit control, Enter presses it, as it does the NEXT of a card that reads on; the key
        // stands on the lit control, or on the card where the control leaves it no room, unless the control takes
        // Enter already and shows it itself.
        hint.awaitsTarget = awaitsTarget;
        hint.goOn = GoOn(hint)
            .At(Engine.Anchor.BottomLeft)
            .Pivot(Engine.Anchor.BottomLeft)
            .ShownWhen(() => hint.AwaitsPress && hint.keyOnLight);
        var keyOnCard = GoOn(hint).ShownWhen(() => hint.AwaitsPress && !hint.keyOnLight);
        bool ShowsNext() => next != null && !(awaitsTarget && hint.HasTarget);
        hint.Aside = Row();
        hint.Next = MainButton("NEXT", next).Small().Height(44).ShownWhen(ShowsNext);
        var footer = Footer(keyOnCard, hint.Aside, hint.Next)
            .ShownWhen(() =>
                ShowsNext()
                || (hint.AwaitsPress && !hint.keyOnLight)
                || hint.Aside.Node.Children.Any(child => child.ActiveSelf)
            );
        hint.words = Column(Figure(title, 30), extra, Paragraph(text, 19)).Gap(12);
        hint.card = Card(hint.words, footer).Width(CardWidth).Pad(24).Raised(28);
        hint.card.Border(Palette.Gold.WithAlpha(0.5f), 1.5f).At(Engine.Anchor.BottomLeft).Pivot(Engine.Anchor.Centre);
        return hint.Holding(hint.shades, hint.frame, hint.goOn, hint.card).Hidden();
    }

    private static Button GoOn(Hint hint) =>
        Pressable("Go on", hint.PressTarget)
            .Tint(Color.Clear)
            .With(it => it.Highlights = false)
            .Flowing(Flow.Row)
            .WithKey(Key.Enter);

    private bool AwaitsPress => awaitsTarget && HasTarget && !TargetTakesEnter;

    private bool TargetTakesEnter => Target is Button button && button.AnswersTo(Key.Enter);

    private void PressTarget()
    {
        if (TargetPressed != null)
            TargetPressed();
        else if (Target is Button { IsUsable: true } button)
            button.Clicked?.Invoke();
    }

    protected override void OnEnable() => Arrange();

    protected override void OnLateStep() => Arrange();

    private void Arrange()
    {
        if (shades.Length == 0)
            return;
        var window = Canvas.Extent;
        var (min, max) = HasTarget
            ? (
                Target!.ScreenRect.Min / Canvas.Scale - new Vector2(Halo),
                Target.ScreenRect.Max / Canvas.Scale + new Vector2(Halo)
            )
            : (Vector2.Zero, Vector2.Zero);
        (min, max) = (ToWholePixels(min), ToWholePixels(max));

        Span(shades[0], Vector2.Zero, new(min.X, window.Y));
        Span(shades[1], new(max.X, 0), window);
        Span(shades[2], new(min.X, 0), new(max.X, min.Y));
        Span(shades[3], new(min.X, max.Y), new(max.X, window.Y));
        Span(frame, min, max);
        frame.Visible = HasTarget;
        goOn.AnchoredPosition = KeyOnLight(min, max, window);
        card.AnchoredPosition = HasTarget ? Beside(min, max, window) : window / 2;
    }

    // On the lit control, in a corner of it, as a button's own key stands: the foot's right, the top's right, the foot's
    // left or the top's left, the first that comes no nearer than a margin to a word or an icon of the page behind.
    // Where there is none, the key goes on the card, which stands over the dimmed page as a whole.
    private Vector2 KeyOnLight(Vector2 min, Vector2 max, Vector2 window)
    {
        // The key's size is known once it has been laid out, and kept while it stands on the card instead.
        if (goOn.Node.ActiveSelf && goOn.Size.X > 0)
            keySize = goOn.Size;
        if (!AwaitsPress || keySize.X <= 0)
            return min;
        var (size, inset) = (keySize, Halo + KeyMargin);
        Vector2[] places =
        [
            new(max.X - inset - size.X, min.Y + inset),
            new(max.X - inset - size.X, max.Y - inset - size.Y),
            new(min.X + inset, min.Y + inset),
            new(min.X + inset, max.Y - inset - size.Y),
        ];
        var view = WidgetView.Now;
        bool IsClear(Vector2 place)
        {
            var (from, to) = (place - new Vector2(KeyMargin), place + size + new Vector2(KeyMargin));
            return place.X >= min.X
                && place.Y >= min.Y
                && place.X + size.X <= max.X
                && place.Y + size.Y <= max.Y
                && place.X + size.X <= window.X
                && place.Y + size.Y <= window.Y
                && !view.LettersWithin(new(from * Canvas.Scale, to * Canvas.Scale), Node)
                && !IconsWithin(view, new(from * Canvas.Scale, to * Canvas.Scale));
        }
        var clear = Array.FindIndex(places, IsClear);
        keyOnLight = clear >= 0;
        return places[Math.Max(clear, 0)];
    }

    private bool IconsWithin(WidgetView view, Area area) =>
        view
            .Widgets.TakeWhile(widget => !widget.Box.Node.IsWithin(Node))
            .Any(widget => widget is { Box.Node.Name: nameof(Icon), IsSeen: true } && widget.Rect.Overlaps(area));

    // Above, below, to the right or to the left: the first place with room for the card that covers nothing that it
    // speaks of. Where no side has room, as beside a panel that fills most of the page, the card narrows to the wider
    // of the sides rather than cover what it lights, and where that too would cover what it speaks of, it lies along
    // the foot or the top of the window as a strip, over the page's own buttons, which wait behind the dimming.
    private Vector2 Beside(Vector2 min, Vector2 max, Vector2 window)
    {
        var spoken = SpokenOf();
        // The card's height in each form is known once it has been laid out in it.
        if (card.Flow == Flow.Row)
            stripHeight = card.Size.Y;
        else
            cardHeight = card.Size.Y;
        var height = cardHeight;
        var (left, right) = (min.X - 2 * CardGap, window.X - max.X - 2 * CardGap);
        var narrow = Math.Max(left, right) is >= LeastCardWidth and < CardWidth and var room ? room : CardWidth;
        foreach (var (centre, width) in Places(min, max, window, height, narrow))
        {
            var reach = new Vector2(width, height) / 2;
            if (spoken.Any(part => part.Overlaps(new Area(centre - reach, centre + reach))))
                continue;
            Lay(strip: false, width);
            return centre;
        }
        Lay(strip: true, Math.Min(window.X - 2 * CardGap, StripWidth));
        var below = min.Y >= window.Y - max.Y;
        return new(window.X / 2, below ? CardGap / 2 + stripHeight / 2 : window.Y - CardGap / 2 - stripHeight / 2);
    }

    private IEnumerable<(Vector2 Centre, float Width)> Places(
        Vector2 min,
        Vector2 max,
        Vector2 window,
        float height,
        float narrow
    )
    {
        var reach = new Vector2(CardWidth, height) / 2 + new Vector2(CardGap);
        var middle = Vector2.Clamp((min + max) / 2, reach, window - reach);
        if (max.Y + 2 * reach.Y <= window.Y)
            yield return (middle with { Y = max.Y + reach.Y }, CardWidth);
        if (min.Y >= 2 * reach.Y)
            yield return (middle with { Y = min.Y - reach.Y }, CardWidth);
        // Level with the middle of the light, or with the foot or the top of the window.
        float[] levels = [middle.Y, reach.Y, window.Y - reach.Y];
        foreach (var (x, width) in Sides(min, max, window, reach.X, narrow))
        foreach (var level in levels)
            yield return (new(x, level), width);
    }

    private static IEnumerable<(float X, float Width)> Sides(
        Vector2 min,
        Vector2 max,
        Vector2 window,
        float reach,
        float narrow
    )
    {
        if (max.X + 2 * reach <= window.X)
            yield return (max.X + reach, CardWidth);
        if (min.X >= 2 * reach)
            yield return (min.X - reach, CardWidth);
        if (narrow >= CardWidth)
            yield break;
        var (left, right) = (min.X - 2 * CardGap, window.X - max.X - 2 * CardGap);
        yield return (right >= left ? max.X + CardGap + narrow / 2 : min.X - CardGap - narrow / 2, narrow);
    }

    // The card's title over its words, and both above its buttons; or, as a strip, all on one line.
    private void Lay(bool strip, float width)
    {
        card.Width = width;
        (card.Flow, words.Flow) = strip ? (Flow.Row, Flow.Row) : (Flow.Column, Flow.Column);
        card.Padding = strip ? new Edges(24, 12) : new Edges(24, 24);
        (words.Grow, words.Gap) = strip ? (1, 2 * Unit) : (0, 12);
    }

    /// <summary>
    /// What the card must leave to be seen, in canvas units: the words and pictures of the controls of the lit one's
    /// kind beside it, as the other rooms beside a lit room, and the team's flag, which the player designs and knows
    /// his team by, where it stands for the team rather than for a choice of design. A picture that fills its control
    /// is the control's ground, and may be covered.
    /// </summary>
    private List<Area> SpokenOf()
    {
        var widgets = WidgetView.Now.Widgets.TakeWhile(widget => !widget.Box.Node.IsWithin(Node)).ToList();
        var kin = Target is { ParentBox: { } parent } target and Control
            ? widgets
                .Where(widget =>
                    widget.IsSeen
                    && widget.Box != target
                    && widget.Box.ParentBox == parent
                    && widget.Box.GetType() == target.GetType()
                )
                .ToList()
            : [];
        bool Fills(PlacedWidget part, PlacedWidget control) =>
            part.Rect.Size.X * part.Rect.Size.Y >= 0.9f * control.Rect.Size.X * control.Rect.Size.Y;
        var parts = widgets.Where(widget =>
            widget is { IsSeen: true, Box: Label { ShownText: not "" } or Picture { Texture: not null } }
            && kin.Any(control =>
                widget.Box.Node.IsWithin(control.Box.Node) && widget.Box != control.Box && !Fills(widget, control)
            )
        );
        var flags = widgets.Where(widget =>
            widget is { IsSeen: true, Box: TeamFlag } && widget.Box.Node.Parent?.InParents<Control>() is null
        );
        return
        [
            .. parts
                .Concat(flags)
                .Select(widget => new Area(widget.Rect.Min / Canvas.Scale, widget.Rect.Max / Canvas.Scale)),
        ];
    }

    // Shades that meet inside a pixel would show a seam.
    private static Vector2 ToWholePixels(Vector2 point) => Vector2.Round(point * Canvas.Scale) / Canvas.Scale;

    private static void Span(Box box, Vector2 min, Vector2 max) =>
        (box.AnchoredPosition, box.Size) = (min, Vector2.Max(Vector2.Zero, max - min));
}
