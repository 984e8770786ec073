using System.ComponentModel.DataAnnotations.Schema;

namespace Tarlons.Server;

/// <summary>One player of a user's squad.</summary>
[PrimaryKey(nameof(AccountId), nameof(Pid))]
internal sealed class Cricketer
{
    public const int FullEnergy = 100;

    /// <summary>At this stamina or below a player cannot train, and makes his eleven's entry fees dearer.</summary>
    public const int CriticalEnergy = 20;

    public long AccountId { get; set; }
    public int Pid { get; set; }
    public string Name { get; set; } = "";
    public string ShirtNumber { get; set; } = "";

    /// <summary>"RightBatsman", "LeftBatsman", "All-Rounder" or "Bowler".</summary>
    public string Type { get; set; } = "";

    /// <summary>"0" fast, "1" off spin, "2" leg spin, "3" medium; empty for a player who does not bowl.</summary>
    public string BowlType { get; set; } = "";
    public bool LeftArm { get; set; }
    public int BattingRating { get; set; }
    public int BowlingRating { get; set; }
    public bool InEleven { get; set; }
    public bool IsCaptain { get; set; }
    public bool IsKeeper { get; set; }
    public int Energy { get; set; } = FullEnergy;

    public Absence Absence { get; set; }
    public DateTime AbsentUntil { get; set; }

    /// <summary>Counts his trainings and rests, so that a late request about one cannot touch the next.</summary>
    public int AbsenceId { get; set; }

    /// <summary>The skill tree that he is training in, or last trained in.</summary>
    public int TrainedTree { get; set; } = SkillTreeConstants.FieldingTree;

    public Looks Looks { get; set; } = new();
    public Skill Batting { get; set; } = new();
    public Skill Bowling { get; set; } = new();
    public Skill Fielding { get; set; } = new();
    public BattingRecord BattingRecord { get; set; } = new();
    public BowlingRecord BowlingRecord { get; set; } = new();

    public bool Bowls => BowlType != "";
    public string Role => Bowls ? Type : "Batsman";

    public Skill SkillIn(int tree) =>
        tree switch
        {
            SkillTreeConstants.BattingTree => Batting,
            SkillTreeConstants.BowlingTree => Bowling,
            _ => Fielding,
        };

    /// <summary>The step in training as tree|level|steps done, the level counted from 1.</summary>
    public string StepText() => $"{TrainedTree}|{SkillIn(TrainedTree).Level + 1}|{SkillIn(TrainedTree).Steps}";

    public TimeSpan TimeLeft(DateTime now) => AbsentUntil > now ? AbsentUntil - now : TimeSpan.Zero;

    /// <summary>Periods of his absence not yet over. A few seconds are forgiven, as the game's countdown may run ahead.</summary>
    public int PeriodsLeft(DateTime now, int minutes) =>
        (int)Math.Ceiling(TimeLeft(now.AddSeconds(3)).TotalMinutes / minutes);
}

internal enum Absence
{
    None,
    Training,
    Recovery,
}

[ComplexType]
internal sealed class Looks
{
    public int Head { get; set; }
    public int Hair { get; set; }
    public int HairColor { get; set; }
    public int Beard { get; set; }
    public int Eyes { get; set; }
    public int Skin { get; set; }
    public double Height { get; set; }
}

/// <summary>Progress in one skill tree: the levels completed, and the steps done of the next.</summary>
[ComplexType]
internal sealed class Skill
{
    public int Level { get; set; }
    public bool NextUnlocked { get; set; }
    public int Steps { get; set; }

    public string Text => NextUnlocked ? $"{Level}.{Steps}" : $"{Level}L";

    public void CompleteStep()
    {
        if (++Steps >= SkillTreeConstants.nodesCount[Level])
            (Level, NextUnlocked, Steps) = (Level + 1, false, 0);
    }
}

[ComplexType]
internal sealed class BattingRecord
{
    public int Matches { get; set; }
    public int Runs { get; set; }
    public int Fifties { get; set; }
    public int Best { get; set; }
    public int Innings { get; set; }
    public int NotOuts { get; set; }

    public string Text => $"{Matches}|{Runs}|{Fifties}|{Average:0.00}|{Best}|{Innings}|{NotOuts}";
    private float Average => (float)Runs / Math.Max(1, Innings - NotOuts);
}

[ComplexType]
internal sealed class BowlingRecord
{
    public int Matches { get; set; }
    public int Wickets { get; set; }
    public int Runs { get; set; }
    public int Balls { get; set; }
    public int BestWickets { get; set; }
    public int BestRuns { get; set; }

    public string Text => $"{Matches}|{Wickets}|{Runs}|{Balls}|{Average:0.00}|{Economy:0.00}|{BestWickets}|{BestRuns}";
    private float Average => Wickets > 0 ? (float)Runs / Wickets : 0;
    private float Economy => Balls > 0 ? 6f * Runs / Balls : 0;
}
