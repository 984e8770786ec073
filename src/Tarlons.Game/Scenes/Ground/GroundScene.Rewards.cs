namespace Tarlons.Game;

public static partial class GroundScene
{
    /// <summary>What follows the result: the training suggestion, the missions and the weekend's rewards.</summary>
    private static void AddRewards(GameModel model, Canvas canvas)
    {
        var result = model.GameOverScreenScript;
        canvas.Holding(GameOverTraining.Create(model), WeekendRewards.Create(result.GameQuit, result.PlayAgain));
    }
}
