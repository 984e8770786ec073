namespace Tarlons.Game.Tests;

/// <summary>The versus panel's wait for the other player, which ends a match whose intro never ends.</summary>
public sealed class IntroWatchdogTests : OnTheGround
{
    /// <summary>
    /// This device was away through the intro, and the room has given its place up: the other player, who stayed, has
    /// won by it already, so the wait running out here must not claim the win for this device as well.
    /// </summary>
    [Fact]
    public void A_device_out_of_the_room_when_the_wait_runs_out_takes_the_loss()
    {
        // A friend's match, whose result has no parts that a random match reports to the careers server.
        (CONTROLLER.PlayMode, CONTROLLER.CustomLobbyStart, CONTROLLER.GameStarted) = (
            PlayModes.FriendLobby,
            true,
            true
        );
        SceneServices.Add<AnalyticsController>();
        (CONTROLLER.PlayingTeamList[0].teamName, CONTROLLER.PlayingTeamList[1].teamName) = ("Home", "Away");
        var net = MultiplayerManager.Instance;
        (net.InterruptsScreenScript, net.RealtimeReconnectionScript, net.GameModelScript) = (
            Scenes.Find<InterruptTimeStop>()!,
            Scenes.Find<RealtimeReconnection>()!,
            ground.GameModelScript
        );
        try
        {
            Assert.False(net.Client.InRoom);
            ground.GameModelScript.MatchIntroScript.GiveUpOnTheIntro();

            Assert.True(CONTROLLER.OnlyLoser, "the device out of the room did not take the loss");
            Assert.False(CONTROLLER.OnlyWinner);
        }
        finally
        {
            (CONTROLLER.GameStarted, CONTROLLER.CustomLobbyStart) = (false, false);
            (CONTROLLER.OnlyLoser, CONTROLLER.OnlyWinner) = (false, false);
        }
    }
}
