/*
 * Builds three bands and slides them over the window and off again whenever the node is enabled.
 * Build has to come first, as OnEnable finds no bands before it, and it leaves the node hidden
 * until the wipe is wanted.
 */
namespace Tarlons.Game;

/// <summary>Slanted bands that sweep across the window behind the logo, each time that their node is shown.</summary>
public sealed class LogoWipe : Component
{
    private const float SweepSeconds = 0.45f;
    private const float Stagger = 0.07f;

    /// <summary>Until the first band starts to leave.</summary>
    private const float HoldSeconds = 0.9f;

    private Picture[] bands = [];

    public LogoWipe Build()
    {
        bands =
        [
            Plate(Palette.Gold),
            Plate(Palette.Button),
            Plate(
                Palette.Navy,
                Picture(Art.Get("Effects/Rays"), 900).Tint(Palette.Button).Spinning(30).At(0, 0),
                Picture(Art.Get("Logo"), 560, 320).At(0, 0)
            ),
        ];
        Node.Show(bands);
        Node.SetActive(false);
        return this;
    }

    protected override void OnEnable()
    {
        var size = new Vector2(Canvas.Extent.X + Canvas.Extent.Y, Canvas.Extent.Y);
        foreach (var (index, band) in bands.Index())
        {
            Tween.KillAll(band.Node);
            band.Size(size.X, size.Y).Slanted(0.4f).At(-size.X, 0);
            // The bands leave in reverse order: they start in at 0, 0.07 and 0.14 seconds and out
            // at 1.04, 0.97 and 0.9, so the last, with the logo, uncovers the others.
            var leaves = HoldSeconds + (bands.Length - 1 - index) * Stagger;
            Tween.Slide(band, Vector2.Zero, SweepSeconds).Delayed(index * Stagger).Eased(Ease.OutQuad);
            Tween.Slide(band, new(size.X, 0), SweepSeconds).Delayed(leaves).Eased(Ease.InQuad);
        }
    }
}
