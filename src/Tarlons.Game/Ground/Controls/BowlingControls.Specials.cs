namespace Tarlons.Game;

// The first stage of a delivery: an arrow turns over a dial, and stopping it on the zone opens a choice of variations.
public sealed partial class BowlingControls
{
    private const float LegbreakLockRange = -90;
    private const float ChoiceSeconds = 0.5f;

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
        (swingStartValue, finalValue) = (0, BowlingMeters.SwingPositions - 1);
        spinRange.Fill = 0;
        foreach (var button in SpecialBalls.Values)
        {
            Tween.KillAll(button);
            button.Node.LocalScale = Vector3.One;
            (button.Interactable, button.Selected) = (true, false);
        }
    }

    private void StartSpecialArrow()
    {
        SetControlValues(CONTROLLER.Bowler.bowlingSkills);
        SpecialZone = new(Spins ? LegbreakLockRange : Dice.Range(-359, 1), specialZoneFill);
        specialZoneBand.ShowArc(SpecialZone);
        Enter(BowlingStage.Arrow);
        TurnSpecialArrow();

        // An off spinner's other ball is the doosra, a leg spinner's the googly.
        var notHis = CONTROLLER.BowlerType == BowlerTypes.OffSpin ? SpecialBall.Googly : SpecialBall.Doosra;
        foreach (var (code, button) in SpecialBalls)
            button.SetActive(code != notHis && (Spins ? SpinChoices : SwingChoices).Contains(code));
    }

    /// <summary>A whole turn clockwise, and a whole turn back.</summary>
    private void TurnSpecialArrow() => ArrowBG.Turned(ArrowAngle = -360 * Maths.PingPong(meterTime / ArrowSpeed, 1));

    private void AnimateSpecialContent()
    {
        SpecialSet.LocalScale = new(0, 1, 1);
        Tween.ScaleX(SpecialSet, 1, 0.4f).Eased(Ease.OutBack);
    }

    private void Choose(int code)
    {
        SpecialBall.Apply(SpecialBallOrNot = code);
        if (code == SpecialBall.TopSpin)
            GroundControllerScript.SetUserBowlingSpotLimitForTopSpin();
        (swingStartValue, finalValue) = code switch
        {
            SpecialBall.LegCutter => (0, 2),
            SpecialBall.OffCutter => (4, 6),
            _ => (0, 6),
        };
        Run(ShowChoiceThenGoOn(code));
    }

    /// <summary>Taps count again only afterwards, so that a hasty one cannot lock the speed as the meter starts.</summary>
    private Routine ShowChoiceThenGoOn(int chosen)
    {
        foreach (var (code, button) in SpecialBalls)
        {
            (button.Interactable, button.Selected) = (false, code == chosen);
            if (code != chosen)
                Tween.Scale(button, 0, 0.3f).Delayed(ChoiceSeconds - 0.3f);
        }
        yield return Wait.Seconds(ChoiceSeconds);
        GameModelScript.enableBlocker();
        ShowBlocker();
    }
}
