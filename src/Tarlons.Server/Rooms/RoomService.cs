using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// The room and voice service, free of sockets: a transport tells it of connections and packets. Whoever sends what
/// our client never would loses the connection, and nobody else notices more than a member leaving. The transport's
/// threads and the career server may call it from any thread, as long as one connection's packets come one at a time:
/// what a member says in his room holds only that room, and only making, finding, joining and leaving rooms, and
/// coming and going, hold the service.
/// </summary>
public sealed class RoomService : IRoomRegister
{
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMilliseconds(50);

    private readonly TimeProvider clock;
    private readonly long started;
    private readonly RoomLimits limits;
    private readonly RequestCheck check;
    private readonly RoomDirectory rooms;
    private readonly AddressShares shares = new();
    private readonly HashSet<RoomConnection> connections = [];
    private readonly Lock gate = new();
    private TimeSpan nextSweep;

    /// <param name="seeded">Only a simulated service is given one, so that one seed names the same rooms.</param>
    public RoomService(TimeProvider clock, RoomLimits? limits = null, Random? seeded = null)
    {
        this.clock = clock;
        this.limits = limits ?? new();
        started = clock.GetTimestamp();
        check = new(this.limits);
        rooms = new(this.limits, new Secrets(seeded), clock, shares);
    }

    /// <summary>The career server's passes, by which a greeting names its user. Without them nobody is named.</summary>
    public RoomPasses? Passes { get; set; }

    public int ConnectionCount => connections.Count;
    public int RoomCount => rooms.Count;

    private TimeSpan Now => clock.GetElapsedTime(started);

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
        if (packet.Length > Packets.MaxBytes || !from.MayAfford(packet.Length, Now))
        {
            Close(from, DisconnectCause.OperationLimit);
            return;
        }
        var request = Packets.Decode<RoomRequest>(packet);
        if (!check.Accepts(request) || !(ServeInRoom(from, request!) ?? ServeHere(from, request!)))
            Close(from, DisconnectCause.ServerLogic);
    }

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
        var share = shares.For(peer.Address);
        var connection = new RoomConnection(peer, limits, Now, share);
        if (connections.Count < limits.Connections && share.Connections < limits.ConnectionsPerAddress)
        {
            connections.Add(connection);
            share.Connections++;
            connection.IsAdmitted = true;
        }
        else
            peer.Close(DisconnectCause.UserLimit);
        return connection;
    }

    /// <summary>What a member says to his room, served holding that room alone; null for anything else.</summary>
    private static bool? ServeInRoom(RoomConnection from, RoomRequest request)
    {
        if (!HostedRoom.Serves(request) || from.Seat is not { } seat)
            return null;
        lock (seat.Room.Gate)
            // The member may have left the room, or lost his seat to his own rejoin, since his seat was read.
            return from.Seat == seat ? seat.Room.Serve(seat, request) : null;
    }

    private bool ServeHere(RoomConnection from, RoomRequest request)
    {
        lock (gate)
            return !connections.Contains(from) || Serve(from, request);
    }

    private void Forget(RoomConnection connection)
    {
        if (!connections.Remove(connection))
            return;
        connection.IsAdmitted = false;
        connection.Share.Connections--;
        shares.Release(connection.Share);
        Leave(connection, keepPlace: true);
    }

    private void Sweep()
    {
        var now = Now;
        if (now < nextSweep)
            return;
        nextSweep = now + SweepInterval;
        rooms.Expire(now);
        foreach (
            var mute in connections
                .Where(each => each.Realm is null && now - each.OpenedAt > limits.GreetingLimit)
                .ToList()
        )
            Close(mute, DisconnectCause.ServerTimeout);
    }

    private bool Serve(RoomConnection from, RoomRequest request)
    {
        switch (request)
        {
            case Hello hello when from.Realm is null:
                (from.Realm, from.NickName) = (hello.Realm, hello.NickName);
                from.User = Passes?.Holder(hello.Pass);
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
                return from.Seat is { } seat ? ServeIn(seat, request!) : ServeAtMaster(from, request!);
        }
    }

    private static bool ServeIn(RoomSeat seat, RoomRequest request)
    {
        lock (seat.Room.Gate)
            return seat.Room.Serve(seat, request);
    }

    private bool ServeAtMaster(RoomConnection from, RoomRequest request) =>
        request switch
        {
            // A nameless room is never looked for by its name, so only its making can fail.
            CreateRoom create => Answer(
                from,
                create is { JoinIfExists: true, Name.Length: > 0 } ? RoomRequestKind.Join : RoomRequestKind.Create,
                rooms.Create(from, create)
            ),
            JoinRoom join => Answer(from, RoomRequestKind.Join, rooms.Join(from, join.Name)),
            JoinRandomRoom search => Answer(from, RoomRequestKind.JoinRandom, rooms.JoinRandom(from, search)),
            RejoinRoom rejoin => Answer(from, RoomRequestKind.Join, Rejoin(from, rejoin)),
            // Speech is not ordered with the rest, so a frame can arrive after its sender's leave.
            Speak => true,
            _ => false,
        };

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
        rooms.Expire(seat.Room, Now);
    }
}
