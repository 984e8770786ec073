using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Tarlons.Server;

/// <summary>The whole server on real sockets: careers over HTTP, rooms and voice over UDP.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private const string Busy = "This address has too many requests under way. Please try again in a moment.";

    private readonly WebApplication web;
    private CareerServer? careers;
    private UdpRoomServer? rooms;
    private RequestGate? requests;
    private ConnectionGate? connections;
    private FloodMemory? floodMemory;
    private long lastRequestAt = Environment.TickCount64;
    private bool stopWithInput;

    private GameServer(WebApplication web) => this.web = web;

    /// <summary>The first address that the server listens on.</summary>
    public Uri Address => new(web.Urls.First());

    public int RoomPort => rooms!.Port;

    /// <summary>How long it has been since a game last asked for anything, or zero while one is in a room.</summary>
    public TimeSpan Unused =>
        rooms?.ConnectionCount > 0
            ? TimeSpan.Zero
            : TimeSpan.FromMilliseconds(Environment.TickCount64 - Interlocked.Read(ref lastRequestAt));

    /// <summary>
    /// Starts a server inside another program. Throws <see cref="IOException"/> when a port is taken, and
    /// <see cref="SettingsException"/> for a setting that it cannot run with.
    /// </summary>
    /// <param name="args">Settings as on a command line: "--Database", a path, "--Urls", "http://127.0.0.1:0".</param>
    public static Task<GameServer> StartAsync(params string[] args) => StartAsync(args, alone: false);

    /// <summary>Runs a server until the process is told to stop.</summary>
    public static async Task RunAsync(string[] args)
    {
        // Before the log takes the output.
        Console.SetOut(new LogOutput(Console.Out));
        await using var server = await StartAsync(args, alone: true);
        Console.WriteLine(
            $"QTX Tarlons server: careers at {string.Join(", ", server.web.Urls)}, rooms on UDP port {server.RoomPort}"
        );
        if (server.stopWithInput)
            server.StopWhenInputEnds();
        await server.web.WaitForShutdownAsync();
    }

    /// <summary>The input ends when the program at the other end of its pipe closes it, or ends in any way at all.</summary>
    private void StopWhenInputEnds()
    {
        var lifetime = web.Services.GetRequiredService<IHostApplicationLifetime>();
        _ = Task.Run(async () =>
        {
            using var input = Console.OpenStandardInput();
            await input.CopyToAsync(Stream.Null);
            lifetime.StopApplication();
        });
    }

    public async ValueTask DisposeAsync()
    {
        await web.StopAsync().ConfigureAwait(false);
        floodMemory?.Dispose();
        rooms?.Dispose();
        careers?.Dispose();
        await web.DisposeAsync().ConfigureAwait(false);
    }

    private static async Task<GameServer> StartAsync(string[] args, bool alone)
    {
        var server = new GameServer(Build(args, alone));
        try
        {
            server.OpenServices();
            await server.web.StartAsync().ConfigureAwait(false);
            return server;
        }
        // The web server's word on its own settings, such as an https address with no certificate.
        catch (InvalidOperationException failure)
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw new SettingsException(failure.Message.Split('\n')[0]);
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    private static WebApplication Build(string[] args, bool alone)
    {
        ServerSettings.CheckCommandLine(args);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        var configuration = ServerSettings.AddBuiltIn(builder.Configuration);
        if (alone)
            AddOperatorsFile(configuration);
        else
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        configuration.AddEnvironmentVariables("TARLONS_").AddCommandLine(args);

        builder.Logging.AddConfiguration(builder.Configuration.GetSection("Logging")).AddSimpleConsole();
        HoldFrameworkLinesToAMinute(builder.Services);
        builder.Services.AddSingleton(services => Gate(services, ServerSettings.From(builder.Configuration)));
        builder.WebHost.UseKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            var gate = kestrel.ApplicationServices.GetRequiredService<ConnectionGate>();
            kestrel.Limits.KeepAliveTimeout = gate.KeepAlive;
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(gate.Around));
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
        });
        return builder.Build();
    }

    /// <summary>The console's log, with the web server's and the framework's lines held to the once-a-minute rule.</summary>
    private static void HoldFrameworkLinesToAMinute(IServiceCollection services)
    {
        var console = services.Single(service =>
            service.ServiceType == typeof(ILoggerProvider)
            && service.ImplementationType == typeof(ConsoleLoggerProvider)
        );
        services.Remove(console);
        services.AddSingleton<ILoggerProvider>(provider => new MinuteLogs(
            ActivatorUtilities.CreateInstance<ConsoleLoggerProvider>(provider),
            TimeProvider.System
        ));
    }

    private static ConnectionGate Gate(IServiceProvider services, ServerSettings settings) =>
        new(
            settings.Http,
            settings.Households,
            services.GetRequiredService<ILoggerFactory>().CreateLogger<GameServer>(),
            TimeProvider.System,
            ConnectionGate.OpenFilesLimit()
        );

    private static void AddOperatorsFile(IConfigurationBuilder configuration)
    {
        try
        {
            configuration.AddJsonFile("appsettings.json", optional: true);
        }
        catch (InvalidDataException failure)
        {
            throw new SettingsException($"{failure.Message} {failure.GetBaseException().Message}");
        }
    }

    private void OpenServices()
    {
        var settings = ServerSettings.From(web.Configuration);
        FileSizeSignal.Catch(web.Logger);
        stopWithInput = settings.StopWithInput;
        var service = new RoomService(TimeProvider.System, settings.RoomService, households: settings.Households);
        rooms = new UdpRoomServer(service, new IPEndPoint(RoomInterface(), settings.RoomPort), web.Logger);
        string database = settings.Database == "" ? DefaultDatabase() : settings.Database;
        careers = CareerServer.OnFile(database, settings with { RoomPort = rooms.Port }, web.Logger, service);
        var requestGate = new RequestGate(settings.Http, settings.Households, web.Logger, TimeProvider.System);
        var connectionGate = web.Services.GetRequiredService<ConnectionGate>();
        (requests, connections) = (requestGate, connectionGate);
        // A flood of the careers is on while the gates turn anything away, or hold half of what they may.
        var turnedAway = FloodMemory.Moves(() => connectionGate.TurnedAway + requestGate.TurnedAway);
        floodMemory = new FloodMemory(
            "careers",
            () => turnedAway() | connectionGate.Crowded | requestGate.HoldsHalf,
            web.Logger
        );
        web.Run(Answer);
    }

    /// <summary>
    /// Rooms are open where the careers are: to the network exactly when the careers are, and over IPv6 as well when
    /// any of the careers' addresses is an IPv6 one or a name, as every address and a host's name can be, so that a game
    /// that reaches the careers over IPv6 reaches the rooms at the host that they name. The room service takes IPv4 on
    /// the same port beside IPv6, so older games that reach the rooms over IPv4 still do. A name does not ask for IPv6:
    /// where the machine cannot listen on it, as a container whose loopback has no ::1 cannot, the rooms listen over
    /// IPv4 alone, as the careers do there, and the log says so. An IPv6 address that the operator wrote must be
    /// listened on, or the server does not start.
    /// </summary>
    private IPAddress RoomInterface()
    {
        var endpoints = web
            .Configuration.GetSection("Kestrel:Endpoints")
            .GetChildren()
            .Select(endpoint => endpoint["Url"]);
        var addresses = web.Configuration["Urls"]!
            .Split(';')
            .Concat(endpoints)
            .Select(url => Uri.TryCreate(url, UriKind.Absolute, out var address) ? address : null)
            .ToList();
        bool isLocal = addresses.All(address => address is { IsLoopback: true });
        var (v4, v6) = isLocal ? (IPAddress.Loopback, IPAddress.IPv6Loopback) : (IPAddress.Any, IPAddress.IPv6Any);
        if (!Socket.OSSupportsIPv6 || addresses.All(address => address?.HostNameType is UriHostNameType.IPv4))
            return v4;
        if (addresses.Any(address => address?.HostNameType is UriHostNameType.IPv6))
            return v6;
        if (CannotListenOn(v6) is not { } reason)
            return v6;
        web.Logger.LogWarning(
            "The rooms listen over IPv4 alone, on {Address}: this machine cannot listen on UDP [{IPv6}] ({Reason}).",
            v4,
            v6,
            reason
        );
        return v4;
    }

    /// <summary>Why a UDP socket cannot be bound to <paramref name="address"/> at this moment, or null where it can.</summary>
    private static string? CannotListenOn(IPAddress address)
    {
        try
        {
            using var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(new IPEndPoint(address, 0));
            return null;
        }
        catch (SocketException failed)
        {
            return failed.Message;
        }
    }

    private static string DefaultDatabase()
    {
        string data = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.Create
        );
        return Path.Combine(data, "QTXTarlons", "server", "careers.db");
    }

    private async Task Answer(HttpContext http)
    {
        var (request, response) = (http.Request, http.Response);
        Interlocked.Exchange(ref lastRequestAt, Environment.TickCount64);
        using var busy = connections!.Busy(http.Connection.Id);
        // Over HTTP/2 a request may be taken back before it is begun; it is counted, and nothing is done for it.
        if (http.RequestAborted.IsCancellationRequested)
        {
            connections.TakenBack(http.Connection.Id);
            return;
        }
        if (requests!.Enter(http.Connection.RemoteIpAddress) is not { } share)
        {
            await Refuse(http);
            return;
        }
        try
        {
            var reply = await careers!.HandleAsync(
                request.Method,
                request.GetEncodedUrl(),
                await ReadForm(request),
                request.Headers.Authorization,
                http.Connection.RemoteIpAddress
            );
            if (!requests.Sending(share, reply.Body.Length))
            {
                await Refuse(http);
                return;
            }
            await Send(response, reply);
            // Over HTTP/2 the last of a reply may wait for its reader's window after the body is written.
            await response.CompleteAsync();
        }
        catch (Exception) when (http.RequestAborted.IsCancellationRequested)
        {
            // Given up by its reader, or by the web server for a reader that takes too little: nobody is left to answer.
            connections.TakenBack(http.Connection.Id);
        }
        finally
        {
            requests.Leave(share);
        }
    }

    /// <summary>
    /// A refusal over HTTP/2 is its status alone, which its reader's window does not hold up, so that the refusals of
    /// one who reads nothing hold nothing of the server's.
    /// </summary>
    private static Task Refuse(HttpContext http)
    {
        var reply = ServerReply.Of("text/plain", Busy, 503);
        http.Response.Headers.RetryAfter = "1";
        return HttpProtocol.IsHttp2(http.Request.Protocol)
            ? Send(http.Response, reply with { Body = [] })
            : Send(http.Response, reply);
    }

    private static async Task Send(HttpResponse response, ServerReply reply)
    {
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        response.Headers.CacheControl = "no-store";
        if (reply.Body.Length > 0)
            await response.Body.WriteAsync(reply.Body);
    }

    // One byte past the limit is enough for the form to be refused as too large.
    private static async Task<string> ReadForm(HttpRequest request)
    {
        const int Most = CareerServer.MaxFormLength + 1;
        var bytes = new byte[Math.Min(request.ContentLength ?? Most, Most)];
        int length = await request.Body.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false);
        return Encoding.Latin1.GetString(bytes, 0, length);
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that the server runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
