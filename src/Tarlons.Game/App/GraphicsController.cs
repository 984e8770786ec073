/*
 * Picks a quality level and applies it to rendering, shadows, the secondary light and the pitch
 * texture. At start it loads the stored level, and replaces one outside Low to High with a level
 * worked out from memory and screen width. SetAppropriateGraphics then calls the method for that
 * level, which goes through Apply to the light and the pitch. The settings and the match state
 * come from CONTROLLER, so other code shares them.
 */
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

/// <summary>Decides how much the device is asked to draw, and lights and dresses the pitch to match.</summary>
public sealed class GraphicsController : Component
{
    /// <summary>
    /// Lies outside Low to High on purpose: as graphicsSetting it triggers the hardware check, and
    /// as existingGraphicsSetting it differs from each real level and so forces a fresh apply.
    /// </summary>
    public const int NotChosen = -1;
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    private const int MegabytesForShadows = 2048;
    private const float SecondaryLightIntensity = 0.9f;

    public Material? pitchMaterial;
    public Sun? secondaryLight;

    /// <summary>
    /// Shifting right by 20 divides by 1,048,576, so 4,294,967,296 bytes become 4096. The figure is
    /// what the garbage collector may use, which a memory limit can hold below the machine's total.
    /// </summary>
    private static long Megabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;
    private static bool HasPitch => ManageScene.activeSceneName() is ManageScene.Ground or ManageScene.PracticeMode;

    protected override void OnWake() => graphicsController = this;

    protected override void OnStart()
    {
        StoredSettings.LoadGraphics();
        existingGraphicsSetting = NotChosen; // Shadows depend on the scene and its weather, so each scene applies the level anew.
        if (graphicsSetting is < Low or > High)
            AnalyseHardwareSpecs();
        else
            SetAppropriateGraphics();
    }

    /// <summary>
    /// The bounds are strict and tried from the top: 4096 gives High at any width, 2048 gives
    /// Medium at 1920 wide but Low at 850, and 1024 gives Low at any width.
    /// </summary>
    public static int LevelFor(long megabytes, int screenWidth) =>
        (megabytes, screenWidth) switch
        {
            (> 2048, _) => High,
            (> 1024, > 850) => Medium,
            _ => Low,
        };

    public void AnalyseHardwareSpecs()
    {
        graphicsSetting = deviceSpecificGraphicSetting = LevelFor(Megabytes, Screen.Width);
        SetAppropriateGraphics();
    }

    public void SetAppropriateGraphics()
    {
        Action? apply = graphicsSetting switch
        {
            Low => SetLowGraphics,
            Medium => SetMediumGraphics,
            High => SetHighGraphics,
            _ => null,
        };
        // Skips a level that is already in force; a setting out of range has no method and changes
        // nothing.
        if (graphicsSetting != existingGraphicsSetting)
            apply?.Invoke();
    }

    public void SetLowGraphics() => Apply(QualityLevel.Low, shadows: false);

    public void SetMediumGraphics() => Apply(QualityLevel.Medium, shadows: true);

    public void SetHighGraphics()
    {
        // LevelFor gives High only above 2048, so this check matters when a stored or chosen High
        // meets a smaller device.
        realtimeShadowSupport = Megabytes >= MegabytesForShadows;
        Apply(QualityLevel.High, shadows: realtimeShadowSupport && weatherCondition != "night");
        // The first match wins: batting under camera 1 gives 30 even in practice mode.
        Quality.ShadowDistance =
            cameraType == 1 && UserIsBatting ? 30
            : ManageScene.activeSceneName() == ManageScene.PracticeMode ? 60
            : 120;
    }

    public void UpdateSecondaryLightFromGround()
    {
        // A setting out of range leaves both light and pitch untouched.
        if (graphicsSetting is >= Low and <= High)
            EnableSecondaryLight(graphicsSetting != Low);
    }

    public void EnableSecondaryLight(bool status)
    {
        if (!HasPitch)
            return;
        secondaryLight = Node.Require("Lights/SecondaryLight").Get<Sun>();
        secondaryLight.Enabled = status;
        int? grey = weatherCondition switch
        {
            "sunny" or "night" => 255,
            "cloudy" => 210,
            "overcast" => 180,
            _ => null,
        };
        // Unknown weather keeps the light's colour and intensity; it has still been switched on or
        // off above.
        if (grey is { } level)
            (secondaryLight.Color, secondaryLight.Intensity) = (
                Color.Bytes(level, level, level),
                SecondaryLightIntensity
            );
        ChangePitchShader();
    }

    public void ChangePitchShader()
    {
        if (HasPitch)
            DressPitch();
    }

    /// <summary>
    /// Ignores Value and, unlike ChangePitchShader, does not check for a pitch, so call it only in
    /// a scene that has the outfield node.
    /// </summary>
    public void ChangePitchShaderNightTestMatch(int Value) => DressPitch();

    public Texture? LoadPitch() =>
        Resources.Load<Texture>(
            "Ground/Textures/Pitch/"
                + pitchType switch
                {
                    "dead" => "Dead",
                    "dusty" => "Dusty",
                    _ => "Grassy",
                }
        );

    public void ChangeMaterialShaders(int graphicsType) { }

    private void Apply(QualityLevel level, bool shadows)
    {
        (Quality.Level, Quality.Shadows) = (level, shadows);
        // Records graphicsSetting and not the level passed in, so set graphicsSetting before
        // calling one of the level methods directly; otherwise the next comparison in
        // SetAppropriateGraphics misjudges what is in force.
        existingGraphicsSetting = graphicsSetting;
        EnableSecondaryLight(level != QualityLevel.Low);
    }

    // One material serves every level: the quality level decides whether its grain and shadows are drawn.
    private void DressPitch()
    {
        pitchMaterial = Node.Require("outfield.000").Get<MeshRenderer>().OwnMaterial();
        pitchMaterial.Texture = LoadPitch();
    }
}
