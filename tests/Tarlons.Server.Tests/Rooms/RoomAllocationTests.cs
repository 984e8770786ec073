using System.Net;
using Microsoft.Extensions.Time.Testing;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>
/// What the service makes for the collector as it relays a match's property changes: at a few thousand rooms its
/// collections are what a member waits on, so a change that makes more garbage shows here before it shows as lag.
/// </summary>
public sealed class RoomAllocationTests
{
    /// <summary>
    /// A little above what a relayed change takes once the members' backlogs are full, as they are through most of a
    /// match: the change is read where it lies and the room's table written over in place.
    /// </summary>
    private const int MostBytesPerChange = 8;

    /// <summary>
    /// A little above what a change takes while the backlogs fill, at the start of a match: what is kept of it for each
    /// member, end to end in blocks, and nothing more.
    /// </summary>
    private const int MostBytesPerChangeAsBacklogsFill = 200;

    [Fact]
    public void A_relayed_property_change_makes_little_garbage()
    {
        var clock = new FakeTimeProvider();
        var service = new RoomService(clock);
        var (bat, bowl) = (new Listener(), new Listener());
        var (batting, bowling) = (service.Accept(bat), service.Accept(bowl));
        foreach (var (connection, name) in new[] { (batting, "bat"), (bowling, "bowl") })
        {
            service.Receive(connection, Packets.Encode(new Hello(new("app", "1.0", "in"), name)));
            service.Receive(
                connection,
                Packets.Encode(new CreateRoom("match", RoomLobby.Default, 2, new(true, true, 0, 0), [], [], true))
            );
        }
        var strokes = new[] { batting, bowling }
            .Select(
                (connection, index) =>
                    (
                        connection,
                        Packets.Encode(
                            new MergeProperties(
                                Property.From([new($"B{index}", 0.8f), new("PS", true), new("SP", "StraightSlog")])
                            )
                        )
                    )
            )
            .ToArray();

        // Each member's backlog is full after about 540 rounds.
        const int Rounds = 250;
        var heard = bat.Heard + bowl.Heard;
        long filling = BytesPerChange(() => Relay(service, clock, strokes, Rounds), Rounds);
        Relay(service, clock, strokes, 4 * Rounds);
        long full = BytesPerChange(() => Relay(service, clock, strokes, 4 * Rounds), 4 * Rounds);

        // Each member hears his own change as well as the other's.
        Assert.Equal(4 * 9 * Rounds, bat.Heard + bowl.Heard - heard);
        Assert.True(full <= MostBytesPerChange, $"{full} bytes for each relayed change");
        Assert.True(
            filling <= MostBytesPerChangeAsBacklogsFill,
            $"{filling} bytes for each relayed change while the backlogs fill"
        );
    }

    /// <summary>
    /// A little above what a call sent on to a room of fifteen takes once the members' backlogs are full: the call is
    /// read where it lies and the notice written from its bytes. Decoded whole, it took about 300.
    /// </summary>
    private const int MostBytesPerCall = 16;

    [Fact]
    public void A_call_sent_on_to_a_full_room_makes_little_garbage()
    {
        const int Members = 15;
        var clock = new FakeTimeProvider();
        var service = new RoomService(clock);
        var listeners = Enumerable.Range(0, Members).Select(_ => new Listener()).ToArray();
        var members = listeners.Select(service.Accept).ToArray();
        foreach (var (connection, index) in members.Select((connection, index) => (connection, index)))
        {
            service.Receive(connection, Packets.Encode(new Hello(new("app", "1.0", "in"), $"m{index}")));
            service.Receive(
                connection,
                Packets.Encode(new CreateRoom("match", RoomLobby.Default, Members, new(true, true, 0, 0), [], [], true))
            );
        }
        // What a match's calls carry: a few numbers and a word, to the others or to everybody through the service.
        var calls = members
            .Select(
                (connection, index) =>
                    (
                        connection,
                        Packets.Encode(
                            new MakeCall(
                                "ShotPlayed",
                                [new IntValue(index), new FloatValue(0.5f), new TextValue("cover drive")],
                                index % 2 == 0 ? CallTarget.Others : CallTarget.AllViaService,
                                0
                            )
                        )
                    )
            )
            .ToArray();

        const int Rounds = 200;
        Relay(service, clock, calls, 2 * Rounds);
        int heard = listeners.Sum(listener => listener.Calls);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Relay(service, clock, calls, Rounds);
        long perCall = (GC.GetAllocatedBytesForCurrentThread() - before) / (Members * Rounds);

        // Each of fifteen calls a round is heard by the fourteen others, and those through the service by the caller.
        Assert.Equal(
            Rounds * (Members * (Members - 1) + (Members / 2)),
            listeners.Sum(listener => listener.Calls) - heard
        );
        Assert.True(perCall <= MostBytesPerCall, $"{perCall} bytes for each call sent on to {Members - 1} members");
    }

    private static long BytesPerChange(Action relay, int rounds)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        relay();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (2 * rounds);
    }

    private static void Relay(
        RoomService service,
        FakeTimeProvider clock,
        (RoomConnection Connection, byte[] Packet)[] strokes,
        int rounds
    )
    {
        for (int round = 0; round < rounds; round++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(20));
            foreach (var (connection, packet) in strokes)
                service.Receive(connection, packet);
        }
    }

    /// <summary>A transport that copies nothing, as ours copies into its own buffers.</summary>
    private sealed class Listener : IRoomPeer
    {
        public int Heard { get; private set; }
        public int Calls { get; private set; }
        public IPAddress Address => IPAddress.Loopback;

        public void Send(byte[] packet, bool reliable) => Send(packet.AsSpan(), reliable);

        public void Send(ReadOnlySpan<byte> packet, bool reliable)
        {
            if (packet[0] == 8)
                Heard++;
            else if (packet[0] == 9)
                Calls++;
        }

        public void Close(DisconnectCause cause) => throw new InvalidOperationException($"closed: {cause}");
    }
}
