namespace Tarlons.Game;

public static partial class GroundScene
{
    public static void Build() => SceneServices.Add<PopUpManager>();
}

public static partial class PracticeScene
{
    public static void Build() => SceneServices.Add<PopUpManager>();
}
