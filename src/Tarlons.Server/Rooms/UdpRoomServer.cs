using System.Net;
using System.Net.Sockets;
using System.Reflection;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>Serves a <see cref="RoomService"/> over reliable UDP, on one thread of its own.</summary>
public sealed class UdpRoomServer : IDisposable
{
    private const int SmallestFragmentBytes = 480;
    private const int ReceiveBufferBytes = 8 * 1024 * 1024;

    /// <summary>A client that acknowledges nothing is dropped before its backlog can grow further.</summary>
    private const int MostUnsentPackets = 16_384;

    private readonly RoomService service;
    private readonly ILogger log;
    private readonly NetManager net;
    private readonly Thread thread;
    private volatile bool stopping;

    /// <exception cref="IOException">The port is taken.</exception>
    public UdpRoomServer(RoomService service, IPEndPoint address, ILogger log, TimeSpan? silenceLimit = null)
    {
        this.service = service;
        this.log = log;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.AcceptIfKey(LinkRules.Protocol);
        events.PeerConnectedEvent += peer => peer.Tag = service.Accept(new Peer(peer));
        events.PeerDisconnectedEvent += (peer, _) => Lose(peer);
        events.NetworkReceiveEvent += (peer, reader, _, _) => Receive(peer, reader);
        net = new NetManager(events)
        {
            AutoRecycle = true,
            // Straight system calls to send and receive: a few thousand clients' packets cost the one receiving thread
            // less time, and make less garbage.
            UseNativeSockets = true,
            PingInterval = 500,
            MaxFragmentsCount = 2 * Packets.MaxBytes / SmallestFragmentBytes,
            DisconnectTimeout = (int)(silenceLimit ?? LinkRules.SilenceLimit).TotalMilliseconds,
        };
        if (!Listen(address))
            throw new IOException($"The room service cannot listen on UDP {address}.");
        WidenReceiving(net);
        thread = new Thread(Serve) { IsBackground = true, Name = "Rooms" };
        thread.Start();
    }

    public int Port => net.LocalPort;

    /// <summary>Read on another thread, it may lag a connection behind.</summary>
    public int ConnectionCount => service.ConnectionCount;

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        net.Stop();
    }

    /// <summary>
    /// Gives the sockets of a server that many clients share room for several hundred milliseconds of their packets,
    /// in place of the transport's few tens, so that a moment in which the machine lets the receiving thread wait costs
    /// a delay and not the packets, each of which would wait for its sender's resend. The system may give less.
    /// </summary>
    public static void WidenReceiving(LiteNetManager net)
    {
        // The transport sets its own size as it opens a socket, and keeps the sockets to itself.
        foreach (string name in (string[])["_udpSocketv4", "_udpSocketv6"])
            if (
                typeof(LiteNetManager).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(net)
                is Socket socket
            )
                socket.ReceiveBufferSize = ReceiveBufferBytes;
    }

    private bool Listen(IPEndPoint at)
    {
        net.IPv6Enabled = at.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        if (!net.IPv6Enabled)
            return net.Start(at.Address, IPAddress.IPv6Any, at.Port);
        return net.Start(
            at.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback,
            at.Address,
            at.Port
        );
    }

    private void Serve()
    {
        while (!stopping)
        {
            net.PollEvents();
            service.Tick();
            Thread.Sleep(service.ConnectionCount > 0 ? 2 : 20);
        }
    }

    private void Lose(NetPeer peer)
    {
        if (peer.Tag is RoomConnection connection)
            service.Drop(connection);
    }

    private void Receive(NetPeer peer, NetPacketReader reader)
    {
        if (peer.Tag is not RoomConnection connection)
            return;
        try
        {
            service.Receive(connection, reader.GetRemainingBytesSpan());
            net.TriggerUpdate();
        }
        catch (Exception error)
        {
            log.LogError(error, "A packet from {Peer} could not be served", peer);
            service.Close(connection, DisconnectCause.Exception);
        }
    }

    private sealed class Peer(NetPeer peer) : IRoomPeer
    {
        public IPAddress Address => peer.Address;

        public void Send(byte[] packet, bool reliable)
        {
            if (peer.GetPacketsCountInReliableQueue(0, ordered: true) > MostUnsentPackets)
                Close(DisconnectCause.ServerTimeout);
            else
                peer.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        }

        public void Close(DisconnectCause cause) => peer.Disconnect(new[] { (byte)cause });
    }
}
