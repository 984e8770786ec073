namespace Tarlons.Game;

// Shell
public sealed partial class EngineObbManager : Component
{
    public PreloadPage PreloadPage = null!;

    protected override void OnStart()
    {
        SplashScreenManager.Instance.Show();
        After(0.5f, LoadNextScene);
    }

    public void LoadNextScene() => PreloadPage.CustomStart();
}
