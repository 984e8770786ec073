using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>All rooms, by realm and name: making them, finding them and letting them go.</summary>
internal sealed class RoomDirectory(RoomLimits limits, Secrets secrets)
{
    private readonly Dictionary<(Realm, string), HostedRoom> rooms = [];
    private long turn;

    public int Count => rooms.Count;

    public HostedRoom? Find(Realm realm, string name) => rooms.GetValueOrDefault((realm, name));

    public RoomFailure? Create(RoomConnection creator, CreateRoom plan)
    {
        var realm = creator.Realm!;
        if (Find(realm, plan.Name) is not null)
            return plan.JoinIfExists ? Join(creator, plan.Name) : RoomFailure.NameInUse;
        if (rooms.Count >= limits.Rooms || plan.Name.Length > Packets.MaxNameLength)
            return RoomFailure.NotAllowed;

        // The voice room is named after this one, so an invented name must not be guessable.
        var name = plan.Name.Length > 0 ? plan.Name : secrets.Hex(32);
        var room = rooms[(realm, name)] = new(realm, name, plan, ++turn, limits, secrets);
        room.Admit(creator, Arrival.Created);
        return null;
    }

    public RoomFailure? Join(RoomConnection joiner, string name)
    {
        if (Find(joiner.Realm!, name) is not { } room)
            return RoomFailure.NoSuchRoom;
        if (room.Refusal is { } refusal)
            return refusal;
        room.Admit(joiner, Arrival.Joined);
        return null;
    }

    public RoomFailure? JoinRandom(RoomConnection joiner, JoinRandomRoom search)
    {
        if (RoomFilter.Parse(search.Filter) is not { } filter)
            return RoomFailure.NotAllowed;
        var found = rooms
            .Values.Where(room =>
                room.Realm == joiner.Realm && room.Lobby == search.Lobby && room.CanBeFound && filter.Matches(room)
            )
            .Where(room => search.MaxMembers == 0 || room.MaxMembers == search.MaxMembers)
            .MinBy(room => search.Mode == MatchingMode.Serial ? room.LastMatched : room.Number);
        if (found is null)
            return RoomFailure.NoMatchFound;
        found.LastMatched = ++turn;
        found.Admit(joiner, Arrival.Joined);
        return null;
    }

    public void Expire(TimeSpan now)
    {
        foreach (var room in rooms.Values)
            Expire(room, now);
    }

    public void Expire(HostedRoom room, TimeSpan now)
    {
        room.ExpireMembers(now);
        if (room.IsOver(now))
            rooms.Remove((room.Realm, room.Name));
    }
}
