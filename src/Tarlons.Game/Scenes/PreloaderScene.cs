/*
 * Adds the services of the whole run, each on a node of its own, and finishes with the boot page,
 * which is handed to EngineObbManager.
 */
namespace Tarlons.Game;

/// <summary>The first scene, loaded once: the boot page, and the services that live for the whole run.</summary>
public static class PreloaderScene
{
    public static void Build()
    {
        SceneServices.Add<HVWebRequest>();
        SceneServices.Add<EncryptionHandler>();
        SceneServices.Add<AnalyticsController>();
        SceneServices.Add<SoundController>();
        SceneServices.Add<LoadingScreen>();
        SceneServices.Add<AdIntegrate>();
        SceneServices.Add<MissionsTracker>();
        SceneServices.Add<CloudPushNotification>();
        SceneServices.Add<LocalNotificationsManager>();
        SceneServices.Add<FacebookManager>();
        // Made by hand because SceneServices.Add would name the node after its type,
        // GooglePlaySignin. The same goes for OnNewIntent below.
        new Node("GoogleSignin").Add<GooglePlaySignin>();
        SceneServices.Add<Deeplinking>();
        new Node("OnNewIntent").Add<HighlightsReceiverScript>();
        SceneServices.Add<HalvornMarshmallowPermission>();
        SceneServices.Add<EngineObbManager>().PreloadPage = PreloadPage.Create(Canvas.Create("UICanvas"));
    }
}
