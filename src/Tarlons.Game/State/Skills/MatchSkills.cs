namespace Tarlons.Game;

/// <summary>Writes the skill levels that a hosted room dictates over those that the squads brought.</summary>
public static class MatchSkills
{
    // Levels come from other devices; the skill grids end here.
    private const int HighestLevel = 40;

    /// <summary>Everybody fields; only those whose role bats or bowls get the other two trees.</summary>
    public static void ApplyByRole(PlayerInfo player, TarlonPlayerSkillorBoost levels)
    {
        SetFielding(player, levels.fielding);
        if (player.Role != PlayerRoles.Bowler)
            SetBatting(player, levels.batting);
        if (player.Role != PlayerRoles.Batsman)
            SetBowling(player, levels.bowling);
    }

    public static void ApplyByRole(PlayingTeamInfo team, TarlonPlayerSkillorBoost levels)
    {
        foreach (var player in team.PlayerList)
            ApplyByRole(player, levels);
    }

    /// <summary>One triple for each player in team order; a player without one keeps his squad's levels.</summary>
    public static void ApplyByRole(PlayingTeamInfo team, IEnumerable<TarlonPlayerSkillorBoost>? levels)
    {
        foreach (var (player, triple) in team.PlayerList.Zip(levels ?? []))
            ApplyByRole(player, triple);
    }

    public static void ApplyAllTrees(PlayingTeamInfo team, TarlonPlayerSkillorBoost levels)
    {
        foreach (var player in team.PlayerList)
        {
            SetBatting(player, levels.batting);
            SetBowling(player, levels.bowling);
            SetFielding(player, levels.fielding);
        }
    }

    private static void SetBatting(PlayerInfo player, int level) =>
        SkillTreeConstants.Batting.ApplyBatsmanSkills(player, Hold(level, out player.battingLevel));

    private static void SetBowling(PlayerInfo player, int level) =>
        SkillTreeConstants.Bowling.ApplyBowlerSkills(player, Hold(level, out player.bowlingLevel));

    private static void SetFielding(PlayerInfo player, int level) =>
        SkillTreeConstants.Fielding.ApplyFielderSkills(player, Hold(level, out player.fieldingLevel));

    private static int Hold(int level, out string levelText)
    {
        level = Math.Clamp(level, 0, HighestLevel);
        levelText = $"{level}L";
        return level;
    }
}
