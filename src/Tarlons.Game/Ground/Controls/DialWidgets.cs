namespace Tarlons.Game;

/// <summary>The parts of a dial: a round face, coloured arcs and a needle. Angles are anticlockwise from the top.</summary>
public static partial class DialWidgets
{
    public const float DialSize = 168;
    private const float BandWidth = 20;

    /// <summary>The card at the bottom right that holds a side's controls, clear of the score strip.</summary>
    public static Picture ControlCard(params ReadOnlySpan<Child> children) =>
        Glass(children).Flowing(Flow.Column).Width(272).Pad(16, 12).Gap(Unit).Rounded(12).AlignChildren(Align.Centre);

    /// <summary>Set in from the edge, which belongs to the voice controls.</summary>
    public static Box ControlCorner(params ReadOnlySpan<Child> children) =>
        Column(children).AlignChildren(Align.End).At(Anchor.BottomRight, -112, 120);

    public static Box DialFace(params ReadOnlySpan<Child> children) =>
        Stack(Dot(Palette.Well, DialSize), Band(Palette.Raised)).Holding(children).Size(DialSize);

    public static Picture Band(Color color) =>
        Plate(color).Size(DialSize).Filled(1, FillMode.Clockwise).With(it => it.RingWidth = BandWidth);

    public static Box Needle(float length = DialSize / 2, Color? color = null) =>
        Stack(
                Plate(color ?? Color.White).Size(5, length).Rounded().Raised(4).At(0, length / 2),
                Dot(Color.White, 16).At(0, 0)
            )
            .Named(nameof(Needle));

    public static void ShowArc(this Picture band, DialArc arc) => (band.StartAngle, band.Fill) = (-arc.Start, arc.Fill);

    /// <summary>A coloured dot and what it stands for.</summary>
    public static Box ColourKey(Color color, string meaning) => Row(Dot(color, 10), Label(meaning, 14)).Gap(4);

    public static Box TapLegend(string action) => KeyLegend($"or click: {action}", Key.Space);
}
