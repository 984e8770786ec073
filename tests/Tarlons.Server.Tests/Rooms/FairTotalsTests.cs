using System.Net;
using Microsoft.Extensions.Time.Testing;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>
/// A few addresses, each within its own share, fill what the whole service holds: what the biggest of them hold gives
/// way to an address that holds little, and not the other way round.
/// </summary>
public sealed class FairTotalsTests
{
    private static readonly Realm Realm = new("app", "1.0", "in");
    private static readonly RoomSettings Kept = new(true, true, MemberTtl: 30_000, EmptyRoomTtl: 30_000);

    private readonly FakeTimeProvider clock = new();
    private RoomService service = null!;

    public FairTotalsTests() =>
        Start(
            new RoomLimits
            {
                Connections = 12,
                ConnectionsPerAddress = 6,
                Rooms = 6,
                RoomsPerAddress = 4,
            }
        );

    private void Start(RoomLimits limits) => service = new(clock, limits);

    [Fact]
    public void A_full_service_closes_the_biggest_holders_newest_connection_for_a_newcomer_or_a_returning_player()
    {
        var (player, opponent) = (Connect(20), Connect(21));
        player.Send(new CreateRoom("match", RoomLobby.Default, 2, Kept, [], [], false));
        opponent.Send(new JoinRoom("match"));
        var secret = player.Heard.OfType<RoomJoined>().Single().Secret;
        service.Drop(player.Connection);

        var flood = Enumerable.Range(0, 12).Select(index => new Peer(this, 11 + index % 2)).ToList();
        Assert.Equal(11, flood.Count(peer => peer.Connection.IsAdmitted));
        var newcomer = Connect(30);
        var back = Connect(20);
        back.Send(new RejoinRoom("match", secret));

        Assert.True(newcomer.Connection.IsAdmitted && back.Connection.IsAdmitted);
        Assert.Single(back.Heard.OfType<RoomJoined>());
        Assert.Equal([4, 5], flood.GroupBy(peer => peer.Address).Select(held => held.Count(peer => peer.IsOpen)));
        // An address of the flood that comes again finds none that holds more than it would.
        Assert.False(new Peer(this, 12).Connection.IsAdmitted);
        Assert.Equal(12, service.ConnectionCount);
    }

    [Fact]
    public void Where_every_room_is_made_the_biggest_makers_newest_room_ends_for_a_maker_of_fewer()
    {
        var makers = Enumerable.Range(0, 6).Select(index => Connect(11 + index % 2)).ToList();
        foreach (var (maker, index) in makers.Select((maker, index) => (maker, index)))
            maker.Send(new CreateRoom($"flood{index}", RoomLobby.Default, 2, Kept, [], [], false));
        Assert.Equal(6, service.RoomCount);

        var newcomer = Connect(30);
        newcomer.Send(new CreateRoom("mine", RoomLobby.Default, 2, Kept, [], [], false));
        Assert.Single(newcomer.Heard.OfType<RoomJoined>());
        Assert.Equal(6, service.RoomCount);
        // Of two that made as many, the first gives way: its newest room, and the member in it.
        Assert.Equal([true, true, true, true, false, true], makers.Select(maker => maker.IsOpen));

        // The flood's next room finds no maker of more rooms than its own.
        var again = Connect(11);
        again.Send(new CreateRoom("again", RoomLobby.Default, 2, Kept, [], [], false));
        Assert.Equal(RoomFailure.NotAllowed, again.Heard.OfType<Refused>().Single().Failure);
    }

    /// <summary>
    /// Within one second, one address's 150 calls to its room go past what the whole service takes in or sends on, a
    /// total of 100: past it, only an address within an even part of it goes on, and the calls of a player of another
    /// address who calls little are all served.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Past_a_total_the_biggest_senders_calls_are_dropped_and_a_small_senders_go_on(bool relays)
    {
        Start(relays ? new RoomLimits { RelaysPerSecond = 100 } : new RoomLimits { PacketsInPerSecond = 100 });
        var (flooder, listener, player, partner) = (Connect(11), Connect(13), Connect(20), Connect(21));
        flooder.Send(new CreateRoom("flood", RoomLobby.Default, 2, Kept, [], [], false));
        listener.Send(new JoinRoom("flood"));
        player.Send(new CreateRoom("match", RoomLobby.Default, 2, Kept, [], [], false));
        partner.Send(new JoinRoom("match"));
        clock.Advance(TimeSpan.FromSeconds(2));

        for (int call = 0; call < 150; call++)
        {
            flooder.Send(new MakeCall("flood", [], CallTarget.Others, 0), after: TimeSpan.Zero);
            if (call % 30 == 0)
                player.Send(new MakeCall("ball", [], CallTarget.Others, 0), after: TimeSpan.Zero);
        }

        // The total goes to the first 100, four of the player's among them; past it the flooder has used more than
        // an even part of it, and the player has not.
        Assert.Equal((96, 5), (listener.Heard.OfType<CallMade>().Count(), partner.Heard.OfType<CallMade>().Count()));
        Assert.True(flooder.IsOpen && player.IsOpen);
        // What was dropped is counted, a sign of a flood whose memory is to be given back after it.
        Assert.Equal(54, service.OverTotals);
    }

    /// <summary>Past the service's searches, one address's searches find nothing, and another's still find his match.</summary>
    [Fact]
    public void Past_the_total_of_searches_the_biggest_searchers_find_nothing_and_a_small_one_finds_his_room()
    {
        Start(new RoomLimits { SearchesPerSecond = 10 });
        var (waiting, flooder, searcher) = (Connect(20), Connect(11), Connect(21));
        waiting.Send(new CreateRoom("", RoomLobby.Default, 2, Kept, [], [], false));
        clock.Advance(TimeSpan.FromSeconds(2));

        for (int search = 0; search < 30; search++)
            flooder.Send(new JoinRandomRoom(RoomLobby.Default, "C2 = 999", 2, MatchingMode.Serial), TimeSpan.Zero);
        searcher.Send(new JoinRandomRoom(RoomLobby.Default, "", 2, MatchingMode.Serial), TimeSpan.Zero);

        Assert.Single(searcher.Heard.OfType<RoomJoined>());
        Assert.Equal(30, flooder.Heard.OfType<Refused>().Count());
    }

    private Peer Connect(int address)
    {
        var peer = new Peer(this, address);
        peer.Send(new Hello(Realm, $"member{address}"));
        return peer;
    }

    private sealed class Peer : IRoomPeer
    {
        private readonly FairTotalsTests test;

        public Peer(FairTotalsTests test, int address)
        {
            this.test = test;
            Address = IPAddress.Parse($"127.0.0.{address}");
            Connection = test.service.Accept(this);
        }

        public IPAddress Address { get; }
        public RoomConnection Connection { get; }
        public List<RoomNotice> Heard { get; } = [];
        public bool IsOpen { get; private set; } = true;

        public void Send(RoomRequest request, TimeSpan? after = null)
        {
            test.clock.Advance(after ?? TimeSpan.FromMilliseconds(10));
            test.service.Receive(Connection, Packets.Encode(request));
        }

        public void Send(byte[] packet, bool reliable) => Send(packet.AsSpan(), reliable);

        public void Send(ReadOnlySpan<byte> packet, bool reliable) => Heard.Add(Packets.Decode<RoomNotice>(packet)!);

        public void Close(DisconnectCause cause) => IsOpen = false;
    }
}
