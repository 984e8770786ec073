using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Tarlons.Realtime;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

/// <summary>
/// Members that stay connected and hear nothing, acknowledging nothing that the service sends them, while another
/// member of their room, from their address, talks at the pace that his own share allows: whatever waits to be sent
/// to them, the service holds.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class SlowReaderTests(ITestOutputHelper output) : IDisposable
{
    private const int Deaf = 15;
    private const int Megabyte = 1024 * 1024;
    private UdpRoomServer? server;
    private readonly List<OneWay> relays = [];

    public void Dispose()
    {
        server?.Dispose();
        relays.ForEach(relay => relay.Dispose());
    }

    /// <summary>Each share in turn is the smaller, and cut to 2 MB, so that the talker's pace reaches it sooner.</summary>
    [Theory]
    [InlineData(2 * Megabyte, int.MaxValue)]
    [InlineData(int.MaxValue, 2 * Megabyte)]
    public void Members_that_acknowledge_nothing_are_closed_once_what_waits_for_them_passes_a_share(
        int perConnection,
        int perAddress
    )
    {
        var limits = new RoomLimits { UnsentBytesPerConnection = perConnection, UnsentBytesPerAddress = perAddress };
        server = new(new(TimeProvider.System, limits), new(IPAddress.Loopback, 0), NullLogger.Instance);
        var talker = new RoomProbe(new UdpTransport("127.0.0.1", server.Port));
        talker.Client.Connect(Realm);
        Until(() => talker.Events.Contains("master"), talker);
        talker.Client.CreateRoom("deaf", new RoomOptions { MaxMembers = Deaf + 1 });
        Until(() => talker.Client.InRoom, talker);
        var deaf = Enumerable
            .Range(0, Deaf)
            .Select(_ =>
            {
                var relay = new OneWay(new(IPAddress.Loopback, server.Port));
                relays.Add(relay);
                var member = new RoomProbe(relay);
                member.Client.Connect(Realm);
                Until(() => member.Events.Contains("master"), member);
                member.Client.JoinRoom("deaf");
                Until(() => member.Client.InRoom, member);
                return member;
            })
            .ToList();
        relays.ForEach(relay => relay.IsDeaf = true);

        // Twice what the share of one connection takes, at the pace that the talker's own share allows.
        var words = new byte[60_000];
        int calls = 2 * Math.Min(perConnection, perAddress) / words.Length;
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var clock = Stopwatch.StartNew();
        long most = 0;
        for (int said = 0; said < calls; )
        {
            if (said < clock.Elapsed.TotalSeconds * 4)
            {
                talker.Client.Call("words", CallTarget.Others, words);
                said++;
                most = Math.Max(most, GC.GetTotalMemory(forceFullCollection: false) - before);
            }
            talker.Client.Pump();
            Thread.Sleep(20);
        }
        for (int waited = 0; server.ConnectionCount > 1 && waited < 500; waited++)
        {
            talker.Client.Pump();
            Thread.Sleep(10);
        }
        output.WriteLine(
            $"{calls} calls of 60 KB to {Deaf} members that acknowledge nothing, in {clock.Elapsed.TotalSeconds:0} s: "
                + $"the most taken meanwhile {most / 1_000_000} MB"
        );
        Assert.Equal((1, true), (server.ConnectionCount, talker.Client.InRoom));
        GC.KeepAlive(deaf);
    }

    private static readonly Realm Realm = new("app", "1.0", "in");

    private static void Until(Func<bool> condition, RoomProbe probe)
    {
        for (int steps = 0; !condition(); steps++)
        {
            Assert.True(steps < 500, "The room service did not answer.");
            Thread.Sleep(10);
            probe.Client.Pump();
        }
    }

    /// <summary>Passes datagrams between one device and the server; once deaf, only those of the device.</summary>
    private sealed class OneWay(IPEndPoint server) : IRealtimeTransport, IDisposable
    {
        private readonly List<UdpClient> sockets = [];

        public volatile bool IsDeaf;

        public ILink Open()
        {
            var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
            sockets.Add(socket);
            _ = Task.Run(() => Pass(socket));
            return new UdpTransport("127.0.0.1", ((IPEndPoint)socket.Client.LocalEndPoint!).Port)
            {
                SilenceLimit = TimeSpan.FromHours(1),
            }.Open();
        }

        public void Dispose() => sockets.ForEach(socket => socket.Dispose());

        private async Task Pass(UdpClient socket)
        {
            IPEndPoint? device = null;
            while (true)
            {
                var datagram = await socket.ReceiveAsync();
                device ??= datagram.RemoteEndPoint;
                bool fromServer = datagram.RemoteEndPoint.Equals(server);
                if (!(fromServer && IsDeaf))
                    socket.Send(datagram.Buffer, fromServer ? device : server);
            }
        }
    }
}
