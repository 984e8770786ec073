namespace Tarlons.Game.Tests;

/// <summary>The close call, judged on a ground with no sound, by the device that decides and by one that watches.</summary>
public sealed class RunOutCallTests : OnTheGround
{
    [Theory]
    [InlineData(8.75f, true, true, true)]
    [InlineData(-8.5f, true, false, true)]
    [InlineData(9.2f, false, false, true)]
    [InlineData(8.75f, true, true, false)]
    [InlineData(8.3f, false, false, false)]
    public void A_bat_near_the_line_is_a_tight_call_and_nearer_still_a_very_tight_one(
        float batDepth,
        bool tight,
        bool veryTight,
        bool decides
    )
    {
        if (!decides)
            CONTROLLER.myTeamIndex = CONTROLLER.BowlingTeamIndex;
        try
        {
            Assert.Equal(decides, GroundController.IsBattingDevice);
            Assert.Equal(!decides, GroundController.IsWatchingDevice);
            ground.scanThePlayer = "batsman";
            ground.batEdgeGO.Position = ground.batEdgeGO.Position with { Z = batDepth };

            Assert.Equal((tight, veryTight), (ground.IsTightRunoutCall(), ground.veryTightRunoutCall));
        }
        finally
        {
            CONTROLLER.myTeamIndex = 0;
        }
    }
}
