/*
 * Binds the stadium's boards, their renderers and scales to the presentation topic, and switches
 * the stadium's scenery, outfield adverts and side screens. There are two ways in, and both go
 * through BindBoards: GetStadiumScript waits for a stadium that arrives late, while TakeTheStadium
 * binds one that is already there. The board properties are null until one of the two has run.
 * Only the late route collects the parts that activateStadium switches on.
 */
namespace Tarlons.Game;

// The stadium arrives in the scene after the ground has started, so its boards are bound late.
public sealed partial class GroundController
{
    /// <summary>
    /// Scene paths looked up once by GetStadiumScript. A path that yields null is dropped by
    /// OfType, so a part may be absent without stopping the rest.
    /// </summary>
    private static readonly string[] StadiumPartPaths =
    [
        "Stadium",
        "Skydoom",
        "ExtendedView",
        "OutField/Fence_Adboard",
        "OutField/RopeLine",
        "BoundaryBanner",
    ];

    public sealed partial class PresentationTopic
    {
        public StadiumAsset StadiumAssetScript { get; private set; } = null!;

        public Node digitalScreen { get; private set; } = null!;
        public Node adBanner { get; private set; } = null!;
        public Node DefaultAdBanner { get; private set; } = null!;
        public Node decisionPendingBanner { get; private set; } = null!;
        public Node decisionPendingBG { get; private set; } = null!;

        public Renderer digitalScreenRenderer { get; private set; } = null!;
        private Renderer AdBannerRenderer = null!;
        private Renderer DecisionPendingRenderer = null!;

        /// <summary>
        /// Both scales are copies taken at binding, so rescaling a board later leaves them as the
        /// size to go back to.
        /// </summary>
        public Vector3 digitalScreenScale { get; private set; }
        public Vector3 decisionPendingBannerScale { get; private set; }

        public string defaultDisplayContent { get; private set; } = "";

        /// <summary>
        /// Empty until the end of GetStadiumScript, and until then activateStadium loops over
        /// nothing.
        /// </summary>
        private Node[] stadiumParts = [];

        /// <summary>
        /// Must be run as a routine: nothing is bound before its first two waits are over, which
        /// takes at least 1.5 seconds.
        /// </summary>
        public Routine GetStadiumScript()
        {
            // The wait comes before the test, so a flag that is already up still costs one second.
            // After that it is read once a second.
            do yield return Wait.Seconds(1);
            while (!ground.GameModelScript.ABDScript.isStadiumDownloaded);

            StadiumAssetScript = Node.Require("Stadium").Get<StadiumAsset>();
            yield return Wait.Seconds(0.5f);
            BindBoards(StadiumAssetScript);
            defaultDisplayContent = "DisplayContent/QTXlogo";
            // Called after the boards are bound and the default content is named, so both are in
            // place for the umpiring topic.
            ground.umpiring.SetDefaultDigitalDisplayContent(true);
            // Lowering the flag uses up this arrival: another run of the routine waits until the
            // flag is raised again.
            ground.GameModelScript.ABDScript.isStadiumDownloaded = false;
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

        public void ShowOutfieldBannerAds(bool status) => ground.outfieldBannerAds.SetActive(status);

        /// <summary>The batting view looks straight at the sight screen, so its adverts go off for the delivery.</summary>
        public void ShowSideScreens(bool show)
        {
            ground.SideScreen1.SetActive(show);
            ground.SideScreen2.SetActive(show);
        }

        /// <summary>
        /// Puts the adverts back only while BattingViewChosen holds. In any other view the screens
        /// keep the state they have.
        /// </summary>
        public void RestoreSideScreens()
        {
            if (BattingViewChosen)
                ShowSideScreens(true);
        }

        /// <summary>The stadium's boards, bound at once where the stadium is there from the start.</summary>
        public void TakeTheStadium(StadiumAsset stadium)
        {
            // Binds and nothing more: the default display content, the active state of the banners
            // and stadiumParts stay as they were.
            StadiumAssetScript = stadium;
            BindBoards(stadium);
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
}
