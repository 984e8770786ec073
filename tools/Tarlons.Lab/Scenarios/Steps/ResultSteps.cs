using System.Text.RegularExpressions;

namespace Tarlons.Lab;

/// <summary>The result of a match as its screens draw it, read as the players read it.</summary>
public static partial class ResultSteps
{
    /// <summary>One side of a result screen: the team's name and the score drawn under it, and where it stands.</summary>
    public readonly record struct DrawnSide(string Team, int Runs, int Wickets, float X)
    {
        public override string ToString() => $"{Team} {Runs}/{Wickets}";
    }

    /// <summary>
    /// Reads the result off the two players' screens, once the question that may come over it is answered by its key:
    /// one is told YOU WON and the other YOU LOST, or both MATCH TIE; both draw the same score under each team's name;
    /// WINNER stands over the side that made more runs, and the first player's team is that side just when he is told
    /// that he won.
    /// </summary>
    public static void SeeTheResult(this Simulation lab, Device first, Device second, string firstTeam)
    {
        var devices = new[] { first, second };
        foreach (var device in devices)
        {
            lab.Until(
                () => device.CanClick("LATER") || device.ResultSides().Length == 2,
                what: $"{device.Name}'s result"
            );
            if (device.CanClick("LATER"))
                device.PressKeyOf("LATER");
            lab.Until(() => device.ResultSides().Length == 2, seconds: 5, $"{device.Name}'s result to show both sides");
        }
        var (verdicts, sides) = (Array.ConvertAll(devices, RoomSteps.Verdict), Array.ConvertAll(devices, ResultSides));
        var told = string.Join(
            " and ",
            devices.Select((device, at) => $"{device.Name} reads {Read(verdicts[at], sides[at])}")
        );
        Check.That(verdicts[0] == -verdicts[1], $"{told}: the two are not told opposite results");
        DrawTheSameScores(sides, told);
        foreach (var (device, at) in devices.Select((device, at) => (device, at)))
        {
            var (left, right) = (sides[at][0], sides[at][1]);
            var lead = Math.Sign(left.Runs - right.Runs);
            var tagged = device.WinnerTagOver(left, right);
            Check.That(
                tagged == lead,
                $"{told}, and WINNER stands over {(tagged == 0 ? "neither" : tagged > 0 ? left.Team : right.Team)}"
            );
        }
        var own = sides[0].SingleOrDefault(side => side.Team == firstTeam.ToUpperInvariant());
        var other = sides[0].FirstOrDefault(side => side.Team != own.Team);
        Check.That(own.Team is not null, $"{told}, and {first.Name}'s team {firstTeam} is not among them");
        Check.That(
            verdicts[0] == Math.Sign(own.Runs - other.Runs),
            $"{told}: {first.Name} is told a result that his team's score does not give"
        );
    }

    /// <summary>
    /// Reads a forfeit off the two players' screens: the winner is told YOU WON and the loser YOU LOST, each with his
    /// notice of why; both draw the same score under each team's name, and WINNER stands over the winner's team, whatever
    /// the runs.
    /// </summary>
    public static void SeeTheForfeit(
        this Simulation lab,
        (Device Device, string Notice) winner,
        (Device Device, string Notice) loser
    )
    {
        var players = new[] { winner, loser };
        foreach (var (device, notice) in players)
        {
            device.DeclineRating();
            device.Expect(notice);
            lab.Until(() => device.ResultSides().Length == 2, seconds: 5, $"{device.Name}'s result to show both sides");
        }
        var sides = Array.ConvertAll(players, player => player.Device.ResultSides());
        var told = string.Join(
            " and ",
            players.Select((player, at) => $"{player.Device.Name} reads {Read(player.Device.Verdict(), sides[at])}")
        );
        Check.That(
            winner.Device.Verdict() == 1 && loser.Device.Verdict() == -1,
            $"{told}, where {winner.Device.Name} won"
        );
        DrawTheSameScores(sides, told);
        var team = winner.Device.TeamNamed().ToUpperInvariant();
        foreach (var (device, at) in players.Select((player, at) => (player.Device, at)))
        {
            var (left, right) = (sides[at][0], sides[at][1]);
            var tagged = device.WinnerTagOver(left, right);
            Check.That(
                tagged != 0 && (tagged > 0 ? left : right).Team == team,
                $"{told}, and WINNER stands over {(tagged == 0 ? "neither" : tagged > 0 ? left.Team : right.Team)}"
            );
        }
    }

    /// <summary>A spectator's result screen draws the two scores that the match made, as a player's device holds them.</summary>
    public static void ExpectDrawnScores(this Simulation lab, Device watcher, Device player)
    {
        var made = player.Read(() => CONTROLLER.TeamList.Select(CardFigures.Score).Order().ToArray());
        string[] Drawn() => [.. watcher.ResultSides().Select(side => $"{side.Runs}/{side.Wickets}").Order()];
        if (!lab.Within(5, () => Drawn().SequenceEqual(made)))
            throw new LabFailure(
                $"{watcher.Name}'s result draws {string.Join(" and ", Drawn())}, where the match made {string.Join(" and ", made)}",
                FailureKind.Desync
            );
    }

    private static void DrawTheSameScores(DrawnSide[][] sides, string told) =>
        Check.That(
            sides[0]
                .Select(side => side.ToString())
                .Order()
                .SequenceEqual(sides[1].Select(side => side.ToString()).Order()),
            $"{told}: the two draw different scores"
        );

    private static string Read(int verdict, DrawnSide[] sides) =>
        $"{(verdict > 0 ? "YOU WON" : verdict < 0 ? "YOU LOST" : "MATCH TIE")}, {string.Join(" v ", sides)}";

    /// <summary>
    /// The sides that a result screen draws, left to right: each score of runs and wickets, with the name written just
    /// over it.
    /// </summary>
    public static DrawnSide[] ResultSides(this Device device)
    {
        var texts = device.Hand.Texts;
        return
        [
            .. texts
                .Select(seen => (seen, score: Score().Match(seen.Text)))
                .Where(read => read.score.Success)
                .Select(read =>
                {
                    var name = texts
                        .Where(seen => seen.Rect.Min.Y >= read.seen.Rect.Max.Y - 1)
                        .Where(seen => Math.Abs(seen.Rect.Min.X - read.seen.Rect.Min.X) < 8)
                        .OrderBy(seen => seen.Rect.Min.Y)
                        .Select(seen => seen.Text)
                        .FirstOrDefault();
                    return new DrawnSide(
                        name ?? "",
                        int.Parse(read.score.Groups[1].Value),
                        int.Parse(read.score.Groups[2].Value),
                        read.seen.Rect.Centre.X
                    );
                })
                .Where(side => side.Team != "")
                .OrderBy(side => side.X),
        ];
    }

    // 1 when WINNER is drawn nearer the left side, -1 nearer the right, 0 when it is not drawn.
    private static int WinnerTagOver(this Device device, DrawnSide left, DrawnSide right) =>
        device.Hand.Texts.FirstOrDefault(seen => seen.Text == "WINNER") is { Box: not null } tag
            ? Math.Abs(tag.Rect.Centre.X - left.X) < Math.Abs(tag.Rect.Centre.X - right.X)
                ? 1
                : -1
            : 0;

    [GeneratedRegex(@"^(\d+)/(\d+)$")]
    private static partial Regex Score();
}
