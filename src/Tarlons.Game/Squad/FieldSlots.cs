namespace Tarlons.Game;

/// <summary>
/// Which player stands in which slot of the field. It follows from the side and its present bowler alone, so a device
/// that joins or catches up in mid-innings has the same men in the same places as those that saw every over.
/// </summary>
public static class FieldSlots
{
    public const int Keeper = 0;
    public const int Bowler = 10;

    public static int KeeperOf(PlayerInfo[] players) =>
        Math.Max(0, Array.FindIndex(players, player => player.isKeeper));

    public static List<int> BowlersOf(PlayerInfo[] players) =>
        [
            .. Enumerable
                .Range(0, players.Length)
                .Where(index => index != KeeperOf(players) && !string.IsNullOrEmpty(players[index].BowlerList.Style)),
        ];

    /// <summary>
    /// Player indices by slot: the keeper first, the bowler last, and everyone else in squad order between them. The
    /// same order dresses the models and names the catcher, so the man who is credited is the man who took it.
    /// </summary>
    public static int[] Assign(PlayerInfo[] players, int bowlerIndex)
    {
        var keeper = KeeperOf(players);
        var others = Enumerable.Range(0, players.Length).Where(index => index != keeper && index != bowlerIndex);
        return [keeper, .. others, bowlerIndex];
    }
}
