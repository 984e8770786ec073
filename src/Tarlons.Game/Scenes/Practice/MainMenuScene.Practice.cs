/*
 * Fills in the partial method that points the practice entry at LoadPracticeMode.
 */
namespace Tarlons.Game;

public static partial class MainMenuScene
{
    static partial void AddPractice(MainMenu menu) => menu.PracticeEntry.Clicked = menu.LoadPracticeMode;
}
