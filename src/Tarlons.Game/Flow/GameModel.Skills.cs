/*
 * Fills the score weights for batting timing and special deliveries from the chosen overs and
 * difficulty, and puts skill levels on the two playing teams. The weights are plain fields with
 * usable starting values, so a setter that finds no matching case leaves them as they stand. Team
 * levels come by two routes: ApplySkillNBoost reads what the match or room already holds, while
 * ResetSkillValues starts a routine that polls a room property and hands the text to SetValues.
 * Both routes end in MatchSkills, which works on CONTROLLER.PlayingTeamList, so that list must
 * hold both teams first.
 */
namespace Tarlons.Game;

// What skills are worth in this match, settled before the first ball.
public partial class GameModel
{
    // What each outcome adds to the batsman's timing rating.
    public float oneRunForABatsmanTiming = 1;
    public float twoRunsForABatsmanTiming = 2;
    public float threeRunsForABatsmanTiming = 3;
    public float fourRunsForABatsmanTiming = 4;
    public float sixRunsForABatsmanTiming = 6;
    public float outForABatsmanTiming = -1;
    public float ballMissForABatsmanTiming = -1;
    public float dotBallForABatsmanTiming = -0.5f;

    // What each outcome adds to the bowler's special-delivery rating.
    public float beatenBallForABowlerForSpecialDelivery = 6;
    public float dotBallForABowlerForSpecialDelivery = 5;
    public float oneRunForABowlerForSpecialDelivery = 4;
    public float twoRunsForABowlerForSpecialDelivery = 3;
    public float threeRunsForABowlerForSpecialDelivery = 2;
    public float fourRunsForABowlerForSpecialDelivery = -4;
    public float sixRunsForABowlerForSpecialDelivery = -5;
    public float wktForABowlerForSpecialDelivery = 1;
    public float extraForABowlerForSpecialDelivery = -1;

    /// <summary>
    /// The bouncer limit is set for every length. An oversSelectedIndex of 3 or less then returns
    /// and keeps the weights as they are, and 4 or more replaces them.
    /// </summary>
    public void setBowlerSpecialDeliveryValues()
    {
        CONTROLLER.maxBouncerBallCount = 1;
        if (CONTROLLER.oversSelectedIndex <= 3)
            return;
        beatenBallForABowlerForSpecialDelivery = 4;
        dotBallForABowlerForSpecialDelivery = 3;
        oneRunForABowlerForSpecialDelivery = 2;
        twoRunsForABowlerForSpecialDelivery = 1;
        threeRunsForABowlerForSpecialDelivery = 1;
        fourRunsForABowlerForSpecialDelivery = -4;
        sixRunsForABowlerForSpecialDelivery = -6;
        wktForABowlerForSpecialDelivery = 4;
        extraForABowlerForSpecialDelivery = -1;
    }

    /// <summary>
    /// Picks a row by length and difficulty, then scales the run weights from one number. Short and
    /// medium gives 0.75 a run, so a four adds 3 and a six 4.5, while a dot ball takes off 2.
    /// </summary>
    public void setTimingSkillForBatsman()
    {
        // The limit is 2 here but 3 in setBowlerSpecialDeliveryValues, so index 3 takes the long
        // batting row and still keeps the bowler's weights.
        var isShortMatch = CONTROLLER.oversSelectedIndex <= 2;
        (float PerRun, float Out, float Miss, float Dot)? row = (isShortMatch, CONTROLLER.difficultyMode) switch
        {
            (true, "hard") => (0.5f, -2, -4, -3),
            (true, "medium") => (0.75f, -1, -3, -2),
            (true, "easy") => (1f, -1, -2, -1),
            (false, "hard") => (0.5f, -2, -5, -4),
            (false, "medium") => (0.5f, -1, -4, -3),
            (false, "easy") => (0.75f, -1, -3, -2),
            _ => null,
        };
        // A difficulty other than the three lower-case names matches no row, and the weights stay
        // untouched.
        if (row is not { } weights)
            return;
        oneRunForABatsmanTiming = weights.PerRun;
        twoRunsForABatsmanTiming = 2 * weights.PerRun;
        threeRunsForABatsmanTiming = 3 * weights.PerRun;
        fourRunsForABatsmanTiming = 4 * weights.PerRun;
        sixRunsForABatsmanTiming = 6 * weights.PerRun;
        outForABatsmanTiming = weights.Out;
        ballMissForABatsmanTiming = weights.Miss;
        dotBallForABatsmanTiming = weights.Dot;
    }

    /// <summary>Gives both elevens the levels that the host fixed or, for a spectator, those that the players sent.</summary>
    public void ApplySkillNBoost()
    {
        var room = MultiplayerManager.Instance;
        var (local, other) = (CONTROLLER.PlayingTeamList[0], CONTROLLER.PlayingTeamList[1]);
        if (room.matchInfo is { } match && match.skillP1.TryGetValue() && match.skillP2.TryGetValue())
        {
            // The match orders its skills by player one and two, the team list by local and other.
            // For a local p2, skillP1 therefore goes to the other team and skillP2 to the local
            // one.
            var (first, second) = room.tarlonsPlayer.tarlonP1P2 switch
            {
                TarlonP1P2.p1 or TarlonP1P2.p1p2 => (local, other),
                TarlonP1P2.p2 or TarlonP1P2.p2p1 => (other, local),
                _ => throw new InvalidOperationException(
                    "MultiplayerManager.Instance.tarlonsPlayer.tarlonP1P2 cant be none..."
                ),
            };
            MatchSkills.ApplyByRole(first, match.skillP1);
            MatchSkills.ApplyByRole(second, match.skillP2);
        }
        else if (room.IsSpectator())
        {
            // The indexes cross over here: the team in slot 0 takes entry 1, and the team in slot
            // 1 takes entry 0.
            MatchSkills.ApplyByRole(local, room.roomInfo.PLayersSkills[1]);
            MatchSkills.ApplyByRole(other, room.roomInfo.PLayersSkills[0]);
        }
    }

    public void ResetSkillValues() => Run(GetSkillValues());

    /// <summary>Waits for a silver room's skill setting and applies it.</summary>
    public Routine GetSkillValues()
    {
        string setting;
        // Each pass waits a second before it reads, the first included, and the number of passes
        // has no limit.
        do
        {
            yield return Wait.RealSeconds(1);
            setting = MultiplayerManager.Instance.GetRealtimeHashString(RoomProperty.ChangedSkillValue, "");
        } while (setting == "");
        SetValues(setting);
    }

    /// <summary>
    /// Expects at least four parts split by bars and ignores further ones. With "70|60|50|True"
    /// both teams get 70, 60 and 50 on their trees; with fewer than four parts nothing changes.
    /// </summary>
    public void SetValues(string Val)
    {
        if (Val.Split('|') is not [var batting, var bowling, var fielding, var hostSet, ..])
            return;
        EsportsController.BattingSkill = batting;
        EsportsController.BowlingSkill = bowling;
        EsportsController.FieldingSkill = fielding;
        // The match is exact, so "true" in lower case counts as not set by the host. The three
        // skill texts are kept either way.
        EsportsController.TrainingHostSet = hostSet == "True";
        if (!EsportsController.TrainingHostSet)
            return;
        // One part that is not a whole number stops the levels for both teams, so a team is never
        // given only some of them.
        if (
            int.TryParse(batting, out var bat)
            && int.TryParse(bowling, out var bowl)
            && int.TryParse(fielding, out var field)
        )
            Array.ForEach(CONTROLLER.PlayingTeamList, team => MatchSkills.ApplyAllTrees(team, new(bat, bowl, field)));
    }
}
