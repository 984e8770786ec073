/*
 * Lays out the hub's card about the user's team: name plate, rank, three skill dials and two
 * stamina counts. TeamCard nests the smaller builders, which leave their labels and pictures in
 * the fields, directly or through out parameters. They start blank or at zero and are meant to be
 * filled once the layout exists. Hub calls TeamCard ahead of the match tiles, so the card also
 * comes in before them.
 */
namespace Tarlons.Game;

// The layout of the hub's card of the user's team.
public sealed partial class MainMenu
{
    public TeamFlag FlagBG = null!;
    public Picture TeamBigBG = null!,
        JerseyThumbnail = null!,
        Test = null!;
    public Label TeamName = null!,
        TestingBottomChal = null!;

    public Picture SRBadge = null!,
        SRNumberBadge = null!,
        AdvancerFillAmount = null!;
    public Label SrText = null!,
        SRBadgeName = null!,
        SrFillMeterText = null!;
    public Box Uparrow = null!,
        DownArrow = null!;

    /// <summary>
    /// These are fills of half rings, so a percentage has to be halved: 80 percent is a fill of
    /// 0.4. The track behind them ends at 0.5, and a larger fill would run on past it.
    /// </summary>
    public Picture battingFiller = null!,
        bowlingFiller = null!,
        fieldingFiller = null!;
    public Label battingPercentTxt = null!,
        bowlingPercentTxt = null!,
        fieldingPercentTxt = null!,
        criticalStaminaTxt = null!,
        exhaustedStaminaTxt = null!;

    /// <summary>
    /// The four spacers share the height left over, so the groups spread out as the card is
    /// stretched by its row. Entering wraps the finished card, which therefore fades and scales as
    /// one piece.
    /// </summary>
    private Picture TeamCard() =>
        Entering(
            Card(
                    NamePlate(),
                    Spacer(),
                    Standing(),
                    Spacer(),
                    Divider(),
                    Spacer(),
                    Row(
                            SkillDial("Batting", Palette.Sky, out battingFiller, out battingPercentTxt),
                            SkillDial("Bowling", Palette.Orange, out bowlingFiller, out bowlingPercentTxt),
                            SkillDial("Fielding", Palette.Good, out fieldingFiller, out fieldingPercentTxt)
                        )
                        .Gap(Unit),
                    Spacer(),
                    Row(
                            StaminaCount("Critical", Icons.BatteryAlert, Palette.Bad, out criticalStaminaTxt),
                            StaminaCount("Exhausted", Icons.Battery30, Palette.Orange, out exhaustedStaminaTxt)
                        )
                        .Gap(Unit)
                )
                .Tint(Palette.Panel.WithAlpha(0.94f))
                .Width(SideWidth)
                .Pad(16)
                .Gap(4)
                .Raised()
        );

    /// <summary>
    /// Test is the plate itself. The large picture covers it at an opacity of 0.06 as a faint
    /// background, and both it and the jersey have no texture yet.
    /// </summary>
    private Picture NamePlate() =>
        Test = Plate(
                Palette.Raised,
                TeamBigBG = Picture(null, 0).Cover().Rounded(8).Faded(0.06f),
                Row(FlagBG = TeamFlag(132).Raised(8), JerseyThumbnail = Picture(null, 88)).Centred(),
                Column(TestingBottomChal = Overline("Your team"), TeamName = Heading("", 30).Wide()).Gap(0).Centred()
            )
            .Flowing(Flow.Column)
            .Gap(Unit)
            .Rounded(8)
            .Pad(12, 16, 12, 8);

    /// <summary>
    /// The negative margin pulls the large rating figure closer to the rank's name above and the
    /// meter below.
    /// </summary>
    private Box Standing() =>
        Row(
                SrCalculation.Badge(104, out SRBadge, out SRNumberBadge),
                Column(
                        SRBadgeName = Heading("", 24),
                        Row(SrText = Figure("", 40), RatingTrend.Arrows(out Uparrow, out DownArrow))
                            .Gap(4)
                            .Margin(0, -6),
                        AdvancerFillAmount = Meter(Palette.Gold).Filled(0),
                        Row(Note("To next rank", 14).Grow(), SrFillMeterText = Label("", 14))
                    )
                    .Gap(4)
                    .Grow()
            )
            .Gap(12);

    // The dial is the upper half of a ring, so that a full squad fills half of the circle.
    private static Box SkillDial(string name, Color color, out Picture meter, out Label percent)
    {
        // The ring's own track is made clear, because it would show the rest of the circle. The
        // second ring, filled to a fixed 0.5, draws the visible track, and it goes into the stack
        // before the meter so that the meter lies over it.
        meter = Ring(84).Tint(color).Filled(0).With(it => (it.StartAngle, it.Track) = (-90, Color.Clear));
        var track = Ring(84).Tint(Palette.Line).Filled(0.5f).With(it => (it.StartAngle, it.Track) = (-90, Color.Clear));
        // Only the upper 42 of the ring's 84 units are drawn. The bottom margin of -34 leaves 50,
        // so the name moves up under the arc while the percentage, set 8 below the centre, still
        // has some room.
        var dial = Stack(track, meter, percent = Heading("", 24).At(0, 8)).Margin(0, 0, 0, -34);
        return Column(dial, Overline(name)).Gap(0).Centred().Grow();
    }

    private static Picture StaminaCount(string name, Icons icon, Color color, out Label count) =>
        Strip(Icon(icon, 22).Tint(color), Label(name, 15).Tint(Palette.Muted).Grow(), count = Heading("0", 22))
            .Tint(Palette.Well)
            .Pad(Unit, 0, 12, 0)
            .Gap(4)
            .Grow();
}
