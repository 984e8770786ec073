/*
 * Checks the marks that OverStrip.MarksOf gives for a ball, from its call, its runs, whether they
 * came off the bat, how a batter was out and whether the ball went past the keeper. Each row of
 * Marks is one ball and its expected text.
 */
namespace Tarlons.Lab.Tests;

public sealed class OverStripTests
{
    /// <summary>
    /// Unless told otherwise, nobody is out and the ball went past the keeper. A null past means
    /// that this is not known.
    /// </summary>
    private static SeenBall Ball(Call call, int runs, bool offTheBat, HowOut how = HowOut.NotOut, bool? past = true) =>
        new(call, runs, offTheBat, how) { PastTheKeeper = past };

    /// <summary>
    /// Past the keeper matters for runs not off the bat: a no-ball with 2 gives Nb2 when past and
    /// Nb3 when not, and both when unknown. Four stays Nb4 either way.
    /// </summary>
    public static TheoryData<SeenBall, string> Marks =>
        new()
        {
            { Ball(Call.Fair, 0, false), "0" },
            { Ball(Call.Fair, 6, true), "6" },
            { Ball(Call.Fair, 2, false), "b2" },
            { Ball(Call.Fair, 0, false, HowOut.Bowled), "W" },
            { Ball(Call.Fair, 1, true, HowOut.RunOut), "W1" },
            { Ball(Call.Fair, 1, false, HowOut.RunOut), "B1W" },
            { Ball(Call.NoBall, 0, false), "Nb-" },
            { Ball(Call.NoBall, 4, true), "Nb4" },
            { Ball(Call.NoBall, 4, false, past: false), "Nb4" },
            { Ball(Call.NoBall, 2, false), "Nb2" },
            { Ball(Call.NoBall, 2, false, past: false), "Nb3" },
            { Ball(Call.NoBall, 2, false, past: null), "Nb2 or Nb3" },
            { Ball(Call.NoBall, 1, true, HowOut.RunOut), "NbW1" },
            { Ball(Call.NoBall, 0, false, HowOut.RunOut, past: false), "NbW" },
            { Ball(Call.NoBall, 1, false, HowOut.RunOut), "NbW1" },
            { Ball(Call.Wide, 0, false), "Wd-" },
            { Ball(Call.Wide, 4, false, past: false), "Wd4" },
            { Ball(Call.Wide, 0, false, HowOut.Stumped), "WdW" },
            { Ball(Call.Wide, 1, false, HowOut.RunOut), "WdW1" },
            { Ball(Call.Wide, 1, false, HowOut.RunOut, past: false), "WdW2" },
        };

    /// <summary>
    /// Joining with "or" checks the number of possible marks and their order too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Marks))]
    public void A_ball_leaves_the_mark_of_its_kind_on_the_strip(SeenBall ball, string marks) =>
        Assert.Equal(marks, string.Join(" or ", OverStrip.MarksOf(ball)));
}
