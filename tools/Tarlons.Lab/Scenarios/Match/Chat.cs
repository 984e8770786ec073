/*
 * Runs one match between two devices whose microphones are fed a generated tone, so that what
 * arrives at the other end can be judged by its length and pitch. Bots play only until the game
 * can be paused, and are then taken off before the chat is tried. The order of the steps matters:
 * Ben's mute stays on from one press of M to the next, across the cut line, and Asha's microphone
 * stays unavailable once it is taken away.
 */
namespace Tarlons.Lab;

/// <summary>Quick messages and push-to-talk in a match, before and after a drop.</summary>
public sealed class Chat : Scenario
{
    private const double ToneHertz = 440;
    private const float TalkSeconds = 1.5f;

    public override string Name => "chat";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.Voice.Sound = ben.Voice.Sound = seconds => 0.5 * Math.Sin(Math.Tau * ToneHertz * seconds);
        asha.ReachHub();
        ben.ReachHub();
        Check.That(!asha.Voice.IsOpen);
        lab.FindMatch(asha, ben);
        Array.ForEach([asha, ben], device => device.PlayBy(() => new MatchBot { Skips = true }));
        ben.Until(() => MultiplayerManager.Instance.GameModelScript.CanPauseGame, 120);
        Array.ForEach([asha, ben], device => device.PlayBy(() => null));

        SendQuickMessage(asha, ben);
        SendQuickMessage(ben, asha, byKeys: true);
        // This has to come before the first IsHeard, which fills these buffers.
        Check.That(asha.Voice.Heard.Count + ben.Voice.Heard.Count == 0, "nothing is sent unasked");
        Check.That(IsHeard(lab, asha, ben) && IsHeard(lab, ben, asha));
        ben.Press(Key.M);
        Check.That(!IsHeard(lab, asha, ben));
        Check.That(!IsHeardOnListenersView(lab, asha, ben), "a muted speaker is not heard on the listener's own view");

        ben.Cut(7);
        lab.Run(7);
        // Without this wait the next check could pass merely because voice had not yet come back,
        // not because of the mute.
        AwaitVoice(asha, ben);
        Check.That(!IsHeard(lab, asha, ben), "the mute outlasts a rejoin");
        ben.Press(Key.M);
        // Hearing both ways again shows that the silence before came from the mute and not from a
        // lost voice link.
        Check.That(IsHeard(lab, asha, ben) && IsHeard(lab, ben, asha));

        asha.Voice.IsAvailable = false;
        Check.That(!IsHeard(lab, asha, ben));
        asha.Expect("needs a microphone");
        asha.Shot("no-microphone");

        asha.Quit();
        lab.AwaitResults([ben], 45);
        Check.That(!ben.Voice.IsOpen);
    }

    /// <param name="byKeys">Opens the box by E, and sends the phrase by the key that it shows, or else by Tab and Space.</param>
    private static void SendQuickMessage(Device from, Device to, bool byKeys = false)
    {
        const string Phrase = "Good luck!";
        if (byKeys)
        {
            from.Press(Key.E);
            from.Locate(Phrase, seconds: 2);
            if (from.Hand.KeyShownOn(Phrase) is not null)
                from.PressKeyOf(Phrase);
            else
                from.PressByTab(Phrase);
        }
        else
        {
            from.Click("Chat");
            from.Shot("box", once: Phrase);
            from.Click(Phrase);
        }
        to.Expect(Phrase, seconds: 1);
        to.ExpectGone(Phrase, seconds: 3);
        Check.That(!from.CanClick(Phrase));
    }

    private static void AwaitVoice(params Device[] devices)
    {
        foreach (var device in devices)
            device.Until(() =>
                VoiceController.instance is { MicButton.Interactable: true, Link.Client.RoomName: not null }
            );
    }

    /// <summary>A tampered client sends a second of the tone tagged with the listener's own voice object.</summary>
    private static bool IsHeardOnListenersView(Simulation lab, Device speaker, Device listener)
    {
        listener.Voice.Heard.Clear();
        speaker.Stage(() =>
        {
            // With two players, the one view on the speaker's device that is not his own is the
            // listener's.
            var listeners = MultiplayerManager.Instance.VoiceViews.First(view => !view.IsMine).Number;
            short[] tone =
            [
                .. Enumerable
                    .Range(0, Speech.SampleRate)
                    .Select(i => (short)(16_000 * Math.Sin(Math.Tau * ToneHertz * i / Speech.SampleRate))),
            ];
            VoiceController.instance.Link.Client.Transmit(listeners, tone);
        });
        lab.Run(1);
        return listener.Voice.Heard.Count > 0;
    }

    /// <summary>Holds the talk key for a while, and tells whether the tone came out at the other end.</summary>
    private static bool IsHeard(Simulation lab, Device speaker, Device listener)
    {
        listener.Voice.Heard.Clear();
        speaker.Hand.Hold(VoiceHandler.TalkKey);
        lab.Run(TalkSeconds);
        // The expected value follows the speaker's microphone alone, so a listener who has muted
        // him must still see the notice and have his game's sound hushed.
        Check.Equal(speaker.Voice.IsAvailable, listener.Sees("Opponent is speaking") && listener.World.Sound.IsHushed);
        listener.Shot("listening");
        speaker.Hand.LetGo(VoiceHandler.TalkKey);
        // Leaves time for the last of the speech to arrive and the hush to lift before both are
        // checked.
        lab.Run(0.5f);
        Check.That(!listener.World.Sound.IsHushed && !speaker.World.Sound.IsHushed);

        var heard = listener.Voice.Heard;
        if (heard.Count == 0)
            return false;
        var seconds = (double)heard.Count / Speech.SampleRate;
        // Each step from below zero to zero or above counts one cycle: 1.5 s of 440 Hz gives about
        // 660, and 660 / 1.5 is 440 again. Gaps or a wrong sample rate would shift the result.
        var cycles = heard.Zip(heard.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 });
        Check.That(Math.Abs(seconds - TalkSeconds) < 0.2, $"speech lasts as long as the key was held, not {seconds} s");
        Check.That(Math.Abs(cycles / seconds - ToneHertz) < 20, $"the tone keeps its pitch, not {cycles / seconds} Hz");
        return true;
    }
}
