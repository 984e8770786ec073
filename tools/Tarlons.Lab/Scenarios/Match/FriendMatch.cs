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
        var (hostsPurse, friendsPurse) = (Purse(asha), Purse(ben));
        var id = asha.HostFriendMatch();

        chitra.JoinFriendMatch("999");
        Refused(chitra, "The room does not exist");
        chitra.Click("JOIN A MATCH");
        chitra.TypeAndEnter("Room ID", id);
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
        Check.Equal(asha.Scores(), ben.Scores(reversed: true));
        lab.CloseMatch(asha, ben);
        Check.Equal(hostsPurse with { Tokens = hostsPurse.Tokens - 1 }, Purse(asha));
        Check.Equal(friendsPurse, Purse(ben));
    }

    /// <summary>A tampered friend asks for the longest match and starts it, with nothing paid.</summary>
    private static void OnlyTheHostSetsTheMatch(Simulation lab, Device friend, Device host)
    {
        friend.Stage(() =>
        {
            var client = MultiplayerManager.Instance.Client;
            client.Call("SetOversForCustomMatch", CallTarget.Others, 2);
            client.Call("SendCommandToSwitchSquadPage", CallTarget.All);
        });
        lab.Run(1);
        Check.That(host.Read(() => CONTROLLER.oversSelectedIndex) == 0, "the host keeps the length that he chose");
        Check.That(
            host.Read(() => CONTROLLER.CurrentPage) != "MatchMakingPage" && host.Sees("START MATCH"),
            "the host starts the match"
        );
    }

    private static (int Coins, int Tokens, int Rating) Purse(Device device) =>
        device.Read(() => (CONTROLLER.Coins, CONTROLLER.Tokens, CONTROLLER.SkillRate));

    private static void Refused(Device device, string reason)
    {
        device.Expect($"Cannot join room. {reason}");
        device.Click("OK");
    }
}
