namespace Tarlons.Rules;

/// <summary>One of the ladder's 46 ranks. <paramref name="Tier"/> is 1 to 3, or 0 in the four single ranks at the top.</summary>
public readonly record struct Rank(int Number, string League, int Tier)
{
    public int LowerBound => 800 + RankLadder.RankWidth * Number;

    /// <summary>The name shown to players, such as "Trainee II".</summary>
    public string Name => Tier == 0 ? League : $"{League} {new string('I', Tier)}";

    /// <summary>The name of the league's badge picture.</summary>
    public string Badge => League == "Veteran" ? "Vetran" : League;

    /// <summary>The compact form, such as "Trainee2".</summary>
    public string Label => Tier == 0 ? Badge : $"{Badge}{Tier}";
}

/// <summary>Maps a skill rating onto leagues and tiers.</summary>
public static class RankLadder
{
    public const int RankWidth = 200;

    /// <summary>The rating at which the last rank begins.</summary>
    public const int Top = 10000;

    private const int TieredLeagues = 14;

    // csharpier-ignore
    public static readonly IReadOnlyList<string> Leagues =
    [
        "Novice", "Rookie", "Trainee", "Aspirant", "Intermediate", "Amateur", "Challenger", "Contender", "Semipro",
        "Pro", "Advancer", "Champ", "Master", "Superstar", "Veteran", "Legend", "Demigod", "Supreme",
    ];

    public static Rank RankOf(int sr)
    {
        int index = (Math.Clamp(sr, Rating.Floor, Top) - Rating.Floor) / RankWidth;
        int pastTiers = index - 3 * TieredLeagues;
        return pastTiers < 0
            ? new Rank(index + 1, Leagues[index / 3], index % 3 + 1)
            : new Rank(index + 1, Leagues[TieredLeagues + pastTiers], 0);
    }

    public static string GetRankName(int sr) => RankOf(sr).Name;

    public static int GetPrevRankSR(int sr) => RankOf(sr).LowerBound;

    public static int GetNextRankSR(int sr) => Math.Min(Top, GetPrevRankSR(sr) + RankWidth);

    public static int PointsToNextRank(int sr) => Math.Max(0, GetNextRankSR(sr) - sr);

    public static string GetPromotingRankName(int sr) => GetRankName(GetNextRankSR(sr));
}
