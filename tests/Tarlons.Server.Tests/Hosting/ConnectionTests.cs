using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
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

    [Fact]
    public async Task AtItsBoundTheServerRefusesNewConnectionsAndServesThoseItHas()
    {
        using var server = new ServerProgram(
            Path,
            "",
            ["--Http:Connections", "40", "--Http:ConnectionsPerAddress", "10", "--Http:KeepAlive", "00:00:05"]
        );
        using var annsLine = ServerProgram.ClientFrom("127.0.0.3");
        var ann = server.Guest(annsLine, "device-ann");
        using var stop = new CancellationTokenSource();
        // Ann keeps her connection busy, so that it is never idle for long enough to be closed.
        int answered = 0;
        var busy = Task.Run(() =>
        {
            for (; !stop.IsCancellationRequested; Interlocked.Increment(ref answered))
            {
                ann.Do("GetUserDetails");
                Thread.Sleep(200);
            }
        });

        using var greedy = Flood.Open(server.Address, "127.0.0.9", 15);
        var crowd = Enumerable.Range(10, 5).Select(host => Flood.Open(server.Address, $"127.0.0.{host}", 10)).ToList();
        // Those refused are closed at once; those taken in, not before they have been idle for a while. A busy machine
        // may take a moment over the refusals, so the count waits for them, though for less than the idle time.
        int[] Open() => [greedy.StillOpen(), crowd.Sum(flood => flood.StillOpen())];
        var refusing = Stopwatch.StartNew();
        while (Open() is [> 10, _] or [_, > 39 - 10] && refusing.Elapsed < TimeSpan.FromSeconds(3))
            Thread.Sleep(50);
        int[] admitted = Open();
        int answeredBefore = Volatile.Read(ref answered),
            answeredAtTheBound = answeredBefore;
        using var late = ServerProgram.ClientFrom("127.0.0.50");
        Assert.ThrowsAny<HttpRequestException>(() => server.Guest(late, "device-late"));

        // Idle connections are closed in seconds, and so make room for new ones. Until the first of them goes, the
        // server holds all that it takes, so what Ann is answered meanwhile is served at the bound.
        var watch = Stopwatch.StartNew();
        for (var open = admitted.Sum(); open > 0 && watch.Elapsed.TotalSeconds < 15; Thread.Sleep(250))
        {
            int answeredSoFar = Volatile.Read(ref answered);
            open = Open().Sum();
            if (open == admitted.Sum())
                answeredAtTheBound = answeredSoFar;
        }
        var idleFor = watch.Elapsed;
        server.Guest(late, "device-late").Do("GetUserDetails");
        crowd.ForEach(flood => flood.Dispose());
        stop.Cancel();

        await busy;
        // The count goes up as an answer comes, so two more are at least one request both made and answered meanwhile.
        Assert.True(
            answeredAtTheBound - answeredBefore >= 2,
            $"Ann was answered {answeredAtTheBound - answeredBefore} times at the bound, {answered} in all."
        );
        Assert.True(idleFor < TimeSpan.FromSeconds(9), $"Idle connections stayed open for {idleFor}.");
        Assert.Equal([10, 39 - 10], admitted);
        Assert.Single(RefusalLines(server));
        Assert.False(server.HasExited);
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
