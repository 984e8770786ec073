namespace Tarlons.Game;

// Shell
public sealed partial class TrainingManager : Component
{
    public static TrainingManager instance = null!;

    public void OpenTrainingFull() { }
}
