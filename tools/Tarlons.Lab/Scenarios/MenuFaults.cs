/*
 * Drives one device through failing configuration, sign-in and user detail requests, then through
 * a failed daily claim, forced closures, a forced update and a server that refuses every request.
 * Each step puts a fault into the device's Http.Interfere, acts on the screen as a player would,
 * and waits for the words that should appear. The steps share that device and its account, so
 * their order matters: the first part must end at the hub with 1500 coins and the daily reward
 * unclaimed, because ServerDown later claims it and expects 1600. A fault stays in force until the
 * next assignment, across restarts too.
 */
using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>Whatever goes wrong on the road to the hub is said, leaves a live screen, and is over once the server is well.</summary>
public sealed class MenuFaults : Scenario
{
    private const string Oops = "Oops! Something went wrong.";

    private static readonly HttpResult Nonsense = SimulatedHttp.Answer("<html>Hello</html>");

    /// <summary>
    /// Each row pairs a fault with the words that must appear. The server's own msg is expected for
    /// status 5, but for status 4 the row looks for "CONFLICT!" and not for the msg sent.
    /// </summary>
    private static readonly (Func<HttpRequest, HttpResult?> Fault, string Message)[] Setbacks =
    [
        (Faults.On(ServerApi.ConfigurationPath, SimulatedHttp.Silence), Oops),
        (Faults.On(ServerApi.ConfigurationPath, Nonsense), Oops),
        (Configured(maintenance: "soon"), Oops),
        (Faults.On("rlogin", SimulatedHttp.Silence), Oops),
        (Faults.On("rlogin", SimulatedHttp.Answer("", 500)), Oops),
        (Faults.Answering("rlogin", """{"status":9}"""), Oops),
        (Faults.Answering("rlogin", """{"status":1}"""), Oops),
        (Faults.Answering("rlogin", """{"status":5,"msg":"Not today"}"""), "Not today"),
        (Faults.Answering("rlogin", """{"status":4,"msg":"Playing elsewhere"}"""), "CONFLICT!"),
        (Faults.On("GetUserDetails", SimulatedHttp.Silence), Oops),
        (Faults.On("GetUserDetails", Nonsense), Oops),
        (Faults.Answering("GetUserDetails", """{"status":1,"Coins":"many"}"""), Oops),
        (Faults.Answering("GetUserDetails", """{"status":6}"""), Oops),
        (Faults.Answering("GetUserDetails", """{"status":2}"""), "You are banned!"),
    ];

    public override string Name => "menu-faults";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.PassFirstRunPages();
        // No restart comes between the rows: the next click on "PLAY AS GUEST" works only if "OK"
        // led back to a live sign-in page, so a row that leaves the screen stuck fails the one
        // after it.
        foreach (var (fault, message) in Setbacks)
        {
            asha.Http.Interfere = fault;
            asha.Click("PLAY AS GUEST");
            asha.Expect(message, seconds: 35);
            asha.Click("OK");
        }

        asha.Http.Interfere = null;
        asha.Click("PLAY AS GUEST");
        asha.Locate("CLAIM");
        // Only the claim fails now, so the team can still be made, and the 1500 coins below show
        // that the failed claim paid nothing.
        asha.Http.Interfere = Faults.Answering("ClaimDailyReward", """{"status":6}""");
        asha.CreateTeam();
        asha.SkipGuidance();
        Check.Equal(1500, asha.Read(() => CONTROLLER.Coins));

        StopsThatCloseTheGame(lab, asha);
        ForcedUpdate(asha);
        ServerDown(asha);
        ServerGoneFromTheHub(asha);
    }

    private static void StopsThatCloseTheGame(Simulation lab, Device asha)
    {
        // Status 3 ends the game after "OK", unlike status 5 among the setbacks, which also shows
        // the server's msg but leaves the sign-in page usable.
        var ban = Faults.Answering("rlogin", """{"status":3,"msg":"Unsporting"}""");
        foreach (var (fault, message) in new[] { (Configured(maintenance: "1"), "Rolling"), (ban, "Unsporting") })
        {
            asha.Http.Interfere = fault;
            asha.Restart();
            asha.Expect(message);
            asha.Click("OK");
            lab.Until(() => !asha.IsRunning);
        }
    }

    private static void ForcedUpdate(Device asha)
    {
        // Maintenance is on as well, so this also checks that the demand for an update comes
        // before the maintenance message. Neither Escape nor "OK" may dismiss it or close the
        // game.
        asha.Http.Interfere = Configured(maintenance: "1", version: 22);
        asha.Restart();
        asha.Expect("UPDATE REQUIRED!");
        asha.Shot("update");
        asha.Press(Key.Escape);
        asha.Click("OK");
        Check.That(asha.IsRunning && asha.Sees("Too old"));
    }

    /// <summary>The game's own word on the server, with the address that it tried, is in front of the pop-up that only says it is offline.</summary>
    private static void ServerDown(Device asha)
    {
        asha.Http.Interfere = _ => SimulatedHttp.Refused;
        asha.Restart();
        asha.Expect($"The game's server at {asha.Read(() => HVWebRequest.Server.BaseUrl)} does not answer");
        asha.Shot("no-connection", once: "CLOSE");
        asha.Click("CLOSE");
        asha.Expect("NO INTERNET!");
        asha.Click("OK");

        asha.Http.Interfere = null;
        // The game has to count itself online again before the sign-in is tried.
        asha.Until(() => Connectivity.IsOnline);
        asha.Click("PLAY AS GUEST");
        asha.Click("CLAIM");
        asha.AwaitHub();
        // The 1500 coins from before plus 100 for the daily reward, which the earlier failed claim
        // left to be collected.
        Check.Equal(1600, asha.Read(() => CONTROLLER.Coins));
    }

    /// <summary>
    /// The server goes away under a player at the hub. Before the game counts itself offline, what he presses says that
    /// the server does not answer, with where it looked; the log says so too, and once more when it is counted offline.
    /// </summary>
    private static void ServerGoneFromTheHub(Device asha)
    {
        var warnings = new List<string>();
        asha.Logged += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };
        var address = asha.Read(() => HVWebRequest.Server.BaseUrl);
        asha.Http.Interfere = _ => SimulatedHttp.Refused;
        foreach (var control in new[] { "LEADERBOARD", "PLAY" })
        {
            // Cleared for each control, so that a warning from "LEADERBOARD" can't pass for the
            // one that "PLAY" must cause.
            warnings.Clear();
            asha.Click(control);
            asha.Expect($"The game's server at {address} does not answer");
            asha.Shot($"server-gone-{control.ToLowerInvariant()}");
            Check.That(
                warnings.Any(line => line.Contains(address)),
                $"the log tells of the server's silence at {control}"
            );
            asha.Click("OK");
            asha.AwaitHub();
        }
        // Both presses must be done before this point, since they test the time when the server is
        // silent but the game still counts itself online.
        asha.Until(() => !Connectivity.IsOnline, seconds: 30);
        Check.That(
            warnings.Any(line => line.Contains("counts itself offline")),
            "the log tells that the game is offline"
        );
        asha.Http.Interfere = null;
        asha.Until(() => Connectivity.IsOnline, seconds: 30);
    }

    /// <summary>
    /// Answers the configuration request with a well-formed body. Version 21 lets the game go on to
    /// the maintenance check, while 22 brings up the forced update. Maintenance "1" closes the game
    /// with its message, and "soon" is a value that the game can't use, which gives the general
    /// error.
    /// </summary>
    private static Func<HttpRequest, HttpResult?> Configured(string maintenance, int version = 21) =>
        Faults.On(
            ServerApi.ConfigurationPath,
            SimulatedHttp.Answer(
                $$"""
                {"server_maintenance":"{{maintenance}}","server_maintenance_msg":"Rolling the pitch",
                 "force_update_version":{{version}},"force_update_version_msg":"Too old",
                 "rewardedtoken":1,"rewardedcoins":50,"wagerdiscount":5,"DailyReward":"1*2*3|1*4|1*5|1*6*7"}
                """
            )
        );
}
