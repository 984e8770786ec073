/*
 * Copies skill-tree values onto players, and reads or sums levels for players and teams. The
 * extension blocks add these methods as static members of the tree types, so callers such as
 * MatchSkills write SkillTreeConstants.Batting.ApplyBatsmanSkills. The Apply methods ask a tree's
 * ValuesAt for the values at a level and store them by position in the player's skill record. The
 * Get methods read a single node by its number, or add up maximum and current levels over the
 * trees or over a team's players.
 */
using static Tarlons.Rules.SkillTreeConstants;

namespace Tarlons.Game;

/// <summary>The operations of the skill trees that read or write the game's own player and team records.</summary>
public static class PlayerSkills
{
    extension(Batting)
    {
        // Writes the node values only. The battingLevel text is left alone, so a caller must set
        // it as well, as MatchSkills.SetBatting does, or the totals below will disagree with the
        // skills.
        public static void ApplyBatsmanSkills(PlayerInfo playerInfo, int level)
        {
            var (skills, values) = (playerInfo.batsmanSkills, Batting.ValuesAt(level));
            // The positions must match the order in which ValuesAt lists this tree. It is also the
            // order of GetBattingSkillLevel, shifted by one: values[2] is what node 3 reads.
            skills.powerDriveLevel = values[0];
            skills.loftingLevel = values[1];
            skills.shotAccuracyLevel = values[2];
            skills.avoidEdgeLevel = values[3];
            skills.shotTimingLevel = values[4];
            skills.reflexesLevel = values[5];
            skills.runningLevel = values[6];
            skills.creaseDiveLevel = values[7];
        }
    }

    extension(Bowling)
    {
        public static void ApplyBowlerSkills(PlayerInfo playerInfo, int level)
        {
            var (skills, values) = (playerInfo.bowlingSkills, Bowling.ValuesAt(level));
            // Six values, in another order than the eight nodes of GetBowlingSkillLevel:
            // lineLengthLevel is position 1 here but node 7 there. The two lists cannot be matched
            // by index.
            skills.ballSpeedLevel = values[0];
            skills.lineLengthLevel = values[1];
            skills.spinSwingLevel = values[2];
            skills.specialDeliveryLevel = values[3];
            skills.creativityLevel = values[4];
            skills.disciplineLevel = values[5];
        }
    }

    extension(Fielding)
    {
        public static void ApplyFielderSkills(PlayerInfo playerInfo, int level)
        {
            var (skills, values) = (playerInfo.fieldingSkills, Fielding.ValuesAt(level));
            // Of these four fields, GetFieldingSkillLevel reads only divingLevel, at position 2
            // here and as node 3 there.
            skills.agilityLevel = values[0];
            skills.throwSpeedLevel = values[1];
            skills.divingLevel = values[2];
            skills.safeHandsLevel = values[3];
        }
    }

    extension(SkillTreeConstants)
    {
        /// <summary>A node's level as the older skill-tree panel numbers them (from 1); 0 for an unknown node.</summary>
        public static float GetSkillLevel(int nodeID, int skillType, PlayerInfo playerInfo) =>
            skillType switch
            {
                BattingTree => GetBattingSkillLevel(nodeID, playerInfo),
                BowlingTree => GetBowlingSkillLevel(nodeID, playerInfo),
                FieldingTree => GetFieldingSkillLevel(nodeID, playerInfo),
                _ => 0,
            };

        public static float GetBattingSkillLevel(int nodeID, PlayerInfo playerInfo)
        {
            var skills = playerInfo.batsmanSkills;
            float[] levels =
            [
                skills.powerDriveLevel,
                skills.loftingLevel,
                skills.shotAccuracyLevel,
                skills.avoidEdgeLevel,
                skills.shotTimingLevel,
                skills.reflexesLevel,
                skills.runningLevel,
                skills.creaseDiveLevel,
            ];
            // Nodes count from 1 and the array from 0, so node 3 gives shotAccuracyLevel.
            // ElementAtOrDefault answers 0 outside the array, so nodes 0 and 9 need no check of
            // their own.
            return levels.ElementAtOrDefault(nodeID - 1);
        }

        public static float GetBowlingSkillLevel(int nodeID, PlayerInfo playerInfo)
        {
            var skills = playerInfo.bowlingSkills;
            float[] levels =
            [
                skills.ballSpeedLevel,
                skills.swingLevel,
                skills.spinLevel,
                skills.specialDeliveryLevel,
                skills.releaseTimingLevel,
                skills.disciplineLevel,
                skills.lineLengthLevel,
                skills.pitchSpotLevel,
            ];
            // The place in the array is the node number less one, so inserting or moving an entry
            // renumbers the nodes after it.
            return levels.ElementAtOrDefault(nodeID - 1);
        }

        public static float GetFieldingSkillLevel(int nodeID, PlayerInfo playerInfo)
        {
            var skills = playerInfo.fieldingSkills;
            float[] levels =
            [
                skills.runningLevel,
                skills.throwLevel,
                skills.divingLevel,
                skills.accuracyLevel,
                skills.slipFieldingLevel,
            ];
            // Five nodes here, so node 6 already gives 0.
            return levels.ElementAtOrDefault(nodeID - 1);
        }

        // The ceiling depends on the player's type and the tree, not on the level he has reached.
        public static int GetMaxLevelBatting(PlayerInfo playerInfo) => MaxLevel(playerInfo.playerType, BattingTree);

        public static int GetMaxLevelBowling(PlayerInfo playerInfo) => MaxLevel(playerInfo.playerType, BowlingTree);

        public static int GetMaxLevelFielding(PlayerInfo playerInfo) => MaxLevel(playerInfo.playerType, FieldingTree);

        public static int GetOverallMaxLevel(PlayerInfo playerInfo) =>
            GetMaxLevelBatting(playerInfo) + GetMaxLevelBowling(playerInfo) + GetMaxLevelFielding(playerInfo);

        public static int GetMaxLevel(PlayerInfo playerInfo) => GetOverallMaxLevel(playerInfo);

        // Levels are stored as text, such as the "12L" that MatchSkills writes, and LevelOf turns
        // each into a number before adding. "12L", "5L" and "8L" make 25.
        public static int GetOverallCurrentLevelPlayer(PlayerInfo playerInfo) =>
            LevelOf(playerInfo.battingLevel) + LevelOf(playerInfo.bowlingLevel) + LevelOf(playerInfo.fieldingLevel);

        // Covers whoever is in PlayerList: the players of a side, or the bench too when given a
        // whole squad. An empty list gives 0; a null one throws.
        public static int GetMaxBattingLevelTeam(PlayingTeamInfo teamInfo) =>
            teamInfo.PlayerList.Sum(GetMaxLevelBatting);

        public static int GetMaxBowlingLevelTeam(PlayingTeamInfo teamInfo) =>
            teamInfo.PlayerList.Sum(GetMaxLevelBowling);

        public static int GetMaxFieldingLevelTeam(PlayingTeamInfo teamInfo) =>
            teamInfo.PlayerList.Sum(GetMaxLevelFielding);

        // Sums what the players have now, against the ceiling from GetMaxBattingLevelTeam.
        public static int GetCurrentBattingLevelTeam(PlayingTeamInfo teamInfo) =>
            teamInfo.PlayerList.Sum(player => LevelOf(player.battingLevel));

        public static int GetCurrentBowlingLevelTeam(PlayingTeamInfo teamInfo) =>
            teamInfo.PlayerList.Sum(player => LevelOf(player.bowlingLevel));

        public static int GetCurrentFieldingLevelTeam(PlayingTeamInfo teamInfo) =>
            teamInfo.PlayerList.Sum(player => LevelOf(player.fieldingLevel));
    }
}
