/*
 * Holds the menu's pages and the static `instance` through which other screens reach it. `OnWake`
 * sets `instance`, so code that uses it must run after that.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class MainMenu : Component
{
    public static MainMenu instance = null!;

    public InvitePopups InvitePopupsScript = null!;
    public MySquadPage MySquadPageScript = null!;
    public WagerRoom WagerRoomScript = null!;

    protected override void OnWake()
    {
        instance = this;
        AndroidBack.ClearBackBtnEvents();
    }

    public void Quit()
    {
        if (!AndroidBack.isPopUp)
            PopUpManager.instance.ShowPopUp("", "Do you want to quit the game?", "Yes", "No", Shell.Quit);
    }
}
