/*
 * Gives the menu an invitation component whose `HideInvite` changes nothing when called.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class InvitePopups : Component
{
    public void HideInvite() { }
}
