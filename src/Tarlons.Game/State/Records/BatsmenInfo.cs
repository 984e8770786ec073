namespace Tarlons.Game;

/// <summary>A cricketer's batting: this match and his career.</summary>
public sealed class BatsmenInfo
{
    /// <summary>His id on the server, by which squads, training and recovery name him.</summary>
    public int pid;

    /// <summary>"1" in the playing eleven, "0" on the bench.</summary>
    public string playingXI = null!;

    /// <summary>"L" or "R".</summary>
    public string BattingHand = null!;
    public int batsmanOrder;
    public float battingSkill;
    public float batsmanTimingSkill;
    public float battingConfidence;

    // The two halves of the scorecard's dismissal: "c Name" and "b Name".
    public string Status = null!;
    public string Status1 = null!;
    public bool didPlayThisInnings;
    public int RunsScored;
    public int BallsPlayed;
    public int Fours;
    public int Sixes;
    public string SRate = null!;
    public int FOW;
    public int currPatnerShipRuns;
    public int currPatnerShipBalls;

    /// <summary>How many of this innings' milestones have been marked.</summary>
    public int centuryIndex;
    public int loftedBalls;
    public int loftedRuns;
    public int isLoftUsed;

    // Career figures.
    public int totalRunsScored;
    public int matchesPlayed;
    public int fiftiesTaken;
    public int bestScore;
    public int inningsPlayed;
    public int notOutCount;
    public float averageRuns;
}
