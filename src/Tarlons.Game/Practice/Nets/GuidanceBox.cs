namespace Tarlons.Game;

/// <summary>The coach's line of advice, with an arrow that can point at what it speaks of.</summary>
public sealed class GuidanceBox : Picture
{
    private Label TutText = null!;
    private Picture downArrowOnInfoBox = null!;

    public static GuidanceBox Create()
    {
        var box = Create<GuidanceBox>().Tint(Palette.Glass).Rounded(10).Border(Palette.Gold, 1.5f).Raised();
        box.TutText = box.Append(Paragraph("", 19).Bold().Centred());
        box.downArrowOnInfoBox = box.Append(
            Icon(Icons.ArrowDownBold, 36).Named("DownArrow").Tint(Palette.Gold).Hidden()
        );
        return box.Size(364, 68).Pad(14, 4).Hidden();
    }

    public void Say(string text) => (TutText.Text, Visible) = (text, true);

    /// <summary>Puts the middle of the box this far from a point of the window.</summary>
    public GuidanceBox Place(Vector2 anchor, Vector2 offset) => this.At(anchor, offset.X, offset.Y).Pivot(new(0.5f));

    /// <param name="turn">Degrees anticlockwise from pointing down.</param>
    public void Point(float x, float y, float turn) => downArrowOnInfoBox.At(x, y).Turned(turn).Visible = true;
}
