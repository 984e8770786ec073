/*
 * Builds the end-of-match pages and stores them on the model. AddRewards comes last because it
 * reads the game-over screen from there.
 */
namespace Tarlons.Game;

public static partial class GroundScene
{
    /// <summary>Scorecards and the end of the match.</summary>
    private static void AddResults(GameModel model, Canvas canvas)
    {
        MissionsController.ResetVariables();
        SceneServices.Add<SrCalculation>();
        canvas.Holding(
            model.GameOverScreenScript = GameOverScreen.Create(model),
            model.MatchSummaryScript = MatchSummary.Create(model)
        );
        AddRewards(model, canvas);
    }
}
