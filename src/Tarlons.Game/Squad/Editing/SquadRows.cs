/*
 * Copies players into the rows that the squad page edits, and turns a row's raw fields into words,
 * icons and yes-or-no answers. SquadDraft.Of calls Copy for each player, so edits touch the row
 * and not the PlayerInfo. The draft's rules rest on Bowls and MayTakeGloves, while the lists and
 * the side bar read the rest. Many fields are strings used as flags, such as "1" for yes.
 */
namespace Tarlons.Game;

/// <summary>What the squad page says about a cricketer.</summary>
public static class SquadRows
{
    /// <summary>
    /// For one whose IsBowler is "1", a batting value of 50 still reads as Bowler and 51 as
    /// All-Rounder.
    /// </summary>
    private const int MostBattingOfBowler = 50;

    /// <summary>
    /// BatsmanList must be present, while BowlerList may be null. A recoveryID that is not a number
    /// becomes 0.
    /// </summary>
    public static SquadRow Copy(PlayerInfo player) =>
        new EditedSquadListInfoClass
        {
            PlayerName = player.PlayerName,
            PlayerType = player.playerType,
            JerseyNo = player.jerseyno,
            IsCaptain = player.isCaptain,
            IsWicketkeeper = player.isKeeper,
            IsBowler = player.isBowler,
            pid = player.Pid,
            pe = player.BatsmanList.playingXI,
            BattingAvg = player.BatsmanList.battingSkill,
            BattingHand = player.BatsmanList.BattingHand,
            BowlingStyle = GetBowlerType(player.BowlerList),
            SkillAmount = player.TotalSkill,
            maxSkill = SkillTreeConstants.GetMaxLevel(player),
            TrainingTime = player.trainingTime,
            RecoveryTime = player.recoveryTime,
            recoveryID = int.TryParse(player.recoveryID, out var id) ? id : 0,
            EnergyMeter = player.energy,
        };

    /// <summary>
    /// Any hand but "L" counts as right, so type "1" with "L" gives "Left off spin". No bowler, or
    /// an unlisted type, gives an empty text.
    /// </summary>
    public static string GetBowlerType(BowlerInfo? bowler)
    {
        var hand = bowler?.BowlingHand == "L" ? "Left" : "Right";
        return bowler?.bowlType switch
        {
            "0" => $"{hand} arm fast",
            "1" => $"{hand} off spin",
            "2" => $"{hand} Leg spin",
            "3" => $"{hand} arm medium fast",
            _ => "",
        };
    }

    extension(SquadRow player)
    {
        public bool Bowls => player.PlayerType is "Bowler" or "All-Rounder";
        public bool MayTakeGloves => player.PlayerType is "RightBatsman" or "LeftBatsman";
        // Only the exact text "0" means that no training is under way.
        public bool IsTraining => player.TrainingTime != "0";
        // Training takes precedence, so a player never counts as both.
        public bool IsRecovering => player.RecoveryTime != "0" && !player.IsTraining;
        public bool IsAway => player.IsTraining || player.IsRecovering;
        public string ListName => player.PlayerName.ToUpperInvariant() + (player.IsCaptain ? "  (C)" : "");

        /// <summary>The side bar's role; the keeper's is spelt one way in the eleven and another on the bench.</summary>
        public string RoleName(bool inTheEleven) =>
            player switch
            {
                { IsWicketkeeper: true } => inTheEleven ? "Wicketkeeper" : "WicketKeeper",
                { IsBowler: "1", BattingAvg: <= MostBattingOfBowler } => "Bowler",
                { IsBowler: "1" } => "All-Rounder",
                _ => "Batsman",
            };

        // Goes by PlayerType before the gloves, whereas RoleName puts the gloves first and then
        // looks at IsBowler and the batting value.
        public Texture RoleIcon =>
            Art.Get(
                player switch
                {
                    { PlayerType: "Bowler" } => "Roles/Bowler",
                    { PlayerType: "All-Rounder" } => "Roles/AllRounder",
                    { IsWicketkeeper: true } => "Roles/Keeper",
                    _ => "Roles/Batsman",
                }
            );
    }
}
