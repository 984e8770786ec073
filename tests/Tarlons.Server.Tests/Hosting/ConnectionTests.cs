using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>Connections that hold the careers' port open, as one hostile address would hold them.</summary>
public sealed class ConnectionTests : OnADatabaseFile
{
    [Fact]
    public void IdleConnectionsFromOneAddressLeaveTheServiceToTheRest()
    {
        // Too few files for the flood, with the built-in bounds. The flood is held open for as long as the test may take
        // on a busy machine, so that the sign-ins are timed against it and it is still there to be counted at the end.
        using var server = new ServerProgram(Path, "-n 1024", ["--Http:KeepAlive", "00:05:00"]);
        using var annsLine = ServerProgram.ClientFrom("127.0.0.3");
        var ann = server.Guest(annsLine, "device-ann");

        // The same sign-ins without the flood first, on the same machine, as busy as it is: the flood may cost them
        // no more than the machine's own load does.
        var quiet = SignIns(server, "127.0.2");
        using var flood = Flood.Open(server.Address, "127.0.0.2", 2_000);
        Thread.Sleep(500);
        var flooded = SignIns(server, "127.0.1");
        ann.Do("BuyProduct", "productid=coins1");
        var lounge = new Lounge(() => new UdpTransport("127.0.0.1", server.RoomPort), () => Thread.Sleep(10));

        Assert.True(lounge.Enter(ann, "room").Client.InRoom);
        Assert.False(server.HasExited);
        var bound = TimeSpan.FromSeconds(3) + 3 * quiet.Max();
        Assert.All(flooded, wait =>
            Assert.True(wait < bound, $"A sign-in took {wait}, against {quiet.Max()} unflooded.")
        );
        Assert.InRange(flood.StillOpen(), 1, 1_000);
        Assert.Single(RefusalLines(server));
    }

    /// <summary>
    /// A crowd of addresses, each within its share, holds every connection that the server takes: a newcomer from
    /// another address is served all the same, in place of the oldest connection of an address that holds the most,
    /// while one from an address that would then hold as many as the most is closed at once. Before, every newcomer
    /// was closed until a connection of the crowd's went.
    /// </summary>
    [Fact]
    public void At_its_bound_an_address_that_holds_the_most_gives_way_to_one_that_holds_fewer()
    {
        // Idle connections are kept for minutes, so that only the bound closes any while the test runs.
        using var server = new ServerProgram(
            Path,
            "",
            ["--Http:Connections", "40", "--Http:ConnectionsPerAddress", "10", "--Http:KeepAlive", "00:05:00"]
        );
        using var annsLine = ServerProgram.ClientFrom("127.0.0.3");
        var ann = server.Guest(annsLine, "device-ann");
        // Four addresses ask for their whole shares, one more than the server takes beside Ann's: the last is closed,
        // as its address would hold as many as the most.
        var crowd = Enumerable.Range(10, 4).Select(host => Flood.Open(server.Address, $"127.0.0.{host}", 10)).ToList();
        int[] before = Settled(crowd);
        Assert.InRange(before.Sum(), 36, 39);
        Assert.Single(RefusalLines(server));

        using var late = ServerProgram.ClientFrom("127.0.0.50");
        server.Guest(late, "device-late").Do("GetUserDetails");
        int[] after = Settled(crowd);
        ann.Do("GetUserDetails");

        Assert.Equal(before.Sum() - 1, after.Sum());
        int gave = Enumerable.Range(0, after.Length).First(at => after[at] < before[at]);
        Assert.Equal(before.Max(), before[gave]);
        Assert.Contains("closed to make room", server.Output, StringComparison.Ordinal);
        crowd.ForEach(flood => flood.Dispose());
        Assert.False(server.HasExited);
    }

    /// <summary>
    /// An address opens its share of connections at once and then so many a second; one whose client has taken back
    /// too many requests on a connection has it closed and opens only at the rate from then on. Another address opens
    /// its own, and the households of one IPv6 network a few households' worth between them.
    /// </summary>
    [Fact]
    public async Task An_address_opens_connections_at_its_rate_and_another_at_its_own()
    {
        var time = new FakeTimeProvider();
        var limits = ServerSettings.BuiltIn.Http with
        {
            ConnectionsPerAddress = 8,
            NewConnectionsPerAddressPerSecond = 2,
            ResetsPerConnection = 5,
        };
        var gate = new ConnectionGate(limits, new Households(), NullLogger.Instance, time, null);
        async Task<int> Open(string address, int count, int resets = 0)
        {
            int served = 0;
            for (int connection = 0; connection < count; connection++)
            {
                var context = new DefaultConnectionContext
                {
                    RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 1),
                };
                await gate.Around(_ =>
                {
                    served++;
                    for (int reset = 0; reset < resets; reset++)
                        gate.TakenBack(context.ConnectionId);
                    return Task.CompletedTask;
                })(context);
            }
            return served;
        }

        Assert.Equal(8, await Open("127.0.0.2", 10));
        Assert.Equal(8, await Open("127.0.0.3", 10));
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2, await Open("127.0.0.2", 10));
        time.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(1, await Open("127.0.0.2", 1, resets: 5));
        Assert.Equal(7, await Open("127.0.0.2", 10));
        Assert.Equal(1, await Open("127.0.0.3", 1, resets: 6));
        Assert.Equal(0, await Open("127.0.0.3", 1));
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2, await Open("127.0.0.3", 10));
        // Four households of one /48 take its 32 at once, and a fifth there nothing; one of another /48 its own.
        string[] network = [.. Enumerable.Range(1, 5).Select(home => $"2001:db8:1:{home}::1")];
        int[] opened = await Task.WhenAll(network.Append("2001:db8:2::1").Select(home => Open(home, 10)));
        Assert.Equal([8, 8, 8, 8, 0, 8], opened);
    }

    /// <summary>How many of each flood's connections are open, once the server has taken in or closed every one.</summary>
    private static int[] Settled(List<Flood> floods)
    {
        var watch = Stopwatch.StartNew();
        int[] last = [.. floods.Select(flood => flood.StillOpen())];
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(300);
            int[] now = [.. floods.Select(flood => flood.StillOpen())];
            if (now.SequenceEqual(last))
                return now;
            last = now;
        }
        return last;
    }

    /// <summary>How long each of 20 new guests from the network <paramref name="network"/> took to sign in.</summary>
    private static List<TimeSpan> SignIns(ServerProgram server, string network)
    {
        var took = new List<TimeSpan>();
        for (int guest = 0; guest < 20; guest++)
        {
            var watch = Stopwatch.StartNew();
            using var line = ServerProgram.ClientFrom($"{network}.{guest + 1}");
            server.Guest(line, $"device-{network}.{guest}").Do("GetUserDetails");
            took.Add(watch.Elapsed);
        }
        return took;
    }

    private static string[] RefusalLines(ServerProgram server) =>
        [.. server.Output.Split('\n').Where(line => line.Contains("connections refused", StringComparison.Ordinal))];

    /// <summary>Connections from one address that send nothing.</summary>
    private sealed class Flood : IDisposable
    {
        private readonly List<Socket> sockets;

        private Flood(List<Socket> sockets) => this.sockets = sockets;

        public static Flood Open(Uri server, string from, int count)
        {
            var to = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
            var sockets = new List<Socket>();
            foreach (var wave in Enumerable.Range(0, count).Chunk(200))
            {
                var made = wave.Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToList();
                var connecting = made.Select(socket =>
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                    return socket.ConnectAsync(to).WaitAsync(TimeSpan.FromSeconds(3));
                });
                try
                {
                    Task.WaitAll([.. connecting]);
                }
                catch (AggregateException) { }
                sockets.AddRange(made);
            }
            return new Flood(sockets);
        }

        /// <summary>How many are connected and not yet closed by the server.</summary>
        public int StillOpen() =>
            sockets.Count(socket =>
                socket.Connected && !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0)
            );

        public void Dispose() => sockets.ForEach(socket => socket.Dispose());
    }
}
