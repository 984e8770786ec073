/*
 * Plays one continuous story on two simulated devices, from strangers to friends and back to
 * strangers. Each step starts on the page where the step before left the devices, so the calls in
 * Play cannot be reordered freely: Asha's open friends page carries over into the first
 * invitation, and her lobby into the invitation by link. Clicks drive the pages, while Read looks
 * at the game's own state on one device. The friendship and the requests build up from step to
 * step.
 */
namespace Tarlons.Lab;

/// <summary>Two players find each other, become friends and part again, and meet in a room by every kind of invitation.</summary>
public sealed class Friends : Scenario
{
    public override string Name => "friends";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();

        SearchInVain(asha);
        DeclineOnThePage(asha, ben);
        AcceptOnTheToast(asha, ben);
        LookAtTheFriend(asha, ben);
        InviteByToastAndByInbox(asha, ben);
        InviteByLinks(asha, ben);
        RemoveTheFriend(lab, asha, ben);
        InviteToHostedRoom(asha, ben);
    }

    private static void SearchInVain(Device asha)
    {
        asha.Click("Friends");
        asha.Click("ADD FRIENDS");
        asha.Click("SEARCH");
        asha.Expect("Please enter a valid username");
        asha.Click("OK");
        asha.TypeAndEnter("Search by user name", "nobody");
        asha.Expect("No user found in database");
        asha.Click("OK");
        asha.BackToHub();
    }

    /// <summary>
    /// Asha's request is left unanswered until its toast has gone, so that the page alone can
    /// answer it. The count goes from 1 to 0 with the refusal, which leaves AcceptOnTheToast free
    /// to send a second request.
    /// </summary>
    private static void DeclineOnThePage(Device asha, Device ben)
    {
        asha.AskToBeFriends(ben);
        ben.Expect($"{asha.UserName()} has sent you a friend request");
        ben.ExpectGone("friend request", seconds: 6);
        ben.Click("Friends");
        ben.Search(asha.UserName());
        ben.Expect("REQUEST PENDING");
        Check.Equal("1", ben.Read(() => MainMenu.instance.UserProfileScript.FriendsReqNotifiText.Text));
        ben.Click("REQUESTS");
        ben.Click("DECLINE");
        ben.Expect("NO FRIEND REQUESTS");
        Check.Equal(0, ben.Read(() => CONTROLLER.FriendReqNotification));
        ben.BackToHub();
    }

    private static void AcceptOnTheToast(Device asha, Device ben)
    {
        asha.AskToBeFriends(ben);
        ben.Shot("friend-request", once: "ACCEPT");
        ben.Click("ACCEPT");
        ben.Expect($"You are now friends with {asha.UserName()}");
        ben.Click("OK");
    }

    // Each sees the other online, and each opens the other's figures.
    private static void LookAtTheFriend(Device asha, Device ben)
    {
        ben.Click("Friends");
        LookAt(ben, asha, "Asha XI");
        ben.BackToHub();
        asha.Click("Friends");
        // Asha is not sent back to the hub, because InviteByToastAndByInbox begins with CHALLENGE
        // on this page.
        LookAt(asha, ben, "Ben XI");
    }

    /// <summary>
    /// The viewer must have the friends page open, and has it again after Escape. The team is the
    /// name CreateTeam typed, which holds as long as NameLimits.TeamNameMin is at most the six
    /// characters of "Ben XI". Played is 0 since no match has been played yet.
    /// </summary>
    private static void LookAt(Device viewer, Device friend, string team)
    {
        viewer.Expect(friend.UserName());
        Check.That(viewer.Sees("Online"));
        viewer.Click("Stats");
        viewer.Locate("Close");
        Check.That(viewer.Sees(team) && viewer.Sees("Novice I") && viewer.Figure("Played") == "0");
        viewer.Press(Key.Escape);
    }

    private static void InviteByToastAndByInbox(Device asha, Device ben)
    {
        ben.Click("Leaderboard");
        asha.Click("CHALLENGE");
        asha.Click("CREATE ROOM");
        ben.Expect($"{asha.UserName()} has invited you for a match");
        ben.Click("ACCEPT");
        asha.Locate("START MATCH");
        ben.Expect("Waiting for the host");
        // Only Ben leaves. Asha stays as host, so she can invite him again to the same room.
        LeaveLobby(ben);

        asha.Click("INVITE");
        asha.Click("FRIENDS LIST");
        asha.Expect(ben.UserName());
        Check.That(!asha.CanClick("CHALLENGE"));
        asha.Click("INVITE");
        // Declining the toast leaves the message in the inbox, where the same invitation is still
        // good.
        ben.Click("DECLINE");
        ben.Click("Friends");
        ben.Click("INBOX");
        ben.Click("has challenged you");
        ben.Shot("invitation", once: "ACCEPT");
        ben.Click("ACCEPT");
        asha.Locate("START MATCH");
        ben.Expect("Waiting for the host");
        LeaveLobby(ben);
    }

    private static void InviteByLinks(Device asha, Device ben)
    {
        asha.Click("INVITE");
        asha.Click("SHARE LINK");
        ben.OpenLink(asha.SharedLink());
        asha.Locate("START MATCH");
        LeaveLobby(ben);
        LeaveLobby(asha);

        // This link names no room, so Ben gets a message and is at the hub again after dismissing
        // it.
        ben.OpenLink("http://example.com/?HvQuery=../x|CAF");
        ben.Expect("That link does not lead to a room");
        ben.Click("OK");
        ben.AwaitHub();
    }

    /// <summary>
    /// Ben has quit by now and is no longer a friend, so the link alone has to bring him to the
    /// room.
    /// </summary>
    private static void InviteToHostedRoom(Device asha, Device ben)
    {
        asha.OpenRoomForm("GOLD");
        asha.CreateHostedRoom("cup");
        asha.Click("SHARE");
        ben.OpenLink(asha.SharedLink());
        ben.Expect("Room ID:cup");
    }

    private static void RemoveTheFriend(Simulation lab, Device asha, Device ben)
    {
        // The name is read while Ben's game still runs, since the search below needs it after he
        // has quit.
        var name = ben.UserName();
        ben.Quit();
        // Three minutes without Ben must pass before Asha opens the page, which then shows him
        // offline.
        lab.SkipTime(TimeSpan.FromMinutes(3));
        asha.Click("Friends");
        asha.Expect("Offline");
        asha.Click("Remove friend");
        asha.Click("REMOVE");
        asha.Expect("Add Friends by accepting");
        Check.Equal(0, asha.Read(() => CONTROLLER.FriendReqNotification));
        asha.Search(name);
        asha.Locate("ADD FRIEND");
        asha.BackToHub();
    }

    // Out of the room, out of the lobby, and out of the wager rooms behind it.
    private static void LeaveLobby(Device device)
    {
        // The page is read anew after each click, so the loop fits any number of pages between the
        // lobby and the hub, and clicks nothing if the device is there already.
        while (device.Read(() => CONTROLLER.CurrentPage) != MainMenu.PageName)
            device.Click("Back");
        device.AwaitHub();
    }
}
