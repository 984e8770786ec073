/*
 * Checks the rules of a match room that need no connection: rating tiers, the texts that carry
 * members and roles, the counting of confirmations, and what follows when seats leave, stay away
 * or acknowledge a screen. Most tests build a room with RoomOf, which gives each member its seat's
 * number as id, then ask the room one question. HostPlayer and P1 form one side, P2 and P3 the
 * other. Times are passed in as plain numbers, so no test waits.
 */
using Tarlons.Realtime;
using static Tarlons.Game.TarlonsUserType;

namespace Tarlons.Game.Tests;

public sealed class RoomModelTests
{
    /// <summary>
    /// A tier's upper bound belongs to it: 1000 is still tier 0 and 1001 is tier 1. A negative
    /// rating falls into tier 0, while 7200 goes to tier 2, not to the highest.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1001, 1)]
    [InlineData(1801, 2)]
    [InlineData(2001, 3)]
    [InlineData(5000, 5)]
    [InlineData(7200, 2)]
    [InlineData(-200, 0)]
    public void A_rating_searches_its_tier(int rating, int tier) => Assert.Equal(tier, SearchTiers.IndexOf(rating));

    [Fact]
    public void Team_names_with_separators_survive_the_room_info_texts()
    {
        var room = RoomOf(HostPlayer, P1);
        // The name holds both separators, # between members and | between fields, and also %23,
        // the usual escape for #, which must not come back as a # itself.
        room.tarlonsPlayers[0].teamName = "#1 | 100%23";
        room.AddmasterClientIndex("Master", 0);
        room.AddmasterClientIndex("Player", 1);
        var (members, roles) = (RoomInfoText.Members(room), RoomInfoText.Roles(room));

        // P1 has the number 7, so it stands here both as id and as seat.
        Assert.EndsWith("#Team|7|user|7|0|1", members);
        Assert.Equal("Master.0|Player.1|", roles);
        var copy = RoomInfoText.Parse(members, roles);
        // The role Player names place 1 in the list, and the id of the member there becomes
        // PlayerNetworkId.
        Assert.Equal(("#1 | 100%23", 7), (copy.tarlonsPlayers[0].teamName, copy.PlayerNetworkId));
        Assert.Throws<FormatException>(() => RoomInfoText.Parse("a|1", roles));
        // With a seat's name the number is a member's id and not a place, so 7 is accepted in a
        // room of two.
        Assert.Equal(7, RoomInfoText.Parse(members, "HostPlayer.7|P1.7|").masterClientIndex["P1"]);
    }

    /// <summary>The service seats a hosted match by the host's own call, so it must read the roles as the game writes them.</summary>
    [Fact]
    public void The_service_reads_the_roles_that_the_host_gives_out_as_the_game_does()
    {
        // The ids are out of order, so roles matched by place instead of by id would come out
        // wrong. The spectator and the idle member both end as watchers.
        var room = new MultiplayerRoomInfo
        {
            tarlonsPlayers =
            [
                new("Hosts | team", 1, "u1", HostSpector, TarlonPlayerType.Spectator, TarlonsPlayeState.connected),
                new("Masters", 4, "u4", HostPlayer, TarlonPlayerType.Master, TarlonsPlayeState.connected),
                new("Players", 2, "u2", Player, TarlonPlayerType.Player, TarlonsPlayeState.connected),
                new("Idlers#", 3, "u3", Idle, TarlonPlayerType.None, TarlonsPlayeState.disconnected),
            ],
        };
        // The service knows the call only by the text in RolesCall, so renaming the method or
        // dropping its attribute must fail here.
        Assert.True(
            typeof(MultiplayerManager).GetMethod(MatchWriters.RolesCall) is { } call
                && call.IsDefined(typeof(RemoteAttribute), false)
        );
        Assert.Equal(
            new Dictionary<int, MatchRole>
            {
                [1] = MatchRole.Watcher,
                [4] = MatchRole.Master,
                [2] = MatchRole.Player,
                [3] = MatchRole.Watcher,
            },
            MatchWriters.RolesIn(RoomInfoText.Members(room))
        );
    }

    /// <summary>
    /// The first six rows damage the members: a number too large for an int, numbers that name
    /// nothing, and a negative id. The others damage the roles: with one member only place 0
    /// exists, a role must be a known name and not a number, and it may be given once.
    /// </summary>
    [Theory]
    [InlineData("Team|99999999999|user|7|0|1", "")]
    [InlineData("Team|7|user|300|0|1", "")]
    [InlineData("Team|7|user|10|0|1", "")]
    [InlineData("Team|7|user|7|4|1", "")]
    [InlineData("Team|7|user|7|0|9", "")]
    [InlineData("Team|-7|user|7|0|1", "")]
    [InlineData("Team|7|user|7|1|1", "Master.1|")]
    [InlineData("Team|7|user|7|1|1", "Master.-1|")]
    [InlineData("Team|7|user|7|1|1", "Master.99999999999|")]
    [InlineData("Team|7|user|7|1|1", "Umpire.0|")]
    [InlineData("Team|7|user|7|1|1", "9.0|")]
    [InlineData("Team|7|user|7|1|1", "Master.0|Master.0|")]
    [InlineData("Team|7|user|7|2|1", "P1.0|")]
    public void Room_info_naming_a_place_role_or_member_that_there_is_not_is_damaged(string members, string roles) =>
        Assert.Throws<FormatException>(() => RoomInfoText.Parse(members, roles));

    [Fact]
    public void Each_member_confirms_his_role_once_and_the_last_confirmation_is_told_once()
    {
        var room = new MultiplayerRoom();
        foreach (var (id, place) in new[] { (1, HostPlayer), (2, Player), (3, Spectator) })
            room.AddPlayer($"Team {id}", id, $"user {id}", place);
        // The host, id 1, is counted from the start, so two more confirmations complete the three.
        room.StartCountingConfirmations(1);

        // The second 2 is a repeat and 9 is no member, so neither counts; the first 3 completes
        // the room, and its repeat must not report that again.
        bool[] told = [.. new[] { 2, 2, 9, 3, 3 }.Select(room.CountConfirmation)];

        Assert.Equal([false, false, false, true, false], told);
        Assert.Equal(3, room.UpdatedNReadyToPLay);
    }

    /// <summary>
    /// In the first row P3 is seated but not ready. In the second P3 has left, so the three others
    /// suffice. In the third all who remain are ready, but the other side is empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { HostPlayer, P1, P2, P3 }, new[] { HostPlayer, P1, P2 }, false)]
    [InlineData(new[] { HostPlayer, P1, P2 }, new[] { HostPlayer, P1, P2 }, true)]
    [InlineData(new[] { HostPlayer, P1 }, new[] { HostPlayer, P1 }, false)]
    public void The_next_ball_needs_every_remaining_seat_and_both_sides(
        TarlonsUserType[] seats,
        TarlonsUserType[] ready,
        bool released
    )
    {
        var room = RoomOf(seats);
        foreach (var seat in seats)
            room.readyToBowlIndex[(int)seat] = ready.Contains(seat)
                ? TarlonsPlayeState.connected
                : TarlonsPlayeState.disconnected;
        Assert.Equal(released, room.IsPlayersReadyToBowlNextBall2v2());
    }

    /// <summary>
    /// The rows are seen from HostPlayer, who takes over for the partner P1. When P2 leaves, P3 is
    /// still there, so nothing changes. When P3 leaves after P2, that side is empty and HostPlayer
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { HostPlayer, P1, P2, P3 }, P1, true, false)]
    [InlineData(new[] { HostPlayer, P1, P2, P3 }, P2, false, false)]
    [InlineData(new[] { HostPlayer, P1, P3 }, P3, false, true)]
    public void A_leaver_hands_its_part_to_its_partner_or_the_match_to_its_opponents(
        TarlonsUserType[] seats,
        TarlonsUserType leaver,
        bool takesOver,
        bool wins
    )
    {
        var takes = RoomOf(seats).ShouldChangecontroll((int)leaver, (int)HostPlayer, out var win, out var removed);
        Assert.Equal((takesOver, wins, leaver), (takes, win, removed));
    }

    [Theory]
    [InlineData(P3, P3, true)]
    [InlineData(P3, P2, true)]
    [InlineData(P3, HostPlayer, false)]
    [InlineData(P3, P1, false)]
    [InlineData(HostPlayer, P1, true)]
    [InlineData(P1, P2, false)]
    public void A_seat_that_stays_away_forfeits_for_its_side_and_wins_it_for_the_other(
        TarlonsUserType away,
        TarlonsUserType own,
        bool loses
    )
    {
        var room = RoomOf(HostPlayer, P1, P2, P3);
        room.NoteAway((int)away, since: 100);
        // His place may be given up before anybody's countdown has run out.
        room.RemoveDisconnectedPlayer((int)away);
        // An absence from 100 to 130 is exactly the grace of 30 and already counts, even though
        // the seat has been removed.
        Assert.Equal([away], room.SeatsAwayFor(30, now: 130));
        Assert.Equal(loses, away.IsOnSideOf(own));
        Assert.False(away.IsOnSideOf(Spectator));
    }

    /// <summary>Each seat's grace runs from its own going: a seat that went later has not used his up yet.</summary>
    [Fact]
    public void Of_two_seats_away_only_the_one_away_for_the_whole_grace_answers_for_his_side()
    {
        var room = RoomOf(HostPlayer, P1, P2, P3);
        room.NoteAway((int)P2, since: 100);
        room.NoteAway((int)HostPlayer, since: 116);
        // A second word of the same absence does not start it again.
        room.NoteAway((int)P2, since: 110);
        // P2 has been away for 30 and HostPlayer for 14. Had the second note restarted P2 at 110,
        // nobody would be listed.
        Assert.Equal([P2], room.SeatsAwayFor(30, now: 130));
        room.awayMembers.Remove((int)P2);
        Assert.Equal(116, room.LongestAwaySince);
        // 145.5 is 29.5 after HostPlayer left at 116, and 146 completes the 30.
        Assert.Empty(room.SeatsAwayFor(30, now: 145.5f));
        Assert.Equal([HostPlayer], room.SeatsAwayFor(30, now: 146));
    }

    /// <summary>
    /// The fourth seat, P3, has acknowledged 0. That holds up a room of four but not one of three.
    /// A lost seat being looked for stops the screen even if all agree, and a wanted value of 0
    /// never moves it on, though every acknowledgement equals it.
    /// </summary>
    [Theory]
    [InlineData(3, 7, false, true)]
    [InlineData(4, 7, false, false)]
    [InlineData(3, 7, true, false)]
    [InlineData(3, 0, false, false)]
    public void A_screen_moves_on_when_every_seat_still_in_the_match_has_acknowledged_it(
        int members,
        byte wanted,
        bool seatIsBeingWaitedFor,
        bool movesOn
    )
    {
        var room = RoomOf([.. new[] { HostPlayer, P1, P2, P3 }.Take(members)]);
        room.tryingFindLostPlayer = seatIsBeingWaitedFor;
        Assert.Equal(movesOn, room.IsRequiredPlayerOnline(wanted, wanted, wanted, 0, wanted));
    }

    /// <summary>
    /// A sample of 0 is left out of the count as well as the sum: 300 over two samples is 150, not
    /// 100. With no sample left the answer is 0 and nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 0, 200 }, 150)]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new int[0], 0)]
    public void Round_trips_taken_without_a_connection_do_not_count(int[] samples, int average) =>
        Assert.Equal(average, RoundTrips.Average(samples));

    /// <summary>Each member's actor number is its seat's.</summary>
    private static MultiplayerRoomInfo RoomOf(params TarlonsUserType[] seats) =>
        new()
        {
            tarlonsPlayers =
            [
                .. seats.Select(seat => new TarlonsPlayer(
                    "Team",
                    (int)seat,
                    "user",
                    seat,
                    TarlonsPlayeState.connected
                )),
            ],
        };
}
