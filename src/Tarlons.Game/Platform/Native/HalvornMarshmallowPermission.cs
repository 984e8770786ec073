/*
 * Passes permission questions to Permissions and dialogs to NativeHelper, and steers start-up
 * between them. initTheNativeAndroid either begins the permission requests or goes straight to
 * moveToNextScene, where the requests lead as well. Each arrival at the main menu also starts a
 * delayed fetch of the install referrer, which two preference keys keep from being logged twice.
 * OnWake must run first, as it sets the permissions object and the splash page.
 */
namespace Tarlons.Game;

/// <summary>The game's one gateway to permissions and to the platform's dialogs.</summary>
public sealed partial class HalvornMarshmallowPermission : Component
{
    private const int LastLevelWithoutRequests = 22;
    private const string ReferrerKey = "refererPushed";
    private const string ReferrerLoggedKey = "refererPushedToAnalytics";

    public static ref HalvornMarshmallowPermission instance => ref Here.instance;

    public PreloadPage? PreloadPageScript;
    /// <summary>
    /// Set by showAlert and cleared when its button is pressed; dialogs opened through the other
    /// methods leave it alone.
    /// </summary>
    public bool alertDialogBoxShown;

    private readonly NativeHelper objNative = NativeHelper.instance;
    private Permissions objHalvornPermission = null!;

    protected override void OnWake()
    {
        this.KeepFirstCopy(ref instance);
        // A world can supply its own Permissions; the default one has no API level, which makes
        // isMarshMallow false.
        objHalvornPermission = Node.World.TryService<Permissions>() ?? new();
        PreloadPageScript = Node.Find("UICanvas/SplashScreen")?.Get<PreloadPage>();
    }

    protected override void OnSceneLoaded(SceneInfo scene)
    {
        if (scene.Name == ManageScene.MainMenu)
            Run(getInstallReferrer());
    }

    public void initTheNativeAndroid()
    {
        // A null level compares as false against the limit, so such a system goes on without a
        // request; level 22 does too, and 23 is the first that asks.
        if (isMarshMallow())
            requestTheInitialPermissions();
        else
            moveToNextScene();
    }

    public void moveToNextScene()
    {
        // Without a splash page found in OnWake there is nothing to load from, and the call does
        // nothing.
        if (PreloadPageScript != null)
            Run(PreloadPageScript.LoadMenuScene());
    }

    /// <summary>Whether this system asks for permissions while the game runs.</summary>
    public bool isMarshMallow() => objHalvornPermission.ApiLevel > LastLevelWithoutRequests;

    public bool isPermitted(string permission) => objHalvornPermission.checkSelfPermission(permission);

    public bool isLoginGranted() => isPermitted(Permissions.Accounts);

    public bool isMicroPhonePermissionGranted() => isPermitted(Permissions.RecordAudio);

    public bool CheckForMicroPhonePermission() => isMicroPhonePermissionGranted();

    public void showTheToast(string message) => objNative.showTheToast(message);

    public void showAlert(string title, string message, string button, bool cancelable = true)
    {
        alertDialogBoxShown = true;
        objNative.showTheAlertDialog(title, message, alertOkClicked, button);
    }

    public void alertOkClicked(string button) => alertDialogBoxShown = false;

    public void showEmailComposer(string to, string subject, string body, bool isHTML) =>
        objNative.showTheEmailComposer(to, subject, body);

    public void askForReview(
        int launchesUntilPrompt,
        int hoursUntilFirstPrompt,
        int hoursBetweenPrompts,
        string title,
        string message,
        bool isOtherStore = false
    ) => objNative.askForReview(launchesUntilPrompt, hoursUntilFirstPrompt, hoursBetweenPrompts, title, message);

    public void askForReviewNow(string title, string message) => objNative.askForReviewNow(title, message);

    public void resetAskForReview() => objNative.resetTheAskForReview();

    public Routine getInstallReferrer()
    {
        yield return Wait.RealSeconds(1.5f);
        getTheInstallReferrer();
    }

    public void getTheInstallReferrer()
    {
        if (Prefs.GetInt(ReferrerKey) == 0)
            objNative.getTheInstallReferrer(referrerReceived);
    }

    public void referrerReceived(string referrer)
    {
        // Tested again on arrival, since two visits to the menu can both have asked before the
        // first answer came.
        if (Prefs.GetInt(ReferrerKey) != 0)
            return;
        if (!Prefs.HasKey(ReferrerLoggedKey))
        {
            var fields = referrer.Split('|');
            // Takes fields 0, 6 and 1 in that order and drops the absent ones: "a|b|c|d|e|f|g"
            // gives "a|g|b", and "direct" stays "direct".
            var told = new[] { 0, 6, 1 }.Select(fields.ElementAtOrDefault).OfType<string>();
            // Marked before the event is sent, so if logging throws, the next visit skips it and
            // only sets the other key.
            Prefs.SetInt(ReferrerLoggedKey, 1);
            AnalyticsController.Instance.logEvent("referrer", "referrer", string.Join('|', told));
        }
        Prefs.SetInt(ReferrerKey, 1);
    }

    private sealed partial class WorldState
    {
        public HalvornMarshmallowPermission instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
