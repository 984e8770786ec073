using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// Serves a <see cref="RoomService"/> over reliable UDP, on a few transports that share the port. Their threads read
/// and acknowledge packets and take new connections at once; the packets wait in one queue, which a thread of the
/// service's own serves in turns, in the order they came, so that a room's order is the order of its packets and a
/// busy service never leaves a socket unread. Each transport sends what a turn gave it as the turn ends.
/// </summary>
public sealed class UdpRoomServer : IDisposable
{
    private const int SmallestFragmentBytes = 480;

    /// <summary>A client that acknowledges nothing is dropped before its backlog can grow further.</summary>
    private const int MostUnsentPackets = 16_384;

    private readonly RoomService service;
    private readonly ILogger log;
    private readonly SharedPort port;
    private readonly Thread thread;

    // A packet, in a buffer lent by the pool until it is served, or null where the connection was lost, after the
    // packets that came on it.
    private readonly ConcurrentQueue<(LiteNetPeer Peer, byte[]? Packet, int Length)> inbox = new();
    private readonly ManualResetEventSlim arrived = new();
    private volatile bool stopping;
    private volatile bool sent;

    /// <exception cref="IOException">The port is taken.</exception>
    public UdpRoomServer(RoomService service, IPEndPoint address, ILogger log, TimeSpan? silenceLimit = null)
    {
        this.service = service;
        this.log = log;
        port = new(() => Transport(silenceLimit ?? LinkRules.SilenceLimit), address, SharedPort.Fitting);
        thread = new Thread(Serve) { IsBackground = true, Name = "Rooms" };
        thread.Start();
    }

    public int Port => port.Port;

    /// <summary>Read on another thread, it may lag a connection behind.</summary>
    public int ConnectionCount => service.ConnectionCount;

    public void Dispose()
    {
        stopping = true;
        arrived.Set();
        thread.Join();
        port.Dispose();
        arrived.Dispose();
    }

    private LiteNetManager Transport(TimeSpan silenceLimit)
    {
        var events = new EventBasedLiteNetListener();
        // A connection is taken on the thread that reads its packets, so that no packet of it can come before the
        // transport knows it: a packet from a client that the transport does not know costs that client its connection.
        events.ConnectionRequestEvent += request => request.AcceptIfKey(LinkRules.Protocol);
        events.PeerConnectedEvent += peer => peer.Tag = service.Accept(new Peer(peer, () => sent = true));
        events.PeerDisconnectedEvent += (peer, _) => Take(peer, null, 0);
        events.NetworkReceiveEvent += (peer, reader, _) => Take(peer, reader.GetRemainingBytesSpan());
        // The lighter manager, which sends whatever any connection has queued at each of its rounds: the one with
        // numbered channels keeps a list of the connections with something to send, and an answer queued from the
        // service's thread just as its connection came off that list stayed unsent until the client sent again.
        return new LiteNetManager(events)
        {
            AutoRecycle = true,
            UnsyncedEvents = true,
            // Straight system calls to send and receive: a few thousand clients' packets cost the receiving threads
            // less time, and make less garbage.
            UseNativeSockets = true,
            PingInterval = 500,
            MaxFragmentsCount = 2 * Packets.MaxBytes / SmallestFragmentBytes,
            DisconnectTimeout = (int)silenceLimit.TotalMilliseconds,
        };
    }

    private void Take(LiteNetPeer peer, ReadOnlySpan<byte> packet)
    {
        var lent = ArrayPool<byte>.Shared.Rent(packet.Length);
        packet.CopyTo(lent);
        Take(peer, lent, packet.Length);
    }

    private void Take(LiteNetPeer peer, byte[]? packet, int length)
    {
        inbox.Enqueue((peer, packet, length));
        arrived.Set();
    }

    private void Serve()
    {
        while (!stopping)
        {
            arrived.Wait(service.ConnectionCount > 0 ? 2 : 20);
            arrived.Reset();
            bool served = false;
            for (; inbox.TryDequeue(out var item); served = true)
            {
                Serve(item.Peer, item.Packet, item.Length);
                // The pool lends no buffer for an empty packet, and takes none back.
                if (item.Packet is { Length: > 0 })
                    ArrayPool<byte>.Shared.Return(item.Packet);
            }
            service.Tick();
            // What the turn sent, and the acknowledgements of what it served, go out now, not at the next round.
            if (served || sent)
            {
                sent = false;
                foreach (var transport in port.Transports)
                    transport.TriggerUpdate();
            }
        }
    }

    private void Serve(LiteNetPeer peer, byte[]? packet, int length)
    {
        if (peer.Tag is not RoomConnection connection)
            return;
        if (packet is null)
        {
            service.Drop(connection);
            return;
        }
        try
        {
            service.Receive(connection, packet.AsSpan(0, length));
        }
        catch (Exception error)
        {
            log.LogError(error, "A packet from {Peer} could not be served", peer);
            service.Close(connection, DisconnectCause.Exception);
        }
    }

    private sealed class Peer(LiteNetPeer peer, Action sent) : IRoomPeer
    {
        public IPAddress Address => peer.Address;

        public void Send(byte[] packet, bool reliable)
        {
            if (peer.GetPacketsCountInReliableQueue(ordered: true) > MostUnsentPackets)
                Close(DisconnectCause.ServerTimeout);
            else
            {
                peer.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
                sent();
            }
        }

        public void Close(DisconnectCause cause) => peer.Disconnect(new[] { (byte)cause });
    }
}
