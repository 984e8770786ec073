/*
 * Builds the on-screen batting controls as one widget tree and keeps the parts that the rest of
 * the class shows, hides or turns. Build has to run before the dial code, because the fields hold
 * null until it assigns them. Captions and hints are given as functions that read Outcome,
 * canClick and Lofted, so a change in that state needs no call back into the layout.
 */
using static Tarlons.Game.DialWidgets;

namespace Tarlons.Game;

public sealed partial class BattingControls
{
    public Node BattingCnUI = null!,
        LoftButtonGAM = null!,
        RunBtn = null!,
        RunCancel = null!,
        DiveButton = null!,
        BattingMeter = null!;

    /// <summary>Where the boosts put their button.</summary>
    public Box BoosterUI = null!;
    public Joystick joystick = null!;

    private Box classicControls = null!,
        proControls = null!,
        Arrow = null!;
    private Picture NormalLoftSection = null!,
        LoftSection = null!,
        PowerDriveSection = null!,
        aimArrow = null!;
    private TimingBar timingBar = null!;

    /// <summary>
    /// The fields are assigned inside the tree expression, innermost first. The parts start hidden
    /// one by one as well as through their parent, so showing BattingCnUI alone brings up no
    /// button. The booster corner is a sibling and can appear without the batting controls. While
    /// the loft card is inactive, OnStep returns early and the arrow stands still.
    /// </summary>
    public BattingControls Build()
    {
        Node.Show(
            BattingCnUI = Stack(
                    ControlCorner(
                        LoftButtonGAM = ControlCard(
                                classicControls = LoftDialPad(),
                                proControls = StickAndLoft(),
                                Divider(),
                                StrokeLegend(out aimArrow)
                            )
                            .Hidden(),
                        RunBtn = MainButton("RUN", RunClicked, Icons.Run)
                            .Large()
                            .WithKey(Key.D)
                            .PressedByEnterToo()
                            .Hidden(),
                        RunCancel = RunningButton("CANCEL", CancelClicked, Icons.HandBackLeft, Palette.Bad, Key.C),
                        DiveButton = RunningButton("DIVE", DiveClicked, Icons.Flash, Palette.Good, Key.V)
                    ),
                    BattingMeter = timingBar = TimingBar.Create(btmPerfectValue).At(Anchor.Bottom, 0, 120).Hidden()
                )
                .Hidden(),
            BoosterUI = ControlCorner().Hidden()
        );
        return this;
    }

    private static Button RunningButton(string text, Action onClick, Icons icon, Color color, Key key) =>
        Button(text, onClick, icon).Large().Coloured(color).WithKey(key).Hidden();

    /// <summary>
    /// The bands are created without arcs; ShowDial sets those for each ball from the striker's
    /// skills. The tap hint goes once TakeOutcome has cleared canClick and returns with
    /// ResetLoftParameters.
    /// </summary>
    private Box LoftDialPad()
    {
        var pad = Column(
                Heading(size: 24).Following(DialCaption),
                DialFace(
                    NormalLoftSection = Band(Palette.Orange),
                    LoftSection = Band(Palette.Good),
                    PowerDriveSection = Band(Palette.Sky),
                    Arrow = Needle()
                ),
                Row(
                        ColourKey(Palette.Orange, "Loft"),
                        ColourKey(Palette.Good, "Perfect"),
                        ColourKey(Palette.Sky, "Drive")
                    )
                    .Gap(12),
                TapLegend("stop").ShownWhen(() => canClick)
            )
            .AlignChildren(Align.Centre);
        // The handler needs this reference to reach the controls from a touch on the pad.
        pad.Node.Add(new PointerHandler { BattingControlsScript = this });
        return pad;
    }

    /// <summary>
    /// The last arm covers two states without an outcome: while canClick holds, the dial is still
    /// open and the caption asks; once it is cleared, the tap missed the three bands and the stroke
    /// stays down.
    /// </summary>
    private string DialCaption() =>
        Outcome switch
        {
            LoftOutcome.PerfectLoft => "MAX POWER!",
            LoftOutcome.NormalLoft => "LOFTED SHOT",
            LoftOutcome.PowerDrive => "POWER DRIVE",
            _ => canClick ? "LOFT OR DRIVE?" : "ALONG THE GROUND",
        };

    private Box StickAndLoft()
    {
        var loft = Button("", loftButtonChanger).Height(44).WithKey(Key.Space);
        // The caption follows Lofted and not the click, so it is also right when the dial or a
        // reset changes the flag.
        loft.Caption.Following(() => Lofted ? "LOFTED" : "GROUNDED");
        joystick = Joystick.Create();
        return Column(Heading("PULL AND LET GO", 24), joystick.Node, loft).AlignChildren(Align.Centre);
    }
}
