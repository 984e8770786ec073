using Tarlons.Content;

namespace Tarlons.Game.Tests;

public class KitClashTests
{
    private static readonly float[] Hues = [.. Enumerable.Range(0, 10).Select(tenth => tenth / 10f)];

    /// <summary>
    /// Every pattern at every tenth of a turn against every other, with a second kit that is the other side's own
    /// (the worst it can be) or the first kit half a turn on, as new teams are given.
    /// </summary>
    [Fact]
    public void No_two_kits_that_players_can_choose_take_the_field_alike()
    {
        var faults = new List<string>();
        var choices = from pattern in Enumerable.Range(1, Kit.Patterns) from hue in Hues select new Kit(pattern, hue);
        foreach (var mine in choices)
        foreach (var theirs in choices)
        foreach (var second in new[] { theirs, mine with { Hue = (mine.Hue + 0.5f) % 1 } })
        {
            var (master, other) = (Team(mine, second), Team(theirs, theirs));
            KitClash.Settle(master, other);
            var (worn, against) = (KitClash.Worn(master), KitClash.Worn(other));
            if (KitLikeness.LookAlike(worn, against))
                faults.Add($"{mine} against {theirs} wears {worn}, {KitLikeness.Apart(worn, against):F3} apart");
            else if (against != theirs)
                faults.Add($"{mine} against {theirs} changed the other side's kit to {against}");
            else if (worn != mine && mine.Pattern != theirs.Pattern && !KitLikeness.LookAlike(mine, theirs))
                faults.Add($"{mine} against {theirs} changed a kit that was apart to {worn}");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults, such as:\n{string.Join("\n", faults.Take(8))}");
    }

    [Theory]
    // A lime beside a yellow-green.
    [InlineData(1, 0.61f, 2, 0.11f, 2, 0.14f)]
    // The same stock pattern: the second kit, which is apart.
    [InlineData(5, 0.4f, 2, 0.7f, 5, 0.4f)]
    // The same pattern past the stock ones, its hues a tenth apart: moved by a tenth, then as far as will do.
    [InlineData(10, 0.05f, 10, 0.05f, 10, 0.12f)]
    // Two black shirts: no turn of the hues helps, nor does a black second kit.
    [InlineData(26, 0f, 27, 0.5f, 32, 0f)]
    public void A_kit_like_the_others_is_told_apart(
        int pattern,
        float hue,
        int secondPattern,
        float secondHue,
        int otherPattern,
        float otherHue
    )
    {
        var (mine, theirs) = (new Kit(pattern, hue), new Kit(otherPattern, otherHue));
        var master = Team(mine, new(secondPattern, secondHue));

        KitClash.Settle(master, Team(theirs, theirs));

        Assert.False(KitLikeness.LookAlike(KitClash.Worn(master), theirs), $"{KitClash.Worn(master)} beside {theirs}");
    }

    [Theory]
    [InlineData(5, 0.4f, 5, 0.12f, 2, 0.7f)]
    [InlineData(5, 0.12f, 14, 0.12f, 5, 0.12f)]
    [InlineData(9, 0.05f, 9, 0f, 9, 0.15f)]
    [InlineData(9, 0.5f, 9, 0.55f, 9, 0.4f)]
    public void A_kit_of_the_other_sides_pattern_takes_the_second_kit_or_moves_its_hues(
        int pattern,
        float hue,
        int otherPattern,
        float otherHue,
        int newPattern,
        float newHue
    )
    {
        var team = Team(new(pattern, hue), new(2, 0.7f));

        KitClash.Settle(team, Team(new(otherPattern, otherHue), new(1)));

        Assert.Equal(newPattern, team.patternType);
        Assert.Equal(newHue, team.uniformColor, 0.001f);
    }

    [Theory]
    [InlineData(5, 0.4f, 5, 0.12f)]
    [InlineData(1, 0.61f, 2, 0.14f)]
    [InlineData(9, 0.05f, 9, 0f)]
    public void The_kit_that_a_match_lent_is_given_back(int pattern, float hue, int otherPattern, float otherHue)
    {
        var (own, team) = (new Kit(pattern, hue), Team(new(pattern, hue), new(2, 0.7f)));
        KitClash.Settle(team, Team(new(otherPattern, otherHue), new(1)));
        Assert.NotEqual(own, KitClash.Worn(team));

        KitClash.GiveBack(team);

        Assert.Equal(own, KitClash.Worn(team));
    }

    private static PlayingTeamInfo Team(Kit first, Kit second) =>
        new()
        {
            patternType = first.Pattern,
            PrimaryPatternType = first.Pattern,
            uniformColor = first.Hue,
            PrimaryUniformColor = first.Hue,
            SecondaryPatternType = second.Pattern,
            SecondaryUniformColor = second.Hue,
        };
}
