/*
 * Makes the squad page a component and declares handlers that its layout hands to tabs, dialogs
 * and the editor.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class MySquadPage : Component
{
    public Box squadWindow = null!;

    public void ShowMe() { }

    public void mySquadBar() { }

    public void HidePopup() { }

    public void SimplyHidePopUp() { }

    public void CloseSquadEditPage() { }

    public void CloseNotificationPopup() { }
}
