namespace Tarlons.Game;

// Shell
public sealed partial class TrainingUnlocks : Component
{
    public static TrainingUnlocks instance = null!;

    public void ShowTrainingSleekPopUp(string content) { }
}
