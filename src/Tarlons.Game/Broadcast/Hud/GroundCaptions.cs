namespace Tarlons.Game;

/// <summary>Where an innings stands. The target is that of a chase, and absent in the first innings.</summary>
public readonly record struct InningsState(int Overs, int Runs, int Balls, int? Target)
{
    public int BallsLeft => Overs * 6 - Balls;
    public int Needed => (Target ?? 0) - Runs;
    public float CurrentRate => Balls > 0 ? Runs * 6f / Balls : 0;
    public float RequiredRate => BallsLeft > 0 ? Needed * 6f / BallsLeft : 0;

    /// <summary>Enough has been bowled for the run rate to mean something, and it is not a freak.</summary>
    public bool RateIsTelling => CurrentRate <= 20 && Balls >= Math.Min(Overs * 120 / 100, 30);
}

/// <summary>The wording of what is painted on the grass. Null means that there is nothing worth saying.</summary>
public static class GroundCaptions
{
    public static string Overs(int balls) => $"{balls / 6}.{balls % 6}";

    /// <param name="withCurrentRate">In a chase, which of two captions is preferred.</param>
    public static string? RunRates(InningsState innings, bool withCurrentRate)
    {
        var current = innings.RateIsTelling ? $"Current RR {innings.CurrentRate:F2}" : null;
        var required = $"Req RR {innings.RequiredRate:F2}";
        var need = $"Need {innings.Needed} runs from {innings.BallsLeft} balls";
        var lastOvers = innings.BallsLeft <= 11;
        if (innings.Overs == 2)
            return null;
        if (innings.Target is not { } target)
            return current;
        if (innings.Needed < Math.Max(20, target / 4))
            return need;
        return (withCurrentRate, innings.RequiredRate) switch
        {
            (false, >= 2 and <= 20) => required,
            (false, _) => lastOvers ? need : null,
            (true, > 20) => lastOvers ? need : current,
            (true, >= 2) when current != null => $"{current}\n{required}",
            (true, <= 2) => need,
            _ => required,
        };
    }

    public static string ThisOver(IReadOnlyList<string> codes) =>
        "THIS OVER\n"
        + string.Concat(
            Enumerable
                .Range(0, 6)
                .Select(codes.ElementAtOrDefault)
                .Select(code => string.IsNullOrWhiteSpace(code) ? " -" : $" {code}")
        );

    public static string? StrikeRate(string name, int runs, int balls) =>
        balls > 0 && runs * 100f / balls is >= 151 and var rate ? $"{name}\nStrike Rate : {rate:F2}" : null;

    /// <summary>Adds up summaries of overs or of balls: runs, "|", and "W" with each wicket's type, joined by "#".</summary>
    public static string Tally(IEnumerable<string> summaries)
    {
        var parts = summaries.Select(summary => summary.Split('|')).ToList();
        var runs = parts.Sum(part => int.Parse(part[0]));
        var wickets = parts.Sum(part => part[1].Contains('W') ? part[1].Split('#').Length : 0);
        return $"{runs}{(runs >= 2 ? " Runs " : " Run ")}{wickets}{(wickets >= 2 ? " Wickets" : " Wicket")}";
    }
}
