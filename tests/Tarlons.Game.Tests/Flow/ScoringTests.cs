/*
 * Checks the scoring from a single ball up to the innings: the mark and the entry that a ball
 * gives, whether a record fits the sides, and how the innings text is read back by over and by
 * ball. In that text $ ends an entry and | an over, while E# opens an extra and W# a wicket. The
 * last cases cover the batsmen's ends after a wicket and the rates on the card.
 */
namespace Tarlons.Game.Tests;

public class ScoringTests
{
    /// <summary>
    /// The penalty run of a no-ball or wide is left out of the mark, so 5 extras give Nb4 or Wd4,
    /// while the entry holds all 5. Byes off a legal ball are entered like runs, as 2$, but a
    /// wicket's entry holds only its type and the runs off the bat.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0, 0, false, false, "4", "4$")]
    [InlineData(1, 0, 2, 0, false, true, "b2", "2$")]
    [InlineData(1, 0, 0, 1, false, false, "W", "W#4#0$")]
    [InlineData(1, 1, 0, 1, false, false, "W1", "W#4#1$")]
    [InlineData(1, 0, 1, 1, false, true, "B1W", "W#4#0$")]
    [InlineData(0, 6, 1, 0, true, false, "Nb6", "E#1#6$")]
    [InlineData(0, 0, 5, 0, true, false, "Nb4", "E#5#0$")]
    [InlineData(0, 0, 1, 0, true, false, "Nb-", "E#1#0$")]
    [InlineData(0, 0, 3, 0, true, true, "Nb2", "E#3#0$")]
    [InlineData(0, 0, 2, 1, true, true, "NbW1", "W#4#0$")]
    [InlineData(0, 0, 1, 0, false, false, "Wd-", "E#1#0$")]
    [InlineData(0, 0, 5, 0, false, false, "Wd4", "E#5#0$")]
    [InlineData(0, 0, 1, 1, false, false, "WdW", "W#4#0$")]
    public void A_ball_is_marked_on_the_strip_and_in_the_innings(
        int legal,
        int runs,
        int extras,
        int wicket,
        bool overstep,
        bool keeperMissed,
        string mark,
        string entry
    )
    {
        // The product is the run-out type when a wicket fell and 0 when none did.
        var ball = new BallRecord(legal, legal, runs, extras, 0, wicket, wicket * WicketTypes.RunOut, 7, 0, 0, false);

        Assert.Equal((mark, entry), (ball.StripCode(overstep, keeperMissed), ball.OverEntry));
    }

    [Fact]
    public void A_record_that_names_somebody_who_is_not_playing_does_not_fit()
    {
        // Index 10 is the last of eleven players, so this record lies right on the limit. Each
        // spoilt copy changes one field, so only that field can make it unfit.
        var caught = new BallRecord(1, 1, 0, 0, 10, 1, WicketTypes.Caught, 10, 10, 10, false);
        BallRecord[] spoilt =
        [
            caught with
            {
                Batsman = 11,
            },
            caught with
            {
                Bowler = -2,
            },
            caught with
            {
                Catcher = 11,
            },
            caught with
            {
                BatsmanOut = 99,
            },
            caught with
            {
                Runs = -4,
            },
        ];

        Assert.True(caught.FitsSidesOf(11));
        Assert.All(spoilt, ball => Assert.False(ball.FitsSidesOf(11)));
    }

    /// <summary>
    /// An extra adds to the ball before it in its over, so 1 and E#1#0 read as 2. One that opens an
    /// over joins the ball after it: 1 + 4 + 6 = 11. A closing | starts a further over, read as 0|.
    /// </summary>
    [Theory]
    [InlineData("0$1$E#1#0$4$W#1#0$2$", "8|W1", "0|- 2|- 4|- 0|W1 2|- ")]
    [InlineData("W#3#0$W#1#0$|E#1#4$6$|", "0|W3#1 11| 0|", "0|W3 0|W1 11|- ")]
    [InlineData("E#1#0$E#2#0$1$", "4|", "4|- ")]
    public void An_innings_is_read_by_over_and_by_ball(string innings, string overs, string balls) =>
        Assert.Equal(
            (overs, balls),
            (string.Join(' ', OverRecord.Overs(innings)), string.Join(' ', OverRecord.Balls(innings)))
        );

    /// <summary>
    /// Batsmen 0 and 1 are at the crease, and 2 is the newcomer.
    /// </summary>
    [Theory]
    [InlineData(0, true, 2, 1)]
    [InlineData(0, false, 1, 2)]
    [InlineData(1, true, 2, 0)]
    [InlineData(1, false, 0, 2)]
    public void The_survivor_takes_the_end_that_the_newcomer_leaves(
        int batsmanOut,
        bool newcomerOnStrike,
        int striker,
        int nonStriker
    ) => Assert.Equal((striker, nonStriker), FallOfWicket.Ends(0, 1, batsmanOut, 2, newcomerOnStrike));

    [Fact]
    public void Run_rates_are_cut_and_economies_rounded()
    {
        // 23 runs off 14 balls are 9.857 an over, cut to 9.85, while 10 off 9 are 6.667, rounded
        // to 6.67. An economy without a ball bowled is 0, not a division by zero.
        Assert.Equal(9.85f, CardFigures.Rate(23, 14));
        Assert.Equal(
            ["6.67", "10.5", "6", "0"],
            [
                CardFigures.Economy(10, 9),
                CardFigures.Economy(7, 4),
                CardFigures.Economy(6, 6),
                CardFigures.Economy(1, 0),
            ]
        );
    }
}
