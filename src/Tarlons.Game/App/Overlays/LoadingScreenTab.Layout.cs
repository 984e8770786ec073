/*
 * Builds the cover with its ball and heading, and adds the component to the cover's own node, so
 * that activating or deactivating that node shows or hides everything here together.
 */
namespace Tarlons.Game;

public sealed partial class LoadingScreenTab
{
    public Box LoadingTab = null!;
    public Box RetryPopUpTab = null!;
    public Box RetryButtonText = null!;
    public Box BallRect = null!;

    /// <summary>A hidden loader that covers whichever widget it is put in.</summary>
    public static LoadingScreenTab Create()
    {
        var seam = Plate(Color.White.WithAlpha(0.85f)).Size(4, 34).Rounded().Turned(-30);
        var ball = Dot(Palette.Bad, 36).Shaded(0.5f).Holding(seam);
        var loader = Column(ball, Dot(Palette.Line).Size(44, 6), Heading("Loading", 24).Margin(Unit)).Gap(0).Centred();
        var cover = Plate(Palette.Glass, loader)
            .Named(nameof(LoadingScreenTab))
            .Rounded(12)
            .Cover()
            .Blocking()
            .StartHidden();

        // Made after the cover, whose node it lives on, and before the retry button, which needs
        // its RetryClicked.
        var tab = cover.Node.Add(new LoadingScreenTab { LoadingTab = loader, BallRect = ball });
        var retry = MainButton("RETRY", tab.RetryClicked, Icons.Refresh);
        tab.RetryButtonText = retry.Caption;
        // Appended to the cover and not to the loader, so switching LoadingTab.Visible leaves this
        // panel as it is.
        tab.RetryPopUpTab = cover.Append(
            Card(Label("The connection was lost."), retry).Centred().Pad(4 * Unit).At(Anchor.Centre).Hidden()
        );
        return tab;
    }
}
