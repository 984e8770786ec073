namespace Tarlons.Game;

/// <summary>The hub and every page that is reached from it. Each group of pages is built in a file of its own.</summary>
public static partial class MainMenuScene
{
    public static void Build()
    {
        SceneServices.AddCommon();
        SceneServices.Add<SrCalculation>();

        var canvas = Canvas.Create("UICanvas");
        SceneServices.Add<VideoManager>().initialBGObj = canvas.Append(Plate(Palette.Navy));
        var menu = new Node("Controller").Add<MainMenu>();
        menu.BuildLayout(canvas);

        // Later pages are in front.
        AddAccountPages(menu);
        AddLobbies(menu);
        AddHostedRooms(menu);
        AddPractice(menu);
        AddSquadPages(menu);
        AddTraining(menu);
        AddSocialPages(menu);
        AddStore(menu);
        AddMatchStart(menu);
        AddNet();
        AddGuidance(menu);
    }

    /// <summary>A component on a node of its own that fills the menu's canvas, in front of those added before it.</summary>
    public static T AddPage<T>()
        where T : Component, new() => new Node(typeof(T).Name, Node.Require("UICanvas")).Add<T>();
}
