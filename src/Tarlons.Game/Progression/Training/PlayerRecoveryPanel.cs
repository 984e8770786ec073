/*
 * Answers SetPlayerRecovery and HideMe with empty bodies, so neither changes anything.
 */
namespace Tarlons.Game;

// Shell
public sealed class PlayerRecoveryPanel : Component
{
    public void SetPlayerRecovery(PlayerInfo player) { }

    public void HideMe() { }
}
