/*
 * Runs the looping music of the menu and of the highlights, and fades the sound of a session
 * break. The menu and highlight channels are made on first use, and only in their own scene. Fades
 * run as routines from AudioFadeOut, while the sliders' methods set a volume directly.
 */
namespace Tarlons.Game;

// The menu music never stops: fades take it to silence and back.
public sealed partial class SoundController
{
    private const float MenuMusicShare = 0.1f;

    public AudioChannel? mainmenuBGM;
    public AudioChannel? highlightBGM;
    public AudioChannel? sessionBreakSource;

    private static bool IsInTheMenu => ManageScene.activeSceneName() == ManageScene.MainMenu;
    private static float MenuMusicVolume => CONTROLLER.bgMusicSliderValue * MenuMusicShare;

    /// <summary>Fades the menu music to a volume; a fade in and a fade out run alike.</summary>
    public void PlayBGM(bool status, float volumeLevel)
    {
        if (mainmenuBGM != null)
            Run(AudioFadeOut.FadeSound(mainmenuBGM, volumeLevel));
    }

    public void StopMainMenuBGM() => PlayBGM(false, 0);

    public void ToggleMainMenuBGM(bool activeStatus)
    {
        if (!IsInTheMenu)
            return;
        StopHighlightBGM();
        if (mainmenuBGM == null)
        {
            mainmenuBGM = AddChannel(loop: true);
            // Play starts the clip even when activeStatus is false, so a new channel must begin
            // silent or it would be heard until the fade out ended.
            mainmenuBGM.Volume = 0;
            Play(mainmenuBGM, SoundSets.MenuMusic);
        }
        if (activeStatus)
            FadeMenuMusicIn();
        else
            StopMainMenuBGM();
    }

    public void ChangeMainMenuBGMVolume(float newVolume)
    {
        if (!IsInTheMenu)
            return;
        // With music switched on but no channel yet, moving the slider also starts the music.
        if (mainmenuBGM == null && CONTROLLER.bgMusicValue == 1)
            ToggleMainMenuBGM(true);
        Tween.KillAll(Node);
        // Set at once, not faded: a slider at 0.5 gives 0.05, and music that is switched off stays
        // at 0.
        mainmenuBGM?.Volume = CONTROLLER.bgMusicValue == 0 ? 0 : newVolume * MenuMusicShare;
    }

    public void ToggleHighlightBGM(bool activeStatus)
    {
        if (!IsOnTheGround)
            return;
        if (highlightBGM == null)
        {
            highlightBGM = AddChannel(loop: true);
            highlightBGM.Volume = CONTROLLER.bgMusicValue;
        }
        if (!activeStatus)
            highlightBGM.Pause();
        else if (!highlightBGM.IsPlaying)
        {
            // No clip means that this channel has not played yet, so the slider's value is taken
            // on the first play only.
            if (highlightBGM.Clip == null)
                highlightBGM.Volume = CONTROLLER.bgMusicSliderValue;
            Play(highlightBGM, SoundSets.HighlightMusic);
        }
    }

    public void StopHighlightBGM() => highlightBGM?.Stop();

    public void FadeHighlightBg(float fadeTime)
    {
        if (highlightBGM != null)
            Run(AudioFadeOut.FadeOutHighlight(highlightBGM, fadeTime));
    }

    /// <summary>
    /// Acts on the session-break channel, and does nothing while there is none.
    /// </summary>
    public void ChangeCommentaryVolume(float newVolume) => sessionBreakSource?.Volume = newVolume;

    public void FadeSessions(float fadeTime)
    {
        if (sessionBreakSource?.Clip != null)
            Run(AudioFadeOut.FadeSession(sessionBreakSource, fadeTime));
        // With the clip cleared, a second call finds nothing to fade.
        sessionBreakSource?.Clip = null;
    }

    private void FadeMenuMusicIn()
    {
        // Starting from silence makes this a rise, whatever volume an earlier fade left.
        mainmenuBGM?.Volume = 0;
        PlayBGM(true, MenuMusicVolume);
    }
}
