using MemoryPack;

namespace Tarlons.Game;

/// <summary>A team's score on its way to another device, keyed by the field names of <see cref="TeamInfo"/>.</summary>
[MemoryPackable]
public sealed partial class TeamDataCarrier
{
    public Dictionary<string, int> myTeamData = [];
    public string overdata = null!;
}

/// <summary>One cricketer's match figures and dismissal on their way to another device.</summary>
[MemoryPackable]
public sealed partial class PlayingTeamDataCarrier
{
    public Dictionary<string, int> playerData = [];
    public string ballstatus = null!;

    /// <summary>The dismissal's second column, which names the bowler ("b Name", "c &amp; b Name").</summary>
    public string ballstatus1 = "";
}

/// <summary>The skill levels of an eleven, in team order, as sent into a hosted room.</summary>
[MemoryPackable]
public sealed partial class TarlonsPlayerSkillInfo
{
    public List<TarlonPlayerSkillorBoost> playerskills = [];
}
