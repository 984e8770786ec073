namespace Tarlons.Game;

/// <summary>A balance on a page: where pieces fly to, and what counts up when they land.</summary>
/// <param name="Tumbles">Coins and tokens fly at any angle; boosts stay upright.</param>
public sealed record CurrencyCounter(Picture Icon, Label Text, Func<int> Balance, bool Tumbles = true)
{
    /// <summary>A pill that shows a balance when it is told to.</summary>
    public static Picture Create(Texture picture, Func<int> balance, out CurrencyCounter counter, bool tumbles = true)
    {
        counter = new(Picture(picture, 34), Heading("0", 24).Right().Grow(), balance, tumbles);
        return Strip(counter.Icon, counter.Text)
            .Tint(Palette.Panel)
            .Border(Palette.Line, 1)
            .Rounded()
            .Pad(3, 0, 18, 0)
            .Gap(10)
            .MinWidth(tumbles ? 112 : 80);
    }

    public void Refresh() => Text.Text = CONTROLLER.NumberSystem(Balance());
}

/// <summary>
/// Pieces of a currency fly from a reward to their counter. It is only a show: the balance is set beforehand.
/// <c>Run(flyIn.Play(counter, tile.ScreenPosition))</c>.
/// </summary>
/// <param name="container">Holds the pieces; it should cover the page.</param>
/// <param name="counted">Redraws all of the page's counters when the count-up ends.</param>
public sealed class FlyIn(Box container, Action counted)
{
    private const float PieceSize = 40;

    /// <summary>Only the first piece to land starts a count-up.</summary>
    public bool animateTextStarted;

    public Routine Play(CurrencyCounter counter, Vector2 screenPoint)
    {
        animateTextStarted = false;
        return Shower(10, () =>
        {
            var piece = Launch(container, counter.Icon.Texture, screenPoint, spread: 3, counter.Tumbles);
            piece.Node.LocalScale = new(0.1f);
            Tween.Scale(piece.Node, 1, 0.15f);
            Fly(piece, counter.Icon.ScreenPosition, () => Land(counter));
        });
    }

    /// <summary>After a second, two pieces for each cycle.</summary>
    public static Routine Shower(int cycles, Action makePiece)
    {
        yield return Wait.Seconds(1);
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            makePiece();
            yield return Wait.Seconds(0.05f);
            makePiece();
        }
    }

    public static Picture Launch(Box parent, Texture? picture, Vector2 screenPoint, int spread, bool tumbles)
    {
        var piece = parent.Append(
            Picture(picture, PieceSize)
                .At(Anchor.Centre)
                .Turned(tumbles ? Dice.Range(0, 360) : 0)
                .With(it => it.InPassing = true)
        );
        piece.ScreenPosition = screenPoint + new Vector2(Dice.Range(-spread, spread), 0);
        return piece;
    }

    public static void Fly(Picture piece, Vector2 screenPoint, Action? landed = null) =>
        Tween.FlyTo(piece, screenPoint, Dice.Range(0.3f, 0.6f)).OnComplete(landed + piece.Node.Destroy);

    private void Land(CurrencyCounter counter)
    {
        var icon = counter.Icon.Node;
        Tween.KillAll(icon);
        Tween.Sequence(icon).Append(Tween.Scale(icon, 1.2f, 0.1f)).Append(Tween.Scale(icon, 1, 0.1f));
        if (animateTextStarted)
            return;
        animateTextStarted = true;
        Tween
            .Value(counter.Text.Node, 0, counter.Balance(), 1, value => counter.Text.Text = ((int)value).ToString())
            .OnComplete(counted);
    }
}

/// <summary>A larger shower of coins that lands on no counter.</summary>
public sealed class StoreCoinAnimator : Component
{
    public Texture coinObject = Art.Coin;
    public Box fromPoint = null!;
    public Box toPoint = null!;

    protected override void OnStart()
    {
        var target = toPoint.ScreenPosition;
        Run(FlyIn.Shower(15, () =>
            {
                var coin = FlyIn.Launch(fromPoint, coinObject, fromPoint.ScreenPosition, spread: 30, tumbles: true);
                Tween.RotateLocal(coin.Node, Vector3.Zero, Dice.Range(0.3f, 0.6f));
                FlyIn.Fly(coin, target);
            }));
    }
}
