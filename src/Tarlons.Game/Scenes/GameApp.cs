namespace Tarlons.Game;

/// <summary>The game's entry: all that a window or a simulated device calls.</summary>
public static class GameApp
{
    /// <summary>
    /// Puts the game into a world, whose next step shows the boot page. The world should have been given a
    /// <see cref="ServerAddress"/>; without one the game plays on this machine's server.
    /// </summary>
    public static void Install(World world)
    {
        using var scope = world.Enter();
        Resources.AddSource(Art.Find);
        Resources.AddSource(CoinFilms.Find);
        Resources.AddSource(SoundLibrary.Find);
        Resources.AddSource(GroundResources.Find);
        Resources.AddSource(Accessories.Find);

        Scenes.Register(ManageScene.Preloader, PreloaderScene.Build);
        Scenes.Register(ManageScene.MainMenu, MainMenuScene.Build);
        Scenes.Register(ManageScene.Ground, GroundScene.Build);
        Scenes.Register(ManageScene.PracticeMode, PracticeScene.Build);
        ManageScene.loadScene(ManageScene.Preloader);
    }
}
