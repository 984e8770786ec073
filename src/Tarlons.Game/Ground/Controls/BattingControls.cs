namespace Tarlons.Game;

/// <summary>
/// The batting side's panel: the loft and power dial before the stroke, the timing meter after it, and the run,
/// cancel and dive buttons. The stroke itself is read by the ground.
/// </summary>
public sealed partial class BattingControls : Component
{
    /// <summary>The reading of the timing meter from which a lofted stroke is late.</summary>
    public const int gudTimingValue = 15;
    private const int HardPerfectBand = 5;

    public static ref float fill_Val => ref Here.fill_Val;

    public GameModel GameModelScript = null!;
    public GroundController GroundControllerScript = null!;

    /// <summary>Half the timing meter's perfect band.</summary>
    public int btmPerfectValue = 10;

    /// <summary>Set with the run button; the cancel button is offered once for each.</summary>
    public bool CanShowCancelRun;

    private static MultiplayerManager Room => MultiplayerManager.Instance;
    private static bool ProControls => CONTROLLER.controllerType == 1;

    /// <summary>The non-striker's seat and spectators see the batting, but take no part in it.</summary>
    private static bool OnlyWatches => Room.BattingTeamNonStriker() || Room.IsSpectator();

    public void ShowMe() => BattingCnUI.SetActive(true);

    public void HideMe()
    {
        HideBattingMeter();
        BattingCnUI.SetActive(false);
    }

    public void EnableShot(bool enable)
    {
        LoftButtonGAMActivaion(enable);
        if (!enable)
        {
            PreviewScreen_3D.instance.HideMe();
            return;
        }
        RunBtnActivaion(false);
        hideCancelBtn();
        GetBattingSkill();
        PreviewScreen_3D.instance.ShowMe();
    }

    public void GetBattingSkill() =>
        PreviewScreen_3D.instance.SetBattingSkill(CONTROLLER.Striker.BatsmanList.battingSkill);

    public void ShowProControls() => GetBattingSkill();

    public static float ReturnPowerMeter() => fill_Val = PreviewScreen_3D.instance.StrikerQuad.LocalScale.X;

    public void LoftButtonGAMActivaion(bool on)
    {
        var starts = on && !LoftButtonGAM.ActiveSelf;
        classicControls.SetActive(!ProControls);
        proControls.SetActive(ProControls);
        Offer(LoftButtonGAM, on);
        if (starts)
            FillChanger(DialStep.Start);
    }

    public void RunBtnActivaion(bool on) => Offer(RunBtn, on);

    public void EnableCancelRun(bool on) => Offer(RunCancel, on);

    public void DiveAction(bool on) => Offer(DiveButton, on);

    public void hideCancelBtn() => RunCancel.SetActive(false);

    public void EnableRun(bool enable)
    {
        RunBtnActivaion(enable);
        if (!enable)
            return;
        CanShowCancelRun = true;
        LoftButtonGAMActivaion(false);
        PreviewScreen_3D.instance.HideMe();
    }

    /// <summary>After a missed direct hit there is no run-out to dive from.</summary>
    public void EnableDive(bool enable)
    {
        var offered = enable && !GroundControllerScript.fielding.isDirectHitMissed;
        LoftButtonGAMActivaion(false);
        DiveAction(offered);
        if (!offered)
            return;
        hideCancelBtn();
        RunBtnActivaion(false);
    }

    public void RunClicked() => GameModelScript.Run(GameModelScript.InitRun(true));

    public void CancelClicked()
    {
        hideCancelBtn();
        GameModelScript.CancelRun();
    }

    public void DiveClicked() => GameModelScript.InitDive();

    /// <param name="x">The striker's shot-timing value, 0 to 100.</param>
    public void updateBatsmanTiming(float x) => SetPerfectBand(TimingMeter.PerfectBand(x));

    public void ShowTiming(float meter, string text) => timingBar.Show(meter, text);

    public void ClearTiming() => ShowTiming(0, "");

    public void ShowBattingMeter()
    {
        if (CONTROLLER.difficultyMode == "hard" && CONTROLLER.UserIsBatting)
            SetPerfectBand(HardPerfectBand);
        SetBattingMeter(true);
    }

    public void HideBattingMeter() => SetBattingMeter(false);

    public void SetBattingMeter(bool on) => Offer(BattingMeter, on && CONTROLLER.BattingMeterToggle == 1);

    public void HideBooster() => BoosterUI.SetActive(false);

    /// <summary>The used boost stays in view, greyed, until the delivery starts.</summary>
    public void DisableBoosterForBatting() => BoosterUI.SetActive(true);

    private static void Offer(Node control, bool on) => control.SetActive(on && !OnlyWatches);

    private void SetPerfectBand(int band) => timingBar.PerfectBand = btmPerfectValue = band;

    private sealed partial class WorldState
    {
        public float fill_Val;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
