/*
 * Follows the pause button through one delivery: it is offered on the freshly built ground,
 * withdrawn once ReleaseTheBall has run, and offered again after NewBall.
 */
namespace Tarlons.Game.Tests;

public sealed class ReleaseTests : OnTheGround
{
    [Fact]
    public void Pause_is_offered_until_the_ball_leaves_the_hand_and_again_at_the_next_ball()
    {
        var strip = ground.GameModelScript.ScoreBoardScript;
        strip.ScoreCardUI.SetActive(true);
        Assert.True(strip.isPauseBtnActive());

        ground.bowling.ReleaseTheBall();
        Assert.False(strip.isPauseBtnActive());

        ground.GameModelScript.NewBall();
        Assert.True(strip.isPauseBtnActive());
    }
}
