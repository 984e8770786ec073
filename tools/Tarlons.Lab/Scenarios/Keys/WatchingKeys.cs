namespace Tarlons.Lab;

/// <summary>
/// A gold room's spectator watches by the keys alone: C and a number choose each camera, H clears the view of the
/// score and brings it back, B, L, O, G and P open the cards and charts, F fills the screen with the wheel and leaves
/// it, R catches up, and Q leaves the match, each doing what its control does.
/// </summary>
public sealed class WatchingKeys : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float Answer = 2;

    private static readonly (SpectatorCamCn.CamMode Mode, string Button)[] Cameras =
    [
        (SpectatorCamCn.CamMode.Default, "BROADCAST"),
        (SpectatorCamCn.CamMode.Striker, "STRIKER"),
        (SpectatorCamCn.CamMode.Bowler, "BOWLER"),
        (SpectatorCamCn.CamMode.Ball, "BALL"),
        (SpectatorCamCn.CamMode.StumpCamera, "STUMPS"),
        (SpectatorCamCn.CamMode.Auto1, "AUTO"),
    ];

    private static GameModel Hub => MultiplayerManager.Instance.GameModelScript;

    public override string Name => "watching-keys";

    public override void Play(Simulation lab)
    {
        var asha = lab.WatchGoldMatch("keys");

        ChooseCameras(asha);
        ClearTheView(asha);
        OpenViews(lab, asha);
        FillTheScreen(lab, asha);
        CatchUp(asha);
        asha.AwaitNextBall();
        asha.Press(Key.Q);
        asha.Expect("Are you sure you want leave this match", Answer);
        asha.PressKeyOf("YES");
        asha.AwaitHub();
    }

    /// <summary>C unfolds the cameras and the number of each, counted down the panel, puts it on.</summary>
    private static void ChooseCameras(Device watcher)
    {
        foreach (var (number, (mode, button)) in Cameras.Index())
        {
            watcher.AwaitNextBall();
            if (!watcher.CanClick(button))
            {
                watcher.Press(Key.C);
                watcher.Locate(button, Answer);
            }
            var key = Key.Digit1 + number;
            watcher.Press(key);
            try
            {
                watcher.Until(() => Hub.spectatorCam.currentCamMode == mode, Answer);
            }
            catch (LabFailure)
            {
                throw new LabFailure(
                    $"{watcher.Name} pressed {key} for {button}, and the camera is {watcher.Read(() => Hub.spectatorCam.currentCamMode)}"
                );
            }
        }
    }

    /// <summary>H puts the score and the match's panel away for an undisturbed view, and H again brings them back.</summary>
    private static void ClearTheView(Device watcher)
    {
        watcher.AwaitNextBall();
        watcher.Until(() => Hub.ScoreBoardScript.Node.ActiveInHierarchy, Answer, "the score to be up");
        watcher.Press(Key.H);
        watcher.Until(() => !Hub.ScoreBoardScript.Node.ActiveInHierarchy, Answer, "H to put the score away");
        watcher.Press(Key.H);
        watcher.Until(() => Hub.ScoreBoardScript.Node.ActiveInHierarchy, Answer, "H again to bring the score back");
    }

    private static void OpenViews(Simulation lab, Device watcher)
    {
        watcher.Until(() => CONTROLLER.BattingTeam.currentMatchBalls >= 3 && CONTROLLER.RunRate > 2, seconds: 150);
        (string Button, Key Key, Func<bool> IsDrawn)[] views =
        [
            ("DELIVERIES", Key.P, watcher.Probe(() => Hub.BallSimulations.Any(path => path != null))),
            ("WAGON WHEEL", Key.G, watcher.Probe(() => Hub.WagonWheels.Any(line => line != null))),
            ("OVERS", Key.O, watcher.Probe(() => Hub.Charts != null)),
            ("BATTING", Key.B, () => watcher.Sees("not out")),
            ("BOWLING", Key.L, () => watcher.Sees("ECON")),
        ];
        foreach (var (button, key, isDrawn) in views)
        {
            watcher.AwaitNextBall();
            // The deliveries are the over's: at its first ball there are none to draw yet.
            while (button == "DELIVERIES" && watcher.Read(() => CONTROLLER.BattingTeam.currentMatchBalls % 6 == 0))
                watcher.AwaitNextBall();
            watcher.Press(key);
            lab.Until(isDrawn, Answer, $"{key} to open {button}");
            CloseByKeys(watcher);
            lab.Until(() => !isDrawn(), Answer, $"{button} to close by its key");
        }
    }

    /// <summary>F, the key of the corners, takes the wheel to the whole screen and back to its window.</summary>
    private static void FillTheScreen(Simulation lab, Device watcher)
    {
        watcher.AwaitNextBall();
        watcher.Press(Key.G);
        watcher.Locate("Full screen", Answer);
        watcher.Press(Key.F);
        watcher.Locate("Leave full screen", Answer);
        Check.That(!watcher.CanClick("Full screen"), "the wheel fills the screen and still offers to");
        watcher.Press(Key.F);
        watcher.Locate("Full screen", Answer);
        CloseByKeys(watcher);
        watcher.Until(() => !SpectatorExtraControls.IsWagonWheelShown, Answer, "the wheel to close by its key");
        lab.Run(0.5f);
    }

    /// <summary>R, the key of RESYNC, starts catching up with the players.</summary>
    private static void CatchUp(Device watcher)
    {
        watcher.AwaitNextBall();
        watcher.Locate("RESYNC");
        watcher.Press(Key.R);
        watcher.Expect("Resyncing", Answer);
        watcher.ExpectGone("Resyncing", 60);
    }

    private static void CloseByKeys(Device watcher)
    {
        if (watcher.CanClick("Leave full screen"))
            watcher.Press(Key.F);
        watcher.PressKeyOf(watcher.CanClick("CONTINUE") ? "CONTINUE" : "SKIP");
    }
}
