using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Tarlons.Rules;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

/// <summary>
/// The server on real sockets while one address asks for one action as fast as its connections take it, and another
/// asks for its own.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class CareerFloodTests(ITestOutputHelper output) : OnADatabaseFile
{
    private const int Flooders = 200;

    /// <summary>
    /// Searches for players' names among a hundred thousand careers, as reads, and changes to a squad, each with the
    /// writer's turn. Counted by the flood's actions that end while one action of the other household waits, rather
    /// than by the time, which a busy machine sets: each reader's turn, and each place in a commit, goes to each
    /// household in turn, so only the flood's actions already under way and the few that were in turn before it end
    /// meanwhile, where without turns it waits behind every one of them.
    /// </summary>
    [Theory]
    [InlineData("FindFriends", "username=a", "GetUserDetails", "", 100_000)]
    [InlineData(
        "SetSquad",
        "PlayerChanges=1|New Name|0|0|100&SquadChanges=12*2",
        "SavePremiumSettings",
        "inbox=1&email=0&mail_id=a",
        0
    )]
    public async Task A_flood_from_one_address_holds_up_another_address_s_action_by_a_few_of_its_own_at_most(
        string flooded,
        string floodFields,
        string own,
        string ownFields,
        int careers
    )
    {
        await using var server = await StartOnTheFile();
        using var floodHttp = From(IPAddress.Loopback);
        using var ownHttp = From(IPAddress.Parse("127.0.0.2"));
        var settings = ConnectionSettings.Parse(
            await ownHttp.GetStringAsync(new Uri(server.Address, ServerApi.ConnectionPath))
        );
        var flooder = new Player(HttpWire.To(floodHttp, server.Address), settings, "device-flooder");
        var reader = new Player(HttpWire.To(ownHttp, server.Address), settings, "device-reader");
        Fill(careers);
        Assert.NotEqual(Status.Error, flooder.Try(flooded, floodFields).Status);
        Assert.Equal(1, reader.Try(own, ownFields).Status);

        long searched = 0;
        using var stop = new CancellationTokenSource();
        string search = $"action={flooded}&uid={flooder.Id}&{floodFields}";
        var flood = Enumerable
            .Range(0, Flooders)
            .Select(_ =>
                Task.Run(async () =>
                {
                    while (!stop.IsCancellationRequested)
                    {
                        using var reply = await floodHttp.SendAsync(
                            HttpWire.Request(server.Address, search, flooder.Authorization)
                        );
                        Interlocked.Increment(ref searched);
                    }
                })
            )
            .ToList();
        while (Interlocked.Read(ref searched) < 4 * Flooders)
            await Task.Delay(100);

        var (meanwhile, waits) = (new List<long>(), new List<double>());
        for (int read = 0; read < 30; read++)
        {
            var (before, clock) = (Interlocked.Read(ref searched), Stopwatch.StartNew());
            Assert.Equal(1, reader.Try(own, ownFields).Status);
            meanwhile.Add(Interlocked.Read(ref searched) - before);
            waits.Add(clock.Elapsed.TotalMilliseconds);
        }
        stop.Cancel();
        await Task.WhenAll(flood);

        meanwhile.Sort();
        waits.Sort();
        output.WriteLine(
            $"{flooded} that ended during one {own}: median {meanwhile[15]}, most {meanwhile[^1]}; "
                + $"its wait: median {waits[15]:0.0} ms, most {waits[^1]:0.0} ms"
        );
        // With turns a few, or a commit's worth of one address's changes; without them, nearly all of them. A busy
        // machine may keep the other's action from its turn for a commit or two more.
        Assert.InRange(meanwhile[15], 0, Flooders / 3);
    }

    /// <summary>
    /// Four addresses search for two letters that no name holds, which walks every name, each from as many connections
    /// as one household may have requests under way, among a hundred thousand careers: another address's read of its
    /// own career finds a reader free at once, so no search ends while it waits. Before, the four held every reader
    /// between them, and each read of everybody else waited for a search to end and give one back.
    /// </summary>
    [Fact]
    public async Task Searches_from_a_few_addresses_leave_other_reads_a_reader()
    {
        await using var server = await StartOnTheFile();
        var floods = Enumerable.Range(0, 4).Select(number => From(IPAddress.Parse($"127.0.1.{number + 1}"))).ToList();
        using var ownHttp = From(IPAddress.Parse("127.0.0.2"));
        var settings = ConnectionSettings.Parse(
            await ownHttp.GetStringAsync(new Uri(server.Address, ServerApi.ConnectionPath))
        );
        var flooders = floods
            .Select(
                (http, number) => new Player(HttpWire.To(http, server.Address), settings, $"device-flooder-{number}")
            )
            .ToList();
        var reader = new Player(HttpWire.To(ownHttp, server.Address), settings, "device-reader");
        Fill(100_000);

        long searched = 0;
        using var stop = new CancellationTokenSource();
        var flood = Enumerable
            .Range(0, Flooders)
            .Select(connection =>
                Task.Run(async () =>
                {
                    var (http, flooder) = (floods[connection % 4], flooders[connection % 4]);
                    string search = $"action=FindFriends&uid={flooder.Id}&username=qz";
                    while (!stop.IsCancellationRequested)
                    {
                        using var reply = await http.SendAsync(
                            HttpWire.Request(server.Address, search, flooder.Authorization)
                        );
                        Interlocked.Increment(ref searched);
                    }
                })
            )
            .ToList();
        while (Interlocked.Read(ref searched) < Flooders)
            await Task.Delay(100);

        var meanwhile = new List<long>();
        for (int read = 0; read < 30; read++)
        {
            long before = Interlocked.Read(ref searched);
            Assert.Equal(1, reader.Try("GetUserDetails").Status);
            meanwhile.Add(Interlocked.Read(ref searched) - before);
        }
        stop.Cancel();
        await Task.WhenAll(flood);
        floods.ForEach(http => http.Dispose());

        meanwhile.Sort();
        output.WriteLine($"Searches that ended during one read: median {meanwhile[15]}, most {meanwhile[^1]}");
        Assert.True(meanwhile[15] == 0, $"A read waited while a median of {meanwhile[15]} searches ended.");
    }

    /// <summary>Accounts copied from the first, each with names and keys of its own.</summary>
    private void Fill(int accounts)
    {
        using var db = new SqliteConnection($"Data Source={Path}");
        db.Open();
        using var columns = db.CreateCommand();
        columns.CommandText = "SELECT name FROM pragma_table_info('Accounts')";
        var names = new List<string>();
        using (var rows = columns.ExecuteReader())
            while (rows.Read())
                names.Add(rows.GetString(0));
        string[] own = ["UserName", "NameKey", "SecretHash", "SignInHash", "LobbyCode"];
        var copied = names.Where(name => name != "Id").ToList();
        string values = string.Join(
            ", ",
            copied.Select(name =>
                own.Contains(name)
                    ? $"'{name[..1].ToLowerInvariant()}' || lower(hex(randomblob(6))) || n"
                    : $"\"{name}\""
            )
        );
        using var fill = db.CreateCommand();
        fill.CommandText =
            $"WITH RECURSIVE counter(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM counter WHERE n < {accounts}) "
            + $"INSERT INTO Accounts ({string.Join(", ", copied.Select(name => $"\"{name}\""))}) "
            + $"SELECT {values} FROM counter, (SELECT * FROM Accounts ORDER BY Id LIMIT 1)";
        fill.ExecuteNonQuery();
    }

    private static HttpClient From(IPAddress local) =>
        new(
            new SocketsHttpHandler
            {
                MaxConnectionsPerServer = Flooders,
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            }
        );

    private Task<GameServer> StartOnTheFile() =>
        GameServer.StartAsync("--Database", Path, "--Urls", "http://127.0.0.1:0", "--RoomPort", "0");
}
