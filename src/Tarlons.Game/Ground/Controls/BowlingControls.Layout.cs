using static Tarlons.Game.DialWidgets;

namespace Tarlons.Game;

public sealed partial class BowlingControls
{
    private static readonly (int Code, string Name, Key Key)[] Variations =
    [
        (SpecialBall.LegCutter, "LEG CUTTER", Key.Digit1),
        (SpecialBall.OffCutter, "OFF CUTTER", Key.Digit2),
        (SpecialBall.ReverseSwing, "REVERSE SWING", Key.Digit3),
        (SpecialBall.SlowBall, "SLOW BALL", Key.Digit4),
        (SpecialBall.Googly, "GOOGLY", Key.Digit1),
        (SpecialBall.Doosra, "DOOSRA", Key.Digit1),
        (SpecialBall.TopSpin, "TOP SPINNER", Key.Digit2),
        (SpecialBall.ArmBall, "ARM BALL", Key.Digit3),
    ];

    public Node uIParent = null!,
        Blocker = null!,
        WaitTimeTextToBatsmen = null!;

    /// <summary>Where the boosts put their buttons.</summary>
    public Box boostersUI = null!;

    private Node AFKBallBG = null!,
        RemainingAFKBalls = null!,
        SpecialSet = null!;
    private Label RemainingBallsText = null!;
    private Box ArrowBG = null!,
        SpinBall = null!;
    private Picture specialZoneBand = null!,
        YellowLine = null!,
        NoBallLine = null!,
        spinRange = null!;
    private Picture[] swingANGArray = [];
    private Dictionary<int, Button> SpecialBalls = [];

    /// <summary>The variations that can be chosen now.</summary>
    public IEnumerable<(int Code, Key Key, Node Button)> OfferedBalls =>
        Variations
            .Where(ball => SpecialBalls[ball.Code] is { Interactable: true, Node.ActiveInHierarchy: true })
            .Select(ball => (ball.Code, ball.Key, SpecialBalls[ball.Code].Node));

    public BowlingControls Build()
    {
        SpecialBalls = Variations.ToDictionary(variation => variation.Code, VariationButton);
        Node.Show(
            uIParent = Stack(
                    Blocker = Stack().Named("Blocker").With(it => it.PointerDown = _ => SelectSpeedAndAngle()).Hidden(),
                    ControlCorner(
                        boostersUI = Row().Gap(Unit).ShownWhen(() => Stage == BowlingStage.Arrow),
                        ControlCard(
                            AFKBallBG = Pill("AUTOMATIC BALL", Palette.Orange).Hidden(),
                            Heading(size: 24).Following(Prompt),
                            SpecialDial().ShownWhen(() => Stage == BowlingStage.Arrow),
                            SpecialSet = Column(SpecialBalls.Values.ToArray())
                                .Width(MeterWidth)
                                .ShownWhen(() => Stage == BowlingStage.Choice),
                            Meters().ShownWhen(() => Stage >= BowlingStage.Speed),
                            TapLegend("stop").ShownWhen(() => Blocker.ActiveSelf),
                            AimingLegend().ShownWhen(() => Stage == BowlingStage.Locked)
                        )
                    )
                )
                .Hidden(),
            WaitTimeTextToBatsmen = Stack(
                    Glass(Spinner(22), Heading("THE BOWLER IS GETTING READY", 22))
                        .ShownWhen(() => !SpectatorExtraControls.HasTheScreen)
                )
                .At(Anchor.Bottom, 0, 128)
                .Hidden(),
            RemainingAFKBalls = Glass(
                    Icon(Icons.TimerAlertOutline).Tint(Palette.Orange),
                    Heading("AUTOMATIC BALLS LEFT", 24),
                    RemainingBallsText = Figure(size: 32)
                )
                .At(Anchor.Top, 0, -136)
                .Hidden()
        );
        return this;
    }

    private string Prompt() =>
        Stage switch
        {
            BowlingStage.Arrow => "SPECIAL DELIVERY?",
            BowlingStage.Choice => "CHOOSE YOUR BALL",
            BowlingStage.Speed => "SET THE SPEED",
            BowlingStage.Angle => Spins ? "SET THE SPIN" : "SET THE SWING",
            _ => GroundControllerScript.isBowlerNeedToSelectSpot() ? "AIM THE BALL" : DeliveryName(),
        };

    private string DeliveryName() =>
        Array.Find(Variations, variation => variation.Code == SpecialBallOrNot).Name ?? "REGULAR DELIVERY";

    private Button VariationButton((int Code, string Name, Key Key) variation) =>
        Button(variation.Name, () => Choose(variation.Code)).Height(44).Pad(16, 0).WithKey(variation.Key);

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
