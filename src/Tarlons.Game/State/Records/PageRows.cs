namespace Tarlons.Game;

/// <summary>One row of the leaderboard.</summary>
public sealed class PlayerDetails
{
    public string PlayerName = "";
    public int Rank;
    public int LeagueScore;
    public string TeamName = "";
    public string TeamAbbr = "";
    public string TeamDesign = "";
    public string TeamDesignColor = "";
    public string weeklyEarnings = "";

    /// <summary>This is the user's own row.</summary>
    public bool isHighlight;
}

/// <summary>A cricketer as the squad page lists him while it is being edited.</summary>
public abstract class SquadRow
{
    public string PlayerName = "";
    public string PlayerType = "";
    public string JerseyNo = "";
    public bool IsCaptain;
    public bool IsWicketkeeper;
    public string IsBowler = "";
    public int pid;
    public string pe = "";
    public float BattingAvg;
    public string BattingHand = "";
    public string BowlingStyle = "";
    public int SkillAmount;
    public int maxSkill;
    public string TrainingTime = "";
    public string RecoveryTime = "";
    public int recoveryID;
    public int EnergyMeter;
}

/// <summary>One row of the squad page's whole-squad list.</summary>
public sealed class EditedSquadListInfoClass : SquadRow;

/// <summary>One row of the squad page's playing-eleven list.</summary>
public sealed class EditedPlayerListInfoClass : SquadRow;
