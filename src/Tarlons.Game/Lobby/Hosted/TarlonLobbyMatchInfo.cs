using MemoryPack;

namespace Tarlons.Game;

/// <summary>A hosted match as the host sends it to every member.</summary>
[MemoryPackable]
public sealed partial class TarlonLobbyMatchInfo(
    string GameTitle,
    int overs,
    TarlonPlayerSkillorBoost skillP1,
    TarlonPlayerSkillorBoost boostP1,
    TarlonPlayerSkillorBoost skillP2,
    TarlonPlayerSkillorBoost boostP2,
    bool displayskillRating,
    bool BoostsAllowed
)
{
    public string GameTitle = GameTitle;
    public int overs = overs;
    public TarlonPlayerSkillorBoost skillP1 = skillP1;
    public TarlonPlayerSkillorBoost boostP1 = boostP1;
    public TarlonPlayerSkillorBoost skillP2 = skillP2;
    public TarlonPlayerSkillorBoost boostP2 = boostP2;

    public bool displayskillRating { get; set; } = displayskillRating;

    public string HostID = "";
    public string P1ID = "";
    public string P2ID = "";
    public bool BoostsAllowed = BoostsAllowed;

    /// <summary>For spectators: the final score of the match Player, or -1 until it arrives.</summary>
    public int myscr = -1;

    /// <summary>For spectators: the final score of the match Master, or -1 until it arrives.</summary>
    public int oppscr = -1;

    /// <summary>Only a gold host can hide the ratings.</summary>
    [MemoryPackIgnore]
    public bool DisplaySkillRating => MultiplayerManager.Instance.EsportsMode != EsportsMode.gold || displayskillRating;
}
