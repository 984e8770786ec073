/*
 * Builds the spectator's camera panel and the buttons beside it. CameraButton also records each
 * button in spectatorCamUIItems, through which the selection and the waiting choice are later
 * marked. Build has to run before OnAwake, which uses the picture and the full-screen button made
 * here.
 */
using static Tarlons.Game.SpectatorCamCn;

namespace Tarlons.Game;

public sealed partial class SpectatorCamUIManeger
{
    /// <summary>
    /// The order also decides the keys: Default gets Digit1 and Auto1, the sixth, Digit6.
    /// </summary>
    private static readonly (CamMode Mode, string Name, Icons Icon)[] activeCamModes =
    [
        (CamMode.Default, "BROADCAST", Icons.Television),
        (CamMode.Striker, "STRIKER", Icons.Cricket),
        (CamMode.Bowler, "BOWLER", Icons.Run),
        (CamMode.Ball, "BALL", Icons.Baseball),
        (CamMode.StumpCamera, "STUMPS", Icons.Cctv),
        (CamMode.Auto1, "AUTO", Icons.AutoFix),
    ];

    public Box BarChartButton = null!;

    private Box ContentToSwipe = null!,
        fullScreenButton = null!;
    private Picture currentIcon = null!;

    /// <summary>Along the right edge, which leaves the pitch clear: the cameras unfold beside the analysis views.</summary>
    public void Build(Box analysisButtons)
    {
        var toggle = IconButton(Icons.Television, StartAnimation).Named("Cameras");
        currentIcon = toggle.Icon;
        toggle.WithCornerKey(Key.C);
        ContentToSwipe = Glass(Column([.. activeCamModes.Select(CameraButton)]).Gap(4)).Pad(Unit).Hidden();
        // Matches the folded state of isON, so the first StartAnimation grows the panel from
        // nothing.
        ContentToSwipe.Node.LocalScale = new(0, 0, 1);
        fullScreenButton = IconButton(Icons.EyeOff, FullScreen).Named("Clear view").WithCornerKey(Key.H);
        // The condition covers only the toggle and the clear-view button; the analysis buttons
        // stay outside it.
        Node.Show(
            Row(
                    ContentToSwipe,
                    Column(Row(toggle, fullScreenButton).Gap(Unit).ShownWhen(() => ShouldSpecCamON), analysisButtons)
                        .Gap(Unit)
                )
                .Gap(Unit)
                .At(Anchor.BottomRight, -16, 112)
        );
    }

    private Child CameraButton((CamMode Mode, string Name, Icons Icon) offer)
    {
        var next = Dot(Palette.Orange).At(Anchor.TopRight, -4, -4).Hidden();
        // The cameras are numbered down the panel.
        var key = Key.Digit1 + spectatorCamUIItems.Count;
        var button = Button(offer.Name, () => camCn.SelectCam(offer.Mode), offer.Icon)
            .Small()
            .WithKey(key)
            .Holding(next);
        // Added after the key is worked out from the count: Striker finds one item and takes
        // Digit2.
        spectatorCamUIItems.Add(new(offer.Mode, offer.Icon, button, next));
        return button;
    }
}
