/*
 * Runs the speed sweep, the swing arrows and the spin dial, and turns what they lock at into the
 * ball's swing and spin. BlockYellowMeterAndStartSwingOrSpin takes the speed and starts the second
 * meter; LockAngle stops that one, and StartBowling builds the delivery from both. Speed and spin
 * share the one `meter` tween, while the swing arrows run as a routine that is stopped by name.
 * The speed has to be locked first, because the delivery reads calculatedSpeedForBowling as it
 * stands.
 */
namespace Tarlons.Game;

// The speed meter, the swing arrows and the spin dial, and the delivery that their locks make.
public sealed partial class PMBowlingController
{
    /// <summary>A speed locked above this fill is a no-ball.</summary>
    public const float NoBallFill = 0.71f;

    private const float startValue = 0.05f;
    private const float RestingFill = 0.4f;
    private const float SpeedSweepSeconds = 0.9f;
    private const float SpinSweepSeconds = 0.5f;
    private const float swingSpeed = 0.2f;
    private const int StockSpinType = 1;

    private static readonly (int First, int Last) WholeSwingRange = (0, BowlingMeters.SwingPositions - 1);

    /// <summary>1 to 9.</summary>
    public int calculatedSpeedForBowling;

    private Delivery delivery;
    private Tween? meter;
    /// <summary>
    /// Both ends of the arrows' range, handed to NextSwingPosition: 0 and 2 for a leg cutter, 4 and
    /// 6 for an off cutter, WholeSwingRange otherwise.
    /// </summary>
    private int swingStartValue,
        finalValue;
    private float bowlingAngle;

    public float SpeedFill => YelloFillMeter.Fill;

    /// <summary>The swing indicator's position; 2 is straight.</summary>
    public int SwingPosition { get; private set; }

    /// <summary>The spin dial's deflection in degrees, anticlockwise.</summary>
    public float SpinNeedle { get; private set; }

    private static bool Cuts => CONTROLLER.isOffCutter || CONTROLLER.isLegCutter;

    private int endAngle => BowlingMeters.SpinDialEnd(StockSpinType, ChosenVariation);

    /// <summary>
    /// Take raises no CONTROLLER flag for a top spinner or a flipper, so those two are told by the
    /// spin type.
    /// </summary>
    private Variation ChosenVariation =>
        recivedSpecialDeliveryType switch
        {
            BallSpinType.topSpin => Variation.TopSpin,
            BallSpinType.flipper => Variation.Flipper,
            _ => SpecialBall.InForce,
        };

    public void ActivateBowlingControls()
    {
        ResetSpeedOMeter();
        ShowSwing(0, lit: false);
        ShowSpin(0);
        spinRange.Fill = 0;
    }

    public void ResetSpeedOMeter()
    {
        splBallLabel.Visible = false;
        YelloFillMeter.Fill = RestingFill;
        // Must precede StopYellowFill, which ends by copying the position into CONTROLLER;
        // otherwise the last ball's swing would be stored again.
        SwingPosition = BowlingMeters.StraightSwing;
        StopYellowFill();
    }

    public void AnimateSpeedOMeter() => Sweep(startValue, 1, SpeedSweepSeconds, fill => YelloFillMeter.Fill = fill);

    public void StopYellowFill()
    {
        meter?.Kill();
        stopSwingAngle();
    }

    public int CalculatedSpeed() => BowlingMeters.SpeedLevel(SpeedFill);

    public void BlockYellowMeterAndStartSwingOrSpin()
    {
        // A fill of exactly 0.71 still counts. The sweep is not killed here: UIOkButtonPress does
        // that through ActivateBowlingControls before it starts a new one.
        if (SpeedFill > NoBallFill)
        {
            GenericUIMessage("Oops! No ball. Try to avoid tapping while in the red zone.");
            HideBlocker();
            return;
        }
        PracticeModelScript.speedLocked();
        StopYellowFill();
        calculatedSpeedForBowling = CalculatedSpeed();
        TutMessage.Say(Spins ? "Tap anywhere to decide the spin" : "Tap anywhere to decide the swing");
        if (Spins)
            InitAngleOMeter();
        else
            Run(AnimateSwingArrow());
    }

    public Routine AnimateSwingArrow()
    {
        pictures.Clear();
        for (ShowSwing(0); ; ShowSwing(BowlingMeters.NextSwingPosition(SwingPosition, swingStartValue, finalValue)))
            yield return Wait.Seconds(swingSpeed);
    }

    public void stopSwingAngle()
    {
        Stop(nameof(AnimateSwingArrow));
        // A cutter gets no swing; its position becomes an angle instead. Off cutter positions 4 to
        // 6 give 8 to 10, and leg cutter positions 0 to 2 give 10 down to 8.
        CONTROLLER.BowlingSwing = Cuts ? 0 : SwingPosition;
        if (Cuts)
            CONTROLLER.BowlingAngle = CONTROLLER.isOffCutter ? SwingPosition + 4 : 10 - SwingPosition;
    }

    public void InitAngleOMeter()
    {
        // The arc starts at its upper end, with its length as a share of a full turn: an end of 90
        // gives (90, 0.25), an end of -90 gives (0, 0.25).
        spinRange.ShowArc(new(Math.Max(endAngle, 0), Math.Abs(endAngle) / 360f));
        Sweep(0, endAngle, SpinSweepSeconds, ShowSpin);
    }

    public void LockAngle()
    {
        meter?.Kill();
        if (Spins)
            bowlingAngle = BowlingMeters.SpinAmount(SpinNeedle);
        else
            stopSwingAngle();
        Stop(nameof(isBowlerBatsmanIdle));
        strikerScript.crossFadeAnimation("1_PreIdle");
        SendBowlingDataToGame();
    }

    /// <summary>Locks the spin wherever chance puts the needle.</summary>
    public void CalculateBowlingAngle()
    {
        ShowSpin(Dice.Range(0, endAngle));
        LockAngle();
    }

    public void SendBowlingDataToGame()
    {
        HideBlocker();
        StartBowling();
    }

    public void StartBowling()
    {
        delivery = new(
            currentBowlerType,
            StockSpinType,
            calculatedSpeedForBowling,
            bowlingAngle,
            SwingPosition,
            ChosenVariation
        );
        swingValue = delivery.SwingRate(1);
        // A cutter turns by its arrow position, signed by its kind: an off cutter at 5 gives -5, a
        // leg cutter at 2 gives 2.
        spinValue = Cuts
            ? SwingPosition * (CONTROLLER.isOffCutter ? -1 : 1)
            : delivery.Turn(CONTROLLER.pitchType, 1, 1);
        SetBowlerSide();
    }

    /// <summary>
    /// Expects a signed swing with 0 as straight, not a SwingPosition, where straight is 2.
    /// </summary>
    public static string ConvertSwingToText(int swing) =>
        swing switch
        {
            -2 or -1 => "Out Swing",
            0 => "Straight",
            1 or 2 => "In Swing",
            _ => "[Not defined]",
        };

    /// <summary>
    /// Swings back and forth until killed. It overwrites `meter` without stopping an earlier sweep,
    /// so callers must have done that.
    /// </summary>
    private void Sweep(float from, float to, float seconds, Action<float> show)
    {
        show(from);
        // Pictures of the meter before would otherwise be used to place a tap on this one.
        pictures.Clear();
        meter = Tween.Value(Node, from, to, seconds, show).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    private void ShowSwing(int position, bool lit = true) =>
        DialWidgets.LightSwingArrow(swingAngleArray, SwingPosition = position, swingStartValue, finalValue, lit);

    private void ShowSpin(float degrees) => SpinBall.Turned(SpinNeedle = degrees);
}
