using Tarlons.Realtime;

namespace Tarlons.Server;

internal sealed partial class HostedRoom
{
    /// <summary>The roles that the room's maker last gave out to its match; null until he does.</summary>
    private Dictionary<int, MatchRole>? roles;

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
                    MatchWriters.SideOf(entry.Key) is not { } side
                    || MatchWriters.IsReset(merge.Properties, side.Pair)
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
            if (
                !MatchWriters.MayWrite(role, key)
                || MatchWriters.SideOf(key) is { } side && !MayWriteSide(from, role, side.Side)
            )
                return false;
            at = entry.Next;
        }
        return true;
    }

    /// <summary>
    /// Whether the member may write his side of the pairs: by his role once the roles are given out, the host both;
    /// in a room of two, the side that is his, or that nobody in the room holds and that his place as master, or not,
    /// gives him, which his write takes. Rooms of more without roles are left as they were.
    /// </summary>
    private bool MayWriteSide(RoomSeat from, MatchRole role, int side)
    {
        if (role != MatchRole.Unseated)
            return MatchWriters.MayWriteSide(role, side);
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
