namespace Tarlons.Game;

// Ordering a squad and picking players from it.
public sealed partial class TarlonsJsonReader
{
    private const int SideWithCaptain = 5;
    private const int SideWithKeeper = 6;

    /// <summary>
    /// The eleven, then those in training, those in recovery and the rest of the bench. Within the eleven and the
    /// bench: batsmen, all-rounders, bowlers, the strongest first. Ties go to the lower id, so every device agrees.
    /// </summary>
    public static List<PlayerInfo> SortPlayersList(IEnumerable<PlayerInfo> unsortedList) =>
        [.. unsortedList.OrderBy(DisplayRank).ThenBy(player => player.Pid)];

    /// <summary>The strongest player of a role, else of the nearest role; a blank player when there is nobody.</summary>
    public static PlayerInfo GetBestPlayer(IReadOnlyList<PlayerInfo> playerList, int playerType)
    {
        const int batsman = PlayerRoles.Batsman,
            allRounder = PlayerRoles.AllRounder,
            bowler = PlayerRoles.Bowler;
        int[] preference = playerType switch
        {
            batsman => [batsman, allRounder, bowler],
            bowler => [bowler, allRounder, batsman],
            allRounder when bowlerCountInPlayerList(playerList) >= 5 => [allRounder, batsman, bowler],
            allRounder => [allRounder, bowler, batsman],
            _ => [],
        };
        return preference
            .Select(role => playerList.Where(player => player.Role == role).MaxBy(player => player.TotalSkill))
            .FirstOrDefault(best => best != null)
            ?? new PlayerInfo();
    }

    public static PlayerInfo GetBestReplacement(IEnumerable<PlayerInfo> playerList, PlayerInfo playerInfo) =>
        GetBestPlayer([.. playerList.OrderBy(player => player.Pid)], playerInfo.Role);

    /// <summary>Fills a side of five (with a captain) or six (with a keeper) from the pool, as far as the pool goes.</summary>
    public static List<PlayerInfo> RandomizeTeam(
        List<PlayerInfo> totalPlayerList,
        List<PlayerInfo> currentPlayerList,
        int fillCount
    )
    {
        var (pool, side) = (totalPlayerList, currentPlayerList);
        pool.RemoveAll(side.Contains);
        if (fillCount == SideWithCaptain && !side.Any(player => player.isCaptain))
            Take(GetCaptain(pool));
        if (fillCount == SideWithKeeper && !side.Any(player => player.isKeeper))
            Take(GetWicketKeeper(pool));

        var allRounders = fillCount switch
        {
            SideWithCaptain => 1,
            SideWithKeeper => 2,
            _ => 0,
        };
        int[] wanted =
        [
            .. Lacking(PlayerRoles.Batsman, 2),
            .. Lacking(PlayerRoles.Bowler, 2),
            .. Lacking(PlayerRoles.AllRounder, allRounders),
        ];
        foreach (var role in wanted.Take(fillCount - side.Count))
            Take(GetBestPlayer(pool, role));
        return [.. side.OrderBy(player => player.Pid)];

        IEnumerable<int> Lacking(int role, int needed) =>
            Enumerable.Repeat(role, Math.Max(0, needed - CountRole(side, role)));

        void Take(PlayerInfo player)
        {
            if (pool.Remove(player))
                side.Add(player);
        }
    }

    public static PlayerInfo GetCaptain(IEnumerable<PlayerInfo> playerList) =>
        playerList.FirstOrDefault(player => player.isCaptain) ?? new PlayerInfo();

    public static PlayerInfo GetWicketKeeper(IEnumerable<PlayerInfo> playerList) =>
        playerList.FirstOrDefault(player => player.isKeeper) ?? new PlayerInfo();

    public static int batsmanCountInPlayerList(IEnumerable<PlayerInfo> playerList) =>
        CountRole(playerList, PlayerRoles.Batsman);

    public static int bowlerCountInPlayerList(IEnumerable<PlayerInfo> playerList) =>
        CountRole(playerList, PlayerRoles.Bowler);

    public static int allRounderCountInPlayerList(IEnumerable<PlayerInfo> playerList) =>
        CountRole(playerList, PlayerRoles.AllRounder);

    private static int CountRole(IEnumerable<PlayerInfo> players, int role) =>
        players.Count(player => player.Role == role);

    private static PlayerInfo[] Sorted(PlayerInfo[] players) => [.. SortPlayersList(players)];

    private static (int Group, int Role, int Weakness) DisplayRank(PlayerInfo player) =>
        player switch
        {
            { IsInEleven: true } => (0, player.Role, -player.TotalSkill),
            { trainingTime.Length: >= 5 } => (1, 0, 0),
            { recoveryTime.Length: >= 5 } => (2, 0, 0),
            _ => (3, player.Role, -player.TotalSkill),
        };
}
