/*
 * Builds a match summary from the shared CONTROLLER teams and checks that a plate is visible
 * exactly when it has something written on it.
 */
namespace Tarlons.Game.Tests;

public sealed class MatchSummaryTests : InAWorld
{
    [Fact]
    public void An_empty_place_shows_no_plate()
    {
        CONTROLLER.PlayingTeamList = [Elevens.Blank(), Elevens.Blank()];
        CONTROLLER.TeamList = [new(), new()];
        (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex, CONTROLLER.meFirstBatting) = (0, 1, 1);
        foreach (var player in CONTROLLER.PlayingTeamList.SelectMany(team => team.PlayerList))
            player.ScoreboardName = $"P {player.fixedIndex}";
        // Team 0 bats first, so three of its men get scores and the one bowler comes from team 1.
        // That fills four plates.
        foreach (var (player, runs) in CONTROLLER.PlayingTeamList[0].PlayerList.Zip([19, 9, 3]))
            (player.BatsmanList.RunsScored, player.BatsmanList.BallsPlayed) = (runs, 6);
        var bowler = CONTROLLER.PlayingTeamList[1].PlayerList[10].BowlerList;
        (bowler.BallsBowled, bowler.RunsGiven, bowler.Wicket) = (6, 19, 1);

        // The summary gets no game model here: what it shows has to come from the CONTROLLER
        // values set above, which must therefore be in place first.
        var summary = MatchSummary.Create(null!);
        summary.DisPlayResult();
        summary.SetPlayerDetails();

        // Two bowlers' places empty in the first innings, and all six in the second, where nobody batted or bowled.
        var plates = summary
            .Node.Tree()
            .Where(node => node.Name == "Strip" && node.Tree().Any(it => it.TryGet<Label>() is not null))
            .Select(node => (Shown: node.Get<Box>().Condition?.Invoke() ?? true, Filled: Filled(node)))
            .ToList();
        Assert.Equal(8, plates.Count(plate => !plate.Filled));
        // A plate without a condition counts as shown, so an empty one must carry a condition that
        // hides it.
        Assert.All(plates, plate => Assert.Equal(plate.Filled, plate.Shown));
    }

    private static bool Filled(Node plate) => plate.Tree().Any(node => node.TryGet<Label>() is { Text: not "" });
}
