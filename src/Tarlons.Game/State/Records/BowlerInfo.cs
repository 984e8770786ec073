namespace Tarlons.Game;

/// <summary>A cricketer's bowling: this match and his career.</summary>
public sealed class BowlerInfo
{
    /// <summary>"L" or "R".</summary>
    public string BowlingHand = null!;
    public string Style = null!;

    /// <summary>One of <see cref="BowlerTypes"/> as text; empty when he does not bowl.</summary>
    public string bowlType = "";
    public int bowlAction;
    public int bowlingOrder;
    public float bowlingSkill;
    public float specialBowlingSkill;
    public BowlerInitInfo posInfo = null!;

    public bool didPlayThisInnings;
    public int BallsBowled;
    public int Maiden;
    public int RunsGiven;
    public int Wicket;
    public string Economy = null!;
    public int maxBallInMatch;

    /// <summary>Wickets on consecutive balls; each third one is a hat-trick.</summary>
    public int WicketsInBallCount;

    // Career figures.
    public int matchesPlayed;
    public int totalRunsGiven;
    public int totalWicketsTaken;
    public int totalBallsBowled;
    public int bestWickets;
    public int bestRuns;
    public float bowlingAverage;
    public float matchEconomy;

    /// <summary>As "3-24", or "N/A".</summary>
    public string bestBowled = null!;
}

/// <summary>Where a bowler runs in from.</summary>
public sealed class BowlerInitInfo
{
    // Run-up starts over and around the wicket, live and in highlights.
    public Vector3 initialOTWPos;
    public Vector3 initialATWPos;
    public Vector3 initialOTWPosHL;
    public Vector3 initialATWPosHL;
    public Vector3 camInitPos;
    public float timeToReachCrease;

    /// <summary>The z of the no-ball check; 0 means not set, which the ground takes as -10.</summary>
    public float noBallPos;
}
