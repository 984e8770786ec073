namespace Tarlons.Game;

/// <summary>
/// Every channel of sound that the game makes: music, crowd, voices and effects. The settings' sliders run from 0 to 1;
/// effects and crowd play at the slider's value, and the menu music at a tenth of it.
/// </summary>
public sealed partial class SoundController : Component
{
    public static ref SoundController instance => ref Here.instance;

    public string sceneLoadedFrom = "";

    // Cues that the match keeps here from ball to ball.
    public bool initialDelivery;
    public bool hatTrick;
    public bool isSingleRunCompleted;
    public bool isDiveRunCompleted;
    public bool GenField;
    public bool DiveField;
    public bool goodField;
    public bool fieldThrow;
    public bool fieldThrowNoRun;
    public bool Snickometermode;
    public string mybowlerSideChange = "";

    private static long SecondsNow => Clock.Now.Ticks / TimeSpan.TicksPerSecond;
    private static bool IsOnTheGround => ManageScene.activeSceneName() == ManageScene.Ground;

    protected override void OnWake()
    {
        Node.KeepAcrossScenes();
        CONTROLLER.sndController = instance = this;

        Prefs.Delete("oldTime");
        Prefs.Delete("PointsAwardTime");
        CONTROLLER.CoinsAwardTimeDiff = SecondsNow - (long.TryParse(Prefs.GetString("pday"), out var last) ? last : 0);
        StoredSettings.LoadSound();
    }

    protected override void OnSceneLoaded(SceneInfo scene)
    {
        if (scene.Name == ManageScene.MainMenu)
        {
            if (CONTROLLER.bgMusicValue == 1)
                FadeMenuMusicIn();
            StopCrowdAmbience();
            Stop(nameof(SwitchCrowdAmbience));
            // A match that was cut short must leave nothing sounding in the menu.
            Stop(nameof(PlayCrowdReaction));
            oneTimeCrowdAmbiencePlaying = false;
            StopThirdUmpireBoardSoundFX();
        }
        else if (scene.Name == ManageScene.PracticeMode)
        {
            if (mainmenuBGM != null && sceneLoadedFrom == "mainmenu")
                sceneLoadedFrom = "";
            StopMainMenuBGM();
        }
    }

    public void UpdateCoinsProvidedTime() => Prefs.SetString("pday", SecondsNow.ToString());

    public void SetUpdatePopupWizardTime() => Prefs.SetString("newupdate", SecondsNow.ToString());

    public void CallGarbageCollection() => GC.Collect();

    private AudioChannel AddChannel(bool loop = false, float pitch = 1f) =>
        Node.Add(new AudioChannel { Loop = loop, Pitch = pitch });

    /// <summary>Replaces whatever the channel was playing. A clip that does not load plays nothing.</summary>
    private static SoundClip? Play(AudioChannel channel, string path)
    {
        if (Resources.Load<SoundClip>(path) is not { } clip)
            return null;
        channel.Clip = clip;
        channel.Play();
        return clip;
    }

    private sealed partial class WorldState
    {
        public SoundController instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
