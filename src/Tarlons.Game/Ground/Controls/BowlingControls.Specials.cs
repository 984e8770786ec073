namespace Tarlons.Game;

// The first stage of a delivery: an arrow turns over a dial, and stopping it on the zone opens a choice of variations.
public sealed partial class BowlingControls
{
    private const float ChoiceSeconds = 0.5f;

    // Where each zone starts on the dial, in degrees. A swing bowler's zone lies somewhere new at each ball.
    private const float LegbreakLockRange = -90;
    private float OffCutterLockRange;

    // The codes of the buttons of each set, by index.
    private static readonly int[] SpinChoices =
    [
        SpecialBall.Googly,
        SpecialBall.TopSpin,
        SpecialBall.ArmBall,
        SpecialBall.Doosra,
    ];
    private static readonly int[] SwingChoices =
    [
        SpecialBall.LegCutter,
        SpecialBall.OffCutter,
        SpecialBall.ReverseSwing,
        SpecialBall.SlowBall,
    ];

    /// <summary>The cutter that confines the swing indicator: 0 a leg cutter, 1 an off cutter, -1 neither.</summary>
    public int LegorOff = -1;

    /// <summary>Seconds for one turn of the arrow.</summary>
    private float ArrowSpeed = 1;
    private float specialZoneFill;

    public DialArc SpecialZone { get; private set; }
    public float ArrowAngle { get; private set; }

    /// <summary>Stops the arrow where it stands.</summary>
    public void StopTheTween() => Enter(BowlingStage.Choice);

    public void SpecialDeliveryCheck()
    {
        GameModelScript.speedLocked();
        if (!SpecialZone.Contains(ArrowAngle))
        {
            SpecialBall.Apply(SpecialBallOrNot = SpecialBall.Normal);
            GameModelScript.enableBlocker();
            return;
        }

        MissionsController.splDeliveryCount++;
        SpecialBallOrNot = Spins ? SpecialBall.UnchosenSpin : SpecialBall.Normal;
        HideBlocker();
        AnimateSpecialContent();
    }

    public void SpecialDeliveryClick(int index) => Choose(SpinChoices[index]);

    public void SpecialDeliveryClickSwing(int index) => Choose(SwingChoices[index]);

    public void ResetSpecialBalls()
    {
        Stop(nameof(ShowChoiceThenGoOn));
        SetSwingRange(LegorOff = -1);
        spinRange.Fill = 0;
        foreach (var (code, button) in SpecialBalls)
        {
            Tween.KillAll(button);
            button.Node.LocalScale = Vector3.One;
            button.AnchoredPosition = HomeOf(code);
            button.Selected = false;
        }
        DisableInteractionForSpecialBalls(true);
    }

    /// <summary>Once one variation is chosen, none can be pressed until the next ball.</summary>
    public void DisableInteractionForSpecialBalls(bool canShow)
    {
        foreach (var button in SpecialBalls.Values)
            button.Interactable = canShow;
    }

    private void StartSpecialArrow()
    {
        SetControlValues(CONTROLLER.Bowler.bowlingSkills);
        OffCutterLockRange = Dice.Range(-359, 1);
        SpecialZone = new(Spins ? LegbreakLockRange : OffCutterLockRange, specialZoneFill);
        specialZoneBand.ShowArc(SpecialZone);
        Enter(BowlingStage.Arrow);
        TurnSpecialArrow();

        // An off spinner's other ball is the doosra, a leg spinner's the googly.
        foreach (var button in SpecialBalls.Values)
            button.SetActive(true);
        NewDoosra.SetActive(CONTROLLER.BowlerType == BowlerTypes.OffSpin);
        NewGoogly.SetActive(CONTROLLER.BowlerType == BowlerTypes.LegSpin);
    }

    /// <summary>A whole turn clockwise, and a whole turn back.</summary>
    private void TurnSpecialArrow() => ArrowBG.Turned(ArrowAngle = -360 * Maths.PingPong(meterTime / ArrowSpeed, 1));

    private void AnimateSpecialContent()
    {
        var set = (Spins ? SpecialSet : SpecialSwingSet).Node;
        set.LocalScale = new(0, 1, 1);
        Tween.ScaleX(set, 1, 0.4f).Eased(Ease.OutBack);
    }

    private void Choose(int code)
    {
        SpecialBall.Apply(SpecialBallOrNot = code);
        if (code == SpecialBall.TopSpin)
            GroundControllerScript.bowling.SetUserBowlingSpotLimitForTopSpin();
        LegorOff = code switch
        {
            SpecialBall.LegCutter => 0,
            SpecialBall.OffCutter => 1,
            _ => -1,
        };
        SetSwingRange(LegorOff);
        Run(ShowChoiceThenGoOn(code));
    }

    /// <summary>A leg cutter uses positions 0 to 2 of the swing indicator, an off cutter 4 to 6, any other ball all.</summary>
    private void SetSwingRange(int legOrOff) =>
        (swingStartValue, finalValue) = legOrOff switch
        {
            0 => (0, 2),
            1 => (4, 6),
            _ => (0, BowlingMeters.SwingPositions - 1),
        };

    /// <summary>Taps count again only afterwards, so that a hasty one cannot lock the speed as the meter starts.</summary>
    private Routine ShowChoiceThenGoOn(int chosen)
    {
        DisableInteractionForSpecialBalls(false);
        foreach (var (code, button) in SpecialBalls)
        {
            button.Selected = code == chosen;
            if (code == chosen)
                Tween.Slide(button, MiddleOf(code), 0.3f).Delayed(ChoiceSeconds - 0.3f);
            else
                Tween.Scale(button, 0, 0.3f).Delayed(ChoiceSeconds - 0.3f);
        }
        yield return Wait.Seconds(ChoiceSeconds);
        GameModelScript.enableBlocker();
        ShowBlocker();
    }
}
