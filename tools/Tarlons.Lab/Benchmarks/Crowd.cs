using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime;
using LiteNetLib;
using Tarlons.Realtime;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// Many clients, each on a socket of its own, in pairs. The pairs are shared out among a few threads, each of which
/// drives its own and reads only the sockets that have something, so that a wait is the service's and not a queue of
/// clients waiting for their turn to be polled.
/// </summary>
internal sealed class Crowd : IDisposable
{
    /// <summary>About twice what a player's device averages over a match.</summary>
    private const int WritesPerSecond = 5;

    /// <summary>As many as one thread serves with a wait well under a millisecond between a packet and its reading.</summary>
    private const int MembersPerThread = 500;

    private const int Wave = 200;

    /// <summary>Far more than a turn of a few thousand members makes.</summary>
    private const long TurnsGarbage = 256L << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>How often a crowd at rest is polled: often enough that the server never drops a member for silence.</summary>
    private static readonly TimeSpan RestingPoll = TimeSpan.FromMilliseconds(100);

    /// <summary>The longest that a thread of play waits for a packet, so that writes go out on time.</summary>
    private static readonly TimeSpan Wait = TimeSpan.FromMilliseconds(1);

    /// <summary>How often every member in play is brought up to date, whether or not it wrote or heard anything.</summary>
    private static readonly TimeSpan Sweep = TimeSpan.FromMilliseconds(10);

    private readonly Member[] members;
    private readonly Member[][] shares;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    // Held by whatever polls the members: the resting thread, or a turn of play or pairing.
    private readonly Lock turn = new();
    private readonly Thread resting;
    private volatile bool stopping;

    /// <param name="partnered">
    /// Whether a write is timed until the member's partner in the room hears of it; otherwise until the writer hears it
    /// back, as from an echo.
    /// </param>
    public Crowd(int port, int pairs, bool partnered)
    {
        members = new Member[2 * pairs];
        foreach (var wave in Waves())
        {
            for (int number = wave.Start; number < wave.End; number++)
                members[number] = new Member(this, number, port);
            Until(member => member.IsConnected, "every member has connected", wave.End);
        }
        for (int pair = 0; pair < pairs; pair++)
            (members[2 * pair].Partner, members[2 * pair + 1].Partner) = partnered
                ? (members[2 * pair + 1], members[2 * pair])
                : (members[2 * pair], members[2 * pair + 1]);
        int threads = Math.Clamp(members.Length / MembersPerThread, 1, Environment.ProcessorCount);
        shares = [.. members.Chunk((pairs + threads - 1) / threads * 2)];
        resting = new Thread(Rest) { IsBackground = true };
        resting.Start();
    }

    public int Threads => shares.Length;

    public void PairOff()
    {
        using var _ = turn.EnterScope();
        foreach (var wave in Waves())
        {
            for (int number = wave.Start; number < wave.End; number++)
                members[number].Join();
            Until(member => member.IsInRoom, "every member has a room", wave.End);
        }
    }

    /// <summary>Gives how long each write took to be heard. The members' turns are spread evenly.</summary>
    public List<TimeSpan> Play(TimeSpan duration)
    {
        using var _ = turn.EnterScope();
        bool held = HoldCollections();
        var (start, gap) = (clock.Elapsed, TimeSpan.FromSeconds(1) / WritesPerSecond);
        foreach (var (number, member) in members.Index())
        {
            member.WritesAt = start + gap * number / members.Length;
            member.Waits.Clear();
        }
        var threads = shares.Select(share => new Thread(() => Drive(share, start + duration, gap))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        if (held && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        Until(member => member.IsAnswered, "every write has been heard");
        return [.. members.SelectMany(member => member.Waits)];
    }

    /// <summary>
    /// Puts off collecting the crowd's own garbage until the turn is over, so that no wait it times includes a pause of
    /// the crowd's. The servers run in processes of their own, and collect theirs as they always do.
    /// </summary>
    private static bool HoldCollections()
    {
        try
        {
            return GC.TryStartNoGCRegion(TurnsGarbage);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        stopping = true;
        resting.Join();
        Array.ForEach(members, member => member.Stop());
    }

    /// <summary>
    /// Keeps the crowd's connections alive while the other crowd plays or is being made, which at a few thousand
    /// members takes longer than the server waits for a silent client.
    /// </summary>
    private void Rest()
    {
        var bySocket = members.ToDictionary(member => member.Socket);
        List<Socket> ready = new(members.Length);
        for (; !stopping; Thread.Sleep(RestingPoll))
            lock (turn)
            {
                ready.Clear();
                ready.AddRange(bySocket.Keys);
                Socket.Select(ready, null, null, 0);
                ready.ForEach(socket => bySocket[socket].Receive());
                Array.ForEach(members, member => member.Update());
            }
    }

    /// <summary>
    /// Sends each write as it falls due, then waits for any of the share's sockets to have a packet, reads only those,
    /// and answers only the members that heard something, the rest now and then for their pings and resends: a poll of
    /// every socket in turn would cost each member a few system calls every round, whether or not anything came.
    /// </summary>
    private void Drive(Member[] share, TimeSpan end, TimeSpan gap)
    {
        var bySocket = share.ToDictionary(member => member.Socket);
        List<Socket> ready = new(share.Length);
        var nextSweep = clock.Elapsed + Sweep;
        for (var now = clock.Elapsed; now < end; now = clock.Elapsed)
        {
            foreach (var member in share)
                if (member.WritesAt <= now)
                {
                    for (; member.WritesAt <= now; member.WritesAt += gap)
                        member.Write();
                    member.Update();
                }
            ready.Clear();
            ready.AddRange(bySocket.Keys);
            Socket.Select(ready, null, null, (int)Wait.TotalMicroseconds);
            foreach (var socket in ready)
            {
                bySocket[socket].Receive();
                bySocket[socket].Update();
            }
            if (clock.Elapsed >= nextSweep)
            {
                Array.ForEach(share, member => member.Update());
                nextSweep = clock.Elapsed + Sweep;
            }
        }
    }

    /// <summary>
    /// The members in the order of their numbers, a few hundred at a time. A crowd that all came at once would flood
    /// the server's socket, as no real one does, and a member whose packets were thrown away then would be a wait of
    /// the bench's making.
    /// </summary>
    private IEnumerable<(int Start, int End)> Waves()
    {
        for (int start = 0; start < members.Length; start += Wave)
            yield return (start, Math.Min(start + Wave, members.Length));
    }

    /// <param name="count">How many of the first members it waits for; all of them are polled meanwhile.</param>
    private void Until(Predicate<Member> holds, string what, int? count = null)
    {
        var (waited, polled) = (
            members.AsSpan(0, count ?? members.Length).ToArray(),
            members.TakeWhile(member => member is not null).ToArray()
        );
        for (var limit = clock.Elapsed + Patience; !Array.TrueForAll(waited, holds); )
        {
            Check.That(
                clock.Elapsed < limit,
                $"{what} ({waited.Count(member => !holds(member))} of {waited.Length} members are short)"
            );
            Array.ForEach(polled, member => member.Poll());
        }
    }

    private sealed class Member
    {
        private readonly Crowd crowd;
        private readonly int number;
        private readonly Property[] stroke;
        private readonly NetManager net;
        private readonly NetPeer server;
        private readonly Queue<TimeSpan> unheard = [];
        private TimeSpan updatedAt;

        // A write's packet, made once, and the last packet heard to be the partner's write: a crowd that made and read
        // each one afresh would collect its garbage in the middle of the waits it times.
        private byte[]? writing;
        private byte[]? partnerWrite;

        public Member(Crowd crowd, int number, int port)
        {
            (this.crowd, this.number, updatedAt) = (crowd, number, crowd.clock.Elapsed);
            stroke = Property.From([new(KeyOf(number), 0.8f), new("PS", true), new("SP", "StraightSlog")]);
            var events = new EventBasedNetListener();
            events.NetworkReceiveEvent += (_, reader, _, _) => Hear(reader.GetRemainingBytesSpan());
            net = new(events)
            {
                AutoRecycle = true,
                PingInterval = 500,
                IPv6Enabled = false,
            };
            net.StartInManualMode(0);
            Socket = TransportSockets.Of(net).Single();
            server = net.Connect(new IPEndPoint(IPAddress.Loopback, port), LinkRules.Protocol);
        }

        /// <summary>Who hears this member's writes: the other in the room, or for an echo the member himself.</summary>
        public Member Partner { get; set; } = null!;

        public TimeSpan WritesAt { get; set; }
        public List<TimeSpan> Waits { get; } = [];
        public bool IsInRoom { get; private set; }
        public bool IsConnected => server.ConnectionState == ConnectionState.Connected;
        public bool IsAnswered => unheard.Count == 0;

        public void Join()
        {
            Send(Packets.Encode(new Hello(new("bench", "1", "local"), $"{number}")));
            Send(
                Packets.Encode(
                    new Realtime.CreateRoom($"{number / 2}", RoomLobby.Default, 2, new(true, true, 0, 0), [], [], true)
                )
            );
        }

        /// <summary>An echo is sent the answer that a room would give.</summary>
        public void Write()
        {
            writing ??= IsInRoom
                ? Packets.Encode(new MergeProperties(stroke))
                : Packets.Encode(new PropertiesMerged(stroke));
            unheard.Enqueue(crowd.clock.Elapsed);
            Send(writing);
        }

        /// <summary>The member's own socket, which the transport keeps to itself.</summary>
        public Socket Socket { get; }

        public void Poll()
        {
            Receive();
            Update();
        }

        /// <summary>Reads what has come, and hears it.</summary>
        public void Receive() => net.PollEvents();

        /// <summary>Sends what is due: writes, acknowledgements, pings and resends.</summary>
        public void Update()
        {
            var now = crowd.clock.Elapsed;
            net.ManualUpdate((float)(now - updatedAt).TotalMilliseconds);
            updatedAt = now;
        }

        public void Stop() => net.Stop();

        // The two of a room write under keys of their own, so each can tell the other's write from his own.
        private static string KeyOf(int number) => $"BZ{number % 2}";

        private void Send(byte[] packet) => server.Send(packet, DeliveryMethod.ReliableOrdered);

        // A pair is polled on one thread, so the partner's queue is only ever touched from there.
        private void Hear(ReadOnlySpan<byte> packet)
        {
            if (!packet.SequenceEqual(partnerWrite))
            {
                var notice = Packets.Decode<RoomNotice>(packet);
                IsInRoom |= notice is RoomJoined;
                if (notice is not PropertiesMerged merged || merged.Properties[0].Key != KeyOf(Partner.number))
                    return;
                partnerWrite = packet.ToArray();
            }
            Waits.Add(crowd.clock.Elapsed - Partner.unheard.Dequeue());
        }
    }
}
