namespace Tarlons.Game;

public static partial class GroundScene
{
    static partial void AddResults(GameModel model, Canvas canvas)
    {
        MissionsController.ResetVariables();
        SceneServices.Add<SrCalculation>();
        canvas.Holding(
            model.GameOverScreenScript = GameOverScreen.Create(model),
            model.MatchSummaryScript = MatchSummary.Create(model)
        );
        AddRewards(model, canvas);
    }

    /// <summary>What follows the result: the training suggestion, the missions and the weekend's rewards.</summary>
    static partial void AddRewards(GameModel model, Canvas canvas);
}
