using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tarlons.Realtime;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

/// <summary>
/// One address that sends the server what it refuses, as fast as it takes it: what each kind of refusal costs the log,
/// which shares its disk with the database.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class LogFloodTests(ITestOutputHelper output) : OnADatabaseFile
{
    private static readonly TimeSpan Spell = TimeSpan.FromSeconds(3);

    [Fact]
    public void Refusals_from_one_address_cost_the_log_a_few_lines_whatever_their_number()
    {
        using var server = new ServerProgram(
            Path,
            "",
            ["--Http:ConnectionsPerAddress", "8", "--Http:RequestsPerAddress", "8"]
        );
        using var http = ServerProgram.ClientFrom("127.0.0.2");
        var player = server.Guest(http, "device-flooder");
        var to = new IPEndPoint(IPAddress.Loopback, server.Address.Port);
        string[] forms =
        [
            "action=NoSuchAction",
            "action=GetUserDetails&uid=nobody",
            "action=BuyProduct&productid=%zz%&uid=" + player.Id,
            "%%%&&==",
            "action=" + new string('x', 60_000),
            "action=SetSquad&PlayerChanges=a|b|c&SquadChanges=**&uid=" + player.Id,
        ];
        int Form(int i)
        {
            try
            {
                player.Wire(forms[i % forms.Length], i % 2 == 0 ? player.Authorization : "Bearer forged");
            }
            catch (HttpRequestException) { }
            return 1;
        }
        int Search()
        {
            try
            {
                player.Try("FindFriends", "username=a");
            }
            catch (HttpRequestException) { }
            return 1;
        }
        (string Kind, Func<int, int> Send)[] floods =
        [
            ("forms the careers refuse", Form),
            ("bytes that are no request", _ => Raw(to, "GARBAGE / HTTP/9.9\r\n\u0001\u0002\r\n\r\n")),
            ("connections past an address's share", _ => Held(to, 24)),
            ("24 requests at once", _ => Parallel(24, Search)),
            ("datagrams that are no packet", _ => Datagrams(server.RoomPort)),
            ("room packets that are no request", _ => RoomGarbage(server.RoomPort)),
        ];
        var costs = new List<(string Line, int Logged)>();
        foreach (var (kind, send) in floods)
        {
            int before = Encoding.UTF8.GetByteCount(server.Output);
            var watch = Stopwatch.StartNew();
            long sent = 0;
            for (int i = 0; watch.Elapsed < Spell; i++)
                sent += send(i);
            Thread.Sleep(300);
            int logged = Encoding.UTF8.GetByteCount(server.Output) - before;
            double seconds = watch.Elapsed.TotalSeconds;
            costs.Add(($"{kind}: {sent / seconds:F0}/s sent, {logged / seconds:F0} bytes/s logged", logged));
            output.WriteLine(costs[^1].Line);
        }
        Assert.False(server.HasExited);
        // A line or two for each kind: one the moment it begins, and one for the count should the minute turn.
        Assert.True(
            costs.All(cost => cost.Logged < 1_024),
            $"The log grew without bound:\n{string.Join('\n', costs.Select(cost => cost.Line))}"
        );
    }

    /// <summary>
    /// Requests over HTTP/2 that their senders take back as soon as they are sent, from four addresses at once, each
    /// opening a new connection as soon as one is closed: what the web server's own lines cost the log, and what the
    /// flood costs another address's reads, timed all through it. Each connection is closed after its share of
    /// resets, and an address opens new ones at a rate, so the flood gets through only so many a second.
    /// </summary>
    [Fact]
    public async Task Requests_taken_back_at_once_from_a_few_addresses_cost_the_log_and_another_address_little()
    {
        var spell = TimeSpan.FromSeconds(25);
        string folder = System.IO.Path.GetDirectoryName(Path)!;
        using var server = new ServerProgram(Path, settings: TestCertificate.Settings(folder));
        using var honest = ServerProgram.ClientFrom("127.0.0.3", overTls: true);
        var player = server.Guest(honest, "device-honest");
        var quiet = Reads(player, 100, TimeSpan.FromMilliseconds(10));

        int before = Encoding.UTF8.GetByteCount(server.Output);
        using var stop = new CancellationTokenSource(spell);
        long sent = 0,
            opened = 0;
        var floods = Enumerable
            .Range(1, 4)
            .Select(address =>
                Task.Run(async () =>
                {
                    while (!stop.IsCancellationRequested)
                    {
                        try
                        {
                            await using var connection = await RawHttp2.Open(server.Address, $"127.0.1.{address}");
                            Interlocked.Increment(ref opened);
                            while (!stop.IsCancellationRequested)
                            {
                                await connection.GetAndReset("/qtxtarlons/news/ball.png");
                                Interlocked.Increment(ref sent);
                            }
                        }
                        catch (Exception failure) when (failure is IOException or SocketException) { }
                    }
                })
            )
            .ToList();
        await Task.Delay(300);
        var flooded = await Task.Run(() => Reads(player, 400, TimeSpan.FromMilliseconds(50)));
        await Task.WhenAll(floods);
        await Task.Delay(300);
        string log = server.Output[before..];
        int logged = Encoding.UTF8.GetByteCount(log);

        string figures =
            $"{sent} requests taken back on {opened} connections in {spell.TotalSeconds} s: {logged} bytes logged; "
            + $"another address's read took {quiet[50]:0.0} ms before and {flooded[200]:0.0} ms during at the median, "
            + $"{quiet[98]:0.0} and {flooded[396]:0.0} ms at the 99th part";
        output.WriteLine(figures);
        Assert.False(server.HasExited);
        Assert.True(logged < 1 << 20, $"The log grew by {logged} bytes:\n{log[^Math.Min(2000, log.Length)..]}");
        // Within the aims, or near what the machine's own load makes of a quiet read where that is more: the flood's
        // own writes take this process's cores beside the server's.
        Assert.True(flooded[200] < Math.Max(5, 3 * quiet[50]) && flooded[396] < Math.Max(50, 4 * quiet[98]), figures);
        Assert.Contains("Connections closed for taking back more than 100 requests each", log);
    }

    /// <summary>
    /// How long each of <paramref name="count"/> reads of the player's career took, one every <paramref name="apart"/>,
    /// in order, in milliseconds.
    /// </summary>
    private static List<double> Reads(Player player, int count, TimeSpan apart)
    {
        var waits = new List<double>();
        for (int read = 0; read < count; read++)
        {
            var watch = Stopwatch.StartNew();
            player.Do("GetUserDetails");
            waits.Add(watch.Elapsed.TotalMilliseconds);
            Thread.Sleep(apart);
        }
        waits.Sort();
        return waits;
    }

    private static int Parallel(int count, Func<int> send) =>
        Enumerable.Range(0, count).AsParallel().WithDegreeOfParallelism(count).Sum(_ => send());

    /// <summary>Connections held open together, three times an address's share, then closed.</summary>
    private static int Held(IPEndPoint to, int count)
    {
        var sockets = Enumerable.Range(0, count).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToList();
        foreach (var socket in sockets)
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
            try
            {
                socket.Connect(to);
            }
            catch (SocketException) { }
        }
        sockets.ForEach(socket => socket.Dispose());
        return count;
    }

    private static int Raw(IPEndPoint to, string? bytes)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
        try
        {
            socket.Connect(to);
            if (bytes is not null)
            {
                socket.Send(Encoding.Latin1.GetBytes(bytes));
                socket.ReceiveTimeout = 1000;
                socket.Receive(new byte[4096]);
            }
        }
        catch (SocketException) { }
        return 1;
    }

    private static int Datagrams(int port)
    {
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
        var garbage = new byte[] { 0xFF, 0x00, 0x13, 0x37, 0x01, 0x02, 0x03 };
        for (int i = 0; i < 200; i++)
        {
            garbage[0] = (byte)i;
            udp.Send(garbage, new IPEndPoint(IPAddress.Loopback, port));
        }
        return 200;
    }

    private static int RoomGarbage(int port)
    {
        var link = new UdpTransport("127.0.0.1", port) { LocalAddress = IPAddress.Parse("127.0.0.2") }.Open();
        int sent = 0;
        var watch = Stopwatch.StartNew();
        var random = new Random(sent);
        while (link.Ended is null && watch.Elapsed < TimeSpan.FromSeconds(1))
        {
            var packet = new byte[random.Next(1, 64)];
            random.NextBytes(packet);
            link.Send(packet);
            sent++;
            Thread.Sleep(1);
        }
        link.Close();
        return sent;
    }
}
