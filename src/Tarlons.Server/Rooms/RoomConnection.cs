using System.Net;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>The transport's end of one client's connection.</summary>
public interface IRoomPeer
{
    /// <summary>Where the client's packets come from.</summary>
    IPAddress Address { get; }

    void Send(byte[] packet, bool reliable);

    /// <summary>The packet is only lent for the call: a transport that keeps it past the call keeps a copy.</summary>
    void Send(ReadOnlySpan<byte> packet, bool reliable) => Send(packet.ToArray(), reliable);

    void Close(DisconnectCause cause);
}

/// <summary>What the service knows about one connected client.</summary>
public sealed class RoomConnection
{
    private readonly Allowance packets;
    private readonly Allowance bytes;
    private readonly Allowance frames;

    internal RoomConnection(IRoomPeer peer, RoomLimits limits, TimeSpan now, AddressShare share)
    {
        Peer = peer;
        OpenedAt = now;
        Share = share;
        packets = new(limits.PacketsPerSecond, limits.BurstSeconds, now);
        bytes = new(limits.BytesPerSecond, limits.BurstSeconds, now);
        frames = new(limits.VoiceFramesPerSecond, limits.BurstSeconds, now);
    }

    internal IRoomPeer Peer { get; }

    /// <summary>Counted among the service's connections, from its admission until it is lost or closed.</summary>
    internal bool IsAdmitted
    {
        get => Volatile.Read(ref admitted);
        set => Volatile.Write(ref admitted, value);
    }
    private bool admitted;
    internal TimeSpan OpenedAt { get; }
    internal AddressShare Share { get; }

    /// <summary>
    /// Until when its searches find nothing, since it left at once a room that a search led it to. The connection's
    /// own, not its address's: a household's other players, or the other households behind one address, search on.
    /// </summary>
    internal TimeSpan FindsNothingUntil { get; set; }

    /// <summary>Whether its search waits at the door of a room that a visit holds, holding the service.</summary>
    internal bool WaitsAtADoor { get; set; }

    /// <summary>How many of the rooms that this connection has made still exist.</summary>
    internal int RoomsMade { get; set; }

    /// <summary>Null until the client has greeted.</summary>
    internal Realm? Realm { get; set; }
    internal string NickName { get; set; } = "";

    /// <summary>The signed-in user whose pass came with the greeting; null for none.</summary>
    internal long? User { get; set; }

    /// <summary>Changed holding both the service and the room, so that either is enough to read it by.</summary>
    internal RoomSeat? Seat
    {
        get => Volatile.Read(ref seat);
        set => Volatile.Write(ref seat, value);
    }
    private RoomSeat? seat;

    internal bool MayAfford(int packetBytes, TimeSpan now) =>
        packets.TrySpend(1, now) && bytes.TrySpend(packetBytes, now);

    /// <summary>A speaker who says more than speech is made of is sending something else, to every listener.</summary>
    internal bool MaySpeak(TimeSpan now) => frames.TrySpend(1, now);

    /// <summary>What the service has sent the connection, so that what a request of his had him sent can be weighed.</summary>
    internal long BytesSent => Interlocked.Read(ref bytesSent);
    private long bytesSent;

    internal void Send(RoomNotice notice) => Send(Packets.Encode(notice), reliable: true);

    /// <summary>The packet is only lent for the call, as to <see cref="IRoomPeer.Send(ReadOnlySpan{byte}, bool)"/>.</summary>
    internal void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        Interlocked.Add(ref bytesSent, packet.Length);
        Peer.Send(packet, reliable);
    }
}

/// <summary>A member's place in a room, which can outlast its connection.</summary>
internal sealed class RoomSeat(HostedRoom room, int actorNumber, string secret)
{
    public HostedRoom Room { get; } = room;
    public int ActorNumber { get; } = actorNumber;
    public string Secret { get; } = secret;
    public string NickName { get; set; } = "";

    /// <summary>The signed-in user who took the seat; a rejoin with the seat's secret keeps it his.</summary>
    public long? User { get; init; }

    /// <summary>Null while the member is inactive.</summary>
    public RoomConnection? Connection { get; set; }

    /// <summary>The share of the address of the member's latest connection.</summary>
    public AddressShare? Share { get; set; }

    /// <summary>The share that the place counts against while it is kept; null while it is not.</summary>
    public AddressShare? KeptFor { get; set; }
    public TimeSpan KeptUntil { get; set; }

    /// <summary>When a search led the member in, on the room's count of turns; null for one who came by name.</summary>
    public long? LedAt { get; set; }

    /// <summary>When a search led the member in, by the room's clock.</summary>
    public DateTime LedInAt { get; set; }

    /// <summary>The calls and property changes meant for this member, whether or not it was there to get them.</summary>
    public Backlog Told { get; } = new();

    /// <summary>How many of its own calls and property changes have come.</summary>
    public int Served { get; set; }

    public MemberInfo Info => new(ActorNumber, NickName, Connection is null);

    /// <summary>
    /// Whether one more frame of the member's voice may be passed on, however many lines of his speak on it and in
    /// whichever voice rooms: each of those rooms asks it holding only its own gate. Past his frames a second the rest
    /// are dropped.
    /// </summary>
    public bool MayBeHeard(RoomLimits limits, TimeSpan now)
    {
        lock (speechGate)
            return (speech ??= new(limits.VoiceFramesPerSecond, limits.BurstSeconds, now)).TrySpend(1, now);
    }

    private readonly Lock speechGate = new();
    private Allowance? speech;
}
