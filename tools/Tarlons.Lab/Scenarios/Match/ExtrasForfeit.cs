namespace Tarlons.Lab;

/// <summary>
/// A silver room's bowler sends down eight wides and so loses the match on the last of them. The spectator is still
/// watching that wide when the loss is announced, and ends on the players' score and the bowler's opponent's win all the
/// same; the log gives that score too.
/// </summary>
public sealed class ExtrasForfeit : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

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
        var bowler = lab.BowlWides(players, Wides);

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

        // A wide that the keeper misses runs on for byes, so the balls are counted and not their runs.
        var extras = players.Max(player =>
            player.Read(() =>
                CONTROLLER.overData.Split('$').Count(ball => ball.StartsWith("E#", StringComparison.Ordinal))
            )
        );
        Check.Equal(Wides, extras, "the wides on the batting device");
        var winner = players.Single(player => player != bowler);
        lab.SeeTheForfeit((winner, "YOUR OPPONENT BOWLED TOO MANY EXTRAS"), (bowler, "DUE TO BOWLING TOO MANY EXTRAS"));
        lab.Until(() => spectator.ResultSides().Length == 2, seconds: 5, "the spectator's result to show both sides");
        string[] Drawn(Device device) => [.. device.ResultSides().Select(side => $"{side.Runs}/{side.Wickets}")];
        Check.That(
            Drawn(spectator).Order().SequenceEqual(Drawn(winner).Order()),
            $"the spectator ends on {string.Join(" v ", Drawn(spectator))}, where the players' screens draw "
                + string.Join(" v ", Drawn(winner))
        );
        Check.That(spectator.ShowsTheWinner(winner), "the spectator shows the bowler's opponent as the winner");
        // The log gives the first player's own score first, as his screen draws it on the left.
        var boards = string.Join(" against ", Drawn(players[0]));
        Check.That(
            endings.SingleOrDefault()?.Contains(boards) == true,
            $"the log ends \"{endings.LastOrDefault()}\", not on {boards}"
        );
    }

    private static bool ResultIsShown() => MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.IsVisible;
}
