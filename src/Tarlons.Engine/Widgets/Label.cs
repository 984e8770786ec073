using System.Diagnostics.CodeAnalysis;

namespace Tarlons.Engine;

/// <summary>Text that never overflows: it shrinks to fit its box, and is cut short with an ellipsis if that is not enough.</summary>
public class Label : Graphic
{
    public float FontSize = 20;
    public Face Face;
    public bool Bold;

    /// <summary>Unset, it is centred in a stack and follows the alignment of a column.</summary>
    public Align? TextAlign;

    public Align VerticalAlign = Align.Centre;

    /// <summary>Breaks lines between words. A line feed always breaks one.</summary>
    public bool Wraps;

    /// <summary>Reads b, i, size and color tags. Off by default, so that what a player typed is shown as typed.</summary>
    public bool Markup;

    /// <summary>Shown in capitals, whatever <see cref="Text"/> holds.</summary>
    public bool Capitals;

    /// <summary>A dark edge, for text that stands over the ground.</summary>
    public bool Shadowed;

    /// <summary>When set, the text is asked of it whenever it is needed.</summary>
    public Func<string>? Source;

    private TextBlock? block;

    [AllowNull]
    public string Text
    {
        get => Source?.Invoke() ?? field;
        set => field = value ?? "";
    } = "";

    /// <summary>The text as it is read on screen, without tags.</summary>
    public string ShownText => Block.PlainText;

    /// <summary>The glyphs as they stand in a box of this size, padding included.</summary>
    public FittedText FitTo(Vector2 size) =>
        Block.Fit(new Area(default, size).Inset(Padding), Wraps, TextAlign ?? InheritedAlign, VerticalAlign);

    private Align InheritedAlign =>
        Anchor is { } anchor
            ? (Align)(int)MathF.Round(Math.Clamp(anchor.X, 0, 1) * 2)
            : ParentBox switch
            {
                { Flow: Flow.Stack } => Align.Centre,
                { Flow: Flow.Column, AlignChildren: { } align } => align,
                _ => Align.Start,
            };

    private TextBlock Block
    {
        get
        {
            var source = new TextSource(Text, Bold ? Fonts.Bolder(Face) : Face, FontSize, Markup, Capitals);
            return block?.Source == source ? block : block = new TextBlock(source);
        }
    }

    internal override float ContentWidth() => Block.Width;

    internal override float ContentHeight(float width) => Block.HeightAt(Wraps ? width : float.PositiveInfinity);
}
