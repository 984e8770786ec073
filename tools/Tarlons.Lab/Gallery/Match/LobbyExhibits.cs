namespace Tarlons.Lab;

/// <summary>The wager rooms and the search.</summary>
public sealed class WagerExhibit : Exhibit
{
    public override string Name => "wager";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        FirstMatchTour(asha);
        asha.Click("PLAY");
        asha.Expect("COMPLETE 5 MATCHES");
        asha.Shot("modes");
        asha.Click("Info");
        asha.Shot("info");
        asha.Click("Close");
        asha.Stage(() => MainMenu.instance.WagerRoomScript.IsRankedLock = false);
        asha.Click("RANKED");
        asha.Click("Backyard");
        asha.Shot("ranked");
        asha.Click("Back");
        asha.Click("UNRANKED");
        asha.Click("Club Ground");
        asha.Shot("unranked");
        asha.RingsSeenRound("UNRANKED ROOMS", "Premier Park");
        asha.EnterWagerRoom();
        lab.Run(3);
        asha.Shot("search");
        asha.Expect("Sorry, no opponent found", seconds: 35);
        asha.Shot("nobody");
        asha.Click("RETRY");
        // A room whose prize runs to four figures, so that the stakes show how they group their digits.
        asha.EnterWagerRoom("County Oval");
        ben.SearchForOpponent(room: "County Oval");
        asha.Expect("Opponent found");
        lab.Run(2);
        asha.Shot("found");
        GroupedDigits.Hold(asha.Hand.Texts.Select(seen => seen.Text), "the stake");
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            asha.World.ScreenSize = new(width, height);
            lab.Run(0.2f);
            asha.Shot($"found-{width}");
        }
    }

    // The cards find their places anew in the smallest and the widest window.
    private static void AtEachSize(Device asha, string name)
    {
        asha.Shot(name, settle: 0.5f);
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            asha.World.ScreenSize = new(width, height);
            asha.Shot($"{name}-{width}", settle: 0.5f);
        }
        asha.World.ScreenSize = new(1280, 720);
    }

    // The tour's cards over the modes and the rooms, gone through by the keys that they show.
    private static void FirstMatchTour(Device asha)
    {
        asha.Click("Tour");
        asha.Expect("Your first match");
        asha.Press(Key.Enter);
        asha.PressKeyOf("OK"); // what the rooms pay, shown on a first visit
        asha.Expect("Start unranked");
        AtEachSize(asha, "tour-modes");
        asha.Press(Key.Enter);
        asha.Expect("Choose a room");
        AtEachSize(asha, "tour-rooms");
        asha.PressKeyOf("SKIP");
        asha.Press(Key.Escape);
        asha.Press(Key.Escape);
        // Back at the hub, the tour goes on with the league, which must be read, and is left there.
        asha.Expect("Your league");
        asha.PressKeyOf("NEXT");
        asha.PressKeyOf("SKIP");
        asha.AwaitHub();
    }
}

public sealed class FriendLobbyExhibit : Exhibit
{
    public override string Name => "friend-lobby";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        var id = asha.HostFriendMatch(overs: 3);
        lab.Run(1);
        asha.Shot("waiting");
        asha.Click("INVITE");
        asha.Shot("share");

        ben.JoinFriendMatch("nosuchroom");
        ben.Expect("Cannot join room.");
        ben.Click("OK");
        ben.Shot("choice");
        ben.Click("JOIN A MATCH");
        // The page asks for one thing, so its field takes the keys as it opens, the id that failed selected.
        ben.WriteAsItOpens("the page that joins a friend's room", "Room ID", id);
        ben.Shot("join");
        ben.Press(Key.Enter);
        asha.Locate("START MATCH");
        lab.Run(1);
        asha.Shot("both");

        asha.Click("Back");
        ben.Expect("Host has left the room");
        asha.Click("HOST A MATCH");
        asha.Shot("length");
    }
}

public sealed class TwoVTwoExhibit : Exhibit
{
    public override string Name => "two-v-two";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var players = Array.ConvertAll(["Asha", "Ben", "Chen", "Dev"], lab.AddDevice);
        Array.ForEach(players, player => player.ReachHub());
        var asha = players[0];
        asha.SeatForTwoVTwo();
        players[1].SeatForTwoVTwo();
        players[2].SeatForTwoVTwo();
        lab.Run(1);
        asha.Shot("search");
        players[3].SeatForTwoVTwo();
        asha.Expect("All four are in");
        lab.Run(1);
        asha.Shot("full");
        players[3].Quit();
        asha.Expect("GAME ABORTED");
        asha.Click("OK");
        asha.Shot("modes");
    }
}
