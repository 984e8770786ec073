namespace Tarlons.Game;

/// <summary>The modes of <see cref="BattingControls.FillChanger"/>.</summary>
public static class DialStep
{
    public const int Start = 0;
    public const int Stop = 1;
    public const int Evaluate = 2;
}

// An arrow turns over three arcs during the run-up. Where one tap stops it decides how the stroke is hit.
public sealed partial class BattingControls
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float FreeHitLoftBonus = 0.06f;
    private const float FreeHitPerfectBonus = 0.03f;

    /// <summary>The dial has not been stopped in this ball.</summary>
    private bool canClick = true;
    private bool arrowTurns;
    private float StartingAngle;
    private BatsmanSkills skills = new();

    public LoftDial Dial { get; private set; }
    public float ArrowAngle { get; private set; }
    public LoftOutcome Outcome { get; private set; }

    /// <summary>The coming stroke goes over the field, by the dial or by the loft button.</summary>
    public bool Lofted { get; set; }
    public bool ConfirmLoft => Outcome == LoftOutcome.PerfectLoft;

    protected override void OnStep()
    {
        if (!LoftButtonGAM.ActiveInHierarchy)
            return;
        aimArrow.Turned(GroundControllerScript.batting.KeyAim ?? (GroundController.BattingViewChosen ? 90 : 270));
        if (arrowTurns)
            TurnArrow(
                ArrowAngle - 360 * Clock.DeltaTime / SkillTreeConstants.Batting.GetReflexValue(skills.reflexesLevel)
            );
    }

    public bool IsPowerDrive() => Outcome == LoftOutcome.PowerDrive;

    /// <summary>1 when the stroke is to be lofted. Holding the loft key does as much as the dial's plain loft.</summary>
    public int GetPowerIconStatus() => Lofted || Keys.Held(Key.A) ? 1 : 0;

    public void loftButtonChanger() => Lofted = !Lofted;

    public void SetControlValues(BatsmanSkills batsmanSkills)
    {
        skills = batsmanSkills;
        var dial = new LoftDial(
            StartingAngle,
            SkillTreeConstants.Batting.GetNormalFillSize(skills.loftingLevel),
            SkillTreeConstants.Batting.GetPerfectFillSize(skills.loftingLevel),
            SkillTreeConstants.Batting.GetNormalFillSize(skills.powerDriveLevel)
        );
        var freeHit = CONTROLLER.isFreeHitBall || GroundControllerScript.lineFreeHit;
        ShowDial(freeHit ? dial.Widened(FreeHitLoftBonus, FreeHitPerfectBonus) : dial);
    }

    /// <param name="nextBallfill">One of <see cref="DialStep"/>.</param>
    public void FillChanger(int nextBallfill)
    {
        if (!canClick)
            return;
        arrowTurns = nextBallfill == DialStep.Start;
        if (nextBallfill == DialStep.Start)
            SetControlValues(CONTROLLER.Striker.batsmanSkills);
        else if (nextBallfill == DialStep.Stop)
            HideBooster();
        else
            TakeOutcome(Dial.At(ArrowAngle));
    }

    public void ResetLoftParameters()
    {
        (canClick, arrowTurns, Lofted, Outcome) = (true, false, false, LoftOutcome.None);
        StartingAngle = Dice.Range(-159, -29);
        TurnArrow(0);
        LoftButtonGAMActivaion(false);
        hideCancelBtn();
        HideBattingMeter();
    }

    private void TakeOutcome(LoftOutcome outcome)
    {
        (canClick, Outcome) = (false, outcome);
        Lofted = outcome is LoftOutcome.PerfectLoft or LoftOutcome.NormalLoft;
        if (Lofted)
            MissionsController.loftCount++;
        if (outcome != LoftOutcome.PowerDrive)
            return;
        MissionsController.powerdriveCount++;
        Room.SetPowerDrive(1);
    }

    private void ShowDial(LoftDial dial)
    {
        Dial = dial;
        NormalLoftSection.ShowArc(Dial.Normal);
        LoftSection.ShowArc(Dial.Perfect);
        PowerDriveSection.ShowArc(Dial.Power);
    }

    private void TurnArrow(float angle) => Arrow.Turned(ArrowAngle = angle % 360);
}
