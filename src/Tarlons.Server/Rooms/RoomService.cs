using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// The room and voice service, free of sockets: a transport tells it of connections and packets. Whoever sends what
/// our client never would loses the connection, and nobody else notices more than a member leaving. The transport's
/// threads and the career server may call it from any thread, as long as one connection's packets come one at a time:
/// what a member says in his room holds only that room, a search only the rooms it looks at, and only making, joining
/// and leaving rooms, and coming and going, hold the service. What the connections of one address make it do between
/// them, packets in, packets and bytes sent on and searches, keeps to a share of its own.
/// </summary>
public sealed class RoomService : IRoomRegister
{
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMilliseconds(50);

    private readonly TimeProvider clock;
    private readonly long started;
    private readonly RoomLimits limits;
    private readonly RequestCheck check;
    private readonly RoomDirectory rooms;
    private readonly AddressShares shares;
    private readonly HashSet<RoomConnection> connections = [];

    private readonly PassHolders holders = new();

    // Those that have not greeted yet, which are all that the sweep may close for silence, and a list kept for it.
    private readonly HashSet<RoomConnection> ungreeted = [];
    private readonly List<RoomConnection> mute = [];
    private readonly Lock gate = new();
    private TimeSpan nextSweep;

    /// <param name="seeded">Only a simulated service is given one, so that one seed names the same rooms.</param>
    /// <param name="households">Which addresses share one address's share; by default an IPv6 /64 is one.</param>
    public RoomService(
        TimeProvider clock,
        RoomLimits? limits = null,
        Random? seeded = null,
        Households? households = null
    )
    {
        this.clock = clock;
        this.limits = limits ?? new();
        started = clock.GetTimestamp();
        Since = clock.GetUtcNow().UtcDateTime;
        check = new(this.limits);
        shares = new(this.limits, households ?? new(), Now);
        rooms = new(this.limits, new Secrets(seeded), clock, shares, holders, GiveUpARoomFor);
    }

    /// <summary>The career server's passes, by which a greeting names its user. Without them nobody is named.</summary>
    public RoomPasses? Passes { get; set; }

    public int ConnectionCount => connections.Count;

    internal RoomLimits Limits => limits;
    public int RoomCount => rooms.Count;

    private TimeSpan Now => clock.GetElapsedTime(started);

    public DateTime Since { get; }

    public RoomRecord? Find(string name, IReadOnlyCollection<long> users)
    {
        lock (gate)
            return rooms.Visited(name, users);
    }

    public RoomConnection Accept(IRoomPeer peer)
    {
        lock (gate)
            return Admit(peer);
    }

    public void Receive(RoomConnection from, ReadOnlySpan<byte> packet)
    {
        if (!from.IsAdmitted)
            return;
        var now = Now;
        var fault =
            packet.Length > Packets.MaxBytes || !from.MayAfford(packet.Length, now) || !from.Share.MayReceive(now)
                ? DisconnectCause.OperationLimit
            : !from.Share.FitsIncoming(now) ? null
            : PropertyChanges.TryRead(packet, limits, out var changes)
            && ServeSeated(from, new AsSent(changes), packet.Length, now, out var served)
                ? served
            : CallAsSent.TryRead(packet, out var call)
            && ServeSeated(from, new CallSent(call), packet.Length, now, out var relayed)
                ? relayed
            : Serve(from, Packets.Decode<RoomRequest>(packet), packet.Length, now);
        if (fault == DisconnectCause.OperationLimit)
            Interlocked.Increment(ref overLimit);
        if (fault is { } cause)
            Close(from, cause);
    }

    /// <summary>
    /// How many connections have been closed, or turned away, for going past a limit of their own or of their
    /// address: it rises only under a flood.
    /// </summary>
    public long OverLimit => Interlocked.Read(ref overLimit);
    private long overLimit;

    /// <summary>How many packets, relays and searches have been dropped for going past the service's totals.</summary>
    public long OverTotals => shares.RefusedAtTotals;

    /// <param name="bytes">The request's packet, as long as what it is sent on as.</param>
    private DisconnectCause? Serve(RoomConnection from, RoomRequest? request, int bytes, TimeSpan now) =>
        !check.Accepts(request) ? DisconnectCause.ServerLogic
        : request is Speak && !from.MaySpeak(now) ? DisconnectCause.OperationLimit
        : ServeInRoom(from, request!, bytes, now, out var inRoom) ? inRoom
        : ServeHere(from, request!, bytes, now);

    /// <summary>Closes a connection that has gone past a limit that the transport keeps, and counts it so.</summary>
    internal void CloseOverLimit(RoomConnection connection)
    {
        NoteOverLimit();
        Close(connection, DisconnectCause.OperationLimit);
    }

    internal void NoteOverLimit() => Interlocked.Increment(ref overLimit);

    /// <summary>
    /// Adds to what waits to be sent to all the service's connections, from any thread; <paramref name="holders"/>
    /// moves by one as an address starts or stops holding any. Gives the sum.
    /// </summary>
    internal long AddUnsent(long bytes, int holders)
    {
        if (holders != 0)
            Interlocked.Add(ref unsentHolders, holders);
        return Interlocked.Add(ref unsent, bytes);
    }

    /// <summary>How many addresses have something waiting to be sent to them, read from any thread.</summary>
    internal int UnsentHolders => Math.Max(1, Volatile.Read(ref unsentHolders));

    private long unsent;
    private int unsentHolders;

    /// <summary>The transport has lost the connection. Its member keeps its place for the room's member time-to-live.</summary>
    public void Drop(RoomConnection connection)
    {
        lock (gate)
            Forget(connection);
    }

    public void Close(RoomConnection connection, DisconnectCause cause)
    {
        lock (gate)
        {
            Forget(connection);
            connection.Peer.Close(cause);
        }
    }

    /// <summary>Lets time-to-live values run out. Call it often.</summary>
    public void Tick()
    {
        lock (gate)
            Sweep();
    }

    private RoomConnection Admit(IRoomPeer peer)
    {
        var now = Now;
        var share = shares.For(peer.Address, now);
        var connection = new RoomConnection(peer, limits, now, share);
        if (
            share.Connections < limits.ConnectionsPerAddress
            && !share.Network.IsFull
            && !share.IsOverdrawn(now)
            && (connections.Count < limits.Connections || CloseAConnectionFor(share))
        )
        {
            connections.Add(connection);
            share.Network.Connections++;
            share.Members = share.Members.Add(connection);
            ungreeted.Add(connection);
            connection.IsAdmitted = true;
        }
        else
        {
            if (share.IsOverdrawn(now))
                Interlocked.Increment(ref overLimit);
            peer.Close(DisconnectCause.UserLimit);
            shares.Release(share, now);
        }
        return connection;
    }

    /// <summary>
    /// Where the service holds all the connections that it may, the newest of the household that holds the most, in the
    /// network that holds the most, is closed for a newcomer who holds fewer: a few dozen addresses that fill the
    /// service shut out nobody else, nor a player coming back to his match.
    /// </summary>
    private bool CloseAConnectionFor(AddressShare newcomer)
    {
        if (
            shares.BiggestBeside(newcomer, network => network.Connections, share => share.Connections)
            is not { } biggest
        )
            return false;
        Close(biggest.Members[^1], DisconnectCause.UserLimit);
        return true;
    }

    /// <summary>
    /// Where all the rooms are made, the newest room of the household that has made the most, in the network that has
    /// made the most, is given up for a maker who has made fewer: its members are closed, and it ends.
    /// </summary>
    private bool GiveUpARoomFor(AddressShare maker)
    {
        if (
            shares.BiggestBeside(maker, network => network.Rooms, share => share.Rooms) is not { } biggest
            || rooms.NewestOf(biggest) is not { } room
        )
            return false;
        foreach (var member in room.Present())
            Close(member, DisconnectCause.UserLimit);
        room.GiveUp();
        rooms.Expire(room, Now);
        return true;
    }

    /// <summary>
    /// What a member says to his room, served holding that room alone; false for anything else. What it sends on
    /// counts against its address's share.
    /// </summary>
    private static bool ServeInRoom(
        RoomConnection from,
        RoomRequest request,
        int bytes,
        TimeSpan now,
        out DisconnectCause? fault
    )
    {
        fault = null;
        return HostedRoom.Serves(request) && ServeSeated(from, new Decoded(request, now), bytes, now, out fault);
    }

    /// <summary>
    /// A request served in the member's room, holding that room alone; false, with nothing done, where the member has
    /// no seat to serve it in. The request is a struct, a ref struct for a change read where it lies in its packet, so
    /// that serving it makes nothing for the collector.
    /// </summary>
    private static bool ServeSeated<TRequest>(
        RoomConnection from,
        TRequest request,
        int bytes,
        TimeSpan now,
        out DisconnectCause? fault
    )
        where TRequest : ISeatedRequest, allows ref struct
    {
        fault = null;
        if (from.Seat is not { } seat)
            return false;
        lock (seat.Room.Gate)
        {
            // The member may have left the room, or lost his seat to his own rejoin, since his seat was read.
            if (from.Seat != seat)
                return false;
            var audience = seat.Room.Audience;
            fault =
                !from.Share.MayRelay(audience, (long)audience * bytes, now) ? DisconnectCause.OperationLimit
                : !from.Share.FitsTotals(audience, (long)audience * bytes, now) || request.ServeIn(seat) ? null
                : DisconnectCause.ServerLogic;
            return true;
        }
    }

    private interface ISeatedRequest
    {
        /// <summary>False where the room refuses it. The room is held.</summary>
        bool ServeIn(RoomSeat seat);
    }

    private readonly struct Decoded(RoomRequest request, TimeSpan now) : ISeatedRequest
    {
        public bool ServeIn(RoomSeat seat) => seat.Room.Serve(seat, request, now);
    }

    /// <summary>A property change in our client's form, served as it lies in its packet.</summary>
    private readonly ref struct AsSent(PropertyChanges changes) : ISeatedRequest
    {
        private readonly PropertyChanges changes = changes;

        public bool ServeIn(RoomSeat seat) => seat.Room.MergeAsSent(seat, changes);
    }

    /// <summary>A call to everybody in our client's form, sent on from its packet.</summary>
    private readonly ref struct CallSent(CallAsSent call) : ISeatedRequest
    {
        private readonly CallAsSent call = call;

        public bool ServeIn(RoomSeat seat)
        {
            seat.Room.RelayAsSent(seat, call);
            return true;
        }
    }

    private DisconnectCause? ServeHere(RoomConnection from, RoomRequest request, int bytes, TimeSpan now)
    {
        var (found, since) = ((HostedRoom?)null, rooms.Turn);
        if (from is { Realm: { } realm, Seat: null } && RoomDirectory.Searches(request))
        {
            if (!from.Share.MaySearch(now))
                return DisconnectCause.OperationLimit;
            // The rooms are looked through holding none but each room looked at, so that nobody waits on a search.
            // Past the service's searches, those of an address that has made more than an even part find nothing.
            found = from.Share.FitsSearches(now) && now >= from.FindsNothingUntil ? rooms.Search(realm, request) : null;
        }
        if (
            request is SetNickName
            && from.Seat?.Room.Audience is { } audience
            && !from.Share.MayRelay(audience, (long)audience * bytes, now)
        )
            return DisconnectCause.OperationLimit;
        var (left, sentBefore) = (from.Seat?.Room, from.BytesSent);
        lock (gate)
            if (connections.Contains(from) && !Serve(from, request, found, since, now))
                return DisconnectCause.ServerLogic;
        return MayHaveMoved(from, left, sentBefore, now) ? null : DisconnectCause.OperationLimit;
    }

    /// <summary>
    /// A member's coming into a room and his leaving it are told to everybody there, and one who comes in is sent what
    /// the room holds and what he missed: all of it counts against his address's share, as what he sends on does.
    /// </summary>
    private static bool MayHaveMoved(RoomConnection from, HostedRoom? left, long sentBefore, TimeSpan now)
    {
        var entered = from.Seat?.Room;
        if (entered == left)
            return true;
        int told = (left?.Audience ?? 0) + (entered?.Audience ?? 0);
        return from.Share.MayRelay(told, from.BytesSent - sentBefore + told * NoticeBytes, now);
    }

    /// <summary>About what a member's coming or going takes to tell.</summary>
    private const int NoticeBytes = 32;

    private void Forget(RoomConnection connection)
    {
        if (!connections.Remove(connection))
            return;
        connection.IsAdmitted = false;
        ungreeted.Remove(connection);
        connection.Share.Network.Connections--;
        connection.Share.Members = connection.Share.Members.Remove(connection);
        if (connection.User is { } user)
            holders.Remove(user, connection);
        shares.Release(connection.Share, Now);
        rooms.StopWaiting(connection);
        Leave(connection, keepPlace: true);
    }

    private void Sweep()
    {
        var now = Now;
        if (now < nextSweep)
            return;
        nextSweep = now + SweepInterval;
        rooms.Expire(now);
        rooms.ServeTheDoors(now, (searcher, failure) => Answer(searcher, RoomRequestKind.Create, failure));
        shares.Settle(now);
        foreach (var silent in ungreeted)
            if (now - silent.OpenedAt > limits.GreetingLimit)
                mute.Add(silent);
        foreach (var silent in mute)
            Close(silent, DisconnectCause.ServerTimeout);
        mute.Clear();
    }

    /// <param name="found">What a search among the request's rooms found, before the service was held.</param>
    /// <param name="since">The rooms' turn as that search began.</param>
    private bool Serve(RoomConnection from, RoomRequest request, HostedRoom? found, long since, TimeSpan now)
    {
        switch (request)
        {
            case Hello hello when from.Realm is null:
                (from.Realm, from.NickName) = (hello.Realm, hello.NickName);
                ungreeted.Remove(from);
                from.User = Passes?.Holder(hello.Pass);
                TakeOver(from);
                from.Send(new AtMaster());
                return true;
            case not null when from.Realm is null:
                return false;
            case Goodbye:
                Close(from, DisconnectCause.ClientLogic);
                return true;
            case SetNickName rename:
                from.NickName = rename.NickName;
                from.Seat?.Room.Rename(from.Seat, rename.NickName);
                return true;
            case LeaveRoom leave when from.Seat is not null:
                Leave(from, leave.KeepPlace);
                from.Send(new AtMaster());
                return true;
            default:
                return from.Seat is { } seat
                    ? ServeIn(seat, request!, now)
                    : ServeAtMaster(from, request!, found, since);
        }
    }

    /// <summary>
    /// A pass holds one connection in a realm at a time. The newer takes over, since a game that has lost its line
    /// greets again before the service has seen the old one go; the older is closed, and its member's place is kept
    /// for the newer to rejoin.
    /// </summary>
    private void TakeOver(RoomConnection from)
    {
        if (from.User is not { } user)
            return;
        if (holders.In(from.Realm!, user) is { } older)
            Close(older, DisconnectCause.ServerLogic);
        holders.Add(user, from);
    }

    private static bool ServeIn(RoomSeat seat, RoomRequest request, TimeSpan now)
    {
        lock (seat.Room.Gate)
            return seat.Room.Serve(seat, request, now);
    }

    private bool ServeAtMaster(RoomConnection from, RoomRequest request, HostedRoom? found, long since)
    {
        // One who waits at a door and asks to go elsewhere has given up the wait; our game asks nothing meanwhile.
        if (request is not Speak)
            rooms.StopWaiting(from);
        return request switch
        {
            // A nameless room is never looked for by its name, so only its making can fail.
            CreateRoom create => Answer(
                from,
                create is { JoinIfExists: true, Name.Length: > 0 } ? RoomRequestKind.Join : RoomRequestKind.Create,
                rooms.Create(from, create, found, since, Now)
            ),
            JoinRoom join => Answer(from, RoomRequestKind.Join, rooms.Join(from, join.Name)),
            JoinRandomRoom search => Answer(from, RoomRequestKind.JoinRandom, rooms.JoinRandom(from, search, found)),
            RejoinRoom rejoin => Answer(from, RoomRequestKind.Join, Rejoin(from, rejoin)),
            // Speech is not ordered with the rest, so a frame can arrive after its sender's leave.
            Speak => true,
            _ => false,
        };
    }

    private static bool Answer(RoomConnection to, RoomRequestKind request, RoomFailure? failure)
    {
        if (failure is { } reason)
            to.Send(new Refused(request, reason));
        return true;
    }

    private RoomFailure? Rejoin(RoomConnection from, RejoinRoom request)
    {
        if (rooms.Find(from.Realm!, request.Name)?.SeatFor(request.Secret) is not { } seat)
            return RoomFailure.NoPlaceToRejoin;
        if (seat.Connection is { } stale)
        {
            seat.Room.Displace(seat);
            Close(stale, DisconnectCause.ServerLogic);
        }
        seat.Room.Occupy(seat, from, Arrival.Rejoined, request.Heard);
        return null;
    }

    private void Leave(RoomConnection connection, bool keepPlace)
    {
        if (connection.Seat is not { } seat)
            return;
        seat.Room.Leave(seat, keepPlace, Now);
        rooms.LetIn(seat.Room, Now);
        rooms.Expire(seat.Room, Now);
    }
}
