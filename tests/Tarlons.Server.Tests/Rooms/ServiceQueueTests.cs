using System.Diagnostics;
using Tarlons.Realtime;
using Xunit.Abstractions;
using static Tarlons.Server.Tests.LoopbackService;

namespace Tarlons.Server.Tests;

/// <summary>
/// The queues in which packets wait to be served, over loopback, on a service slowed to about a millisecond a packet so
/// that a burst outruns it: every rate is set far above the burst, so that only what may wait bounds it.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class ServiceQueueTests(ITestOutputHelper output)
{
    private const int Burst = 3000;
    private const int HonestCalls = 20;
    private static readonly RoomSettings Free = new(true, true, 0, 0);

    /// <summary>
    /// One address floods its room with calls that its client counts on, another with calls that it does not, each
    /// past what may wait for it, while a player of a third address calls his own room: the first flood's connection
    /// is closed at its bound, the second's packets past theirs are dropped and its connection kept, and the player
    /// hears every call of his own, in order, his connection kept.
    /// </summary>
    [Fact]
    public void A_flood_past_what_may_wait_is_closed_or_dropped_while_another_address_is_served()
    {
        var limits = new RoomLimits
        {
            PacketsPerSecond = 1_000_000,
            BytesPerSecond = 1_000_000_000,
            PacketsPerAddressPerSecond = 1_000_000,
            RelaysPerAddressPerSecond = 1_000_000,
            RelayBytesPerAddressPerSecond = 1_000_000_000,
            PacketsInPerSecond = 10_000_000,
            RelaysPerSecond = 10_000_000,
            PacketsWaitingPerAddress = 256,
            UnreliableWaitingPerAddress = 32,
        };
        var clock = new SlowClock();
        using var service = new LoopbackService(limits, clock);
        var (counted, uncounted) = (service.Open("127.0.0.2"), service.Open("127.0.0.3"));
        var (listener, player, opponent) = (
            service.Open("127.0.0.5"),
            service.Open("127.0.0.4"),
            service.Open("127.0.0.4")
        );
        foreach (
            var (member, room) in new[]
            {
                (counted, "flood"),
                (uncounted, "flood"),
                (listener, "flood"),
                (player, "match"),
                (opponent, "match"),
            }
        )
        {
            member.Send(Packets.Encode(new CreateRoom(room, RoomLobby.Default, 4, Free, [], [], true)));
            Await(member, notice => notice is RoomJoined);
        }

        clock.Slow = true;
        var call = Packets.Encode(new MakeCall("flood", [new IntValue(1)], CallTarget.Others, 0));
        for (int sent = 0; sent < Burst; sent++)
        {
            counted.Send(call, reliable: true);
            uncounted.Send(call, reliable: false);
        }
        var (heard, waits, uncountedServed) = (0, new List<double>(), 0);
        for (int calls = 0; calls < HonestCalls; calls++)
        {
            var asked = Stopwatch.StartNew();
            player.Send(Packets.Encode(new MakeCall("ball", [new IntValue(calls)], CallTarget.AllViaService, 0)));
            Await(player, notice =>
                notice is CallMade { Name: "ball", Arguments: [IntValue { Value: var ball }] } && ball == heard++
            );
            waits.Add(asked.Elapsed.TotalMilliseconds);
            Drain(counted, uncounted, opponent);
            uncountedServed += Served(listener, 2);
        }
        for (var draining = Stopwatch.StartNew(); draining.Elapsed < TimeSpan.FromSeconds(3); Thread.Sleep(10))
        {
            Drain(counted, uncounted, opponent);
            uncountedServed += Served(listener, 2);
        }
        clock.Slow = false;

        waits.Sort();
        output.WriteLine(
            $"the player's calls heard back in {waits[waits.Count / 2]:0} ms median, {waits[^1]:0} ms at most; "
                + $"{uncountedServed} of {Burst} uncounted calls served; closed: counted {counted.Ended}, uncounted {uncounted.Ended}, player {player.Ended}"
        );
        Assert.Equal(HonestCalls, heard);
        // What may wait, and what the reading thread served itself before the address had used 20 ms: about 50, where
        // some 280 were served with the bound at that of counted packets.
        Assert.InRange(uncountedServed, 1, 4 * limits.UnreliableWaitingPerAddress);
        Assert.Equal(
            ((DisconnectCause?)DisconnectCause.OperationLimit, (DisconnectCause?)null, (DisconnectCause?)null),
            (counted.Ended, uncounted.Ended, player.Ended)
        );
    }

    /// <summary>How many calls of the member with the number <paramref name="sender"/> have come since last asked.</summary>
    private static int Served(ILink link, int sender)
    {
        int served = 0;
        while (link.TryReceive(out var packet))
            served += Packets.Decode<RoomNotice>(packet) is CallMade { Sender: var from } && from == sender ? 1 : 0;
        return served;
    }

    private static void Drain(params ILink[] links)
    {
        foreach (var link in links)
            while (link.TryReceive(out _)) { }
    }
}
