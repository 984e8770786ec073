/*
 * Holds the settings of the world that is current. Each static property returns a reference to a
 * field of the WorldState behind Here, so reading it, assigning to it or passing it by ref acts on
 * that world's copy directly. The field initialisers below are the values a new world starts with.
 * Nothing here checks a range or announces a change, so code that depends on a setting has to read
 * it again.
 */
namespace Tarlons.Game;

// The user's settings. Switches are 1 for on and 0 for off.
public partial class CONTROLLER
{
    // Chosen, suggested and last applied graphics level: 0 low, 1 medium, 2 high, -1 none yet.
    public static ref int graphicsSetting => ref Here.graphicsSetting;
    public static ref int deviceSpecificGraphicSetting => ref Here.deviceSpecificGraphicSetting;
    public static ref int existingGraphicsSetting => ref Here.existingGraphicsSetting;
    public static ref bool realtimeShadowSupport => ref Here.realtimeShadowSupport;
    public static ref float crowdDensity => ref Here.crowdDensity;

    /// <summary>
    /// Each sound has a switch and a slider level in separate fields. Turning a switch to 0 leaves
    /// the level as it was, so it is still there when the switch returns to 1.
    /// </summary>
    public static ref int bgMusicValue => ref Here.bgMusicValue;
    public static ref int soundFXValue => ref Here.soundFXValue;
    public static ref int crowdSoundValue => ref Here.crowdSoundValue;
    public static ref float bgMusicSliderValue => ref Here.bgMusicSliderValue;
    public static ref float soundFXSliderValue => ref Here.soundFXSliderValue;
    public static ref float crowdSoundSliderValue => ref Here.crowdSoundSliderValue;

    public static ref int ActionReplayToggle => ref Here.ActionReplayToggle;
    public static ref int BallSimulationToggle => ref Here.BallSimulationToggle;
    public static ref int TutorialToggle => ref Here.TutorialToggle;
    public static ref int WagonWheelToggle => ref Here.WagonWheelToggle;
    public static ref int InfographicToggle => ref Here.InfographicToggle;
    public static ref int BattingMeterToggle => ref Here.BattingMeterToggle;

    // The "temp" choices come into force at the next reset of the ground.
    public static ref int controllerType => ref Here.controllerType;
    public static ref int cameraType => ref Here.cameraType;
    /// <summary>
    /// Writing a temp choice leaves controllerType and cameraType alone, so the choice in force and
    /// the one waiting can differ.
    /// </summary>
    public static ref int tempControlSettings => ref Here.tempControlSettings;
    public static ref int tempCameraSettings => ref Here.tempCameraSettings;
    public static ref bool changeSettingsInGame => ref Here.changeSettingsInGame;

    /// <summary>The bowling controls show only while this is not 0.</summary>
    public static ref int fieldingTutorialStatus => ref Here.fieldingTutorialStatus;
    public static ref int classicControllerTutorialStatus => ref Here.classicControllerTutorialStatus;
    public static ref int proControllerTutorialStatus => ref Here.proControllerTutorialStatus;
    public static ref int bowlingTutorialStatus => ref Here.bowlingTutorialStatus;
    public static ref bool canShowManualInst => ref Here.canShowManualInst;

    private sealed partial class WorldState
    {
        /// <summary>
        /// The three levels start at -1 because 0 is already a real level, low.
        /// </summary>
        public int graphicsSetting = -1;
        public int deviceSpecificGraphicSetting = -1;
        public int existingGraphicsSetting = -1;
        public bool realtimeShadowSupport;
        public float crowdDensity = 100f;
        public int bgMusicValue = 1;
        public int soundFXValue = 1;
        public int crowdSoundValue = 1;
        public float bgMusicSliderValue = 0.5f;
        public float soundFXSliderValue = 1f;
        public float crowdSoundSliderValue = 0.5f;
        /// <summary>
        /// With no initialiser this switch starts at 0, off, while the other toggles beside it
        /// start at 1.
        /// </summary>
        public int ActionReplayToggle;
        public int BallSimulationToggle = 1;
        public int TutorialToggle = 1;
        public int WagonWheelToggle = 1;
        public int InfographicToggle = 1;
        public int BattingMeterToggle = 1;
        public int controllerType;
        public int cameraType;
        public int tempControlSettings;
        public int tempCameraSettings;
        public bool changeSettingsInGame;
        /// <summary>
        /// Starts at 1 so that the bowling controls can show in a new world; the default of 0 would
        /// hide them.
        /// </summary>
        public int fieldingTutorialStatus = 1;
        public int classicControllerTutorialStatus;
        public int proControllerTutorialStatus;
        public int bowlingTutorialStatus;
        public bool canShowManualInst;
    }
}
