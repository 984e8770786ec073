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

    public Box? Target;

    /// <summary>Beside the card's own button: a control put here travels with the card and covers nothing else.</summary>
    public Box Aside = null!;

    /// <summary>Runs in place of whatever pressing the target would do.</summary>
    public Action? TargetPressed;

    /// <summary>The card's own way on, shown while it has one.</summary>
    public Button Next = null!;

    private Picture[] shades = [];
    private Picture frame = null!;
    private Picture card = null!;
    private Button goOn = null!;
    private bool awaitsTarget,
        keyBesideLight = true;
    private Vector2 keySize;

    private bool HasTarget => Target != null && Target.Node.ActiveInHierarchy;

    /// <param name="next">The card's own way on.</param>
    /// <param name="awaitsTarget">The way on is to press the target; the card's button shows only for want of one.</param>
    public static Hint Create(string title, string text, Action? next, bool awaitsTarget = false, Child extra = default)
    {
        var hint = Create<Hint>(title);
        hint.shades = Repeat(4, _ => Plate(Palette.Scrim).Blocking().At(Engine.Anchor.BottomLeft));
        hint.frame = Plate(Color.Clear).Rounded(12).Border(Palette.Gold, 3).At(Engine.Anchor.BottomLeft);
        hint.frame.Holding(
            TapArea(() => hint.TargetPressed?.Invoke()).ShownWhen(() => !awaitsTarget || hint.TargetPressed != null)
        );
        // Where the way on is the lit control, Enter presses it, as it does the NEXT of a card that reads on; the key
        // stands beside the light, or on the card where the page leaves it no room there, unless the control takes
        // Enter already and shows it itself.
        hint.awaitsTarget = awaitsTarget;
        hint.goOn = GoOn(hint)
            .At(Engine.Anchor.BottomLeft)
            .Pivot(Engine.Anchor.BottomLeft)
            .ShownWhen(() => hint.AwaitsPress && hint.keyBesideLight);
        var keyOnCard = GoOn(hint).ShownWhen(() => hint.AwaitsPress && !hint.keyBesideLight);
        bool ShowsNext() => next != null && !(awaitsTarget && hint.HasTarget);
        hint.Aside = Row();
        hint.Next = MainButton("NEXT", next).Small().Height(44).ShownWhen(ShowsNext);
        var footer = Footer(keyOnCard, hint.Aside, hint.Next)
            .ShownWhen(() =>
                ShowsNext()
                || (hint.AwaitsPress && !hint.keyBesideLight)
                || hint.Aside.Node.Children.Any(child => child.ActiveSelf)
            );
        hint.card = Card(Figure(title, 30), extra, Paragraph(text, 19), footer).Width(CardWidth).Pad(24).Raised(28);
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
        goOn.AnchoredPosition = KeyBeside(min, max, window);
        // The card keeps clear of the key as of the light.
        var (keyMin, keyMax) =
            AwaitsPress && keyBesideLight ? (goOn.AnchoredPosition, goOn.AnchoredPosition + keySize) : (min, max);
        card.AnchoredPosition = HasTarget
            ? Beside(Vector2.Min(min, keyMin), Vector2.Max(max, keyMax), window)
            : window / 2;
    }

    // To the right of the light, level with its foot, or else to its left, below it or above it: the first place in
    // the window that comes no nearer than a margin to a word or an icon of the page behind. Where there is none, the key goes on
    // the card, which stands over the dimmed page as a whole.
    private Vector2 KeyBeside(Vector2 min, Vector2 max, Vector2 window)
    {
        // The key's size is known once it has been laid out, and kept while it stands on the card instead.
        if (goOn.Node.ActiveSelf && goOn.Size.X > 0)
            keySize = goOn.Size;
        if (!AwaitsPress || keySize.X <= 0)
            return min;
        var (size, gap) = (keySize, CardGap / 2);
        Vector2[] places =
        [
            new(max.X + gap, min.Y),
            new(min.X - gap - size.X, min.Y),
            new(min.X, min.Y - gap - size.Y),
            new(min.X, max.Y + gap),
        ];
        var view = WidgetView.Now;
        bool IsClear(Vector2 place)
        {
            var (from, to) = (place - new Vector2(KeyMargin), place + size + new Vector2(KeyMargin));
            return place.X >= 0
                && place.Y >= 0
                && place.X + size.X <= window.X
                && place.Y + size.Y <= window.Y
                && !view.LettersWithin(new(from * Canvas.Scale, to * Canvas.Scale), Node)
                && !IconsWithin(view, new(from * Canvas.Scale, to * Canvas.Scale));
        }
        var clear = Array.FindIndex(places, IsClear);
        keyBesideLight = clear >= 0;
        return places[Math.Max(clear, 0)];
    }

    private bool IconsWithin(WidgetView view, Area area) =>
        view
            .Widgets.TakeWhile(widget => !widget.Box.Node.IsWithin(Node))
            .Any(widget => widget is { Box.Node.Name: nameof(Icon), IsSeen: true } && widget.Rect.Overlaps(area));

    // Above, below, to the right or to the left: the first side with room for the card. Where none has room, as beside
    // a panel that fills most of the page, the card narrows to the wider of the sides rather than cover what it lights.
    private Vector2 Beside(Vector2 min, Vector2 max, Vector2 window)
    {
        var reach = new Vector2(CardWidth, card.Size.Y) / 2 + new Vector2(CardGap);
        var middle = Vector2.Clamp((min + max) / 2, reach, window - reach);
        var (left, right) = (min.X - 2 * CardGap, window.X - max.X - 2 * CardGap);
        var narrow = Math.Max(left, right) is >= LeastCardWidth and < CardWidth and var room ? room : CardWidth;
        card.Width = max.Y + 2 * reach.Y <= window.Y || min.Y >= 2 * reach.Y ? CardWidth : narrow;
        if (max.Y + 2 * reach.Y <= window.Y)
            return middle with { Y = max.Y + reach.Y };
        if (min.Y >= 2 * reach.Y)
            return middle with { Y = min.Y - reach.Y };
        if (narrow < CardWidth)
            return middle with { X = right >= left ? max.X + CardGap + narrow / 2 : min.X - CardGap - narrow / 2 };
        return max.X + 2 * reach.X <= window.X
            ? middle with
            {
                X = max.X + reach.X,
            }
            : middle with
            {
                X = Math.Max(reach.X, min.X - reach.X),
            };
    }

    // Shades that meet inside a pixel would show a seam.
    private static Vector2 ToWholePixels(Vector2 point) => Vector2.Round(point * Canvas.Scale) / Canvas.Scale;

    private static void Span(Box box, Vector2 min, Vector2 max) =>
        (box.AnchoredPosition, box.Size) = (min, Vector2.Max(Vector2.Zero, max - min));
}
