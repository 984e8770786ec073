namespace Tarlons.Game;

/// <summary>One cricketer. The team lists share these records; what his squad document leaves out stays unset.</summary>
public sealed class PlayerInfo
{
    /// <summary>His place in the team's list when the match started; the batting-order pages keep order by it.</summary>
    public int fixedIndex;
    public string PlayerName = null!;

    /// <summary>The name as his squad document gives it; a match cuts <see cref="PlayerName"/> to fit its screens.</summary>
    public string WholeName = "";
    public string ScoreboardName = "";
    public BatsmenInfo BatsmanList = null!;
    public BowlerInfo BowlerList = null!;
    public bool isCaptain;
    public bool isKeeper;

    /// <summary>"1" when he may bowl.</summary>
    public string isBowler = null!;

    /// <summary>"Bowler" or "All-Rounder"; anything else is a batsman.</summary>
    public string playerType = null!;

    public int head;
    public int hair = 1;
    public int haircolor;
    public int beard = 1;
    public int beardcolor;
    public int eyebrow = 1;
    public int eyebrowcolor;
    public int eyeball;
    public int skin;
    public int cap;
    public int shade;
    public int tattoo = 1;
    public string jerseyno = "10";
    public float height = 1f;

    /// <summary>Stamina in percent.</summary>
    public int energy;

    // Id and end time of his running training and recovery; "0" when there is none.
    public string trainingID = null!;
    public string trainingTime = null!;
    public string recoveryID = null!;
    public string recoveryTime = null!;
    public int trainingType;
    public int trainingLevel;
    public int trainingNode;

    // Level texts: "7L" for level 7 with the next one locked, "7.2" for two steps into the next.
    public string battingLevel = null!;
    public string bowlingLevel = null!;
    public string fieldingLevel = null!;
    public int TotalSkill;
    public FieldingSkills fieldingSkills = new();
    public BowlingSkills bowlingSkills = new();
    public BatsmanSkills batsmanSkills = new();

    /// <summary>Which member of a two-against-two side controls him; -1 for none.</summary>
    public int tarlon2v2PlayerType = -1;

    /// <summary>One of <see cref="PlayerRoles"/>.</summary>
    public int Role =>
        playerType switch
        {
            "All-Rounder" => PlayerRoles.AllRounder,
            "Bowler" => PlayerRoles.Bowler,
            _ => PlayerRoles.Batsman,
        };

    public int Pid => BatsmanList.pid;
    public bool IsInEleven => BatsmanList.playingXI == "1";
}

/// <summary>How many of each piece a cricketer's look can choose from.</summary>
public static class CCMANAGER
{
    public const int MAX_HEAD_COUNT = 4;
    public const int MAX_HAIR_COUNT = 10;
    public const int MAX_BEARDMUSTACHE_COUNT = 10;
    public const int MAX_HAIRCOLOR_COUNT = 4;
    public const int MAX_SKINCOLOR_COUNT = 4;
}
