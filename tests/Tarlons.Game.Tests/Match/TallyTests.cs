/*
 * Checks the counts that MissionsController keeps over a match and the rewards that Earning draws
 * from them. The constructor resets the counts and puts the own team, index 0, in the field; each
 * test then feeds balls or an over and reads the static counts.
 */
using static Tarlons.Game.MissionsController;

namespace Tarlons.Game.Tests;

public class TallyTests : InAWorld
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public TallyTests()
    {
        ResetVariables();
        // The teams must be there before BattingTeam is used, as it is picked from them by index.
        CONTROLLER.TeamList = [new(), new()];
        CONTROLLER.myTeamIndex = 0;
        TakeTheField();
    }

    /// <summary>
    /// Six wickets make two hat-tricks, not four, as the count starts again after three. The extra
    /// breaks the row, and no wicket counts as a dot ball.
    /// </summary>
    [Theory]
    [InlineData("WWW", 1)]
    [InlineData("WWWWWW", 2)]
    [InlineData("W+WW", 0)]
    public void AHatTrickIsThreeWicketsInARow(string balls, int hatTricks)
    {
        foreach (var ball in balls)
            if (ball == 'W')
                TrackCurrentBall(0, 0, 1, 1, WicketTypes.Bowled);
            else
                TrackCurrentBall(0, 1, 0, 0, 0);
        Assert.Equal((hatTricks, 0), (hattrickWicketsThisMatch, dotBallsThisMatch));
    }

    /// <summary>
    /// 12 balls end an over, while 8 leave two balls of the next, so a runless count there earns
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 1)]
    [InlineData(12, 1, 0)]
    [InlineData(8, 0, 0)]
    public void AMaidenIsAWholeOverWithoutARun(int inningsBalls, int runs, int maidens)
    {
        CONTROLLER.BattingTeam.currentMatchBalls = inningsBalls;
        TrackCurrentOver(runs, 0);
        Assert.Equal(maidens, maidenThisMatch);
    }

    [Fact]
    public void AMatchPaysForWhatWasDoneInIt()
    {
        // The own team bowls first, and the sides change before its runs are fed in.
        foreach (var type in new[] { WicketTypes.Bowled, WicketTypes.Caught, WicketTypes.RunOut })
            TrackCurrentBall(0, 0, 1, 1, type);
        for (var ball = 0; ball < 5; ball++)
            TrackCurrentBall(0, 0, 1, 0, 0);
        (CONTROLLER.BattingTeamIndex, CONTROLLER.BowlingTeamIndex) = (0, 1);
        foreach (var runs in new[] { 4, 4, 4, 6, 3, 3, 3, 3 })
            TrackCurrentBall(runs, 0, 1, 0, 0);

        Assert.Equal([24, 12, 0, 20, 12, 8, 6, 50], Earning.All.Select(earning => earning.Reward(stake: 500)));
        Assert.Equal(1, Earning.All[1].Reward(stake: 10));
        // Only the four threes count as running: the boundaries are left out.
        Assert.Equal(12, runningScore);
    }

    private static void TakeTheField() => (CONTROLLER.BattingTeamIndex, CONTROLLER.BowlingTeamIndex) = (1, 0);
}
