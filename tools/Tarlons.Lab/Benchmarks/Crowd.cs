using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>Many clients, each on a socket of its own, all driven from the calling thread.</summary>
internal sealed class Crowd : IDisposable
{
    /// <summary>About twice what a player's device averages over a match.</summary>
    private const int WritesPerSecond = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Member[] members;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<TimeSpan> waits = [];

    public Crowd(int port, int size)
    {
        members = [.. Enumerable.Range(0, size).Select(number => new Member(this, number, port))];
        Until(member => member.IsConnected, "every member has connected");
    }

    public void PairOff()
    {
        Array.ForEach(members, member => member.Join());
        Until(member => member.IsInRoom, "every member has a room");
    }

    /// <summary>Gives how long each write took to come back. The members' turns are spread evenly.</summary>
    public List<TimeSpan> Play(TimeSpan duration)
    {
        waits.Clear();
        var (start, gap) = (clock.Elapsed, TimeSpan.FromSeconds(1) / WritesPerSecond);
        foreach (var (number, member) in members.Index())
            member.WritesAt = start + gap * number / members.Length;
        while (clock.Elapsed - start < duration)
            foreach (var member in members)
            {
                for (; member.WritesAt <= clock.Elapsed; member.WritesAt += gap)
                    member.Write();
                member.Poll();
            }
        Until(member => member.IsAnswered, "every write has come back");
        return waits;
    }

    public void Dispose() => Array.ForEach(members, member => member.Stop());

    private void Until(Predicate<Member> holds, string what)
    {
        for (var limit = clock.Elapsed + Patience; !Array.TrueForAll(members, holds); )
        {
            Check.That(clock.Elapsed < limit, what);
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
        private readonly Queue<TimeSpan> unanswered = [];
        private TimeSpan updatedAt;

        public Member(Crowd crowd, int number, int port)
        {
            (this.crowd, this.number, updatedAt) = (crowd, number, crowd.clock.Elapsed);
            stroke = Property.From([new($"BZ{number % 2}", 0.8f), new("PS", true), new("SP", "StraightSlog")]);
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

        public TimeSpan WritesAt { get; set; }
        public bool IsInRoom { get; private set; }
        public bool IsConnected => server.ConnectionState == ConnectionState.Connected;
        public bool IsAnswered => unanswered.Count == 0;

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
            unanswered.Enqueue(crowd.clock.Elapsed);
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

        private void Send(byte[] packet) => server.Send(packet, DeliveryMethod.ReliableOrdered);

        private void Hear(ReadOnlySpan<byte> packet)
        {
            var notice = Packets.Decode<RoomNotice>(packet);
            IsInRoom |= notice is RoomJoined;
            if (notice is PropertiesMerged merged && merged.Properties[0].Key == stroke[0].Key)
                crowd.waits.Add(crowd.clock.Elapsed - unanswered.Dequeue());
        }
    }
}
