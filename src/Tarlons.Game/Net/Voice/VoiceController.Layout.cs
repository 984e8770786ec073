/*
 * Builds the voice controls at the edge of the screen and the two notices that go with them.
 * Create makes the controller first, because Panel and Notices fill its fields, and puts it on the
 * node last, beside the voice link and the controller for two against two. Panel hands its boxes
 * to an Expander, which the round handle below them works. The notices start hidden: AudioReduce
 * shows the one about the opponent, and ShowPermissionNotice plays the one about the microphone.
 */
namespace Tarlons.Game;

public sealed partial class VoiceController
{
    public Button MicButton = null!;
    public Button SpeakerButton = null!;
    public Label MicText = null!;
    public Box OpponentSpeakingText = null!;

    private Box GreyBGToast = null!;

    public static VoiceController Create()
    {
        var voice = instance = new VoiceController();
        var node = Stack(voice.Panel(), voice.Notices()).Named(nameof(VoiceController)).Node;
        voice.Link = node.Add<VoiceLink>();
        // This touches both buttons, so Panel must have run. They stay locked until
        // ProceedToOpenButton finds the voice connection ready.
        voice.SetButtons(usable: false);
        VoiceControllerV2.instance = node.Add<VoiceControllerV2>();
        // Added last, so the buttons, the notices and the link are already in place when the
        // component joins its node.
        return node.Add(voice);
    }

    private Box Panel()
    {
        // T held talks as the button held does, whether or not the window's keys reach the button.
        MicButton = IconButton(Icons.MicrophoneOff, null, 56)
            .Named("Talk")
            .Rounded()
            .WithCornerKey(VoiceHandler.TalkKey);
        // The button has no click action of its own, since talking lasts as long as the press. The
        // handler deals with that.
        MicButton.Node.Add<VoiceHandler>();
        SpeakerButton = IconButton(Icons.VolumeHigh, SpeakerOnAndOff, 44)
            .Named("Speaker")
            .Rounded()
            .WithKey(Key.M, shown: false);
        // WithKey was told to show no hint, so this one is placed by hand on the button's corner.
        SpeakerButton.Append(KeyHint(Key.M)).At(Anchor.BottomRight, 8, -6);

        var expander = new Expander { ToShrink = true, SpeakerRect = Stack(SpeakerButton) };
        expander.MicRect = Column(MicButton, MicText = Label("Connecting", 11).Bold().With(it => it.Capitals = true))
            .Gap(6)
            .Centred();
        expander.ChatBGRect = Plate(Palette.Glass).Border(Palette.Line, 1).Rounded(14).Cover();
        var panel = Column(expander.ChatBGRect, expander.MicRect, expander.SpeakerRect)
            .Gap(Unit)
            .Centred()
            .Pad(0, 12)
            .Width(96);
        var voicePanel = Column(panel, Handle(expander)).Centred().At(Anchor.Right, -Unit, 96).Named("VoicePanel");
        voicePanel.Node.Add(expander);
        // Hosted rooms have no voice.
        return voicePanel.ShownWhen(() => !Net.IsEsporstsMode());
    }

    /// <summary>The arrow sways between its place and x = 29, so it starts near there, in a holder set as far the other way.</summary>
    private static Button Handle(Expander expander)
    {
        // Scaled to zero, the circle cannot be seen until something scales it up.
        expander.WhiteCircle = Dot(Color.White.WithAlpha(0.2f), 28).With(it => it.Node.LocalScale = Vector3.Zero);
        expander.OuterRing = Ring(32).With(it => it.RingWidth = 2);
        expander.Arrow = Icon(Icons.ChevronUp, 22)
            .At(Anchor.Centre, 26, 0)
            .With(it => it.Node.EulerAngles = new(0, 0, -90));
        // The offsets add up: the arrow starts at 26 - 27.5 = -1.5 from the middle of the handle
        // and sways to 29 - 27.5 = 1.5, evenly about the centre. Change one of the numbers and the
        // others must follow.
        var holder = Stack(expander.Arrow).Size(32).At(Anchor.Centre, -27.5f, 0);
        return Pressable("Voice", expander.Controller, expander.WhiteCircle, expander.OuterRing, holder)
            .Tint(Palette.Glass)
            .Size(32)
            .Rounded();
    }

    private Box Notices() =>
        Stack(
            OpponentSpeakingText = Glass(
                    Icon(Icons.AccountVoice, 22).Tint(Palette.Good),
                    Label("Opponent is speaking", 16)
                )
                .Pad(16, 6)
                .Rounded()
                .At(Anchor.Top, 0, -48)
                .Hidden(),
            GreyBGToast = Glass(
                    Icon(Icons.MicrophoneOff).Tint(Palette.Orange),
                    Label("Voice chat needs a microphone", 18)
                )
                .Pad(20, 10)
                .At(Anchor.Right, -120, 144)
                .Hidden()
        );

    private void ShowPermissionNotice()
    {
        const float Step = 0.2f;
        var notice = GreyBGToast.Node;
        // A press while the notice is up is ignored, as a second sequence would pull at the same
        // scale as the first.
        if (notice.ActiveSelf)
            return;
        notice.SetActive(true);
        notice.LocalScale = Vector3.Zero;
        // The notice opens as a narrow strip and then widens, and on closing flattens before it
        // vanishes. It takes 0.2 + 0.2 + 3 + 0.2 + 0.2 = 3.8 seconds of real time, so it also ends
        // under a stopped game clock. Only then is the node switched off, which lets the next
        // press show it again.
        Tween
            .Sequence(notice)
            .Append(Tween.Scale(notice, new Vector3(0.3f, 1, 1), Step))
            .Append(Tween.Scale(notice, 1, Step))
            .AppendPause(3)
            .Append(Tween.Scale(notice, new Vector3(0.3f, 0, 1), Step))
            .Append(Tween.Scale(notice, 0, Step))
            .InRealTime()
            .OnComplete(() => notice.SetActive(false));
    }
}
