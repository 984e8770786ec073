namespace Tarlons.Game;

public static partial class GroundScene
{
    /// <summary>What the room adds to the screen: chat and voice under the pages, timers and notices over them.</summary>
    private static void AddNet(GameModel model)
    {
        Canvas
            .Create("TalkCanvas", CanvasOrder.Talk)
            .Holding(model.RealtimeChatRPCScript = RealtimeChatRPC.Create(), VoiceController.Create());
        model.ChatBG = model.RealtimeChatRPCScript.ChatButton;
        Canvas
            .Create("RoomCanvas", CanvasOrder.RoomNotices)
            .Holding(
                PingChecker.Create(),
                AfkTimer.Create(),
                model.ResumeGameScript = ResumeGame.Create(),
                model.synchSpec = ReSynchLoader.Create<ReSynchSpec>(),
                RealtimeReconnection.Create()
            );
    }
}
