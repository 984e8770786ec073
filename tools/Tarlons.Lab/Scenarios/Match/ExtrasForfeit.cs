namespace Tarlons.Lab;

/// <summary>
/// A silver room's bowler sends down eight wides and so loses the match on the last of them. The spectator is still
/// watching that wide when the loss is announced, and ends on the players' score and the bowler's opponent's win all the
/// same; the log gives that score too.
/// </summary>
public sealed class ExtrasForfeit : Scenario
{
    private const int Wides = 8;

    public override string Name => "extras-forfeit";

    public override void Play(Simulation lab)
    {
        var members = lab.AddMembers(3);
        var (players, spectator) = (members[..2], members[2]);
        var endings = new List<string>();
        players[0].Logged += entry =>
        {
            if (entry.Message.StartsWith("Match ended", StringComparison.Ordinal))
                endings.Add(entry.Message);
        };
        members[0].HostMatch("SILVER", "wides", players, spectator);
        lab.AwaitGround(members);
        lab.BowlWides(players, Wides);

        spectator.Until(
            () => CONTROLLER.overData.Split('$').Length == Wides && MatchSteps.StateInRunUp() != "",
            seconds: 300,
            "the last wide's run-up"
        );
        spectator.Minimise();
        var over = Array.ConvertAll(players, player => player.Probe(() => ResultIsShown()));
        lab.Until(() => over.All(it => it()), seconds: 60, "the players' result");
        spectator.Restore();
        spectator.Until(ResultIsShown, seconds: 30, "the spectator's result");

        var extras = players.Max(player => player.Read(() => CONTROLLER.BattingTeam.currentMatchExtras));
        Check.Equal(Wides, extras, "the extras on the batting device");
        var scores = new[] { players[0].Scores(), players[0].Scores(reversed: true) };
        Check.That(scores.Contains(spectator.Scores()), $"the spectator ends on {spectator.Scores()}, not {scores[0]}");
        var winner = players.Single(player => !player.Sees("BOWLING TOO MANY EXTRAS"));
        Check.That(spectator.ShowsTheWinner(winner), "the spectator shows the bowler's opponent as the winner");
        var boards = players[0]
            .Read(() =>
                $"{CardFigures.Score(CONTROLLER.TeamList[0])} against {CardFigures.Score(CONTROLLER.TeamList[1])}"
            );
        Check.That(
            endings.SingleOrDefault()?.Contains(boards) == true,
            $"the log ends \"{endings.LastOrDefault()}\", not on {boards}"
        );
    }

    private static bool ResultIsShown() => MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.IsVisible;
}
