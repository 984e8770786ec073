/*
 * Fits the common slot to training, with a gauge of the level and step in hand. ShowAbsence keeps
 * the entry's "tid", which the finish and speed-up requests need.
 */
namespace Tarlons.Game;

/// <summary>A training slot.</summary>
public sealed class TrainingItem : SlotItem
{
    public int trainingID;

    private StepGauge step = null!;

    public override SlotKind Kind => SlotKind.Training;

    public void FinishNow() => Training.FinishTraining(playerID, trainingID);

    public void SpeedUp() => Training.ShowRewardedSpeedUp(playerID, trainingID);

    protected override void ShowAbsence(PlayerInfo player, Json entry)
    {
        trainingID = entry["tid"].Int;
        TarlonsJsonReader.SetBeingUsedTraining(player);
        // "2|3|1" means skill 2, three levels completed and one step done. All three parts must be
        // there and be whole numbers, or this throws.
        var skillID = Array.ConvertAll(entry["skillID"].Text.Split('|'), int.Parse);
        step.Show(skillID[0], "Level", skillID[1], skillID[2]);
    }

    protected override Box BuildGauge() => (step = new()).View;

    protected override AwayTimer BuildTimer()
    {
        var timer = AwayTimer.Create(AwayTimer.TrainingMinutesPerToken, FinishNow, SpeedUp);
        // The timer is built before the slot has a player, so the pid is read when the countdown
        // ends.
        timer.Ended = () => Training.StepEnded(playerID);
        return timer;
    }
}
