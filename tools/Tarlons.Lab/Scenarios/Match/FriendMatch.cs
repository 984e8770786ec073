/*
 * Takes three devices through a friend match from lobby to result, with each stage relying on the
 * state the last one left. Purses and ratings are read first, as the baseline for the checks at
 * the end. Chitra then fills the room so that Ben is refused, and quits so that he can enter by
 * the link. Before the real start, Ben's client sends calls that must leave the host's room
 * unchanged; two bots then play the match out.
 */
using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>Friends meet by the room's id and by its link, the host pays once, and they play for no stake.</summary>
public sealed class FriendMatch : Scenario
{
    public override string Name => "friend-lobby";

    public override void Play(Simulation lab)
    {
        var members = lab.AddMembers(3);
        var (asha, ben, chitra) = (members[0], members[1], members[2]);
        // Read before the room is opened, because the closing checks count from these: a host who
        // starts with 5 tokens must end with 4.
        var (hostsPurse, friendsPurse) = (PurseSteps.ShownPurse(asha), PurseSteps.ShownPurse(ben));
        var ratings = Ratings(asha, ben);
        var id = asha.HostFriendMatch();

        chitra.JoinFriendMatch("999");
        Refused(chitra, "The room does not exist");
        chitra.Click("JOIN A MATCH");
        chitra.TypeAndEnter("Room ID", id);
        // Chitra must be in before Ben tries the same id, or he would take the place instead of
        // being refused.
        asha.Locate("START MATCH");
        ben.JoinFriendMatch(id);
        Refused(ben, "The room is");

        chitra.Quit();
        asha.Click("INVITE");
        asha.Click("SHARE LINK");
        ben.OpenLink(asha.SharedLink());
        asha.Locate("START MATCH");
        OnlyTheHostSetsTheMatch(lab, ben, asha);
        asha.Shot("room", once: "START MATCH");
        asha.Click("START MATCH");
        lab.AwaitGround(asha, ben);

        asha.PlayBy(() => new MatchBot(0.5f));
        ben.PlayBy(() => new MatchBot(0.7f, byKeys: true));
        lab.PlayToResult(asha, ben);
        lab.Run(3);
        lab.SeeTheResult(asha, ben, asha.TeamNamed());
        lab.CloseMatch(asha, ben);
        asha.ExpectPurse(lab, hostsPurse with { Tokens = hostsPurse.Tokens - 1 }, "the room's token paid");
        ben.ExpectPurse(lab, friendsPurse, "with nothing paid");
        Check.Equal(ratings, Ratings(asha, ben), "the ratings, which a match for no stake leaves as they were");
    }

    /// <summary>A tampered friend asks for the longest match and starts it, with nothing paid.</summary>
    private static void OnlyTheHostSetsTheMatch(Simulation lab, Device friend, Device host)
    {
        friend.Stage(() =>
        {
            var client = MultiplayerManager.Instance.Client;
            // Asks for index 2, so the host's index still being 0 afterwards shows that the call
            // changed nothing.
            client.Call("SetOversForCustomMatch", CallTarget.Others, 2);
            client.Call("SendCommandToSwitchSquadPage", CallTarget.All);
        });
        // Gives the calls time to arrive; checked at once, the host would look unchanged whatever
        // he did with them.
        lab.Run(1);
        Check.That(host.Read(() => CONTROLLER.oversSelectedIndex) == 0, "the host keeps the length that he chose");
        Check.That(
            host.Read(() => CONTROLLER.CurrentPage) != "MatchMakingPage" && host.Sees("START MATCH"),
            "the host starts the match"
        );
    }

    private static (int, int) Ratings(Device host, Device friend) =>
        (host.Read(() => CONTROLLER.SkillRate), friend.Read(() => CONTROLLER.SkillRate));

    private static void Refused(Device device, string reason)
    {
        device.Expect($"Cannot join room. {reason}");
        // Closes the notice so that the device can go on to its next attempt.
        device.Click("OK");
    }
}
