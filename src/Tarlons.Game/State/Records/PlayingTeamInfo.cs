/*
 * Holds the mutable team records that squad parsing fills: a full one with kits, flag, players and
 * role lists, and a lighter one for XML squads. The keeper and the captain are kept as positions
 * in the player array, not as references, so the order of that array matters. The full record
 * finds both positions itself on request; the lighter one has no such method, so its reader has to
 * work them out and store them.
 */
namespace Tarlons.Game;

/// <summary>A team as loaded for the squad page or a match.</summary>
public sealed class PlayingTeamInfo
{
    public string teamName = null!;
    public string abbrevation = null!;
    public string rank = null!;

    public string TeamFlagDesignIndex = null!;
    public string FlagDesignColorString = null!;
    public Color FlagBGColor;
    public Color FlagOutlineColor;
    public Color FlagDesignColor;

    public string PatternColorString = null!;
    public string UniformColorString = null!;
    public string SecondaryUniformString = null!;

    // Hues: of the shirt in use, and of the two kits.
    public float uniformColor;
    public float PrimaryUniformColor;
    public float SecondaryUniformColor;
    public int patternType;
    public int PrimaryPatternType;
    public int SecondaryPatternType;
    public Color patternColor;
    public Color skinColor;
    public Color helmetColor;
    public Color teamnameColor;

    public int isCustom;
    public Color customUniformColor;
    public Color customPatternColor;
    public Color customSkinColor;
    public Color customHelmetColor;
    public Color customTeamNameColor;
    public int customPatternType;

    /// <summary>
    /// Null until a parser assigns it, since null! only quiets the compiler. LocateKeeperAndCaptain
    /// throws before then.
    /// </summary>
    public PlayerInfo[] PlayerList = null!;

    // Positions in PlayerList: call LocateKeeperAndCaptain after reordering it.
    public int KeeperIndex;
    public int CaptainIndex;
    public List<PlayerInfo> batsmanList = [];
    public List<PlayerInfo> bowlerList = [];
    public List<PlayerInfo> allRounderList = [];
    public string inningsPlayed = "no";

    public void LocateKeeperAndCaptain()
    {
        // FindIndex gives -1 when nobody is flagged, and Math.Max turns that into 0, so the first
        // player stands in and the position needs no check. If several are flagged, the first
        // counts: flags at places 3 and 7 give 3.
        KeeperIndex = Math.Max(0, Array.FindIndex(PlayerList, player => player.isKeeper));
        CaptainIndex = Math.Max(0, Array.FindIndex(PlayerList, player => player.isCaptain));
    }
}

/// <summary>The lighter team record that XML squad documents are read into.</summary>
public sealed class PlayingTeamDetails
{
    public string teamName = null!;
    public string abbrevation = null!;
    public string rank = null!;
    public Color uniformColor;
    public Color patternColor;
    public Color skinColor;
    public Color helmetColor;
    public int patternType;
    public int isCustom;
    public Color customUniformColor;
    public Color customPatternColor;
    public Color customSkinColor;
    public Color customHelmetColor;
    public int customPatternType;
    public int KeeperIndex;
    public int CaptainIndex;
    public PlayerInfo[] PlayerList = null!;
    public string inningsPlayed = "no";
}
