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

    /// <summary>Player indices by slot. Everyone has a place of his own but the first bowler, who takes that of the man bowling.</summary>
    public static int[] Assign(PlayerInfo[] players, int bowlerIndex)
    {
        var pList = Enumerable.Range(0, players.Length).ToList();
        var keeper = KeeperOf(players);
        (pList[Keeper], pList[keeper]) = (keeper, 0);

        var first = BowlersOf(players).FirstOrDefault(pList[^1]);
        pList.Remove(first);
        pList.Add(first);
        if (pList.IndexOf(bowlerIndex) is > Keeper and var place)
            (pList[place], pList[^1]) = (first, bowlerIndex);
        return [.. pList];
    }
}
