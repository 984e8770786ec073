namespace Tarlons.Game;

// Buttons that spend coins or tokens.
public static partial class Ui
{
    /// <summary>A gold button with its price after its text. It has no key, since one is seldom alone.</summary>
    public static Button PriceButton(string text, Action? onClick, Texture currency, out Label price)
    {
        var button = MainButton(text, onClick).WithoutKey().Small().Height(44).Pad(12, 0);
        return button.Holding(Row(Picture(currency, 24), price = Heading("", 20).Tint(Palette.Navy)).Gap(2));
    }

    /// <summary>Adds an unseen streak of light at a button's left end, to be swept across it.</summary>
    public static Picture AddShine(this Button button) =>
        button.Clipped().Append(Picture(Art.Get("Effects/Shine"), 40, 80).Faded(0).At(Anchor.Left));
}
