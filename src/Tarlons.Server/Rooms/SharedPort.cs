using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Tarlons.Server;

/// <summary>
/// Several transports listening on one UDP port, each with threads of its own to receive and to send. The system shares
/// the clients out among their sockets by the clients' addresses, so that all of one client's packets come to one
/// transport, in their order, and a few thousand clients' packets are read and answered on several cores at once.
/// </summary>
public sealed class SharedPort : IDisposable
{
    /// <summary>
    /// Room for several hundred milliseconds of a few thousand clients' packets, in place of the transport's few tens,
    /// so that a moment in which the machine lets a receiving thread wait costs a delay and not the packets, each of
    /// which would wait for its sender's resend. The system may give less.
    /// </summary>
    private const int ReceiveBufferBytes = 8 * 1024 * 1024;

    /// <summary>How often a port that the system picked is picked again when another program took it first.</summary>
    private const int Picks = 8;

    private readonly List<LiteNetManager> transports = [];

    /// <param name="open">Makes one transport, not yet started.</param>
    /// <param name="count">How many transports; one shares nothing.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public SharedPort(Func<LiteNetManager> open, IPEndPoint at, int count)
    {
        var (v4, v6) =
            at.AddressFamily == AddressFamily.InterNetworkV6
                ? (at.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback, at.Address)
                : (at.Address, null);
        // Sockets that share a port let in any other that asks to share it, so the port is first taken alone: a
        // second server on a port in use is refused, as it would be with one socket. A port that the system picked
        // is free only while it is held, so another program may take it before the transports open on it: then the
        // system picks another.
        for (int pick = 1; ; pick++)
        {
            int port = Claim(v4, v6, at.Port) ?? throw new IOException($"The room service cannot listen on UDP {at}.");
            if (Open(open, v4, v6, port, count))
                return;
            if (at.Port != 0 || pick == Picks)
                throw new IOException($"The room service cannot listen on UDP {at}.");
        }
    }

    /// <summary>Enough transports to spread the receiving over a few cores, and no more than the machine has to give.</summary>
    public static int Fitting => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    public int Port => transports[0].LocalPort;

    public IReadOnlyList<LiteNetManager> Transports => transports;

    public void Dispose() => transports.ForEach(transport => transport.Stop());

    /// <summary>Starts the transports on the port, or none of them.</summary>
    private bool Open(Func<LiteNetManager> open, IPAddress v4, IPAddress? v6, int port, int count)
    {
        for (int number = 0; number < count; number++)
        {
            var transport = open();
            transport.ReuseAddress = count > 1;
            transport.IPv6Enabled = v6 is not null;
            if (!transport.Start(v4, v6 ?? IPAddress.IPv6Any, port))
            {
                Dispose();
                transports.Clear();
                return false;
            }
            transports.Add(transport);
            // The transport sets its own size as it opens a socket.
            foreach (var socket in TransportSockets.Of(transport))
                socket.ReceiveBufferSize = ReceiveBufferBytes;
        }
        return true;
    }

    /// <summary>A port that is free on both addresses at this moment: the one asked for, or any when that is 0.</summary>
    private static int? Claim(IPAddress v4, IPAddress? v6, int port)
    {
        using var first = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        using var second = v6 is null
            ? null
            : new Socket(AddressFamily.InterNetworkV6, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            first.Bind(new IPEndPoint(v4, port));
            port = ((IPEndPoint)first.LocalEndPoint!).Port;
            if (second is not null)
            {
                second.DualMode = false;
                second.Bind(new IPEndPoint(v6!, port));
            }
            return port;
        }
        catch (SocketException)
        {
            return null;
        }
    }
}
