namespace Tarlons.Game;

/// <summary>The hub and every page that is reached from it.</summary>
public static partial class MainMenuScene
{
    public static void Build()
    {
        SceneServices.AddCommon();
        AddNet();
        new Node("Controller").Add<MainMenu>();
        Canvas.Create("UICanvas").Holding(Plate(Palette.Navy, Backdrop()));
    }

    static partial void AddNet();
}
