using static Tarlons.Game.DialWidgets;

namespace Tarlons.Game;

public sealed partial class BowlingControls
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float VariationWidth = 116;
    private const float VariationHeight = 68;

    /// <summary>The key hints hang below the buttons; the lower row is lifted clear of the card's edge.</summary>
    private const float KeyHintRoom = 2 * Unit;
    private const float SetHeight = 2 * VariationHeight + 5 * Unit;

    // Each set is four buttons in a square, keyed 1 to 4 from the top left. An off spinner has no googly and a
    // leg spinner no doosra, so one corner of the spin set stays empty.
    private static readonly (int Code, string Name, Key Key, Vector2 Corner)[] Variations =
    [
        (SpecialBall.Googly, "GOOGLY", Key.Digit1, Anchor.TopLeft),
        (SpecialBall.TopSpin, "TOP SPINNER", Key.Digit2, Anchor.TopRight),
        (SpecialBall.ArmBall, "ARM BALL", Key.Digit3, Anchor.BottomLeft),
        (SpecialBall.Doosra, "DOOSRA", Key.Digit4, Anchor.BottomRight),
        (SpecialBall.LegCutter, "LEG CUTTER", Key.Digit1, Anchor.TopLeft),
        (SpecialBall.OffCutter, "OFF CUTTER", Key.Digit2, Anchor.TopRight),
        (SpecialBall.ReverseSwing, "REVERSE SWING", Key.Digit3, Anchor.BottomLeft),
        (SpecialBall.SlowBall, "SLOW BALL", Key.Digit4, Anchor.BottomRight),
    ];

    public Node uIParent = null!,
        Blocker = null!,
        WaitTimeTextToBatsmen = null!;

    /// <summary>Where the boosts put their buttons.</summary>
    public Box boostersUI = null!;

    /// <summary>The notice itself, inside <see cref="WaitTimeTextToBatsmen"/>.</summary>
    public Box WaitNotice = null!;

    private Node AFKBallBG = null!,
        RemainingAFKBalls = null!,
        BGMain = null!,
        ArrowGAM = null!,
        SpeedGAM = null!,
        SpecialDeliveryText = null!,
        RegualarDeliveryText = null!;

    // The spin and the swing sets of variations, and their buttons.
    private Box SpecialSet = null!,
        SpecialSwingSet = null!;
    private Button NewGoogly = null!,
        NewDoosra = null!,
        NewTopSpinner = null!,
        NewArmBall = null!,
        NewLegCutter = null!,
        NewOffCutter = null!,
        NewReverseSwing = null!,
        NewSlowBall = null!;
    private Label RemainingBallsText = null!;
    private Box ArrowBG = null!,
        SpinBall = null!;
    private Picture specialZoneBand = null!,
        YellowLine = null!,
        NoBallLine = null!,
        spinRange = null!;
    private Picture[] swingANGArray = [];
    private Dictionary<int, Button> SpecialBalls = [];

    /// <summary>
    /// The variations that can be chosen now. Both sets stay active, and only the bowler's own is shown: the other's
    /// buttons share its keys and corners, so none of them can be chosen.
    /// </summary>
    public IEnumerable<(int Code, Key Key, Node Button)> OfferedBalls =>
        Variations
            .Where(ball => (Spins ? SpinChoices : SwingChoices).Contains(ball.Code))
            .Where(ball => SpecialBalls[ball.Code] is { Interactable: true, Node.ActiveInHierarchy: true })
            .Select(ball => (ball.Code, ball.Key, SpecialBalls[ball.Code].Node));

    public BowlingControls Build()
    {
        SpecialBalls = Variations.ToDictionary(variation => variation.Code, VariationButton);
        (NewGoogly, NewTopSpinner, NewArmBall, NewDoosra) = ButtonsOf(SpinChoices);
        (NewLegCutter, NewOffCutter, NewReverseSwing, NewSlowBall) = ButtonsOf(SwingChoices);
        Node.Show(
            uIParent = Stack(
                    Blocker = TapArea("Blocker", SelectSpeedAndAngle).Hidden(),
                    ControlCorner(
                        boostersUI = Row().Gap(Unit).ShownWhen(() => Stage == BowlingStage.Arrow),
                        BGMain = ControlCard(
                                AFKBallBG = Pill("AUTOMATIC BALL", Palette.Orange).Hidden(),
                                RemainingAFKBalls = AutomaticBallsLeft().Hidden(),
                                // Once the ball is bowled for the player, the pill says so and nothing asks him to act.
                                Heading(size: 24).Following(Prompt).ShownWhen(() => !CONTROLLER.AutoBall),
                                SpecialDeliveryText = Pill("", out var variationName, Palette.Gold)
                                    .ShownWhen(() =>
                                        Stage >= BowlingStage.Speed && SpecialBallOrNot != SpecialBall.Normal
                                    ),
                                RegualarDeliveryText = Pill("REGULAR DELIVERY", Palette.Raised)
                                    .ShownWhen(() =>
                                        Stage >= BowlingStage.Speed && SpecialBallOrNot == SpecialBall.Normal
                                    ),
                                ArrowGAM = SpecialDial().ShownWhen(() => Stage == BowlingStage.Arrow),
                                SpecialSet = VariationSet(SpinChoices)
                                    .ShownWhen(() => Stage == BowlingStage.Choice && Spins),
                                SpecialSwingSet = VariationSet(SwingChoices)
                                    .ShownWhen(() => Stage == BowlingStage.Choice && !Spins),
                                SpeedGAM = Meters().ShownWhen(() => Stage >= BowlingStage.Speed),
                                TapLegend("stop").ShownWhen(() => Blocker.ActiveSelf),
                                AimingLegend(() => GroundControllerScript.bowling.WideWay)
                                    .ShownWhen(() => Stage == BowlingStage.Locked && !CONTROLLER.AutoBall)
                            )
                            // The fielding meter takes the card's place while it is up.
                            .ShownWhen(() => FielderControl.instance.OrNull()?.IsVisible() != true)
                    )
                )
                .Hidden(),
            WaitTimeTextToBatsmen = Stack(
                    (WaitNotice = Glass(Spinner(22), Heading("THE BOWLER IS GETTING READY", 22))).ShownWhen(() =>
                        !SpectatorExtraControls.HasTheScreen && !SpectatorExtraControls.NoticeUnderACard
                    )
                )
                .At(Anchor.Bottom, 0, 128)
                .Hidden()
        );
        variationName.Following(DeliveryName);
        return this;
    }

    /// <summary>Under the automatic ball's pill, in the card rather than over the striker at the top of the view.</summary>
    private Box AutomaticBallsLeft() =>
        Row(
                Icon(Icons.TimerAlertOutline, 24).Tint(Palette.Orange),
                // With none left, the next turn that runs out loses the match, and the line says so.
                Heading(size: 20)
                    .Following(() =>
                        RemainingBallsText.Text == "0" ? "NEXT TIME-OUT LOSES THE MATCH" : "AUTOMATIC BALLS LEFT"
                    ),
                (RemainingBallsText = Figure(size: 26)).ShownWhen(() => RemainingBallsText.Text != "0")
            )
            .Gap(Unit)
            .AlignChildren(Align.Centre);

    private string Prompt() =>
        Stage switch
        {
            BowlingStage.Arrow => "SPECIAL DELIVERY?",
            BowlingStage.Choice => "CHOOSE YOUR BALL",
            BowlingStage.Speed => "SET THE SPEED",
            BowlingStage.Angle => Spins ? "SET THE SPIN" : "SET THE SWING",
            _ => GroundControllerScript.bowling.isBowlerNeedToSelectSpot() ? "AIM THE BALL" : "BOWLING",
        };

    private string DeliveryName() =>
        Array.Find(Variations, variation => variation.Code == SpecialBallOrNot).Name ?? "REGULAR DELIVERY";

    private (Button, Button, Button, Button) ButtonsOf(int[] set) =>
        (SpecialBalls[set[0]], SpecialBalls[set[1]], SpecialBalls[set[2]], SpecialBalls[set[3]]);

    private Box VariationSet(int[] set) =>
        Stack([.. set.Select(code => SpecialBalls[code])]).Size(MeterWidth, SetHeight);

    /// <summary>A square button with its name on two lines, its key below, and a tick once it is chosen.</summary>
    private Button VariationButton((int Code, string Name, Key Key, Vector2 Corner) variation)
    {
        var words = variation.Name.Split(' ');
        var button = Pressable(variation.Name, () => Choose(variation.Code))
            .Flowing(Flow.Column)
            .Gap(0)
            .Justify(Align.Centre)
            .AlignChildren(Align.Centre)
            .Size(VariationWidth, VariationHeight)
            .Rounded(6)
            .Slanted()
            .Shaded(0.24f);
        foreach (var word in words)
            button.Append(Heading(word, 20).Centred());
        button.Append(
            Icon(Icons.CheckCircle, 20)
                .Tint(Palette.Gold)
                .At(Anchor.TopRight, -4, -4)
                .ShownWhen(() => SpecialBallOrNot == variation.Code && Stage == BowlingStage.Choice)
        );
        var home = HomeOf(variation.Code);
        return button.Coloured(Palette.Button).WithKey(variation.Key).At(variation.Corner, home.X, home.Y);
    }

    private static Vector2 CornerOf(int code) => Array.Find(Variations, variation => variation.Code == code).Corner;

    private static Vector2 HomeOf(int code) => new(0, CornerOf(code).Y < 0.5f ? KeyHintRoom : 0);

    /// <summary>Where a button of the set stands when it is in the middle of the set.</summary>
    private static Vector2 MiddleOf(int code) =>
        (new Vector2(0.5f) - CornerOf(code))
        * (new Vector2(MeterWidth, SetHeight) - new Vector2(VariationWidth, VariationHeight));

    private Box SpecialDial() =>
        Column(
                DialFace(specialZoneBand = Band(Palette.Gold), ArrowBG = Needle()),
                Row(ColourKey(Palette.Gold, "Special"), ColourKey(Palette.Raised, "Regular"))
            )
            .AlignChildren(Align.Centre);

    private Box Meters() =>
        Column(
                SpeedMeter(BowlingMeters.NoBallBand, out YellowLine, out NoBallLine),
                Overline().Following(() => Spins ? "Spin" : "Swing").Margin(0, Unit, 0, 0),
                SwingIndicator(out swingANGArray).ShownWhen(() => !Spins),
                SpinDial(out spinRange, out SpinBall).ShownWhen(() => Spins)
            )
            .Gap(4)
            .Width(MeterWidth);
}
