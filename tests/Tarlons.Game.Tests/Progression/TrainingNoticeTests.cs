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

    private Box Banner => unlocks.Node.Tree().Single(node => node.Name == "Training banner").Get<Box>();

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
    public void The_banner_shouts_below_the_header_and_then_waits_above_the_screen()
    {
        unlocks.ShowTrainingSleekPopUp("A. Rao has completed Training!");
        Run(1);
        Assert.InRange(Banner.Node.LocalPosition.Y, -Ui.HeaderHeight - 4 * Ui.Unit, -Ui.HeaderHeight - Ui.Unit);
        Assert.Contains("A. RAO HAS COMPLETED TRAINING!", Texts());

        Run(3.5f);
        Assert.True(Banner.Visible);
        Assert.Equal(60, Banner.Node.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void A_celebration_that_closes_leaves_a_banner_to_slide_out()
    {
        unlocks.ShowTrainingSleekPopUp("Part of a level");
        Celebrate(SkillTree.Of(Tarlons.Rules.SkillTreeConstants.BattingTree), []);
        unlocks.CloseAnimation();
        Run(2.5f);
        Assert.Equal(60, Banner.Node.LocalPosition.Y, 0.01f);

        unlocks.HideSleekPopUp();
        Assert.False(Banner.Visible);
    }

    private void Celebrate(SkillTree tree, SkillUpgrade[] upgrades)
    {
        unlocks.Run(unlocks.StartAnimation("A. RAO has upgraded to Level 3 !!", tree, upgrades, false));
        Run(2);
    }

    private IEnumerable<string> Texts() => unlocks.Node.AllInTree<Label>().Select(label => label.Text);
}
