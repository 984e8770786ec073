using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>Whatever fails on the way into a match, the player is told and is left somewhere he can go on from.</summary>
public sealed class Lobbies : Scenario
{
    private const string WentWrong = "Oops! Something went wrong.";

    private static readonly HttpResult Broken = HttpResult.Failed(HttpOutcome.TimedOut);

    public override string Name => "lobbies";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        RoomsFailToLoad(asha);
        RankedIsLockedAndSearchIsCancelled(asha);
        SquadFailsToLoad(asha, ben);
        TwoVTwoSearchFindsNobody(asha);
        var (chitra, dev) = (lab.AddDevice("Chitra"), lab.AddDevice("Dev"));
        chitra.ReachHub();
        dev.ReachHub();
        TwoVTwoSquadFailsToLoad(lab, [asha, ben, chitra, dev]);
        TwoVTwoMemberLeavesAtTheCountdown(lab, [asha, ben, chitra, dev]);
        FriendLobbyGetsNoId(asha);
        FriendMatchIsRefusedThenPaidOnce(lab, asha, ben);
    }

    private static void RoomsFailToLoad(Device asha)
    {
        asha.Http.Interfere = Faults.On("WagerRoom", Broken);
        asha.Click("PLAY");
        Dismiss(asha, WentWrong);
        asha.AwaitHub();
    }

    private static void RankedIsLockedAndSearchIsCancelled(Device asha)
    {
        asha.Click("PLAY");
        asha.Click("RANKED");
        Dismiss(asha, "Play 5 more matches");
        asha.Click("UNRANKED");
        asha.Click("Premier Park");
        asha.Expect("No Coins!");
        asha.Click("NO");
        asha.EnterWagerRoom();
        asha.Click("CANCEL");
        asha.AwaitHub();
    }

    private static void SquadFailsToLoad(Device asha, Device ben)
    {
        asha.Http.Interfere = Faults.On("GetSquad", Broken);
        asha.MeetAtRandom(ben);
        Dismiss(asha, WentWrong);
        asha.AwaitHub();
        ben.Expect("OPPONENT LEFT", seconds: 60);
        ben.Shot("opponent-left");
        ben.Click("HOME");
        ben.AwaitHub();
    }

    /// <summary>
    /// The second time the service turns her out while she waits: a drop that is not a time-out shows nothing at once,
    /// and the search runs out with no room to close.
    /// </summary>
    private static void TwoVTwoSearchFindsNobody(Device asha)
    {
        foreach (var turnedOut in new[] { false, true })
        {
            asha.SeatForTwoVTwo();
            if (turnedOut)
                TurnOut(asha);
            asha.Expect("not enough players were found", seconds: 40);
            Check.That(!asha.Read(() => MultiplayerManager.Instance.Client.IsConnected), "the search has disconnected");
            asha.Click("HOME");
            asha.AwaitHub();
        }
    }

    /// <summary>The one whose squad cannot be had goes back to the modes, and the room ends for all four.</summary>
    private static void TwoVTwoSquadFailsToLoad(Simulation lab, Device[] seats)
    {
        seats[0].Http.Interfere = Faults.On("GetSquad", Broken);
        foreach (var seat in seats)
            seat.SeatForTwoVTwo("sqd1", creates: seat == seats[0]);
        Dismiss(seats[0], WentWrong);
        foreach (var seat in seats[1..])
            Dismiss(seat, "DISCONNECTED. GAME ABORTED");
        lab.Run(5);
        Check.That(seats.All(OnTheModesPage), "all four are back on the modes page");
        Array.ForEach(seats, seat => seat.BackToHub());
    }

    /// <summary>
    /// One who is turned out by the service as the countdown to the versus page begins ends the room for the other three,
    /// whose countdown stops.
    /// </summary>
    private static void TwoVTwoMemberLeavesAtTheCountdown(Simulation lab, Device[] seats)
    {
        foreach (var seat in seats)
            seat.SeatForTwoVTwoByKeys("cnt1", creates: seat == seats[0], joinsByJ: seat == seats[^1]);
        seats[0].Expect("All four are in");
        TurnOut(seats[^1]);
        seats[^1].Quit();
        foreach (var seat in seats[..^1])
            Dismiss(seat, "DISCONNECTED. GAME ABORTED");
        lab.Run(4);
        Check.That(seats[..^1].All(OnTheModesPage), "the three left are back on the modes page");
        foreach (var seat in seats[..2])
            seat.BackToHub();
    }

    /// <summary>A message too large for the service costs its sender the connection there and then.</summary>
    private static void TurnOut(Device member)
    {
        member.Stage(() =>
            MultiplayerManager.Instance.Client.Call(
                nameof(MultiplayerManager.SendMyNameToEveryone2v2),
                CallTarget.Others,
                new string('x', Packets.MaxBytes),
                "",
                1
            )
        );
        member.Until(() => !MultiplayerManager.Instance.Client.InRoom, seconds: 2);
    }

    /// <summary>Without a lobby id there is no room to host: the page says why, takes its overlay down and closes.</summary>
    private static void FriendLobbyGetsNoId(Device asha)
    {
        const string TimedOut = "Request timed out.Please try again.";
        (Func<HttpRequest, HttpResult?> Fault, string Message, bool OnHosting)[] cases =
        [
            (Faults.On("getMyLobby", Broken), TimedOut, false),
            (Faults.On("getMyLobby", SimulatedHttp.Silence), TimedOut, false),
            (Faults.Answering("getMyLobby", """{"status":"0"}"""), WentWrong, false),
            (Faults.On("getMyLobby", SimulatedHttp.Silence), TimedOut, true),
            (Faults.Answering("getMyLobby", """{"status":"1","my_lobby":""}"""), WentWrong, true),
        ];
        foreach (var (fault, message, onHosting) in cases)
        {
            asha.Http.Interfere = onHosting ? null : fault;
            asha.Click("Friendly");
            if (onHosting)
            {
                asha.Click("HOST A MATCH");
                asha.Http.Interfere = fault;
                asha.Click("CREATE ROOM");
            }
            asha.Expect(message, seconds: 40);
            Check.That(!asha.Read(() => LoadingScreen.Instance.IsUp), $"no overlay over \"{message}\"");
            Check.That(!asha.Read(() => MultiplayerManager.Instance.Client.InRoom), "no room without an id");
            Dismiss(asha, message);
            asha.ExpectGone("HOST A MATCH");
            asha.BackToHub();
        }
    }

    private static bool OnTheModesPage(Device seat) =>
        seat.Read(() => !CONTROLLER.isMatchMakingPage && !LoadingScreen.Instance.IsUp) && seat.Sees("QUICK MATCH");

    private static void FriendMatchIsRefusedThenPaidOnce(Simulation lab, Device asha, Device ben)
    {
        var id = asha.HostFriendMatch(overs: 3);
        RoomNameIsTaken(ben, id);
        ben.Click("JOIN A MATCH");
        ben.TypeAndEnter("Room ID", id);
        asha.Http.Interfere = Faults.Answering("myLobbyMatchStart", """{"status":"0"}""");
        asha.Click("START MATCH");
        Dismiss(asha, WentWrong);
        Dismiss(ben, "Host has left the room");

        // The longest length plays 4 overs, and its tile says so.
        asha.Click("HOST A MATCH");
        asha.Click("4 OVERS");
        asha.Click("CREATE ROOM");
        asha.Locate("INVITE");
        JoinsAsTyped(lab, asha, ben, id);
        var payments = 0;
        asha.Http.Interfere = request =>
        {
            payments += SimulatedHttp.ActionOf(request) == "myLobbyMatchStart" ? 1 : 0;
            return null;
        };
        var start = asha.Locate("START MATCH");
        asha.ClickAt(start);
        asha.ClickAt(start);
        ben.Until(() =>
            CONTROLLER.CustomLobbyStart
            && CONTROLLER.oversSelectedIndex == 2
            && CONTROLLER.Overs[2] == 4
            && !LoadingScreen.Instance.IsUp
        );
        Check.Equal(1, payments, "start requests");
    }

    // An id is joined exactly as typed, and a friend in the room waits for as long as the host takes to greet him.
    private static void JoinsAsTyped(Simulation lab, Device asha, Device ben, string id)
    {
        ben.Click("JOIN A MATCH");
        ben.TypeAndEnter("Room ID", id + " ");
        Dismiss(ben, "Cannot join room.");
        ben.Click("JOIN A MATCH");
        asha.Minimise();
        ben.TypeAndEnter("Room ID", id);
        ben.Until(() => MultiplayerManager.Instance.Client.InRoom);
        lab.Run(15);
        asha.Restore();
        ben.Expect(asha.UserName().ToUpperInvariant());
        Check.That(!ben.Sees("timed out"), "the friend gave up on a host who was slow to greet him");
    }

    private static void RoomNameIsTaken(Device ben, string id)
    {
        ben.Http.Interfere = Faults.Answering("getMyLobby", $$"""{"status":"1","my_lobby":"{{id}}"}""");
        ben.Click("Friendly");
        ben.Click("HOST A MATCH");
        ben.Click("CREATE ROOM");
        Dismiss(ben, "currently active under the same room name");
    }

    private static void Dismiss(Device device, string message)
    {
        device.Expect(message);
        device.Http.Interfere = null;
        device.Click("OK");
    }
}
