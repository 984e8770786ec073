using System.Collections.Immutable;
using System.Net;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>All rooms, by realm and name: making them, finding them and letting them go.</summary>
/// <param name="makeWay">Gives up a room of whoever holds the most, where all the rooms are made, so that one who holds
/// fewer can make his; false where nobody holds more.</param>
internal sealed class RoomDirectory(
    RoomLimits limits,
    Secrets secrets,
    TimeProvider clock,
    AddressShares shares,
    PassHolders holders,
    Func<AddressShare, bool> makeWay
)
{
    private readonly Dictionary<(Realm, string), HostedRoom> rooms = [];

    // The rooms of each name, in whichever realm, so that a voice room can find the match that it is named after.
    private readonly Dictionary<string, List<HostedRoom>> named = [];

    // The rooms with a kept place or nobody in them, which are all that can run out; every other room has only
    // members that are there. The sweep runs over a copy, kept from one sweep to the next.
    private readonly HashSet<HostedRoom> lapsing = [];
    private readonly List<HostedRoom> expiring = [];

    // The rooms of each lobby, oldest first, changed holding the service and read holding nothing, for searches.
    private volatile ImmutableDictionary<(Realm, RoomLobby), ImmutableList<HostedRoom>> lobbies = ImmutableDictionary<
        (Realm, RoomLobby),
        ImmutableList<HostedRoom>
    >.Empty;

    // A result can be reported long after its room has gone, so who was in it is kept for a while.
    private readonly EndedRooms ended = new(limits);

    // Searchers held at the door of a room that a visit holds, in the order they came.
    private readonly List<AtTheDoor> atTheDoors = [];

    /// <param name="Since">The <see cref="Turn"/> as he began to wait, to tell the rooms made while he waited.</param>
    private sealed record AtTheDoor(
        RoomConnection Searcher,
        CreateRoom Plan,
        HostedRoom Room,
        TimeSpan Until,
        long Since
    );

    private long turn;

    public int Count => rooms.Count;

    public HostedRoom? Find(Realm realm, string name) => rooms.GetValueOrDefault((realm, name));

    /// <summary>
    /// The room of this name, in any realm, that all the users have been in, whether it is still open or has ended; of
    /// rooms that have ended, the latest.
    /// </summary>
    public RoomRecord? Visited(string name, IReadOnlyCollection<long> users) =>
        rooms.Values.FirstOrDefault(room => room.Name == name && users.All(room.HasVisitor))?.Record()
        ?? ended.Latest(name, users);

    /// <summary>Whether the request looks through the rooms for one to join.</summary>
    public static bool Searches(RoomRequest request) =>
        request is JoinRandomRoom or CreateRoom { JoinIfExists: true, Name: "" };

    /// <summary>The room that a search would lead to, looked for holding nothing but each room looked at.</summary>
    public HostedRoom? Search(Realm realm, RoomRequest search) =>
        search switch
        {
            // Where none waits, the room that a visit holds, at whose door the searcher may wait.
            CreateRoom plan => WaitingLike(realm, plan) ?? Like(realm, plan, 0, room => room.IsVisited),
            JoinRandomRoom join when RoomFilter.Parse(join.Filter) is { } filter => Findable(realm, join.Lobby)
                .Where(room => filter.Matches(room))
                .Where(room => join.MaxMembers == 0 || room.MaxMembers == join.MaxMembers)
                .MinBy(room => join.Mode == MatchingMode.Serial ? room.LastMatched : room.Number),
            _ => null,
        };

    /// <summary>How many rooms have been made or led to by a search; read before a search, to tell the rooms made since.</summary>
    public long Turn => Interlocked.Read(ref turn);

    /// <summary>
    /// Makes the room, or leads its maker into one like it that waits; null where it did either, or where he waits at
    /// the door of a room like it that a visit holds, to be let in or served by <see cref="ServeTheDoors"/>.
    /// </summary>
    /// <param name="waiting">What <see cref="Search"/> found for the plan, which a visit may hold.</param>
    /// <param name="since">The <see cref="Turn"/> as that search began.</param>
    /// <param name="mayWait">Whether he may wait at the door of a room that a visit holds.</param>
    public RoomFailure? Create(
        RoomConnection creator,
        CreateRoom plan,
        HostedRoom? waiting,
        long since,
        TimeSpan now,
        bool mayWait = true
    )
    {
        var realm = creator.Realm!;
        if (plan is { JoinIfExists: true, Name: "" })
        {
            // A searcher who gave up just as this one looked made his room after the search, so it is looked for here.
            if (
                (waiting?.CanBeFound == true ? waiting : WaitingLike(realm, plan, madeAfter: since)) is { } other
                && Entered(other, creator)
            )
                return null;
            if (mayWait && waiting is not null && WaitsAtTheDoor(creator, plan, waiting, now))
                return null;
        }
        if (Find(realm, plan.Name) is not null)
            return plan.JoinIfExists ? Join(creator, plan.Name) : RoomFailure.NameInUse;
        if (!MayEnter(creator, plan.Name))
            return RoomFailure.NotAllowed;
        if (plan.Name.Length > Packets.MaxNameLength || !MayMakeOneMore(creator))
            return RoomFailure.NotAllowed;
        if (rooms.Count >= limits.Rooms && !makeWay(creator.Share))
            return RoomFailure.NotAllowed;

        // The voice room is named after this one, so an invented name must not be guessable.
        var name = plan.Name.Length > 0 ? plan.Name : secrets.Hex(32);
        var room = rooms[(realm, name)] = new(
            realm,
            name,
            plan,
            ++turn,
            limits,
            secrets,
            clock,
            creator,
            holders,
            shares
        );
        var lobby = (realm, plan.Lobby);
        lobbies = lobbies.SetItem(lobby, lobbies.GetValueOrDefault(lobby, []).Add(room));
        if (!named.TryGetValue(name, out var alike))
            named[name] = alike = [];
        alike.Add(room);
        creator.RoomsMade++;
        creator.Share.Rooms++;
        room.Admit(creator, Arrival.Created);
        return null;
    }

    /// <summary>
    /// A voice room is for the members of the match that it is named after: it is made and entered only by one who has
    /// a place in a room of the match's name, or keeps one. Otherwise anybody who knows a player's lobby code, which
    /// names all his friendly matches, could listen to them, or fill their voice rooms so that the players have none.
    /// </summary>
    private bool MayEnter(RoomConnection who, string name) =>
        HostedRoom.MatchOf(name) is not { } match
        || named.GetValueOrDefault(match)?.Exists(room => room.HasPlaceOf(who)) == true;

    private bool MayMakeOneMore(RoomConnection creator) =>
        creator.RoomsMade < limits.RoomsPerConnection && creator.Share.Rooms < limits.RoomsPerAddress;

    public RoomFailure? Join(RoomConnection joiner, string name)
    {
        if (Find(joiner.Realm!, name) is not { } room)
            return RoomFailure.NoSuchRoom;
        if (!MayEnter(joiner, name))
            return RoomFailure.NotAllowed;
        // Its members may close it meanwhile.
        lock (room.Gate)
        {
            if (room.Refusal is { } refusal)
                return refusal;
            room.Admit(joiner, Arrival.Joined);
            return null;
        }
    }

    /// <param name="found">What <see cref="Search"/> found for it.</param>
    public RoomFailure? JoinRandom(RoomConnection joiner, JoinRandomRoom search, HostedRoom? found) =>
        RoomFilter.Parse(search.Filter) is null ? RoomFailure.NotAllowed
        : found is not null && Entered(found, joiner) ? null
        : RoomFailure.NoMatchFound;

    /// <summary>The newest room that the household made.</summary>
    public HostedRoom? NewestOf(AddressShare maker) =>
        rooms.Values.Where(room => room.Maker.Share == maker).MaxBy(room => room.Number);

    /// <summary>Lets kept places and empty rooms run out, looking only at the rooms that have one or are one.</summary>
    public void Expire(TimeSpan now)
    {
        if (lapsing.Count == 0)
            return;
        expiring.AddRange(lapsing);
        foreach (var room in expiring)
            Expire(room, now);
        expiring.Clear();
    }

    /// <summary>Called whenever a member leaves the room, so that what he leaves behind runs out in time.</summary>
    public void Expire(HostedRoom room, TimeSpan now)
    {
        room.ExpireMembers(now);
        if (!room.IsOver(now))
        {
            if (room.Lapses)
                lapsing.Add(room);
            else
                lapsing.Remove(room);
            return;
        }
        lapsing.Remove(room);
        if (!rooms.Remove((room.Realm, room.Name)))
            return;
        if (named[room.Name] is var alike && alike.Remove(room) && alike.Count == 0)
            named.Remove(room.Name);
        room.LetGo();
        var lobby = (room.Realm, room.Lobby);
        var rest = lobbies[lobby].Remove(room);
        lobbies = rest.IsEmpty ? lobbies.Remove(lobby) : lobbies.SetItem(lobby, rest);
        room.Maker.RoomsMade--;
        room.Maker.Share.Rooms--;
        shares.Release(room.Maker.Share, now);
        if (room.Record() is { Visitors.Count: > 0 } record)
            ended.Keep(record, room.Maker.Share.Address, now);
        ended.Lapse(now);
    }

    /// <summary>
    /// A searcher who finds nothing while a search has just led somebody into a room like his, where one waited, is
    /// held at its door, since somebody who leaves as soon as he is led in would otherwise send him off to make a room
    /// of his own, where the two who wait would never meet. One wait at a time for each connection.
    /// </summary>
    private bool WaitsAtTheDoor(RoomConnection searcher, CreateRoom plan, HostedRoom visited, TimeSpan now)
    {
        if (searcher.WaitsAtADoor || !visited.IsVisited)
            return false;
        searcher.WaitsAtADoor = true;
        atTheDoors.Add(new(searcher, plan, visited, now + limits.WaitOutAVisit, Turn));
        return true;
    }

    /// <summary>
    /// The visitor has left the room: the first who waits at its door, and may still find rooms, is led in, and the
    /// others wait out his visit as they did the last.
    /// </summary>
    public void LetIn(HostedRoom room, TimeSpan now)
    {
        int first = atTheDoors.FindIndex(waiter => waiter.Room == room && now >= waiter.Searcher.FindsNothingUntil);
        if (first < 0 || !Entered(room, atTheDoors[first].Searcher))
            return;
        StopWaiting(first);
        for (int index = 0; index < atTheDoors.Count; index++)
            if (atTheDoors[index].Room == room)
                atTheDoors[index] = atTheDoors[index] with { Until = now + limits.WaitOutAVisit };
    }

    /// <summary>The searcher is gone, or has asked for something else: he waits no more.</summary>
    public void StopWaiting(RoomConnection searcher)
    {
        if (searcher.WaitsAtADoor)
            StopWaiting(atTheDoors.FindIndex(waiter => waiter.Searcher == searcher));
    }

    /// <summary>
    /// Those at a door that no visit holds any more, or who have waited their time, are led in where it has opened,
    /// or else served as their plan would have been without the wait: led to another room like theirs that waits, or
    /// given a room of their own. <paramref name="answer"/> tells each of them what became of his plan.
    /// </summary>
    public void ServeTheDoors(TimeSpan now, Action<RoomConnection, RoomFailure?> answer)
    {
        for (int index = 0; index < atTheDoors.Count; )
        {
            var (searcher, plan, room, until, since) = atTheDoors[index];
            bool findsNothing = now < searcher.FindsNothingUntil;
            if (!findsNothing && now < until && room.IsVisited)
            {
                index++;
                continue;
            }
            StopWaiting(index);
            if (findsNothing || !Entered(room, searcher))
                answer(searcher, Create(searcher, plan, null, findsNothing ? Turn : since, now, mayWait: false));
        }
    }

    private void StopWaiting(int index)
    {
        atTheDoors[index].Searcher.WaitsAtADoor = false;
        atTheDoors.RemoveAt(index);
    }

    /// <summary>
    /// Searchers who find nothing make a nameless room for the next to find. Two who give up at the same moment would
    /// each wait alone in one, so the later of them is led into the earlier's: the oldest room that a search for the
    /// new room's own lobby values would find, with as many places.
    /// </summary>
    private HostedRoom? WaitingLike(Realm realm, CreateRoom plan, long madeAfter = 0) =>
        Like(realm, plan, madeAfter, room => room.CanBeFound);

    /// <summary>The oldest room of the plan's lobby, places and lobby values for which <paramref name="open"/> holds.</summary>
    private HostedRoom? Like(Realm realm, CreateRoom plan, long madeAfter, Func<HostedRoom, bool> open)
    {
        if (!plan.Settings.IsVisible)
            return null;
        var values = plan.LobbyKeys.Distinct().Select(key => (key, value: LobbyValue(plan, key))).ToList();
        var places = limits.MembersFor(plan.MaxMembers);
        return Findable(realm, plan.Lobby, madeAfter, open)
            .Where(room => room.MaxMembers == places && values.All(each => room.LobbyValue(each.key) == each.value))
            .MinBy(room => room.Number);
    }

    private static int? LobbyValue(CreateRoom plan, string key) =>
        plan.Properties.FirstOrDefault(entry => entry.Key == key)?.Value is IntValue number ? number.Value : null;

    /// <param name="madeAfter">Only the rooms made after this <see cref="Turn"/>, which are the newest.</param>
    private IEnumerable<HostedRoom> Findable(
        Realm realm,
        RoomLobby lobby,
        long madeAfter = 0,
        Func<HostedRoom, bool>? open = null
    )
    {
        var all = lobbies.GetValueOrDefault((realm, lobby), []);
        for (int index = all.Count - 1; index >= 0 && all[index].Number > madeAfter; index--)
            if (open?.Invoke(all[index]) ?? all[index].CanBeFound)
                yield return all[index];
    }

    /// <summary>
    /// False when its members have closed or hidden the room since it was found, as if before; a room that has ended
    /// since has nobody in it, and so cannot be found either.
    /// </summary>
    private bool Entered(HostedRoom room, RoomConnection joiner)
    {
        lock (room.Gate)
        {
            if (!room.CanBeFound)
                return false;
            room.Lead(joiner, ++turn);
            return true;
        }
    }
}
