/*
 * Turns an arrow on a wheel with a randomly placed band and, if it is stopped inside, lets the
 * player pick a special delivery. StartSpecialDeliveryUIAnimate places the band and starts the
 * arrow; SpecialDeliveryCheck tests where it stopped and opens the pace or the spin panel. The
 * button's name is looked up in the two tables, and Take writes the choice to the CONTROLLER
 * flags, the spin type and the swing range, which the meters read later. Picking and skipping both
 * lead on through GoOnToSpeed.
 */
namespace Tarlons.Game;

// The wheel that opens each ball: an arrow stopped in its band offers a choice of special deliveries.
public sealed partial class PMBowlingController
{
    public enum BallSpinType
    {
        empty,
        straight,
        towardsBatsman,
        awayFromBatsman,
        googly,
        doosra,
        topSpin,
        flipper,
        any,
    }

    private const float BandFill = 0.12f;
    private const float WheelSeconds = 2.4f;
    private const float HighlighterSpeed = 12;

    /// <summary>
    /// The first string is the key that the buttons send. These entries leave Spin at empty, so
    /// ChosenVariation falls through to SpecialBall.InForce.
    /// </summary>
    private static readonly Special[] PaceSpecials =
    [
        new(
            "LegCutter",
            "LEG CUTTER",
            "Cut across the seam: it moves away off the pitch instead of swinging.",
            Variation.LegCutter,
            it => it.ButtonFunctionLegCutter()
        ),
        new(
            "OffCutter",
            "OFF CUTTER",
            "Cut the other way: it moves back in off the pitch instead of swinging.",
            Variation.OffCutter,
            it => it.ButtonFunctionOffCutter()
        ),
        new(
            "ReverseSwing",
            "REVERSE SWING",
            "Swings harder than a new ball, for the same arrow.",
            Variation.ReverseSwing,
            it => it.ButtonFunctionReverseSwing()
        ),
        new(
            "SlowBall",
            "SLOW BALL",
            "Arrives slower than the run-up promises, to beat his timing.",
            Variation.SlowBall,
            it => it.ButtonFunctionSlow()
        ),
    ];

    /// <summary>
    /// Googly and doosra share Variation.Googly and so raise the same flag; they differ in name,
    /// texts, button and spin type.
    /// </summary>
    private static readonly Special[] SpinSpecials =
    [
        new(
            "Googly",
            "GOOGLY",
            "Turns the other way from your stock ball.",
            Variation.Googly,
            it => it.ButtonFunctionGoogly(),
            BallSpinType.googly
        ),
        new(
            "Doosra",
            "DOOSRA",
            "The off-spinner's mystery ball: it turns away instead of in.",
            Variation.Googly,
            it => it.ButtonFunctionDoosara(),
            BallSpinType.doosra
        ),
        new(
            "TopSpin",
            "TOP SPINNER",
            "Turns less, on a narrower dial.",
            Variation.TopSpin,
            it => it.ButtonFunctionTopSpin(),
            BallSpinType.topSpin
        ),
        new(
            "Flipper",
            "ARM BALL",
            "Barely turns: it goes straight on with the arm.",
            Variation.Flipper,
            it => it.ButtonFunctionFlipper(),
            BallSpinType.flipper
        ),
    ];

    public BallSpinType recivedSpecialDeliveryType;

    private Tween? sq;

    /// <summary>This ball's band starts here, a whole number of degrees from 0 down to -359.</summary>
    public float StartingAngle { get; private set; }

    /// <summary>The upper end of the band that a stopped arrow is tested against.</summary>
    public float OffCutterLockRange { get; private set; }

    public SpecialBand SpecialZone => new(OffCutterLockRange, BandFill);
    public float ArrowAngle { get; private set; }

    /// <summary>
    /// Being static, it cannot reach recivedSpecialDeliveryType, so ResetSteps clears that itself.
    /// </summary>
    public static void ResetAllSpecialBowlingStaticVaribles()
    {
        SpecialBall.Apply(SpecialBall.Normal);
        CONTROLLER.isSpecialDeliveryHitted = false;
    }

    /// <summary>The arrow goes on from where it was stopped.</summary>
    public void StartSpecialDeliveryUIAnimate()
    {
        // A wheel still turning would go on writing ArrowAngle against the new tween.
        StopTheTween();
        StartingAngle = -Dice.Range(0, 360);
        InitBowlingSpecial();
        OffCutterIMG.ShowArc(SpecialZone.Shown);
        SpecialDeliveryIMG.Color = Color.White;
        pictures.Clear();
        // The arrow runs to -360 and back to where it set off, over and over. Each pass takes
        // WheelSeconds whatever the distance, so an arrow that sets off nearer to -360 turns more
        // slowly.
        sq = Tween
            .Value(Node, Degrees.Wrap(ArrowAngle), -360, WheelSeconds, angle => ArrowBG.Turned(ArrowAngle = angle))
            .Looped(Tween.Forever, LoopMode.Yoyo);
    }

    public void InitBowlingSpecial() => OffCutterLockRange = StartingAngle;

    /// <summary>
    /// Leaves ArrowAngle at its last value, which SpecialDeliveryCheck then tests.
    /// </summary>
    public void StopTheTween() => sq?.Kill();

    public bool SpecialDeliveryCheck()
    {
        if (!SpecialZone.Contains(ArrowAngle))
            return false;
        SpecialDeliveryIMG.Color = Palette.Bad;
        // Selector 0 holds the pace deliveries and selector 1 the spin ones.
        SpecialDeliverySelector[Spins ? 1 : 0].Visible = true;
        return true;
    }

    public void btnActionForSpecialDeliveries(string clickedButtonName)
    {
        // Set before the lookup, so the ball counts as special even when the name matches nothing.
        splBallLabel.Visible = CONTROLLER.isSpecialDelivery = true;
        if (
            PaceSpecials.Concat(SpinSpecials).FirstOrDefault(special => special.Name == clickedButtonName) is { } chosen
        )
            Take(chosen);
        GoOnToSpeed();
    }

    /// <summary>
    /// The band moves to a new random place, while the arrow carries on from its present angle.
    /// </summary>
    public void SpecialDeliveryRetry()
    {
        ChanceTutPopUp.Visible = false;
        bowlingControl = TapStep.Wheel;
        StartSpecialDeliveryUIAnimate();
    }

    public void SpecialDeliverySkip()
    {
        ChanceTutPopUp.Visible = false;
        GoOnToSpeed();
    }

    public void SpecialDeliveryUIActive(bool value) =>
        Array.ForEach(SpecialDeliverySelector, selector => selector.Visible = value);

    /// <summary>Eases the highlighter to a place.</summary>
    public Routine MoveHighlighter(Vector3 Target)
    {
        var mark = HighligherTop.Node;
        // Each frame covers a share of the distance that is left, 0.24 of it for a 0.02 second
        // frame, so the mark slows as it nears and would hardly ever land exactly. The loop
        // therefore ends within 0.01.
        while (Vector3.Distance(mark.LocalPosition, Target) > 0.01f)
        {
            mark.LocalPosition = Maths.Lerp(mark.LocalPosition, Target, Clock.DeltaTime * HighlighterSpeed);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// With StartSpeed set, enableBlocker goes to StartSpeedStep, after putting the hint back in
    /// its usual place.
    /// </summary>
    private void GoOnToSpeed()
    {
        bowlingControl = TapStep.StartSpeed;
        enableBlocker();
    }

    private void Take(Special special)
    {
        (splBallLabel.Text, recivedSpecialDeliveryType) = (special.Label, special.Spin);
        // Each flag is assigned from its own comparison, so a new choice also clears the others. A
        // top spinner or a flipper leaves all five false.
        CONTROLLER.isGoogly = special.Variation == Variation.Googly;
        CONTROLLER.isReverseSwing = special.Variation == Variation.ReverseSwing;
        CONTROLLER.isSlowBall = special.Variation == Variation.SlowBall;
        CONTROLLER.isLegCutter = special.Variation == Variation.LegCutter;
        CONTROLLER.isOffCutter = special.Variation == Variation.OffCutter;
        (swingStartValue, finalValue) = special.Variation switch
        {
            Variation.LegCutter => (0, 2),
            Variation.OffCutter => (4, 6),
            _ => WholeSwingRange,
        };
        // Has to follow the new range, which the arrows are drawn from. They stay unlit because
        // the swing meter is not running yet.
        ShowSwing(0, lit: false);
    }

    /// <summary>
    /// Press takes the controller as an argument because the tables are static and have no instance
    /// to call.
    /// </summary>
    private sealed record Special(
        string Name,
        string Label,
        string Help,
        Variation Variation,
        Action<PMBowlingController> Press,
        BallSpinType Spin = BallSpinType.empty
    );
}
