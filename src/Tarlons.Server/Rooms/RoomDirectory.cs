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
        if (plan is { JoinIfExists: true, Name: "" } && WaitingLike(realm, plan) is { } waiting)
            return Enter(waiting, creator);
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
        var found = Findable(joiner.Realm!, search.Lobby)
            .Where(room => filter.Matches(room))
            .Where(room => search.MaxMembers == 0 || room.MaxMembers == search.MaxMembers)
            .MinBy(room => search.Mode == MatchingMode.Serial ? room.LastMatched : room.Number);
        return found is null ? RoomFailure.NoMatchFound : Enter(found, joiner);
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

    /// <summary>
    /// Searchers who find nothing make a nameless room for the next to find. Two who give up at the same moment would
    /// each wait alone in one, so the later of them is led into the earlier's: the oldest room that a search for the
    /// new room's own lobby values would find, with as many places.
    /// </summary>
    private HostedRoom? WaitingLike(Realm realm, CreateRoom plan)
    {
        if (!plan.Settings.IsVisible)
            return null;
        var values = plan.LobbyKeys.Distinct().Select(key => (key, value: LobbyValue(plan, key))).ToList();
        var places = limits.MembersFor(plan.MaxMembers);
        return Findable(realm, plan.Lobby)
            .Where(room => room.MaxMembers == places && values.All(each => room.LobbyValue(each.key) == each.value))
            .MinBy(room => room.Number);
    }

    private static int? LobbyValue(CreateRoom plan, string key) =>
        plan.Properties.FirstOrDefault(entry => entry.Key == key)?.Value is IntValue number ? number.Value : null;

    private IEnumerable<HostedRoom> Findable(Realm realm, RoomLobby lobby) =>
        rooms.Values.Where(room => room.Realm == realm && room.Lobby == lobby && room.CanBeFound);

    private RoomFailure? Enter(HostedRoom room, RoomConnection joiner)
    {
        room.LastMatched = ++turn;
        room.Admit(joiner, Arrival.Joined);
        return null;
    }
}
