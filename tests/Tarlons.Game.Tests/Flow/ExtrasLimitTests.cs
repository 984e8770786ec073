namespace Tarlons.Game.Tests;

/// <summary>The bowling side's device, which forfeits the match at the extra that is one too many.</summary>
public sealed class ExtrasLimitTests : OnTheGround
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>Where the wickets taken stand among the figures of a match report.</summary>
    private const int ReportedWickets = 8;

    [Theory]
    [InlineData(1, 4, 1, 0)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(1, 0, 1, 1)]
    public void The_ball_that_forfeits_goes_on_the_card_as_the_batting_device_scores_it(
        int faced,
        int runs,
        int extras,
        int wicket
    )
    {
        (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex) = (1, 0);
        var tracker = new Node("Tracker").Add<MissionsTracker>();
        MissionsController.ResetVariables();
        var model = ground.GameModelScript;
        model.BowlerExtrasCount = model.ExtrasTotalAllowed;
        var ball = new BallRecord(
            0,
            faced,
            runs,
            extras,
            Striker,
            wicket,
            wicket * WicketTypes.RunOut,
            Bowler,
            0,
            Striker,
            false
        );

        // As it comes from the batting device, for a ball not yet scored here.
        (MultiplayerManager.Instance.CanUpdateCurrentBall, CONTROLLER.currentBallUpdateToDateBase) = (true, false);
        model.UpdateCurrentBall(ball);

        var (side, batsman, bowler) = (
            CONTROLLER.BattingTeam,
            CONTROLLER.BattingPlayers[Striker].BatsmanList,
            CONTROLLER.BowlingPlayers[Bowler].BowlerList
        );
        Assert.Equal(
            (runs + extras, extras, wicket, 0, runs, faced, runs + extras),
            (
                side.currentMatchScores,
                side.currentMatchExtras,
                side.currentMatchWickets,
                side.currentMatchBalls,
                batsman.RunsScored,
                batsman.BallsPlayed,
                bowler.RunsGiven
            )
        );
        Assert.Equal(wicket == 1, batsman.Status?.StartsWith("run out", StringComparison.Ordinal) == true);

        // The report that the career is made of claims the wickets that the card shows, a run-out among them.
        tracker.CalculateStats();
        Assert.Equal($"{side.currentMatchWickets}", tracker.matchStats.Split('|')[ReportedWickets]);
    }
}
