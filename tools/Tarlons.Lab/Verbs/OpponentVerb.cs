using System.CommandLine;
using System.Diagnostics;
using Tarlons.Desktop;
using Tarlons.Realtime;
using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>One bot in real time over real sockets. It waits in the first unranked room, match after match.</summary>
internal static class OpponentVerb
{
    /// <summary>Seconds, a press each, to get back to the hub from a search that was turned away.</summary>
    private const int PatienceToGoBack = 30;

    public static Command Command()
    {
        var server = new Option<string>("--server")
        {
            HelpName = "URL",
            DefaultValueFactory = _ => ServerAddress.ThisMachine.BaseUrl,
            Description = "A running server; a game window hosts one on its machine.",
        };
        var skill = new Option<float>("--skill") { DefaultValueFactory = _ => 0.6f, Description = "From 0 to 1." };
        var command = new Command("opponent", "Plays against whoever searches for an unranked match, until stopped.")
        {
            server,
            skill,
        };
        command.SetAction(line => Play(new(line.GetRequiredValue(server)), Math.Clamp(line.GetValue(skill), 0, 1)));
        return command;
    }

    private static int Play(ServerAddress server, float skill)
    {
        if (!Answers(server))
        {
            Console.WriteLine(
                $"No server answers at {server.BaseUrl}. Start a game window first, which hosts one, or name a running server with --server."
            );
            return 1;
        }
        using var http = new WebPort(Task.CompletedTask);
        using var lab = new Simulation(Random.Shared.Next(), Installation.Install);
        var device = lab.AddDevice("Robin", new(http, world => Connect(world, server)));
        KeepToRealTime(lab);
        try
        {
            ReachHub(device);
            device.PlayBy(() => new MatchBot(skill));
            while (true)
                if (FindsSomebody(lab, device))
                    PlayMatch(lab, device);
        }
        catch (LabFailure failure)
        {
            Console.WriteLine($"FAILED: {FailureReport.Of(lab, failure)}");
            return 1;
        }
    }

    /// <summary>
    /// To the hub as <see cref="HubSteps.ReachHub"/> goes. Over real sockets the server can fail the game's first call,
    /// as on a busy machine, and the sign-in then opens under the notice of no connection: he closes it once the server
    /// answers again, as a player does.
    /// </summary>
    private static void ReachHub(Device device)
    {
        device.PassFirstRunPages();
        if (device.Sees(device.Read(() => HVWebRequest.SilenceMessage)))
        {
            Console.WriteLine("no connection at the start");
            device.Until(() => Connectivity.IsOnline);
            device.Click("CLOSE");
        }
        device.Click("PLAY AS GUEST");
        device.CreateTeam();
        device.SkipGuidance();
    }

    private static bool Answers(ServerAddress server)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            Timeout = TimeSpan.FromSeconds(5),
        };
        try
        {
            using var reply = client.GetAsync(server.Of(ServerApi.PingPath)).GetAwaiter().GetResult();
            return reply.IsSuccessStatusCode;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private static void Connect(World world, ServerAddress server)
    {
        world.Provide(server);
        world.Provide<IRealtimeTransport>(new AnnouncedRooms(world, server));
    }

    private static void KeepToRealTime(Simulation lab)
    {
        var (clock, pacer, due) = (Stopwatch.StartNew(), new StepPacer(), 0);
        lab.Stepped += () =>
        {
            for (due--; due <= 0; due = pacer.TakeDue(clock.Elapsed.TotalSeconds))
                Thread.Sleep(1);
        };
    }

    /// <summary>Ends on the ground, or else back on the hub.</summary>
    private static bool FindsSomebody(Simulation lab, Device device)
    {
        if (!Searches(lab, device))
            return false;
        device.Until(() => MultiplayerManager.Instance.Client.InRoom);
        Console.WriteLine("searching");
        var isOnTheGround = device.Probe(() => ManageScene.activeSceneName() == ManageScene.Ground);
        while (!isOnTheGround())
        {
            lab.Run(0.2f);
            if (device.Read(() => CONTROLLER.CurrentPage == MainMenu.PageName))
                return false;
            if (!device.Read(() => MultiplayerManager.Instance.Client.InRoom))
                _ = device.Hand.TryClick("OK") || device.Hand.TryClick("HOME") || device.Hand.TryClick("CANCEL");
        }
        return true;
    }

    /// <summary>
    /// Ends in a room, or back on the hub when the game turned him away, as it turns any player away whose server or
    /// connection is slow to answer. He reads the notice, goes back, and the caller tries again.
    /// </summary>
    private static bool Searches(Simulation lab, Device device)
    {
        try
        {
            device.SearchForOpponent();
            return true;
        }
        catch (LabFailure failure) when (failure.Kind == FailureKind.Stall && IsTurnedAway(device))
        {
            Console.WriteLine($"turned away: {failure.Message}");
            var isOnTheHub = device.Probe(() => CONTROLLER.CurrentPage == MainMenu.PageName);
            for (var tries = 0; !isOnTheHub(); tries++)
            {
                if (tries == PatienceToGoBack)
                    throw;
                _ = device.Hand.TryClick("OK") || device.Hand.TryClick("Back");
                lab.Run(1);
            }
            return false;
        }
    }

    private static bool IsTurnedAway(Device device) =>
        device.Sees(LobbyLink.FailureMessage)
        || device.Sees(device.Read(() => LobbyLink.SilenceMessage))
        || device.Sees(LobbyTexts.HighPing);

    private static void PlayMatch(Simulation lab, Device device)
    {
        lab.AwaitGround(device);
        Console.WriteLine($"playing {device.Read(() => CONTROLLER.OpponentGooglePlayUserName)}");
        var isOver = device.Probe(() => MultiplayerManager.Instance.GameModelScript.gameCompleted);
        for (var told = ""; !isOver(); lab.Run(0.5f))
            if (device.Scores() is var scores && scores != told)
                Console.WriteLine(told = scores);
        lab.Run(3);
        Console.WriteLine($"result: {device.Scores()}, {device.Read(() => Verdict())}");
        device.LeaveResult();
    }

    private static string Verdict() =>
        MultiplayerManager.Instance.GameModelScript.GameOverScreenScript is var screen
        && screen.InterruptionText.Text != ""
            ? screen.InterruptionText.Text
            : screen.WinOrLostStatus.Text;
}
