namespace Tarlons.Game.Tests;

/// <summary>
/// The bowling side's device scores a no-ball with a bye from the batting device's record: whether the keeper let it
/// by decides its mark. This device's own keeper may have done otherwise, as when its own ball never ended. The ball is
/// the extra that forfeits the match, which is booked without the ground's scene that the ball after it would need.
/// </summary>
public sealed class BallEndingTests : OnTheGround
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    [Theory]
    [InlineData(true, false, "Nb1")]
    [InlineData(false, true, "Nb2")]
    public void A_ball_scored_from_the_record_is_marked_as_the_batting_device_ended_it(
        bool missedThere,
        bool missedHere,
        string mark
    )
    {
        (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex) = (1, 0);
        _ = new Node("Tracker").Add<MissionsTracker>();
        MissionsController.ResetVariables();
        var model = ground.GameModelScript;
        model.BowlerExtrasCount = model.ExtrasTotalAllowed;
        ground.overStepBall = true;
        ground.keeper.Beaten(missedHere);
        var room = MultiplayerManager.Instance;
        room.ballEnding = new BallEnding(KeeperMissed: missedThere, Byes: false).Flags;

        // As it comes from the batting device, for a ball not yet scored here.
        (room.CanUpdateCurrentBall, CONTROLLER.currentBallUpdateToDateBase) = (true, false);
        model.UpdateCurrentBall(Record(valid: 0, faced: 1, runs: 0, extras: 2));

        Assert.Equal([mark], CONTROLLER.BattingTeam.ballByBallUpdate);
    }
}
