namespace Tarlons.Rules;

public enum BoostKind
{
    Batting,
    Bowling,
    Fielding,
}

/// <summary>What winning one stage of the weekend challenge earns.</summary>
public sealed record WeekendStage(string Name, int Percent, int Tokens, BoostKind Boost, int Boosts)
{
    public static readonly IReadOnlyList<WeekendStage> All =
    [
        new("QUALIFIERS", 10, 5, BoostKind.Batting, 2),
        new("GROUP STAGE", 20, 10, BoostKind.Bowling, 2),
        new("CONTENDERS", 30, 15, BoostKind.Fielding, 2),
        new("ELIMINATOR", 40, 20, BoostKind.Batting, 3),
        new("TOP SEEDS", 50, 25, BoostKind.Bowling, 3),
        new("PLAY-OFFS", 60, 30, BoostKind.Fielding, 3),
        new("MASTERS", 70, 35, BoostKind.Batting, 5),
        new("QUARTER-FINALS", 80, 40, BoostKind.Bowling, 5),
        new("SEMI-FINALS", 90, 45, BoostKind.Fielding, 5),
        new("GRAND FINALS", 100, 75, BoostKind.Batting, 7),
    ];

    private static readonly int[] RoomScales = [100, 400, 2000, 10000, 50000, 200000];
    private static readonly int[] RatingBonuses = [0, 5, 10, 10, 5, 25, 30, 35, 50, 75, 100];

    /// <summary>The coins that the last stage pays in a wager room (from 1); 0 for an unknown room.</summary>
    public static int RoomScale(int room) => RoomScales.ElementAtOrDefault(room - 1);

    /// <summary>Rating added to the gain of a win at a stage (from 0).</summary>
    public static int RatingBonus(int stage) => RatingBonuses.ElementAtOrDefault(stage);

    public int Coins(int room) => RoomScale(room) * Percent / 100;
}
