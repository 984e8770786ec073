using System.Globalization;

namespace Tarlons.Rules;

/// <summary>The three skill trees: prices, role caps and the curve from a sub-skill value to a play value.</summary>
public static partial class SkillTreeConstants
{
    public const int BattingTree = 1;
    public const int BowlingTree = 2;
    public const int FieldingTree = 3;

    /// <summary>The highest level of any one tree.</summary>
    public const int TopLevel = 20;

    /// <summary>Training steps in each level. In this list and the next two, entry k belongs to level k + 1.</summary>
    public static readonly IReadOnlyList<int> nodesCount =
    [
        1,
        2,
        2,
        .. Enumerable.Repeat(5, 6),
        .. Enumerable.Repeat(10, 3),
        15,
        .. Enumerable.Repeat(20, 6),
        .. Enumerable.Repeat(25, 21),
    ];

    /// <summary>Tokens that unlock a level.</summary>
    public static readonly IReadOnlyList<int> unlockCosts = [.. Enumerable.Range(1, 40).Select(level => 10 * level)];

    /// <summary>Coins for one training step of a level.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<int> coinCosts =
    [
        500, 500, 1000, 1000, 1500, 2000, 3000, 4000, 6000, 6000,
        7500, 10000, 10000, 10000, 12500, 15000, 17500, 20000, 25000, 30000,
        40000, 60000, 80000, 120000, 160000, 200000, 300000, 400000, 600000, 800000,
        .. Enumerable.Repeat(1000000, 10),
    ];

    /// <summary>Token prices of the older skill-tree panel, by a node's level.</summary>
    public static readonly IReadOnlyList<int> tokenCosts = [50, 100, 200, 400, 800, 1600, 2000, 2400, 2800, 3200];

    /// <summary>Maps a sub-skill value (0 to 100) linearly onto a play value's range.</summary>
    public static float GetLevelValue(float level, float minValue, float maxValue) =>
        (maxValue - minValue) * (Math.Clamp(level, 0f, 100f) / 100f) + minValue;

    /// <summary>The whole level of a level text: "12L" and "12.7" both give 12.</summary>
    public static int LevelOf(string levelText) =>
        (int)Math.Floor(double.Parse(levelText.Replace("L", ""), CultureInfo.InvariantCulture));

    /// <summary>The highest level that a role may reach in a tree.</summary>
    public static int MaxLevel(string playerType, int skillType) =>
        (skillType, playerType) switch
        {
            (BattingTree, "Bowler") => 0,
            (BowlingTree, not ("Bowler" or "All-Rounder")) => 0,
            _ => TopLevel,
        };

    public static string GetNodeName(int nodeID, int skillType) =>
        skillType switch
        {
            BattingTree => Batting.nodeNames[nodeID],
            BowlingTree => Bowling.nodeNames[nodeID],
            FieldingTree => Fielding.nodeNames[nodeID],
            _ => "",
        };

    public static string GetNodeDescription(int nodeID, int skillType) =>
        skillType switch
        {
            BattingTree => Batting.nodeDescription[nodeID],
            BowlingTree => Bowling.nodeDescription[nodeID],
            FieldingTree => Fielding.nodeDescription[nodeID],
            _ => "",
        };

    // Levels past the end of a grid add nothing more.
    private static int[] SumRows(IReadOnlyList<IReadOnlyList<int>> grid, int level) =>
        [.. Enumerable.Range(0, grid[0].Count).Select(node => grid.Take(level).Sum(row => row[node]))];
}
