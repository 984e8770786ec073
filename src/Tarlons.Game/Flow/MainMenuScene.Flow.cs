/*
 * Links the main menu and a new name page both ways.
 */
namespace Tarlons.Game;

public static partial class MainMenuScene
{
    static partial void AddMatchStart(MainMenu menu)
    {
        var versus = menu.NameDisplayScript = AddPage<NameDisplay>();
        versus.MainMenuScript = menu;
        // Called only once the page can reach its menu.
        versus.BuildLayout();
        InterruptTimeStop.Create();
        SceneServices.Add<GroundAssetsSelection>();
    }
}
