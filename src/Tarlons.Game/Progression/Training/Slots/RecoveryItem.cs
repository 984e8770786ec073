/*
 * Fits the common slot to stamina recovery, with a battery that follows the countdown and an icon
 * of the player's type. SlotItem.SetPlayer calls ShowAbsence, which keeps the entry's "rid"; the
 * buttons and the end of the timer then pass it with the pid to RecoveryManager.
 */
namespace Tarlons.Game;

/// <summary>A recovery slot.</summary>
public sealed class RecoveryItem : SlotItem
{
    public int recoveryID;

    private StaminaGauge stamina = null!;
    private Picture skillIcon = null!;

    public override SlotKind Kind => SlotKind.Recovery;

    public void FinishNow() => RecoveryManager.instance.FinishNowRecovery(playerID, recoveryID);

    public void SpeedUp() => RecoveryManager.instance.SpeedUpRecoveryAction(playerID, recoveryID);

    public void ExitRecovery() => RecoveryManager.instance.ExitRecovery(playerID, recoveryID);

    protected override void OnLateStep()
    {
        if (Timer.IsCounting)
            stamina.RecoveryBatteryStatus(Timer.Countdown);
    }

    protected override void ShowAbsence(PlayerInfo player, Json entry)
    {
        recoveryID = entry["rid"].Int;
        TarlonsJsonReader.SetBeingUsedRecovery(player);
        skillIcon.Texture = TrainingManager.GetPlayerTypeIMG(player.Role);
    }

    protected override Box BuildGauge()
    {
        // The icon hangs on the portrait's own box, so the portrait must already be built when
        // this is called.
        skillIcon = playerImage.ParentBox!.Append(Picture(null, 36).At(Anchor.TopLeft, 6, -6));
        return (stamina = new()).View.Height(44);
    }

    protected override AwayTimer BuildTimer()
    {
        var timer = AwayTimer.Create(AwayTimer.RecoveryMinutesPerToken, FinishNow, SpeedUp);
        // When the countdown ends, the player is taken out without a press.
        timer.Ended = ExitRecovery;
        return timer;
    }
}
