/*
 * Builds the panels of a room on one canvas in an empty scene, with a single device and no match
 * behind them, and takes a picture of each state. BuildPanels must run first, because the Show
 * methods reach the panels through their static instances or by finding them in the scene. Nothing
 * is rebuilt between pictures, so each state starts from what the last one left, and the order of
 * the steps in Play matters.
 */
namespace Tarlons.Lab;

/// <summary>What the room puts on the screen: timers, ping, chat, voice and the reconnection notices.</summary>
public sealed class RoomPanels : Exhibit
{
    public override string Name => "room-panels";
    public override Wing Wing => Wing.Pages;

    /// <summary>Long enough for the panels' tweens to have finished.</summary>
    private const float Settle = 1.7f;

    public override void Play(Simulation lab)
    {
        var device = lab.AddDevice("Asha");
        device.Voice.IsAvailable = false;
        device.OpenEmptyScene();
        device.Stage(BuildPanels);

        device.Shot("turn", ShowTurn, Settle);
        // Both captions are pressed while the chat and voice panels that ShowTurn opened are still
        // up, and what the presses change carries over into the next picture.
        device.Click("Great shot!");
        device.Click("Talk");
        device.Shot("waiting", ShowWaiting, Settle);
        device.Click("Voice");
        device.Shot("reconnection", ShowReconnection, Settle);
        device.Shot("resync", ShowResync, Settle);
        device.Shot("lobby-chat", ShowLobbyChat, Settle);
        // The chat is put away first, so that it does not stand in the picture of the resume
        // panel.
        device.Stage(() => Scenes.Find<TarlonsChatSystem>()!.HideMe());
        device.Shot("resume", () => Scenes.Find<ResumeGame>()!.ShowMe(), settle: 0.5f);
    }

    private static void ShowTurn()
    {
        PingChecker.instance.ShowPingCheck();
        PingChecker.instance.Calculator(PingClass.Fair);
        AfkTimer.instance.StartTimer(8, TurnKind.TossCall);
        RealtimeChatRPC.instance.OpenChatBox();
        RealtimeChatRPC.instance.ShowMessagesNewToClient(1, TarlonPlayerType.None);
        VoiceController.instance.ShowIdle();
        VoiceController.instance.ProceedToOpenButton();
        VoiceController.instance.AudioReduce(0);
    }

    private static void ShowWaiting()
    {
        AfkTimer.instance.ShowTimerForOpponent(4);
        Scenes.Find<WaitingForOpponent>()!.Node.SetActive(true);
    }

    private static void ShowReconnection()
    {
        var tab = Scenes.Find<RealtimeReconnection>()!;
        tab.ReconnectionText.Text = "PLAYERS ARE FACING ISSUES WITH THE NETWORK, PLEASE WAIT...";
        tab.ActivateReconnection();
    }

    /// <summary>
    /// Takes down the reconnection notice that ShowReconnection left up before it starts the
    /// loader, so it belongs after that step.
    /// </summary>
    private static void ShowResync()
    {
        Scenes.Find<RealtimeReconnection>()!.DeActivateReconnection();
        Scenes.Find<ReSynchSpec>()!.ActiveLoading();
    }

    /// <summary>
    /// Ends the loader that ShowResync started, then writes one line from each side before the chat
    /// is shown. The opponent's is short and carries a name; the player's own has none and is long
    /// enough to test how the text wraps.
    /// </summary>
    private static void ShowLobbyChat()
    {
        Scenes.Find<ReSynchSpec>()!.DeactiveLoading();
        var chat = Scenes.Find<TarlonsChatSystem>()!;
        chat.CreateDisPlayItem(new() { Name = "Ben", msg = "Five overs or ten?" }, own: false, null, fromOther: true);
        chat.CreateDisPlayItem(
            new() { msg = "Five. Chitra is on her way and wants to watch from the start, so give her a minute." },
            own: true,
            null,
            fromOther: false
        );
        chat.ShowMe();
    }

    /// <summary>
    /// The name is set before the panels are created, and matches that of the device.
    /// </summary>
    private static void BuildPanels()
    {
        CONTROLLER.ud_UserName = "Asha";
        Canvas
            .Create("Panels", 1)
            .Holding(
                Ui.Plate(Color.Hex(0x3F8A3C)),
                RealtimeChatRPC.Create(),
                VoiceController.Create(),
                PingChecker.Create(),
                AfkTimer.Create(),
                WaitingForOpponent.Create(),
                Ui.Stack(RoleOfHost.Create()).At(Anchor.Bottom, 0, 24),
                ResumeGame.Create(),
                ReSynchLoader.Create<ReSynchSpec>(),
                RealtimeReconnection.Create(),
                TarlonsChatSystem.Create()
            );
    }
}
