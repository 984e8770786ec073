namespace Tarlons.Lab;

/// <summary>The squad page's tabs, its editor and its kit, at the usual size and at the smallest.</summary>
public sealed class SquadExhibit : Exhibit
{
    public override string Name => "squad";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.OpenSquad();
        Look("eleven");
        asha.Click("REST OF SQUAD");
        Look("bench");
        asha.Click("EDIT");
        Look("editor");
        asha.Click("Back");
        asha.Click("KIT");
        Look("kit");
        asha.Click("Secondary");
        asha.Click("Elite");
        Look("kit-elite");

        asha.World.ScreenSize = new(1024, 768);
        Look("kit-1024");
        asha.Click("SQUAD");
        Look("eleven-1024");
        asha.Click("EDIT");
        Look("editor-1024");

        void Look(string name) => asha.Shot(name, settle: 1.5f);
    }
}
