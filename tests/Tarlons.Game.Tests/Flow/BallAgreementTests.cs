/*
 * Checks the values by which two accounts of the same ball are compared: its path, its number and
 * its record. Paths and numbers must survive the trip to text and back, and malformed text must
 * give null. Paths and records list their differences as readable lines, and an empty list means
 * agreement. The rope test checks that a crossing point does not depend on where the frames fell.
 */
using System.Numerics;

namespace Tarlons.Game.Tests;

public class BallAgreementTests
{
    private static readonly BallPath Four = new(new(-0.3f, 5.5f), new(41.01f, -30.48f), new(53.66f, -42.23f));

    /// <summary>
    /// A dash stands for a point the ball never reached, and it must come back as one.
    /// </summary>
    [Theory]
    [InlineData("-0.30,5.50;41.01,-30.48;53.66,-42.23")]
    [InlineData("-0.30,5.50;-;-")]
    [InlineData("-;-;-")]
    public void A_path_comes_back_as_it_was_sent(string text) => Assert.Equal(text, BallPath.Parse(text).ToString());

    /// <summary>
    /// "NaN" needs its own row because float parsing can accept it as a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-0.30,5.50;-")]
    [InlineData("-0.30,5.50;x,1;-")]
    [InlineData("NaN,5.50;-;-")]
    [InlineData("1,2,3;-;-")]
    public void Text_that_is_not_a_path_is_none(string text) => Assert.Null(BallPath.Parse(text));

    [Fact]
    public void Paths_differ_only_beyond_the_tolerance_or_where_one_ball_never_went()
    {
        var near = Four with { Landed = Four.Landed + new Vector2(0, BallPath.LandingTolerance * 0.9f) };
        var pitchedAside = Four with { Pitched = Four.Pitched + new Vector2(0.5f, 0) };
        var headedOff = Four with { CrossedRope = new Vector2(60, -30) };
        // A missing point differs from a present one whatever the tolerance.
        var shortOfTheRope = Four with { CrossedRope = null };

        Assert.Empty(Four.DifferencesFrom(near));
        Assert.Equal(["pitched: -0.30,5.50 or 0.20,5.50"], Four.DifferencesFrom(pitchedAside));
        Assert.Equal(["crossed the rope: 53.66,-42.23 or 60.00,-30.00"], Four.DifferencesFrom(headedOff));
        Assert.Equal(["crossed the rope: 53.66,-42.23 or -"], Four.DifferencesFrom(shortOfTheRope));
    }

    [Fact]
    public void The_rope_is_marked_where_the_step_over_it_met_it_however_the_frames_fall()
    {
        var (middle, radius) = (new Vector2(1, 2), 65f);
        // The heading (0.6, 0.8) has length 1, so the point lies exactly that many metres from the
        // middle.
        Vector2 Along(float metres) => middle + new Vector2(0.6f, 0.8f) * metres;

        // Each pair straddles the radius of 65 on the same heading, so all three must give the
        // same point.
        foreach (var (inside, beyond) in new[] { (64.9f, 65.3f), (64.6f, 65.05f), (64.99f, 65.5f) })
            Assert.Equal(
                0,
                Vector2.Distance(Along(radius), BallPath.OnTheRope(Along(inside), Along(beyond), middle, radius)),
                3
            );
        // Without an earlier position there is no step to cut, so the point beyond is kept as it
        // is, at 66.
        Assert.Equal(Along(66), BallPath.OnTheRope(null, Along(66), middle, radius));
    }

    [Fact]
    public void A_ball_is_numbered_by_the_balls_of_its_innings_scored_before_it_and_the_next_innings_comes_after()
    {
        // Each entry ends with "$" and "|" parts the overs: seven entries in the first and one in
        // the second make 8.
        var secondOfTheNextOver = BallNumber.Of(0, "1$E#1#0$0$4$1$0$2$|1$");
        var firstOfTheSecondInnings = BallNumber.Of(1, "");

        Assert.Equal(new BallNumber(0, 8), secondOfTheNextOver);
        Assert.True(secondOfTheNextOver > BallNumber.Of(0, "1$E#1#0$0$4$1$0$2$|"));
        // The innings is compared before the count, so ball 0 of the second comes after ball 8 of
        // the first.
        Assert.True(firstOfTheSecondInnings > secondOfTheNextOver);
        Assert.Equal(secondOfTheNextOver, BallNumber.Parse(secondOfTheNextOver.ToString()));
        Assert.All(["", "8", "0/x", "0/8/1", "-1/8"], text => Assert.Null(BallNumber.Parse(text)));
    }

    [Fact]
    public void Records_name_every_value_they_differ_in()
    {
        var noBall = new BallRecord(0, 1, 1, 1, 0, 0, 0, 3, 0, 0, false);
        var sixOffIt = noBall with { Runs = 6, IsBoundary = true };

        // An empty `with` makes a copy, so the records are compared by value and not by reference.
        Assert.Empty(noBall.DifferencesFrom(noBall with { }));
        Assert.Equal(["runs: 1 or 2"], noBall.DifferencesFrom(noBall with { Runs = 2 }));
        Assert.Equal(["runs: 1 or 6", "boundary: False or True"], noBall.DifferencesFrom(sixOffIt));
        Assert.Equal(
            ["wicket: 0 or 1", "how out: 0 or 4", "batsman out: 0 or 1"],
            noBall.DifferencesFrom(noBall with { Wicket = 1, WicketType = WicketTypes.RunOut, BatsmanOut = 1 })
        );
    }
}
