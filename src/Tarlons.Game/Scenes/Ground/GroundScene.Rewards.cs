namespace Tarlons.Game;

public static partial class GroundScene
{
    static partial void AddRewards(GameModel model, Canvas canvas)
    {
        var result = model.GameOverScreenScript;
        canvas.Holding(GameOverTraining.Create(model), WeekendRewards.Create(result.GameQuit, result.PlayAgain));
    }
}
