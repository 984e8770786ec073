/*
 * Walks one device through the weekend challenge, taking each picture through the local `Look`.
 * The hub is shot while the entry still counts down, then the clock is moved on and the game
 * restarted, so the later clicks depend on that order.
 */
namespace Tarlons.Lab;

/// <summary>The weekend challenge: its entry on the hub before it opens, its ladder and its rules.</summary>
public sealed class WeekendExhibit : Exhibit
{
    public override string Name => "weekend";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Expect("Opens in 0");
        Look("entry-closed");
        // The challenge must open before its ladder can be clicked, so two days pass; after the
        // restart CLAIM has to be pressed before the hub is awaited.
        lab.SkipTime(TimeSpan.FromDays(2));
        asha.Restart();
        asha.Click("CLAIM");
        asha.AwaitHub();
        Look("entry-open");
        asha.Click("Weekend challenge");
        Look("ladder");
        asha.Click("PLAY");
        Look("rules");
        asha.Click("Close");

        asha.World.ScreenSize = new(1024, 768);
        Look("ladder-1024");

        void Look(string name) => asha.Shot(name, settle: 1.5f);
    }
}
