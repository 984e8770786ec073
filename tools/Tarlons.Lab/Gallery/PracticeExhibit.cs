/*
 * Takes one device from the hub into the practice nets and plays them through, taking pictures and
 * checking as it goes. Play sets the route: the settings are opened from the chooser and again
 * over the nets, Bat plays two balls, and Bowl plays one for each type of bowler. Each helper
 * starts from the page where the step before left the device, so the calls cannot be reordered
 * freely.
 */
namespace Tarlons.Lab;

/// <summary>The nets: the chooser, each step of batting and bowling, and a stroke frame by frame.</summary>
public sealed class PracticeExhibit : Exhibit
{
    public override string Name => "practice";

    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Click("Practice");
        asha.Shot("chooser", once: "Batting");
        OpenTheSettingsByTab(lab, asha);
        asha.Click("Batting");
        Bat(lab, asha, "batting");
        OpenTheSettingsByKeys(lab, asha);
        // Set between the two balls, so that the second call of Bat plays under other settings and
        // with a left-handed batsman.
        asha.Stage(() =>
        {
            (CONTROLLER.tempCameraSettings, CONTROLLER.tempControlSettings) = (1, 1);
            (CONTROLLER.changeSettingsInGame, Nets.Batting.currentBatsmanHand) = (true, Side.Left);
        });
        Bat(lab, asha, "left-hander with the stick");
        asha.Click("EXIT");
        asha.Click("Bowling");
        asha.Shot("bowlers", once: "Pace");
        Bowl(lab, asha, "Pace", "OFF CUTTER");
        Bowl(lab, asha, "Spin", "GOOGLY");
    }

    /// <summary>On the chooser, Tab reaches the settings as it does on the hub, and Escape leaves them for the chooser.</summary>
    private static void OpenTheSettingsByTab(Simulation lab, Device asha)
    {
        asha.PressByTab("SETTINGS");
        asha.Locate("GRAPHICS");
        asha.Press(Key.Escape);
        lab.Run(2);
        Check.That(
            asha.Read(() => ManageScene.activeSceneName()) == ManageScene.PracticeMode && asha.Sees("Batting"),
            "Escape on the settings page does not take the player back to the practice chooser"
        );
    }

    /// <summary>The settings open over the nets by the key that their button shows, and the nets wait under them.</summary>
    private static void OpenTheSettingsByKeys(Simulation lab, Device asha)
    {
        asha.Press(Key.O);
        asha.Click("GRAPHICS");
        asha.Shot("settings over the nets");
        // The game's clock serves as the test of a pause: it must read exactly the same after a
        // second of simulation, and must have moved on a second after Escape.
        var opened = asha.Read(() => Clock.Time);
        lab.Run(1);
        Check.That(asha.Read(() => Clock.Time) == opened, "the nets go on under the settings page");
        asha.Press(Key.Escape);
        lab.Run(1);
        Check.That(
            asha.Read(() => Clock.Time) > opened && asha.Hand.FindSeen("EXIT") is not null,
            "Escape on the settings page does not take the player back to the nets as they were"
        );
    }

    private static void Bat(Simulation lab, Device asha, string title)
    {
        var batter = new NetsBatter(lab, asha, byKeys: false);
        batter.StopRing(LoftOutcome.NormalLoft);
        batter.AwaitFreeze();
        asha.Shot($"{title} frozen");
        batter.Play(sector: 1);
        Check.Equal(BallStatus.ShotSuccess, batter.Outcome());
        // The picture comes before the step, so contact 0 shows the moment at which Outcome
        // returned, and contact 5 the state five steps later.
        for (var frame = 0; frame < 6; frame++, lab.Step())
            asha.Shot($"{title} contact {frame}");
    }

    private static void Bowl(Simulation lab, Device asha, string type, string special)
    {
        asha.Click(type);
        var bowler = new NetsBowler(lab, asha, byKeys: false);
        // The guide is pictured and closed before the wheel is stopped; the delivery itself is
        // chosen by the second click on its name, after the wheel.
        asha.Click("Special deliveries");
        asha.Click(special);
        asha.Shot($"{type} guide");
        asha.Click("Close");
        bowler.StopWheel(inBand: true);
        asha.Shot($"{type} specials");
        asha.Click(special);
        bowler.LockSpeed(0.6f);
        lab.Run(0.3f);
        asha.Shot($"{type} meters");
        asha.Tap(byKeys: false);
        bowler.Aim(0, 7.8f);
        asha.Shot($"{type} spot");
        bowler.AwaitRelease();
        asha.Shot($"{type} release");
        // Called to play the ball on before the last picture; its result is not checked, so the
        // exhibit asks for no particular outcome.
        bowler.Outcome();
        lab.Run(0.25f);
        asha.Shot($"{type} answer");
        // Leaves the device where the next call can click another type of bowler.
        asha.Click("EXIT");
    }
}
