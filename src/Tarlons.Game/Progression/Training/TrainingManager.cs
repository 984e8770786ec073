namespace Tarlons.Game;

// Shell
public sealed partial class TrainingManager : Component
{
    public static TrainingManager instance = null!;

    /// <summary>The training page is on screen.</summary>
    public bool IsOpen => false;

    public void OpenTrainingFull() { }

    public void SpeedUpAdLoaded() { }
}
