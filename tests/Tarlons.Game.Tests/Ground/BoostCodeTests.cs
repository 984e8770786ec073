/*
 * Applies each peer code through the BoostsController instance and compares the names of the boost
 * flags then raised on CONTROLLER with the one expected.
 */
namespace Tarlons.Game.Tests;

/// <summary>The boost that a peer's code stands for: 1 batting, 2 bowling, 3 fielding, and nothing else.</summary>
public sealed class BoostCodeTests : OnTheGround
{
    [Theory]
    [InlineData(1, "batting")]
    [InlineData(2, "bowling")]
    [InlineData(3, "fielding")]
    [InlineData(0, "")]
    [InlineData(4, "")]
    public void A_peers_code_boosts_its_own_kind(int code, string kind)
    {
        var boosts = BoostsController.instance;

        boosts.ApplyForOppBatting(code);

        // Collects all three flags, so a code that raised a second boost beside its own would fail
        // too.
        string[] active =
        [
            .. new[]
            {
                (CONTROLLER.isBattingBoosted, "batting"),
                (CONTROLLER.isBowlingBoosted, "bowling"),
                (CONTROLLER.isFieldingBoosted, "fielding"),
            }
                .Where(flag => flag.Item1)
                .Select(flag => flag.Item2),
        ];
        // An empty kind expects no flag at all.
        Assert.Equal(kind == "" ? [] : [kind], active);
        boosts.CheckAndClearBoosts();
    }
}
