using System.Globalization;

namespace Tarlons.Realtime;

/// <summary>A member's part in the match of a room whose host has given out its roles.</summary>
public enum MatchRole
{
    /// <summary>No roles have been given out: every member writes what he likes, as in a room of two.</summary>
    Unseated,

    /// <summary>The room's maker, who arranges the match whether or not he plays in it.</summary>
    Host,
    Master,
    Player,

    /// <summary>A spectator, an idle member, or one who came after the roles were given out.</summary>
    Watcher,
}

/// <summary>
/// Which keys of a room's table each member of its match may write: the service merges only these, and the game
/// takes only these, so that a spectator writes nothing that a player reads, and the state of the match that moves
/// every device to its screen is its Master's or its host's.
/// </summary>
public static class MatchWriters
{
    public const string MatchStateKey = "r6";

    /// <summary>The host's call that gives out the roles, with the members' text first.</summary>
    public const string RolesCall = "SetRoomInfoForAll";

    /// <summary>
    /// The keys that the two players of a match write one each, the Master the first of each pair and the Player the
    /// second, and in a room of two without roles the master's device the first and the other's the second, so that
    /// neither's write of a barrier's value stands in for the other's.
    /// </summary>
    public static readonly (string Master, string Other)[] PairedKeys =
    [
        ("MSI", "CSI"),
        ("AM", "AC"),
        ("LBM", "LBC"),
        ("MSS", "CSS"),
    ];

    /// <summary>Which pair a key is of, and which side of it: 0 the master's, 1 the other player's.</summary>
    public static (int Pair, int Side)? SideOf(ReadOnlySpan<char> key)
    {
        for (int pair = 0; pair < PairedKeys.Length; pair++)
            if (key.SequenceEqual(PairedKeys[pair].Master) || key.SequenceEqual(PairedKeys[pair].Other))
                return (pair, key.SequenceEqual(PairedKeys[pair].Master) ? 0 : 1);
        return null;
    }

    /// <summary>Both keys of a pair set back to nothing in one change, as either player's device does as a match begins.</summary>
    public static bool IsReset(IReadOnlyList<Property> change, int pair) =>
        new[] { PairedKeys[pair].Master, PairedKeys[pair].Other }.All(key =>
            change.Any(entry => entry.Key == key && entry.Value is IntValue { Value: 0 } or ByteValue { Value: 0 })
        );

    /// <summary>Whether a role given out may write its side of the pairs; the host writes both.</summary>
    public static bool MayWriteSide(MatchRole role, int side) =>
        role == MatchRole.Host || role == (side == 0 ? MatchRole.Master : MatchRole.Player);

    public static bool MayWrite(MatchRole role, ReadOnlySpan<char> key) =>
        role switch
        {
            MatchRole.Watcher => false,
            MatchRole.Player => !key.SequenceEqual(MatchStateKey),
            _ => true,
        };

    /// <summary>
    /// The roles in the members' text of the host's call, <c>team|actor|user|place|role|state#...</c>, by actor
    /// number; null for a text that is not one. A role is 1 for the Master, 2 for the Player, 3 for a spectator and
    /// 0 for an idle member.
    /// </summary>
    public static Dictionary<int, MatchRole>? RolesIn(string members)
    {
        var roles = new Dictionary<int, MatchRole>();
        foreach (var member in members.Split('#'))
        {
            if (
                member.Split('|') is not [_, var actor, _, _, var role, _]
                || !int.TryParse(actor, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
                || !roles.TryAdd(number, RoleOf(role))
            )
                return null;
        }
        return roles;
    }

    private static MatchRole RoleOf(string role) =>
        role switch
        {
            "1" => MatchRole.Master,
            "2" => MatchRole.Player,
            _ => MatchRole.Watcher,
        };
}
