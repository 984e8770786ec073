/*
 * Builds a practice scene that holds only the pop-up service.
 */
namespace Tarlons.Game;

public static partial class PracticeScene
{
    public static void Build() => SceneServices.Add<PopUpManager>();
}
