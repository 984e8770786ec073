namespace Tarlons.Game;

/// <summary>A player's card with a countdown ring. It comes forward from its side for the last seconds of a turn.</summary>
public sealed class TurnCard : Component
{
    private const int HurrySeconds = 3;
    private const float Forward = 1.2f;

    // Forward, the card keeps to the margin beside the widest sheet of a match, which is 233 units at the narrowest
    // window, so that it lies over no corner of a long batting order: it stands this near the edge, and a long name
    // shrinks to this width.
    private const float Edge = 10;
    private const float NameWidth = 96;

    private Box card = null!;
    private Color color;
    private Vector2 parked;
    private Vector2 shown;

    public RingTimer Ring { get; private set; } = null!;

    /// <param name="side">-1 for the left of the screen, 1 for the right.</param>
    public static TurnCard Create(string caption, Func<string> name, Color color, int side)
    {
        var ring = RingTimer(52);
        var words = Column(Overline(caption), Heading("", 22).Following(name).MaxWidth(NameWidth)).Gap(0);
        var card = (side < 0 ? Glass(ring, words) : Glass(words, ring)).Pad(10, 6).Rounded(12).Named(nameof(TurnCard));
        var (parked, shown) = (new Vector2(side * 80, -96), new Vector2(side * -Edge, -96));
        card.At(side < 0 ? Anchor.TopLeft : Anchor.TopRight, parked.X, parked.Y).Hidden();
        return card.Node.Add(
            new TurnCard
            {
                card = card,
                Ring = ring,
                color = color,
                parked = parked,
                shown = shown,
            }
        );
    }

    public void Show(int seconds)
    {
        Ring.Seconds.Text = Math.Max(seconds, 0).ToString();
        Ring.Color = seconds <= HurrySeconds ? Palette.Bad : color;
        if (card.Visible)
            return;
        (card.Visible, card.AnchoredPosition, Node.LocalScale, Ring.Fill) = (true, parked, Vector3.One, 1);
        Tween.Slide(card, shown, 0.6f).Eased(Ease.OutBack);
        Tween.Scale(Node, Forward, 0.2f);
    }

    public void Hide()
    {
        Tween.KillAll(Node);
        card.Visible = false;
    }
}
