using Concentus;
using Concentus.Enums;

namespace Tarlons.Realtime;

/// <summary>
/// Speech between the members of a voice room, on a connection of its own so that its troubles never touch the match.
/// Sound is 16-bit mono, and is tagged with the view number of the speaker's voice object.
/// </summary>
public sealed class VoiceClient : IRoomListener
{
    private const int FramesPerSecond = 50;
    private const int BitsPerSecond = 24_000;

    /// <summary>A longer gap is the pause between two presses of the talk button, not loss.</summary>
    private const int MostFramesConcealed = 3;

    /// <summary>
    /// How far the sequence leaps where new speech begins, further than any loss: the speaker's codec has begun
    /// again, and a listener begins his again too. A codec that goes on from another's history, as one made for a
    /// member who has just come in does, plays its first frame as a loud burst.
    /// </summary>
    private const int NewSpeechLeap = 1024;

    private readonly RoomClient client;
    private readonly int sampleRate;
    private readonly Dictionary<int, Speaker> speakers = [];
    private readonly short[] frame;
    private IOpusEncoder? encoder;
    private int filled;
    private ushort sequence;
    private string? wantedRoom;

    /// <param name="sampleRate">8000, 12000, 16000, 24000 or 48000.</param>
    public VoiceClient(IRealtimeTransport transport, int sampleRate)
    {
        client = new(transport, this);
        this.sampleRate = sampleRate;
        frame = new short[sampleRate / FramesPerSecond];
    }

    /// <summary>The sender as the room service names him, the view number he gave, and the samples.</summary>
    public event Action<int, int, short[]>? Heard;

    /// <summary>A member who left the voice room, by his number there.</summary>
    public event Action<int>? SpeakerLeft;
    public event Action? JoinedRoom;
    public event Action<Exception>? Failed;

    public ClientState State => client.State;

    /// <summary>The room pass of the signed-in user, by which the service knows whose voice object he speaks on.</summary>
    public string Pass
    {
        get => client.Pass;
        set => client.Pass = value;
    }
    public string? RoomName => client.CurrentRoom?.Name;

    /// <summary>After a drop, connects again and returns to the voice room.</summary>
    public bool AutoConnectAndJoin { get; set; }

    public void Connect(Realm realm) => client.Connect(realm);

    public void Disconnect()
    {
        wantedRoom = null;
        client.Disconnect();
    }

    /// <summary>May be asked before the connection is up.</summary>
    public void JoinOrCreateRoom(string name)
    {
        if (RoomName != name)
            client.LeaveRoom();
        wantedRoom = name;
        JoinWantedRoom();
    }

    public void LeaveRoom()
    {
        wantedRoom = null;
        client.LeaveRoom();
    }

    public void Pump()
    {
        client.Pump();
        if (AutoConnectAndJoin && wantedRoom is not null && State == ClientState.Disconnected)
            client.Reconnect();
    }

    /// <summary>
    /// The talk button came up. What is left of a frame is dropped, and the next words are a stream of their own,
    /// which every listener, including one who came in meanwhile, decodes from its start.
    /// </summary>
    public void EndSpeech()
    {
        if (encoder is null && filled == 0)
            return;
        (encoder, filled) = (null, 0);
        sequence += NewSpeechLeap;
    }

    public void Transmit(int view, ReadOnlySpan<short> samples)
    {
        if (!client.InRoom)
            return;
        foreach (var sample in samples)
        {
            frame[filled++] = sample;
            if (filled == frame.Length)
                SendFrame(view);
        }
    }

    void IRoomListener.OnConnectedToMaster() => JoinWantedRoom();

    void IRoomListener.OnJoinedRoom()
    {
        // The members here decode this device afresh, as it does them.
        EndSpeech();
        speakers.Clear();
        JoinedRoom?.Invoke();
    }

    void IRoomListener.OnMemberLeft(RoomMember member)
    {
        speakers.Remove(member.ActorNumber);
        SpeakerLeft?.Invoke(member.ActorNumber);
    }

    void IRoomListener.OnHandlerFailed(Exception error) => Failed?.Invoke(error);

    void IRoomListener.OnSpoken(Spoken spoken)
    {
        if (!speakers.TryGetValue(spoken.Sender, out var speaker))
            speaker = NewSpeaker(spoken);
        var lost = (short)(spoken.Sequence - speaker.Next);
        if (lost < 0)
            return;
        if (lost >= NewSpeechLeap)
            (speaker, lost) = (NewSpeaker(spoken), 0);
        for (var i = 0; i < lost && lost <= MostFramesConcealed; i++)
            Play(speaker, spoken, []);
        Play(speaker, spoken, spoken.Frame);
        speaker.Next = (ushort)(spoken.Sequence + 1);
    }

    private Speaker NewSpeaker(Spoken spoken) =>
        speakers[spoken.Sender] = new(OpusCodecFactory.CreateDecoder(sampleRate, 1)) { Next = spoken.Sequence };

    private void JoinWantedRoom()
    {
        if (wantedRoom is not null)
            client.JoinOrCreateRoom(wantedRoom, new() { IsVisible = false });
    }

    private void SendFrame(int view)
    {
        filled = 0;
        if (encoder is null)
        {
            encoder = OpusCodecFactory.CreateEncoder(sampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
            encoder.Bitrate = BitsPerSecond;
            encoder.Complexity = 3;
        }
        Span<byte> coded = stackalloc byte[Packets.MaxVoiceFrameBytes];
        var length = encoder.Encode(frame, frame.Length, coded, coded.Length);
        client.Speak(new(view, sequence++, coded[..length].ToArray()));
    }

    /// <summary>An empty frame makes the codec bridge a lost one.</summary>
    private void Play(Speaker speaker, Spoken spoken, byte[] coded)
    {
        var samples = new short[frame.Length];
        try
        {
            speaker.Decoder.Decode(coded, samples, samples.Length);
        }
        catch (Exception error) when (error is OpusException or ArgumentException)
        {
            // A frame that cannot be read is as good as lost.
            return;
        }
        Heard?.Invoke(spoken.Sender, spoken.View, samples);
    }

    private sealed record Speaker(IOpusDecoder Decoder)
    {
        public ushort Next { get; set; }
    }
}
