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

        Visit("Profile", "EDIT TEAM", "WALL");
        Visit("Settings", "SOUND", "GRAPHICS", "OTHERS", "ACCOUNT");
        Visit("Help");
        asha.Click("FREE COINS");
        Look("advert");
        asha.Click("OK");

        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            asha.World.ScreenSize = new(width, height);
            Look($"hub-{width}");
        }

        void Visit(string entry, params string[] tabs)
        {
            asha.Click(entry);
            if (tabs.Length == 0)
                Look(entry);
            foreach (var tab in tabs)
            {
                asha.Click(tab);
                Look($"{entry}-{tab}");
            }
            asha.Click("Back");
            asha.AwaitHub();
        }

        void Look(string name)
        {
            lab.Run(1.2f);
            asha.Shot(name.ToLowerInvariant().Replace(' ', '-'));
        }
    }
}
