/*
 * Checks pictures through the paths they are looked up by: listed ones must hold a nonzero byte,
 * sampled ranks must find their badges, and flag names must resolve.
 */
using Tarlons.Rules;

namespace Tarlons.Content.Tests;

public class ArtTests
{
    [Fact]
    public void Every_picture_draws_something() =>
        Assert.All(Art.Paths, path => Assert.True(Art.Get(path).Pixels.AsSpan().ContainsAnyExcept((byte)0), path));

    [Fact]
    public void Every_rank_has_its_badge_and_tier()
    {
        var ranks = Enumerable.Range(0, 60).Select(step => RankLadder.RankOf(step * RankLadder.RankWidth)).ToList();
        Assert.All(ranks, rank => Assert.NotNull(Art.Find($"Badges/{rank.Badge}")));
        // A rank of tier 0 is held only to its badge.
        Assert.All(ranks.Where(rank => rank.Tier > 0), rank => Assert.NotNull(Art.Find($"Badges/{rank.Tier}")));
    }

    /// <summary>
    /// The fallback keeps a trailing m: unknownm gives Flags/1m, while null gives plain Flags/1.
    /// </summary>
    [Theory]
    [InlineData("7m", "Flags/7m")]
    [InlineData("unknown", "Flags/1")]
    [InlineData("unknownm", "Flags/1m")]
    [InlineData(null, "Flags/1")]
    public void An_unknown_flag_falls_back_to_the_first(string? name, string path) =>
        Assert.Equal(path, Art.Flag(name).Name);
}
