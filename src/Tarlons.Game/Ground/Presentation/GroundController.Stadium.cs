namespace Tarlons.Game;

// The stadium arrives in the scene after the ground has started, so its boards are bound late.
public sealed partial class GroundController
{
    private static readonly string[] StadiumPartPaths =
    [
        "Stadium",
        "Skydoom",
        "ExtendedView",
        "OutField/Fence_Adboard",
        "OutField/RopeLine",
        "BoundaryBanner",
    ];

    public StadiumAsset StadiumAssetScript = null!;
    public Node digitalScreen = null!,
        adBanner = null!,
        DefaultAdBanner = null!,
        decisionPendingBanner = null!,
        decisionPendingBG = null!;
    public Renderer digitalScreenRenderer = null!,
        AdBannerRenderer = null!,
        DecisionPendingRenderer = null!;
    public Vector3 digitalScreenScale,
        decisionPendingBannerScale;
    public string defaultDisplayContent = "";

    private Node[] stadiumParts = [];

    public Routine GetStadiumScript()
    {
        do yield return Wait.Seconds(1);
        while (!GameModelScript.ABDScript.isStadiumDownloaded);

        StadiumAssetScript = Node.Require("Stadium").Get<StadiumAsset>();
        yield return Wait.Seconds(0.5f);
        BindBoards(StadiumAssetScript);
        defaultDisplayContent = "DisplayContent/QTXlogo";
        umpiring.SetDefaultDigitalDisplayContent(true);
        GameModelScript.ABDScript.isStadiumDownloaded = false;
        adBanner.SetActive(true);
        decisionPendingBG.SetActive(true);
        DefaultAdBanner.SetActive(false);
        stadiumParts = [.. StadiumPartPaths.Select(Node.Find).OfType<Node>()];
    }

    /// <summary>Shows the stands, sky, boards and rope. They are never hidden, whatever is asked.</summary>
    public void ShowStadiumExtras(bool status) => activateStadium();

    public void activateStadium()
    {
        foreach (var part in stadiumParts)
            part.SetActive(true);
    }

    public void ShowOutfieldBannerAds(bool status) => outfieldBannerAds.SetActive(status);

    /// <summary>The batting view looks straight at the sight screen, so its adverts go off for the delivery.</summary>
    public void ShowSideScreens(bool show)
    {
        SideScreen1.SetActive(show);
        SideScreen2.SetActive(show);
    }

    private void RestoreSideScreens()
    {
        if (BattingViewChosen)
            ShowSideScreens(true);
    }

    private void BindBoards(StadiumAsset stadium)
    {
        digitalScreen = stadium.digitalBoard;
        digitalScreenScale = digitalScreen.LocalScale;
        digitalScreenRenderer = digitalScreen.Get<Renderer>();
        adBanner = stadium.AdBanner;
        AdBannerRenderer = adBanner.Get<Renderer>();
        DefaultAdBanner = stadium.DefaultAdBanner;
        decisionPendingBanner = stadium.DecisionPendingBanner;
        decisionPendingBannerScale = decisionPendingBanner.LocalScale;
        DecisionPendingRenderer = decisionPendingBanner.Get<Renderer>();
        decisionPendingBG = stadium.DecisionPendingBannerBG;
    }
}
