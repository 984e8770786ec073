namespace Tarlons.Game;

// Shell
public sealed partial class AdIntegrate : Component
{
    public static AdIntegrate instance = null!;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    protected override void OnStart() => CONTROLLER.TargetPlatform = "standalone";

    public void InitAdverts() { }

    public bool CheckForInternet() => HVWebRequest.instance.IsServerReachable;
}
