namespace Tarlons.Lab;

/// <summary>The Lab's own premise: devices in one process share none of the game's statics.</summary>
public sealed class TwoDevices : Scenario
{
    public override string Name => "two-devices";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        lab.Run(1);
        var overs = asha.Read(() => CONTROLLER.Overs);
        Check.That(ReferenceEquals(overs, asha.Read(() => CONTROLLER.Overs)));
        Check.That(!ReferenceEquals(overs, ben.Read(() => CONTROLLER.Overs)));

        asha.Restart();
        Check.That(!asha.Read(() => ReferenceEquals(overs, CONTROLLER.Overs)));
    }
}
