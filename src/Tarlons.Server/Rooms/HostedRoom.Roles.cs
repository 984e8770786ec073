using Tarlons.Realtime;

namespace Tarlons.Server;

internal sealed partial class HostedRoom
{
    /// <summary>The roles that the room's maker last gave out to its match; null until he does.</summary>
    private Dictionary<int, MatchRole>? roles;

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
        if (role == MatchRole.Unseated || AdmitsAll(role, changes))
            return true;
        return Packets.Decode<RoomRequest>(changes.Packet) is MergeProperties merge
            && PropertyChanges.TryRead(Packets.Encode(Admitted(role, merge)), limits, out admitted);
    }

    // Apart, so that the many changes that are admitted whole make no closure for it.
    private static MergeProperties Admitted(MatchRole role, MergeProperties merge) =>
        new([.. merge.Properties.Where(entry => MatchWriters.MayWrite(role, entry.Key))]);

    private static bool AdmitsAll(MatchRole role, PropertyChanges changes)
    {
        Span<char> room = stackalloc char[Packets.MaxNameLength];
        for (int at = PropertyChanges.First, index = 0; index < changes.Count; index++)
        {
            var entry = changes.At(at);
            if (!MatchWriters.MayWrite(role, entry.KeyIn(room)))
                return false;
            at = entry.Next;
        }
        return true;
    }
}
