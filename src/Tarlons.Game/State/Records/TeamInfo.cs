namespace Tarlons.Game;

/// <summary>A team's running score.</summary>
public sealed class TeamInfo
{
    public string teamName = null!;
    public string abbrevation = null!;
    public int currentMatchScores;
    public int currentMatchBalls;
    public int currentMatchWickets;
    public int currentMatchExtras;
    public int noofDRSLeft;

    /// <summary>The code of every ball of the innings, in order.</summary>
    public List<string> ballByBallUpdate = [];
    public string overData = null!;
}

/// <summary>A team and how its match ended.</summary>
public sealed class MatchInfo
{
    public int teamID;
    public string resultStr = null!;
}
