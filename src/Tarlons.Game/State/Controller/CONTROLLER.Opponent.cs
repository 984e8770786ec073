/*
 * Holds what is known of the other players as world-wide statics, each a ref to a field of the
 * current WorldState, so callers can assign through it or pass it by ref. None of it belongs to a
 * match: StartMatch leaves it alone, and the details of one opponent stay until code writes the
 * next one's over them. The single opponent has typed values, while the four members of a
 * two-against-two match are kept as text in parallel groups.
 */
namespace Tarlons.Game;

// The opponent, and the four members of a two-against-two match.
public partial class CONTROLLER
{
    /// <summary>
    /// Starts as null, while the other opponent texts start empty, so a test for "not known yet"
    /// differs between them.
    /// </summary>
    public static ref string OpponentUserID => ref Here.OpponentUserID;
    public static ref string OpponentGooglePlayUserName => ref Here.OpponentGooglePlayUserName;
    public static ref string opponentName => ref Here.opponentName;
    public static ref string OpponentProfileImageUrl => ref Here.OpponentProfileImageUrl;
    public static ref Texture? Opponent_ProfilePicture => ref Here.Opponent_ProfilePicture;
    public static ref int OpponentSkillRate => ref Here.OpponentSkillRate;
    /// <summary>
    /// SplitFlagColorsForMatchMaking writes these three together from one flag text; set them that
    /// way to keep background, design and outline from the same flag.
    /// </summary>
    public static ref Color MatchMakingFlagBg => ref Here.MatchMakingFlagBg;
    public static ref Color MatchMakingDesignBg => ref Here.MatchMakingDesignBg;
    public static ref Color MatchMakingOutLineBg => ref Here.MatchMakingOutLineBg;

    /// <summary>The team that bats first, as agreed in the room; -1 before the toss.</summary>
    public static ref int FirstTeam => ref Here.FirstTeam;

    /// <summary>
    /// The number ties the groups together: User3, User3IMG, User3TeamName and the User3 flag texts
    /// all describe the same member. When a member moves to another number, move every group with
    /// it, or one player's name will appear with another's flag.
    /// </summary>
    public static ref string User1 => ref Here.User1;
    public static ref string User2 => ref Here.User2;
    public static ref string User3 => ref Here.User3;
    public static ref string User4 => ref Here.User4;

    public static ref string User1IMG => ref Here.User1IMG;
    public static ref string User2IMG => ref Here.User2IMG;
    public static ref string User3IMG => ref Here.User3IMG;
    public static ref string User4IMG => ref Here.User4IMG;

    public static ref string User1TeamName => ref Here.User1TeamName;
    public static ref string User2TeamName => ref Here.User2TeamName;
    public static ref string User3TeamName => ref Here.User3TeamName;
    public static ref string User4TeamName => ref Here.User4TeamName;

    /// <summary>
    /// Flag parts stay as text here, unlike the Color values of the matchmaking flag above, so they
    /// must be converted before drawing.
    /// </summary>
    public static ref string User1FlagBG => ref Here.User1FlagBG;
    public static ref string User2FlagBG => ref Here.User2FlagBG;
    public static ref string User3FlagBG => ref Here.User3FlagBG;
    public static ref string User4FlagBG => ref Here.User4FlagBG;

    public static ref string User1FlagDesignMask => ref Here.User1FlagDesignMask;
    public static ref string User2FlagDesignMask => ref Here.User2FlagDesignMask;
    public static ref string User3FlagDesignMask => ref Here.User3FlagDesignMask;
    public static ref string User4FlagDesignMask => ref Here.User4FlagDesignMask;

    public static ref string User1FlagDesign => ref Here.User1FlagDesign;
    public static ref string User2FlagDesign => ref Here.User2FlagDesign;
    public static ref string User3FlagDesign => ref Here.User3FlagDesign;
    public static ref string User4FlagDesign => ref Here.User4FlagDesign;

    private sealed partial class WorldState
    {
        public string OpponentUserID = null!;
        public string OpponentGooglePlayUserName = "";
        public string opponentName = "";
        public string OpponentProfileImageUrl = "";
        public Texture? Opponent_ProfilePicture;
        public int OpponentSkillRate;
        public Color MatchMakingFlagBg;
        public Color MatchMakingDesignBg;
        public Color MatchMakingOutLineBg;
        /// <summary>
        /// Starts at -1 because 0 could be taken for a real team; test for it before using the
        /// value as an index.
        /// </summary>
        public int FirstTeam = -1;
        public string User1 = "";
        public string User2 = "";
        public string User3 = "";
        public string User4 = "";
        public string User1IMG = "";
        public string User2IMG = "";
        public string User3IMG = "";
        public string User4IMG = "";
        public string User1TeamName = "";
        public string User2TeamName = "";
        public string User3TeamName = "";
        public string User4TeamName = "";
        public string User1FlagBG = "";
        public string User2FlagBG = "";
        public string User3FlagBG = "";
        public string User4FlagBG = "";
        public string User1FlagDesignMask = "";
        public string User2FlagDesignMask = "";
        public string User3FlagDesignMask = "";
        public string User4FlagDesignMask = "";
        public string User1FlagDesign = "";
        public string User2FlagDesign = "";
        public string User3FlagDesign = "";
        public string User4FlagDesign = "";
    }
}
