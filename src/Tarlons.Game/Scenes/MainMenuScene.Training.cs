/*
 * Hangs the training and recovery components on the squad page, which must exist already, and adds
 * the unlocks page without a layout.
 */
namespace Tarlons.Game;

// Shell
public static partial class MainMenuScene
{
    static partial void AddTraining(MainMenu menu)
    {
        var squad = menu.MySquadPageScript;
        menu.TrainingManagerScript = squad.Node.Add<TrainingManager>();
        squad.playerTrainingPanel = squad.Node.Add<PlayerTrainingPanel>();
        squad.playerRecoveryPanel = squad.Node.Add<PlayerRecoveryPanel>();
        AddPage<TrainingUnlocks>();
    }
}
