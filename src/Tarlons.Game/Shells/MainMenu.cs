/*
 * Gives the menu play and friend-lobby actions that do nothing.
 */
namespace Tarlons.Game;

public sealed partial class MainMenu
{
    public void playButton() { }

    public void CustomLobby() { }
}
