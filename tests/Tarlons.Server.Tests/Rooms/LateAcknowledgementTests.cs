using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Microsoft.Extensions.Logging.Abstractions;
using Tarlons.Realtime;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

/// <summary>
/// Members that read what they are sent, and so acknowledge it, only once a second, as a flood's members do that leave
/// their replies unread: what the service sends them waits a second for its acknowledgement, and the packets that
/// carried it are then used again for what the service sends next rather than made anew, so that a flood makes little
/// that lives long enough to cost every member the collector's pauses. A member of another address hears each call.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class LateAcknowledgementTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Rooms of sixteen, each a talker and fifteen late members; in the first, fourteen and an honest member.</summary>
    private const int Rooms = 8;
    private const int LateMembers = Rooms * 15 - 1;

    /// <summary>Each call a datagram of its own, so that a late member holds a second's calls unacknowledged.</summary>
    private const int CallsPerSecond = 60;
    private const int CallBytes = 400;

    /// <summary>
    /// A little above what the lines of this test make themselves for each call they hear, about 200 bytes: a
    /// transport that makes each packet anew makes some 1,000 more.
    /// </summary>
    private const int MostBytesPerCall = 500;

    private static readonly Realm Realm = new("app", "1.0", "in");
    private static readonly TimeSpan ReadEvery = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Filling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);

    private UdpRoomServer? server;
    private readonly List<NetManager> lines = [];

    public void Dispose()
    {
        lines.ForEach(line => line.Stop());
        server?.Dispose();
    }

    [Fact]
    public void What_members_acknowledge_a_second_late_goes_in_packets_that_the_transport_uses_again()
    {
        server = new(new(TimeProvider.System), new(IPAddress.Loopback, 0), NullLogger.Instance);
        var listener = new RoomProbe(new UdpTransport("127.0.0.1", server.Port));
        listener.Client.Connect(Realm);
        Until(() => listener.Events.Contains("master"), () => listener.Client.Pump());
        listener.Client.CreateRoom("late0", new RoomOptions { MaxMembers = 16 });
        Until(() => listener.Client.InRoom, () => listener.Client.Pump());
        var talkers = Enumerable.Range(0, Rooms).Select(room => Line(IPAddress.Parse("127.0.0.2"), room)).ToList();
        var late = Enumerable
            .Range(1, LateMembers)
            .Select(number => Line(IPAddress.Parse("127.0.0.3"), number / 15))
            .ToList();
        Until(() => listener.Room.MemberCount == 16, () => listener.Client.Pump());

        var call = Packets.Encode(
            new MakeCall("ball", [new IntValue(1), new BytesValue(new byte[CallBytes])], CallTarget.Others, 0)
        );
        var clock = Stopwatch.StartNew();
        var (said, saidBefore, allocatedBefore, readAt) = (0, 0, 0L, TimeSpan.Zero);
        while (clock.Elapsed < Filling + Measured)
        {
            for (; said < clock.Elapsed.TotalSeconds * CallsPerSecond; said++)
                talkers.ForEach(talker => talker.FirstPeer!.Send(call, DeliveryMethod.ReliableOrdered));
            talkers.ForEach(talker => Poll(talker));
            bool reading = clock.Elapsed - readAt > ReadEvery;
            if (reading)
                readAt = clock.Elapsed;
            // Between their readings, the late members send only their pings.
            late.ForEach(line => Poll(line, reading));
            listener.Client.Pump();
            if (allocatedBefore == 0 && clock.Elapsed > Filling)
                (allocatedBefore, saidBefore) = (GC.GetTotalAllocatedBytes(precise: true), said);
            Thread.Sleep(5);
        }
        long perCall =
            (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / ((said - saidBefore) * LateMembers);
        // The honest member, in the first room, hears every call of its talker.
        Until(() => listener.Calls.Count == said, () => listener.Client.Pump());

        output.WriteLine($"{perCall} bytes for each call to a member that acknowledges a second late");
        Assert.True(
            perCall <= MostBytesPerCall,
            $"{perCall} bytes for each call to a member that acknowledges a second late"
        );
        Assert.All(listener.Calls, heard => Assert.Equal("ball", heard.Name));
    }

    private static void Poll(NetManager line, bool reading = true)
    {
        if (reading)
            line.PollEvents();
        line.ManualUpdate(5);
    }

    /// <summary>A bare line into the room, which hears nothing but what the transport does for it.</summary>
    private NetManager Line(IPAddress from, int room)
    {
        var events = new EventBasedNetListener();
        var line = new NetManager(events)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = 60_000,
        };
        line.StartInManualMode(from, IPAddress.IPv6Any, 0);
        lines.Add(line);
        var connecting = line.Connect(new IPEndPoint(IPAddress.Loopback, server!.Port), LinkRules.Protocol);
        Until(
            () => connecting.ConnectionState == ConnectionState.Connected,
            () =>
            {
                line.PollEvents();
                line.ManualUpdate(10);
            }
        );
        connecting.Send(Packets.Encode(new Hello(Realm, $"m{lines.Count}")), DeliveryMethod.ReliableOrdered);
        connecting.Send(
            Packets.Encode(new CreateRoom($"late{room}", RoomLobby.Default, 16, new(true, false, 0, 0), [], [], true)),
            DeliveryMethod.ReliableOrdered
        );
        line.ManualUpdate(10);
        return line;
    }

    private static void Until(Func<bool> condition, Action poll)
    {
        for (int steps = 0; !condition(); steps++)
        {
            Assert.True(steps < 1000, "The room service did not answer");
            Thread.Sleep(5);
            poll();
        }
    }
}
