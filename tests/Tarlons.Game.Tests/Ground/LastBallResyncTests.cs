namespace Tarlons.Game.Tests;

/// <summary>
/// A spectator who asks for a resync on the match's last ball, when no snapshot is left to come, is shown the overlay
/// for a moment; the ball that he watches must go on as it does on the players' devices.
/// </summary>
public sealed class LastBallResyncTests : OnTheGround
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float Seconds = 0.5f;

    [Fact]
    public void The_ball_flies_on_behind_the_overlay_of_a_resync_asked_for_on_the_last_ball()
    {
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = component == ground;
        Run(World.StepSeconds);
        (CONTROLLER.Overs[0], CONTROLLER.oversSelectedIndex, CONTROLLER.currentInnings) = (2, 0, 1);
        CONTROLLER.BattingTeam.currentMatchBalls = 2 * CONTROLLER.totalBallInOver - 1;
        ground.bowling.ReleaseTheBall();
        var released = ground.ball.Position;

        ground.GameModelScript.ReSynchSpec();
        var shown = ground.GameModelScript.synchSpec.LoadingTab.Visible;
        Run(Seconds);

        Assert.True(shown, "the resync overlay was not shown");
        Assert.False(ground.GameModelScript.synchSpec.LoadingTab.Visible, "the overlay stayed up");
        Assert.Equal(ground.horizontalSpeed * Seconds, Pitch.Distance(released, ground.ball.Position), 0.05f);
    }
}
