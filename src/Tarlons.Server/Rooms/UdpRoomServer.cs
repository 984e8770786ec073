using System.Buffers;
using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// Serves a <see cref="RoomService"/> over reliable UDP, on a few transports that share the port. Their threads read
/// and acknowledge packets and take new connections at once, and serve a packet themselves only where nothing waits
/// and its address has used little of the service: the rest wait in a queue of the transport's own, which a thread of
/// the service's own serves, the addresses that have used the least first, so that each member's order is kept, a busy
/// service never leaves a socket unread, a flood waits behind itself, and the transports' clients are served on as
/// many cores. Two of them wait for each other only over a room that both have members in. What is served is sent
/// within half a millisecond.
/// </summary>
public sealed class UdpRoomServer : IDisposable
{
    private const int SmallestFragmentBytes = 480;

    private static readonly TimeSpan SweepInterval = TimeSpan.FromMilliseconds(20);

    /// <summary>How many packets waiting to be served mark a flood.</summary>
    private const int FloodPackets = 1024;

    /// <summary>How long a server with nobody connected sleeps between looks at its queue.</summary>
    private const int IdleWaitMs = 20;
    private const int BusyWaitMs = 2;

    private readonly RoomService service;
    private readonly ILogger log;

    // Grown as each transport opens, while those before it already serve.
    private volatile Lane[] lanes = [];
    private readonly SharedPort port;
    private readonly Thread thread;
    private readonly ManualResetEventSlim stopping = new();
    private volatile bool stopped;
    private readonly FloodMemory memory;
    private long floodSigns;

    /// <exception cref="IOException">The port is taken.</exception>
    public UdpRoomServer(RoomService service, IPEndPoint address, ILogger log, TimeSpan? silenceLimit = null)
    {
        this.service = service;
        this.log = log;
        // One for the process, as the transports have it: the last server started tells it.
        NetDebug.Logger = new TransportLog(log, TimeProvider.System);
        try
        {
            port = new(() => Transport(silenceLimit ?? LinkRules.SilenceLimit), address, SharedPort.Fitting);
        }
        catch (IOException)
        {
            Stop();
            throw;
        }
        memory = new(
            "room service",
            FloodMemory.Moves(() => service.OverLimit + service.OverTotals + Interlocked.Read(ref floodSigns)),
            log
        );
        thread = new Thread(Sweep) { IsBackground = true, Name = "Rooms" };
        thread.Start();
    }

    public int Port => port.Port;

    /// <summary>Read on another thread, it may lag a connection behind.</summary>
    public int ConnectionCount => service.ConnectionCount;

    public void Dispose()
    {
        memory.Dispose();
        stopping.Set();
        thread.Join();
        Stop();
        port.Dispose();
        stopping.Dispose();
    }

    private void Stop()
    {
        stopped = true;
        foreach (var lane in lanes)
            lane.Stop();
    }

    private LiteNetManager Transport(TimeSpan silenceLimit)
    {
        var events = new EventBasedLiteNetListener();
        // The lighter manager, which sends whatever any connection has queued at each of its rounds: the one with
        // numbered channels keeps a list of the connections with something to send, and an answer queued from the
        // service's thread just as its connection came off that list stayed unsent until the client sent again.
        var net = new LiteNetManager(events)
        {
            AutoRecycle = true,
            UnsyncedEvents = true,
            // Straight system calls to send and receive: a few thousand clients' packets cost the receiving threads
            // less time, and make less garbage.
            UseNativeSockets = true,
            PingInterval = 500,
            MaxFragmentsCount = 2 * Packets.MaxBytes / SmallestFragmentBytes,
            DisconnectTimeout = (int)silenceLimit.TotalMilliseconds,
            PacketPoolSize = service.Limits.PooledPacketsPerTransport,
        };
        var lane = new Lane(this, net, service.Limits);
        lanes = [.. lanes, lane];
        // A connection is taken on the thread that reads its packets, so that no packet of it can come before the
        // transport knows it: a packet from a client that the transport does not know costs that client its connection.
        events.ConnectionRequestEvent += request => request.AcceptIfKey(LinkRules.Protocol);
        events.PeerConnectedEvent += peer => peer.Tag = service.Accept(new Peer(peer, lane, service));
        events.PeerDisconnectedEvent += (peer, _) => lane.Take(peer, null, 0);
        events.NetworkReceiveEvent += (peer, reader, delivery) =>
            lane.Take(peer, reader.GetRemainingBytesSpan(), delivery != DeliveryMethod.Unreliable);
        return net;
    }

    private void Serve(LiteNetPeer peer, byte[]? packet, int length)
    {
        if (packet is null)
        {
            if (peer.Tag is not RoomConnection connection)
                return;
            (connection.Peer as Peer)?.Forget();
            service.Drop(connection);
        }
        else
            Serve(peer, packet.AsSpan(0, length));
    }

    private void Serve(LiteNetPeer peer, ReadOnlySpan<byte> packet)
    {
        if (peer.Tag is not RoomConnection connection)
            return;
        try
        {
            service.Receive(connection, packet);
        }
        catch (Exception error)
        {
            log.LogError(error, "A packet from {Peer} could not be served", peer);
            service.Close(connection, DisconnectCause.Exception);
        }
    }

    private void Sweep()
    {
        while (!stopping.Wait(SweepInterval))
        {
            service.Tick();
            Flush();
            // A flood within every share and every total turns nobody away, but leaves packets waiting.
            if (lanes.Sum(lane => lane.Waiting) > FloodPackets)
                Interlocked.Increment(ref floodSigns);
        }
    }

    /// <summary>Wakes each transport that has something to send since it was last woken.</summary>
    private void Flush()
    {
        foreach (var lane in lanes)
            lane.Flush();
    }

    /// <summary>
    /// A transport: the packets that its threads have read, the thread that serves them, and whether anything has been
    /// given to it to send since it was last woken. Packets wait by address in a <see cref="FairQueue{T}"/>, so that
    /// an address with little to send is served ahead of a flood however the flood's packets came in among its own, and
    /// what an address may leave waiting is bounded: past it, a packet that its client counts on closes its
    /// connection, and one that it does not is dropped, at a lower bound.
    /// </summary>
    private sealed class Lane
    {
        /// <summary>How long it takes to forget most of what an address has used of the thread's time.</summary>
        private static readonly long Forgetting = Stopwatch.Frequency;

        /// <summary>The most that one packet is charged, however long the process paused while serving it.</summary>
        private static readonly long MostPerPacket = Stopwatch.Frequency / 1_000;

        /// <summary>
        /// What an address may have used of the service's time lately for its packets to be served on the thread that
        /// read them: a household of a few players in matches uses a few milliseconds a second.
        /// </summary>
        private static readonly long LightUse = Stopwatch.Frequency / 50;

        /// <summary>How long the thread serves before it lets the transport send what it has served.</summary>
        private static readonly long SendEvery = Stopwatch.Frequency / 2_000;

        private readonly UdpRoomServer server;
        private readonly LiteNetManager net;
        private readonly RoomLimits limits;
        private readonly Thread thread;

        // Each packet is in a buffer lent by the pool until it is served, or null where the connection was lost, after
        // the packets that came on it. The queue is changed holding the gate.
        private readonly Lock gate = new();
        private readonly FairQueue<Item> queue = new(Forgetting, MostPerPacket);
        private int waiting;
        private readonly ManualResetEventSlim arrived = new();
        private int pending;

        // Held by whichever thread serves the transport's packets.
        private readonly Lock serving = new();

        public Lane(UdpRoomServer server, LiteNetManager net, RoomLimits limits)
        {
            (this.server, this.net, this.limits) = (server, net, limits);
            thread = new Thread(Serve) { IsBackground = true, Name = "Rooms" };
            thread.Start();
        }

        /// <summary>Packets that wait, read from any thread and so perhaps a moment old.</summary>
        public int Waiting => Volatile.Read(ref waiting);

        /// <param name="reliable">
        /// Whether the client counts on the packet's being served: one that does not, and finds its address's queue
        /// past <see cref="RoomLimits.UnreliableWaitingPerAddress"/>, is dropped and costs its connection nothing.
        /// </param>
        public void Take(LiteNetPeer peer, ReadOnlySpan<byte> packet, bool reliable)
        {
            if (TryServeAtOnce(peer, packet))
                return;
            var lent = ArrayPool<byte>.Shared.Rent(packet.Length);
            packet.CopyTo(lent);
            Take(peer, lent, packet.Length, reliable);
        }

        public void Take(LiteNetPeer peer, byte[]? packet, int length, bool reliable = true)
        {
            var connection = peer.Tag as RoomConnection;
            bool taken;
            lock (gate)
            {
                // A lost connection is always heard of, so that its member's place is kept.
                taken = queue.TryAdd(
                    connection?.Share ?? (object)this,
                    new(peer, packet, length),
                    length,
                    reliable ? limits.PacketsWaitingPerAddress : limits.UnreliableWaitingPerAddress,
                    limits.BytesWaitingPerAddress,
                    always: packet is null
                );
                Volatile.Write(ref waiting, queue.Count);
            }
            if (taken)
                arrived.Set();
            else
            {
                ArrayPool<byte>.Shared.Return(packet!);
                Interlocked.Increment(ref server.floodSigns);
                if (connection is not null && reliable)
                    server.service.CloseOverLimit(connection);
            }
        }

        /// <summary>
        /// A packet that finds nothing waiting and nothing being served, from an address that has used little of the
        /// service lately, is served on the thread that read it: every packet before it has been served, so each
        /// member's order is kept, and it is spared the wait for the service's thread to wake. A flood's packets
        /// always wait, so that the reading thread does no more than a little serving, and no flood passes the queue.
        /// </summary>
        private bool TryServeAtOnce(LiteNetPeer peer, ReadOnlySpan<byte> packet)
        {
            if (server.stopped || Waiting > 0 || peer.Tag is not RoomConnection { Share: var share })
                return false;
            if (!serving.TryEnter())
                return false;
            try
            {
                long began = Stopwatch.GetTimestamp();
                lock (gate)
                    if (queue.Count > 0 || !queue.HasUsedLessThan(share, LightUse, began))
                        return false;
                server.Serve(peer, packet);
                long ended = Stopwatch.GetTimestamp();
                lock (gate)
                    queue.Charge(share, ended - began, ended);
            }
            finally
            {
                serving.Exit();
            }
            Note();
            server.Flush();
            return true;
        }

        public void Note() => Volatile.Write(ref pending, 1);

        public void Flush()
        {
            if (Volatile.Read(ref pending) == 1 && Interlocked.Exchange(ref pending, 0) == 1)
                net.TriggerUpdate();
        }

        /// <summary>The transport's threads may still bring packets, which wait unserved.</summary>
        public void Stop()
        {
            arrived.Set();
            thread.Join();
        }

        private void Serve()
        {
            while (!server.stopped)
            {
                arrived.Wait(server.service.ConnectionCount > 0 ? BusyWaitMs : IdleWaitMs);
                arrived.Reset();
                // Held from the taking of a packet to its serving, so that none read meanwhile is served before it.
                lock (serving)
                    Drain();
                server.Flush();
            }
        }

        private void Drain()
        {
            var (spent, sentAt) = (0L, Stopwatch.GetTimestamp());
            while (TryTake(spent, out var item))
            {
                long began = Stopwatch.GetTimestamp();
                server.Serve(item.Peer, item.Packet, item.Length);
                // The pool lends no buffer for an empty packet, and takes none back.
                if (item.Packet is { Length: > 0 })
                    ArrayPool<byte>.Shared.Return(item.Packet);
                long now = Stopwatch.GetTimestamp();
                spent = now - began;
                // The acknowledgements and answers of what was served go out now, not at the transport's next round,
                // nor only once a flood has been served.
                Note();
                if (now - sentAt > SendEvery)
                {
                    sentAt = now;
                    server.Flush();
                }
            }
        }

        private bool TryTake(long spent, out Item item)
        {
            lock (gate)
            {
                bool taken = queue.TryTake(spent, Stopwatch.GetTimestamp(), out item);
                Volatile.Write(ref waiting, queue.Count);
                return taken;
            }
        }

        private readonly record struct Item(LiteNetPeer Peer, byte[]? Packet, int Length);
    }

    /// <summary>
    /// A client's connection. One that acknowledges nothing is dropped before what waits for it, or for all of its
    /// address's connections, can grow much past the share of it.
    /// </summary>
    private sealed class Peer(LiteNetPeer peer, Lane lane, RoomService service) : IRoomPeer
    {
        private readonly RoomLimits limits = service.Limits;

        // What waits to be sent or acknowledged, as the transport's packets, each taken as a whole packet's worth of
        // bytes, and counted in the address's share as well, since the connection was accepted.
        private long unsent;

        public IPAddress Address => peer.Address;

        public void Send(byte[] packet, bool reliable) => Send(packet.AsSpan(), reliable);

        // The transport copies the packet into its own before the call returns.
        public void Send(ReadOnlySpan<byte> packet, bool reliable)
        {
            if (HoldsTooMuch())
            {
                service.NoteOverLimit();
                Close(DisconnectCause.ServerTimeout);
            }
            else
            {
                peer.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
                lane.Note();
            }
        }

        public void Close(DisconnectCause cause) => peer.Disconnect(new[] { (byte)cause });

        /// <summary>Takes what waited for the connection out of its address's share, as it ends.</summary>
        public void Forget() =>
            (peer.Tag as RoomConnection)?.Share.AddUnsent(-Interlocked.Exchange(ref unsent, 0), service);

        private bool HoldsTooMuch()
        {
            if (peer.Tag is not RoomConnection { Share: var share })
                return false;
            long now = (long)peer.GetPacketsCountInReliableQueue(ordered: true) * peer.Mtu;
            var (ofAddress, ofService) = share.AddUnsent(now - Interlocked.Exchange(ref unsent, now), service);
            // Past the address's share, it is the connections that hold more than an even part of it that go; past
            // the service's, those of the addresses that hold more than an even part of that.
            long evenPart = ofAddress / Math.Max(1, share.Connections);
            return now > limits.UnsentBytesPerConnection
                || ofAddress > limits.UnsentBytesPerAddress
                    && now > limits.UnsentBytesPerAddress / Math.Max(1, share.Connections)
                || ofService > limits.UnsentBytes
                    && ofAddress > limits.UnsentBytes / service.UnsentHolders
                    && now >= evenPart;
        }
    }
}
