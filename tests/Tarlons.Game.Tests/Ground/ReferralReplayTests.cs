namespace Tarlons.Game.Tests;

/// <summary>
/// A replay that goes astray ends itself: a replayed hit that runs on past the place where the live one was gathered
/// stops, and the replay is over. A run-out that the umpire referred is decided on the third umpire's board, and on
/// nothing else, so that replay must still end at the board, or the ball is never decided.
/// </summary>
public sealed class ReferralReplayTests : OnTheGround
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float GatheredAt = 20;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_referred_run_out_whose_replayed_hit_runs_past_the_gathering_goes_to_the_board(bool isRunOut)
    {
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = false;
        ground.presentation.TakeTheStadium(ground.GameModelScript.ABDScript.StadiumAssetScript);
        CONTROLLER.runoutThirdUmpireAppeal = true;
        ground.GameModelScript.GameIsOnThirdUmpireRunoutReplay();
        ground.replayMode = true;
        ground.running.RememberTheAppeal(isRunOut);
        (ground.ballStatus, ground.ballAngle, ground.horizontalSpeed) = (BallStatus.ShotSuccess, 270, 8);
        Assert.False(ground.fielding.ballCollected);
        (ground.ballCollectedFielderIndex, ground.ballCollectedDistance) = (2, GatheredAt);
        ground.ballProjectileAngle = Arc.Top;
        var origin = ground.ballTimingOriginTransform.Position;
        ground.ball.Position = (origin + Pitch.Direction(ground.ballAngle) * (GatheredAt + 2)).WithY(Ball.Radius);

        ground.flight.BattingBallMovement();

        Assert.Equal(0, ground.horizontalSpeed);
        Assert.Equal(BowlerAction.WaitingForReview, ground.fielder10Action);
        Assert.Equal(isRunOut, ground.running.isRunOut);
    }
}
