using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>What the game relies on, whichever transport carries it.</summary>
public abstract class RoomContract
{
    protected static readonly Realm Realm = new("app", "1.0", "in");
    private static readonly RoomOptions Match = new()
    {
        MaxMembers = 2,
        MemberTtl = 30_000,
        EmptyRoomTtl = 10_000,
    };

    protected readonly List<Action> pumps = [];

    protected FakeTimeProvider Clock { get; } = new();

    protected abstract RoomService Service { get; }

    protected abstract IRealtimeTransport NewLine();

    /// <summary>A second line of the same device, as its voice line is beside its match line.</summary>
    protected virtual IRealtimeTransport LineBeside(IRealtimeTransport line) => NewLine();

    protected abstract void SetCut(IRealtimeTransport line, bool cut);

    /// <summary>Lets about 10 ms pass on the network.</summary>
    protected abstract void Step();

    [Fact]
    public void Named_rooms_refuse_with_a_reason_and_leave_the_client_at_the_master()
    {
        var (host, _) = Pair(new() { MaxMembers = 2, IsVisible = false });
        var third = Connect();
        third.Client.CreateRoom("room", new());
        Expect(third, "create NameInUse");
        foreach (var (name, failure) in new[] { ("", "NoSuchRoom"), ("ROOM", "NoSuchRoom"), ("room", "RoomFull") })
        {
            third.Client.JoinRoom(name);
            Expect(third, $"join {failure}");
        }
        host.Room.IsOpen = false;
        Settle(host);
        third.Client.JoinRoom("room");
        Expect(third, "join RoomClosed");

        var otherVersion = Connect(Realm with { Version = "2" });
        otherVersion.Client.JoinRoom("room");
        Expect(otherVersion, "join NoSuchRoom");
    }

    [Theory]
    [InlineData("Tier2", "C2 = 3", 2, "joined 2 of 2")]
    [InlineData("Tier1", "C2 = 3", 2, "search NoMatchFound")]
    [InlineData("Tier2", "C2 = 4", 2, "search NoMatchFound")]
    [InlineData("Tier2", "Hidden = 3", 2, "search NoMatchFound")]
    [InlineData("Tier2", "C2 = 3", 4, "search NoMatchFound")]
    [InlineData("Tier2", "C2 = 3 OR 1 = 1", 2, "search NotAllowed")]
    public void A_search_needs_the_lobby_the_limit_and_a_visible_property(
        string lobby,
        string filter,
        byte limit,
        string outcome
    )
    {
        Host(
            "",
            Match with
            {
                Properties = new() { ["C2"] = 3, ["Hidden"] = 3 },
                LobbyKeys = ["C2", "Tier1"],
            },
            RoomLobby.Sql("Tier2")
        );
        var searcher = Connect();
        searcher.Client.JoinRandomRoom(RoomLobby.Sql(lobby), filter, limit, MatchingMode.Serial);
        Expect(searcher, outcome);
    }

    [Theory]
    [InlineData(MatchingMode.Serial, "old new")]
    [InlineData(MatchingMode.FillRoom, "old old")]
    public void Searches_skip_hidden_and_abandoned_rooms_and_take_the_rest_in_order(MatchingMode mode, string rooms)
    {
        var four = Match with { MaxMembers = 4 };
        var quitter = Host("abandoned", four);
        quitter.Client.LeaveRoom();
        Expect(quitter, "master");
        Host("hidden", four with { IsVisible = false });
        Host("old", four);
        Host("new", four);

        Assert.Equal(rooms, $"{Search()} {Search()}");

        string Search()
        {
            var searcher = Connect();
            searcher.Client.JoinRandomRoom(RoomLobby.Default, "", 4, mode);
            Until(() => searcher.Client.InRoom);
            return searcher.Room.Name;
        }
    }

    [Theory]
    [InlineData("Tier1", 0, 2, true, "joined 2 of 2")]
    [InlineData("Tier2", 0, 2, true, "created; joined 1 of 1")]
    [InlineData("Tier1", 1, 2, true, "created; joined 1 of 1")]
    [InlineData("Tier1", 0, 4, true, "created; joined 1 of 1")]
    [InlineData("Tier1", 0, 2, false, "created; joined 1 of 1")]
    public void A_nameless_room_to_be_found_is_joined_instead_where_a_search_for_it_would_lead(
        string lobby,
        int value,
        byte limit,
        bool visible,
        string outcome
    )
    {
        Host("", Waiting(0, 2), RoomLobby.Sql("Tier1"));
        var searcher = Connect();
        var plan = Waiting(value, limit) with { IsVisible = visible };
        searcher.Client.JoinOrCreateRoom("", plan, RoomLobby.Sql(lobby));
        Expect(searcher, outcome.Split("; "));
    }

    [Fact]
    public void Searchers_who_give_up_at_once_meet_two_by_two()
    {
        var searchers = Enumerable.Range(0, 3).Select(_ => Connect()).ToList();
        foreach (var searcher in searchers)
            searcher.Client.JoinOrCreateRoom("", Waiting(0, 2), RoomLobby.Sql("Tier1"));
        Until(() => searchers.All(searcher => searcher.Client.InRoom));
        var rooms = searchers.GroupBy(searcher => searcher.Room.Name).Select(room => room.Count()).Order();
        Assert.Equal([1, 2], rooms);
    }

    [Fact]
    public void Merges_and_calls_keep_their_types_and_one_order()
    {
        var (a, b) = Pair(Match);
        var table = new Dictionary<string, object>
        {
            ["i"] = -7,
            ["b"] = (byte)7,
            ["f"] = 0.1f,
            ["t"] = true,
            ["s"] = "",
            ["v"] = new Vector3(1, 2, 3),
        };
        object[] arguments = [1, (byte)1, 1f, false, "é", new[] { 1, 2 }, new byte[64 * 1024]];

        a.Client.SetProperties(table);
        a.Client.Call("big", CallTarget.Others, arguments);
        a.Client.Call("throw", CallTarget.Others);
        a.Client.SetProperties([]);
        a.Client.SetProperties([new("i", -7)]);
        Assert.Empty(a.Room.Properties);

        Expect(b, "set b f i s t v", "big from 1", "failed on purpose", "set i");
        Expect(a, "set b f i s t v", "set i");
        Assert.Equal(table, b.Room.Properties);
        Assert.Equal(arguments, b.Calls[0].Arguments);
    }

    [Fact]
    public void Each_target_reaches_its_members_and_stored_calls_reach_later_joiners()
    {
        var (a, b) = Pair(new());
        b.Client.Call("all", CallTarget.All);
        b.Client.CallMember("self", 2);
        Assert.Equal(["all from 2", "self from 2"], b.Events);
        b.Client.Call("master", CallTarget.Master);
        b.Client.CallMember("nobody", 9);
        b.Client.CallMember("one", 1);
        b.Client.Call("cleared", CallTarget.AllStored);
        b.Client.ClearStoredCalls();
        b.Client.Call("stored", CallTarget.AllStored);

        Expect(a, "all from 2", "master from 2", "one from 2", "cleared from 2", "stored from 2");
        Expect(b, "all from 2", "self from 2", "cleared from 2", "stored from 2");
        var late = Connect();
        late.Client.JoinRoom("room");
        Expect(late, "joined 3 of 3", "stored from 2");
    }

    /// <summary>What a member has stored for later joiners, such as its card, is its own to withdraw, and the master's.</summary>
    [Fact]
    public void A_member_withdraws_only_its_own_stored_calls_and_the_master_all_of_them()
    {
        var (a, b) = Pair(new());
        var c = Connect();
        c.Client.JoinRoom("room");
        Expect(c, "joined 3 of 3");
        foreach (var member in new[] { a, b, c })
            member.Client.Call($"card {member.Client.ActorNumber}", CallTarget.AllStored);
        Until(() => c.Calls.Count == 3);

        string[] StoredForALateJoiner()
        {
            var late = Connect();
            late.Client.JoinRoom("room");
            Until(() => late.Client.InRoom);
            Heard(late);
            return [.. late.Calls.Select(call => call.Name).Where(name => name != "echo").Order()];
        }
        c.Client.ClearStoredCalls();
        Heard(c);
        Assert.Equal(["card 1", "card 2"], StoredForALateJoiner());
        a.Client.ClearStoredCalls();
        Heard(a);
        Assert.Empty(StoredForALateJoiner());
    }

    [Fact]
    public void A_dropped_master_rejoins_with_nothing_lost_either_way_and_takes_the_role_back()
    {
        var (a, b) = Pair(Match);
        a.Client.Instantiate("voice");
        a.Client.Call("stored", CallTarget.AllStored);
        a.Room.IsOpen = false;
        Expect(a, "made 1001", "stored from 1");
        SetCut(a.Transport, true);
        a.Client.Call("into the void", CallTarget.Others);
        b.Client.Call("unheard", CallTarget.Others);
        Expect(a, "unmade 1001", "disconnected ClientTimeout");
        Expect(b, "made 1001", "stored from 1", "away 1, master 2");
        a.Client.Call("while away", CallTarget.Others);

        b.Client.SetProperties([new("x", 1), new("y", 2)]);
        b.Client.CallMember("missed", 1);
        Expect(b, "set x y");
        SetCut(a.Transport, false);
        a.Client.ReconnectAndRejoin();
        Expect(a, "joined 1 of 2", "set ", "made 1001", "unheard from 2", "set x y", "missed from 2");
        Expect(b, "entered 1", "into the void from 1", "while away from 1");

        a.Client.ClaimMaster();
        Until(() => a.Client.IsMasterClient && !b.Client.IsMasterClient);
    }

    /// <summary>The game takes a quiet line for a cut one long before its connection ends.</summary>
    [Fact]
    public void A_cut_line_falls_silent_while_its_connection_still_stands_and_is_heard_again_once_it_is_back()
    {
        var (a, _) = Pair(Match);
        Until(() => a.Client.Silence < TimeSpan.FromSeconds(1));
        SetCut(a.Transport, true);
        Until(() => a.Client.Silence > TimeSpan.FromSeconds(1.5));
        Assert.True(a.Client.InRoom);
        SetCut(a.Transport, false);
        Until(() => a.Client.Silence < TimeSpan.FromSeconds(1));
        Assert.True(a.Client.InRoom);
    }

    [Fact]
    public void A_member_cannot_take_the_role_from_a_master_that_is_there_and_the_maker_takes_it_back_on_return()
    {
        var (a, b, c) = Three();
        c.Client.ClaimMaster();
        Heard(c, a);
        Assert.Equal([1, 1], new[] { a, c }.Select(each => each.Room.MasterActorNumber));

        SetCut(a.Transport, true);
        Until(() => c.Room.MasterActorNumber == 2);
        c.Client.ClaimMaster();
        Heard(c, b);
        Assert.Equal([2, 2], new[] { b, c }.Select(each => each.Room.MasterActorNumber));

        SetCut(a.Transport, false);
        Until(() => a.Client.State == ClientState.Disconnected);
        a.Client.ReconnectAndRejoin();
        Until(() => a.Client.InRoom);
        a.Client.ClaimMaster();
        Until(() => new[] { a, b, c }.All(each => each.Room.MasterActorNumber == 1));
    }

    [Fact]
    public void Only_the_master_hands_its_role_over_and_the_one_it_went_to_takes_it_back_after_a_drop()
    {
        var (a, b, c) = Three();
        b.Client.HandOverMaster(3);
        Heard(b, c);
        Assert.Equal([1, 1], new[] { b, c }.Select(each => each.Room.MasterActorNumber));

        a.Client.HandOverMaster(2);
        Until(() => new[] { a, b, c }.All(each => each.Room.MasterActorNumber == 2));
        SetCut(b.Transport, true);
        Until(() => c.Room.MasterActorNumber == 1);
        c.Client.ClaimMaster();
        Heard(c);
        Assert.Equal(1, c.Room.MasterActorNumber);

        SetCut(b.Transport, false);
        Until(() => b.Client.State == ClientState.Disconnected);
        b.Client.ReconnectAndRejoin();
        Until(() => b.Client.InRoom);
        b.Client.ClaimMaster();
        Until(() => new[] { a, b, c }.All(each => each.Room.MasterActorNumber == 2));
    }

    /// <summary>
    /// A member who is neither the master nor the maker cannot open or show the room again, nor cut the time for which a
    /// dropped member's place or the empty room is kept; he may close and hide it, as every device does as its match
    /// begins.
    /// </summary>
    [Fact]
    public void Only_the_master_and_the_maker_set_a_rooms_lifetimes_and_the_others_only_close_and_hide_it()
    {
        var (a, b, c) = Three();
        (int, bool, bool, int, int)[] Seen() =>
            [
                .. new[] { a, b, c }.Select(each =>
                    (
                        each.Room.MasterActorNumber,
                        each.Room.IsOpen,
                        each.Room.IsVisible,
                        each.Room.MemberTtl,
                        each.Room.EmptyRoomTtl
                    )
                ),
            ];
        a.Client.HandOverMaster(2);
        Until(() => c.Room.MasterActorNumber == 2);
        c.Room.MemberTtl = 0;
        c.Room.EmptyRoomTtl = 0;
        c.Room.IsOpen = false;
        c.Room.IsVisible = false;
        Heard(c);
        c.Room.IsOpen = true;
        c.Room.IsVisible = true;
        Heard(c, a, b);
        Assert.Equal([.. Enumerable.Repeat((2, false, false, 30_000, 10_000), 3)], Seen());

        a.Room.MemberTtl = 20_000;
        b.Room.IsOpen = true;
        Heard(a, b, c);
        Assert.Equal([.. Enumerable.Repeat((2, true, false, 20_000, 10_000), 3)], Seen());
    }

    /// <summary>
    /// Until the host gives out the roles every member writes what he likes; from then on a spectator writes nothing
    /// that the others hear, though he hears himself as ever, and the match's state is its Master's and its host's.
    /// </summary>
    [Fact]
    public void Once_the_roles_are_given_out_each_member_merges_only_what_his_role_may_write()
    {
        var (host, master, player) = Three(members: 5);
        var watcher = Connect();
        watcher.Client.JoinRoom("room");
        Expect(watcher, "joined 4 of 4");
        RoomProbe[] everybody = [host, master, player, watcher];
        watcher.Client.SetProperties([new("BS", 140)]);
        Until(() => everybody.All(each => each.Room.Properties.GetValueOrDefault("BS") is 140));

        string members = "a|1|u1|2|3|1#b|2|u2|3|1|1#c|3|u3|1|2|1#d|4|u4|0|3|1#e|9|u9|1|2|1";
        host.Client.Call(MatchWriters.RolesCall, CallTarget.Others, members, "Master.1|Player.2|", 4);
        Heard(host);
        watcher.Client.SetProperties([new("RA", 1), new("TW", "spectator")]);
        Heard(watcher);
        player.Client.SetProperties([new("r6", 9), new("BS", 150), new("MSI", 5), new("CSI", 2)]);
        Heard(player);
        master.Client.SetProperties([new("r6", 7), new("MSI", 1), new("CSI", 8)]);
        host.Client.SetProperties([new("TW", "host")]);
        Heard(master, host);

        Until(() => everybody.All(each => each.Room.Properties.GetValueOrDefault("TW") is "host"));
        foreach (var each in everybody)
        {
            Assert.Equal(each == watcher, each.Room.Properties.ContainsKey("RA"));
            Assert.Equal((150, 7), (each.Room.Properties["BS"], each.Room.Properties["r6"]));
        }
        // Each player's screen is his own to write.
        Assert.Equal((1, 2), (host.Room.Properties["MSI"], host.Room.Properties["CSI"]));
        var late = Connect();
        late.Client.JoinRoom("room");
        Expect(late, "joined 5 of 5");
        Assert.False(late.Room.Properties.ContainsKey("RA"));
    }

    /// <summary>
    /// In a match of two each device writes its own of the paired keys, the master's the first of each pair: the
    /// other's write of the master's reaches nobody, nor the master's of the other's, though either sets a pair back to
    /// 0 in one change, as a match's start does; and the master's side stays his while his device is away.
    /// </summary>
    [Fact]
    public void Each_of_two_players_merges_only_his_own_of_the_paired_keys()
    {
        var (master, other) = Pair(Match);
        object? Of(RoomProbe probe, string key) => probe.Room.Properties.GetValueOrDefault(key);
        master.Client.SetProperties([new("MSI", 0), new("AM", (byte)0), new("MSS", 0), new("CSS", 0)]);
        other.Client.SetProperties([new("CSI", 0), new("AC", (byte)0)]);
        Heard(master, other);
        other.Client.SetProperties([new("MSI", 4), new("CSI", 3), new("LBM", 1)]);
        master.Client.SetProperties([new("AC", (byte)5), new("MSS", 1)]);
        Heard(other, master);
        Until(() => Of(master, "CSI") is 3 && Of(other, "MSS") is 1);
        Assert.Equal((0, null, (byte)0), (Of(master, "MSI"), Of(master, "LBM"), Of(other, "AC")));

        other.Client.SetProperties([new("MSS", 0), new("CSS", 0)]);
        Heard(other);
        Until(() => Of(master, "MSS") is 0 && Of(master, "CSS") is 0);

        SetCut(master.Transport, true);
        Until(() =>
            master.Events.Contains("disconnected ClientTimeout")
            && other.Room.MasterActorNumber == other.Client.ActorNumber
        );
        other.Client.SetProperties([new("MSI", 9), new("CSI", 4)]);
        Heard(other);
        SetCut(master.Transport, false);
        master.Client.ReconnectAndRejoin();
        Until(() => master.Client.InRoom && Of(master, "CSI") is 4);
        Assert.Equal(0, Of(master, "MSI"));
        master.Client.SetProperties([new("MSI", 3)]);
        Until(() => Of(other, "MSI") is 3);
    }

    [Fact]
    public void Places_and_empty_rooms_are_kept_for_their_time_only()
    {
        var (a, b) = Pair(Match);
        a.Room.MemberTtl = 10_000;
        Until(() => b.Room.MemberTtl == 10_000);
        b.Client.Call("last word", CallTarget.Others);
        b.Client.Disconnect();
        b.Client.Disconnect();
        Assert.Empty(b.Events);
        Expect(b, "disconnected ClientLogic");
        Expect(a, "last word from 2", "away 2, master 1");
        Clock.Advance(TimeSpan.FromSeconds(10));
        Expect(a, "gone 2, master 1");
        b.Client.ReconnectAndRejoin();
        Expect(b, "join NoPlaceToRejoin");
        b.Client.JoinRoom("room");
        Expect(b, "joined 3 of 2");

        a.Client.LeaveRoom(keepPlace: false);
        Expect(b, "gone 1, master 3");
        b.Client.LeaveRoom();
        Expect(b, "master");
        b.Client.CreateRoom("room", Match);
        Expect(b, "create NameInUse");
        Clock.Advance(TimeSpan.FromSeconds(10));
        Until(() => Service.RoomCount == 0);
    }

    [Fact]
    public void A_kept_place_fills_the_room_and_a_drop_without_time_to_live_is_one_departure()
    {
        var (a, b) = Pair(Match with { MaxMembers = 3 });
        a.Client.SetProperties([new("x", 1)]);
        Expect(b, "set x");
        SetCut(b.Transport, true);
        Expect(b, "disconnected ClientTimeout");
        Expect(a, "set x", "away 2, master 1");

        var late = Connect();
        late.Client.JoinRoom("room");
        Expect(late, "joined 3 of 3");
        Assert.Equal(1, late.Room.Properties["x"]);
        Assert.True(late.Room.Members[2].IsInactive);
        Expect(a, "entered 3");
        var fourth = Connect();
        fourth.Client.JoinRoom("room");
        Expect(fourth, "join RoomFull");

        a.Room.MemberTtl = 0;
        Settle(a);
        // The line is cut only once this device has heard the echo too, since it may come after the master's copy.
        Expect(late, "echo from 1");
        SetCut(late.Transport, true);
        Expect(late, "disconnected ClientTimeout");
        Expect(a, "gone 3, master 1");
    }

    [Fact]
    public void A_rejoin_needs_the_secret_and_replaces_a_connection_still_thought_alive()
    {
        var watcher = Host("room", Match);
        var first = Raw(new JoinRoom("room"));
        var secret = Await<RoomJoined>(first).Secret;

        Assert.Equal(RoomFailure.NoPlaceToRejoin, Await<Refused>(Raw(new RejoinRoom("room", "guess"))).Failure);
        Assert.Equal(2, Await<RoomJoined>(Raw(new RejoinRoom("room", secret))).ActorNumber);
        Expect(watcher, "entered 2", "away 2, master 1", "entered 2");
        Until(() => first.Ended == DisconnectCause.ServerLogic);
    }

    [Fact]
    public void Messages_behind_the_masters_scene_wait_until_it_has_loaded()
    {
        var (a, b) = Pair(new());
        Assert.False(b.Client.ShareScene("Menu"));
        a.Client.ShareScene("Ground");
        a.Client.Call("start", CallTarget.AllViaService);
        Expect(a, "start from 1");
        Expect(b, "scene Ground");
        b.IsBusy = false;
        Expect(b, "start from 1");

        var late = Connect();
        late.Client.JoinRoom("room");
        Expect(late, "joined 3 of 3", "scene Ground");
    }

    [Fact]
    public void Bad_packets_cost_only_their_sender_the_connection()
    {
        var (a, b) = Pair(new());
        (byte[] Packet, int Times, DisconnectCause Cause)[] offences =
        [
            ([200, 1, 2], 1, DisconnectCause.ServerLogic),
            (Packets.Encode(new ClaimMaster()), 1, DisconnectCause.ServerLogic),
            (Packets.Encode(new JoinRoom(null!)), 1, DisconnectCause.ServerLogic),
            (new byte[Packets.MaxBytes + 1], 1, DisconnectCause.OperationLimit),
            (Packets.Encode(new SetNickName("flood")), 5000, DisconnectCause.OperationLimit),
        ];
        foreach (var (packet, times, cause) in offences)
        {
            var link = Raw();
            for (var i = 0; i < times; i++)
                link.Send(packet);
            Until(() => link.Ended is not null);
            Assert.Equal(cause, link.Ended);
        }
        a.Client.Call("still here", CallTarget.Others);
        Expect(b, "still here from 1");
    }

    [Fact]
    public void A_tone_spoken_in_a_voice_room_reaches_the_other_member_only()
    {
        List<short> heard = [],
            echo = [];
        // The speaker's voice object is his own in the match room that the voice room is named after.
        var (player, opponent) = Pair(Match);
        VoiceClient speaker = Voice(echo, LineBeside(player.Transport)),
            listener = Voice(heard, LineBeside(opponent.Transport));
        Until(() => speaker.RoomName is not null && listener.RoomName is not null);

        speaker.Transmit(1001, Tone(VoiceRate / 2));
        Until(() => heard.Count >= VoiceRate * 0.4);

        var quarterSecond = heard.GetRange(VoiceRate / 10, VoiceRate / 4);
        Assert.InRange(
            quarterSecond.Zip(quarterSecond.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0),
            108,
            112
        );
        Assert.InRange(quarterSecond.Max(), 11_000, 21_000);
        Assert.Empty(echo);
    }

    /// <summary>
    /// Whether a codec that takes up another's stream midway plays a burst depends on where the stream stands, so the
    /// first words end at a dozen places.
    /// </summary>
    [Fact]
    public void A_listener_who_comes_in_after_the_first_words_hears_the_next_without_a_burst()
    {
        for (var place = 0; place < 12; place++)
        {
            // The speaker's voice object is his own in the match room that the voice room is named after, and the
            // listeners' lines are of his address, as a household's are, so that they may enter it.
            var (player, room) = (Host($"room{place}", Match), $"room{place}_voice");
            List<short> first = [],
                late = [],
                echo = [];
            VoiceClient speaker = Voice(echo, LineBeside(player.Transport), room),
                listener = Voice(first, LineBeside(player.Transport), room);
            Until(() => speaker.RoomName is not null && listener.RoomName is not null);
            speaker.Transmit(1001, Tone(VoiceRate + 37 * place));
            Until(() => first.Count >= VoiceRate * 0.9);
            speaker.EndSpeech();

            var newcomer = Voice(late, LineBeside(player.Transport), room);
            Until(() => newcomer.RoomName is not null);
            speaker.Transmit(1001, Tone(VoiceRate / 2, from: 0.0007f * place));
            Until(() => late.Count >= VoiceRate * 0.3);
            // A poor line may lose the second words on the way to the first listener, as it may any frame.
            RunUntil(() => first.Count >= VoiceRate * 1.4);

            Assert.InRange(Loudest(late), 11_000, 21_000);
            Assert.InRange(Loudest(first), 11_000, 21_000);
            Array.ForEach([speaker, listener, newcomer], voice => voice.Disconnect());
        }

        static int Loudest(List<short> samples) => samples.Max(static sample => Math.Abs((int)sample));
    }

    private const int VoiceRate = 16_000;

    private static short[] Tone(int samples, float from = 0) =>
        [
            .. Enumerable
                .Range(0, samples)
                .Select(i => (short)(16_000 * MathF.Sin(MathF.Tau * 440 * (from + (float)i / VoiceRate)))),
        ];

    private VoiceClient Voice(List<short> sink, IRealtimeTransport? line = null, string room = "room_voice")
    {
        var voice = new VoiceClient(line ?? NewLine(), VoiceRate);
        voice.Heard += (_, _, samples) => sink.AddRange(samples);
        voice.Connect(Realm);
        voice.JoinOrCreateRoom(room);
        pumps.Add(voice.Pump);
        return voice;
    }

    /// <summary>A room that a searcher makes for the next to find by <c>C2 = value</c>.</summary>
    protected static RoomOptions Waiting(int value, byte limit) =>
        Match with
        {
            MaxMembers = limit,
            Properties = new() { ["C2"] = value },
            LobbyKeys = ["C2"],
        };

    protected RoomProbe Connect(Realm? realm = null, IRealtimeTransport? line = null)
    {
        var probe = new RoomProbe(line ?? NewLine());
        pumps.Add(probe.Client.Pump);
        probe.Client.Connect(realm ?? Realm);
        Expect(probe, "master");
        Assert.True(probe.Client.RoundTripTime >= 1);
        return probe;
    }

    protected (RoomProbe, RoomProbe) Pair(RoomOptions options)
    {
        RoomProbe host = Host("room", options),
            guest = Connect();
        guest.Client.JoinRoom("room");
        Expect(guest, "joined 2 of 2");
        Expect(host, "entered 2");
        return (host, guest);
    }

    /// <summary>Waits for exactly these events, and forgets them.</summary>
    protected void Expect(RoomProbe probe, params string[] events)
    {
        RunUntil(() => probe.Events.Count >= events.Length);
        Assert.Equal(events, probe.Events);
        probe.Events.Clear();
    }

    protected RoomProbe Host(string name, RoomOptions options, RoomLobby? lobby = null)
    {
        var host = Connect();
        host.Client.CreateRoom(name, options, lobby);
        Expect(host, "created", "joined 1 of 1");
        return host;
    }

    private (RoomProbe, RoomProbe, RoomProbe) Three(byte members = 3)
    {
        var (a, b) = Pair(Match with { MaxMembers = members });
        var c = Connect();
        c.Client.JoinRoom("room");
        Expect(c, "joined 3 of 3");
        Expect(a, "entered 3");
        Expect(b, "entered 3");
        return (a, b, c);
    }

    /// <summary>Waits until the service has served all that these clients have sent, whatever else they heard.</summary>
    protected void Heard(params RoomProbe[] probes)
    {
        foreach (var probe in probes)
        {
            var echo = $"echo from {probe.Client.ActorNumber}";
            probe.Client.Call("echo", CallTarget.AllViaService);
            Until(() => probe.Events.Contains(echo));
            probe.Events.Clear();
        }
    }

    /// <summary>Waits until the service has served all that this client has sent.</summary>
    private void Settle(RoomProbe probe)
    {
        probe.Client.Call("echo", CallTarget.AllViaService);
        Expect(probe, $"echo from {probe.Client.ActorNumber}");
    }

    private ILink Raw(params RoomRequest[] requests)
    {
        var link = NewLine().Open();
        foreach (var request in requests.Prepend(new Hello(Realm, "")))
            link.Send(Packets.Encode(request));
        return link;
    }

    private T Await<T>(ILink link)
        where T : RoomNotice
    {
        T? notice = null;
        RunUntil(() =>
            link.TryReceive(out var packet) && (notice = Packets.Decode<RoomNotice>(packet) as T) is not null
        );
        Assert.True(notice is not null, $"No {typeof(T).Name} came; the link ended with {link.Ended}.");
        return notice;
    }

    protected void Until(Func<bool> done) => Assert.True(RunUntil(done), "It never happened.");

    private bool RunUntil(Func<bool> done)
    {
        for (var step = 0; step < 2000; step++)
        {
            if (done())
                return true;
            Step();
            pumps.ForEach(pump => pump());
        }
        return false;
    }
}
