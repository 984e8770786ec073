namespace Tarlons.Lab;

/// <summary>Skipping a lesson ends them all, even with the ball frozen, and leaves the menu's clock running.</summary>
public sealed class PracticeSkipped : Scenario
{
    public override string Name => "practice-skipped";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.AcceptLessons();
        asha.Click("Batting");
        var batter = new NetsBatter(lab, asha, byKeys: true);
        batter.StopRing(LoftOutcome.PowerDrive);
        batter.AwaitFreeze();
        asha.Click("SKIP");
        asha.AwaitMenuScene();
        Check.Equal((false, 1f), asha.Read(() => (FirstRun.IsDue(FirstRun.PracticeLesson), Clock.TimeScale)));
        asha.Expect("PLAY FOR COINS");
    }
}
