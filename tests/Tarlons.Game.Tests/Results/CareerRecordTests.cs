/*
 * Checks the pipe-separated career records that MissionsTracker builds from a player's stored
 * career and the match just played.
 */
namespace Tarlons.Game.Tests;

public class CareerRecordTests
{
    /// <summary>
    /// More wickets win first and fewer runs second: against a best of 2 for 20, 3 for 40 replaces
    /// it but 1 for 5 does not. No balls bowled changes nothing, while a first spell counts even at
    /// 0 for 31.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 25, 12, "2|20")]
    [InlineData(60, 2, 15, 12, "2|15")]
    [InlineData(60, 3, 40, 12, "3|40")]
    [InlineData(60, 1, 5, 12, "2|20")]
    [InlineData(60, 2, 0, 0, "2|20")]
    [InlineData(0, 0, 31, 6, "0|31")]
    public void Best_figures_only_get_better(int careerBalls, int wickets, int runs, int balls, string best)
    {
        var bowling = new BowlerInfo
        {
            totalBallsBowled = careerBalls,
            Wicket = wickets,
            RunsGiven = runs,
            BallsBowled = balls,
        };
        if (careerBalls > 0)
            (bowling.bestWickets, bowling.bestRuns) = (2, 20);

        Assert.EndsWith("|" + best, MissionsTracker.BowlingRecord(new() { BatsmanList = new(), BowlerList = bowling }));
    }

    /// <summary>
    /// The average divides by dismissals, but by one when there are none: 125 runs in four innings,
    /// all not out, give 125.00.
    /// </summary>
    [Theory]
    [InlineData("", 0, "7|4|75|0|75.00|40|3|3|")]
    [InlineData("not out", 50, "7|4|125|1|125.00|50|4|4|")]
    [InlineData("b Varley", 10, "7|4|85|0|85.00|40|4|3|")]
    public void A_batting_record_adds_the_match_to_the_career(string status, int runs, string record)
    {
        var batting = new BatsmenInfo
        {
            pid = 7,
            matchesPlayed = 3,
            inningsPlayed = 3,
            notOutCount = 3,
            totalRunsScored = 75,
            bestScore = 40,
            Status = status,
            RunsScored = runs,
        };

        Assert.Equal(record, MissionsTracker.BattingRecord(new() { BatsmanList = batting }));
    }
}
