using static Tarlons.Engine.Stores;

namespace Tarlons.Lab;

/// <summary>Reports that the server did not get keep their own match, hold nobody up, and are each paid once when it is back.</summary>
public sealed class MatchReports : Scenario
{
    public override string Name => "match-reports";

    /// <summary>For the hub's header to catch up with coins that come in as it opens.</summary>
    private const float CountUpSeconds = 5;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();

        var won = StartMatch(lab, asha, ben);
        asha.Stage(() => Park(won, "first", earned: 2, isWin: true));
        asha.Http.Interfere = Faults.On("TarlonsResult", SimulatedHttp.Silence);
        Check.Equal(1600 - 50, CoinsAfterRestart(lab, asha));

        var lost = StartMatch(lab, asha, ben);
        asha.Stage(() => Park(lost, "second", earned: 1, isWin: false));
        var sent = new List<string>();
        asha.Http.Interfere = request =>
        {
            if (request.Form?.FirstOrDefault(field => field.Key == "matchid").Value is { } match)
                sent.Add($"{SimulatedHttp.ActionOf(request)} {match}");
            return Faults.On("UpdateMatchEarnings", SimulatedHttp.Answer("", 500))(request);
        };
        CoinsAfterRestart(lab, asha);
        Check.Equal($"TarlonsResult {won},UpdateMatchStats {won},UpdateMatchEarnings {won}", string.Join(',', sent));

        // A result stands on the word of both games, and the loser's earnings wait for it.
        ben.Stage(() => Say(won, result: 0));
        asha.Http.Interfere = null;
        Check.Equal(1600 - 2 * 50 + 100 + 2, CoinsAfterRestart(lab, asha));
        ben.Stage(() => Say(lost, result: 1));
        lab.Run(2);
        Check.Equal(1600 - 2 * 50 + 100 + 2 + 1, CoinsAfterRestart(lab, asha));
        Check.Equal(3 - 2, asha.Read(() => CONTROLLER.battingBoostCount));
        Check.Equal(0, asha.Read(() => MatchReport.Collect().Count));
    }

    private static ServerCall Say(string match, int result) =>
        new ServerCall("TarlonsResult")
            .With("matchid", match)
            .With("result", result)
            .With("mc", 1)
            .With("matchtext", "BY 3 RUNS")
            .Send();

    /// <summary>The coins that the hub's header shows once the game has started again and settled what it parked.</summary>
    private static int CoinsAfterRestart(Simulation lab, Device device)
    {
        device.Restart();
        device.Until(() => CONTROLLER.CurrentPage == MainMenu.PageName, seconds: 40);
        var held = device.Probe(() => CONTROLLER.Coins);
        for (var waited = 0f; PurseSteps.ShownPurse(device).Coins != held() && waited < CountUpSeconds; waited += 0.1f)
            lab.Run(0.1f);
        return PurseSteps.ShownPurse(device).Coins;
    }

    /// <summary>
    /// The two meet at random and stay in their room for a few seconds of the versus page, time enough to earn what the
    /// story parks. The opponent's game is closed, and the master's must follow before it hears of that.
    /// </summary>
    private static string StartMatch(Simulation lab, Device master, Device opponent)
    {
        opponent.Until(() => CONTROLLER.CurrentPage == MainMenu.PageName, seconds: 40);
        master.MeetAtRandom(opponent);
        master.Until(() => CONTROLLER.ServerMatchID != "");
        lab.Run(8);
        opponent.Restart();
        return master.Read(() => CONTROLLER.ServerMatchID);
    }

    private static void Park(string matchId, string room, int earned, bool isWin)
    {
        SecretPrefs.SetString(MatchReport.MatchId, matchId);
        SecretPrefs.SetString(MatchReport.Figures, "1|1|0|0|30|2|1|0|3|0|0|1|1|0|0");
        SecretPrefs.SetInt(MatchReport.Overs, 2);
        SecretPrefs.SetInt(MatchReport.Boosts[0], 1);
        SecretPrefs.SetInt(MatchReport.Coins, earned);
        MissionsTracker.instance.CalculateBatsmanStats();
        MissionsTracker.instance.CalculateBowlerStats();
        SecretPrefs.SetInt(MatchReport.Result, isWin ? 1 : 0);
        SecretPrefs.SetInt(MatchReport.Ending, MissionsTracker.PlayedOut);
        SecretPrefs.SetString(MatchReport.WonBy, "BY 12 RUNS");
        SecretPrefs.SetString(MatchReport.RoomName, room);
    }
}
