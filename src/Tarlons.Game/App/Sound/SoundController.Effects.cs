/*
 * Plays the effects and the voices on the field through five channels that SetupSoundFX makes on
 * first use. The play methods call it first, look up a list of clip paths in SoundSets and let
 * PlayOneOf choose one. Whether effects are on lives in CONTROLLER.soundFXValue, and
 * SetEffectsVolume is where the channels' volumes are set.
 */
namespace Tarlons.Game;

// Bat, ball and stumps, and the voices on the field.
public sealed partial class SoundController
{
    public const float IN_GROUND_SOUND_FACTOR = 0.2f;

    public bool soundFXSetUp;
    public AudioChannel onFieldSoundFX = null!;
    public AudioChannel SFX_ThirdUmpireBoard = null!;
    public AudioChannel inGroundPlayerSource = null!;
    public AudioChannel inGroundBatsmanSource = null!;
    public AudioChannel inGroundUmpireSource = null!;

    public void SetupSoundFX()
    {
        if (soundFXSetUp)
            return;
        // Set before the channels exist because ToggleSoundFXOnOff, called at the end, calls this
        // method again; the flag ends that recursion.
        soundFXSetUp = true;
        onFieldSoundFX = AddChannel();
        SFX_ThirdUmpireBoard = AddChannel(loop: true);
        inGroundPlayerSource = AddChannel();
        inGroundBatsmanSource = AddChannel(pitch: 1.06f);
        inGroundUmpireSource = AddChannel(pitch: 0.95f);
        // Runs last, since it writes a volume to all five channels.
        ToggleSoundFXOnOff(CONTROLLER.soundFXValue == 1);
    }

    /// <summary>Types 0 to 15 are kinds of contact with the bat; 16 and 17 are the stumps, hit by pace and by spin.</summary>
    public void PlayOnFieldSoundFx(int soundType)
    {
        SetupSoundFX();
        // A type outside the table gives null, which PlayOneOf ignores, so 18 is silent instead of
        // throwing.
        PlayOneOf(onFieldSoundFX, SoundSets.OnField.ElementAtOrDefault(soundType));
    }

    public void PlayInGroundSounds(string soundType)
    {
        SetupSoundFX();
        PlayOneOf(inGroundPlayerSource, SoundSets.Fielders.GetValueOrDefault(soundType));
    }

    public void PlayInGroundBatsmanSounds(string soundType)
    {
        SetupSoundFX();
        PlayOneOf(inGroundBatsmanSource, SoundSets.Batsmen.GetValueOrDefault(soundType));
    }

    public void PlayInGroundUmpireSounds(string soundType)
    {
        SetupSoundFX();
        PlayOneOf(inGroundUmpireSource, SoundSets.Umpires.GetValueOrDefault(soundType));
    }

    public void PlayThirdUmpireBoardSoundFx()
    {
        SetupSoundFX();
        // This channel loops, so the sound goes on until StopThirdUmpireBoardSoundFX is called.
        Play(SFX_ThirdUmpireBoard, SoundSets.ThirdUmpireBoard);
    }

    /// <summary>
    /// The menu's scene load calls this even when no effect has been set up, hence the null check.
    /// </summary>
    public void StopThirdUmpireBoardSoundFX() => SFX_ThirdUmpireBoard?.Stop();

    public void ToggleSoundFXOnOff(bool onOffStatus)
    {
        SetupSoundFX();
        CONTROLLER.soundFXValue = onOffStatus ? 1 : 0;
        SetEffectsVolume(onOffStatus ? CONTROLLER.soundFXSliderValue : 0);
    }

    public void ChangeSoundFXVolume(float newVolume)
    {
        // The new volume is not stored here; while effects are off or not set up, the call changes
        // nothing.
        if (soundFXSetUp && CONTROLLER.soundFXValue == 1)
            SetEffectsVolume(newVolume);
    }

    private void SetEffectsVolume(float volume)
    {
        onFieldSoundFX.Volume = SFX_ThirdUmpireBoard.Volume = volume;
        // Voices are held to a fifth of the effects: a slider at 0.5 gives them 0.1.
        var voices = Maths.Clamp01(volume) * IN_GROUND_SOUND_FACTOR;
        inGroundPlayerSource.Volume = inGroundBatsmanSource.Volume = inGroundUmpireSource.Volume = voices;
    }

    private static void PlayOneOf(AudioChannel channel, string[]? paths)
    {
        if (paths != null)
            Play(channel, Dice.Pick(paths));
    }
}
