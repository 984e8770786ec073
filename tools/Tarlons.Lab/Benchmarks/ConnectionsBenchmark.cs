using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>
/// Guests who sign in one after another, each from an address of his own, while one other address opens 20,000 idle
/// connections to the server program on loopback and then holds them, with as many open files as the Lab may have, and under 4,096. The
/// flood keeps every connection that the server keeps open. Then a crowd of 40 addresses asks for their whole shares of
/// connections, more than the server takes in all, and holds what it is given, while 30 more guests sign in; the
/// server's memory is read before the crowd and a minute after it has gone.
/// </summary>
public sealed class ConnectionsBenchmark : Benchmark
{
    private const int Flood = 20_000;
    private const int SignIns = 200;
    private const int Wave = 500;
    private const int CrowdAddresses = 40;
    private const int CrowdSignIns = 30;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public override string Name => "connections";

    public override object Measure() =>
        Task.Run(async () =>
            new
            {
                AsTheLab = await Run(openFiles: null),
                Under4096 = await Run(openFiles: 4096),
                Crowd = await Crowd(),
            }
        ).Result;

    private static async Task<object> Crowd()
    {
        var folder = Directory.CreateTempSubdirectory("tarlons-bench");
        try
        {
            // The crowd's connections are kept while idle, as a crowd that sends a byte now and then keeps them.
            using var server = new ServerProcess([
                "--Database",
                Path.Combine(folder.FullName, "careers.db"),
                "--Http:KeepAlive",
                "00:05:00",
            ]);
            await SignInOneByOne(server.Address, firstHost: 0, CrowdSignIns);
            var quiet = await SignInOneByOne(server.Address, firstHost: CrowdSignIns, CrowdSignIns);
            await Task.Delay(TimeSpan.FromSeconds(5));
            long before = server.WorkingSet;
            var crowd = new List<Sockets>();
            for (int address = 0; address < CrowdAddresses; address++)
                crowd.Add(await Open(server.Address, $"127.0.10.{address + 1}", 256));
            await Task.Delay(500);
            int held = crowd.Sum(sockets => sockets.Count(IsOpen));
            var flooded = await SignInOneByOne(server.Address, firstHost: 2 * CrowdSignIns, CrowdSignIns);
            int heldAfter = crowd.Sum(sockets => sockets.Count(IsOpen));
            crowd.ForEach(sockets => sockets.Dispose());
            await Task.Delay(TimeSpan.FromMinutes(1));
            return new
            {
                Addresses = CrowdAddresses,
                Asked = crowd.Sum(sockets => sockets.Connected),
                HeldByServer = held,
                HeldAfterSignIns = heldAfter,
                QuietP50Ms = Percentile(quiet.Waits, 50),
                FloodedAnswered = CrowdSignIns - flooded.Failed,
                FloodedP50Ms = Percentile(flooded.Waits, 50),
                FloodedMaxMs = Percentile(flooded.Waits, 100),
                MemoryBeforeMb = before >> 20,
                MemoryAMinuteAfterMb = server.WorkingSet >> 20,
                ServerAlive = !server.HasExited,
            };
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<object> Run(int? openFiles)
    {
        var folder = Directory.CreateTempSubdirectory("tarlons-bench");
        try
        {
            using var server = new ServerProcess(
                ["--Database", Path.Combine(folder.FullName, "careers.db")],
                openFiles
            );
            // The first round compiles the server's code.
            await SignInOneByOne(server.Address, firstHost: 0);
            var quiet = await SignInOneByOne(server.Address, firstHost: SignIns);
            using var reader = ClientFrom("127.0.5.1");
            var (id, secret) = await SignIn(reader, server.Address, "bench-reader");
            var opening = Task.Run(() => Open(server.Address, "127.0.0.2", Flood));
            var reading = Task.Run(() => ReadEvery50Ms(reader, server.Address, id, secret, until: opening));
            var whileOpening = await SignInOneByOne(server.Address, firstHost: 3 * SignIns, until: opening);
            using var flood = await opening;
            var reads = await reading;
            await Task.Delay(500);
            int held = flood.Count(IsOpen);
            var flooded = await SignInOneByOne(server.Address, firstHost: 2 * SignIns);
            return new
            {
                OpenFiles = openFiles?.ToString() ?? "as the Lab",
                flood.Connected,
                HeldByServer = held,
                QuietP99Ms = Percentile(quiet.Waits, 99),
                WhileOpening = whileOpening.Waits.Count,
                WhileOpeningP50Ms = Percentile(whileOpening.Waits, 50),
                WhileOpeningMaxMs = Percentile(whileOpening.Waits, 100),
                ReadsWhileOpening = reads.Count,
                ReadsWhileOpeningP50Ms = Percentile(reads, 50),
                ReadsWhileOpeningMaxMs = Percentile(reads, 100),
                FloodedP50Ms = Percentile(flooded.Waits, 50),
                FloodedP99Ms = Percentile(flooded.Waits, 99),
                FloodedMaxMs = Percentile(flooded.Waits, 100),
                Failed = quiet.Failed + whileOpening.Failed + flooded.Failed,
                ServerAlive = !server.HasExited,
            };
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Each guest signs in and asks for his details on a connection of his own, as a game does at its start.</summary>
    private static async Task<(List<TimeSpan> Waits, int Failed)> SignInOneByOne(
        Uri server,
        int firstHost,
        int count = SignIns,
        Task? until = null
    )
    {
        var waits = new List<TimeSpan>();
        int failed = 0;
        for (int guest = 0; guest < count && until is not { IsCompleted: true }; guest++)
        {
            int host = firstHost + guest;
            using var http = ClientFrom($"127.0.{1 + host / 250}.{1 + host % 250}");
            var watch = Stopwatch.StartNew();
            try
            {
                var login = await Send(
                    http,
                    server,
                    $"action=rlogin&logintype=gu&deviceid=bench-device-{host}&uid=bench-device-{host}"
                );
                string id = login.GetProperty("userid").ToString();
                string secret = login.GetProperty("us").ToString();
                await Send(http, server, $"action=GetUserDetails&uid={id}", secret);
                waits.Add(watch.Elapsed);
            }
            catch (Exception failure)
                when (failure is HttpRequestException or TaskCanceledException or KeyNotFoundException)
            {
                failed++;
                waits.Add(watch.Elapsed);
            }
        }
        return (waits, failed);
    }

    private static async Task<(string Id, string Secret)> SignIn(HttpClient http, Uri server, string device)
    {
        var login = await Send(http, server, $"action=rlogin&logintype=gu&deviceid={device}&uid={device}");
        return (login.GetProperty("userid").ToString(), login.GetProperty("us").ToString());
    }

    /// <summary>One player's reads of his career on the connection that he keeps, one each 50 ms, until the flood is open.</summary>
    private static async Task<List<TimeSpan>> ReadEvery50Ms(
        HttpClient http,
        Uri server,
        string id,
        string secret,
        Task until
    )
    {
        var waits = new List<TimeSpan>();
        while (!until.IsCompleted)
        {
            var watch = Stopwatch.StartNew();
            try
            {
                await Send(http, server, $"action=GetUserDetails&uid={id}", secret);
            }
            catch (Exception failure)
                when (failure is HttpRequestException or TaskCanceledException or KeyNotFoundException) { }
            waits.Add(watch.Elapsed);
            await Task.Delay(50);
        }
        return waits;
    }

    private static async Task<JsonElement> Send(HttpClient http, Uri server, string form, string? secret = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, ServerApi.ActionPath))
        {
            Content = new StringContent($"{form}&bv=21&url=-", Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        if (secret is not null)
            request.Headers.Add("Authorization", ServerApi.BearerPrefix + secret);
        using var response = await http.SendAsync(request);
        var reply = JsonElement.Parse(await response.Content.ReadAsByteArrayAsync()).EnumerateObject().First().Value;
        // A new guest is told so by status 2.
        return reply.GetProperty("status").GetInt32() is 1 or 2
            ? reply
            : throw new KeyNotFoundException(reply.ToString());
    }

    private static HttpClient ClientFrom(string address) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancellation) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    try
                    {
                        socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        )
        {
            Timeout = Patience,
        };

    /// <summary>Connections from one address that send nothing, made a wave at a time.</summary>
    private static async Task<Sockets> Open(Uri server, string from, int count)
    {
        var to = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
        var sockets = new Sockets();
        for (int made = 0; made < count; made += Wave)
        {
            List<Socket> wave;
            try
            {
                wave = [.. Enumerable.Range(0, Math.Min(Wave, count - made)).Select(_ => Bound(from))];
            }
            catch (SocketException failure) when (failure.SocketErrorCode == SocketError.TooManyOpenSockets)
            {
                sockets.Dispose();
                throw new LabFailure($"The Lab may not open {count} connections: raise its limit with ulimit -n.");
            }
            var connecting = wave.Select(socket => socket.ConnectAsync(to).WaitAsync(Patience));
            try
            {
                await Task.WhenAll(connecting);
            }
            catch (Exception failure) when (failure is SocketException or TimeoutException) { }
            sockets.Connected += wave.Count(socket => socket.Connected);

            // What the server has closed is let go, as an attacker would, so that the Lab needs files only for the rest.
            await Task.Delay(100);
            foreach (var socket in wave)
                if (IsOpen(socket))
                    sockets.Add(socket);
                else
                    socket.Dispose();
        }
        return sockets;
    }

    private static Socket Bound(string from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        return socket;
    }

    /// <summary>Connected, and not closed by the server.</summary>
    private static bool IsOpen(Socket socket) =>
        socket.Connected && !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);

    private static double Percentile(List<TimeSpan> waits, int percent)
    {
        var sorted = waits.Order().ToList();
        return Math.Round(sorted[Math.Min(sorted.Count - 1, sorted.Count * percent / 100)].TotalMilliseconds, 1);
    }

    private sealed class Sockets : List<Socket>, IDisposable
    {
        /// <summary>How many were taken by the server's side of the network, whether or not it closed them since.</summary>
        public int Connected { get; set; }

        public void Dispose() => ForEach(socket => socket.Dispose());
    }
}
