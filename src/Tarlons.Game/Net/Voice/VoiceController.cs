/*
 * Connects a match to its voice room, and switches talking and hearing. ConnectVoice hands two
 * against two over to its own controller; otherwise ConnectVoiceToRoom follows after a pause,
 * joins the voice room and makes this device's voice view. GetClientSpeaker then opens the buttons
 * if both this view and another's exist, and starts a loop that locks or reopens them as views
 * come and go. Talking in either direction ends in ReduceAudio, which hushes the game while anyone
 * is known to speak. DisconnectVoice undoes all of this.
 */
namespace Tarlons.Game;

/// <summary>Push-to-talk: the controls of every match, and the voice room of one against one and of hosted rooms.</summary>
public sealed partial class VoiceController : Component
{
    /// <summary>
    /// The pause between the steps of connecting, and also between attempts while the match's room
    /// is not yet joined.
    /// </summary>
    private const float SettleSeconds = 6;
    /// <summary>
    /// Not to be confused with the argument of ReduceAudio, ReduceRPC and AudioReduce, where 0
    /// means that someone talks.
    /// </summary>
    private const int On = -1;
    private const int Off = 0;

    /// <summary>
    /// Returned by ref, so that Create can assign through it.
    /// </summary>
    public static ref VoiceController instance => ref Here.instance;

    /// <summary>-1 while this device talks, 0 while it does not.</summary>
    public int MicVar = On;

    /// <summary>-1 while the others are heard, 0 while they are muted.</summary>
    public int SpeakerVar = On;
    public bool isVoiceUsed;

    /// <summary>
    /// Remembered so that releasing the own button does not bring the game's sounds back while the
    /// opponent still speaks.
    /// </summary>
    private bool opponentTalks;

    public VoiceLink Link { get; private set; } = null!;

    private static MultiplayerManager Net => MultiplayerManager.Instance;
    private static bool MayRecord => HalvornMarshmallowPermission.instance.CheckForMicroPhonePermission();
    private static VoiceView? OwnView => Net.VoiceViews.FirstOrDefault(view => view.IsMine);
    private static IEnumerable<VoiceView> Speakers => Net.VoiceViews.Where(view => !view.IsMine);

    public void CreateVoiceClient()
    {
        MicText.Text = "Connecting";
        ConnectVoice();
    }

    public void ConnectVoice()
    {
        if (Net.Is2v2Mode())
        {
            VoiceControllerV2.instance.ConnectToVoice();
            return;
        }
        Link.ConnectWithSettings();
        // Drops the steps still pending from an earlier call, so a second call within the six
        // seconds restarts the wait instead of running two chains.
        CancelCalls();
        After(SettleSeconds, ConnectVoiceToRoom);
    }

    public void ConnectVoiceToRoom()
    {
        // The voice room takes its name from the match's room, so there is nothing to join before
        // that one is entered.
        if (!Net.Client.InRoom)
        {
            After(SettleSeconds, ConnectVoiceToRoom);
            return;
        }
        AfterReconnect();
        ShowIdle();
        MakeOwnView();
        // At the earliest the buttons open 6 + 6 + 1 = 13 seconds after ConnectVoice: this wait,
        // the one before it, and the last second in GetClientSpeakerAfterReconnect.
        After(SettleSeconds, GetClientSpeaker);
    }

    public void GetClientSpeaker()
    {
        GetClientSpeakerAfterReconnect();
        Stop(nameof(RecheckSpeakerStatus));
        Run(RecheckSpeakerStatus());
    }

    /// <summary>A rejoin makes every voice object anew.</summary>
    public void GetClientSpeakerAfterReconnect()
    {
        Link.View = OwnView;
        ApplyMute();
        if (Link.View != null && Speakers.Any())
            After(1, ProceedToOpenButton);
    }

    public void ProceedToOpenButton() => SetButtons(usable: true);

    public void CloseSpeakerButton()
    {
        SetButtons(usable: false);
        // The opponent's release may not arrive any more, so his notice and his hush are cleared
        // here.
        AudioReduce(1);
    }

    public void SetButtons(bool usable) => MicButton.Interactable = SpeakerButton.Interactable = usable;

    public void AfterReconnect()
    {
        // Needs a current room. Each device derives the same name from it: "abc" leads to
        // "abc_voice".
        Link.Client.JoinOrCreateRoom(Net.Client.CurrentRoom!.Name + "_voice");
        Link.Client.AutoConnectAndJoin = true;
    }

    public void ReconnectToRealtime()
    {
        Net.Client.ReconnectAndRejoin();
        Run(ReconnectionProgress());
    }

    public void DisconnectVoice()
    {
        // Pending calls and the recheck loop go first, since either could open the buttons again
        // after they are closed below.
        CancelCalls();
        StopAll();
        VoiceControllerV2.instance.OrNull()?.StopAll();
        CloseSpeakerButton();
        Link.Client.Disconnect();
    }

    public void MicOnAndOff()
    {
        if (!MayRecord)
            VoiceControl();
        else
            SetTalking(MicVar == Off);
    }

    public void SpeakerOnAndOff()
    {
        if (!MayRecord)
        {
            VoiceControl();
            return;
        }
        SpeakerVar = SpeakerVar == On ? Off : On;
        SpeakerButton.Icon.Texture = Art.Icon(SpeakerVar == On ? Icons.VolumeHigh : Icons.VolumeOff);
        ApplyMute();
    }

    public void VoiceControl()
    {
        // The permission is asked for again here, so one granted in the meantime opens the
        // buttons.
        if (MayRecord)
            SetButtons(usable: true);
        else
            ShowPermissionNotice();
    }

    /// <summary>
    /// MicVar starts at -1, so this has to run before the first MicOnAndOff, which would otherwise
    /// switch off instead of on.
    /// </summary>
    public void ShowIdle() => SetTalking(false);

    /// <summary>
    /// Reaches only the views that exist now, which is why the recheck loop applies it again for
    /// later ones.
    /// </summary>
    public void ApplyMute()
    {
        foreach (var speaker in Speakers)
            speaker.Node.SetActive(SpeakerVar == On);
    }

    public void MicAnimation(int value) => Tween.Scale(MicButton.Node, value != 0 ? 1.2f : 1, 0.1f).InRealTime();

    /// <summary>0 hushes the game's own sounds and 1 brings them back. The user's sound settings are not touched.</summary>
    public void ReduceAudio(int value) => Node.World.Sound.IsHushed = value == 0 || Link.Transmit || opponentTalks;

    public void ReduceRPC(int value) => Net.ReduceAudioCall(value);

    /// <summary>Another device has pressed (0) or released (1) its talk button.</summary>
    public void AudioReduce(int value)
    {
        // Set before ReduceAudio, which reads it. If the opponent releases while this device
        // talks, Link.Transmit keeps the hush.
        OpponentSpeakingText.Visible = opponentTalks = value == 0;
        ReduceAudio(value);
    }

    /// <summary>
    /// The hush belongs to the world's sound and not to this component, so it would outlast it.
    /// </summary>
    protected override void OnDestroy() => Node.World.Sound.IsHushed = false;

    private static void MakeOwnView()
    {
        // A view is made only once, and a spectator gets none, so his buttons stay locked.
        if (OwnView is not null || Net.IsSpectator())
            return;
        var (resource, name) = Net.IsMasterClient()
            ? (VoiceView.MasterResource, "MasterPrefab")
            : (VoiceView.ClientResource, "ClientPrefab");
        Net.Instantiate(resource)?.Name = name;
    }

    private void SetTalking(bool talking)
    {
        MicVar = talking ? On : Off;
        // Must precede ReduceAudio, which reads it: on release, a Transmit still true would leave
        // the game hushed.
        Link.Transmit = talking;
        // Once set it stays set, so it tells whether the user has talked at all.
        isVoiceUsed |= talking;
        MicText.Text = talking ? "SPEAKING" : "PUSH-TO-TALK";
        MicButton.Icon.Texture = Art.Icon(talking ? Icons.Microphone : Icons.MicrophoneOff);
        MicButton.Coloured(talking ? Palette.Good : Palette.Raised);
        MicAnimation(talking ? 1 : 0);
        ReduceAudio(talking ? 0 : 1);
        ReduceRPC(talking ? 0 : 1);
    }

    private Routine RecheckSpeakerStatus()
    {
        while (true)
        {
            // Taken before the wait, so after a rejoin the existing views have had two seconds to
            // appear before another is made.
            var wasInRoom = Net.Client.InRoom;
            yield return Wait.RealSeconds(2);
            // One that was made just before a drop may never have reached the room.
            if (wasInRoom)
                MakeOwnView();
            ApplyMute();
            // Without a partner or an own view the buttons lock. With both present, locked buttons
            // or a link to an outdated view lead to a new setup, which opens them a second later.
            if (!Speakers.Any() || OwnView is null)
                SetButtons(usable: false);
            else if (!MicButton.Interactable || Link.View != OwnView)
                GetClientSpeakerAfterReconnect();
        }
    }

    private Routine ReconnectionProgress()
    {
        // Keeps asking each second without a limit, in real time, because AfterReconnect reads the
        // name of the current room.
        do yield return Wait.RealSeconds(1);
        while (!Net.Client.InRoom);
        AfterReconnect();
    }

    private sealed partial class WorldState
    {
        public VoiceController instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
