namespace Tarlons.Lab;

/// <summary>The hub and the pages of the user's own account.</summary>
public sealed class HubExhibit : Exhibit
{
    public override string Name => "hub";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        lab.Run(2);
        asha.Shot("hub");
    }
}
