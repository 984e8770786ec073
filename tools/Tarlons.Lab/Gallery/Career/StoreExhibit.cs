namespace Tarlons.Lab;

/// <summary>Each shelf of the store, and the question before a purchase, at the usual size and at the smallest.</summary>
public sealed class StoreExhibit : Exhibit
{
    public override string Name => "store";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Click("Store");
        Look("coins");
        asha.Click("Buy Coins 2");
        Look("question");
        asha.Click("NO");
        asha.Click("BOOSTS");
        asha.Click("Fielding");
        Look("boosts");
        asha.Click("JERSEYS");
        Look("jerseys");

        asha.World.ScreenSize = new(1024, 768);
        Look("jerseys-1024");
        asha.Click("COINS");
        Look("coins-1024");

        void Look(string name) => asha.Shot(name, settle: 1.5f);
    }
}
