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
        Show("page-loader-retry", () => Node.Require(nameof(LoadingScreenTab)).Get<LoadingScreenTab>().RetryPopUp());
        Show("leave-match", () =>
            GPopUp.Create().Showme("", "Are you sure you want leave this match??", () => { }, () => { })
        );

        void Show(string name, Action stage) => device.Shot(name, stage, settle: 1.3f);
    }
}
