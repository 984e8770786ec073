namespace Tarlons.Game;

// Training and recovery, which live in the squad page.
public static partial class MainMenuScene
{
    private static void AddTraining(MainMenu menu)
    {
        // A page of its own, because its banner also shows while the squad page is closed.
        var unlocks = AddPage<TrainingUnlocks>();
        unlocks.BuildLayout();

        var squad = menu.MySquadPageScript;
        var training = squad.Node.Add(new TrainingManager { MainMenuScript = menu, mySquadScript = squad });
        training.BuildLayout(squad.Node.Add<RecoveryManager>(), unlocks);
        menu.TrainingManagerScript = training;
        menu.TrainingEntry.Clicked = training.OpenTrainingFull;
    }
}
