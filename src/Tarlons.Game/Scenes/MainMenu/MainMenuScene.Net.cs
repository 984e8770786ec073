namespace Tarlons.Game;

public static partial class MainMenuScene
{
    private static void AddNet()
    {
        // Made here at the latest, so that it hears of this scene.
        _ = MultiplayerManager.Instance;
        Canvas
            .Create("RoomCanvas", CanvasOrder.RoomNotices)
            .Holding(PingChecker.Create(inPageHeader: true), RealtimeReconnection.Create());
        SceneServices.Add<CheckPing>();
    }
}
