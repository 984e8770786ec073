/*
 * Builds the batting display: the ring card, joystick, compass, timing bar, countdown and hints.
 * The widget fields are null until BuildLayout has run, so it must come before InitBattingControl,
 * which colours the bands and turns the arrow. Several widgets are stored in PracticeModelScript
 * as well, for use from there. Captions and some panels follow the play through the functions
 * given here, while others start hidden until code shows them.
 */
using static Tarlons.Game.DialWidgets;

namespace Tarlons.Game;

public sealed partial class PMBattingController
{
    private Box batsmanHud = null!,
        Arrow = null!,
        BattingDirectionUI = null!;
    /// <summary>
    /// ShowChoice colours the two sections by the ring's result, and ReadKeys turns aimArrow to the
    /// direction the stroke key would play in.
    /// </summary>
    private Picture LoftSection = null!,
        PowerDriveSection = null!,
        aimArrow = null!;
    /// <summary>
    /// Created with the same btmPerfectValue by which UpdateBattingTimingMeter takes its reading,
    /// so that bar and reading agree on perfect timing.
    /// </summary>
    private TimingBar BatTimingMeter = null!;

    public void BuildLayout(Canvas canvas)
    {
        var model = PracticeModelScript;
        // Must exist before the tree below is built, which wraps its Node in a glass panel.
        model.joystick = Joystick.Create();
        // The fields are assigned inside the arguments, as the tree is built, and each keeps the
        // result of its whole chain of calls. The display as a whole starts hidden.
        canvas.Holding(
            batsmanHud = Stack(
                    TapPad(),
                    model.BattingUIControl = ControlCard(
                            Heading(size: 24).Following(RingCaption),
                            RingFace(),
                            TapLegend("stop").ShownWhen(() => canClick),
                            model.LoftBtn = LoftButton().Hidden(),
                            Divider(),
                            StrokeLegend(out aimArrow)
                        )
                        .At(Anchor.Right, -24, 164)
                        .Pivot(Anchor.TopRight),
                    Glass(model.joystick.Node)
                        .Pad(12)
                        .Rounded()
                        .At(Anchor.BottomLeft, 48, 32)
                        .ShownWhen(() => PracticeModeModel.UsesJoystick),
                    BattingDirectionUI = Compass().At(Anchor.Left, 64, 40).Hidden(),
                    Glass(
                            Label("Press, drag and let go, or", 16),
                            KeyLegend("let it come", Key.Space),
                            KeyLegend("play", Key.S)
                        )
                        .At(Anchor.Bottom, 0, 48)
                        .ShownWhen(() => BallIsFrozen),
                    BatTimingMeter = TimingBar
                        .Create(PracticeModeModel.btmPerfectValue)
                        .At(Anchor.Bottom, 0, 88)
                        .Hidden(),
                    ballPointer = Glass(Icon(Icons.ArrowUpBold, 22).Tint(Palette.Gold), Heading("IN THE AIR", 22))
                        .At(Anchor.Top, 0, -24)
                        .Hidden(),
                    model.countDownText = Figure("", 120).At(0, 0),
                    TutMessage = GuidanceBox.Create()
                )
                .Hidden()
        );
    }

    /// <summary>
    /// The listener is handed this controller, so that it can pass on what it hears.
    /// </summary>
    private Box TapPad() =>
        Stack().Named("TapPad").With(it => it.Node.Add(new PMPointerListener { battingController = this }));

    /// <summary>
    /// The order matters: the question stands until the ring is tapped, and loft outranks a power
    /// drive. If the player turns loft on after winning a power drive, the caption reads LOFTED
    /// SHOT although RingChoice is still PowerDrive.
    /// </summary>
    private string RingCaption() =>
        canClick ? "LOFT OR DRIVE?"
        : PracticeModelScript.LoftBtnValue ? "LOFTED SHOT"
        : RingChoice == LoftOutcome.PowerDrive ? "POWER DRIVE"
        : "ALONG THE GROUND";

    /// <summary>
    /// The bands are drawn from the same arcs that ReadTheRing tests, so what the player sees is
    /// what counts. The two headings have fixed places and must be moved by hand if an arc moves.
    /// </summary>
    private Box RingFace() =>
        DialFace(
            LoftSection = Band(Color.White).With(it => it.ShowArc(LoftArc)),
            PowerDriveSection = Band(Color.White).With(it => it.ShowArc(PowerDriveArc)),
            Heading("Loft", 18).At(78, 74),
            Heading("Drive", 18).At(-82, -74),
            Arrow = Needle(color: Palette.Gold)
        );

    private Button LoftButton()
    {
        // A, the loft key of the legend below: pressed it turns the button, held as the stroke is played it lofts that.
        var button = Button("", () => PracticeModelScript.LoftBtnPressed(!PracticeModelScript.LoftBtnValue))
            .Small()
            .WithKey(Key.A);
        // Names what a press would do, not the present state: with loft on it offers KEEP IT DOWN.
        button.Caption.Following(() => PracticeModelScript.LoftBtnValue ? "KEEP IT DOWN" : "LOFT IT");
        return button;
    }

    /// <summary>The ways that a swipe can go, round a ring that swells while the player thinks.</summary>
    private static Box Compass() =>
        Stack(
                Dot(Palette.Glass.WithAlpha(0.45f), 150)
                    .Border(Color.White.WithAlpha(0.5f))
                    .At(0, 0)
                    .Having(out PMAnimation _),
                Dot(Palette.Glass, 150).At(0, 0),
                Repeat(8, way =>
                    Icon(Icons.ArrowRightBold, 26)
                        .Tint(Palette.Gold)
                        .At(54 * Degrees.Cos(45 * way), 54 * Degrees.Sin(45 * way))
                        .Turned(45 * way)
                ),
                Icon(Icons.GestureSwipe, 44).At(0, 0)
            )
            .Size(300);
}
