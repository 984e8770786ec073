namespace Tarlons.Game;

// The bowler's meters and the key legends, as the match and the nets both show them.
public static partial class DialWidgets
{
    public const float MeterWidth = 240;

    public static Box SpeedMeter(float noBallBand, out Picture speed, out Picture noBall) =>
        Column(
                Row(Overline("Speed").Grow(), Overline("No-ball").Tint(Palette.Bad)),
                Stack(
                    noBall = Meter(Palette.Bad.WithAlpha(0.55f), 24).Rounded(4).Filled(noBallBand, FillMode.FromRight),
                    speed = Plate(Palette.Gold).Height(14).Margin(0, 5).Rounded(2).Shaded().Filled(0)
                )
            )
            .Gap(4);

    /// <summary>A cutter uses only its own end of the indicator, and shows that end until the position gets there.</summary>
    public static void LightSwingArrow(Picture[] arrows, int position, int first, int last, bool lit)
    {
        foreach (var (place, arrow) in arrows.Index())
        {
            var track = Palette.Muted.WithAlpha(place >= first && place <= last ? 0.55f : 0.12f);
            arrow.Color = lit && place == Math.Max(position, first) ? Palette.Gold : track;
        }
    }

    /// <summary>Each arrow leans the way that its position swings the ball, as the bowler sees it.</summary>
    public static Box SwingIndicator(out Picture[] arrows)
    {
        arrows = Repeat(BowlingMeters.SwingPositions, place =>
            Icon(Icons.ArrowUpBold, 32).Turned((BowlingMeters.StraightSwing - place) * 14)
        );
        return Row(arrows).Gap(2).Centred();
    }

    /// <summary>The top of a dial, with the needle's hub at the bottom edge.</summary>
    public static Box SpinDial(out Picture range, out Box needle) =>
        Stack(
                Stack(
                        Band(Palette.Raised).With(it => it.ShowArc(new(50, 100 / 360f))),
                        range = Band(Palette.Gold).Filled(0),
                        needle = Needle()
                    )
                    .Size(DialSize)
                    .At(Anchor.Top)
            )
            .Height(DialSize / 2 + Unit);

    public static Box AimingLegend() =>
        Column(KeyLegend("or drag: aim", Key.Left, Key.Right, Key.Up, Key.Down), KeyLegend("fix the spot", Key.S))
            .Gap(4)
            .Width(MeterWidth);

    /// <summary>
    /// The aiming keys of a match. While the spot lies on a line that the umpire would call wide, the panel says so and
    /// gives the one arrow that brings it in, in place of the key that fixes it.
    /// </summary>
    /// <param name="wideWay">0 on a fair line, else the way in x to steer: -1 by Left, 1 by Right.</param>
    public static Box AimingLegend(Func<int> wideWay) =>
        Column(
                KeyLegend("or drag: aim", Key.Left, Key.Right, Key.Up, Key.Down),
                KeyLegend("fix the spot", Key.S).ShownWhen(() => wideWay() == 0),
                WideLegend(Key.Left).ShownWhen(() => wideWay() < 0),
                WideLegend(Key.Right).ShownWhen(() => wideWay() > 0)
            )
            .Gap(4)
            .Width(MeterWidth);

    private static Box WideLegend(Key steer) =>
        Row(Pill("WIDE", Palette.Bad), KeyLegend("steer it in", steer)).Gap(Unit).AlignChildren(Align.Centre);

    /// <summary>The arrow shows where the held keys would send the stroke.</summary>
    public static Box StrokeLegend(out Picture aimArrow) =>
        Column(
                KeyLegend("or drag: step", Key.Left, Key.Right),
                KeyLegend("aim", Key.Left, Key.Right, Key.Up, Key.Down)
                    .Holding(Spacer(), aimArrow = Icon(Icons.ArrowRightCircle, 24).Tint(Palette.Gold)),
                KeyLegend("or drag: play the ball", Key.S),
                KeyLegend("hold to loft", Key.A)
            )
            .Gap(4)
            .Wide();
}
