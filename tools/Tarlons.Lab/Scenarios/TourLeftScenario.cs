namespace Tarlons.Lab;

/// <summary>
/// A new player skips the tour in the rooms and goes shopping for boosts, which brings him back to the rooms by way of
/// the hub while the league explanation is due there. The rooms' back arrow must still lead home, and the explanation
/// waits for him on the hub.
/// </summary>
public sealed class TourLeftScenario : Scenario
{
    public override string Name => "tour-left";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Click("Tour");
        asha.Expect("Your first match");
        asha.Click("PLAY");
        asha.Click("OK"); // what the rooms pay, shown on a first visit
        asha.Expect("Start unranked");
        asha.Click("SKIP");
        Check.That(asha.Read(() => FirstRun.IsDue(FirstRun.SquadTutorial)), "skipping leaves the squad tutorial due");

        asha.Click("UNRANKED");
        asha.Click("Buy boosts");
        asha.Expect("STORE");
        asha.Click("Back"); // the store's
        lab.Run(3);
        Check.That(!asha.Read(() => CONTROLLER.FirstPlayThrough), "nothing holds him in the rooms");
        asha.Click("Back"); // the rooms'
        asha.Expect("Your league");
        Check.That(asha.Read(() => CONTROLLER.FirstPlayThrough), "the hub holds him to the league explanation");
    }
}
