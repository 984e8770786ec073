/*
 * Changes settings, coins and team from the hub of one device, then restarts it to see what was
 * kept. Each step begins and ends on the hub. The coins run through them all: 1600 at the start,
 * 50 more for a watched advert, 250 less for the team change, so 1400 must be there after the
 * restart. Leaving the game by Escape comes last, as it stops the device.
 */
namespace Tarlons.Lab;

/// <summary>Settings act at once and last, an advert pays once and only when watched, and a change of team costs coins.</summary>
public sealed class HubPages : Scenario
{
    public override string Name => "hub-pages";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        ChangeSettings(lab, asha);
        WatchAdverts(lab, asha);
        EditTeam(lab, asha);

        asha.Restart();
        asha.AwaitHub();
        lab.Run(3);
        ExpectCoins(lab, asha, 1600 + 50 - 250);
        asha.Expect("NIGHT OWLS");
        Check.Equal(QualityLevel.Low, asha.Read(() => Quality.Level));
        Check.Equal(
            (0, 0.5f),
            asha.Read(() => (CONTROLLER.bgMusicValue, MathF.Round(CONTROLLER.soundFXSliderValue, 1)))
        );
        Check.Equal(0, MusicVolume(asha));

        asha.Press(Key.Escape);
        asha.Click("YES");
        lab.Until(() => !asha.IsRunning);
    }

    private static void ChangeSettings(Simulation lab, Device asha)
    {
        asha.Click("Settings");
        asha.Click("Sound effects volume");
        // Music must be heard first, or the silence below would prove nothing about the click.
        Check.That(MusicVolume(asha) > 0);
        asha.Click("Music");
        lab.Until(() => MusicVolume(asha) == 0, seconds: 3);
        asha.Click("GRAPHICS");
        asha.Click("LOW");
        Check.Equal(QualityLevel.Low, asha.Read(() => Quality.Level));
        asha.Press(Key.Escape);
        asha.AwaitHub();
    }

    private static void WatchAdverts(Simulation lab, Device asha)
    {
        asha.Click("FREE COINS");
        asha.Expect("ADVERT");
        // Closing the advert early must pay nothing, even after seven seconds in which a late
        // reward could land.
        asha.Click("Close");
        lab.Run(7);
        ExpectCoins(lab, asha, 1600);

        // The next advert may be requested only a minute after the last.
        asha.Click("FREE COINS");
        asha.Shot("advert-wait");
        asha.Expect("TIME OUT");
        lab.Run(60);
        asha.Click("RETRY");
        asha.Expect("You've been awarded 50 Coins and 1 Tokens!");
        asha.Click("OK");
        lab.Run(7);
        ExpectCoins(lab, asha, 1650);
        // One sync for two adverts shows that the closed one claimed no reward.
        Check.Equal(1, asha.Http.Actions.Count(action => action == "SyncRewards"));
    }

    private static void EditTeam(Simulation lab, Device asha)
    {
        asha.Click("Profile");
        asha.Click("OUTLINE");
        // The colour picker is clicked by its distance from the label, so a changed layout needs a
        // new offset. The question about saving proves that the click made an edit.
        asha.ClickAt(asha.Locate("New colour") + new Vector2(380, 60));
        asha.Press(Key.Escape);
        asha.Expect("Do you want to save your changes?");
        asha.Click("NO");
        asha.AwaitHub();

        asha.Click("Profile");
        // With the earlier edit refused, nothing is pending and the paid save must be disabled.
        Check.That(!asha.CanClick("SAVE CHANGES 250"));
        asha.Type("Team name", "Night Owls");
        asha.Click("Back");
        asha.Click("YES");
        asha.AwaitHub();
        ExpectCoins(lab, asha, 1400);
    }

    /// <summary>The hub's header shows these coins, and the device holds them, once the header has caught up.</summary>
    private static void ExpectCoins(Simulation lab, Device device, int coins)
    {
        // Waits up to five seconds in steps of 0.1, as the header lags behind the purse. Running
        // out of time does not throw here; the check below then fails with both figures.
        for (var waited = 0f; PurseSteps.ShownPurse(device).Coins != coins && waited < 5; waited += 0.1f)
            lab.Run(0.1f);
        Check.Equal(
            (coins, coins),
            (PurseSteps.ShownPurse(device).Coins, device.Read(() => CONTROLLER.Coins)),
            "the coins in the hub's header, and those held"
        );
    }

    /// <summary>
    /// Reads as 0 when there is no menu track at all.
    /// </summary>
    private static float MusicVolume(Device device) =>
        device.Read(() => CONTROLLER.sndController.mainmenuBGM?.Volume ?? 0);
}
