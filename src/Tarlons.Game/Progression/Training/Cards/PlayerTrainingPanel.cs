/*
 * Shows which skill and level a player is training and passes the card's actions to
 * TrainingManager. SetPlayerTraining starts the countdown through Show and fills the step gauge,
 * and the timer reports to StepEnded when it runs out.
 */
namespace Tarlons.Game;

/// <summary>The card of a player in training.</summary>
public sealed class PlayerTrainingPanel : AwayPanel
{
    private StepGauge step = null!;

    private static TrainingManager Training => TrainingManager.instance;
    private int trainingID => int.Parse(selectedPlayer.trainingID);

    public void SetPlayerTraining(PlayerInfo playerInfo)
    {
        Show(playerInfo, playerInfo.trainingTime);
        TarlonsJsonReader.SetBeingUsedTraining(playerInfo);
        // The level must be 1 or more, as the gauge looks up its number of steps at level - 1.
        step.Show(playerInfo.trainingType, "LEVEL", playerInfo.trainingLevel, playerInfo.trainingNode);
    }

    public void FinishNow() => Training.FinishTraining(playerID, trainingID);

    public void SpeedUp() => Training.ShowRewardedSpeedUp(playerID, trainingID);

    public void ShowInfo()
    {
        // Show leaves this selection alone on the training page, so it is set here before the tree
        // opens.
        TrainingManager.selectedPlayer = selectedPlayer;
        Training.ShowSkillTree(selectedPlayer.trainingType);
    }

    protected override Box BuildGauge() =>
        Labelled(
            "In training",
            Row((step = new()).View.Grow(), IconButton(Icons.FileTree, ShowInfo, 44).Named("Skill tree"))
        );

    protected override AwayTimer BuildTimer()
    {
        var timer = AwayTimer.Create(AwayTimer.TrainingMinutesPerToken, FinishNow, SpeedUp, Flow.Row);
        // Enter is the squad page's, which saves its changes.
        timer.FinishButton.WithKey(Key.F);
        // The lambda reads playerID when the countdown ends; at this point no player is set.
        timer.Ended = () => Training.StepEnded(playerID);
        return timer;
    }
}
