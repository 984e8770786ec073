/*
 * Adds the versus page and the interruption service, and makes the ground assets service only if
 * none is alive yet.
 */
namespace Tarlons.Game;

public static partial class MainMenuScene
{
    private static void AddMatchStart(MainMenu menu)
    {
        var versus = menu.NameDisplayScript = AddPage<NameDisplay>();
        versus.MainMenuScript = menu;
        versus.BuildLayout();
        InterruptTimeStop.Create();
        SceneServices.Keep(GroundAssetsSelection.instance);
    }
}
