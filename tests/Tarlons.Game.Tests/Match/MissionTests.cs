/*
 * Plays single overs through the static methods of MissionsController and compares the missions
 * they complete, then checks what TrainingSuggestion proposes for a team. The own team is always
 * index 0, so battingSide 0 means that it bats and 1 that it bowls.
 */
using static Tarlons.Game.MissionsController;

namespace Tarlons.Game.Tests;

public class MissionTests : InAWorld
{
    /// <summary>
    /// The property shares its type's name, and the compiler takes whichever of the two has the
    /// member asked for.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    [Theory]
    [InlineData(0, "444", new[] { 3 })]
    [InlineData(0, "4404", new int[0])]
    [InlineData(0, "66666", new[] { 4, 6 })]
    [InlineData(0, "3333", new[] { 8 })]
    [InlineData(1, "WWW000", new[] { 5, 14, 9 })]
    [InlineData(1, "000000", new[] { 10 })]
    [InlineData(1, "W00001", new int[0])]
    public void AnOverAchievesTheMissionsThatItFulfils(int battingSide, string balls, int[] achieved)
    {
        new Node("Tracker").Add<MissionsTracker>();
        ResetVariables();
        (CONTROLLER.TeamList, CONTROLLER.myTeamIndex) = ([new(), new()], 0);
        (CONTROLLER.BattingTeamIndex, CONTROLLER.BowlingTeamIndex) = (battingSide, 1 - battingSide);
        missionsCompleted.Clear();
        // All of 1 to 14 are open, so a row also proves which missions its over does not complete.
        missionsToCheck.AddRange(Enumerable.Range(1, 14).Select(Mission.Of));

        foreach (var ball in balls)
            TrackCurrentBall(Runs(ball), 0, 1, ball == 'W' ? 1 : 0, WicketTypes.Bowled);
        // Some results need the whole over, so its total runs and wickets follow the last ball.
        TrackCurrentOver(balls.Sum(Runs), balls.Count('W'));
        missionsToCheck.Clear();

        // The order counts too: "WWW000" completes 5 and 14 before 9.
        Assert.Equal(achieved, missionsCompleted.Select(mission => mission.missionID));

        static int Runs(char ball) => ball == 'W' ? 0 : ball - '0';
    }

    [Fact]
    public void TrainingIsSuggestedOnlyWhereSomethingIsLeftToLearn()
    {
        // The bowler's weak batting and the batsman's weak bowling are no reason to train, but the
        // all-rounder's 19.2 is.
        PlayerInfo[] eleven = [Player("Bowler", "3L", "20L"), Player("RightBatsman", "20L", "0L")];
        Assert.Null(TrainingSuggestion.Draw(eleven));
        Assert.Equal(
            new(2, BoostKind.Bowling),
            TrainingSuggestion.Draw([.. eleven, Player("All-Rounder", "20L", "19.2")])
        );

        static PlayerInfo Player(string type, string batting, string bowling) =>
            new()
            {
                playerType = type,
                battingLevel = batting,
                bowlingLevel = bowling,
                fieldingLevel = "20L",
            };
    }
}
