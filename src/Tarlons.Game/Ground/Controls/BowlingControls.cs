namespace Tarlons.Game;

/// <summary>What the bowling panel waits for.</summary>
public enum BowlingStage
{
    Arrow,
    Choice,
    Speed,
    Angle,
    Locked,
}

/// <summary>
/// The bowling side's panel. Three taps make a delivery: the first stops the special-delivery arrow, the second
/// locks the speed, the third the swing or spin. On the other devices it stays hidden and applies what they receive.
/// </summary>
public sealed partial class BowlingControls : Component
{
    public GameModel GameModelScript = null!;
    public GroundController GroundControllerScript = null!;

    /// <summary>This ball's code; see <see cref="SpecialBall"/>.</summary>
    public int SpecialBallOrNot;

    /// <summary>Forces the computer bowler's no-ball.</summary>
    public bool bowlNoBallHardcode;

    public BowlingStage Stage { get; private set; }

    private static MultiplayerManager Room => MultiplayerManager.Instance;
    private static bool Spins => CONTROLLER.BowlerType is BowlerTypes.OffSpin or BowlerTypes.LegSpin;

    protected override void OnStart() => AfkTimer.instance.SetBowlingControlsScript();

    protected override void OnStep()
    {
        if (!uIParent.ActiveSelf)
            return;
        if (Blocker.ActiveSelf && Keys.Pressed(Key.Space))
            SelectSpeedAndAngle();
        RunMeters(Clock.DeltaTime);
    }

    /// <summary>A tap anywhere on the ground: the hub decides which meter it stops.</summary>
    public void SelectSpeedAndAngle()
    {
        if (StopWhereSeen())
            GameModelScript.enableBlocker();
    }

    public void SetControlValues(BowlingSkills bowlingSkills)
    {
        specialZoneFill = SkillTreeConstants.Bowling.GetFillSize(bowlingSkills.specialDeliveryLevel);
        ArrowSpeed = SkillTreeConstants.Bowling.GetCreativityValue(bowlingSkills.creativityLevel);
        endValue = 1 - SkillTreeConstants.Bowling.GetDisciplineValue(bowlingSkills.disciplineLevel);
    }

    public void ShowMe()
    {
        if (GroundController.WatchesTheBowler)
        {
            HideMe();
            return;
        }

        if (Stage == BowlingStage.Arrow && !uIParent.ActiveSelf)
            StartSpecialArrow();
        uIParent.SetActive(true);
        if (Stage != BowlingStage.Locked)
            AfkTimer.instance.StartTimer(AfkTimer.instance.BowlingTimer, "Bowling");
    }

    public void HideMe() => uIParent.SetActive(false);

    public void ShowBlocker() => Blocker.SetActive(GroundController.IsBowlingDevice && Stage != BowlingStage.Choice);

    public void HideBlocker() => Blocker.SetActive(false);

    public void ResetBowlingParameters()
    {
        HideMe();
        ResetSpecialBalls();
        ResetSpeedOMeter();
        SpecialBall.Apply(SpecialBallOrNot = SpecialBall.Normal);
        AFKBallBG.SetActive(false);
        Stage = BowlingStage.Arrow;
    }

    /// <summary>Applies the delivery that the bowling device has published.</summary>
    public void CheckSpecialBall(int SpecialBallOrNots, float bowlingAngles)
    {
        if (!SpecialBall.IsKnown(SpecialBallOrNots))
            return;
        SpecialBall.Apply(SpecialBallOrNots);
        if (SpecialBallOrNots is SpecialBall.LegCutter or SpecialBall.OffCutter)
            CONTROLLER.BowlingAngle = bowlingAngles;
        SpectatorTimeLineContent.BowlingAction = SpecialBall.Label(SpecialBallOrNots);
    }

    /// <summary>The turn timer has run out, and is about to bowl for the player.</summary>
    public void HideUiWhenAFK()
    {
        Stop(nameof(ShowChoiceThenGoOn));
        AFKBallBG.SetActive(true);
        GameModelScript.PreviewScreenScript.hideBtns(false);

        // Whatever half-made choice is published must be the one that is bowled here too.
        SpecialBall.Apply(SpecialBallOrNot);
    }

    public void SetAutoBowlSpot() => GroundControllerScript.bowling.SetAutoBowlBowlingSpot();

    public Routine ShowRemainingAfkBalls(int Count)
    {
        RemainingBallsText.Text = Count.ToString();
        RemainingAFKBalls.SetActive(true);
        yield return Wait.RealSeconds(2);
        RemainingAFKBalls.SetActive(false);
    }

    /// <summary>A good computer bowler oversteps once in a hundred balls, a poor one twice.</summary>
    public bool canAiBowlLineNoBall()
    {
        if (bowlNoBallHardcode)
            return true;
        var bowler = CONTROLLER.Bowler.BowlerList;
        bowler.bowlingSkill = Math.Clamp(bowler.bowlingSkill, 30, 85);
        return Dice.Range(0f, 100f) > (bowler.bowlingSkill > 50 ? 99 : 98);
    }

    public void setAiBowlNoBallHardcode() => bowlNoBallHardcode = !bowlNoBallHardcode;

    private void RunMeters(float seconds)
    {
        meterTime += seconds;
        if (Stage == BowlingStage.Arrow)
            TurnSpecialArrow();
        else if (Stage == BowlingStage.Speed)
            AnimateSpeedOMeter();
        else if (Stage == BowlingStage.Angle && Spins)
            SwingSpinDial();
    }

    private void Enter(BowlingStage stage)
    {
        (Stage, meterTime) = (stage, 0);
        pictures.Clear();
    }
}
