namespace Tarlons.Game;

// The user's settings. Switches are 1 for on and 0 for off.
public partial class CONTROLLER
{
    // Chosen, suggested and last applied graphics level: 0 low, 1 medium, 2 high, -1 none yet.
    public static int graphicsSetting = -1;
    public static int deviceSpecificGraphicSetting = -1;
    public static int existingGraphicsSetting = -1;
    public static bool realtimeShadowSupport;
    public static float crowdDensity = 100f;

    public static int bgMusicValue = 1;
    public static int soundFXValue = 1;
    public static int crowdSoundValue = 1;
    public static float bgMusicSliderValue = 0.5f;
    public static float soundFXSliderValue = 1f;
    public static float crowdSoundSliderValue = 0.5f;

    public static int ActionReplayToggle;
    public static int BallSimulationToggle = 1;
    public static int TutorialToggle = 1;
    public static int WagonWheelToggle = 1;
    public static int InfographicToggle = 1;
    public static int BattingMeterToggle = 1;

    // The "temp" choices come into force at the next reset of the ground.
    public static int controllerType;
    public static int cameraType;
    public static int tempControlSettings;
    public static int tempCameraSettings;
    public static bool changeSettingsInGame;

    /// <summary>The bowling controls show only while this is not 0.</summary>
    public static int fieldingTutorialStatus = 1;
    public static int classicControllerTutorialStatus;
    public static int proControllerTutorialStatus;
    public static int bowlingTutorialStatus;
    public static bool canShowManualInst;
}
