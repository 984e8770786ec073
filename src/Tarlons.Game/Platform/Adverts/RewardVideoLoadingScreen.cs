/*
 * Waits for AdIntegrate to have a video, looking once a second while a bar fills. Each activation
 * runs OnEnable and so starts runLoadingTimer afresh; the wait ends in destroyMe once a video has
 * started, or else in TimeOut. TimeOut only deactivates the node, so that Retry can wake it for
 * another round, while Cancel destroys it.
 */
namespace Tarlons.Game;

/// <summary>Covers the page while a rewarded video loads, shows it when it has, and offers to try again when it does not.</summary>
public sealed class RewardVideoLoadingScreen : Component
{
    private const int MostLooks = 15;

    public LoadingScreenTab loadingScreen = null!;
    public Picture loadingBar = null!;

    private static AdIntegrate AdIntegrateScript => AdIntegrate.instance;

    public static void Create()
    {
        var (loader, bar) = (LoadingScreenTab.Create(), Meter(Palette.Gold));
        var screen = new RewardVideoLoadingScreen { loadingScreen = loader, loadingBar = bar };
        var canvas = Canvas.Create("RVLoadingScreen", CanvasOrder.Rewards);
        canvas.Holding(Dialog("Fetching a video", screen.BackSelected, Stack(loader).Height(200), bar));
        // Added last, because OnEnable starts the timer, which uses the loader and the bar.
        canvas.Node.Add(screen);
    }

    protected override void OnEnable()
    {
        Run(runLoadingTimer());
        CONTROLLER.sndController.ToggleMainMenuBGM(false);
        // Keeps the back key from quitting the game under this screen; destroyMe offers it again
        // on the main menu.
        AndroidBack.OnBack -= MainMenu.instance.Quit;
    }

    public Routine runLoadingTimer()
    {
        loadingScreen.ShowMe();
        loadingBar.Fill = 0;
        yield return Wait.RealSeconds(0.5f);
        // Gives up after about 15.5 seconds; at the third look the bar stands at 3/15, or 0.2. A
        // video that started at once skips the loop.
        for (var look = 1; look <= MostLooks && !AdIntegrateScript.isStartedPlayingVideo; look++)
        {
            yield return Wait.RealSeconds(1);
            loadingBar.Fill = (float)look / MostLooks;
            // Passing true keeps the call from creating a second wait screen.
            if (AdIntegrateScript.hasRewardedVideoAdLoaded())
                AdIntegrateScript.showTheRewardedVideoAd(true, CONTROLLER.rewardedVideoType);
        }
        if (AdIntegrateScript.isStartedPlayingVideo)
            destroyMe();
        else
            TimeOut();
    }

    public void retryButtonClick()
    {
        AdIntegrateScript.requestRewardedVideo();
        Node.SetActive(true);
    }

    public void cancelButtonClick() => destroyMe();

    public void BackSelected()
    {
        loadingScreen.HideMe();
        destroyMe();
    }

    public void destroyMe()
    {
        if (CONTROLLER.CurrentPage == MainMenu.PageName)
            MainMenu.instance.OfferQuitOnBack();
        // The music comes back only if the user's setting has it on.
        if (CONTROLLER.bgMusicValue == 1)
            CONTROLLER.sndController.ToggleMainMenuBGM(true);
        Node.Destroy();
    }

    private void TimeOut()
    {
        loadingScreen.HideMe();
        PopUpManager.instance.ShowPopUp(
            "TIME OUT",
            "Requested video currently unavailable.",
            "Retry",
            "Cancel",
            retryButtonClick,
            cancelButtonClick
        );
        Node.SetActive(false);
    }
}
