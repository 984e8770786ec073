using System.Net;
using System.Net.Sockets;
using Tarlons.Realtime;
using Tarlons.Server;
using CreateRoom = Tarlons.Realtime.CreateRoom;

namespace Tarlons.Lab;

/// <summary>
/// One address, or many, floods the server program's room service within every limit of a connection, while another
/// address's room goes on with its match and a third line of that address makes and leaves rooms. Many addresses
/// each hold an even part of the bench's connections, and send just under what their shares allow. The service runs with the
/// settings it ships with, and the figures are taken before, during and after the flood: how long a write takes to
/// reach the other member, whole seconds in which none did, how long a room takes to make, and the server's memory.
/// </summary>
internal sealed class RoomFlood(RoomFloodKind kind, int waitingRooms, int addresses = 1)
{
    /// <summary>Within the 128 connections that one address may hold, each within its 500 packets a second.</summary>
    private const int Attackers = 120;

    /// <summary>What one process can drive: many addresses share them out.</summary>
    private const int MostAttackers = 1200;
    private const int FloodRoomMembers = 15;
    private static readonly RoomLimits Shipped = new();

    private int AttackerCount => addresses == 1 ? Attackers : Math.Min(MostAttackers, Attackers * addresses);
    private int PerAddress => AttackerCount / addresses;

    /// <summary>One address sends as fast as each connection may; many each just under their address's share.</summary>
    private double PerSecond =>
        addresses == 1 ? (kind == RoomFloodKind.Calls ? CallsPerSecond : SearchesPerSecond)
        : kind == RoomFloodKind.Calls ? 0.9 * Shipped.RelaysPerAddressPerSecond / (PerAddress * (FloodRoomMembers - 1))
        : 0.9 * Shipped.SearchesPerAddressPerSecond / PerAddress;
    private const int CallsPerSecond = 450;
    private const int SearchesPerSecond = 300;
    private const int AttackThreads = 8;

    /// <summary>A write in the victims' match, far more often than a match writes, so that every gap shows.</summary>
    private static readonly TimeSpan WriteGap = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan MakeGap = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Flood = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan After = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ReopenGap = TimeSpan.FromMilliseconds(250);

    private static readonly IPAddress Victims = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.3");
    private static readonly Realm Realm = new("bench", "1", "local");
    private static readonly RoomLobby Tier = RoomLobby.Sql("Tier1");

    private readonly List<(TimeSpan At, TimeSpan Wait)> waits = [];
    private readonly List<(TimeSpan At, TimeSpan Wait)> makes = [];
    private readonly List<TimeSpan> written = [];
    private readonly List<(TimeSpan At, long Bytes)> memory = [];
    private volatile bool flooding;
    private volatile bool stopping;
    private long attacksSent;
    private long attackersHeard;
    private int reopened;

    public object Measure(string database)
    {
        using var server = new ServerProcess(["--Database", database]);
        var waiting = WaitingRooms(server.RoomPort);
        var attackers = Enumerable
            .Range(0, AttackerCount)
            .Select(number => new Intruder(
                number,
                new(
                    addresses == 1 ? Attacker : IPAddress.Parse($"127.0.2.{10 + number / PerAddress}"),
                    server.RoomPort,
                    (_, _) => Interlocked.Increment(ref attackersHeard),
                    decode: false,
                    deaf: true
                )
            ))
            .ToList();
        var victims = new Thread(() => Play(server.RoomPort)) { Name = "Victims" };
        var attacks = attackers
            .Chunk(AttackerCount / AttackThreads)
            .Select(share => new Thread(() => Attack(share)) { Name = "Attack" })
            .ToList();
        try
        {
            Until(() => attackers.All(intruder => intruder.Line.IsConnected), attackers.Select(each => each.Line));
            attackers.ForEach(intruder => intruder.Enter(kind));
            victims.Start();
            attacks.ForEach(thread => thread.Start());
            // The victims' room is made and their first writes are heard before anything is timed.
            Thread.Sleep(Settling);
            var start = RoomLine.Now;
            Watch(server, start + Quiet);
            flooding = true;
            Watch(server, start + Quiet + Flood);
            flooding = false;
            Watch(server, start + Quiet + Flood + After);
            return Figures(start, attackers);
        }
        finally
        {
            stopping = true;
            victims.Join();
            attacks.ForEach(thread => thread.Join());
            attackers.ForEach(intruder => intruder.Line.Stop());
            waiting.ForEach(line => line.Stop());
        }
    }

    /// <summary>Rooms of one member each, waiting to be found, from households of a hundred connections each.</summary>
    private List<RoomLine> WaitingRooms(int port)
    {
        var lines = Enumerable
            .Range(0, waitingRooms)
            .Select(number => new RoomLine(IPAddress.Parse($"127.0.1.{10 + number / 100}"), port, (_, _) => { }))
            .ToList();
        Until(() => lines.All(line => line.IsConnected), lines);
        foreach (var (number, line) in lines.Index())
        {
            line.Send(new Hello(Realm, $"w{number}"));
            line.Send(
                new CreateRoom("", Tier, 2, new(true, true, 0, 0), [new("C2", new IntValue(number % 5))], ["C2"], false)
            );
        }
        new Thread(() =>
        {
            while (!stopping)
            {
                lines.ForEach(line => line.Poll());
                Thread.Sleep(20);
            }
        })
        {
            IsBackground = true,
        }.Start();
        return lines;
    }

    private void Watch(ServerProcess server, TimeSpan until)
    {
        while (RoomLine.Now < until)
        {
            lock (memory)
                memory.Add((RoomLine.Now, server.WorkingSet));
            Thread.Sleep(TimeSpan.FromMilliseconds(500));
        }
    }

    /// <summary>The victims' match: one member writes, the other hears; a third line makes a room and leaves it.</summary>
    private void Play(int port)
    {
        var sentAt = new Dictionary<int, TimeSpan>();
        var (making, made) = ((TimeSpan?)null, 0);
        RoomLine? maker = null;
        var (writer, partner) = (Line(_ => { }), Line(Hear));
        maker = Line(Made);
        RoomLine[] all = [writer, partner, maker];
        Until(() => all.All(line => line.IsConnected), all);
        foreach (var (number, line) in all.Index())
            line.Send(new Hello(Realm, $"v{number}"));
        writer.Send(new CreateRoom("victims", RoomLobby.Default, 2, new(true, false, 0, 0), [], [], true));
        partner.Send(new CreateRoom("victims", RoomLobby.Default, 2, new(true, false, 0, 0), [], [], true));
        List<Socket> ready = [];
        Dictionary<Socket, RoomLine> bySocket = [];
        var (writes, nextWrite, nextMake, nextSweep) = (0, RoomLine.Now, RoomLine.Now, RoomLine.Now);
        for (var now = RoomLine.Now; !stopping; now = RoomLine.Now)
        {
            if (now >= nextWrite)
            {
                lock (sentAt)
                    sentAt[++writes] = now;
                lock (written)
                    written.Add(now);
                writer.Send(new MergeProperties([new("BZ0", new IntValue(writes))]));
                writer.Poll();
                nextWrite += WriteGap;
            }
            if (making is null && now >= nextMake)
            {
                making = now;
                maker.Send(
                    new CreateRoom($"made{++made}", RoomLobby.Default, 2, new(true, false, 0, 0), [], [], false)
                );
                maker.Poll();
            }
            RoomLine.PollReady(all, ready, bySocket);
            if (now >= nextSweep)
            {
                Array.ForEach(all, line => line.Poll());
                nextSweep = now + TimeSpan.FromMilliseconds(10);
            }
        }
        Array.ForEach(all, line => line.Stop());

        RoomLine Line(Action<RoomNotice?> heard) => new(Victims, port, (notice, _) => heard(notice));

        void Hear(RoomNotice? notice)
        {
            if (notice is PropertiesMerged { Properties: [{ Key: "BZ0", Value: IntValue number }] })
                lock (sentAt)
                    if (sentAt.Remove(number.Value, out var at))
                        lock (waits)
                            waits.Add((at, RoomLine.Now - at));
        }

        // Made, the room is left at once, and the next made a little after the service has said so.
        void Made(RoomNotice? notice)
        {
            if (notice is RoomJoined or Refused && making is { } began)
            {
                lock (makes)
                    makes.Add((began, RoomLine.Now - began));
                making = TimeSpan.MaxValue;
                maker!.Send(new LeaveRoom(false));
            }
            else if (notice is AtMaster && making == TimeSpan.MaxValue)
            {
                making = null;
                nextMake = RoomLine.Now + MakeGap;
            }
        }
    }

    private void Attack(Intruder[] share)
    {
        var lines = share.Select(intruder => intruder.Line).ToList();
        List<Socket> ready = [];
        Dictionary<Socket, RoomLine> bySocket = [];
        var gap = TimeSpan.FromSeconds(1) / PerSecond;
        var (nextSweep, nextRead) = (RoomLine.Now, RoomLine.Now);
        for (var now = RoomLine.Now; !stopping; now = RoomLine.Now)
        {
            foreach (var intruder in share)
            {
                if (intruder.Line.IsClosed)
                {
                    // Closed, it comes back as soon as it may, and floods again.
                    if (now - intruder.ClosedAt > ReopenGap && intruder.ClosedAt != default)
                    {
                        intruder.Line.Reopen();
                        intruder.ClosedAt = default;
                        intruder.Entered = false;
                        Interlocked.Increment(ref reopened);
                    }
                    else if (intruder.ClosedAt == default)
                        intruder.ClosedAt = now;
                    continue;
                }
                if (!intruder.Entered && intruder.Line.IsConnected)
                    intruder.Enter(kind);
                if (!flooding)
                {
                    intruder.NextAt = now;
                    continue;
                }
                for (var burst = 0; intruder.NextAt <= now && burst < 8; burst++, intruder.NextAt += gap)
                {
                    intruder.Line.Send(kind == RoomFloodKind.Calls ? Intruder.Call : Intruder.Search, reliable: false);
                    Interlocked.Increment(ref attacksSent);
                }
                intruder.NextAt = intruder.NextAt < now - gap * 8 ? now : intruder.NextAt;
            }
            // Flooding, it reads what it is sent only once a second, to learn whether it has been closed: the rest is
            // left for the service to send again.
            if (!flooding)
                RoomLine.PollReady(lines, ready, bySocket);
            else
                Thread.Sleep(1);
            if (now >= nextSweep)
            {
                lines.ForEach(line => line.Update());
                nextSweep = now + TimeSpan.FromMilliseconds(5);
            }
            if (now >= nextRead || !flooding)
            {
                lines.ForEach(line => line.Poll());
                nextRead = now + TimeSpan.FromSeconds(1);
            }
        }
    }

    private static void Until(Func<bool> holds, IEnumerable<RoomLine> lines)
    {
        var polled = lines.ToList();
        for (var limit = RoomLine.Now + Patience; !holds(); Thread.Sleep(1))
        {
            Check.That(RoomLine.Now < limit, "every line has connected");
            polled.ForEach(line => line.Poll());
        }
    }

    private object Figures(TimeSpan start, List<Intruder> attackers)
    {
        var (floodStart, floodEnd) = (start + Quiet, start + Quiet + Flood);
        lock (waits)
            lock (makes)
                lock (memory)
                    lock (written)
                        return new
                        {
                            Flood = kind.ToString().ToLowerInvariant(),
                            Addresses = addresses,
                            Attackers = AttackerCount,
                            WaitingRooms = waitingRooms,
                            AttackersSent = Interlocked.Read(ref attacksSent),
                            AttackersHeard = Interlocked.Read(ref attackersHeard),
                            AttackersClosed = attackers.Sum(intruder => intruder.Line.Closures),
                            Before = Phase(start, floodStart),
                            During = Phase(floodStart, floodEnd),
                            After = Phase(floodEnd, floodEnd + After),
                            MemoryBeforeMb = Megabytes(memory.Last(sample => sample.At < floodStart).Bytes),
                            MemoryPeakMb = Megabytes(
                                memory.Where(sample => sample.At >= floodStart).Max(sample => sample.Bytes)
                            ),
                            MemoryAfterMb = Megabytes(memory[^1].Bytes),
                        };
    }

    private object Phase(TimeSpan from, TimeSpan to)
    {
        var inPhase = waits.Where(wait => wait.At >= from && wait.At < to).Select(wait => wait.Wait).Order().ToList();
        var made = makes.Where(make => make.At >= from && make.At < to).Select(make => make.Wait).Order().ToList();
        // A second in which no write was heard, counted by when the writes were heard.
        var heard = waits.Select(wait => wait.At + wait.Wait).Where(at => at >= from && at < to).ToList();
        int seconds = (int)(to - from).TotalSeconds;
        var silent = Enumerable
            .Range(0, seconds)
            .Count(second => !heard.Exists(at => (int)(at - from).TotalSeconds == second));
        return new
        {
            Writes = written.Count(at => at >= from && at < to),
            Unheard = written.Count(at => at >= from && at < to) - inPhase.Count,
            MedianMs = Ms(inPhase, 0.5),
            P99Ms = Ms(inPhase, 0.99),
            MaxMs = Ms(inPhase, 1),
            SilentSeconds = silent,
            // When the slowest hundredth of the writes were made, in seconds into the phase, and how long each waited: at
            // a flood's start, in a pause of the server's or the machine's, or all through.
            Slowest = waits
                .Where(wait => wait.At >= from && wait.At < to)
                .OrderByDescending(wait => wait.Wait)
                .Take(Math.Max(1, inPhase.Count / 100))
                .OrderBy(wait => wait.At)
                .Select(wait => $"{(wait.At - from).TotalSeconds:0.00} s: {wait.Wait.TotalMilliseconds:0} ms")
                .ToList(),
            RoomsMade = made.Count,
            MakeMedianMs = Ms(made, 0.5),
            MakeMaxMs = Ms(made, 1),
        };
    }

    /// <summary>Null where nothing was timed.</summary>
    private static double? Ms(List<TimeSpan> sorted, double at) =>
        sorted.Count == 0
            ? null
            : Math.Round(sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * at))].TotalMilliseconds, 2);

    private static long Megabytes(long bytes) => bytes >> 20;

    private sealed class Intruder(int number, RoomLine line)
    {
        public static readonly byte[] Call = Packets.Encode(
            new MakeCall("flood", [new IntValue(1)], CallTarget.Others, 0)
        );

        /// <summary>A filter that no room matches, so that every search looks at every room.</summary>
        public static readonly byte[] Search = Packets.Encode(
            new JoinRandomRoom(Tier, "C2 = 999999", 2, MatchingMode.Serial)
        );

        public RoomLine Line { get; } = line;
        public bool Entered { get; set; }
        public TimeSpan NextAt { get; set; }
        public TimeSpan ClosedAt { get; set; }

        /// <summary>A caller floods from a room of fifteen callers; a searcher searches from outside any room.</summary>
        public void Enter(RoomFloodKind kind)
        {
            Line.Send(new Hello(Realm, $"x{number}"));
            Entered = true;
            if (kind == RoomFloodKind.Calls)
                Line.Send(
                    new CreateRoom(
                        $"flood{number / FloodRoomMembers}",
                        RoomLobby.Default,
                        FloodRoomMembers,
                        new(true, false, 0, 0),
                        [],
                        [],
                        true
                    )
                );
        }
    }
}

public enum RoomFloodKind
{
    Calls,
    Searches,
}
