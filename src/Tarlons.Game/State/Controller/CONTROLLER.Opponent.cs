namespace Tarlons.Game;

// The opponent, and the four members of a two-against-two match.
public partial class CONTROLLER
{
    public static string OpponentUserID = null!;
    public static string OpponentGooglePlayUserName = "";
    public static string opponentName = "";
    public static string OpponentProfileImageUrl = "";
    public static Texture? Opponent_ProfilePicture;
    public static int OpponentSkillRate;
    public static Color MatchMakingFlagBg;
    public static Color MatchMakingDesignBg;
    public static Color MatchMakingOutLineBg;

    /// <summary>The team that bats first, as agreed in the room; -1 before the toss.</summary>
    public static int FirstTeam = -1;

    public static string User1 = "";
    public static string User2 = "";
    public static string User3 = "";
    public static string User4 = "";

    public static string User1IMG = "";
    public static string User2IMG = "";
    public static string User3IMG = "";
    public static string User4IMG = "";

    public static string User1TeamName = "";
    public static string User2TeamName = "";
    public static string User3TeamName = "";
    public static string User4TeamName = "";

    public static string User1FlagBG = "";
    public static string User2FlagBG = "";
    public static string User3FlagBG = "";
    public static string User4FlagBG = "";

    public static string User1FlagDesignMask = "";
    public static string User2FlagDesignMask = "";
    public static string User3FlagDesignMask = "";
    public static string User4FlagDesignMask = "";

    public static string User1FlagDesign = "";
    public static string User2FlagDesign = "";
    public static string User3FlagDesign = "";
    public static string User4FlagDesign = "";
}
