namespace Tarlons.Game;

// Shell
public sealed partial class RecoveryManager : Component
{
    public static RecoveryManager instance = null!;

    public void SpeedUpAdLoaded() { }
}
