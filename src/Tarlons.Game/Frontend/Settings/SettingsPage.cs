/*
 * Shows the settings page and passes each choice straight to the sound or graphics controller.
 * ShowMe fills the controls from the shared settings values, hooks the back key and only then
 * publishes the page as instance. The change handlers update those values together with the
 * running game. BackSelected unhooks the key, saves, and returns to the main menu or the paused
 * match. Settings are also saved when the application pauses or quits, so a choice does not depend
 * on the page being closed properly.
 */
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

/// <summary>Sound, graphics, the microphone and the account. A choice takes effect at once, and is stored when the page is left.</summary>
public sealed partial class SettingsPage : Component
{
    public const int Music = 0;
    public const int Effects = 1;
    public const int Crowd = 2;

    private const string Idle = "Settings";
    private const string Loading = "Loading";

    /// <summary>Unset until the page has been opened, so that nothing saves controls that were never loaded.</summary>
    public static ref SettingsPage instance => ref Here.instance;

    /// <summary>
    /// BackSelected saves and exits only while this holds Idle; EnableLoadingScreen sets it to
    /// Loading.
    /// </summary>
    public string localCurrentScreenInfo = Idle;
    public bool BackKeyEnable;

    private static bool IsInMenu => ManageScene.activeSceneName() == ManageScene.MainMenu;

    /// <summary>
    /// Runs on pausing and on resuming alike, as the flag is not read. The second call matters for
    /// the microphone row, since the permission may have been changed outside the game meanwhile.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        SaveUserOptions();
        VoicePermissionSettings();
    }

    protected override void OnQuit() => SaveUserOptions();

    public void ShowMe()
    {
        Node.SetActive(true);
        AndroidBack.OnBack += BackSelected;
        (CurrentPage, BackKeyEnable) = ("settingspage", true);
        ShowGraphicsLevel(graphicsSetting);
        SoundButtons();
        VoicePermissionSettings();
        instance = this;
    }

    public void HideMe() => Node.SetActive(false);

    /// <summary>
    /// A popup takes the back key first, so the page stays open and remains subscribed under it.
    /// </summary>
    public void BackSelected()
    {
        if (AndroidBack.isPopUp)
            return;
        AndroidBack.OnBack -= BackSelected;
        LoadingScreen.Instance.ShowMe(Tips.General, "Saving Changes...");
        if (localCurrentScreenInfo != Idle)
            return;
        SaveUserOptions();
        ApplyGraphicsChangeAndExit();
    }

    public void SaveUserOptions() => SavePlayerPrefs.SetSettingsList();

    public void ChangeGraphicsSettings(int level)
    {
        // Levels outside Low to High are dropped here, because the level later indexes the Levels
        // table for the note.
        if (level is < GraphicsController.Low or > GraphicsController.High)
            return;
        // SetAppropriateGraphics is given no level, so the setting has to be stored before the
        // call.
        graphicsSetting = level;
        graphicsController.SetAppropriateGraphics();
        ShowGraphicsLevel(level);
    }

    /// <param name="button">Counts from the high level down.</param>
    public void GraphicsIconScaler(int button)
    {
        // The position in levelButtons is the level number, so the list must run upwards from low.
        // Button 0 enlarges the High card and button 1 the one below it; the others shrink back to
        // 1.
        foreach (var (level, card) in levelButtons.Index())
            Tween.Scale(card.Node, level == GraphicsController.High - button ? 1.04f : 1, 0.1f).InRealTime();
    }

    public void SizeChangerON(int index) => Turn(index, on: true);

    public void SizeChangerOff(int index) => Turn(index, on: false);

    /// <summary>
    /// The slider's value is stored and handed to the sound controller in one expression, so the
    /// two cannot differ. The other volume handlers work the same way.
    /// </summary>
    public void ChangeBGMusicVolume() =>
        sndController.ChangeMainMenuBGMVolume(bgMusicSliderValue = bgMusicSlider.Value);

    public void ChangeSoundFXVolume() => sndController.ChangeSoundFXVolume(soundFXSliderValue = soundFXSlider.Value);

    public void ChangeCrowdSoundVolume() =>
        sndController.ChangeCrowdSoundVolume(crowdSoundSliderValue = crowdSoundSlider.Value);

    public void VoicePermission() => HalvornMarshmallowPermission.instance.DisplayMicroPhoneSettings();

    public void EnableLoadingScreen(string message)
    {
        localCurrentScreenInfo = Loading;
        LoadingScreen.Instance.ShowMe(Tips.General, message);
    }

    public void DisableLoadingScreen()
    {
        LoadingScreen.Instance.HideMe();
        if (IsInMenu)
            localCurrentScreenInfo = Idle;
    }

    /// <summary>Marks the lesson for the controls now in use as seen.</summary>
    public void SetControllerStatus()
    {
        if (UserIsBatting && controllerType == 0)
            classicControllerTutorialStatus = 1;
        else if (UserIsBatting && controllerType == 1)
            proControllerTutorialStatus = 1;
        else if (UserIsBowling)
            bowlingTutorialStatus = 1;
    }

    private void ApplyGraphicsChangeAndExit()
    {
        LoadingScreen.Instance.HideMe();
        BackKeyEnable = false;
        HideMe();
        if (IsInMenu)
            MainMenu.instance.ShowMe();
        else if (PlayModeSelected != 3)
            ReturnToPauseScreen();
    }

    /// <summary>
    /// Moves the switch without raising its change event, which would otherwise lead back into this
    /// method. The index must be Music, Effects or Crowd, in the order of the switches list.
    /// </summary>
    private void Turn(int index, bool on)
    {
        switches[index].SetWithoutNotice(on);
        var value = on ? 1 : 0;
        switch (index)
        {
            case Music:
                bgMusicValue = value;
                sndController.ToggleMainMenuBGM(on);
                break;
            case Effects:
                sndController.ToggleSoundFXOnOff(on);
                break;
            case Crowd:
                crowdSoundValue = value;
                sndController.ToggleCrowdAmbience(on);
                break;
        }
    }

    private void SoundButtons()
    {
        // Zip pairs by position, so the values must stand in the order Music, Effects, Crowd. Any
        // value but 0 counts as on.
        foreach (var (toggle, value) in switches.Zip([bgMusicValue, soundFXValue, crowdSoundValue]))
            toggle.SetWithoutNotice(value != 0);
        bgMusicSlider.SetWithoutNotice(bgMusicSliderValue);
        soundFXSlider.SetWithoutNotice(soundFXSliderValue);
        crowdSoundSlider.SetWithoutNotice(crowdSoundSliderValue);
    }

    private void ShowGraphicsLevel(int chosen)
    {
        foreach (var (level, button) in levelButtons.Index())
            button.Selected = level == chosen;
        // GraphicsIconScaler counts from the top, so the level is turned round here and turned
        // back there: High - (High - chosen) is chosen again.
        GraphicsIconScaler(GraphicsController.High - chosen);
        // A device value under Low is raised to Low, so choosing Low never brings up the warning.
        graphicsNote.Text =
            chosen > Math.Max(GraphicsController.Low, deviceSpecificGraphicSetting)
                ? $"Your device does not support {Levels[chosen].Name} graphics. Game Performance might be affected"
                : "";
    }

    private void VoicePermissionSettings()
    {
        var isGranted = HalvornMarshmallowPermission.instance.isMicroPhonePermissionGranted();
        (EnabledButtonVoice.Visible, DisabledButtonVoice.Visible) = (isGranted, !isGranted);
        // Once permission is granted, the preference kept under the permission's name is dropped.
        if (isGranted)
            Prefs.Delete(Permissions.RecordAudio);
    }

    partial void ReturnToPauseScreen();

    private sealed partial class WorldState
    {
        public SettingsPage instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
