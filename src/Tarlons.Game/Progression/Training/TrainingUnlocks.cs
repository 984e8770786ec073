/*
 * Makes the component reachable through a static instance once it has woken.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class TrainingUnlocks : Component
{
    public static TrainingUnlocks instance = null!;

    protected override void OnWake() => instance = this;

    public void InfoPopUp(int band) { }

    public void CloseInfoPopUp() { }

    public void ShowTrainingSleekPopUp(string content) { }
}
