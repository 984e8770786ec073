namespace Tarlons.Game;

/// <summary>The stands by day and by night, and the big screen with its banners and its camera.</summary>
public sealed class StadiumAsset : Component
{
    private static readonly Dictionary<string, string> DefaultLogos = new()
    {
        ["cheeryourteamads"] = "Ground/Textures/GroundDefault/logo",
        ["thirdumpireads"] = "Ground/Textures/GroundDefault/thirdumpire",
        ["boundaryads"] = "Ground/Textures/GroundDefault/BoundaryBanner",
    };

    public Node? DayStadium,
        NightStadium;
    public Node digitalBoard = null!;
    public Camera digitalCam = null!;
    public Node DefaultAdBanner = null!,
        AdBanner = null!,
        DecisionPendingBanner = null!,
        DecisionPendingBannerBG = null!;
    public Material banner_mat = null!,
        third_mat = null!,
        boundary_mat = null!;

    public void ActivateDayStadium() => Keep(DayStadium, discard: ref NightStadium);

    public void ActivateNightStadium() => Keep(NightStadium, discard: ref DayStadium);

    /// <summary>The banners keep the stadium's own pictures.</summary>
    public void AssignLabelAndMaterial() { }

    /// <summary>A picture saved on this device wins over the stadium's own.</summary>
    public static void SetDefaultLogo(string saveImageName, Material mat)
    {
        if (ImageSaver.FileExists(saveImageName))
            mat.Texture = ImageSaver.RetriveTextureForBanner(saveImageName) ?? mat.Texture;
        else if (DefaultLogos.TryGetValue(saveImageName, out var path))
            mat.Texture = Resources.Load<Texture>(path);
    }

    private static void Keep(Node? stands, ref Node? discard)
    {
        stands?.SetActive(true);
        discard?.Destroy();
        discard = null;
    }
}
