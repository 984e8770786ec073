namespace Tarlons.Lab;

/// <summary>
/// How long each player was away, minimised or gone, by the Lab's clock, up to the moment the first device had its
/// match decided. A match given against a player for his absence must follow one that lasted the whole grace.
/// </summary>
public sealed class Absences : IDisposable
{
    /// <summary>The seconds that the others wait for a player who is away, as the result page says.</summary>
    public const float Grace = 30;

    private const string Lost = "YOU WERE AWAY FOR MORE THAN 30 SECONDS";
    private const string Won = "YOUR OPPONENT WAS AWAY FOR MORE THAN 30 SECONDS";

    private readonly Simulation lab;
    private readonly Device[] players;
    private readonly Func<bool>[] decided;
    private readonly double?[] awaySince;
    private readonly double[] longest;
    private double? decidedAt;

    public Absences(Simulation lab, Device[] players)
    {
        (this.lab, this.players) = (lab, players);
        decided = Array.ConvertAll(players, player =>
            player.Probe(() => MultiplayerManager.Instance.GameModelScript.OrNull()?.gameCompleted ?? false)
        );
        (awaySince, longest) = (new double?[players.Length], new double[players.Length]);
        lab.Stepped += Watch;
    }

    public void Dispose() => lab.Stepped -= Watch;

    /// <summary>
    /// Once the results are in: a side that lost for an absence, or whose opponents won for one, had a seat away for
    /// the whole grace. Two against two, seats 0 and 1 are one side, and the partner of the seat that was away is told
    /// that he was, as the side forfeits.
    /// </summary>
    public void Check()
    {
        foreach (var (index, player) in players.Index().Where(it => it.Item.IsRunning))
        {
            var ownSide = SideOf(index);
            if (player.Sees(Lost))
                Require(
                    LongestOf(side => side == ownSide),
                    $"{player.Name} loses for being away more than {Grace} s, but his side was away"
                );
            else if (player.Sees(Won))
                Require(
                    LongestOf(side => side != ownSide),
                    $"{player.Name} wins because an opponent was away more than {Grace} s, but the other side was away"
                );
        }
    }

    private int SideOf(int seat) => players.Length == 4 ? seat / 2 : seat;

    private double LongestOf(Func<int, bool> onSide) =>
        players.Index().Where(it => onSide(SideOf(it.Index))).Max(it => longest[it.Index]);

    private static void Require(double away, string saying)
    {
        if (away < Grace)
            throw new LabFailure($"{saying} {away:F1} s at most before the match was decided", FailureKind.Desync);
    }

    private void Watch()
    {
        if (decidedAt is not null)
            return;
        var now = lab.Seconds;
        foreach (var (index, player) in players.Index())
        {
            var away = !player.IsRunning || player.World.IsPaused;
            if (away)
                awaySince[index] ??= now;
            else
                awaySince[index] = null;
            if (awaySince[index] is { } since)
                longest[index] = Math.Max(longest[index], now - since);
            if (!away && decided[index]())
                decidedAt = now;
        }
    }
}
