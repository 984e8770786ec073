/*
 * Walks one device through its first launch, page by page, then restarts it and compares a stored
 * preference across the two starts. The restart keeps the device's storage, so the second start
 * must reach the menu with no page clicked.
 */
namespace Tarlons.Lab;

/// <summary>A first start shows the welcome and consent pages; a second one goes straight to the menu.</summary>
public sealed class Boot : Scenario
{
    public override string Name => "boot";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        lab.Run(0.2f);
        asha.Shot("splash");
        asha.Expect("Welcome");
        asha.Shot("welcome");
        asha.Click("CONTINUE");

        asha.Click("Privacy policy");
        Check.Equal(1, asha.Shell.Opened.Count);
        asha.Shot("consent");
        // Consent may be stored only once ACCEPT is clicked, so the key must still be missing
        // while the page shows.
        Check.That(!asha.Read(() => Stores.Prefs.HasKey("gdprshown")));
        asha.Click("ACCEPT");

        lab.Until(() => asha.Sees("LOADING... 45%"));
        asha.Shot("loading");
        asha.AwaitMenuScene();
        Check.Equal("2 3 4 5 10 20 1 2", asha.Read(() => string.Join(' ', CONTROLLER.Overs)));
        var migratedCoins = asha.Read(() => Stores.Prefs.GetString("ENCXC"));

        asha.Restart();
        asha.AwaitMenuScene();
        // A second start must leave the stored text exactly as the first wrote it.
        Check.Equal(migratedCoins, asha.Read(() => Stores.Prefs.GetString("ENCXC")));
        Check.Equal(0, asha.Read(() => ValueEncryptor.Decrypt(migratedCoins)));
    }
}
