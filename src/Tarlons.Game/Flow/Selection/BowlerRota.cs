namespace Tarlons.Game;

/// <summary>Who may bowl the next over. Bowlers go by their row in the list of a side's bowlers.</summary>
/// <param name="Last">The row of the last over's bowler; -1 before the first over.</param>
public sealed record BowlerRota(IReadOnlyList<BowlerInfo> Bowlers, int MatchOvers, int Last)
{
    /// <summary>With more bowlers than this, nobody's overs can be left stranded.</summary>
    public const int SmallAttack = 5;
    private const int Over = CONTROLLER.totalBallInOver;

    /// <summary>A bowler may start an over while he has bowled fewer balls than this: a fifth of the innings.</summary>
    public int Quota => MatchOvers * Over / 5;

    public int[] Eligible => [.. Rows.Where(MayBowl)];

    private IEnumerable<int> Rows => Enumerable.Range(0, Bowlers.Count);

    /// <summary>The positions of the players who bowl.</summary>
    public static List<int> RowsOf(PlayingTeamInfo team) =>
        [
            .. team
                .PlayerList.Index()
                .Where(entry => !string.IsNullOrEmpty(entry.Item.BowlerList.Style))
                .Select(entry => entry.Index),
        ];

    public static BowlerRota OfBowlingSide(List<int> rows, int last) =>
        new(
            rows.ConvertAll(player => CONTROLLER.BowlingPlayers[player].BowlerList),
            CONTROLLER.Overs[CONTROLLER.oversSelectedIndex],
            last
        );

    public bool HasUsedQuota(int row) => Bowlers[row].BallsBowled >= Quota;

    public bool MayBowl(int row) => row != Last && !HasUsedQuota(row);

    /// <summary>The rows to draw from. Somebody has to bowl, so the rules give way one by one.</summary>
    public int[] Candidates() => FirstFilled(Eligible, [.. Rows.Where(row => row != Last)], [.. Rows]);

    /// <summary>In the power play pace goes before spin, whatever the quotas.</summary>
    public int[] PowerPlayCandidates()
    {
        return FirstFilled(OfType("0"), OfType("3"), OfType("1", "2"), [0]);

        int[] OfType(params string[] types) =>
            [.. Rows.Where(row => row != Last && types.Contains(Bowlers[row].bowlType))];
    }

    /// <summary>The bowler who has more overs left than all the others together, and so must come on.</summary>
    /// <param name="lengthChoice">The match length's position among the lengths on offer.</param>
    public int? Overdue(int lengthChoice)
    {
        if (Bowlers.Count is 0 or > SmallAttack)
            return null;
        var busiest = Rows.MaxBy(OversLeft);
        var isAlone = OversLeft(busiest) > 0 && Rows.Count(row => OversLeft(row) == OversLeft(busiest)) == 1;
        var isOwedMost = OversLeft(busiest) > Rows.Where(row => row != busiest).Sum(OversLeft);
        var hasCover = Rows.Any(row => row != Last && Bowlers[row].BallsBowled <= (lengthChoice - 1) * Over);
        return isAlone && isOwedMost && hasCover ? busiest : null;
    }

    /// <summary>Of those with two overs or more in hand, the one with the most who did not bowl the last.</summary>
    public int? Freshest()
    {
        var rows = Rows.Where(row => OversLeft(row) >= 2).ToArray();
        for (var place = 0; place < rows.Length; place++)
        {
            // A tie goes to the later entry.
            var best = Enumerable.Range(place, rows.Length - place).Reverse().MaxBy(entry => OversLeft(rows[entry]));
            (rows[place], rows[best]) = (rows[best], rows[place]);
            if (rows[place] != Last)
                return rows[place];
        }
        return null;
    }

    private int OversLeft(int row) => (Quota - Bowlers[row].BallsBowled) / Over;

    private static int[] FirstFilled(params int[][] choices) => Array.Find(choices, rows => rows.Length > 0) ?? [0];
}
