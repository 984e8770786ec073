/*
 * Goes back to the running match's pause screen, and does nothing when there is no match.
 */
namespace Tarlons.Game;

public sealed partial class SettingsPage
{
    partial void ReturnToPauseScreen()
    {
        if (Node.World.Live<GameModel>().FirstOrDefault() is not { } match)
            return;
        match.PauseGameScreenScript.Show(match.isGamePaused);
        match.AgainToGamePauseScreen();
    }
}
