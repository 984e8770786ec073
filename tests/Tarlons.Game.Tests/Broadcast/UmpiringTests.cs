/*
 * Checks the umpire's side of the game: where a tracked ball pitches and passes the stumps, which
 * signal a ball earns, and how an edge review plays. Ball tracking and signals are called directly
 * with values chosen close to their limits. A signal is built from a ball's runs and flags, then
 * read for its state, coin and hold. The edge review is stepped by hand in a loop that counts its
 * changes of direction.
 */
namespace Tarlons.Game.Tests;

public class UmpiringTests
{
    /// <summary>
    /// The line ends between 0.139 and 0.14 from the middle. Positive x is the leg side for a
    /// right-hander and the off side for a left-hander.
    /// </summary>
    [Theory]
    [InlineData(0.139f, true, Pitching.InLine)]
    [InlineData(-0.14f, true, Pitching.OutsideOff)]
    [InlineData(0.14f, true, Pitching.OutsideLeg)]
    [InlineData(-0.14f, false, Pitching.OutsideLeg)]
    [InlineData(0.14f, false, Pitching.OutsideOff)]
    public void TheLegSideDependsOnTheHand(float x, bool rightHanded, Pitching expected) =>
        Assert.Equal(expected, BallTracking.PitchingAt(x, rightHanded));

    /// <summary>
    /// Sideways, 0.145 still hits, 0.171 only clips and 0.18 misses. Upwards, 0.735 hits, 0.74
    /// clips and 0.77 misses.
    /// </summary>
    [Theory]
    [InlineData(-0.145f, 0.735f, Wickets.Hitting)]
    [InlineData(0.1f, 0.74f, Wickets.UmpiresCall)]
    [InlineData(-0.171f, 0.3f, Wickets.UmpiresCall)]
    [InlineData(-0.18f, 0.3f, Wickets.Missing)]
    [InlineData(0, 0.77f, Wickets.Missing)]
    public void ABallThatOnlyClipsIsUmpiresCall(float x, float height, Wickets expected) =>
        Assert.Equal(expected, BallTracking.WicketsAt(x, height));

    [Fact]
    public void TheTrackedBallStopsOnThePlaneOfTheStumps()
    {
        // The plane at 10 lies halfway between 9.75 and 10.25, so each coordinate is halved the
        // same way.
        Assert.Equal(new(0.25f, 0.5f, 10), BallTracking.AtTheStumps(new(0, 0.25f, 9.75f), new(0.5f, 0.75f, 10.25f)));
        // Two equal points have no depth between them, so a plain interpolation would divide zero
        // by zero; the point itself must come back.
        Assert.Equal(new(0.1f, 0.5f, 10), BallTracking.AtTheStumps(new(0.1f, 0.5f, 10), new(0.1f, 0.5f, 10)));
    }

    /// <summary>
    /// The first two rows differ only in whether the match goes on, which decides the free hit.
    /// Five runs give the four's signal off a no-ball and no signal without one.
    /// </summary>
    [Theory]
    [InlineData(6, true, true, false, "SixNoBallFreeHit")]
    [InlineData(6, true, false, false, "SixNoBall")]
    [InlineData(5, true, false, false, "FourNoBall")]
    [InlineData(5, false, true, false, null)]
    [InlineData(1, true, false, false, "NoBall0")]
    [InlineData(1, true, false, true, "NoBallFreeHit_1")]
    [InlineData(2, false, true, false, "Bye's")]
    public void TheSignalFitsTheBall(int runs, bool noBall, bool matchGoesOn, bool runOut, string? state) =>
        Assert.Equal(
            state,
            UmpireSignal
                .For(
                    new(runs)
                    {
                        NoBall = noBall,
                        MatchGoesOn = matchGoesOn,
                        RunOut = runOut,
                    }
                )
                ?.State
        );

    [Theory]
    [InlineData(6, "", "Six", 11, null, 0)]
    [InlineData(4, "", "Four", 3, null, 0)]
    [InlineData(4, "byes", "Byes&Four", 1, "ByesFour_New", 1.85f)]
    [InlineData(4, "free hit", "FourNoBallFreeHit", 3, "FourNoBallFreeHit_New", 1.85f)]
    [InlineData(5, "free hit", "FourNoBallFreeHit", 3, "FourNoBallFreeHit_New", 0.5f)]
    [InlineData(5, "wide", "Wide&Four", null, null, 0)]
    [InlineData(0, "wide", "WideBall", 13, null, 0)]
    [InlineData(1, "free hit", "NoBallFreeHit", 8, "NoBallFreeHit_New", 0.5f)]
    [InlineData(0, "first bouncer", "Bouncer2_New", null, null, 0)]
    [InlineData(0, "second bouncer", "Bouncer3_New", null, null, 0)]
    public void TheCoinAndTheWaitGoWithTheSignal(
        int runs,
        string ball,
        string state,
        int? coin,
        string? heldFor,
        float cut
    )
    {
        // The word in the row is turned into flags; the match goes on in every case, so a no-ball
        // here brings a free hit.
        var signal = UmpireSignal.For(
            new(runs)
            {
                NoBall = ball == "free hit",
                MatchGoesOn = true,
                Wide = ball == "wide",
                FourByes = ball == "byes",
                Bouncer = ball.EndsWith("bouncer") ? (ball.StartsWith("first") ? 1 : 2) : null,
            }
        )!;
        Assert.Equal((state, coin), (signal.State, signal.Coin));
        // A row without a held state expects no hold at all, and its cut is ignored.
        Assert.Equal(heldFor is null ? null : (heldFor, cut), signal.Hold);
    }

    /// <summary>
    /// Of the 25 draws from 0 to 24, nine give the first state and eight each of the others.
    /// </summary>
    [Theory]
    [InlineData(0, "Out")]
    [InlineData(8, "Out")]
    [InlineData(9, "Out2")]
    [InlineData(16, "Out2")]
    [InlineData(17, "Out3")]
    [InlineData(24, "Out3")]
    public void TheFirstFingerIsRaisedMostOften(int draw, string state) =>
        Assert.Equal(state, UmpireSignal.OutState(draw));

    [Theory]
    [InlineData(25, 35, 20, 0)]
    [InlineData(14, 30, 0, 0)]
    [InlineData(14, 30, 0, 2)]
    public void AnEdgeReviewRocksTwiceAndEndsWhereverTheBallStarts(
        float opening,
        float backward,
        float hold,
        float start
    )
    {
        var scrub = new EdgeScrub(opening, backward, hold);
        var (reversals, direction) = (0, 1);
        // The cap ends the loop if the review never finishes, and the check below then fails.
        for (var step = 0; step < 2000 && !scrub.IsOver; step++)
        {
            var before = scrub.Position;
            // The second value stands for the ball's own reading: it starts at an offset and
            // follows the scrub at 0.8 of its position.
            scrub.Step(0.1f / 60, start + 0.8f * before);
            // Only a move against the current direction counts, so a pause, whose sign is 0, is no
            // reversal. Two rocks back and forth make four.
            if (Math.Sign(scrub.Position - before) == -direction)
                (reversals, direction) = (reversals + 1, -direction);
        }
        Assert.True(scrub.IsOver);
        Assert.Equal(4, reversals);
    }
}
