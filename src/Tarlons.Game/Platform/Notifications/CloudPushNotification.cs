/*
 * Gives the device its id and push token, registers them from the main menu when the saved version
 * differs from the current build, and polls the server for messages. OnMessageReceived sorts what
 * arrives: challenges go to NativeHelper's queue, and store messages lead to the rating page.
 */
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

/// <summary>Fixes the device's id, registers it once for each build, and fetches what the server has pushed to the user.</summary>
public sealed class CloudPushNotification : Component
{
    private const string TokenKey = "deviceRegistrationID";
    private const string RegisteredVersionKey = "fcv";
    private const string StoreMessage = "GooglePlayStore";
    /// <summary>
    /// Counted from the end of one fetch to the start of the next, because the loop waits for each
    /// answer.
    /// </summary>
    private const float SecondsBetweenFetches = 3;

    public int currentSavedVersion;
    public bool shouldRegisterPush;

    protected override void OnWake() => Node.KeepAcrossScenes();

    protected override void OnStart()
    {
        GetDeviceId();
        // A token kept from an earlier run wins; otherwise it is derived from DeviceID, so
        // GetDeviceId has to come first.
        OnTokenReceived(Prefs.GetString(TokenKey, LocalProvider.PublicName(DeviceID)));
        Run(FetchPushes());
    }

    protected override void OnSceneLoaded(SceneInfo scene)
    {
        currentSavedVersion = Prefs.GetInt(RegisteredVersionKey);
        if (scene.Index == ManageScene.MainMenuIndex && shouldRegisterPush && currentSavedVersion != CURRENT_VERSION)
            Run(RegisterUserDevice());
    }

    /// <summary>The id logs a guest in, so each profile has its own.</summary>
    public void GetDeviceId() => DeviceID = DeviceSecrets.Kept("setdeviceid");

    public void OnTokenReceived(string token)
    {
        deviceRegistrationID = token;
        if (token == "")
            return;
        Prefs.SetString(TokenKey, token);
        shouldRegisterPush = true;
    }

    public void OnMessageReceived(IReadOnlyDictionary<string, string> data)
    {
        // A message with the store's name as a key is dropped whole; the store messages handled
        // below carry the name inside a value.
        if (data.ContainsKey(StoreMessage))
            return;
        // A value starting with "challengedata|" is queued whole. "GooglePlayStore|name" opens the
        // store page, but only with exactly two fields; a third makes it ignored.
        foreach (var value in data.Values.Where(value => !value.Contains("internalDeepLinkingData")))
            if (value.StartsWith("challengedata|", StringComparison.Ordinal))
                NativeHelper.instance.ReceiveChallenge(value);
            else if (value.Contains(StoreMessage) && value.Split('|') is [_, var package])
                formTheUrlToPackageName(package);
    }

    /// <summary>A desktop has no store with a page for each package, so all lead to the game's own.</summary>
    public void formTheUrlToPackageName(string package) => ExternalWebsiteOpener.instance.OrNull()?.Rate();

    public Routine RegisterUserDevice()
    {
        var call = new ServerCall("RegisterUserDevice")
            .Without("uid")
            .With("deviceregistrationid", deviceRegistrationID)
            .With("deviceid", DeviceID)
            .With("store", STORE)
            .Silently()
            .Send(SaveToPreferences);
        yield return call;
    }

    public void SaveToPreferences(HVWebResponse reply)
    {
        // Cleared even when the reply failed, so no new attempt is made until OnTokenReceived sets
        // it again. The version is saved only on success, so it still differs then.
        shouldRegisterPush = false;
        if (reply.Ok)
            Prefs.SetInt(RegisteredVersionKey, CURRENT_VERSION);
    }

    // Asking is also what shows the user to his friends as online.
    private Routine FetchPushes()
    {
        while (true)
        {
            // Waiting comes first in each round, so the skip below for a signed-out or offline
            // user can't spin without a pause.
            yield return Wait.RealSeconds(SecondsBetweenFetches);
            if (ud_uID == "" || !Connectivity.IsOnline)
                continue;
            var fetch = Http.Send(
                new(HVWebRequest.Server.Of(ServerApi.PushPath)) { Authorization = HVWebRequest.Authorization }
            );
            yield return fetch;
            // A failed fetch is dropped and the next round tries again. Messages are wrapped under
            // the key "data", so their text alone decides how they are handled.
            if (fetch.Result!.IsSuccess)
                foreach (var message in Json.Parse(fetch.Result.Text))
                    OnMessageReceived(new Dictionary<string, string> { ["data"] = message.Text });
        }
    }
}
