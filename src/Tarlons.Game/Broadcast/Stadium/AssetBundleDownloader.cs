/*
 * Dresses the ground when its scene starts, choosing pitch decal, sky, light rig, ambient colour
 * and stands from CONTROLLER.pitchType and CONTROLLER.weatherCondition. OnWake finds the sight
 * screens and OnStart then does the dressing, both only in the scene named Ground; in MainMenu
 * OnStart just sets the ambient colour. The sight-screen methods use the nodes that OnWake found,
 * so they need that scene too.
 */
namespace Tarlons.Game;

/// <summary>The values of <see cref="CONTROLLER.weatherCondition"/>.</summary>
public static class Weather
{
    public const string Sunny = "sunny";
    public const string Overcast = "overcast";
    public const string Cloudy = "cloudy";
    public const string Night = "night";
}

/// <summary>Dresses the ground for the match's pitch and weather, from the game's own resources.</summary>
public sealed class AssetBundleDownloader : Component
{
    private const string SightScreens = "OutField/Fence_Adboard/";

    private static readonly Color normal = Grey(150),
        sunny = Grey(190),
        cloudy = Grey(148),
        overcast = Grey(212),
        greenOutfield = Grey(168);

    /// <summary>
    /// LightRig is an index into groundLights, so that array needs at least three rigs. Overcast
    /// and cloudy reuse the Day sky and differ by a vertical texture offset, and night shares rig 2
    /// with cloudy.
    /// </summary>
    private static readonly Dictionary<string, (string Sky, float SkyOffset, int LightRig, Color Ambient)> Lighting =
        new()
        {
            [Weather.Sunny] = ("Day", 0, 0, sunny),
            [Weather.Overcast] = ("Day", -0.612f, 1, overcast),
            [Weather.Cloudy] = ("Day", -0.306f, 2, cloudy),
            [Weather.Night] = ("Night", 0, 2, sunny),
        };

    private static readonly Dictionary<string, string> PitchDecals = new()
    {
        ["dead"] = "Ground/Decal Dead",
        ["dusty"] = "Ground/Decal Dusty",
        ["green"] = "Ground/Decal Grassy",
    };

    public StadiumAsset StadiumAssetScript = null!;
    public Renderer skydoom = null!,
        outfield = null!;
    public Node city = null!;
    public Node[] groundLights = [];
    public Material StumpMaterial = null!;
    public Node groundAsset = null!,
        boundaryAds = null!;

    /// <summary>The dressing is done. The ground clears it once it has taken over the stadium's boards.</summary>
    public bool isStadiumDownloaded;
    /// <summary>
    /// Found by path in OnWake, and left null in scenes other than Ground.
    /// </summary>
    private Node blackBoardGO = null!,
        blackBoardAd1 = null!,
        blackBoardAd2 = null!;

    protected override void OnWake()
    {
        if (Scenes.Active.Name != "Ground")
            return;
        blackBoardGO = Node.Require(SightScreens + "BlackBoard");
        blackBoardAd1 = Node.Require(SightScreens + "SideScreen Ad 1");
        blackBoardAd2 = Node.Require(SightScreens + "SideScreen Ad 2");
    }

    protected override void OnStart()
    {
        if (Scenes.Active.Name == "MainMenu")
            Atmosphere.Current.Ambient = normal;
        if (Scenes.Active.Name != "Ground")
            return;
        GetDownloadUrl();
        InstantiateStadium();
        StumpMaterial.Texture = LoadResource("Stumps", "Stump");
    }

    /// <summary>
    /// A type outside these four gives null without a load, so a new texture folder must be added
    /// to the list before it can be used.
    /// </summary>
    public static Texture? LoadResource(string type, string resource) =>
        type is "Outfield" or "Pitch" or "Skybox" or "Stumps"
            ? Resources.Load<Texture>($"Ground/Textures/{type}/{resource}")
            : null;

    /// <summary>The sight screens for play, or out of the way of a new batsman's walk.</summary>
    public void blackBoardOnOff(bool status)
    {
        ShowSightScreens(status);
        if (groundAsset != null && boundaryAds != null)
            TurnForPlay();
    }

    /// <summary>
    /// Unlike blackBoardOnOff, hiding the screens here also turns the ground, by its local angles,
    /// and leaves the boundary boards alone. A missing ground is skipped.
    /// </summary>
    public void enabledBlackBoard(bool status)
    {
        ShowSightScreens(status);
        if (!status)
            groundAsset.OrNull()?.LocalEulerAngles = new(0, 90, 0);
        else if (groundAsset != null && boundaryAds != null)
            TurnForPlay();
    }

    public void UnloadAllAssets()
    {
        if (groundAsset != null)
            groundAsset.Destroy();
    }

    private void ShowSightScreens(bool status)
    {
        foreach (var board in (Node[])[blackBoardGO, blackBoardAd1, blackBoardAd2])
            board.Get<Renderer>().Enabled = status;
    }

    /// <summary>The ground and its ring of boards are authored for this turn, which the ball's reset also applies.</summary>
    private void TurnForPlay()
    {
        // The ground is turned in world space but the boards relative to their parent. Both fields
        // must be set, which the callers check first.
        groundAsset.EulerAngles = new(0, 90, 0);
        boundaryAds.LocalEulerAngles = new(-90, 0, 0);
    }

    private static Color Grey(int level) => Color.Bytes(level, level, level);

    /// <summary>Mows the outfield and draws the town in.</summary>
    private void GetDownloadUrl()
    {
        // Only the turn about y is cleared; the other two angles stay as the scene has them.
        outfield.Node.LocalEulerAngles = outfield.Node.LocalEulerAngles.WithY(0);
        (outfield.Material.Texture, outfield.Material.Color) = (LoadResource("Outfield", "Checked"), greenOutfield);
        city.LocalScale = new(0.85f, 1, 0.85f);
    }

    private void InstantiateStadium()
    {
        // Raised before the decal and lights are placed, but OnStart runs straight through without
        // waiting, so code that polls the flag between frames finds them done.
        isStadiumDownloaded = true;
        // A pitch type with no entry, or a decal that does not load, leaves the pitch without one.
        if (PitchDecals.TryGetValue(CONTROLLER.pitchType, out var decal))
            Resources.Load<Template>(decal)?.Instantiate();
        SetGroundLights();
    }

    private void SetGroundLights()
    {
        // The rigs go dark before the lookup so that just one ends up lit. Weather with no entry
        // returns with them dark and the sky, ambient colour and stands unchanged.
        Array.ForEach(groundLights, rig => rig.SetActive(false));
        if (!Lighting.TryGetValue(CONTROLLER.weatherCondition, out var lighting))
            return;
        skydoom.Material.Texture = LoadResource("Skybox", lighting.Sky);
        skydoom.Material.TextureOffset = new(0, lighting.SkyOffset);
        groundLights[lighting.LightRig].SetActive(true);
        Atmosphere.Current.Ambient = lighting.Ambient;
        // This choice is final for the scene, because StadiumAsset destroys the stands it does not
        // keep.
        if (CONTROLLER.weatherCondition == Weather.Night)
            StadiumAssetScript.ActivateNightStadium();
        else
            StadiumAssetScript.ActivateDayStadium();
    }
}
