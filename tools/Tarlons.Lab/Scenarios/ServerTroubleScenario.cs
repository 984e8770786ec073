namespace Tarlons.Lab;

/// <summary>
/// A window whose own server could not start says why on the no-connection notice, even when it learns why only after
/// the notice is up or closed: on a slow machine the window stops waiting for its server before the server has given up.
/// </summary>
public sealed class ServerTroubleScenario : Scenario
{
    private const string Reason = "The server could not start: The database careers.db cannot be read.";

    public override string Name => "server-trouble";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        var trouble = new ServerTrouble();
        asha.Line.Cut(TimeSpan.FromHours(1));
        asha.Restart(world => world.Provide(trouble));
        asha.PassFirstRunPages();
        asha.Expect("No connection");
        Check.That(
            asha.Sees(asha.Read(() => HVWebRequest.SilenceMessage)),
            "the notice says that the server is silent, for all it knows"
        );

        trouble.Reason = Reason;
        asha.Expect(Reason, seconds: 1);
        asha.Click("CLOSE");
        asha.ExpectGone("No connection");

        // Told after the player closed the notice, it comes back once.
        asha.Restart(world => world.Provide(trouble = new()));
        asha.AwaitMenuScene();
        asha.Click("CLOSE");
        asha.ExpectGone("No connection");
        trouble.Reason = Reason;
        asha.Expect(Reason, seconds: 1);
        asha.Click("CLOSE");
        lab.Run(2);
        Check.That(!asha.Sees("No connection"), "the notice comes back only once");
    }
}
