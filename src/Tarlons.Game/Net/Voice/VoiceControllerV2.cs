using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>The voice room of a two-against-two match, which all four seats share.</summary>
public sealed class VoiceControllerV2 : Component
{
    private const string AllChat = "ALLCHAT";

    public static ref VoiceControllerV2 instance => ref Here.instance;

    /// <summary>What follows the match room's name in the voice room's.</summary>
    public string RoomName = AllChat;
    public bool OverrideRoomName;
    public bool AlreadyGaveVoicePrefab;

    /// <summary>The own voice object has gone, as it does when this device drops out of the match room.</summary>
    public bool CheckForDestroyVoice;

    private static MultiplayerManager Net => MultiplayerManager.Instance;
    private static VoiceController Controls => VoiceController.instance;
    private static VoiceClient Client => Controls.Link.Client;

    public void ConnectToVoice()
    {
        DisableAutoOptions();
        Controls.Link.ConnectWithSettings();
        JoinWhenConnected();
    }

    /// <summary>By the side that bats first, not by the device's own: the four seats end up together.</summary>
    public void RoomNameAssigner() =>
        RoomName = CONTROLLER.FirstTeam is 1 or 2 ? $"TEAM_{CONTROLLER.FirstTeam}" : RoomName;

    public void SwitchToAllVoiceChat()
    {
        LeaveRoomVoice();
        (RoomName, OverrideRoomName) = (AllChat, true);
        JoinWhenConnected();
    }

    public void SwitchToTeamChat()
    {
        LeaveRoomVoice();
        OverrideRoomName = false;
        JoinWhenConnected();
    }

    /// <summary>The room's name is not known yet, so the client must not join one by itself.</summary>
    public void DisableAutoOptions() => Client.AutoConnectAndJoin = false;

    public void LeaveRoomVoice() => Client.LeaveRoom();

    public void InvokeFunctionsForButtons(bool state) => Controls.SetButtons(state);

    public void InstantiateSpeakerPrefab()
    {
        if (!AlreadyGaveVoicePrefab && !IsRunning(nameof(CreateVoicePrefabForAll)))
            Run(CreateVoicePrefabForAll());
    }

    private void JoinWhenConnected()
    {
        Stop(nameof(CheckIfInState));
        Run(CheckIfInState());
    }

    private Routine CheckIfInState()
    {
        do
        {
            yield return Wait.Seconds(1);
            Controls.Link.ConnectWithSettings();
        } while (Client.State is not (ClientState.AtMaster or ClientState.Joined) || !Net.Client.InRoom);
        if (!OverrideRoomName)
            RoomNameAssigner();
        Client.JoinOrCreateRoom(Net.Client.CurrentRoom!.Name + RoomName);
        Client.AutoConnectAndJoin = true;
        Run(CheckForRoomCreated());
    }

    private Routine CheckForRoomCreated()
    {
        do yield return Wait.Seconds(1);
        while (Client.State != ClientState.Joined);
        OverrideRoomName = false;
        Controls.ShowIdle();
        InstantiateSpeakerPrefab();
        InvokeFunctionsForButtons(true);
    }

    private Routine CreateVoicePrefabForAll()
    {
        do yield return Wait.Seconds(1);
        while (!Net.Client.InRoom);
        AlreadyGaveVoicePrefab = true;
        if (Seats.Of(Net.userType) is not { } seat)
            yield break;
        Net.Instantiate(VoiceView.MasterResource);
        Run(StartCheckingForVoicePrefab($"p{seat.Number}"));
        Run(StartAssignerNameForVoicePrefab());
    }

    /// <summary>Gives each other seat's voice object a name of its own.</summary>
    private static Routine StartAssignerNameForVoicePrefab()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            foreach (var view in Net.VoiceViews.Where(view => !view.IsMine))
                view.Node.Name = view.Number.ToString();
        }
    }

    /// <summary>Follows the own voice object through rejoins.</summary>
    private Routine StartCheckingForVoicePrefab(string ownName)
    {
        while (true)
        {
            Controls.Link.View = Net.VoiceViews.FirstOrDefault(view => view.IsMine);
            Controls.Link.View?.Node.Name = ownName;
            Controls.ApplyMute();
            InvokeFunctionsForButtons(Controls.Link.View != null);
            yield return Wait.Seconds(1);
        }
    }

    private sealed class WorldState
    {
        public VoiceControllerV2 instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
