using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Tarlons.Realtime;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

[CollectionDefinition(nameof(RoomFloodTests), DisableParallelization = true)]
public sealed class FloodsRunAlone;

/// <summary>
/// One address floods the service over loopback, each of its connections within its own limits, while another
/// address's room plays on. The shares are cut to a few thousand packets a second, so that a flood of a few seconds
/// from one process goes far past them; the full-size floods are the rooms bench's.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class RoomFloodTests : IDisposable
{
    private const int Attackers = 16;
    private static readonly TimeSpan Flood = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly IPAddress Attacker = IPAddress.Loopback;
    private static readonly IPAddress Victim = IPAddress.Parse("127.0.0.2");
    private static readonly Realm Realm = new("app", "1.0", "in");

    private static readonly RoomLimits Limits = new()
    {
        PacketsPerAddressPerSecond = 2000,
        RelaysPerAddressPerSecond = 4000,
        RelayBytesPerAddressPerSecond = 1024 * 1024,
        SearchesPerAddressPerSecond = 20,
        AddressBurstSeconds = 1,
    };

    private readonly ITestOutputHelper output;
    private readonly RoomService service = new(TimeProvider.System, Limits);
    private readonly UdpRoomServer server;
    private readonly List<ILink> links = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public RoomFloodTests(ITestOutputHelper output)
    {
        this.output = output;
        server = new(service, new(IPAddress.Loopback, 0), NullLogger.Instance);
    }

    public void Dispose()
    {
        lock (links)
            links.ForEach(link => link.Close());
        server.Dispose();
    }

    [Fact]
    public void Calls_fanned_out_from_one_address_keep_to_its_share_and_other_rooms_play_on()
    {
        // Two rooms of eight, each call going on to seven members.
        var heard = Attack(
            number => [new CreateRoom($"flood{number % 2}", RoomLobby.Default, 8, Free, [], [], true)],
            [new MakeCall("flood", [new IntValue(1)], CallTarget.Others, 0)],
            perSecond: 450,
            counts: notice => notice is CallMade
        );
        // What it was sent on to, the burst included: with no share it is about 150,000.
        AtMost(heard.Count, Limits.RelaysPerAddressPerSecond, "relays");
    }

    /// <summary>
    /// Calls of 60 KB, each connection within its own bytes a second, to rooms of eight: few packets, each relayed
    /// as much as a thousand small ones.
    /// </summary>
    [Fact]
    public void Large_calls_fanned_out_from_one_address_keep_to_its_share_of_bytes_and_other_rooms_play_on()
    {
        var heard = Attack(
            number => [new CreateRoom($"flood{number % 2}", RoomLobby.Default, 8, Free, [], [], true)],
            [new MakeCall("flood", [new BytesValue(new byte[60_000])], CallTarget.Others, 0)],
            perSecond: 4,
            counts: notice => notice is CallMade
        );
        // With no share of bytes it is about 80 MB, within every share of packets.
        AtMost(heard.Bytes, Limits.RelayBytesPerAddressPerSecond, "bytes relayed");
    }

    /// <summary>
    /// Members of one address come into another address's room and leave it again, over and over: each one that comes
    /// in is sent what the room holds, and each coming and going is told to everybody in it.
    /// </summary>
    [Fact]
    public void Members_of_one_address_that_come_and_go_keep_to_its_share_and_the_room_plays_on()
    {
        var host = Open(Victim);
        var properties = Enumerable.Range(0, 24).Select(key => new Property($"k{key}", new TextValue(new('x', 1000))));
        host.Send(Packets.Encode(new CreateRoom("hosted", RoomLobby.Default, 16, Free, [.. properties], [], false)));
        Assert.True(Until(() => Heard(host, notice => notice is RoomJoined)));
        var heard = Attack(
            _ => [],
            [new JoinRoom("hosted"), new LeaveRoom(false)],
            perSecond: 100,
            counts: notice => notice is RoomJoined
        );
        // With no share of bytes it is about 2,000 rooms' worth.
        AtMost(heard.Bytes, Limits.RelayBytesPerAddressPerSecond, "bytes sent to members coming in");
        Assert.Null(host.Ended);
    }

    /// <summary>
    /// A member leaves his place kept and takes it again, over and over, each time saying that he heard nothing of
    /// what the room told him: each return is sent the room and all that is kept for him.
    /// </summary>
    [Fact]
    public void A_member_that_comes_back_over_and_over_keeps_to_his_addresss_share()
    {
        var host = Open(Victim);
        var kept = new RoomSettings(true, true, MemberTtl: 30_000, EmptyRoomTtl: 0);
        host.Send(Packets.Encode(new CreateRoom("kept", RoomLobby.Default, 2, kept, [], [], false)));
        Assert.True(Until(() => Heard(host, notice => notice is RoomJoined)));
        var member = Open(Attacker);
        member.Send(Packets.Encode(new JoinRoom("kept")));
        string? secret = null;
        Assert.True(Until(() => Heard(member, notice => (secret = (notice as RoomJoined)?.Secret) is not null)));
        var news = Packets.Encode(new MakeCall("news", [new BytesValue(new byte[4000])], CallTarget.Others, 0));
        for (int said = 0; said < 24; said++)
            host.Send(news);
        int told = 0;
        Assert.True(Until(() => Heard(member, notice => notice is CallMade && ++told == 24)));

        var (leave, back) = (Packets.Encode(new LeaveRoom(true)), Packets.Encode(new RejoinRoom("kept", secret!, 0)));
        var (start, returns, sent) = (clock.Elapsed, 0, 0L);
        for (var now = start; now - start < Flood && member.Ended is null; now = clock.Elapsed, Thread.Sleep(1))
        {
            for (; returns < (now - start).TotalSeconds * 200; returns++)
            {
                member.Send(leave);
                member.Send(back);
            }
            for (; member.TryReceive(out var packet); )
                sent += packet.Length;
        }
        output.WriteLine($"{returns} returns, {member.Ended?.ToString() ?? "still connected"}");
        AtMost(sent, Limits.RelayBytesPerAddressPerSecond, "bytes sent to a member coming back");
    }

    [Fact]
    public void Searches_that_find_nothing_from_one_address_keep_to_its_share_and_others_make_rooms_meanwhile()
    {
        // Rooms waiting to be found, from other households, for every search to look through.
        for (var room = 0; room < 500; room++)
        {
            var maker = service.Accept(new Bystander(IPAddress.Parse($"127.0.1.{room / 100}")));
            service.Receive(maker, Packets.Encode(new Hello(Realm, "")));
            var plan = new CreateRoom(
                "",
                RoomLobby.Sql("Tier1"),
                2,
                Free,
                [new("C2", new IntValue(room))],
                ["C2"],
                false
            );
            service.Receive(maker, Packets.Encode(plan));
        }
        var answered = Attack(
            _ => [],
            [new JoinRandomRoom(RoomLobby.Sql("Tier1"), "C2 = -1", 2, MatchingMode.Serial)],
            perSecond: 300,
            counts: notice => notice is Refused { Request: RoomRequestKind.JoinRandom }
        );
        // Searches answered: with no share it is about 14,000.
        AtMost(answered.Count, Limits.SearchesPerAddressPerSecond, "searches");
    }

    private static readonly RoomSettings Free = new(true, true, 0, 0);

    /// <summary>
    /// Floods from every attacker for a few seconds, each sending the flood's requests in turn and coming back as soon
    /// as it is closed, while the victims play; gives how many of what the attackers were sent count, and their bytes,
    /// and holds the victims' figures to theirs without it.
    /// </summary>
    private (int Count, long Bytes) Attack(
        Func<int, RoomRequest[]> entry,
        RoomRequest[] flood,
        int perSecond,
        Func<RoomNotice?, bool> counts
    )
    {
        var victims = new Victims(this);
        var (heard, bytes) = (0, 0L);
        var attackers = Enumerable.Range(0, Attackers).Select(number => Enter(number, entry)).ToArray();
        var ready = new HashSet<ILink>();
        Assert.True(
            Until(() =>
            {
                ready.UnionWith(attackers.Where(link => Heard(link, notice => notice is AtMaster or RoomJoined)));
                return ready.Count == Attackers;
            })
        );

        var packets = flood.Select(Packets.Encode).ToArray();
        var attack = new Thread(() =>
        {
            var (start, gap) = (clock.Elapsed, TimeSpan.FromSeconds(1) / perSecond);
            var sent = new TimeSpan[Attackers];
            var turns = new int[Attackers];
            for (var now = clock.Elapsed; now - start < Flood; now = clock.Elapsed, Thread.Sleep(1))
            for (var number = 0; number < Attackers; number++)
            {
                var link = attackers[number];
                for (; link.TryReceive(out var notice); )
                    if (counts(Packets.Decode<RoomNotice>(notice)))
                        (heard, bytes) = (heard + 1, bytes + notice.Length);
                if (link.Ended is not null)
                    attackers[number] = Enter(number, entry);
                for (sent[number] = sent[number] == default ? now : sent[number]; sent[number] < now; )
                {
                    link.Send(packets[turns[number]++ % packets.Length]);
                    sent[number] += gap;
                }
            }
        });
        // The victims alone first, on the machine as busy as it is now, for what its own load costs them.
        var quietUntil = clock.Elapsed + Quiet;
        var quiet = victims.PlayWhile(() => clock.Elapsed < quietUntil);
        attack.Start();
        var flooded = victims.PlayWhile(() => attack.IsAlive);
        attack.Join();
        output.WriteLine($"the other address's room alone: {quiet}");
        output.WriteLine($"the other address's room in the flood: {flooded}");
        flooded.HoldTo(quiet);
        return (heard, bytes);
    }

    private void AtMost(long count, int perSecond, string what)
    {
        long share = (long)perSecond * (int)(Flood.TotalSeconds + Limits.AddressBurstSeconds);
        output.WriteLine($"{what} for the flooding address: {count}, its share {share}");
        // Its connections spend the share between them, so a few more may come in as one of them is being closed.
        Assert.InRange(count, 0, share * 5 / 4);
    }

    private ILink Enter(int number, Func<int, RoomRequest[]> entry)
    {
        var link = Open(Attacker);
        foreach (var request in entry(number))
            link.Send(Packets.Encode(request));
        return link;
    }

    private ILink Open(IPAddress from)
    {
        var link = new UdpTransport("127.0.0.1", server.Port) { LocalAddress = from }.Open();
        link.Send(Packets.Encode(new Hello(Realm, "")));
        lock (links)
            links.Add(link);
        return link;
    }

    private static bool Heard(ILink link, Func<RoomNotice?, bool> wanted)
    {
        for (; link.TryReceive(out var packet); )
            if (wanted(Packets.Decode<RoomNotice>(packet)))
                return true;
        return false;
    }

    private bool Until(Func<bool> done)
    {
        for (var limit = clock.Elapsed + Patience; clock.Elapsed < limit; Thread.Sleep(1))
            if (done())
                return true;
        return false;
    }

    /// <summary>
    /// Another address's match, whose one member writes every 10 ms and whose other hears it, and a third line that
    /// makes a room and leaves it, over and over.
    /// </summary>
    private sealed class Victims
    {
        private readonly RoomFloodTests test;
        private readonly ILink writer,
            partner,
            maker;
        private int written;

        public Victims(RoomFloodTests test)
        {
            this.test = test;
            (writer, partner, maker) = (test.Open(Victim), test.Open(Victim), test.Open(Victim));
            var match = Packets.Encode(new CreateRoom("victims", RoomLobby.Default, 2, Free, [], [], true));
            writer.Send(match);
            Assert.True(test.Until(() => Heard(writer, notice => notice is RoomJoined)));
            partner.Send(match);
            Assert.True(test.Until(() => Heard(partner, notice => notice is RoomJoined)));
            Assert.True(test.Until(() => Heard(maker, notice => notice is AtMaster)));
        }

        /// <summary>Plays while <paramref name="going"/> holds, and gives how the room fared.</summary>
        public Figures PlayWhile(Func<bool> going)
        {
            var waits = new List<(TimeSpan At, TimeSpan Wait)>();
            var makes = new List<TimeSpan>();
            var sentAt = new Dictionary<int, TimeSpan>();
            (TimeSpan At, bool Leaving)? making = null;
            var clock = test.clock;
            var start = clock.Elapsed;
            var (nextWrite, nextMake, end) = (start, start, start);
            int first = written;
            for (var now = start; going() || sentAt.Count > 0 && now - end < Patience; now = clock.Elapsed)
            {
                if (going() && now >= nextWrite)
                {
                    sentAt[++written] = now;
                    writer.Send(Packets.Encode(new MergeProperties([new("n", new IntValue(written))])));
                    (nextWrite, end) = (nextWrite + TimeSpan.FromMilliseconds(10), now);
                }
                for (; partner.TryReceive(out var packet); )
                    if (
                        Packets.Decode<RoomNotice>(packet)
                            is PropertiesMerged { Properties: [{ Key: "n", Value: IntValue number }] }
                        && sentAt.Remove(number.Value, out var at)
                    )
                        waits.Add((at, now - at));
                for (; maker.TryReceive(out var packet); )
                    if (making is { Leaving: false } && Packets.Decode<RoomNotice>(packet) is RoomJoined or Refused)
                    {
                        makes.Add(now - making.Value.At);
                        maker.Send(Packets.Encode(new LeaveRoom(false)));
                        making = (now, true);
                    }
                    else if (making is { Leaving: true } && Packets.Decode<RoomNotice>(packet) is AtMaster)
                        (making, nextMake) = (null, now + TimeSpan.FromMilliseconds(20));
                if (making is null && going() && now >= nextMake)
                {
                    maker.Send(
                        Packets.Encode(new CreateRoom($"made{written}", RoomLobby.Default, 2, Free, [], [], false))
                    );
                    making = (now, false);
                }
                Thread.Sleep(0);
            }
            // A room still being made or left as the phase ends is seen out, so that the next phase starts afresh.
            if (making is { Leaving: false })
            {
                Assert.True(test.Until(() => Heard(maker, notice => notice is RoomJoined or Refused)));
                maker.Send(Packets.Encode(new LeaveRoom(false)));
            }
            if (making is not null)
                Assert.True(test.Until(() => Heard(maker, notice => notice is AtMaster)));
            var sorted = waits.Select(wait => wait.Wait.TotalMilliseconds).Order().ToList();
            var heardIn = waits.Select(wait => (int)(wait.At + wait.Wait - start).TotalSeconds).ToHashSet();
            int silent = Enumerable
                .Range(0, (int)(end - start).TotalSeconds)
                .Count(second => !heardIn.Contains(second));
            var made = makes.Select(wait => wait.TotalMilliseconds).Order().ToList();
            return new(
                written - first,
                sorted.Count,
                sorted[sorted.Count / 2],
                sorted[sorted.Count * 99 / 100],
                silent,
                made.Count,
                made[made.Count * 99 / 100]
            );
        }
    }

    /// <summary>How the victims' room fared: its writes' round trips, and the rooms made beside it, in ms.</summary>
    private sealed record Figures(
        int Written,
        int Heard,
        double Median,
        double P99,
        int Silent,
        int Made,
        double MadeP99
    )
    {
        public override string ToString() =>
            $"{Heard} of {Written} writes heard, median {Median:0.00} ms, p99 {P99:0.00} ms, {Silent} seconds "
            + $"unanswered; {Made} rooms made, p99 {MadeP99:0.00} ms";

        /// <summary>
        /// Holds figures from a flood to those of the same room alone, just before it, under the same load: every
        /// write heard, not a second without an answer, and round trips that are not much longer.
        /// </summary>
        public void HoldTo(Figures quiet)
        {
            Assert.Equal(Written, Heard);
            Assert.Equal(0, Silent);
            // The room's bound of 5 ms, with what the machine's own load costs the room alone on top. A busy machine
            // stops a process now and then for a few hundred ms, which holds up the 20 or 30 writes that are due
            // meanwhile and so sets the p99, flood or no flood: the flood may add no more than such a stop.
            Assert.InRange(Median, 0, 5 + 2 * quiet.P99);
            Assert.InRange(P99, 0, 250 + 4 * quiet.P99);
            Assert.InRange(MadeP99, 0, 250 + 4 * quiet.MadeP99);
        }
    }

    private sealed class Bystander(IPAddress address) : IRoomPeer
    {
        public IPAddress Address => address;

        public void Send(byte[] packet, bool reliable) { }

        public void Close(DisconnectCause cause) { }
    }
}
