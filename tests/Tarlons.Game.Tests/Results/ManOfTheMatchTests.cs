/*
 * Fills in a match on the ground, sets the presented text on the cut scenes script, then builds
 * the summary and collects its labels that mention the award.
 */
namespace Tarlons.Game.Tests;

/// <summary>The summary names only a man of the match whom the ground has presented, and a match presents nobody.</summary>
public sealed class ManOfTheMatchTests : OnTheGround
{
    [Theory]
    [InlineData("", "")]
    [InlineData("Man of the Match: P 2 (AAA)", "Man of the Match: P 2 (AAA)")]
    public void The_summary_names_the_man_of_the_match_only_once_he_is_presented(string presented, string line)
    {
        (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex, CONTROLLER.meFirstBatting) = (0, 1, 1);
        foreach (var player in CONTROLLER.PlayingTeamList.SelectMany(team => team.PlayerList))
            player.ScoreboardName = player.PlayerName = $"P {player.fixedIndex}";
        // Zip stops at the three scores, so the other players keep theirs. The second man leads
        // with 49, yet the expected line is the presented text as it stands, and with no such text
        // no line at all.
        foreach (var (player, runs) in CONTROLLER.PlayingTeamList[0].PlayerList.Zip([19, 49, 3]))
            (player.BatsmanList.RunsScored, player.BatsmanList.BallsPlayed) = (runs, 6);
        ground.GameModelScript.CutScenesScript.ManOfTheMatchString = presented;

        var summary = MatchSummary.Create(ground.GameModelScript);
        summary.DisPlayResult();
        summary.DecideManOfTheMatch();

        var named = summary
            .Node.Tree()
            .Select(node => node.TryGet<Label>()?.Text ?? "")
            .Where(text => text.Contains("of the Match"));
        Assert.Equal(line == "" ? [] : [line], named);
    }
}
