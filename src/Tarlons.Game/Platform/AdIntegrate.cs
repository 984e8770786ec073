/*
 * Offers no adverts: InitAdverts does nothing and a rewarded video never starts. Start-up stores
 * the platform and a kept random device id; exit and the internet check are passed on.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class AdIntegrate : Component
{
    public static AdIntegrate instance = null!;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    protected override void OnStart() =>
        (CONTROLLER.TargetPlatform, CONTROLLER.DeviceID) = ("standalone", DeviceSecrets.Kept("setdeviceid"));

    public void InitAdverts() { }

    public bool showTheRewardedVideoAd(bool fromLoadingScreen, string kind) => false;

    public void CallExitTheGame() => Shell.Quit();

    public bool CheckForInternet() => HVWebRequest.instance.IsServerReachable;
}
