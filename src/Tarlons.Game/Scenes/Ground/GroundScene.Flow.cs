/*
 * Creates the GameModel, the hub through which the parts of the match reach one another, and fills
 * it with the toss coin, pages, notices and pop-ups. AddFlow needs the "OutField" node to exist,
 * and must itself run before the steps that take the model, such as AddControls, AddBroadcast and
 * AddCutScenes. The match pages get a canvas of their own, apart from the one passed in.
 */
namespace Tarlons.Game;

public static partial class GroundScene
{
    /// <summary>The hub of the match with its pages, and the coin for the toss.</summary>
    private static GameModel AddFlow(Canvas canvas, CONTROLLER match)
    {
        var hub = new Node("GameModelScript").Add<GameModel>();
        // The match is set before any page is created, since each page is handed the hub.
        hub.CONTROLLER = match;
        hub.Outfield = Node.Require("OutField");
        AddTossCoin(hub);

        hub.PreviewScreenScript = MatchPage.Create<PreviewScreen>(canvas, hub);
        PreviewScreen_3D.Create(hub);
        canvas.Append(hub.BuildHeader());

        var pages = Canvas.Create("PagesCanvas", CanvasOrder.MatchPages);
        AddMatchPages(hub, pages);
        // The preview screen was created on the other canvas, but its Parent is this stack among
        // the match pages.
        hub.PreviewScreenScript.Parent = pages.Append(Stack().Named("FieldEditor"));
        pages.Append(hub.BuildNotices());
        hub.FreeHitValidationScript = FreeHitValidation.Create(pages);
        hub.PauseGameScreenScript = MatchPage.Create<PauseGameScreen>(pages, hub);
        hub.SettingsTabAnimationsScript = SettingsPage.Create(pages);

        // This component sits on the hub's own node, so it lives and goes with the hub.
        hub.AnimationScreenScript = hub.Node.Add(new AnimationScreen { GameModelScript = hub });
        hub.BgPanelScript = SceneServices.Add<BgPanel>();
        hub.gPopUp = GPopUp.Create();
        InterruptTimeStop.Create();
        return hub;
    }

    private static void AddMatchPages(GameModel hub, Canvas pages)
    {
        hub.MatchIntroScript = MatchPage.Create<MatchIntro>(pages, hub);
        hub.PreTossScript = MatchPage.Create<PreTossPage>(pages, hub);
        hub.PostTossScript = MatchPage.Create<PostTossPage>(pages, hub);
        hub.BatsmanSelectionScript = MatchPage.Create<BatsmanSelection>(pages, hub);
        hub.BowlerSelectionScript = MatchPage.Create<BowlerSelection>(pages, hub);
        hub.BowlerRecordScript = MatchPage.Create<BowlerRecord>(pages, hub);
        hub.BattingScoreCardScript = MatchPage.Create<BattingScoreCard>(pages, hub);
        hub.BowlingScoreCardScript = MatchPage.Create<BowlingScoreCard>(pages, hub);
        hub.TargetScreenScript = MatchPage.Create<TargetScreen>(pages, hub);
        // The two tabs are not kept in the hub, unlike the pages above; they get the hub but it
        // has no field set for them here.
        MatchPage.Create<PostTossPageTab>(pages, hub);
        MatchPage.Create<MatchIntroTab>(pages, hub);
    }

    /// <summary>
    /// The rig goes on first, because the coin's mesh is hung on the bone CoinBone, which is looked
    /// up beneath the rigged node. The holder is kept apart, so the whole toss can be placed
    /// without touching the animated node.
    /// </summary>
    private static void AddTossCoin(GameModel hub)
    {
        hub.tossCoinParent = new Node("TossCoinHolder");
        hub.TossCoin = Rigs.TossCoin(hub.tossCoinParent.AddChild("TossCoin"));
        hub.tossCoinRenderer = Props.Coin(hub.TossCoin.Node.Child(Rigs.CoinBone));
    }
}
