namespace Tarlons.Lab;

/// <summary>What the room puts on the screen: timers, ping, chat, voice and the reconnection notices.</summary>
public sealed class RoomPanels : Exhibit
{
    public override string Name => "room-panels";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var device = lab.AddDevice("Asha");
        device.Voice.IsAvailable = false;
        device.OpenEmptyScene();
        device.Stage(BuildPanels);

        Show("turn", () =>
        {
            PingChecker.instance.ShowPingCheck();
            PingChecker.instance.Calculator(PingClass.Fair);
            AfkTimer.instance.StartTimer(8, TurnKind.TossCall);
            RealtimeChatRPC.instance.OpenChatBox();
            RealtimeChatRPC.instance.ShowMessagesNewToClient(1, TarlonPlayerType.None);
            VoiceController.instance.ShowIdle();
            VoiceController.instance.ProceedToOpenButton();
            VoiceController.instance.AudioReduce(0);
        });
        device.Click("Great shot!");
        device.Click("Talk");
        Show("waiting", () =>
        {
            AfkTimer.instance.ShowTimerForOpponent(4);
            Scenes.Find<WaitingForOpponent>()!.Node.SetActive(true);
        });
        device.Click("Voice");
        Show("reconnection", () =>
        {
            var tab = Scenes.Find<RealtimeReconnection>()!;
            tab.ReconnectionText.Text = "PLAYERS ARE FACING ISSUES WITH THE NETWORK, PLEASE WAIT...";
            tab.ActivateReconnection();
        });
        Show("resync", () =>
        {
            Scenes.Find<RealtimeReconnection>()!.DeActivateReconnection();
            Scenes.Find<ReSynchSpec>()!.ActiveLoading();
        });
        Show("lobby-chat", () =>
        {
            Scenes.Find<ReSynchSpec>()!.DeactiveLoading();
            var chat = Scenes.Find<TarlonsChatSystem>()!;
            chat.CreateDisPlayItem(
                new() { Name = "Ben", msg = "Five overs or ten?" },
                own: false,
                null,
                fromOther: true
            );
            chat.CreateDisPlayItem(
                new() { msg = "Five. Chitra is on her way and wants to watch from the start, so give her a minute." },
                own: true,
                null,
                fromOther: false
            );
            chat.ShowMe();
        });
        device.Stage(() => Scenes.Find<TarlonsChatSystem>()!.HideMe());
        device.Stage(() => Scenes.Find<ResumeGame>()!.ShowMe());
        lab.Run(0.5f);
        device.Shot("resume");

        void Show(string name, Action stage)
        {
            device.Stage(stage);
            lab.Run(1.7f);
            device.Shot(name);
        }
    }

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
