using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>
/// The server program in a process of its own, under the limits that the shell sets for it (ulimit -n for the files it
/// may open, ulimit -f for the size of a file in KB), with what it prints kept. Its database's folder may be a small
/// disk of its own, which only the server and <see cref="SeenByServer"/> see, and its network may be one of its own whose
/// loopback has no IPv6 address, as in many containers.
/// </summary>
public sealed partial class ServerProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly List<string> output = [];

    /// <param name="limits">The shell's ulimit options, such as "-n 1024".</param>
    /// <param name="environment">Variables set for the server, beside those of the tests.</param>
    /// <param name="diskBytes">The size of a disk in memory that the database's folder is, in a namespace of the server's
    /// own, so that no privilege is needed to fill it; null for the folder as it is.</param>
    /// <param name="withoutIPv6Loopback">Runs the server in a network of its own, in which only the server listens and
    /// its loopback has 127.0.0.1 and no ::1; <see cref="ListeningOn"/> sees its sockets, and nothing outside reaches them.</param>
    public ServerProgram(
        string database,
        string limits = "",
        string[]? settings = null,
        Dictionary<string, string>? environment = null,
        long? diskBytes = null,
        bool withoutIPv6Loopback = false
    )
    {
        string[] command =
        [
            typeof(GameServer).Assembly.Location,
            "--Database",
            database,
            "--Urls",
            "http://127.0.0.1:0",
            "--RoomPort",
            "0",
            "--StopWithInput",
            "true",
            .. settings ?? [],
        ];
        string folder = Path.GetDirectoryName(Path.GetFullPath(database))!;
        string disk = diskBytes is { } bytes
            ? $"unshare -rm sh -c 'mount -t tmpfs -o size={bytes} tmpfs \"$0\" && exec \"$@\"' \"{folder}\" "
            : "";
        string network = withoutIPv6Loopback
            ? "unshare -rn sh -c 'ip link set lo up && echo 1 >/proc/sys/net/ipv6/conf/lo/disable_ipv6 && exec \"$@\"' sh "
            : "";
        string script = $"{(limits == "" ? "" : $"ulimit {limits} && ")}exec {network}{disk}dotnet \"$@\"";
        var start = new ProcessStartInfo("bash", ["-c", script, "bash", .. command])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        var greeted = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Keep(string? line)
        {
            if (line is null)
                return;
            lock (output)
                output.Add(line);
            if (line.Contains("careers at", StringComparison.Ordinal))
                greeted.TrySetResult(line);
        }
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var ended = process.WaitForExitAsync();
        if (Task.WaitAny([greeted.Task, ended], Patience) != 0)
        {
            Dispose();
            throw new InvalidOperationException($"The server did not start:\n{Output}");
        }
        string greeting = greeted.Task.Result;
        Address = new(Careers().Match(greeting).Value);
        RoomPort = int.Parse(Rooms().Match(greeting).Groups[1].Value);
    }

    public Uri Address { get; }
    public int RoomPort { get; }
    public bool HasExited => process.HasExited;

    /// <summary>The server's process, which the shell became.</summary>
    public int ProcessId => process.Id;

    /// <summary>The memory that the server's process holds, as the system counts it (its resident set), in bytes.</summary>
    public long ResidentBytes =>
        1024
        * long.Parse(
            File.ReadLines($"/proc/{ProcessId}/status")
                .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]
        );

    /// <summary>The path by which this process reaches a file as the server sees it, on its own disk as well.</summary>
    public string SeenByServer(string path) => $"/proc/{ProcessId}/root{Path.GetFullPath(path)}";

    /// <summary>
    /// The addresses that the server's UDP sockets on <paramref name="port"/> are bound to, as the server's network sees
    /// them, one for each socket, such as "127.0.0.1" and "::". The system's tables write each 32 bits of an address in the
    /// machine's order, which is little-endian on every machine that the tests run on.
    /// </summary>
    public IReadOnlyList<string> ListeningOn(int port) =>
        [
            .. new[] { "udp", "udp6" }
                .SelectMany(table => File.ReadLines($"/proc/{ProcessId}/net/{table}").Skip(1))
                .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1].Split(':'))
                .Where(local => Convert.ToInt32(local[1], 16) == port)
                .Select(local => new IPAddress(
                    Convert.FromHexString(local[0]).Chunk(4).SelectMany(Enumerable.Reverse).ToArray()
                ))
                .Select(address => address.ToString())
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>Everything that the server has printed so far, on either stream.</summary>
    public string Output
    {
        get
        {
            lock (output)
                return string.Join('\n', output);
        }
    }

    /// <summary>A client whose connections come from <paramref name="address"/>, one of the loopback addresses.</summary>
    /// <param name="overTls">Speaks HTTP/2 over TLS, as a game does to a server on the internet, trusting any certificate.</param>
    public static HttpClient ClientFrom(string address, bool overTls = false) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = ConnectFrom(address),
                SslOptions = new() { RemoteCertificateValidationCallback = (_, _, _, _) => true },
            }
        )
        {
            // A server that has just started, on a machine at a load of 300, has taken more than 10 s to answer.
            Timeout = Patience,
            DefaultRequestVersion = overTls ? HttpVersion.Version20 : HttpVersion.Version11,
        };

    /// <summary>Opens a handler's connections from <paramref name="address"/>, one of the loopback addresses.</summary>
    public static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> ConnectFrom(
        string address
    ) =>
        async (context, cancellation) =>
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
        };

    /// <summary>A guest signed in through <paramref name="http"/>.</summary>
    public Player Guest(HttpClient http, string deviceId)
    {
        var connection = ConnectionSettings.Parse(
            http.GetStringAsync(new Uri(Address, ServerApi.ConnectionPath)).GetAwaiter().GetResult()
        );
        return new(HttpWire.To(http, Address), connection, deviceId);
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [GeneratedRegex(@"https?://[^\s,]+")]
    private static partial Regex Careers();

    [GeneratedRegex(@"UDP port (\d+)")]
    private static partial Regex Rooms();
}
