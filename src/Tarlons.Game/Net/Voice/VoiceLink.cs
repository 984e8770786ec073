using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>A member's voice object. Its speech is heard while its node is active.</summary>
public sealed class VoiceView : Component
{
    public const string MasterResource = "MasterVoicePrefab";
    public const string ClientResource = "ClientVoicePrefab";

    public int Number { get; init; }

    /// <summary>The room member who made it, as the room service tells it.</summary>
    public int Owner { get; init; }
    public bool IsMine { get; init; }
}

/// <summary>Joins the device's microphone and speaker to the voice service. The microphone is open only in a voice room.</summary>
public sealed class VoiceLink : Component
{
    private readonly short[] recorded = new short[Speech.SampleRate / 10];
    private readonly VoiceSpeakers speakers = new();
    private bool inVoiceRoom;
    private bool microphoneOpen;

    public VoiceClient Client => field ??= Connect(new(OfflineRooms.Of(World.Current), Speech.SampleRate));

    /// <summary>What is recorded while this is off is thrown away.</summary>
    public bool Transmit
    {
        get;
        set
        {
            if (field && !value)
                Client.EndSpeech();
            field = value;
        }
    }

    /// <summary>The own voice object, through which the others hear this device.</summary>
    public VoiceView? View { get; set; }

    private IMicrophone? Microphone => Node.World.Ports.Microphone;

    /// <summary>
    /// The most that one step takes from the microphone: what the device holds for half a second, more than any stall
    /// between two steps lets it gather. A device that says it holds more, as a null or broken one may forever, is
    /// read no further in that step.
    /// </summary>
    public int MostSamplesPerStep { get; set; } = Speech.SampleRate / 2;

    public void ConnectWithSettings()
    {
        Client.Pass = CONTROLLER.ud_RoomPass;
        Client.Connect(RealtimeSettings.Current.Voice(MultiplayerManager.Instance.AppVersion));
    }

    protected override void OnReceive()
    {
        Client.Pump();
        FollowVoiceRoom(Client.RoomName is not null);
        for (int taken = 0, count; microphoneOpen && taken < MostSamplesPerStep; taken += count)
        {
            var wanted = recorded.AsSpan(0, Math.Min(recorded.Length, MostSamplesPerStep - taken));
            if ((count = Microphone!.Read(wanted)) <= 0)
                break;
            if (Transmit && View != null)
                Client.Transmit(View.Number, wanted[..count]);
        }
    }

    protected override void OnDestroy()
    {
        FollowVoiceRoom(false);
        Client.Disconnect();
    }

    protected override void OnPause(bool paused) => FollowVoiceRoom(false);

    private VoiceClient Connect(VoiceClient client)
    {
        client.Heard += Play;
        client.SpeakerLeft += speakers.Forget;
        client.JoinedRoom += speakers.Clear;
        client.Failed += error => Log.Exception(error, this);
        return client;
    }

    private void FollowVoiceRoom(bool joined)
    {
        if (joined == inVoiceRoom)
            return;
        inVoiceRoom = joined;
        if (microphoneOpen)
            Microphone!.Close();
        microphoneOpen = joined && Microphone?.Open() == true;
    }

    private void Play(int sender, int view, short[] samples)
    {
        if (speakers.MayPlay(sender, view, [.. MultiplayerManager.Instance.VoiceViews]))
            Node.World.Ports.VoiceOutput?.Play(view, samples);
    }
}
