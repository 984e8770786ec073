/*
 * Stops the ping check, if there is one, for the menu.
 */
namespace Tarlons.Game;

public sealed partial class MainMenu
{
    partial void HidePingReadOut() => PingChecker.instance.OrNull()?.DeActivateCheck();
}
