namespace Tarlons.Game.Tests;

/// <summary>
/// A spectator's resync overlay holds his clock all but still; should something set the clock running again while the
/// overlay is up, as the end of a reconnection does, a ball already bowled must fly on by that clock, as it does on the
/// players' devices, and not stand in the air while the clock and the bowler's clip run on.
/// </summary>
public sealed class BallBehindTheOverlayTests : OnTheGround
{
    private const float CutSeconds = 10;
    private const float Seconds = 0.3f;

    private RealtimeReconnection Reconnection => Scenes.Find<RealtimeReconnection>()!;

    public static TheoryData<string> Ways =>
        [
            // His own line drops and comes back before the snapshot does: both tabs come down together.
            "own rejoin",
            // A player's line drops and comes back: the reconnection tab comes down, the resync overlay stays.
            "a player's return",
        ];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_ball_in_flight_goes_by_the_clock_behind_the_resync_overlay(string way)
    {
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = component == ground;
        Reconnection.SceneCount = 2;
        (MultiplayerManager.Instance.roomInfo, MultiplayerManager.Instance.GameModelScript) = (
            new(),
            ground.GameModelScript
        );
        Run(World.StepSeconds);
        ground.bowling.ReleaseTheBall();
        var (released, releasedAt) = (ground.ball.Position, Clock.Time);

        ground.GameModelScript.ReSynchSpecInternal();
        Reconnection.ActivateReconnection();
        Run(CutSeconds);
        if (way == "own rejoin")
            Reconnection.CloseAfterRejoin();
        else
            Reconnection.DeActivateReconnection();
        Run(Seconds);

        var flown = Clock.Time - releasedAt;
        Assert.True(flown > Seconds, $"the clock ran {flown} s");
        Assert.Equal(ground.horizontalSpeed * flown, Pitch.Distance(released, ground.ball.Position), 0.05f);
    }
}
