namespace Tarlons.Game;

// Type. Tags are shown as typed unless a label is made Rich().
public static partial class Ui
{
    /// <summary>One line of ordinary text.</summary>
    public static Label Label(string text = "", float size = 20) =>
        Box.Create<Label>().With(it => (it.Text, it.FontSize, it.Face) = (text, size, Face.SemiBold));

    /// <summary>Text that wraps.</summary>
    public static Label Paragraph(string text = "", float size = 20) => Label(text, size).Font(Face.Regular).Wrapped();

    /// <summary>Small and quiet; it wraps.</summary>
    public static Label Note(string text = "", float size = 16) => Paragraph(text, size).Tint(Palette.Muted);

    /// <summary>Small capitals over a value or a column of a table.</summary>
    public static Label Overline(string text = "") =>
        Label(text, 14).Bold().Tint(Palette.Muted).With(it => it.Capitals = true);

    /// <summary>Condensed italic capitals.</summary>
    public static Label Heading(string text = "", float size = 28) =>
        Label(text, size).Font(Face.Display).With(it => it.Capitals = true);

    /// <summary>A score or another number that matters.</summary>
    public static Label Figure(string text = "", float size = 40) => Heading(text, size).Tint(Palette.Gold);

    /// <summary>A centred cell of a table.</summary>
    public static Label Cell(string text, float width) => Label(text, 22).Font(Face.Condensed).Width(width).Centred();

    /// <summary>A name on the left and its value on the right.</summary>
    public static Box Stat(string name, out Label value) => Setting(name, value = Heading("0", 26));

    /// <summary>A large value over its name, on a tile of its own.</summary>
    public static Picture StatTile(string name, out Label value) =>
        Card(value = Figure("0", 36), Overline(name)).Tint(Palette.Raised).Pad(Unit, 12).Gap(0).Centred();

    /// <summary>A name on the left and a control on the right.</summary>
    public static Box Setting(string name, Child control) =>
        Row(Label(name, 18).Tint(Palette.Muted).Grow(), control).MinHeight(4 * Unit);

    /// <summary>A control under its name.</summary>
    public static Box Labelled(string name, Child control) => Column(Overline(name), control).Gap(4);

    /// <summary>A picture and a number: <c>Amount(Art.Coin, out fee)</c>.</summary>
    public static Box Amount(Texture picture, out Label amount, float size = 28) =>
        Row(Picture(picture, size * 1.1f), amount = Heading("0", size)).Gap(Unit);

    /// <summary>A short word or a count on a coloured pill, red unless told otherwise.</summary>
    public static Picture Pill(string text, out Label label, Color? color = null)
    {
        var plate = Plate(color ?? Palette.Bad);
        label = Label(text, 14).Bold().Tint(InkOn(plate.Color));
        return plate.Holding(label).Rounded().Pad(Unit, 0).Height(24).MinWidth(24);
    }

    public static Picture Pill(string text, Color? color = null) => Pill(text, out _, color);

    /// <summary>A key cap.</summary>
    public static Picture KeyHint(string key) =>
        Plate(Palette.Navy.WithAlpha(0.82f), Label(key, 13).Bold())
            .Named(nameof(KeyHint))
            .Rounded(5)
            .Border(Color.White.WithAlpha(0.45f), 1)
            .Pad(6, 0)
            .Height(24)
            .MinWidth(24);

    public static Picture KeyHint(Key key) =>
        key switch
        {
            Key.Left => ArrowHint(Icons.ArrowLeftBold),
            Key.Right => ArrowHint(Icons.ArrowRightBold),
            Key.Up => ArrowHint(Icons.ArrowUpBold),
            Key.Down => ArrowHint(Icons.ArrowDownBold),
            Key.Escape => KeyHint("ESC"),
            Key.Equal => KeyHint("+"),
            Key.Minus => KeyHint("\u2212"),
            _ => KeyHint(key.ToString().Replace("Digit", "").ToUpperInvariant()),
        };

    /// <summary>Key caps and what they do, for a control that reads its keys itself.</summary>
    public static Box KeyLegend(string action, params Key[] keys) =>
        Row(Array.ConvertAll(keys, KeyHint), Label(action, 16).Shadowed().Margin(4, 0, 0, 0)).Gap(4);

    private static Picture ArrowHint(Icons arrow) => KeyHint("").Pad(0).Holding(Icon(arrow, 16));

    /// <summary>Navy on a light colour, white on a dark one.</summary>
    public static Color InkOn(Color ground) =>
        0.3f * ground.R + 0.59f * ground.G + 0.11f * ground.B > 0.62f ? Palette.Navy : Palette.Text;
}
