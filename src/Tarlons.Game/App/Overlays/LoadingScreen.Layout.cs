/*
 * Builds the overlay once, when the component wakes, and keeps in fields the parts that ShowMe
 * later fills, tints and shows. A single plate, bg, covers the screen and holds the heading, the
 * dots and the tip line.
 */
namespace Tarlons.Game;

public sealed partial class LoadingScreen
{
    private static readonly Color bgDefaultColor = Palette.Navy;

    public Box LoadingTab = null!;
    public Box GameTipsGO = null!;
    public Label loadingText = null!;
    public Label TipsText = null!;

    /// <summary>What the last scene load was for, as its caller wrote it. The heading says the same, so it stays hidden.</summary>
    public Label LoadingText = null!;

    private Picture bg = null!;
    private DotWave dots = null!;

    /// <summary>
    /// Must run before LoaderDots and ShowMe, which use the dots and labels made here.
    /// </summary>
    private void BuildLayout()
    {
        dots = new();
        // The backdrop's condition reads the bg field, which is set only when this whole
        // expression is done, so it can be evaluated only afterwards. At the dimmed alpha of 0.3
        // the condition is false.
        bg = Plate(
            bgDefaultColor,
            Backdrop().ShownWhen(() => bg.Alpha == 1),
            Column(
                    Ring(128, Icon(Icons.Cricket, 68)).Filled(0),
                    loadingText = Heading("", 40).Wrapped().Centred().MaxWidth(1000),
                    LoadingText = Note().Hidden(),
                    dots.Row
                )
                .Gap(3 * Unit)
                .Centred()
                .Pad(0, 0, 0, 8 * Unit),
            GameTipsGO = Glass(Icon(Icons.LightbulbOn).Tint(Palette.Gold), TipsText = Paragraph())
                .Pad(3 * Unit, 2 * Unit)
                .MaxWidth(1100)
                .At(Anchor.Bottom, 0, 8 * Unit)
        );
        LoadingTab = Node.Add(new Canvas { Order = CanvasOrder.LoadingScreen })
            .Append(bg.Named("LoadingTab").Blocking().Hidden());
    }
}
