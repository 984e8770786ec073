using Tarlons.Realtime;

namespace Tarlons.Server;

internal sealed partial class HostedRoom
{
    /// <summary>The roles that the room's maker last gave out to its match; null until he does.</summary>
    private Dictionary<int, MatchRole>? roles;

    /// <summary>
    /// The keys that the two players of a match write one each, the master's device the first of each pair and the
    /// other player's the second, so that neither's write of a barrier's value stands in for the other's.
    /// </summary>
    private static readonly (string Master, string Other)[] Pairs =
    [
        ("MSI", "CSI"),
        ("AM", "AC"),
        ("LBM", "LBC"),
        ("MSS", "CSS"),
    ];

    /// <summary>
    /// In a room of two without roles, the member who wrote each side's keys first, by actor number, 0 for none: the
    /// master's side goes to the master, the other to another member, and each stays with its writer while he is a
    /// member, so that the master's handing over while his device is away changes no side.
    /// </summary>
    private readonly int[] sides = new int[2];

    private void NoteRoles(RoomSeat from, MakeCall call)
    {
        if (
            call.Name == MatchWriters.RolesCall
            && from.ActorNumber == creator
            && call.Arguments is [TextValue members, ..]
            && MatchWriters.RolesIn(members.Value) is { } given
        )
            roles = given;
    }

    private MatchRole RoleOf(RoomSeat seat) =>
        roles is null ? MatchRole.Unseated
        : seat.ActorNumber == creator ? MatchRole.Host
        : roles.GetValueOrDefault(seat.ActorNumber, MatchRole.Watcher);

    /// <summary>
    /// The change with only the entries that the writer's role lets him write; the same change when that is all of
    /// them, which is what our games send.
    /// </summary>
    private bool TryAdmit(RoomSeat from, PropertyChanges changes, out PropertyChanges admitted)
    {
        admitted = changes;
        var role = RoleOf(from);
        if (AdmitsAll(from, role, changes))
            return true;
        return Packets.Decode<RoomRequest>(changes.Packet) is MergeProperties merge
            && PropertyChanges.TryRead(Packets.Encode(Admitted(from, role, merge)), limits, out admitted);
    }

    // Apart, so that the many changes that are admitted whole make no closure for it.
    private MergeProperties Admitted(RoomSeat from, MatchRole role, MergeProperties merge) =>
        new([
            .. merge.Properties.Where(entry =>
                MatchWriters.MayWrite(role, entry.Key)
                && (
                    SideOf(entry.Key) is not { } side
                    || IsReset(merge, side.Pair)
                    || MayWriteSide(from, role, side.Side)
                )
            ),
        ]);

    private bool AdmitsAll(RoomSeat from, MatchRole role, PropertyChanges changes)
    {
        Span<char> room = stackalloc char[Packets.MaxNameLength];
        for (int at = PropertyChanges.First, index = 0; index < changes.Count; index++)
        {
            var entry = changes.At(at);
            var key = entry.KeyIn(room);
            if (!MatchWriters.MayWrite(role, key) || SideOf(key) is { } side && !MayWriteSide(from, role, side.Side))
                return false;
            at = entry.Next;
        }
        return true;
    }

    /// <summary>Which pair a key is of, and which side of it: 0 the master's, 1 the other player's.</summary>
    private static (int Pair, int Side)? SideOf(ReadOnlySpan<char> key)
    {
        for (int pair = 0; pair < Pairs.Length; pair++)
            if (key.SequenceEqual(Pairs[pair].Master) || key.SequenceEqual(Pairs[pair].Other))
                return (pair, key.SequenceEqual(Pairs[pair].Master) ? 0 : 1);
        return null;
    }

    /// <summary>Both keys of a pair set back to nothing in one change, as either player's device does as a match begins.</summary>
    private static bool IsReset(MergeProperties merge, int pair) =>
        new[] { Pairs[pair].Master, Pairs[pair].Other }.All(key =>
            merge.Properties.Any(entry =>
                entry.Key == key && entry.Value is IntValue { Value: 0 } or ByteValue { Value: 0 }
            )
        );

    /// <summary>
    /// Whether the member may write his side of the pairs: by his role once the roles are given out, the host both;
    /// in a room of two, the side that is his, or that nobody in the room holds and that his place as master, or not,
    /// gives him, which his write takes. Rooms of more without roles are left as they were.
    /// </summary>
    private bool MayWriteSide(RoomSeat from, MatchRole role, int side)
    {
        if (role != MatchRole.Unseated)
            return role == MatchRole.Host || role == (side == 0 ? MatchRole.Master : MatchRole.Player);
        if (MaxMembers > 2)
            return true;
        int actor = from.ActorNumber;
        int holder = sides[side];
        if (holder == actor)
            return true;
        // A side stays its writer's while he keeps his place, away or not; one whose writer has gone is taken afresh.
        if (holder != 0 && seats.Exists(seat => seat.ActorNumber == holder))
            return false;
        bool given = side == 0 ? actor == master : actor != master && sides[0] != actor;
        if (given)
            sides[side] = actor;
        return given;
    }
}
