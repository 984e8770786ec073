/*
 * Adds 20 points to the levels of one skill group for a set of players, and later takes the same
 * 20 off. Raise stores the players under the boost's kind and Restore removes that entry, so the
 * dictionary is both the mark that a boost is active and the list of whom to undo. Until Restore
 * is called the players' own records stay raised.
 */
namespace Tarlons.Game;

/// <summary>The kinds of boost, by the code that travels between devices.</summary>
public enum BoostKind
{
    Batting = 1,
    Bowling = 2,
    Fielding = 3,
}

/// <summary>The skill levels that a boost raises for one ball. It remembers whose they are, so that it undoes exactly that.</summary>
public sealed class BoostedLevels
{
    private const float Boost = 20;

    private readonly Dictionary<BoostKind, PlayerInfo[]> raised = [];

    public bool IsActive(BoostKind kind) => raised.ContainsKey(kind);

    /// <summary>A kind that is already active is not raised again.</summary>
    public void Raise(BoostKind kind, IEnumerable<PlayerInfo> players)
    {
        // Copied to an array before any level changes, because Restore must reach these same
        // players even if the striker, bowler or field is different by then. Distinct keeps a
        // player listed twice from gaining 40.
        PlayerInfo[] each = [.. players.Distinct()];
        if (raised.TryAdd(kind, each))
            Array.ForEach(each, player => Add(kind, player, Boost));
    }

    public void Restore(BoostKind kind)
    {
        if (raised.Remove(kind, out var players))
            Array.ForEach(players, player => Add(kind, player, -Boost));
    }

    /// <summary>
    /// Nothing is clamped: 90 becomes 110 and returns to 90. A cap here would make Restore take off
    /// more than was added.
    /// </summary>
    private static void Add(BoostKind kind, PlayerInfo player, float amount)
    {
        if (kind == BoostKind.Batting)
            Add(player.batsmanSkills, amount);
        else if (kind == BoostKind.Bowling)
            Add(player.bowlingSkills, amount);
        else
            Add(player.fieldingSkills, amount);
    }

    private static void Add(BatsmanSkills skills, float amount)
    {
        skills.powerDriveLevel += amount;
        skills.loftingLevel += amount;
        skills.shotAccuracyLevel += amount;
        skills.avoidEdgeLevel += amount;
        skills.shotTimingLevel += amount;
        skills.reflexesLevel += amount;
        skills.runningLevel += amount;
        skills.creaseDiveLevel += amount;
    }

    private static void Add(BowlingSkills skills, float amount)
    {
        skills.ballSpeedLevel += amount;
        skills.lineLengthLevel += amount;
        skills.spinSwingLevel += amount;
        skills.specialDeliveryLevel += amount;
        skills.creativityLevel += amount;
        skills.disciplineLevel += amount;
    }

    private static void Add(FieldingSkills skills, float amount)
    {
        skills.agilityLevel += amount;
        skills.throwSpeedLevel += amount;
        skills.divingLevel += amount;
        skills.safeHandsLevel += amount;
    }
}
