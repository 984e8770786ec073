namespace Tarlons.Lab;

/// <summary>The first run, the hub, and the pages of the user's own account.</summary>
public sealed class HubExhibit : Exhibit
{
    public override string Name => "hub";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        new FirstRunScenario().Play(lab);
        var asha = lab.Devices[0];

        asha.Tour(Look, "Profile", "EDIT TEAM", "WALL");
        asha.Tour(Look, "Settings", "SOUND", "GRAPHICS", "OTHERS", "ACCOUNT");
        asha.Tour(Look, "Help");
        asha.Click("FREE COINS");
        Look("advert");
        asha.Click("OK");

        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            asha.World.ScreenSize = new(width, height);
            Look($"hub-{width}");
        }

        void Look(string name) => asha.Shot(name, settle: 1.2f);
    }
}
