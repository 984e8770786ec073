/*
 * Points the menu's practice entry at the method that loads practice.
 */
namespace Tarlons.Game;

public static partial class MainMenuScene
{
    private static void AddPractice(MainMenu menu) => menu.PracticeEntry.Clicked = menu.LoadPracticeMode;
}
