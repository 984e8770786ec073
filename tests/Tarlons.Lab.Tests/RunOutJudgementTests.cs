/*
 * Checks which batsman is judged when a wicket is broken: a fresh Batsmen is shown both men with a
 * fixed keeper and bowler, and NearerTo must answer 0 for the striker or 1 for the other.
 */
using System.Numerics;
using Tarlons.Game;

namespace Tarlons.Lab.Tests;

public sealed class RunOutJudgementTests
{
    /// <summary>
    /// The keeper stands at positive z and the bowler at negative z, so an end of 1 is the keeper's
    /// and -1 the bowler's.
    /// </summary>
    private static readonly Vector3 Keeper = new(0.6f, 0, 11.2f);
    private static readonly Vector3 Bowler = new(1.05f, 0, -9.63f);

    /// <summary>Where the two men stood as the stumps at one end were broken, each on his own side of the pitch.</summary>
    [Theory]
    [InlineData("nearly level, the other on the bowler's side", -0.86f, -0.26f, 1.39f, -0.115f, -1, 1)]
    [InlineData("nearly level, the striker on the bowler's side", 1.39f, -0.26f, -0.86f, -0.115f, -1, 0)]
    [InlineData("the striker well short of the bowler's end", -1.2f, -3f, 1.2f, 2f, -1, 0)]
    [InlineData("the striker well short of his own end", -1.2f, 3f, 1.2f, -2f, 1, 0)]
    [InlineData("nearly level, the other on the keeper's side", -1.5f, 0.2f, 0.5f, 0.1f, 1, 1)]
    public void The_man_judged_is_the_one_nearer_the_fielder_at_the_broken_end(
        string what,
        float strikerX,
        float strikerZ,
        float otherX,
        float otherZ,
        int end,
        int judged
    )
    {
        var batsmen = new Batsmen("striker", "other");
        // Sideways distance can decide: in the first row the striker is further towards the
        // bowler's end, yet stands about 9.56 from the bowler against the other's 9.52.
        batsmen.See(new(strikerX, 0, strikerZ), new(otherX, 0, otherZ), Keeper, Bowler);
        Assert.True(judged == batsmen.NearerTo(end * Pitch.Stumps), what);
    }
}
