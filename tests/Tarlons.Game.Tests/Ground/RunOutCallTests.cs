namespace Tarlons.Game.Tests;

/// <summary>The close call, judged on a ground with no sound, by the device that decides and by one that watches.</summary>
public sealed class RunOutCallTests : OnTheGround
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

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
            ground.running.JudgeTheBatOf("batsman");
            ground.batEdgeGO.Position = ground.batEdgeGO.Position with { Z = batDepth };

            Assert.Equal((tight, veryTight), (ground.running.IsTightRunoutCall(), ground.running.veryTightRunoutCall));
        }
        finally
        {
            CONTROLLER.myTeamIndex = 0;
        }
    }

    /// <summary>
    /// The batsman short of his ground at the broken wicket is out, wherever the two have run to by the signal: on the
    /// batting device they may run on and cross, on a watching one that was behind they may never have set off.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void The_batsman_judged_at_the_broken_wicket_is_the_one_given_out(bool atKeepersEnd, bool menRunOn)
    {
        const int NonStriker = 5;
        var wasNonStriker = CONTROLLER.NonStrikerIndex;
        CONTROLLER.NonStrikerIndex = NonStriker;
        try
        {
            ground.bowling.SetBowlerSide();
            // The striker has just left the keeper's end and the non-striker the bowler's; each is two metres out.
            (ground.wicketKeeper.Position, ground.fielder10.Position) = (
                ground.stump1Spot.Position,
                ground.stump2Spot.Position
            );
            PlaceAt(ground.batsman, z: 8);
            PlaceAt(ground.runner, z: -8);
            ground.running.AimTheRunOutAt(atKeepersEnd ? "keeper" : "bowler");
            ground.running.TestTheRunOut();
            if (atKeepersEnd)
                ground.keeper.afterWicketKeeperStumpingComplete();
            else
                ground.afterBowlerStumpingComplete();
            if (menRunOn)
            {
                PlaceAt(ground.batsman, z: -10.5f);
                PlaceAt(ground.runner, z: 10.5f);
            }

            Assert.True(ground.running.isRunOut);
            Assert.Equal(atKeepersEnd ? Striker : NonStriker, ground.running.RunOutBatsman);
        }
        finally
        {
            CONTROLLER.NonStrikerIndex = wasNonStriker;
        }

        static void PlaceAt(Node figure, float z) => figure.Position = figure.Position with { Z = z };
    }
}
