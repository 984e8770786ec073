/*
 * Supplies RoomContract with a service on a simulated network, and adds tests that need control of
 * time, lines and addresses. Step moves the shared Clock and then the network, so limits of many
 * seconds are reached without waiting for them. Some tests play through RoomProbe clients on
 * simulated lines; others hand encoded packets straight to a RoomService on behalf of bare
 * Attacker peers, which only note what they are sent and whether they were closed. The network is
 * held in a field that a test may replace before it connects anybody.
 */
using System.Net;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

public sealed class SimulatedRoomTests : RoomContract
{
    private SimulatedNetwork network;

    /// <summary>
    /// The fixed seed makes the network's chances fall alike in every run, so a failure can be
    /// repeated.
    /// </summary>
    public SimulatedRoomTests() => network = new(seed: 1, Clock);

    /// <summary>
    /// Read through the field each time, so it follows a test that puts another network in place.
    /// </summary>
    protected override RoomService Service => network.Service;

    protected override IRealtimeTransport NewLine() => network.AddDevice(NetworkConditions.Poor);

    /// <summary>
    /// The new device takes the address of the given line, so the service counts both against the
    /// same address.
    /// </summary>
    protected override IRealtimeTransport LineBeside(IRealtimeTransport line) =>
        network.AddDevice(NetworkConditions.Poor, ((SimulatedConnection)line).Address);

    /// <summary>
    /// An hour outlasts the timeouts that the tests wait for; a cut of no length puts the line back
    /// in order.
    /// </summary>
    protected override void SetCut(IRealtimeTransport line, bool cut) =>
        ((SimulatedConnection)line).Cut(TimeSpan.FromHours(cut ? 1 : 0));

    protected override void Step()
    {
        // The clock goes first, so that the network delivers what has fallen due by the new time.
        // A hundred steps make one simulated second.
        Clock.Advance(TimeSpan.FromMilliseconds(10));
        network.Step();
    }

    [Fact]
    public void A_short_cut_delays_messages_and_loses_none()
    {
        var (a, b) = Pair(new());
        ((SimulatedConnection)a.Transport).Cut(TimeSpan.FromSeconds(3));
        // Taken on the simulated clock after the cut began and before the call, so the 3 s
        // measured below can only be the cut's.
        var start = Clock.GetUtcNow();
        a.Client.Call("late", CallTarget.Others);
        Expect(b, "late from 1");
        Assert.True(Clock.GetUtcNow() - start >= TimeSpan.FromSeconds(3));
    }

    [Fact]
    public void A_member_that_missed_more_than_is_kept_gets_the_table_as_it_stands()
    {
        // The place is kept for 10 s of simulated time, which is what lets the first member come
        // back under his number 1.
        var (a, b) = Pair(new() { MemberTtl = 10_000 });
        SetCut(a.Transport, true);
        Expect(a, "disconnected ClientTimeout");
        b.Client.SetProperties([new("x", 1)]);
        // Together 180,000 bytes, set between two changes of properties: a replay of everything
        // missed would bring "set x", the calls and "set y" one by one.
        for (var call = 0; call < 3; call++)
            b.Client.Call("bulky", CallTarget.Others, new byte[60_000]);
        b.Client.SetProperties([new("y", 2)]);
        Expect(b, "away 1, master 2", "set x", "set y");

        SetCut(a.Transport, false);
        a.Client.ReconnectAndRejoin();
        // A single "set x y" and no bulky call: he was given the finished table in place of the
        // events that led to it. The live call after it shows that he hears the room again as
        // usual.
        Expect(a, "joined 1 of 2", "set x y");
        b.Client.Call("live", CallTarget.Others);
        Expect(a, "live from 2");
    }

    [Fact]
    public void A_room_left_empty_keeps_only_its_share_of_what_its_kept_places_missed()
    {
        // Both times are needed: MemberTtl keeps the two places, and EmptyRoomTtl keeps the room
        // itself once the second member has left as well.
        var (a, b) = Pair(new() { MemberTtl = 10_000, EmptyRoomTtl = 10_000 });
        SetCut(a.Transport, true);
        Expect(a, "disconnected ClientTimeout");
        // These 80,000 bytes are missed while the other member is still in; it is his leaving that
        // empties the room.
        for (var call = 0; call < 2; call++)
            b.Client.Call("bulky", CallTarget.Others, new byte[40_000]);
        b.Client.SetProperties([new("x", 1)]);
        Expect(b, "away 1, master 2", "set x");
        b.Client.LeaveRoom();
        Expect(b, "master");

        SetCut(a.Transport, false);
        a.Client.ReconnectAndRejoin();
        // Two members, since the one who left keeps his place too, and the property without the
        // bulky calls that came before it.
        Expect(a, "joined 1 of 2", "set x");
    }

    [Fact]
    public void Random_and_mutated_packets_leave_a_bystanders_room_unharmed()
    {
        var (a, b) = Pair(new() { MaxMembers = 2, IsVisible = false });
        // Seeded, so that a run that fails meets the same packets again.
        var dice = new Random(5);
        var create = new CreateRoom(
            "theirs",
            RoomLobby.Sql("C7"),
            4,
            new(true, true, 500, 500),
            [new("C7", new IntValue(0))],
            ["C7"],
            JoinIfExists: true
        );
        // Hello and the creation stand first because the openings below are taken from the front
        // of this list; the rest may stand in any order.
        RoomRequest[] samples =
        [
            new Hello(Realm, "x"),
            create,
            new JoinRoom("room"),
            new RejoinRoom("room", "secret"),
            new JoinRandomRoom(RoomLobby.Sql("C7"), "C7 = 0", 4, MatchingMode.Serial),
            new SetNickName("nick"),
            new LeaveRoom(true),
            new ChangeSettings(true, null, 100, null),
            new ClaimMaster(),
            new ShareScene("Ground"),
            new MergeProperties([new("k", new TextValue("text")), new("v", new VectorValue(default))]),
            new MakeCall(
                "call",
                [new IntsValue([1, 2]), new BytesValue([3]), new BoolValue(true)],
                CallTarget.AllStored,
                1
            ),
            new CreateObject(new(1001, "voice")),
            new Speak(1, 2, [3, 4]),
        ];
        var attackers = new (Attacker Peer, RoomConnection Connection)[3];

        for (var i = 0; i < 100_000; i++)
        {
            // By reference, so that the assignment below replaces the entry in the array and not a
            // copy of it.
            ref var attacker = ref attackers[i % attackers.Length];
            // Null holds only on the first three turns; later a peer is replaced once the service
            // has closed it, so the packets keep reaching open connections.
            if (attacker.Peer is null or { Closed: true })
            {
                var peer = new Attacker();
                attacker = (peer, Service.Accept(peer));
                // Takes none, one or two: the peer has not greeted, has greeted, or is also in the
                // room "theirs", so the packets meet a connection in each of these states.
                foreach (var opening in samples.Take(dice.Next(3)))
                    Service.Receive(attacker.Connection, Packets.Encode(opening));
            }
            Service.Receive(attacker.Connection, Mutate(Packets.Encode(samples[dice.Next(samples.Length)]), dice));
            // 5,000 steps in all, so 50 s pass for the service while the packets come in.
            if (i % 20 == 0)
                Step();
        }

        a.Client.SetProperties([new("mine", 1)]);
        Expect(b, "set mine");
        // Only the property just set: none of the 100,000 packets put one into the bystanders'
        // room.
        Assert.Single(b.Room.Properties);
        foreach (var attacker in attackers)
            Service.Drop(attacker.Connection);
        // Long enough for what the dropped peers left behind to run out, so that just the pair's
        // room and its two connections are counted.
        Clock.Advance(TimeSpan.FromMinutes(2));
        Step();
        Assert.Equal((1, 2), (Service.RoomCount, Service.ConnectionCount));
    }

    [Fact]
    public void A_connection_that_never_greets_is_closed_after_the_greeting_limit_and_one_that_greets_is_not()
    {
        var (mute, greeter) = (new Attacker(), new Attacker());
        Service.Accept(mute);
        Service.Receive(Service.Accept(greeter), Packets.Encode(new Hello(Realm, "")));
        // Checked a second before the limit and a second after it, so that closing too early fails
        // as well as closing too late.
        Clock.Advance(new RoomLimits().GreetingLimit - TimeSpan.FromSeconds(1));
        Step();
        Assert.False(mute.Closed);
        Clock.Advance(TimeSpan.FromSeconds(2));
        Step();
        Assert.Equal((true, false), (mute.Closed, greeter.Closed));
    }

    [Fact]
    public void One_address_filling_the_service_leaves_room_for_an_honest_search_and_a_friendly_room()
    {
        var limits = new RoomLimits();
        var attackers = Enumerable.Range(0, 400).Select(_ => new Attacker()).ToList();
        // The refused connections stay in the list and go on sending below, which must gain them
        // nothing.
        var connections = attackers.Select(Service.Accept).ToList();
        Assert.Equal(limits.ConnectionsPerAddress, attackers.Count(attacker => !attacker.Closed));

        // Left rooms would stand empty for a minute, and the clock does not move in the loops, so
        // none of them makes way by running out.
        var plan = new CreateRoom("", RoomLobby.Default, 16, new(true, true, 60_000, 60_000), [], [], false);
        foreach (var (number, connection) in connections.Index())
        {
            Service.Receive(connection, Packets.Encode(new Hello(Realm, "")));
            // Each name is new, so 400 connections ask for 40,000 rooms between them.
            for (var room = 0; room < 100; room++)
            {
                Service.Receive(connection, Packets.Encode(plan with { Name = $"{number}.{room}" }));
                Service.Receive(connection, Packets.Encode(new LeaveRoom(true)));
            }
        }
        Assert.InRange(Service.RoomCount, 1, limits.RoomsPerAddress);

        var searcher = Connect();
        searcher.Client.JoinOrCreateRoom("", new() { MaxMembers = 2 }, RoomLobby.Sql("Tier1"));
        Expect(searcher, "created", "joined 1 of 1");
        var (host, friend) = (Connect(), Connect());
        host.Client.CreateRoom("friends", new() { MaxMembers = 2, IsVisible = false });
        Expect(host, "created", "joined 1 of 1");
        friend.Client.JoinRoom("friends");
        Expect(friend, "joined 2 of 2");
    }

    /// <summary>
    /// One home is given an IPv6 network of 256 networks of a household's size, and fills the service from all of them:
    /// a friend's room is still made and joined.
    /// </summary>
    [Fact]
    public void One_homes_networks_filling_the_service_leave_room_for_a_friendly_room()
    {
        var limits = new RoomLimits();
        // The fourth group of the address numbers the network, from 0 to ff, and the last one the
        // host. Each network sends as many as one address may hold, so only a limit over several
        // networks together can stop them.
        var attackers = Enumerable
            .Range(0, 256)
            .SelectMany(network =>
                Enumerable
                    .Range(1, limits.ConnectionsPerAddress)
                    .Select(host => new Attacker(IPAddress.Parse($"2001:db8:1:{network:x}::{host:x}")))
            )
            .Take(limits.Connections)
            .ToList();
        attackers.ForEach(attacker => Service.Accept(attacker));
        Assert.InRange(attackers.Count(attacker => !attacker.Closed), 1, limits.ConnectionsPerNetwork);

        var (host, friend) = (Connect(), Connect());
        host.Client.CreateRoom("friends", new() { MaxMembers = 2, IsVisible = false });
        Expect(host, "created", "joined 1 of 1");
        friend.Client.JoinRoom("friends");
        Expect(friend, "joined 2 of 2");

        // An IPv4 address is a network of its own, held to its own share alone, as the rooms bench sets it.
        var crowd = new RoomService(Clock, limits with { ConnectionsPerAddress = 1000 });
        var devices = Enumerable.Range(0, 1000).Select(_ => new Attacker(IPAddress.Parse("10.0.0.1"))).ToList();
        devices.ForEach(device => crowd.Accept(device));
        Assert.DoesNotContain(devices, device => device.Closed);
    }

    /// <summary>
    /// One home's networks of a household's size each hold a room of 8 of its connections, where one speaks to the
    /// other 7 within his address's share: what the service sends on for them all keeps to the share of one network.
    /// </summary>
    [Fact]
    public void One_homes_networks_relaying_to_their_own_rooms_keep_to_a_networks_share()
    {
        var limits = new RoomLimits { RelayBytesPerAddressPerSecond = 256 * 1024, AddressBurstSeconds = 1 };
        // A service of its own on the shared clock, so that nothing but these 256 members counts
        // against its limits.
        var service = new RoomService(Clock, limits);
        var call = Packets.Encode(new MakeCall("flood", [new BytesValue(new byte[7_000])], CallTarget.Others, 0));
        var (members, speakers) = (new List<Attacker>(), new List<RoomConnection>());
        for (var network = 0; network < 32; network++)
        for (var member = 0; member < 8; member++)
        {
            var attacker = new Attacker(IPAddress.Parse($"2001:db8:1:{network:x}::{member + 1}"));
            var connection = service.Accept(attacker);
            service.Receive(connection, Packets.Encode(new Hello(Realm, "")));
            // The first of each eight makes the room and the others join it by its name, as the
            // last argument allows.
            var room = new CreateRoom($"flood{network}", RoomLobby.Default, 8, new(true, false, 0, 0), [], [], true);
            service.Receive(connection, Packets.Encode(room));
            members.Add(attacker);
            if (member == 0)
                speakers.Add(connection);
        }
        // What the joining itself sent is taken off, so that only the relayed calls are measured.
        var before = members.Sum(member => member.Received);
        const int Seconds = 3;
        for (var quarter = 0; quarter < 4 * Seconds; quarter++)
        {
            // Each call of 7,000 bytes goes to 7 others: 49,000 bytes a quarter, or 196,000 a
            // second, under the 262,144 that one address may have sent on.
            speakers.ForEach(speaker => service.Receive(speaker, call));
            Clock.Advance(TimeSpan.FromSeconds(0.25));
        }

        // Each address sends on 200 KB a second, and all of them together 6 MB.
        var sent = members.Sum(member => member.Received) - before;
        long share = limits.AddressesPerNetwork * (long)limits.RelayBytesPerAddressPerSecond;
        // The burst may be spent on top of the running rate, hence 3 + 1 seconds' worth of the
        // share; the lower bound catches a service that relays nothing.
        Assert.InRange(sent, 1, share * (Seconds + limits.AddressBurstSeconds));
    }

    /// <summary>
    /// Strangers who know a room's name enter it from one address and leave keeping their places, as many as it has:
    /// an honest joiner still finds a place, whether the room or the address's share bounds them.
    /// </summary>
    [Theory]
    [InlineData(4, 256)]
    [InlineData(16, 4)]
    public void One_address_cannot_fill_a_room_with_kept_places(int inRoom, int inAll)
    {
        // Must come before anybody connects, since a line belongs to the network it was made on.
        // In the first case the room's bound of 4 is met first, in the second the address's bound
        // of 4 over all rooms.
        network = new(seed: 1, Clock, new() { KeptPlacesPerAddressInRoom = inRoom, KeptPlacesPerAddress = inAll });
        var host = Host("room", new() { MaxMembers = 16, MemberTtl = 30_000 });
        var crowd = IPAddress.Parse("127.6.6.6");
        // The host and 15 strangers would make 16, the whole room, if each stranger's place were
        // kept.
        for (var stranger = 0; stranger < 15; stranger++)
        {
            var keeper = Connect(line: network.AddDevice(NetworkConditions.Clean, crowd));
            keeper.Client.JoinRoom("room");
            Until(() => keeper.Client.InRoom);
            keeper.Client.LeaveRoom();
            Until(() => keeper.Client.State == ClientState.AtMaster);
        }
        var honest = Connect();
        honest.Client.JoinRoom("room");
        // A refusal ends the wait too, so that the assertion can show the events instead of
        // running out of time.
        Until(() => honest.Client.InRoom || honest.Events.Exists(happened => happened.StartsWith("join ")));
        Assert.True(honest.Client.InRoom, string.Join(", ", honest.Events));
        Assert.True(host.Client.InRoom);

        // Once the kept places have run out, the address keeps one again: what it kept is given back.
        Clock.Advance(TimeSpan.FromSeconds(31));
        var again = Connect(line: network.AddDevice(NetworkConditions.Clean, crowd));
        again.Client.JoinRoom("room");
        Until(() => again.Client.InRoom);
        var number = again.Client.ActorNumber;
        again.Client.LeaveRoom();
        // The space and the comma around the number keep 1 from matching 17, and either "away" or
        // "gone" ends the wait; the assertion then asks for "away".
        Until(() => host.Events.Exists(happened => happened.Contains($" {number}, ")));
        Assert.Contains($"away {number}, master 1", host.Events);
    }

    /// <summary>
    /// A watcher speaks first on the player's voice object, then the player speaks: the others hear the player alone,
    /// under his own number in the voice room.
    /// </summary>
    [Fact]
    public void A_voice_frame_is_passed_on_only_on_its_speakers_own_view()
    {
        var player = Host("room", new() { MaxMembers = 3, MemberTtl = 30_000 });
        var watcher = Connect();
        watcher.Client.JoinRoom("room");
        Until(() => watcher.Client.InRoom);
        // Joined one after the other, so the player is number 1 in the voice room and the watcher
        // number 2, as in the game room. Each voice line shares the address of its owner's game
        // line.
        VoiceClient playerVoice = Voice(LineBeside(player.Transport)),
            watcherVoice = Voice(LineBeside(watcher.Transport));
        var listening = Connect();
        listening.Client.JoinRoom("room");
        Until(() => listening.Client.InRoom);
        var listener = Connect(line: LineBeside(listening.Transport));
        listener.Client.JoinOrCreateRoom("room_voice", new() { IsVisible = false });
        Until(() => listener.Client.InRoom && listener.Room.MemberCount == 3);

        // 1,600 samples at the 16,000 a second that the voice clients are made with.
        short[] tenthOfASecond = new short[1600];
        watcherVoice.Transmit(1001, tenthOfASecond);
        playerVoice.Transmit(1001, tenthOfASecond);
        watcherVoice.Transmit(2001, tenthOfASecond);
        Until(() => listener.Events.Count(happened => happened.StartsWith("spoken")) >= 10);
        // Another simulated second, in which a frame wrongly passed on would still arrive and
        // spoil the comparison.
        for (int steps = 0; steps < 100; steps++)
            Step();

        Assert.Equal(
            ["spoken by 1 on 1001", "spoken by 2 on 2001"],
            listener.Events.Where(happened => happened.StartsWith("spoken")).Distinct().Order()
        );

        VoiceClient Voice(IRealtimeTransport line)
        {
            var voice = new VoiceClient(line, 16_000);
            voice.Connect(Realm);
            voice.JoinOrCreateRoom("room_voice");
            // Added before the wait, which would otherwise go by without the voice client being
            // pumped.
            pumps.Add(voice.Pump);
            Until(() => voice.RoomName is not null);
            return voice;
        }
    }

    [Fact]
    public void A_party_behind_one_address_plays_as_if_each_had_an_address_of_its_own()
    {
        var party = IPAddress.Parse("127.5.5.5");
        var players = Enumerable
            .Range(0, 48)
            .Select(_ => Connect(line: network.AddDevice(NetworkConditions.Clean, party)))
            .ToList();
        var voices = Enumerable
            .Range(0, 48)
            .Select(_ => Connect(line: network.AddDevice(NetworkConditions.Clean, party)))
            .ToList();
        foreach (var (number, player) in players.Index())
        {
            // Each makes a room and gives it up a few times over, as a searcher does, and plays in the last.
            for (var attempt = 0; attempt < 3; attempt++)
            {
                // Halving pairs the neighbours: players 0 and 1 both ask for "0.0", "0.1" and
                // "0.2", and stay in the last, which the voice room's name repeats.
                player.Client.JoinOrCreateRoom($"{number / 2}.{attempt}", new() { MaxMembers = 2 });
                Until(() => player.Client.InRoom);
                if (attempt < 2)
                {
                    player.Client.LeaveRoom();
                    Until(() => player.Client.State == ClientState.AtMaster);
                }
            }
            voices[number].Client.JoinOrCreateRoom($"{number / 2}.2_voice", new() { MaxMembers = 2 });
        }
        // 96 connections of one address, in 24 game rooms and 24 voice rooms of two.
        Until(() => players.Concat(voices).All(member => member.Client.InRoom && member.Room.MemberCount == 2));
    }

    [Fact]
    public void A_room_keeps_no_more_than_its_share_of_properties_and_stored_calls()
    {
        var (a, b) = Pair(new() { MaxMembers = 2, MemberTtl = 10_000 });
        var text = new string('x', new RoomLimits().PropertyTextLength);
        for (var key = 0; key < 20; key++)
            a.Client.SetProperties([new($"k{key}", text)]);
        Expect(b, [.. Enumerable.Range(0, 20).Select(key => $"set k{key}")]);
        Assert.Equal(20, b.Room.Properties.Count);

        // The second member writes on until he is cut off. The 20 texts of the first count against
        // him, so only 10 or 11 more fit: the bound is the room's, not each writer's.
        for (var key = 20; key < 256; key++)
            b.Client.SetProperties([new($"k{key}", text)]);
        Until(() => b.Events.Contains("disconnected ServerLogic"));
        Heard(a);
        Assert.InRange(a.Room.Properties.Count, 30, 31);
    }

    /// <summary>
    /// Each merge is a list of changes, "key=length of its text", and the room may hold two properties and about 4 KB;
    /// the member is turned away at the merge that would pass a limit.
    /// </summary>
    [Theory]
    [InlineData("a=1 a=1|b=1", true)]
    [InlineData("a=1|b=1|c=1", false)]
    [InlineData("a=2100 a=1|a=1 b=1", true)]
    [InlineData("a=1|a=1900|b=200", false)]
    [InlineData("a=1000|a=1 a=2100", false)]
    public void A_merge_is_weighed_by_the_change_that_stands_for_each_key(string merges, bool kept)
    {
        // The text limit is set above the longest text used here, 2,100 characters, so that the
        // room's own limits decide.
        var service = new RoomService(
            Clock,
            new()
            {
                PropertiesPerRoom = 2,
                BytesPerRoom = 4096,
                PropertyTextLength = 4096,
            }
        );
        var member = new Attacker();
        var connection = service.Accept(member);
        service.Receive(connection, Packets.Encode(new Hello(Realm, "")));
        service.Receive(
            connection,
            Packets.Encode(new CreateRoom("", RoomLobby.Default, 2, new(true, true, 0, 0), [], [], false))
        );
        foreach (var merge in merges.Split('|'))
        {
            Property[] changes =
            [
                .. merge
                    .Split(' ')
                    .Select(change => change.Split('='))
                    .Select(change => new Property(change[0], new TextValue(new string('x', int.Parse(change[1]))))),
            ];
            // The refused rows fit two bytes a character: 1,900 and 200 make 4,200 bytes, past
            // 4,096. In "a=2100 a=1" the later change stands, so the long text weighs nothing; in
            // "a=1 a=2100" it is the one that stands.
            service.Receive(connection, Packets.Encode(new MergeProperties(changes)));
        }
        Assert.Equal(kept, !member.Closed);
    }

    /// <summary>
    /// A searcher who finds nothing while a search has just led somebody into the room that he would have found waits
    /// to see whether the visitor stays: where he leaves at once, the searcher is led in to the one who waits there;
    /// where he stays, the searcher makes his own room once the wait is over, and not before.
    /// </summary>
    [Theory]
    [InlineData(true, "joined 3 of 2")]
    [InlineData(false, "created; joined 1 of 1")]
    public void A_searcher_who_comes_during_a_visit_waits_to_see_whether_the_visitor_stays(bool leaves, string outcome)
    {
        var (lobby, plan) = (RoomLobby.Sql("Tier1"), Waiting(0, 2));
        var (waiter, visitor, searcher) = (Clean(), Clean(), Clean());
        waiter.Client.JoinOrCreateRoom("", plan, lobby);
        Expect(waiter, "created", "joined 1 of 1");
        visitor.Client.JoinRandomRoom(lobby, "C2 = 0", 2, MatchingMode.Serial);
        Expect(visitor, "joined 2 of 2");

        var asked = Clock.GetUtcNow();
        searcher.Client.JoinOrCreateRoom("", plan, lobby);
        // 200 ms, in which the search reaches the service while the visitor is still in the room.
        for (int step = 0; step < 20; step++)
            Step();
        // He gives up his place, or the room of two would stay full. The searcher then becomes
        // number 3 of 2 members, as the visitor's number is not given out again.
        if (leaves)
            visitor.Client.LeaveRoom(false);
        Expect(searcher, outcome.Split("; "));
        var waited = Clock.GetUtcNow() - asked;
        if (leaves)
            Assert.Equal(waiter.Room.Name, searcher.Room.Name);
        else
            Assert.InRange(waited, new RoomLimits().WaitOutAVisit, new RoomLimits().WaitOutAVisit * 1.2);
    }

    /// <summary>
    /// One whom a search led into a room, and who left it at once, finds nothing for a while, so that he cannot sit in
    /// the room that has waited longest over and over; another player of his household, behind the same address,
    /// still finds the one who waits there.
    /// </summary>
    [Fact]
    public void One_who_left_at_once_finds_nothing_for_a_while_and_his_households_other_player_searches_on()
    {
        var (lobby, plan) = (RoomLobby.Sql("Tier1"), Waiting(0, 2));
        var (waiter, leaver) = (Clean(), Clean());
        var sibling = Connect(
            line: network.AddDevice(NetworkConditions.Clean, ((SimulatedConnection)leaver.Transport).Address)
        );
        waiter.Client.JoinOrCreateRoom("", plan, lobby);
        Expect(waiter, "created", "joined 1 of 1");
        leaver.Client.JoinRandomRoom(lobby, "C2 = 0", 2, MatchingMode.Serial);
        Expect(leaver, "joined 2 of 2");
        leaver.Client.LeaveRoom(false);
        Expect(leaver, "master");

        leaver.Client.JoinRandomRoom(lobby, "C2 = 0", 2, MatchingMode.Serial);
        // The waiter's room has a free place again, as the sibling's search shows next, so it is
        // the leaver alone who is held back and not his address.
        Expect(leaver, "search NoMatchFound");
        sibling.Client.JoinRandomRoom(lobby, "C2 = 0", 2, MatchingMode.Serial);
        Expect(sibling, "joined 3 of 2");
    }

    private RoomProbe Clean() => Connect(line: network.AddDevice(NetworkConditions.Clean));

    /// <summary>
    /// Changes the array it is given, which is harmless only because each caller passes a freshly
    /// encoded packet. The fifth throw of the dice has no case and leaves the packet whole, so
    /// valid requests are mixed in.
    /// </summary>
    private static byte[] Mutate(byte[] packet, Random dice)
    {
        var at = dice.Next(packet.Length);
        switch (dice.Next(5))
        {
            case 0:
                dice.NextBytes(packet.AsSpan(at));
                break;
            case 1:
                // Cut off at the chosen byte; at 0 this leaves an empty packet.
                return packet[..at];
            case 2:
                // All bits set is how the format says "null".
                packet.AsSpan(at, Math.Min(packet.Length - at, dice.Next(1, 5))).Fill(255);
                break;
            case 3:
                packet[at] ^= (byte)(1 << dice.Next(8));
                break;
        }
        return packet;
    }

    /// <summary>
    /// Without an address of their own, all of these peers share the loopback address and so its
    /// limits.
    /// </summary>
    private sealed class Attacker(IPAddress? address = null) : IRoomPeer
    {
        public IPAddress Address => address ?? IPAddress.Loopback;

        public bool Closed { get; private set; }

        /// <summary>The bytes of all that the service has sent it.</summary>
        public long Received { get; private set; }

        public void Send(byte[] packet, bool reliable)
        {
            // Everything the service sends must be readable as a notice, or the test fails from
            // inside the service's own call.
            Assert.NotNull(Packets.Decode<RoomNotice>(packet));
            Received += packet.Length;
        }

        public void Close(DisconnectCause cause) => Closed = true;
    }
}
