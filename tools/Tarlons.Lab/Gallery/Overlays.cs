/*
 * Plays the boot exhibit first, then adds a device with an empty scene and pictures loaders and
 * pop-ups on it. Each picture goes through the local Show, which gives Device.Shot a name, the
 * action that builds the view and one common settling time. The views share that device and some
 * lean on what came before, so the order of the calls matters.
 */
namespace Tarlons.Lab;

/// <summary>The boot pages, the loaders and the pop-ups.</summary>
public sealed class Overlays : Exhibit
{
    public override string Name => "overlays";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        new Boot().Play(lab);
        var device = lab.AddDevice("Ben");
        device.OpenEmptyScene();

        Show("overlay", () => LoadingScreen.Instance.ShowMe(Tips.General, "Fetching your squad..."));
        Show("pop-up-notice", () => PopUpManager.instance.ShowPopUp("", HVWebRequest.NoInternetMessage, "OK"));
        // The loading overlay has been up since the first picture, so it is hidden here before the
        // question is staged.
        device.Stage(() => LoadingScreen.Instance.HideMe());
        Show("pop-up-question", () =>
            PopUpManager.instance.ShowPopUp(
                "Not enough coins",
                PopupTexts.GetMessage("InsufficientCoinsWagerRoom"),
                "Yes",
                "No",
                null,
                null,
                null
            )
        );
        device.Press(Key.Escape);
        Show("page-loader", () =>
        {
            var (loader, slider) = (LoadingScreenTab.Create(), SliderUIProp.Create("Batting skill"));
            Canvas.Create().Holding(Ui.Page("Loaders", null, Ui.Card(slider), Ui.Card(loader).Grow()));
            slider.Init(0, 20, 12, overideText: true);
            loader.ShowMe();
        });
        // Looks up by node name the loader that "page-loader" created, so it has to follow that
        // picture.
        Show("page-loader-retry", () => Node.Require(nameof(LoadingScreenTab)).Get<LoadingScreenTab>().RetryPopUp());
        // Scenes may start these two; nothing in the game does, so they are set going here.
        Show("unstarted-loaders", () =>
        {
            var dots = Ui.Row([.. Enumerable.Range(0, 6).Select(_ => Ui.Dot(Color.White, 18))]).Gap(Ui.Unit);
            var strip = Ui.Stack(dots).Named(nameof(MLoader));
            var loader = strip.Node.Add(new MLoader { parent = strip.Node });
            var ring = Ui.Ring(128, Ui.Heading("30", 40));
            Canvas
                .Create()
                .Holding(
                    Ui.Page(
                        "Loaders",
                        null,
                        Ui.Row(Ui.Card(Ui.Stack(strip.At(Anchor.Centre)).Size(208, 128)), Ui.Card(ring))
                            .Gap(3 * Ui.Unit)
                            .Centred()
                    )
                );
            // Started only after the canvas holds the strip, whose node serves as both the
            // loader's owner and its parent.
            loader.StartAnimAte();
            ring.Node.Add(new RedRingAnimation { LoadingCircle = ring });
        });

        Show("leave-match", () =>
            GPopUp.Create().Showme("", "Are you sure you want leave this match??", () => { }, () => { })
        );

        void Show(string name, Action stage) => device.Shot(name, stage, settle: 1.3f);
    }
}
