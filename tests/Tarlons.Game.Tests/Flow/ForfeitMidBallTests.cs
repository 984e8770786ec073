namespace Tarlons.Game.Tests;

/// <summary>
/// A forfeit decides the match while the last ball still plays out: a wicket's walk-in, a replay, the logo's wipe. What
/// that ball then hands on to must not lead the match on over its result.
/// </summary>
public sealed class ForfeitMidBallTests : OnTheGround
{
    /// <summary>
    /// The first innings' last ball, which ends it: the ground's scene is not started here, so the ball that would bowl
    /// next, or the batting card at an over's end, cannot be followed this far (the soaks follow those).
    /// </summary>
    [Fact]
    public void The_result_stays_in_front_when_the_ball_before_it_ends()
    {
        // No overs at all: the ball in hand is the innings' last.
        var oversBefore = CONTROLLER.Overs[CONTROLLER.oversSelectedIndex];
        CONTROLLER.Overs[CONTROLLER.oversSelectedIndex] = 0;
        // A friend's match, whose result has no parts that a random match reports to the careers server.
        (CONTROLLER.PlayMode, CONTROLLER.CustomLobbyStart, CONTROLLER.GameStarted) = (
            PlayModes.FriendLobby,
            true,
            true
        );
        SceneServices.Add<AnalyticsController>();
        (CONTROLLER.PlayingTeamList[0].teamName, CONTROLLER.PlayingTeamList[1].teamName) = ("Home", "Away");
        var net = MultiplayerManager.Instance;
        var model = ground.GameModelScript;
        (net.InterruptsScreenScript, net.RealtimeReconnectionScript, net.GameModelScript) = (
            Scenes.Find<InterruptTimeStop>()!,
            Scenes.Find<RealtimeReconnection>()!,
            model
        );
        try
        {
            model.GameOverScreenScript.SetWinCondition(WinReason.AwayTooLong);
            Assert.True(model.GameOverScreenScript.IsVisible, "the forfeit shows no result");

            model.CheckForOverComplete();

            Assert.False(model.TargetScreenScript.IsVisible, "the innings' end brought the target up");
            Assert.False(model.BattingScoreCardScript.IsVisible, "the innings' end brought the batting card up");
            Assert.True(model.GameOverScreenScript.IsVisible, "the innings' end took the result away");
        }
        finally
        {
            CONTROLLER.Overs[CONTROLLER.oversSelectedIndex] = oversBefore;
            (CONTROLLER.GameStarted, CONTROLLER.CustomLobbyStart) = (false, false);
            (CONTROLLER.OnlyLoser, CONTROLLER.OnlyWinner) = (false, false);
        }
    }
}
