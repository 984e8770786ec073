/*
 * Checks a parsed squad and fills its gaps in the constructor, throwing a FormatException when it
 * cannot. It picks the eleven, then settles the captain, the bowlers and the keeper, changing the
 * given player records themselves. The keeper comes last because he is chosen among those still
 * without a bowling style once the attack is balanced.
 */
namespace Tarlons.Game;

/// <summary>A squad split into those who play and the rest, with a captain, a keeper and five to eight bowlers.</summary>
internal sealed class Lineup
{
    public const int Size = 11;
    private const int FewestBowlers = 5;
    private const int MostBowlers = 8;
    private const int DefaultCaptain = 3;

    /// <summary>Everyone, in the document's order.</summary>
    public PlayerInfo[] Squad { get; }

    /// <summary>The flagged eleven of a larger squad; eleven empty places otherwise.</summary>
    public PlayerInfo[] Eleven { get; }

    public PlayerInfo[] Playing => HasBench ? Eleven : Squad;
    public bool HasBench => Squad.Length > Size;

    public Lineup(PlayerInfo[] squad, bool saysWhoCaptains)
    {
        Squad = squad;
        // A squad of 15 must have exactly eleven flagged. Without a bench the places are null and
        // the check passes, so use Playing to reach real players.
        Eleven = HasBench ? [.. squad.Where(player => player.IsInEleven)] : new PlayerInfo[Size];
        Require(Eleven.Length == Size, "exactly eleven players in the eleven");

        if (!saysWhoCaptains)
        {
            // The default is the fourth player, so three or fewer fail.
            Require(Playing.Length > DefaultCaptain, "a captain");
            Playing[DefaultCaptain].isCaptain = true;
        }
        BalanceAttack();
        if (!squad.Any(player => player.isKeeper && player.IsInEleven))
            Playing.FirstOrDefault(HasEmptyStyle)?.isKeeper = true;
    }

    private void BalanceAttack()
    {
        var bowlers = Squad.Count(player => player.IsInEleven && player.BowlerList.bowlType != "");
        Require(bowlers >= FewestBowlers || Playing.Length >= Size, "five bowlers");

        // Take yields nothing for a negative count, so at most one loop acts. With 3 bowlers, the
        // last two players without a style become bowlers; with 10, the first two with one lose
        // it.
        foreach (var player in Playing.Where(HasEmptyStyle).Reverse().Take(FewestBowlers - bowlers))
            SetBowling(player, isBowler: "1", hand: "R", style: "Right-arm fast", type: "0");
        foreach (var player in Playing.Where(player => !HasEmptyStyle(player)).Take(bowlers - MostBowlers))
            SetBowling(player, isBowler: "0", hand: "", style: "", type: "");
    }

    private static void SetBowling(PlayerInfo player, string isBowler, string hand, string style, string type)
    {
        player.isBowler = isBowler;
        player.BowlerList.BowlingHand = hand;
        player.BowlerList.Style = style;
        player.BowlerList.bowlType = type;
    }

    private static bool HasEmptyStyle(PlayerInfo player) => player.BowlerList.Style == "";

    private static void Require(bool holds, string need)
    {
        if (!holds)
            throw new FormatException($"A squad needs {need}.");
    }
}
