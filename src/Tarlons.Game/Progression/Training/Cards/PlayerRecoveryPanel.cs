/*
 * Shows a resting player's stamina filling up and passes the card's actions to RecoveryManager.
 * SetPlayerRecovery starts the countdown through Show, and OnLateStep redraws the gauge from the
 * time left. The timer calls ExitRecovery when the rest runs out.
 */
namespace Tarlons.Game;

/// <summary>The card of a resting player.</summary>
public sealed class PlayerRecoveryPanel : AwayPanel
{
    private StaminaGauge stamina = null!;

    private static RecoveryManager Recovery => RecoveryManager.instance;
    /// <summary>
    /// Throws unless the player's record holds a whole number, so the actions need a player with a
    /// recovery.
    /// </summary>
    private int recoveryID => int.Parse(selectedPlayer.recoveryID);

    public void SetPlayerRecovery(PlayerInfo playerInfo)
    {
        Show(playerInfo, playerInfo.recoveryTime);
        TarlonsJsonReader.SetBeingUsedRecovery(playerInfo);
    }

    public void FinishNow()
    {
        // The price falls as time passes, so it is logged before the rest is ended.
        TrainingManager.LogTokenSpend(Timer.Price);
        Recovery.FinishNowRecovery(playerID, recoveryID);
    }

    public void SpeedUp() => Recovery.SpeedUpRecoveryAction(playerID, recoveryID);

    public void ExitRecovery() => Recovery.ExitRecovery(playerID, recoveryID);

    protected override void OnLateStep()
    {
        // Once the timer has halted, the gauge keeps its last reading.
        if (Timer.IsCounting)
            stamina.RecoveryBatteryStatus(Timer.Countdown);
    }

    protected override Box BuildGauge() => Labelled("In recovery", (stamina = new()).View.Height(44));

    protected override AwayTimer BuildTimer()
    {
        var timer = AwayTimer.Create(AwayTimer.RecoveryMinutesPerToken, FinishNow, SpeedUp, Flow.Row);
        // Enter is the squad page's, which saves its changes.
        timer.FinishButton.WithKey(Key.F);
        timer.Ended = ExitRecovery;
        return timer;
    }
}
