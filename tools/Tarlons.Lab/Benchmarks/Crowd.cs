using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>
/// Many clients, each on a socket of its own, in pairs. The pairs are shared out among a few threads, each of which
/// drives its own, so that a wait is the service's and not a queue of clients waiting for their turn to be polled.
/// </summary>
internal sealed class Crowd : IDisposable
{
    /// <summary>About twice what a player's device averages over a match.</summary>
    private const int WritesPerSecond = 5;

    /// <summary>As many as one thread polls with a wait well under a millisecond between two polls of one client.</summary>
    private const int MembersPerThread = 200;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Member[] members;
    private readonly Member[][] shares;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    /// <param name="partnered">
    /// Whether a write is timed until the member's partner in the room hears of it; otherwise until the writer hears it
    /// back, as from an echo.
    /// </param>
    public Crowd(int port, int pairs, bool partnered)
    {
        members = [.. Enumerable.Range(0, 2 * pairs).Select(number => new Member(this, number, port))];
        for (int pair = 0; pair < pairs; pair++)
            (members[2 * pair].Partner, members[2 * pair + 1].Partner) = partnered
                ? (members[2 * pair + 1], members[2 * pair])
                : (members[2 * pair], members[2 * pair + 1]);
        int threads = Math.Clamp(members.Length / MembersPerThread, 1, Environment.ProcessorCount);
        shares = [.. members.Chunk((pairs + threads - 1) / threads * 2)];
        Until(member => member.IsConnected, "every member has connected");
    }

    public int Threads => shares.Length;

    public void PairOff()
    {
        Array.ForEach(members, member => member.Join());
        Until(member => member.IsInRoom, "every member has a room");
    }

    /// <summary>Gives how long each write took to be heard. The members' turns are spread evenly.</summary>
    public List<TimeSpan> Play(TimeSpan duration)
    {
        var (start, gap) = (clock.Elapsed, TimeSpan.FromSeconds(1) / WritesPerSecond);
        foreach (var (number, member) in members.Index())
        {
            member.WritesAt = start + gap * number / members.Length;
            member.Waits.Clear();
        }
        var threads = shares.Select(share => new Thread(() => Drive(share, start + duration, gap))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        Until(member => member.IsAnswered, "every write has been heard");
        return [.. members.SelectMany(member => member.Waits)];
    }

    public void Dispose() => Array.ForEach(members, member => member.Stop());

    private void Drive(Member[] share, TimeSpan end, TimeSpan gap)
    {
        while (clock.Elapsed < end)
        {
            foreach (var member in share)
            {
                for (; member.WritesAt <= clock.Elapsed; member.WritesAt += gap)
                    member.Write();
                member.Poll();
            }
            // A short rest between rounds leaves the cores to the service; the echo's rounds rest alike.
            Thread.Sleep(1);
        }
    }

    private void Until(Predicate<Member> holds, string what)
    {
        for (var limit = clock.Elapsed + Patience; !Array.TrueForAll(members, holds); )
        {
            Check.That(
                clock.Elapsed < limit,
                $"{what} ({members.Count(member => !holds(member))} of {members.Length} members are short)"
            );
            Array.ForEach(members, member => member.Poll());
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
            unheard.Enqueue(crowd.clock.Elapsed);
            Send(IsInRoom ? Packets.Encode(new MergeProperties(stroke)) : Packets.Encode(new PropertiesMerged(stroke)));
        }

        public void Poll()
        {
            var now = crowd.clock.Elapsed;
            net.PollEvents();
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
            var notice = Packets.Decode<RoomNotice>(packet);
            IsInRoom |= notice is RoomJoined;
            if (notice is PropertiesMerged merged && merged.Properties[0].Key == KeyOf(Partner.number))
                Waits.Add(crowd.clock.Elapsed - Partner.unheard.Dequeue());
        }
    }
}
