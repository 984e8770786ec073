/*
 * Draws one weekend stage as a card. The constructor fixes the name, emblem and prizes from the
 * stage's place in WeekendStage.All, so the index must lie within that list. Show can then be
 * called repeatedly to change the badge, border and tint.
 */
namespace Tarlons.Game;

/// <summary>One stage on the weekend ladder, with what winning it earns.</summary>
public sealed class StageMarker
{
    public readonly Picture Card;

    private readonly Picture state = Picture(null, 30).At(Anchor.TopRight, -10, -10);
    private readonly Group content;

    public StageMarker(int index)
    {
        var stage = WeekendStage.All[index];
        // The last stage shows the cup; the others show their number counted from 1, so index 0
        // reads 1.
        var emblem =
            index == WeekendStage.All.Count - 1 ? (Box)Picture(Art.Cup, 92) : Figure($"{index + 1}", 72).Height(92);
        var prizes = Row(
            Prize(Art.Coin, $"{stage.Percent}%"),
            Prize(Art.Token, $"{stage.Tokens}"),
            Prize(Art.Get($"Boosts/{stage.Boost}"), $"{stage.Boosts}")
        );
        var column = Column(emblem, Heading(stage.Name, 28), prizes.Gap(12)).Centred().Grow().Having(out content);
        Card = Ui.Card(column, state).Named(stage.Name).Pad(12);
    }

    public enum Look
    {
        Locked,
        Open,
        Completed,
        Lost,
    }

    public void Show(Look look)
    {
        // Locked has no arm of its own and takes the default one.
        var (icon, accent) = look switch
        {
            Look.Open => (Icons.PlayCircle, Palette.Gold),
            Look.Completed => (Icons.CheckCircle, Palette.Good),
            Look.Lost => (Icons.CloseCircle, Palette.Bad),
            _ => (Icons.Lock, Palette.Muted.WithAlpha(0.4f)),
        };
        (state.Texture, state.Color) = (Art.Icon(icon), accent);
        // Dims the emblem, name and prizes but not the badge, which lies outside this group.
        content.Alpha = look == Look.Locked ? 0.6f : 1;
        Card.Border(accent, look == Look.Locked ? 1 : 3).Tint(look == Look.Open ? Palette.Button : Palette.Panel);
    }

    private static Box Prize(Texture picture, string amount) => Row(Picture(picture, 26), Heading(amount, 20)).Gap(4);
}
