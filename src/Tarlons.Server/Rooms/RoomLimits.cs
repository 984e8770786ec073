namespace Tarlons.Server;

/// <summary>The most that the room service holds or takes, so that no client can exhaust it.</summary>
public sealed record RoomLimits
{
    public int Connections { get; init; } = 4000;
    public int Rooms { get; init; } = 4000;

    /// <summary>A household or a LAN party shares one address, and each device holds a room line and a voice line.</summary>
    public int ConnectionsPerAddress { get; init; } = 128;

    /// <summary>
    /// The connections of all the addresses of one IPv6 network of <see cref="NetworkPrefixLength"/> bits, where one
    /// home may be given 256 networks of a household's size or more: 256 devices, each with its two lines.
    /// </summary>
    public int ConnectionsPerNetwork { get; init; } = 512;
    public int NetworkPrefixLength { get; init; } = 48;

    /// <summary>
    /// What all the addresses of one such network may make the service do between them, in the shares of so many
    /// addresses: packets in, packets and bytes sent on, and searches.
    /// </summary>
    public int AddressesPerNetwork { get; init; } = 4;

    /// <summary>Rooms that one connection, or one address, has made and that still exist, empty ones included.</summary>
    public int RoomsPerConnection { get; init; } = 8;
    public int RoomsPerAddress { get; init; } = 256;

    public byte MembersPerRoom { get; init; } = 16;

    /// <summary>
    /// The places that one address keeps in one room for members who have gone, so that nobody fills a room with
    /// places kept for nobody; past it, the address's longest kept place there goes.
    /// </summary>
    public int KeptPlacesPerAddressInRoom { get; init; } = 4;

    /// <summary>
    /// The places that one address keeps in all rooms, counted in its share as its connections are: a member who goes
    /// past it leaves without keeping his place.
    /// </summary>
    public int KeptPlacesPerAddress { get; init; } = 256;

    /// <summary>
    /// A member who leaves a room this soon after a search led somebody into it keeps no place there: the place would
    /// fill the room, and leave the one who came, or the one who was found, waiting alone where no search leads. A
    /// match does not begin this soon.
    /// </summary>
    public TimeSpan LeftAtOnce { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// For so long after one whom a search led into a room leaves it at once, the searches of his connection find
    /// nothing, and make a room of their own where they would: else a few connections that search and leave, over and
    /// over, sit in the room that has waited longest whenever the next searcher looks for it. His address's other
    /// connections search on, since they may be his household's other players or other households behind one address.
    /// </summary>
    public TimeSpan FindNothingAfterLeavingAtOnce { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>
    /// A searcher who finds nothing while a search has just led somebody into the room that he would have found waits
    /// up to this long, within <see cref="LeftAtOnce"/> of that lead, to see whether the visitor leaves at once and
    /// he may go in, before making a room of his own.
    /// </summary>
    public TimeSpan WaitOutAVisit { get; init; } = TimeSpan.FromSeconds(2);
    public int PropertiesPerRoom { get; init; } = 256;
    public int PropertyTextLength { get; init; } = 1024;

    /// <summary>What a room's properties and stored calls may take together, as the service counts it.</summary>
    public int BytesPerRoom { get; init; } = 64 * 1024;

    /// <summary>What a room with nobody in it keeps of the messages meant for its kept places, all together.</summary>
    public int EmptyRoomBytes { get; init; } = 128 * 1024;
    public int StoredCallsPerMember { get; init; } = 8;
    public int StoredCallBytes { get; init; } = 4096;
    public int ObjectsPerMember { get; init; } = 32;
    public int LongestTtlMs { get; init; } = 60_000;
    public int PacketsPerSecond { get; init; } = 500;
    public int BytesPerSecond { get; init; } = 256 * 1024;

    /// <summary>
    /// Voice frames that one connection sends, and that are passed on for one player's voice by all the lines that
    /// speak on it: speech is 50 a second, and a game sends a few at once after a slow frame.
    /// </summary>
    public int VoiceFramesPerSecond { get; init; } = 100;

    /// <summary>How many seconds' allowance may come at once, as it does after a stall.</summary>
    public int BurstSeconds { get; init; } = 6;

    /// <summary>
    /// What may wait to be sent to one connection, or for its acknowledgement, each of its packets taken as a whole
    /// packet's worth: past it the connection is closed. A member who comes back to a room that holds all that it may,
    /// and missed all that is kept for him, is sent some 1,900 packets, 2.6 MB counted so; a match's room holds a few KB.
    /// </summary>
    public int UnsentBytesPerConnection { get; init; } = 4 * 1024 * 1024;

    /// <summary>
    /// The same for all the connections of one address together: past it, those that hold more than an even part of it
    /// are closed.
    /// </summary>
    public int UnsentBytesPerAddress { get; init; } = 64 * 1024 * 1024;

    /// <summary>
    /// The same for all the service's connections: past it, the connections of the addresses that hold more than an
    /// even part of it, and more than an even part of their address's, are closed, so that a few addresses that each
    /// leave their share unread cannot make the process hold gigabytes.
    /// </summary>
    public long UnsentBytes { get; init; } = 128L * 1024 * 1024;

    /// <summary>
    /// The packets that each of the service's transports keeps, once what they carried has been acknowledged, for what
    /// it sends next; past it, each packet sent is made anew and left to the collector. Members that acknowledge a second late, as a
    /// flood's that leave their replies unread do, hold a second's packets at once, some 25,000 for each transport in a
    /// flood of 50 addresses, and what is made for them lives long enough to cost every member the collector's pauses.
    /// A household's matches hold a few dozen. Each kept packet holds a datagram, about 500 bytes.
    /// </summary>
    public int PooledPacketsPerTransport { get; init; } = 16_384;

    /// <summary>
    /// What one address's connections may leave waiting to be served, in packets and bytes: the service takes the
    /// packets of the address that has used the least of it lately first, and a connection whose packet finds the
    /// address's queue full is closed. A household within its share never leaves a tenth of a second's worth waiting
    /// on a service that keeps up.
    /// </summary>
    public int PacketsWaitingPerAddress { get; init; } = 4096;
    public int BytesWaitingPerAddress { get; init; } = 8 * 1024 * 1024;

    /// <summary>
    /// Of those, what may be packets that their clients do not count on, as voice is: past it, such a packet is
    /// dropped, as the network might have dropped it, and its connection kept, so that a flood of them is neither
    /// held long nor makes its connections come back again and again.
    /// </summary>
    public int UnreliableWaitingPerAddress { get; init; } = 512;

    /// <summary>
    /// What the connections of one address may make the service do between them, well under what it can do in all: a
    /// household of 64 devices, each in a match and talking all the time, sends about 3,500 packets a second.
    /// </summary>
    public int PacketsPerAddressPerSecond { get; init; } = 8000;

    /// <summary>
    /// What the service sends on, and the packets it takes in, for all addresses together, under what it can: past a
    /// total, what comes from the addresses that have used more than an even part of it this second is dropped, their
    /// connections kept, so that the biggest give way and an address that uses little is served as ever.
    /// </summary>
    public long RelaysPerSecond { get; init; } = 200_000;
    public long RelayBytesPerSecond { get; init; } = 64 * 1024 * 1024;
    public long PacketsInPerSecond { get; init; } = 100_000;

    /// <summary>Searches for a room to join by all addresses together: past it, the biggest searchers find nothing.</summary>
    public long SearchesPerSecond { get; init; } = 1_000;

    /// <summary>The packets sent on to other members for one address: a packet to a room counts once for each of them.</summary>
    public int RelaysPerAddressPerSecond { get; init; } = 40_000;

    /// <summary>
    /// The bytes sent on to other members for one address, counted as relays are, and what a member of it is sent as
    /// he comes into a room: a household of 64 devices, each talking to a room of 16 and sending it a whole 64 KB
    /// snapshot at every ball, is sent on about 7 MB a second.
    /// </summary>
    public int RelayBytesPerAddressPerSecond { get; init; } = 16 * 1024 * 1024;

    /// <summary>Searches for a room to join, which a device makes once every few seconds while it looks.</summary>
    public int SearchesPerAddressPerSecond { get; init; } = 100;

    /// <summary>How many seconds of an address's share may come at once.</summary>
    public int AddressBurstSeconds { get; init; } = 2;
    public TimeSpan GreetingLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long, and for how many rooms, the service remembers who was in a room that has ended; past the count, the
    /// oldest room of the address that holds the most goes.
    /// </summary>
    public TimeSpan EndedRoomsKeptFor { get; init; } = TimeSpan.FromHours(3);
    public int EndedRoomsKept { get; init; } = 100_000;

    /// <summary>
    /// Of those, the rooms that one address made: past it, the address's oldest goes. A household of 64 devices that
    /// play all evening makes a few thousand in the time that they are kept.
    /// </summary>
    public int EndedRoomsKeptPerAddress { get; init; } = 10_000;

    /// <summary>The places of a room whose creator asked for <paramref name="asked"/>, 0 meaning as many as may be.</summary>
    public byte MembersFor(byte asked) => asked == 0 ? MembersPerRoom : Math.Min(asked, MembersPerRoom);
}
