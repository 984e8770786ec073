/*
 * Checks what players can send one another through the server: friend requests, lobby invitations,
 * inbox messages and the results of hosted matches. A test acts as one player, then reads the
 * outcome as the receiver, through the push address, the inbox or a search. Steps build on the
 * ones before them, since a read of the pushes empties them and a reported result closes its
 * match. Replies are compared as several fields joined by spaces, so the expected texts depend on
 * the order in which the fields are named.
 */
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

public class SocialTests : Club
{
    /// <summary>
    /// Reading takes the waiting messages away: a second read straight after the first gives "[]".
    /// </summary>
    private string Pushed(Player player) => Get(ServerApi.PushPath, player.Authorization).Text;

    /// <summary>
    /// Follows one friendship through Bob's search: friend is 2 before the request, 3 while it
    /// waits for his answer and 1 once he has accepted.
    /// </summary>
    [Fact]
    public void AFriendRequestIsPushedAndOnlyItsReceiverCanAccept()
    {
        // Bob searches in lower case, so the search must find the name whatever its case.
        string name = Ann.Details.Text("UserName");
        string BobSees() =>
            Bob.Do("FindFriends", $"username={name.ToLower()}")["list"]![0]!.Texts("friend", "online_state");
        Assert.Equal("2 1", BobSees());

        // Bob reads twice: the request comes with the first read and is gone by the second. A read
        // without authorization gets 401, and Ann can neither ask again nor accept on Bob's
        // behalf.
        Ann.Do("FriendRequest", $"friend_id={Bob.Id}");
        Assert.Equal([$"[\"challengedata|2|{name}|{Ann.Id}\"]", "[]"], [Pushed(Bob), Pushed(Bob)]);
        Assert.Equal(401, Get(ServerApi.PushPath).Status);
        Assert.Equal(2, Ann.Try("FriendRequest", $"friend_id={Bob.Id}").Status);
        Assert.Equal(2, Ann.Try("FriendResponse", $"friend_id={Bob.Id}&response=1").Status);
        Assert.Equal("3 1", BobSees());

        Bob.Do("FriendResponse", $"friend_id={Ann.Id}&response=1");
        Ann.Do("InGame", "state=1");
        Assert.Equal("1 2", BobSees());
        // Nothing is heard from Ann for five minutes, so her online_state falls from 2 to 0 while
        // the friendship stays at 1.
        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal("1 0", BobSees());

        // Response 2 from either side ends a friendship already accepted: it is Ann who sends it,
        // and Bob's list that then answers 0.
        Ann.Do("FriendResponse", $"friend_id={Bob.Id}&response=2");
        Assert.Equal(0, Bob.Try("FriendList").Status);
    }

    [Fact]
    public void AnInvitationReachesOneInboxOnce()
    {
        // Empties Bob's pushes first, so that the comparison below sees the invitation alone.
        Pushed(Bob);
        string invitation = $"friend_id={Bob.Id}&room={Ann.Do("getMyLobby")["my_lobby"]}&overs=3";
        // The same invitation is sent twice on purpose. One inbox message and one push must come
        // of it.
        Ann.Do("SendLobbyInvite", invitation);
        Ann.Do("SendLobbyInvite", invitation);

        var message = Assert.Single(Bob.Do("myInbox")["list"]!.AsArray())!;
        // The expected push is built from the inbox message, which proves that both carry the same
        // sender and the same link.
        Assert.Equal(
            $"[\"challengedata|1|{message["user_details"]!["username"]}|{message["message_link"]}\"]",
            Pushed(Bob)
        );
        Assert.Equal("1 2 0", message.Texts("message_type", "message_from", "view_status"));
        // Ann sent the message but it lies in Bob's inbox, so her action on it is refused with 9.
        // Bob's own action then brings his inbox count to 0.
        Assert.Equal(9, Ann.Try("InboxAction", $"message_id={message["msg_id"]}&message_action=2").Status);
        Bob.Do("InboxAction", $"message_id={message["msg_id"]}&message_action=1");
        Assert.Equal(0, Bob.Do("myNotifications")["list"]!.Int("inbox"));
    }

    /// <summary>
    /// Bob ends with 36 messages: 29 of his own, one invitation from a friend and six from
    /// strangers. Strangers push out older strangers' invitations, not his messages or his
    /// friend's.
    /// </summary>
    [Fact]
    public void StrangersInvitationsNeverPushOutAPlayersOwnMessages()
    {
        Ann.Do("FriendRequest", $"friend_id={Bob.Id}");
        Bob.Do("FriendResponse", $"friend_id={Ann.Id}&response=1");
        for (int i = 0; i < 29; i++)
            Bob.Do("SendInboxMessage", "message_status=2");
        // The friend's invitation is sent before the thirty from strangers, so it would be among
        // the first to go if age alone decided.
        Ann.Do("SendLobbyInvite", $"friend_id={Bob.Id}&room=friends&overs=2");
        for (int stranger = 0; stranger < 30; stranger++)
            Guest($"device-{stranger}", Household(stranger))
                .Do("SendLobbyInvite", $"friend_id={Bob.Id}&room=r{stranger}&overs=2");

        // The inbox comes in pages, so the first call gives their number and the rest are read in
        // turn, newest first. Bob's own messages are told apart by their empty link.
        var inbox = Enumerable
            .Range(1, Bob.Do("myInbox").Int("total_pages"))
            .SelectMany(page => Bob.Do("myInbox", $"page={page}")["list"]!.AsArray())
            .Select(message => message!.Text("message_link"))
            .ToList();
        Assert.Equal(29, inbox.Count(link => link == ""));
        Assert.Contains("friends", inbox);
        Assert.Equal(["r29", "r28", "r27", "r26", "r25", "r24"], inbox.Where(link => link.StartsWith('r')));
    }

    [Fact]
    public void AFullInboxKeepsItsNewest()
    {
        // Two more than the 30 that are kept, so messages 1 and 2 must be dropped.
        for (int i = 0; i < 32; i++)
            Ann.Do("SendInboxMessage", "message_status=2");
        // Page 9 is past the end and gives the last page, 5. With 30 messages at six to a page,
        // its sixth entry is the oldest one left, number 3.
        var last = Ann.Do("myInbox", "page=9");
        Assert.Equal("5 30 3", $"{last.Texts("total_pages", "total_msgs")} {last["list"]![5]!["msg_id"]}");
    }

    [Theory]
    [InlineData("ann@example.org")]
    [InlineData("results for the club")]
    [InlineData("0")]
    public void AHostsResultAddressIsKeptAsTyped(string address)
    {
        // The address is escaped so that signs and spaces survive the form. It need not look like
        // a mail address to be kept.
        Ann.Do("SavePremiumSettings", $"inbox=0&email=0&mail_id={Uri.EscapeDataString(address)}");
        Assert.Equal(address, Ann.Do("PremiumMail").Text("mail_id"));
    }

    [Fact]
    public void AHostHearsOneResultFromThoseWhoPlayed()
    {
        var host = Guest("device-host");
        host.Do("SavePremiumSettings", "inbox=1&email=0&mail_id=0");
        // The host enters first, which is what makes the room his; a result is not delivered to
        // somebody who merely came in later.
        foreach (var member in new[] { host, Ann, Bob })
            Lounge.Enter(member, "gold");
        // The form names the same host and players whoever sends it, so the authorization alone
        // tells the senders apart.
        string Start(Player sender) =>
            Player
                .Parse(
                    Send(
                        $"action=PremiumStart&hostID={host.Id}&MatchID=gold&uid={Ann.Id}&oppUid={Bob.Id}&gametitle=Final",
                        sender.Authorization
                    )
                )
                .Text("match_id");
        string match = Start(host);
        Assert.Equal(match, Start(Ann));

        int Report(Player sender, string text) =>
            sender.Try("PremiumMatchResult", $"MatchID={match}&my_score=20&opp_score=9&winText={text}").Status;
        // Cat did not play and gets 0. Ann and Bob both get 1, but Ann's word came first and is
        // the one delivered, with its line break (%0A) gone from the text.
        Assert.Equal(
            [0, 1, 1],
            [Report(Guest("device-cat"), "CAT WON"), Report(Ann, "ANN BEAT BOB%0A BY 11"), Report(Bob, "BOB WON")]
        );
        var result = Assert.Single(host.Do("myInbox")["list"]!.AsArray())!;
        Assert.Equal(
            $"ANN BEAT BOB BY 11 (20 - 9) 2 {Ann.Details.Text("UserName")}",
            $"{result.Texts("body", "message_from")} {result["user_details"]!["username"]}"
        );
        // The result closed the match, so the same start now gives a new id instead of the old
        // one.
        Assert.NotEqual(match, Start(host));
    }

    /// <summary>
    /// A member starts a hosted match of two who have been in his room, reports its result and starts the next at once,
    /// over and over, each kept with a title and a result of hundreds of letters: no more are started in an hour than
    /// the share, where before each was another row on the disk, as fast as the server took them, for ever.
    /// </summary>
    [Fact]
    public void One_account_starts_no_more_hosted_matches_in_an_hour_than_its_share()
    {
        foreach (var member in new[] { Ann, Bob })
            Lounge.Enter(member, "gold");
        string title = new('T', 100);
        int share = Settings.Matches.HostedMatchesPerHour;
        var started = new HashSet<string>();
        // Runs once more than the share allows, so the last start has to be the refused one.
        for (int start = 0; start <= share; start++)
        {
            var reply = Ann.Try("PremiumStart", $"MatchID=gold&oppUid={Bob.Id}&gametitle={title}");
            if (reply.Status != 1)
                break;
            string match = reply.Text("match_id");
            // A set counts distinct ids, so being handed the same match again would not pass for a
            // new one.
            started.Add(match);
            // Without a result the next start could return the match still open, and the share
            // would not be used up.
            Ann.Do("PremiumMatchResult", $"MatchID={match}&my_score=1&opp_score=0&winText={new string('W', 400)}");
        }
        Assert.True(started.Count == share, $"Ann started {started.Count} hosted matches in an hour, of {share}.");

        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(1, Ann.Try("PremiumStart", $"MatchID=gold&oppUid={Bob.Id}").Status);
    }

    [Fact]
    public void AHostedResultReachesOnlyAHostWhoseRoomTheReporterPlayedIn()
    {
        var host = Guest("device-host");
        host.Do("SavePremiumSettings", "inbox=1&email=0&mail_id=0");
        // Ends in an open MatchID so that each step below can add its own room.
        var start = $"hostID={host.Id}&oppUid={Bob.Id}&gametitle=Final&MatchID=";
        int Report(Player sender, string match) =>
            sender.Try("PremiumMatchResult", $"MatchID={match}&my_score=1&opp_score=0&winText=HOST LOST").Status;

        Assert.NotEqual(1, Ann.Try("PremiumStart", start + "nowhere").Status);
        Lounge.Enter(Ann, "theirs");
        Lounge.Enter(Bob, "theirs");
        // The host never entered this room. The match and its report are accepted all the same,
        // but nothing reaches his inbox, which answers 0 when it is empty.
        Assert.Equal(1, Report(Ann, Ann.Do("PremiumStart", start + "theirs").Text("match_id")));
        Assert.Equal(0, host.Try("myInbox").Status);

        // Having been in Ann's room, as her opponent or a friend may have been, makes nobody its host.
        foreach (var member in new[] { Ann, host, Bob })
            Lounge.Enter(member, "hers");
        Assert.Equal(1, Report(Ann, Ann.Do("PremiumStart", start + "hers").Text("match_id")));
        Assert.Equal(0, host.Try("myInbox").Status);

        foreach (var member in new[] { host, Ann, Bob })
            Lounge.Enter(member, "hosted");
        string played = Ann.Do("PremiumStart", start + "hosted").Text("match_id");
        // The host's own report is accepted too, yet the two reports leave a single message.
        Assert.Equal([1, 1], [Report(host, played), Report(Ann, played)]);
        Assert.Equal("HOST LOST (1 - 0)", Assert.Single(host.Do("myInbox")["list"]!.AsArray())!.Text("body"));
    }
}
