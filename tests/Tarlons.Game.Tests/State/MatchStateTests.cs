namespace Tarlons.Game.Tests;

/// <summary>A match's own values: made as the ground's scene is built, and handed to everything there that plays it.</summary>
public sealed class MatchStateTests : InAWorld
{
    [Fact]
    public void The_ground_its_flow_and_its_cut_scenes_play_the_new_match_that_the_world_plays()
    {
        var last = CONTROLLER.Playing;
        (last.CurrentBall, last.overData, last.gameCompleted) = (4, "1#0#0$", true);
        (last.BattingTeamIndex, last.fielderChangeIndex) = (1, 14);
        last.Wagon_RunScored = [4, 0, 6];
        (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex) = (0, 1);
        CONTROLLER.PlayMode = PlayModes.OneAgainstOne;
        CONTROLLER.PLAYMULTIPLAYER = true;
        CONTROLLER.TeamList = [new(), new()];
        CONTROLLER.PlayingTeamList = [Elevens.Blank(), Elevens.Blank()];
        World.Build(GroundScene.Build);

        var ground = Scenes.Find<GroundController>()!;
        var match = CONTROLLER.Playing;
        Assert.NotSame(last, match);
        Assert.All(
            [ground.CONTROLLER, ground.GameModelScript.CONTROLLER, ground.GameModelScript.CutScenesScript.CONTROLLER],
            held => Assert.Same(match, held)
        );
        // A match begins from its own starting values, and the last keeps its own for the pages that show it.
        Assert.Equal(
            (-1, "", false, 0, 1),
            (match.CurrentBall, match.overData, match.gameCompleted, match.BattingTeamIndex, match.fielderChangeIndex)
        );
        Assert.Empty(match.Wagon_RunScored);
        Assert.Equal((4, "1#0#0$", true), (last.CurrentBall, last.overData, last.gameCompleted));
        Assert.Equal([4, 0, 6], last.Wagon_RunScored);
    }
}
