/*
 * Answers SetPlayerTraining and HideMe with empty bodies, so neither changes anything.
 */
namespace Tarlons.Game;

// Shell
public sealed class PlayerTrainingPanel : Component
{
    public void SetPlayerTraining(PlayerInfo player) { }

    public void HideMe() { }
}
