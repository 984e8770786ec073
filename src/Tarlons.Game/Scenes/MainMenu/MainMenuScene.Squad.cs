/*
 * Adds the squad, weekend challenge and store pages and wires the squad and store entries.
 * AddSquadPages must run before AddTraining, which puts its components on the squad page's node.
 */
namespace Tarlons.Game;

// The career between matches: the squad, the weekend challenge and the store.
public static partial class MainMenuScene
{
    private static void AddSquadPages(MainMenu menu)
    {
        var squad = menu.MySquadPageScript = AddPage<MySquadPage>();
        squad.MainMenuScript = menu;
        squad.BuildLayout();
        menu.MySquad = squad.Node;
        // A click sends the analytics before it opens the squad.
        menu.SquadEntry.Clicked = (Action)menu.SendSquadClickedAnalytics + menu.SquadButton;

        AddPage<WeekendChallenge>().BuildLayout(menu);
    }

    private static void AddStore(MainMenu menu)
    {
        var store = menu.storeManagerScript = AddPage<StoreManager>();
        store.MainMenuScript = menu;
        store.BuildLayout();
        menu.StoreEntry.Clicked = menu.OpenStore;
    }
}
