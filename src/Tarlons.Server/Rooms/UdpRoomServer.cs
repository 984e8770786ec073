using System.Buffers;
using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// Serves a <see cref="RoomService"/> over reliable UDP, on a few transports that share the port. Their threads read
/// and acknowledge packets and take new connections at once; a packet that finds its transport idle is served on the
/// thread that read it, and the rest wait in a queue of the transport's own, which a thread of the service's own serves
/// in turns, in the order they came, so that each member's order is kept, a busy service never leaves a socket unread,
/// and the transports' clients are served on as many cores. Two of them wait for
/// each other only over a room that both have members in. Each turn's sending goes out as the turn ends.
/// </summary>
public sealed class UdpRoomServer : IDisposable
{
    private const int SmallestFragmentBytes = 480;

    private static readonly TimeSpan SweepInterval = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// How long after its last sign, a connection turned away for a limit or many packets left waiting, a flood counts
    /// as over.
    /// </summary>
    private static readonly TimeSpan FloodOver = TimeSpan.FromSeconds(10);

    /// <summary>How many packets waiting to be served mark a flood.</summary>
    private const int FloodPackets = 1024;

    /// <summary>What a flood must have made the process take for it to be given back at once.</summary>
    private const long FloodBytes = 32 << 20;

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
        thread = new Thread(Sweep) { IsBackground = true, Name = "Rooms" };
        thread.Start();
    }

    public int Port => port.Port;

    /// <summary>Read on another thread, it may lag a connection behind.</summary>
    public int ConnectionCount => service.ConnectionCount;

    public void Dispose()
    {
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
        };
        var lane = new Lane(this, net, service.Limits);
        lanes = [.. lanes, lane];
        // A connection is taken on the thread that reads its packets, so that no packet of it can come before the
        // transport knows it: a packet from a client that the transport does not know costs that client its connection.
        events.ConnectionRequestEvent += request => request.AcceptIfKey(LinkRules.Protocol);
        events.PeerConnectedEvent += peer => peer.Tag = service.Accept(new Peer(peer, lane, service));
        events.PeerDisconnectedEvent += (peer, _) => lane.Take(peer, null, 0);
        events.NetworkReceiveEvent += (peer, reader, _) => lane.Take(peer, reader.GetRemainingBytesSpan());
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
        var (overLimit, quietSince) = (service.OverLimit, Stopwatch.StartNew());
        long? takenBefore = null;
        while (!stopping.Wait(SweepInterval))
        {
            service.Tick();
            Flush();
            // A flood within every share turns nobody away, but leaves packets waiting.
            if (service.OverLimit != overLimit || lanes.Sum(lane => lane.Waiting) > FloodPackets)
            {
                overLimit = service.OverLimit;
                takenBefore ??= Environment.WorkingSet;
                quietSince.Restart();
            }
            else if (takenBefore is { } before && quietSince.Elapsed > FloodOver)
            {
                takenBefore = null;
                // A connection closed now and then for its own limit takes nothing worth a collection.
                if (Environment.WorkingSet - before > FloodBytes)
                    GiveBack();
            }
        }
    }

    /// <summary>
    /// What a flood made the process take, the packets it queued for members that would not read them above all, is
    /// garbage once it is over, but the collector keeps the room it took until it needs it again: one collection that
    /// packs what is left gives it back.
    /// </summary>
    private void GiveBack()
    {
        log.LogInformation("A flood of the room service is over; giving back the memory that it took");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Wakes each transport that has something to send since it was last woken.</summary>
    private void Flush()
    {
        foreach (var lane in lanes)
            lane.Flush();
    }

    /// <summary>
    /// A transport: the packets that its threads have read, the thread that serves them, and whether anything has been
    /// given to it to send since it was last woken. Packets wait by address, and the thread takes a few of each
    /// address's in turn, so that one address's flood waits behind itself rather than in front of everybody else, and
    /// what an address may leave waiting is bounded: past it, the connection whose packet found no room is closed.
    /// </summary>
    private sealed class Lane
    {
        /// <summary>How many of one address's packets are served before the next address's turn.</summary>
        private const int Quantum = 4;

        private readonly UdpRoomServer server;
        private readonly LiteNetManager net;
        private readonly RoomLimits limits;
        private readonly Thread thread;

        // Each packet is in a buffer lent by the pool until it is served, or null where the connection was lost, after
        // the packets that came on it. The queues of the addresses with something waiting, and their turns, are
        // changed holding the gate; an address's queue goes once it is empty, so a flood leaves nothing behind.
        private readonly Lock gate = new();
        private readonly Dictionary<object, AddressQueue> byAddress = [];
        private readonly Queue<AddressQueue> turns = new();
        private readonly List<Item> turn = [];
        private int waiting;
        private readonly ManualResetEventSlim arrived = new();

        // Held by whichever thread serves the transport's packets.
        private readonly Lock serving = new();
        private int pending;

        public Lane(UdpRoomServer server, LiteNetManager net, RoomLimits limits)
        {
            (this.server, this.net, this.limits) = (server, net, limits);
            thread = new Thread(Serve) { IsBackground = true, Name = "Rooms" };
            thread.Start();
        }

        /// <summary>Packets that wait, read from any thread and so perhaps a moment old.</summary>
        public int Waiting => Volatile.Read(ref waiting);

        public void Take(LiteNetPeer peer, ReadOnlySpan<byte> packet)
        {
            if (TryServeAtOnce(peer, packet))
                return;
            var lent = ArrayPool<byte>.Shared.Rent(packet.Length);
            packet.CopyTo(lent);
            Take(peer, lent, packet.Length);
        }

        public void Take(LiteNetPeer peer, byte[]? packet, int length)
        {
            var connection = peer.Tag as RoomConnection;
            bool taken;
            lock (gate)
            {
                object address = connection?.Share ?? (object)this;
                if (!byAddress.TryGetValue(address, out var queue))
                    byAddress[address] = queue = new(address);
                // A lost connection is always heard of, so that its member's place is kept.
                taken =
                    packet is null
                    || queue.Items.Count < limits.PacketsWaitingPerAddress
                        && queue.Bytes + length <= limits.BytesWaitingPerAddress;
                if (taken)
                {
                    queue.Items.Enqueue(new(peer, packet, length));
                    queue.Bytes += length;
                    waiting++;
                    if (queue.Items.Count == 1)
                        turns.Enqueue(queue);
                }
                else if (queue.Items.Count == 0)
                    byAddress.Remove(address);
            }
            if (taken)
                arrived.Set();
            else
            {
                ArrayPool<byte>.Shared.Return(packet!);
                if (connection is not null)
                    server.service.CloseOverLimit(connection);
            }
        }

        /// <summary>
        /// A packet that finds nothing waiting and nothing being served is served on the thread that read it: every
        /// packet before it has been served, so each member's order is kept, and it is spared the wait for the
        /// service's thread to wake. While anything waits, or is being served, the reading thread queues it and reads on.
        /// </summary>
        private bool TryServeAtOnce(LiteNetPeer peer, ReadOnlySpan<byte> packet)
        {
            if (server.stopped || Waiting > 0 || !serving.TryEnter())
                return false;
            try
            {
                if (Waiting > 0)
                    return false;
                server.Serve(peer, packet);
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
                bool served = false;
                lock (serving)
                    while (TakeTurn())
                    {
                        foreach (var item in turn)
                        {
                            server.Serve(item.Peer, item.Packet, item.Length);
                            // The pool lends no buffer for an empty packet, and takes none back.
                            if (item.Packet is { Length: > 0 })
                                ArrayPool<byte>.Shared.Return(item.Packet);
                        }
                        served = true;
                    }
                // The acknowledgements of what the turn served go out now, not at the transport's next round.
                if (served)
                    Note();
                server.Flush();
            }
        }

        /// <summary>Takes the next address's few packets into <see cref="turn"/>; false where nothing waits.</summary>
        private bool TakeTurn()
        {
            turn.Clear();
            lock (gate)
            {
                if (!turns.TryDequeue(out var queue))
                    return false;
                while (turn.Count < Quantum && queue.Items.TryDequeue(out var item))
                {
                    turn.Add(item);
                    queue.Bytes -= item.Length;
                }
                waiting -= turn.Count;
                if (queue.Items.Count > 0)
                    turns.Enqueue(queue);
                else
                    byAddress.Remove(queue.Address);
                return true;
            }
        }

        private sealed class AddressQueue(object address)
        {
            public object Address { get; } = address;
            public Queue<Item> Items { get; } = new();
            public long Bytes { get; set; }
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
