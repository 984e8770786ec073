namespace Tarlons.Game;

/// <summary>A player of the eleven, by his place in it, and a skill in which he can still improve.</summary>
public sealed record TrainingSuggestion(int Player, BoostKind Skill)
{
    /// <summary>Null when nobody has anything left to learn.</summary>
    public static TrainingSuggestion? Draw(PlayerInfo[] players)
    {
        int[] learners =
        [
            .. Enumerable.Range(0, players.Length).Where(index => SkillsToLearn(players[index]).Length > 0),
        ];
        if (learners.Length == 0)
            return null;
        var learner = Dice.Pick<int>(learners);
        return new(learner, Dice.Pick<BoostKind>(SkillsToLearn(players[learner])));
    }

    public static int LevelOf(PlayerInfo player, BoostKind skill) =>
        TarlonsJsonReader.GetLevel(
            skill switch
            {
                BoostKind.Batting => player.battingLevel,
                BoostKind.Bowling => player.bowlingLevel,
                _ => player.fieldingLevel,
            }
        );

    private static BoostKind[] SkillsToLearn(PlayerInfo player) =>
        Array.FindAll(Enum.GetValues<BoostKind>(), skill =>
            (skill, player.Role)
                is not ((BoostKind.Batting, PlayerRoles.Bowler) or (BoostKind.Bowling, PlayerRoles.Batsman))
            && LevelOf(player, skill) < CONTROLLER.MaxTrainingLevels
        );
}
