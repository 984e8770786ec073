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
        FriendMatchIsRefusedThenPaidOnce(asha, ben);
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

    private static void FriendMatchIsRefusedThenPaidOnce(Device asha, Device ben)
    {
        var id = asha.HostFriendMatch(overs: 3);
        RoomNameIsTaken(ben, id);
        ben.Click("JOIN A MATCH");
        ben.Type("Room ID", id);
        asha.Http.Interfere = Faults.Answering("myLobbyMatchStart", """{"status":"0"}""");
        asha.Click("START MATCH");
        Dismiss(asha, WentWrong);
        Dismiss(ben, "Host has left the room");

        asha.Click("HOST A MATCH");
        asha.Click("CREATE ROOM");
        asha.Locate("INVITE");
        ben.Click("JOIN A MATCH");
        ben.Type("Room ID", id);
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
            CONTROLLER.CustomLobbyStart && CONTROLLER.oversSelectedIndex == 1 && !LoadingScreen.Instance.IsUp
        );
        Check.Equal(1, payments, "start requests");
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
