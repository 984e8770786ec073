namespace Tarlons.Lab;

// What a device's game reports to the scorer.

/// <summary>The umpire's call on a delivery.</summary>
public enum Call
{
    Fair,
    Wide,
    NoBall,
}

public enum HowOut
{
    NotOut,
    Bowled,
    LegBefore,
    Caught,
    RunOut,
    CaughtBehind,
    Stumped,
}

/// <summary>One ball as it is seen from the boundary.</summary>
/// <param name="Runs">Run by the batsmen or allowed for a boundary; no penalty is in it.</param>
/// <param name="OffTheBat">The runs are the striker's.</param>
/// <param name="Dismissed">The batsman who is out, if one is.</param>
/// <param name="Catcher">Of a catch, the scoreboard name of the fielder who held it; "" when the bowler did.</param>
public sealed record SeenBall(
    Call Call,
    int Runs,
    bool OffTheBat,
    HowOut HowOut = HowOut.NotOut,
    string Dismissed = "",
    string Catcher = ""
)
{
    /// <summary>What the ball's record says where it differs from what the striker's device showed; null when it agrees.</summary>
    public string? RecordDiffers { get; init; }

    /// <summary>
    /// Of a run-out, the fielder seen to gather the ball, by the name that the card gives him; null when none was seen to.
    /// </summary>
    public string? RunOutBy { get; init; }

    /// <summary>4 or 6 when the striker's stroke went over the rope, and the card owes him a four or a six; else 0.</summary>
    public int Boundary { get; init; }

    /// <summary>The keeper went for the take and let the ball by; null where the ball was not seen to its end.</summary>
    public bool? PastTheKeeper { get; init; }
}

/// <summary>The figures of an innings, or of one player's share of it.</summary>
public readonly record struct Tally(int Runs, int Wickets, int Balls, int Extras = 0)
{
    public static Tally operator +(Tally a, Tally b) =>
        new(a.Runs + b.Runs, a.Wickets + b.Wickets, a.Balls + b.Balls, a.Extras + b.Extras);

    public override string ToString() => $"{Runs}/{Wickets} ({Balls}){(Extras > 0 ? $" with {Extras} extras" : "")}";
}

/// <summary>A device's scoreboard as the bowler runs in.</summary>
/// <param name="Innings">0 or 1.</param>
public sealed record SeenBoard(int Innings, Tally Total, string Striker, string NonStriker, string Bowler)
{
    /// <summary>The bowler and the keeper by the names that a dismissal on the card gives them.</summary>
    public (string Bowler, string Keeper) Called { get; init; } = ("", "");
}

/// <summary>A device's scorecard of one innings: the total, and the lines of those who have faced or bowled a ball.</summary>
/// <param name="Dismissals">For each batsman, his dismissal's two columns as the card reads them, in one line.</param>
/// <param name="Boundaries">For each batsman, the fours and the sixes that the card gives him.</param>
/// <param name="Maidens">For each bowler, the maidens that the card gives him.</param>
public sealed record SeenCard(
    Tally Total,
    Dictionary<string, Tally> Batting,
    Dictionary<string, Tally> Bowling,
    Dictionary<string, string> Dismissals,
    Dictionary<string, (int Fours, int Sixes)> Boundaries,
    Dictionary<string, int> Maidens
);

/// <summary>What one ball added to a device's board, against what that device showed of it.</summary>
/// <param name="Least">The fewest runs that what was shown can be worth, its penalty included.</param>
/// <param name="Most">The most: a bounce at the rope or a run cut short by a broken wicket may be read either way.</param>
/// <param name="Seen">What was shown, for a person to read.</param>
public sealed record SeenWorth(int Added, int Least, int Most, string Seen)
{
    public bool Holds => Added >= Least && Added <= Most;

    public override string ToString() =>
        $"it showed {Seen}, worth {(Least == Most ? $"{Least}" : $"{Least} to {Most}")}, and the board added {Added}";
}
