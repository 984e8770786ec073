/*
 * Declares a recovery component whose methods do nothing when called.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class RecoveryManager : Component
{
    public static RecoveryManager instance = null!;

    public void ExitRecovery(int playerID, int recoveryID) { }

    public void SpeedUpAdLoaded() { }
}
