using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Tarlons.Realtime;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// One client's line to the room service, from a loopback address of its own choosing, polled by whichever thread
/// drives it. It opens again when asked after the service has closed it.
/// </summary>
internal sealed class RoomLine
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();

    private readonly IPAddress from;
    private readonly IPEndPoint service;
    private readonly Action<RoomNotice?, ReadOnlySpan<byte>> hear;
    private NetManager net = null!;
    private NetPeer server = null!;
    private TimeSpan updatedAt;
    private readonly bool deaf;

    /// <param name="hear">Given each packet, and what it says unless <paramref name="decode"/> is false.</param>
    /// <param name="deaf">Whether it goes on though it hears nothing for a minute, as a line that never reads does.</param>
    public RoomLine(
        IPAddress from,
        int port,
        Action<RoomNotice?, ReadOnlySpan<byte>> hear,
        bool decode = true,
        bool deaf = false
    )
    {
        this.deaf = deaf;
        (this.from, service, this.hear) = (from, new(IPAddress.Loopback, port), hear);
        Decodes = decode;
        Open();
    }

    public bool Decodes { get; }
    public Socket Socket { get; private set; } = null!;
    public bool IsConnected => server.ConnectionState == ConnectionState.Connected;
    public bool IsClosed => server.ConnectionState == ConnectionState.Disconnected;

    /// <summary>How many times the service has closed it or turned it away.</summary>
    public int Closures { get; private set; }

    public static TimeSpan Now => Clock.Elapsed;

    public void Open()
    {
        var events = new EventBasedNetListener();
        events.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            var packet = reader.GetRemainingBytesSpan();
            hear(Decodes ? Packets.Decode<RoomNotice>(packet) : null, packet);
        };
        events.PeerDisconnectedEvent += (_, _) => Closures++;
        net = new(events)
        {
            AutoRecycle = true,
            PingInterval = 500,
            IPv6Enabled = false,
            DisconnectTimeout = deaf ? 60_000 : 5_000,
        };
        net.StartInManualMode(from, IPAddress.IPv6Any, 0);
        Socket = TransportSockets.Of(net).Single();
        server = net.Connect(service, LinkRules.Protocol);
        updatedAt = Now;
    }

    /// <summary>Gives up the old socket and opens a new one, as a client that has been closed does.</summary>
    public void Reopen()
    {
        net.Stop();
        Open();
    }

    public void Send(RoomRequest request) => Send(Packets.Encode(request));

    public void Send(byte[] packet, bool reliable = true) =>
        server.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    /// <summary>Reads what has come and sends what is due.</summary>
    public void Poll()
    {
        net.PollEvents();
        Update();
    }

    /// <summary>Sends what is due, reading nothing.</summary>
    public void Update()
    {
        var now = Now;
        net.ManualUpdate((float)(now - updatedAt).TotalMilliseconds);
        updatedAt = now;
    }

    public void Stop() => net.Stop();

    /// <summary>Polls the lines that have something, waiting up to a millisecond for any of them.</summary>
    public static void PollReady(
        IReadOnlyList<RoomLine> lines,
        List<Socket> ready,
        Dictionary<Socket, RoomLine> bySocket
    )
    {
        ready.Clear();
        bySocket.Clear();
        foreach (var line in lines)
        {
            ready.Add(line.Socket);
            bySocket[line.Socket] = line;
        }
        Socket.Select(ready, null, null, 1000);
        foreach (var socket in ready)
            bySocket[socket].Poll();
    }
}
