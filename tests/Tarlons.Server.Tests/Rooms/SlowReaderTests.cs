using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Tarlons.Realtime;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

/// <summary>
/// Members that stay connected and hear nothing, acknowledging nothing that the service sends them, while another
/// member of their room talks at the pace that his own share allows, and a member from an address of his own listens:
/// whatever waits to be sent to them, the service holds, and the listener is served throughout.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class SlowReaderTests(ITestOutputHelper output) : IDisposable
{
    private const int Deaf = 14;
    private const int Megabyte = 1024 * 1024;
    private const int TalksPerSecond = 8;
    private UdpRoomServer? server;
    private readonly List<OneWay> relays = [];

    public void Dispose()
    {
        server?.Dispose();
        relays.ForEach(relay => relay.Dispose());
    }

    /// <summary>
    /// Each share in turn is the smaller, and cut to 1 MB, so that the talker's pace reaches it sooner: a connection's,
    /// an address's, and the service's, which the deaf members of two addresses pass between them.
    /// </summary>
    [Theory]
    [InlineData(Megabyte, int.MaxValue, long.MaxValue, 1)]
    [InlineData(int.MaxValue, Megabyte, long.MaxValue, 1)]
    [InlineData(int.MaxValue, int.MaxValue, (long)Megabyte, 2)]
    public void Members_that_acknowledge_nothing_are_closed_once_what_waits_for_them_passes_a_share(
        int perConnection,
        int perAddress,
        long total,
        int addresses
    )
    {
        // The talker's own share is twice the default, so that he passes the smaller share in a few seconds.
        var limits = new RoomLimits
        {
            BytesPerSecond = 512 * 1024,
            PacketsPerSecond = 1000,
            UnsentBytesPerConnection = perConnection,
            UnsentBytesPerAddress = perAddress,
            UnsentBytes = total,
        };
        server = new(new(TimeProvider.System, limits), new(IPAddress.Loopback, 0), NullLogger.Instance);
        var talker = new RoomProbe(new UdpTransport("127.0.0.1", server.Port));
        talker.Client.Connect(Realm);
        Until(() => talker.Events.Contains("master"), talker);
        talker.Client.CreateRoom("deaf", new RoomOptions { MaxMembers = Deaf + 2 });
        Until(() => talker.Client.InRoom, talker);
        var members = Enumerable
            .Range(0, Deaf + 1)
            .Select(number =>
            {
                // The last listens, from an address of its own.
                var relay = new OneWay(
                    new(IPAddress.Loopback, server.Port),
                    IPAddress.Parse(number == Deaf ? "127.0.0.2" : $"127.0.0.{3 + number % addresses}")
                );
                relays.Add(relay);
                var member = new RoomProbe(relay);
                member.Client.Connect(Realm);
                Until(() => member.Events.Contains("master"), member);
                member.Client.JoinRoom("deaf");
                Until(() => member.Client.InRoom, member);
                return member;
            })
            .ToList();
        var listener = members[^1];
        relays.SkipLast(1).ToList().ForEach(relay => relay.IsDeaf = true);

        // Twice what the smaller share takes, at the pace that the talker's own share allows.
        var words = new byte[60_000];
        int calls = (int)(2 * Math.Min(Math.Min(perConnection, perAddress), total) / words.Length);
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var clock = Stopwatch.StartNew();
        long most = 0;
        for (int said = 0; said < calls; )
        {
            if (said < clock.Elapsed.TotalSeconds * TalksPerSecond)
            {
                talker.Client.Call("words", CallTarget.Others, words);
                said++;
                most = Math.Max(most, GC.GetTotalMemory(forceFullCollection: false) - before);
            }
            talker.Client.Pump();
            listener.Client.Pump();
            Thread.Sleep(20);
        }
        int Heard() => listener.Calls.Count(call => call.Name == "words");
        for (int waited = 0; (server.ConnectionCount > 2 || Heard() < calls) && waited < 500; waited++)
        {
            talker.Client.Pump();
            listener.Client.Pump();
            Thread.Sleep(10);
        }
        output.WriteLine(
            $"{calls} calls of 60 KB to {Deaf} members that acknowledge nothing, in {clock.Elapsed.TotalSeconds:0} s: "
                + $"the most taken meanwhile {most / 1_000_000} MB"
        );
        Assert.Equal((2, true, true), (server.ConnectionCount, talker.Client.InRoom, listener.Client.InRoom));
        Assert.Equal(calls, Heard());
    }

    private static readonly Realm Realm = new("app", "1.0", "in");

    private static void Until(Func<bool> condition, RoomProbe probe)
    {
        for (int steps = 0; !condition(); steps++)
        {
            Assert.True(steps < 500, $"The room service did not answer: {string.Join(", ", probe.Events)}");
            Thread.Sleep(10);
            probe.Client.Pump();
        }
    }

    /// <summary>Passes datagrams between one device and the server; once deaf, only those of the device.</summary>
    private sealed class OneWay(IPEndPoint server, IPAddress from) : IRealtimeTransport, IDisposable
    {
        private readonly List<UdpClient> sockets = [];

        public volatile bool IsDeaf;

        public ILink Open()
        {
            var socket = new UdpClient(new IPEndPoint(from, 0));
            sockets.Add(socket);
            _ = Task.Run(() => Pass(socket));
            return new UdpTransport(from.ToString(), ((IPEndPoint)socket.Client.LocalEndPoint!).Port)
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
