/*
 * Loads a HouseAdvert, shows it on request and pays the reward for its kind. A request from a page
 * first puts up a RewardVideoLoadingScreen, which polls hasRewardedVideoAdLoaded and calls
 * showTheRewardedVideoAd again once the video is there. The two share isStartedPlayingVideo, which
 * tells the screen to go away. When the video has been watched to its end, RewardShortly passes
 * the stored kind to RewardUser.
 */
namespace Tarlons.Game;

/// <summary>Rewarded videos, and two services that every page needs: the internet check and the way out of the game.</summary>
public sealed class AdIntegrate : Component
{
    private const float SecondsBetweenRequests = 60;

    public static ref AdIntegrate instance => ref Here.instance;

    public bool isStartedPlayingVideo;
    public bool ReadyForNextRequest = true;
    public string rewardedType = "";

    private HouseAdvert? rewardBasedVideo;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    protected override void OnStart() => CONTROLLER.TargetPlatform = "standalone";

    public bool CheckForInternet() => NativeHelper.instance.isInternetOn();

    public void CallExitTheGame()
    {
        SettingsPage.instance.OrNull()?.SaveUserOptions();
        NativeHelper.instance.exitTheGame();
    }

    public void InitAdverts()
    {
        if (CheckForInternet())
            requestRewardedVideo();
    }

    /// <summary>
    /// Does nothing while an earlier request is less than SecondsBetweenRequests old. An accepted
    /// request replaces the video held so far, loaded or not.
    /// </summary>
    public void requestRewardedVideo()
    {
        if (!ReadyForNextRequest)
            return;
        rewardBasedVideo = new(earned: () => Run(RewardShortly()), closed: () => CONTROLLER.isLoadingpage = false);
        Run(rewardBasedVideo.Load());
        Run(RestBetweenRequests());
    }

    public bool hasRewardedVideoAdLoaded() => rewardBasedVideo is { IsLoaded: true };

    /// <summary>Tells whether a video started at once; if not, a wait screen goes on looking for one.</summary>
    /// <param name="kind">One of <see cref="RewardKinds"/>.</param>
    public bool showTheRewardedVideoAd(bool fromLoadingScreen, string kind)
    {
        // Kept even if no video is ready, because the wait screen reads it to ask for the same
        // kind later.
        CONTROLLER.rewardedVideoType = kind;
        AnalyticsController.Instance.logEvent(
            "RewardedVideoAds",
            "Ad_Network_Rewarded_Actions",
            "Spot_Generated_" + kind
        );
        if (!fromLoadingScreen)
        {
            // Cleared before the screen exists: a true left over from the last video would end its
            // wait without showing anything.
            isStartedPlayingVideo = false;
            RewardVideoLoadingScreen.Create();
        }
        if (!hasRewardedVideoAdLoaded())
        {
            // Starts loading for the wait screen to find; the call still returns false, as loading
            // takes half a second.
            requestRewardedVideo();
            return false;
        }
        // Fixed as the video starts, since RewardShortly reads it only after the video has ended.
        rewardedType = kind;
        rewardBasedVideo!.Show();
        return isStartedPlayingVideo = true;
    }

    public void RewardUser(string kind, double amount = 0)
    {
        CONTROLLER.isLoadingpage = false;
        // The speed-ups and the wager discount are skipped when their manager or page is gone, and
        // an unknown kind pays nothing.
        switch (kind)
        {
            case RewardKinds.Coins:
                PayCoins();
                break;
            case RewardKinds.WagerRoom:
                MainMenu.instance.OrNull()?.WagerRoomScript.CutDownEntry(CONTROLLER.WagerRoomDiscount);
                break;
            case RewardKinds.TrainingSpeedUp:
                TrainingManager.instance.OrNull()?.SpeedUpAdLoaded();
                break;
            case RewardKinds.RecoverySpeedUp:
                RecoveryManager.instance.OrNull()?.SpeedUpAdLoaded();
                break;
        }
    }

    private static void PayCoins()
    {
        var (coins, tokens) = (CONTROLLER.RewardedVideoCoins, CONTROLLER.RewardedVideoToken);
        PopUpManager.instance.ShowPopUp("Reward", $"You've been awarded {coins} Coins and {tokens} Tokens!", "OK");
        CONTROLLER.Coins += coins;
        CONTROLLER.Tokens += tokens;
        AnalyticsController.Instance.LogEventCoinsToken(coins, 1, true);
        MainMenu.instance.UpdateCurrency();
        MainMenu.instance.SyncRewardCoins(RewardKinds.Coins);
    }

    private Routine RewardShortly()
    {
        CONTROLLER.isLoadingpage = false;
        yield return Wait.RealSeconds(0.5f);
        RewardUser(rewardedType);
    }

    /// <summary>
    /// For example, a request at 0 seconds has its video at about 0.5, but the next request is
    /// accepted only from 60.
    /// </summary>
    private Routine RestBetweenRequests()
    {
        ReadyForNextRequest = false;
        yield return Wait.RealSeconds(SecondsBetweenRequests);
        ReadyForNextRequest = true;
    }

    private sealed class WorldState
    {
        public AdIntegrate instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
