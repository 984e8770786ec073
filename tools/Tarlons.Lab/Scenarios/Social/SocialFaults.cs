namespace Tarlons.Lab;

/// <summary>However a request of the social pages ends, the user is not left waiting, and nothing changes that did not happen.</summary>
public sealed class SocialFaults : Scenario
{
    public override string Name => "social-faults";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.Http.Interfere = Faults.On("news.json", SimulatedHttp.Answer("", 500));
        asha.ReachHub();
        asha.Http.Interfere = null;
        asha.Click("REFRESH");
        asha.Expect("Welcome to QTX Tarlons");

        asha.Http.Interfere = Faults.Answering("FriendList", """{"status":6}""");
        asha.Click("Friends");
        asha.Expect("could not be fetched");

        // A player who has taken the game's name and writes tags is shown as the player he is.
        asha.Http.Interfere = SampleReplies.With(("myInbox", SampleReplies.Inbox(1, sender: "QTXTarlons")));
        asha.Click("INBOX");
        asha.Expect("<b>");
        asha.Http.Interfere = Faults.Answering("InboxAction", """{"status":4}""");
        asha.Click("Delete");
        asha.Locate("Delete");
        asha.Http.Interfere = Faults.Answering("InboxAction", """{"status":1}""");
        asha.Click("<b>");
        asha.Locate("STATS");
        asha.Http.Interfere = null;
        asha.Click("DELETE");
        asha.Expect("REFRESH NOW!");
        asha.Click("OK");
        asha.Expect("NO MESSAGES");
        asha.BackToHub();

        asha.Http.Interfere = Faults.On("leaderboard", SimulatedHttp.Silence);
        asha.Click("Leaderboard");
        asha.Click("OK", seconds: 35);
        asha.AwaitHub();
        Check.That(!asha.Read(() => CONTROLLER.isLoadingpage));

        asha.Http.Interfere = Faults.On("MatchHistory", SimulatedHttp.Answer("", 500));
        asha.Click("Profile");
        asha.Click("HISTORY");
        asha.Click("OK");
        asha.Http.Interfere = null;
        asha.Click("HISTORY");
        asha.Expect("no matches yet");
    }
}
