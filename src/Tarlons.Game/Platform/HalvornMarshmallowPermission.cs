namespace Tarlons.Game;

// Shell
public sealed partial class HalvornMarshmallowPermission : Component
{
    public static HalvornMarshmallowPermission instance = null!;

    private PreloadPage? preloadPage;

    protected override void OnWake()
    {
        this.KeepFirstCopy(ref instance);
        preloadPage = Node.Find("UICanvas/SplashScreen")?.Get<PreloadPage>();
    }

    public void initTheNativeAndroid() => moveToNextScene();

    public void moveToNextScene()
    {
        if (preloadPage != null)
            Run(preloadPage.LoadMenuScene());
    }
}
