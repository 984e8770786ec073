/*
 * Names the game's scenes and hands scene changes to Scenes by name, at once or with a handle to
 * follow.
 */
namespace Tarlons.Game;

/// <summary>The four scenes, and going from one to another.</summary>
public static class ManageScene
{
    public const string Preloader = "Preloader";
    public const string MainMenu = "MainMenu";
    public const string Ground = "Ground";
    public const string PracticeMode = "PracticeMode";

    /// <summary>
    /// Both indexes are positions in ByIndex, so reordering that list means changing them too;
    /// LoadingScreen compares levels with GroundIndex.
    /// </summary>
    public const int MainMenuIndex = 1;
    public const int GroundIndex = 2;

    public static readonly IReadOnlyList<string> ByIndex = [Preloader, MainMenu, Ground, PracticeMode];

    public static string activeSceneName() => Scenes.Active.Name;

    public static void loadScene(string sceneName) => Scenes.Load(sceneName);

    public static SceneLoad loadSceneAsync(string sceneName) => Scenes.LoadAsync(sceneName);
}
