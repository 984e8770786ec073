using static Tarlons.Rules.SkillTreeConstants;

namespace Tarlons.Game;

/// <summary>One of the three ladders of levels, each of which adds points to one or two of the tree's nodes.</summary>
public sealed record SkillTree(
    int Type,
    string Name,
    IReadOnlyList<string> NodeNames,
    IReadOnlyList<IReadOnlyList<int>> UpgradesPerLevel,
    Func<int, int[]> ValuesAt,
    Func<PlayerInfo, string> LevelText
)
{
    public static readonly IReadOnlyList<SkillTree> All =
    [
        new(BattingTree, "Batting", Batting.nodeNames, Batting.upgradesPerLevel, Batting.ValuesAt, it =>
            it.battingLevel
        ),
        new(BowlingTree, "Bowling", Bowling.nodeNames, Bowling.upgradesPerLevel, Bowling.ValuesAt, it =>
            it.bowlingLevel
        ),
        new(FieldingTree, "Fielding", Fielding.nodeNames, Fielding.upgradesPerLevel, Fielding.ValuesAt, it =>
            it.fieldingLevel
        ),
    ];

    public static SkillTree Of(int skillType) => All[skillType - 1];

    public static SkillTree? Find(int skillType) => All.ElementAtOrDefault(skillType - 1);

    public TreeProgress ProgressOf(PlayerInfo player) => TreeProgress.Parse(LevelText(player));

    /// <summary>What completing a level brings, in node order.</summary>
    /// <param name="level">Counted from 0.</param>
    public SkillUpgrade[] Upgrades(int level) =>
        [
            .. (UpgradesPerLevel.ElementAtOrDefault(level) ?? [])
                .Select((points, node) => new SkillUpgrade(Type, node, points))
                .Where(upgrade => upgrade.Points > 0),
        ];
}

/// <summary>The points that a level adds to one node.</summary>
public readonly record struct SkillUpgrade(int SkillType, int Node, int Points)
{
    public string Name => GetNodeName(Node, SkillType);
    public string Description => GetNodeDescription(Node, SkillType);
    public Texture Icon => Art.Get($"Skills/Icon{SkillType}{Node}");
}

/// <summary>How far up a tree a player is: the levels he has completed, and the state of the next one.</summary>
public readonly record struct TreeProgress(int Level, int Steps, bool IsLocked)
{
    /// <summary>Reads "3L" and "3.2". The steps are no fraction: "12.10" has ten.</summary>
    public static TreeProgress Parse(string levelText) =>
        new(LevelOf(levelText), levelText.Split('.') is [_, var steps] ? int.Parse(steps) : 0, levelText.Contains('L'));
}
