/*
 * Builds the bowling practice screen and keeps the widgets that the controller changes later.
 * BuildLayout fills one canvas with the playing controls and another with the dialogs that cover
 * them, calling Wheel, Meters, Selector and SpecialDeliveryGuide for the larger pieces. Many
 * fields are assigned inside these expressions, so BuildLayout must run before they are used. Some
 * widgets follow a ShownWhen condition, while those marked Hidden start out of sight.
 */
using static Tarlons.Game.DialWidgets;

namespace Tarlons.Game;

public sealed partial class PMBowlingController
{
    private Box bowlerHud = null!,
        HighligherTop = null!,
        Blocker = null!,
        ArrowBG = null!,
        SpinBall = null!;
    private Picture YelloFillMeter = null!,
        OffCutterIMG = null!,
        SpecialDeliveryIMG = null!,
        spinRange = null!;
    private Picture[] swingAngleArray = [];
    private Box[] SpecialDeliverySelector = [],
        specialDeliveryBallArray = [];
    private Label splBallLabel = null!;
    private Button bowlerSideChangeButton = null!;
    private DialogView panel = null!,
        ChanceTutPopUp = null!,
        specialDeliveryPanel = null!;

    /// <param name="questions">In front of the lesson's own buttons, which a question covers until it is answered.</param>
    public void BuildLayout(Canvas canvas, Canvas questions)
    {
        // The wheel and the meters share one card under opposite conditions, so just one of them
        // shows, depending on bowlingControl. The stop legend follows Blocker, the tap area that
        // takes the player's press, so the hint is there only while a tap counts.
        // PracticeModelScript must be set by now, as it receives the card.
        canvas.Holding(
            bowlerHud = Stack(
                    Blocker = TapArea("Blocker", SelectSpeedAndAngle).Hidden(),
                    PracticeModelScript.BowlingUIControl = ControlCard(
                            splBallLabel = Figure(size: 26),
                            Wheel().ShownWhen(() => bowlingControl == TapStep.Wheel),
                            Meters().ShownWhen(() => bowlingControl != TapStep.Wheel),
                            TapLegend("stop").ShownWhen(() => Blocker.Visible),
                            AimingLegend().ShownWhen(() => userBowlerCanMoveBowlingSpot)
                        )
                        .At(Anchor.Right, -24, 136)
                        .Pivot(Anchor.TopRight),
                    SpecialDeliverySelector = [Selector(PaceSpecials), Selector(SpinSpecials)],
                    HighligherTop = Dot(Palette.Gold).At(0, 0).Hidden(),
                    bowlerSideChangeButton = IconButton(Icons.SwapHorizontalBold, BowlerSideChangeClicked, 56)
                        .Named("Change sides")
                        .WithKey(Key.W),
                    // The coach waits while a question is up, whose card would hide part of his line.
                    TutMessage = GuidanceBox.Create().ShownWhen(() => !IsAsking)
                )
                .Hidden()
        );
        // The alert's button goes to ProceedCurrentShot, which in bowling practice leads back to
        // UIOkButtonPress on this controller. PracticeControlScript must be set before this, since
        // the handler is bound here.
        questions.Holding(
            panel = Alert("", "", PracticeControlScript.ProceedCurrentShot).Hidden(),
            ChanceTutPopUp = Dialog(
                    "So close",
                    null,
                    Paragraph("The arrow missed the yellow band. Try again, or bowl a regular ball.", 22).Centred(),
                    Actions(
                        Button("REGULAR BALL", SpecialDeliverySkip).WithKey(Key.N),
                        MainButton("RETRY", SpecialDeliveryRetry).WithKey(Key.Y)
                    )
                )
                .Hidden(),
            specialDeliveryPanel = SpecialDeliveryGuide().Hidden()
        );
    }

    /// <summary>
    /// The field names do not match the pictures: OffCutterIMG is the gold band in which the arrow
    /// must stop, and ArrowBG is the needle itself.
    /// </summary>
    private Box Wheel() =>
        Column(
                Row(
                    Heading("SPECIAL DELIVERY?", 24),
                    IconButton(Icons.InformationOutline, specialDeliveryUIItemsON, 32).Named("Special deliveries")
                ),
                DialFace(
                    OffCutterIMG = Band(Palette.Gold),
                    ArrowBG = Needle(),
                    SpecialDeliveryIMG = Dot(Color.White, 28).At(0, 0)
                )
            )
            .AlignChildren(Align.Centre);

    /// <summary>
    /// The meter is given the part above NoBallFill: a value of 0.9 would leave 0.1. The heading
    /// and both dials test Spins, so they change together with the kind of bowler.
    /// </summary>
    private Box Meters() =>
        Column(
                SpeedMeter(1 - NoBallFill, out YelloFillMeter, out _),
                Overline().Following(() => Spins ? "Spin" : "Swing").Margin(0, Unit, 0, 0),
                SwingIndicator(out swingAngleArray).ShownWhen(() => !Spins),
                SpinDial(out spinRange, out SpinBall).ShownWhen(() => Spins)
            )
            .Gap(4)
            .Width(MeterWidth);

    /// <summary>
    /// Keys count up from 1 in the order of the array, so moving an entry also changes its key.
    /// Both selectors use the same digits and the same place on the screen, and start hidden. Press
    /// is handed this controller, so the entries need not hold one.
    /// </summary>
    private Box Selector(Special[] specials) =>
        ControlCard(
                Repeat(specials.Length, index =>
                    Button(specials[index].Label, () => specials[index].Press(this))
                        .Size(MeterWidth, 44)
                        .Pad(16, 0)
                        .WithKey(Key.Digit1 + index)
                )
            )
            .At(Anchor.BottomLeft, 92, 136)
            .Hidden();

    /// <summary>
    /// Each delivery's name unfolds what it does. The names stand two to a line, and what either does unfolds across
    /// the whole line below them, under its name again, so that nothing leaves a hole beside its neighbour.
    /// </summary>
    private DialogView SpecialDeliveryGuide()
    {
        // Pace first, then spin: an index into this joined list links each name, its help and
        // ToggleSpecialDeliveryItem, so the order must be the same for all three.
        var specials = PaceSpecials.Concat(SpinSpecials).ToArray();
        // Filled before the lines below, which take their help texts from it.
        specialDeliveryBallArray = Repeat(specials.Length, index =>
            Column(Overline(specials[index].Label), Note(specials[index].Help, 18)).Gap(2)
        );
        var names = Repeat(specials.Length, index =>
            StripButton(() => ToggleSpecialDeliveryItem(index), Heading(specials[index].Label, 20))
        );
        // Rounds up, so that an odd last name still gets a line: five deliveries make (5 + 1) / 2
        // = 3 lines, and the third skips four and takes the one left.
        var lines = Repeat((specials.Length + 1) / 2, line =>
            Column(
                    Grid(2, names.Skip(2 * line).Take(2).Select(name => (Child)name).ToArray()).Gap(Unit),
                    Column(specialDeliveryBallArray.Skip(2 * line).Take(2).Select(help => (Child)help).ToArray())
                        .Gap(Unit)
                )
                .Gap(Unit)
        );
        return Dialog(
            "SPECIAL DELIVERIES",
            specialDeliveryUIItemsOFF,
            Paragraph("Stop the arrow in the yellow band to pick one for this ball.", 20),
            Column(lines).Gap(Unit)
        );
    }
}
