namespace Tarlons.Game.Tests;

public sealed class TrainingNoticeTests : InAWorld
{
    private readonly TrainingUnlocks unlocks;

    public TrainingNoticeTests()
    {
        unlocks = Canvas.Create(nameof(TrainingUnlocks)).Node.Add<TrainingUnlocks>();
        unlocks.BuildLayout();
        Run(0.1f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Only_a_single_upgrade_hides_the_second_skill(int upgrades, bool second)
    {
        var tree = SkillTree.Of(Tarlons.Rules.SkillTreeConstants.BowlingTree);
        Celebrate(tree, [.. Enumerable.Range(0, upgrades).Select(node => new SkillUpgrade(tree.Type, node, 2))]);

        Assert.True(unlocks.IsCelebrating);
        Assert.Equal((true, second), (unlocks.Holder1.Visible, unlocks.Holder2.Visible));
    }

    [Fact]
    public void The_banner_stands_in_a_page_header_in_place_of_its_title_over_nothing_else_and_goes_in_its_time()
    {
        Canvas
            .Create("Page", order: -1)
            .Append(Ui.Page("BATTING SKILLS", () => { }, Ui.Label("LEVEL 2 POWER DRIVE CREASE DIVE").Wide()));
        unlocks.ShowTrainingSleekPopUp("A. Rao has completed Training!");
        Run(1);

        var view = new WidgetView();
        var texts = view.Texts().ToList();
        var banner = BannerIn(view, texts.Single(seen => seen.Text == "A. RAO HAS COMPLETED TRAINING!"));
        var words = view.Widgets.Where(widget => widget is { Box: Label { ShownText: not "" }, IsSeen: true });
        Assert.DoesNotContain(words, word => !word.Box.Node.IsWithin(banner.Box) && word.Rect.Overlaps(banner.Rect));
        Assert.DoesNotContain("BATTING SKILLS", texts.Select(seen => seen.Text));

        Run(3.5f);
        Assert.Equal(
            ["BATTING SKILLS", "LEVEL 2 POWER DRIVE CREASE DIVE"],
            new WidgetView().Texts().Select(seen => seen.Text).Where(text => text.Contains(' ')).Order()
        );
    }

    [Fact]
    public void A_celebration_that_closes_leaves_the_banner_to_go_in_its_time_or_when_pressed()
    {
        unlocks.ShowTrainingSleekPopUp("Part of a level");
        Celebrate(SkillTree.Of(Tarlons.Rules.SkillTreeConstants.BattingTree), []);
        unlocks.CloseAnimation();
        Assert.True(HeaderNotice.IsShown);
        Run(2.5f);
        Assert.False(HeaderNotice.IsShown);

        unlocks.ShowTrainingSleekPopUp("Part of a level");
        unlocks.HideSleekPopUp();
        Assert.False(HeaderNotice.IsShown);
    }

    /// <summary>The strip that holds the banner's text.</summary>
    private static PlacedWidget BannerIn(WidgetView view, SeenWidget text) =>
        view.Widgets.Last(widget => widget.Box is Button && text.Box.Node.IsWithin(widget.Box));

    private void Celebrate(SkillTree tree, SkillUpgrade[] upgrades)
    {
        unlocks.Run(unlocks.StartAnimation("A. RAO has upgraded to Level 3 !!", tree, upgrades, false));
        Run(2);
    }

    private IEnumerable<string> Texts() => unlocks.Node.AllInTree<Label>().Select(label => label.Text);
}
