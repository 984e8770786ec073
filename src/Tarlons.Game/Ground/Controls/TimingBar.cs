namespace Tarlons.Game;

/// <summary>
/// Shows how early or late a stroke was: a needle over bands, and a word. A reading that stands still leaves after a
/// moment, so that the middle of the screen is clear while the ball flies.
/// </summary>
public sealed class TimingBar : Box
{
    private const float UnitsPerReading = 1.6f;

    /// <summary>Game seconds for which a reading stays once it stops changing.</summary>
    public const float ShownSeconds = 1.5f;

    private Picture panel = null!;

    private Label battingTimingNeedleText = null!;
    private Picture battingTimingNeedle = null!,
        timingFiller = null!;

    /// <summary>Half the green band, in the meter's units.</summary>
    public int PerfectBand
    {
        get;
        set => timingFiller.Width = 2 * (field = value) * UnitsPerReading;
    }

    public static TimingBar Create(int perfectBand)
    {
        var bar = Create<TimingBar>();
        bar.panel = bar.Append(
            Glass(
                    bar.battingTimingNeedleText = Heading(size: 26).Centred(),
                    Stack(
                            Plate(Palette.Bad).Rounded().Height(12),
                            Zone(Palette.Orange, 65),
                            Zone(Palette.Gold, 30),
                            bar.timingFiller = Zone(Palette.Good, 0),
                            bar.battingTimingNeedle = Plate(Color.White).Size(5, 26).Rounded().Raised(4).At(0, 0)
                        )
                        .Width(2 * TimingMeter.Limit * UnitsPerReading),
                    Row(Overline("Early"), Spacer(), Overline("Late"))
                )
                .Flowing(Flow.Column)
                .Gap(Unit)
                .Pad(20, Unit)
        );
        bar.PerfectBand = perfectBand;
        return bar;
    }

    public void Show(float meter, string text)
    {
        CancelCalls(nameof(Leave));
        panel.Visible = true;
        if (text != "")
            After(ShownSeconds, Leave);
        battingTimingNeedle.Visible = text != "";
        battingTimingNeedle.AnchoredPosition = new(meter * UnitsPerReading, 0);
        battingTimingNeedleText.Text = text;
        battingTimingNeedleText.Color = Math.Abs(meter) <= PerfectBand ? Palette.Good : Palette.Text;
    }

    /// <summary>No reading yet.</summary>
    public void Rest() => Show(0, "");

    private void Leave() => panel.Visible = false;

    private static Picture Zone(Color color, float reach) =>
        Plate(color).Size(2 * reach * UnitsPerReading, 12).At(0, 0);
}
