/*
 * Checks the panels on which a host sets skills and boosts for two seats. The constructor gives
 * both panels the same range and ties the second to the first, so moving a slider of the first
 * also moves the second while that one is inactive. The tests then move sliders and read the
 * values back as triples.
 */
namespace Tarlons.Game.Tests;

public sealed class HostedSkillPanelTests : InAWorld
{
    private readonly TarlonPlayerSkillNBoostUI first,
        second;

    public HostedSkillPanelTests()
    {
        (first, second) = (new(), new());
        // The boosts run from 0 to 4 and start at 2; the skills keep their own range of 0 to 20.
        foreach (var panel in new[] { first, second })
            panel.Init(0, 4, 2, true);
        first.ADDOnCloneAction(second);
        // An inactive second panel is what makes it follow, so the tests start with the two
        // linked.
        second.Activate(false);
    }

    [Fact]
    public void SkillsStartInTheMiddleAndBoostsAtTheHostsChoice()
    {
        Assert.Equal(new(10, 10, 10), first.GetTarlonPlayerSkill(true));
        Assert.Equal(new(2, 2, 2), first.GetTarlonPlayerBoost(true));
        Assert.Equal((0f, 20f), (first.BattingSkill.slider.Min, first.BattingSkill.slider.Max));
        Assert.Equal(("0", "20"), (first.BattingSkill.min!.Text, first.BattingSkill.max!.Text));
        Assert.Equal(("MIN 0", "MAX 4"), (first.FieldingBoost.min!.Text, first.FieldingBoost.max!.Text));
    }

    [Fact]
    public void TheSecondSeatFollowsTheFirstOnlyWhileItCannotBeMoved()
    {
        first.BowlingSkill.slider.Value = 15;
        Assert.Equal((15, "15"), (second.BowlingSkill.GetCurrentValue(), second.BowlingSkill.currentValue.Text));

        // Once active, the second keeps the 15 it had copied and ignores the 3, and its own boost
        // of 4 does not travel back to the first.
        second.Activate(true);
        first.BowlingSkill.slider.Value = 3;
        second.FieldingBoost.slider.Value = 4;
        Assert.Equal(new(10, 15, 10), second.GetTarlonPlayerSkill(true));
        Assert.Equal(new(2, 2, 2), first.GetTarlonPlayerBoost(true));

        second.Activate(false);
        // OnCloneAction copies the whole panel at once, which catches up on what was moved while
        // the link was off.
        second.OnCloneAction(first);
        Assert.Equal(first.GetTarlonPlayerSkill(true), second.GetTarlonPlayerSkill(true));
        Assert.Equal(first.GetTarlonPlayerBoost(true), second.GetTarlonPlayerBoost(true));
    }

    [Fact]
    public void ANewMatchLengthWidensTheBoostsAndPutsThemBackToTwo()
    {
        first.BattingBoost.slider.Value = 4;
        first.BattingSkill.slider.Value = 20;

        // Only the boosts start anew: the 4 becomes 2, while the batting skill stays at 20.
        first.UpdateBoost(0, 10, 2, true);

        Assert.Equal(new(2, 2, 2), first.GetTarlonPlayerBoost(true));
        Assert.Equal(("MAX 10", 10f), (first.BowlingBoost.max!.Text, first.BowlingBoost.slider.Max));
        Assert.Equal(20, first.BattingSkill.GetCurrentValue());
    }

    [Fact]
    public void APanelLeftToThePlayersGivesNothingAndZeroIsAChoice()
    {
        Assert.False(first.GetTarlonPlayerSkill(false).TryGetValue());
        Assert.False(first.GetTarlonPlayerBoost(false).TryGetValue());
        foreach (var boost in new[] { first.BattingBoost, first.BowlingBoost, first.FieldingBoost })
            boost.slider.Value = 0;
        // Three zeros are still a value, unlike the empty answer for false, so a caller must test
        // TryGetValue and not the numbers.
        Assert.True(first.GetTarlonPlayerBoost(true).TryGetValue(out var none));
        Assert.Equal(new(0, 0, 0), none);
    }
}
