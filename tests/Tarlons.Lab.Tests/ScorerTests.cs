/*
 * Pins the sentence that Scorer.Blamed builds around a fault: the player's name, the last ball
 * booked with its runs and any dismissal, and then the fault unchanged.
 */
namespace Tarlons.Lab.Tests;

public sealed class ScorerTests
{
    private const string Fault = "The board is not what was seen: it showed a four, worth 4, and the board added 0";

    /// <summary>
    /// The ball's number is the count of balls given, so a fair ball and then a wide read "after
    /// ball 2 (a wide, 1 run)". An empty array has a wording of its own.
    /// </summary>
    public static TheoryData<SeenBall[], string> Heads =>
        new()
        {
            { [], "Asha, before the first ball was booked: " + Fault },
            { [new(Call.Fair, 0, false), new(Call.Wide, 1, false)], "Asha, after ball 2 (a wide, 1 run): " + Fault },
            { [new(Call.NoBall, 4, true)], "Asha, after ball 1 (a no-ball, 4 runs off the bat): " + Fault },
            {
                [new(Call.Fair, 1, true, HowOut.RunOut, "Theo Elwood")],
                "Asha, after ball 1 (a fair ball, 1 run off the bat, Theo Elwood run out): " + Fault
            },
            {
                [new(Call.Fair, 0, false, HowOut.Caught, "Milan Hartwell", "Gus Qadeer")],
                "Asha, after ball 1 (a fair ball, no run, Milan Hartwell caught by Gus Qadeer): " + Fault
            },
        };

    [Theory]
    [MemberData(nameof(Heads))]
    public void A_failure_names_the_last_ball_booked_before_it_in_words(SeenBall[] balls, string message) =>
        Assert.Equal(message, Scorer.Blamed("Asha", balls, Fault));
}
