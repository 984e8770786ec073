namespace Tarlons.Lab;

/// <summary>
/// A gold host gives each seat skills of its own, watches a whole match through every camera and view, falls behind
/// and catches up, and is himself again afterwards. Then he plays in a silver room, whose spectator misses the end.
/// </summary>
public sealed class HostedMatch : Scenario
{
    public override string Name => "hosted";

    private static GameModel Hub => MultiplayerManager.Instance.GameModelScript;

    public override void Play(Simulation lab)
    {
        var members = lab.AddMembers(3);
        WatchGoldMatch(lab, members[0], members[1], members[2]);
        PlaySilverMatch(lab, members[0], members[1], members[2]);
    }

    private static void WatchGoldMatch(Simulation lab, Device asha, Device ben, Device chitra)
    {
        var (hostName, hostTeam) = (asha.Read(() => CONTROLLER.ud_UserName), asha.Card());
        asha.OpenRoomForm("GOLD");
        asha.Click("Same for both");
        asha.Drag(asha.Locate("Fielding skill"), asha.Locate("Batting skill"));
        asha.CreateHostedRoom("final");
        ben.JoinHostedRoom("final");
        chitra.JoinHostedRoom("final");
        asha.MoveMember(chitra, HostedSteps.FirstSeat);
        asha.MoveMember(ben, HostedSteps.SecondSeat);
        asha.Click("NEXT");
        lab.AwaitGround(asha, ben, chitra);

        ben.PlayBy(() => new MatchBot(0.8f));
        chitra.PlayBy(() => new MatchBot(0.8f));
        var audience = new Audience(lab, ben, asha);
        ChangeCameras(asha);
        OpenViews(lab, asha);
        Check.Equal(0, audience.BallsMissedBy(asha));
        FallBehind(asha, ben);
        lab.PlayToResult(ben, chitra);
        audience.CheckResults();
        Check.That(chitra.Scores() == ben.Scores(reversed: true));
        Check.That(FieldingLevels(chitra) == "0 v 10" && FieldingLevels(ben) == "10 v 0");
        Check.That(FieldingLevels(asha) == FieldingLevels(chitra));

        lab.CloseMatch(ben, chitra);
        asha.Shot("result");
        asha.GoHome();
        Check.That(asha.Read(() => CONTROLLER.ud_UserName) == hostName);
        Check.That(asha.Card().Equals(hostTeam, StringComparison.OrdinalIgnoreCase));
    }

    private static void ChangeCameras(Device watcher)
    {
        watcher.Click("Cameras", seconds: 90);
        foreach (var camera in SpectatorSteps.Cameras)
        {
            watcher.AwaitNextBall();
            watcher.Click(camera);
            var isOwn = watcher.Read(() => Hub.spectatorCam.Node.ActiveSelf && !Hub.spectatorCam.mainCam.Enabled);
            Check.Equal(camera is not ("AUTO" or "BROADCAST"), isOwn, $"{camera} has a camera of its own");
        }
    }

    private static void OpenViews(Simulation lab, Device watcher)
    {
        watcher.Until(() => CONTROLLER.BattingTeam.currentMatchBalls >= 3 && CONTROLLER.RunRate > 2, seconds: 150);
        (string Button, Func<bool> IsDrawn)[] views =
        [
            ("DELIVERIES", watcher.Probe(() => Hub.BallSimulations.Any(path => path != null))),
            ("WAGON WHEEL", watcher.Probe(() => Hub.WagonWheels.Any(line => line != null))),
            ("OVERS", watcher.Probe(() => Hub.Charts != null)),
            ("BATTING", () => watcher.Sees("not out")),
            ("BOWLING", () => watcher.Sees("ECON")),
        ];
        foreach (var (button, isDrawn) in views)
        {
            watcher.AwaitNextBall();
            watcher.Click(button);
            lab.Until(isDrawn, seconds: 2, button);
            watcher.CloseView();
            lab.Until(() => !isDrawn(), seconds: 2, $"{button} to close");
        }
    }

    /// <summary>Away through the innings break, he comes back to the players' score.</summary>
    private static void FallBehind(Device watcher, Device player)
    {
        player.Until(() => CONTROLLER.BattingTeam.currentMatchBalls >= 11 || CONTROLLER.currentInnings == 1, 300);
        watcher.Minimise();
        player.Until(() => CONTROLLER.currentInnings == 1 && MatchSteps.StateInRunUp() != "", seconds: 150);
        watcher.Restore();
        watcher.Expect("Resyncing");
        watcher.Until(() => MatchSteps.StateInRunUp() != "", seconds: 60);
        watcher.Shot("caught-up");
        Check.Equal(Batsmen(player), Batsmen(watcher));
    }

    private static void PlaySilverMatch(Simulation lab, Device asha, Device ben, Device chitra)
    {
        asha.HostMatch("SILVER", "plate", [asha, ben], chitra);
        lab.AwaitGround(asha, ben, chitra);
        asha.PlayBy(() => new MatchBot(0.5f));
        chitra.Until(() => MatchSteps.StateInRunUp() != "", seconds: 150);
        Check.That(!chitra.CanClick("Cameras"));

        chitra.Until(() => CONTROLLER.currentInnings == 1 && CONTROLLER.BattingTeam.currentMatchBalls == 2, 600);
        chitra.Minimise();
        lab.PlayToResult(asha, ben);
        chitra.Restore();
        chitra.Expect(" WON");
        Check.That(chitra.Scores() == ben.Scores());
        lab.CloseMatch(asha, ben);
        chitra.GoHome();
    }

    private static string Batsmen(Device device) =>
        device.Read(() =>
            string.Join(", ", CONTROLLER.BattingPlayers.Select(it => $"{it.PlayerName} {it.BatsmanList.RunsScored}"))
        );

    /// <summary>The own side's first.</summary>
    private static string FieldingLevels(Device device) =>
        device.Read(() =>
            string.Join(
                " v ",
                CONTROLLER.PlayingTeamList.Select(side => TarlonsJsonReader.GetLevel(side.PlayerList[0].fieldingLevel))
            )
        );
}
