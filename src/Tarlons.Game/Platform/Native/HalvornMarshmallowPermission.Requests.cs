/*
 * Runs two permission flows, both steered by ApproachTo, which chooses between going on,
 * explaining, sending the user to the settings and asking. The start-up flow concerns the
 * microphone and goes on to moveToNextScene whether or not it is granted. The single flow serves
 * other callers, keeps its permission, code and callback in fields, and runs the callback only on
 * a grant. Both get the system's answer in onRequestPermissionsResult, which tells them apart by
 * request code.
 */
namespace Tarlons.Game;

// Asking for permissions, on a system that wants to be asked. Start-up needs only the microphone, and goes on without it.
public sealed partial class HalvornMarshmallowPermission
{
    public const int INITIAL_PERMISSIONS_REQUEST_CODE = 100;

    private const string ExplainedBefore = "neveraskagain";
    private const string SettingsButton = "Settings";

    public int SINGLE_PERMISSIONS_REQUEST_CODE = 200;

    /// <summary>The user was sent to the system's settings, and start-up goes on when he is back.</summary>
    public bool isFromSettingScreen;

    /// <summary>
    /// Kept from requestThePermission until the answer comes, so a second request made meanwhile
    /// replaces the first one's permission and callback.
    /// </summary>
    private string singlePermission = "";
    private Action? singlePermissionGranted;

    private enum Approach
    {
        Granted,
        Explain,
        SendToSettings,
        Ask,
    }

    protected override void OnPause(bool paused)
    {
        if (paused || !isFromSettingScreen)
            return;
        // Cleared before going on; left set, every later resume would load the menu scene again.
        isFromSettingScreen = false;
        moveToNextScene();
    }

    public void requestTheInitialPermissions()
    {
        Action next = ApproachTo(Permissions.RecordAudio) switch
        {
            Approach.Granted => moveToNextScene,
            Approach.Explain => showTheExplanationOnebyOne,
            Approach.SendToSettings => showTheSettingScreenOnebyOne,
            _ => () => requestInitialPermissions([Permissions.RecordAudio]),
        };
        next();
    }

    public void requestInitialPermissions(string[] permissions) =>
        objHalvornPermission.requestPermissions(
            permissions,
            INITIAL_PERMISSIONS_REQUEST_CODE,
            onRequestPermissionsResult
        );

    public void showTheExplanationOnebyOne() =>
        Explain(
            Permissions.RecordAudio,
            "Record audio permission is needed for In-game voice chat",
            "OK",
            initialRequestExplanationAlertClicked
        );

    /// <summary>
    /// The button is not looked at, because the explanation offers only one.
    /// </summary>
    public void initialRequestExplanationAlertClicked(string button) =>
        requestInitialPermissions([Permissions.RecordAudio]);

    public void showTheSettingScreenOnebyOne() =>
        OfferSettings(
            "You have denied RECORD_AUDIO permission, please enable it from settings.",
            showTheInitialSettingScreen
        );

    public void showTheInitialSettingScreen(string button)
    {
        // Only the settings button holds start-up back until OnPause sees the return; Cancel goes
        // on at once.
        isFromSettingScreen = button == SettingsButton;
        if (isFromSettingScreen)
            objNative.showTheAppDetailSettings();
        else
            moveToNextScene();
    }

    public void DisplayMicroPhoneSettings()
    {
        isFromSettingScreen = false;
        showTheSettingScreenOnebyOne();
    }

    /// <summary>Runs <paramref name="granted"/> once the permission is held; after a refusal nothing follows.</summary>
    public void requestThePermission(
        string permission,
        string explanation,
        string positive,
        string negative,
        bool cancelable,
        int requestCode,
        Action granted
    )
    {
        (singlePermission, SINGLE_PERMISSIONS_REQUEST_CODE, singlePermissionGranted) = (
            permission,
            requestCode,
            granted
        );
        // On a system that does not ask at run time the permission counts as granted, with no
        // check made.
        switch (isMarshMallow() ? ApproachTo(permission) : Approach.Granted)
        {
            case Approach.Granted:
                // Removes the mark that Explain left. If the permission is withdrawn later, an old
                // mark would send the user to the settings where a plain request could still do.
                Prefs.Delete(permission);
                granted();
                break;
            case Approach.Explain:
                Explain(permission, explanation, positive, singleRequestExplanationAlertClicked);
                break;
            case Approach.SendToSettings:
                OfferSettings("You have denied CONTACT, please enable it from setting!", showTheSettingScreen);
                break;
            default:
                singleRequestExplanationAlertClicked(positive);
                break;
        }
    }

    /// <summary>
    /// Also called directly when no explanation is due, which works because the button text is
    /// ignored.
    /// </summary>
    public void singleRequestExplanationAlertClicked(string button) =>
        objHalvornPermission.requestPermissions(
            [singlePermission],
            SINGLE_PERMISSIONS_REQUEST_CODE,
            onRequestPermissionsResult
        );

    public void showTheSettingScreen(string button)
    {
        // isFromSettingScreen stays untouched here, so coming back from the settings neither loads
        // the menu nor runs the stored callback; the caller has to ask again.
        if (button == SettingsButton)
            objNative.showTheAppDetailSettings();
    }

    public void onRequestPermissionsResult(string result)
    {
        // A result needs at least three fields. "100|permission|-1" goes on with start-up in spite
        // of the refusal, while "200|permission|0" runs the stored callback if 200 is the current
        // single code.
        if (result.Split('|') is not [var code, _, var grant, ..])
            return;
        // The start-up code is tested first, so a single request needs a code other than 100 for
        // its callback to be reached.
        if (code == $"{INITIAL_PERMISSIONS_REQUEST_CODE}")
            moveToNextScene();
        else if (code == $"{SINGLE_PERMISSIONS_REQUEST_CODE}" && grant == "0")
            singlePermissionGranted?.Invoke();
    }

    /// <summary>
    /// The order matters: a wish of the system to explain wins over the mark in the preferences.
    /// SendToSettings is thus reached only when the permission is marked and the system no longer
    /// wants an explanation.
    /// </summary>
    private Approach ApproachTo(string permission) =>
        objHalvornPermission.checkSelfPermission(permission) ? Approach.Granted
        : objHalvornPermission.shouldShowRequestPermissionRationale(permission) ? Approach.Explain
        : Prefs.HasKey(permission) ? Approach.SendToSettings
        : Approach.Ask;

    private void Explain(string permission, string explanation, string button, Action<string> pressed)
    {
        objNative.showTheAlertDialog("", explanation, pressed, button);
        // Written as soon as the explanation is shown, whatever the user does next. ApproachTo
        // tests only that the key exists, not its text.
        Prefs.SetString(permission, ExplainedBefore);
    }

    private void OfferSettings(string message, Action<string> pressed) =>
        objNative.showTheAlertDialog("", message, pressed, SettingsButton, "Cancel");
}
