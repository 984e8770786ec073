namespace Tarlons.Game.Tests;

/// <summary>What the ground keeps of a ball at the keeper's end for the balls and the devices that come after it.</summary>
public sealed class KeeperEndTests : OnTheGround
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// A wide that the keeper takes leaves the free hit for the next ball, and a spectator rebuilt from the snapshot
    /// taken after it has the free hit too, though the wide's scoring marked the next ball as no free hit.
    /// </summary>
    [Fact]
    public void A_free_hit_outlives_a_wide_that_the_keeper_takes_also_through_a_snapshot()
    {
        CONTROLLER.matchType = "oneday";
        (ground.lineFreeHit, ground.wideBall, ground.ballStatus) = (true, true, BallStatus.ShotSuccess);
        ground.keeper.EndTheBall();
        for (var signal = 0; signal < 4 && scored.Count == 0; signal++)
        {
            ground.running.StayFromNow(ago: 100);
            ground.keeper.wicketKeeperCatchMissActions();
        }
        Assert.Equal(Record(0, 0, 0, 1), Assert.Single(scored));
        Assert.True(ground.lineFreeHit);

        // The match's scoring of the wide: the ball that follows it was no no-ball.
        CONTROLLER.isFreeHitBall = ground.overStepBall;
        ground.GameModelScript.UpdateData();
        var sent = CONTROLLER.isFreeHitBall;
        ground.lineFreeHit = false;
        ground.TakeFreeHitFromSnapshot(sent);

        Assert.True(ground.lineFreeHit);
    }

    /// <summary>
    /// A striker stumped close to his ground swivels back from side-on as he lunges, 290 degrees for a right-hander and
    /// 70 for a left-hander, and ends facing his stumps; one who went further down is turned to them at once.
    /// </summary>
    [Theory]
    [InlineData(Side.Right, 0.3f, 7.9f, 290f)]
    [InlineData(Side.Left, -0.3f, 7.9f, 70f)]
    [InlineData(Side.Right, 0.3f, 6.5f, null)]
    [InlineData(Side.Right, -0.3f, 7.9f, null)]
    public void A_stumped_striker_close_to_his_ground_swivels_back_to_it(string hand, float x, float z, float? startYaw)
    {
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = false;
        ground.currentBatsmanHand = hand;
        ground.batsman.Yaw = hand == Side.Right ? 270 : 90;
        // His shadow's mark hangs on his body, which the stroke has carried away from his node.
        var body = ground.presentation.ShadowRefArrayTransform[11];
        ground.batsman.Position += new Vector3(x, 0, z + 0.4f) - body.Position with { Y = 0 };
        var home = new Vector3(hand == Side.Right ? 0.75f : -0.75f, 0, ground.ballSpotAtStump.Position.Z);

        ground.keeper.StrikerScramblesBack();

        Assert.Equal(x, ground.batsman.Position.X, 0.001f);
        Assert.Equal(z, ground.batsman.Position.Z, 0.001f);
        var facing = Pitch.Yaw(Pitch.Bearing(ground.batsman.Position, home));

        Assert.Equal(startYaw is null ? 0 : 1, ground.keeper.savedReturnToCreaseAnimationId);
        Assert.Equal(0, Degrees.Delta(startYaw ?? facing, ground.batsman.Yaw), 0.5f);
        Run(0.15f);
        var halfWay = ground.batsman.Yaw;
        Run(0.3f);
        Assert.Equal(0, Degrees.Delta(facing, ground.batsman.Yaw), 0.5f);
        if (startYaw is { } from)
            Assert.InRange(Degrees.Delta(from, halfWay) / Degrees.Delta(from, facing), 0.2f, 0.8f);
    }
}
