/*
 * Answers permission questions without asking the system: the login permission counts as granted,
 * a request runs its callback at once, and start-up goes straight on to the menu scene. OnWake has
 * to find the splash page first, since moveToNextScene does nothing without it.
 */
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

    public bool isMarshMallow() => false;

    public bool isLoginGranted() => true;

    public void showEmailComposer(string to, string subject, string body, bool isHTML) { }

    public void requestThePermission(
        string permission,
        string explanation,
        string positive,
        string negative,
        bool cancelable,
        int requestCode,
        Action granted
    ) => granted();

    public void moveToNextScene()
    {
        if (preloadPage != null)
            Run(preloadPage.LoadMenuScene());
    }
}
