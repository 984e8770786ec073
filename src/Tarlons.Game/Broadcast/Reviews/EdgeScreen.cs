namespace Tarlons.Game;

/// <summary>The lines between the views of an edge review, and the trace of the stump microphone.</summary>
public sealed class EdgeScreen : Component
{
    private const int Samples = 55;
    private const float TraceHeight = 104;

    /// <summary>The panel of the trace, which lies within one of the views.</summary>
    public Box panel = null!;

    public Box noSpike = null!,
        mildSpike = null!,
        fullSpike = null!;

    public EdgeScreen Build(bool threeViews)
    {
        Node.Show(
            Row(
                    Spacer(),
                    Plate(Palette.Navy).Width(6).Tall(),
                    Column(Spacer(), Plate(Palette.Navy).Height(threeViews ? 6 : 0), Spacer()).Grow().Tall()
                )
                .Gap(0),
            panel = Glass(
                    Row(Icon(Icons.Waveform, 24).Tint(Palette.Gold), Heading("Edge detection", 24)).Gap(Unit),
                    Plate(
                            Palette.Well,
                            noSpike = Trace(0, Palette.Sky),
                            mildSpike = Trace(0.4f, Palette.Gold),
                            fullSpike = Trace(1, Palette.Gold)
                        )
                        .Rounded(6)
                        .Pad(12, Unit)
                        .Height(TraceHeight + 2 * Unit)
                )
                .Flowing(Flow.Column)
                .Gap(Unit)
                .Pad(12)
                // Within the front view, by the split: beside the view from behind the striker fills it down to
                // its foot, and beside the side view alone the keeper stands at its top.
                .At(threeViews ? Anchor.Top : Anchor.Bottom, -24, threeViews ? -24 : 24)
                .Pivot(threeViews ? Anchor.TopRight : Anchor.BottomRight)
        );
        return this;
    }

    public void ShowTrace(bool touching, bool mild)
    {
        noSpike.SetActive(!touching);
        mildSpike.SetActive(touching && mild);
        fullSpike.SetActive(touching && !mild);
    }

    /// <summary>A murmur, with a burst in its middle that dies away to the right.</summary>
    private static Box Trace(float loudness, Color color) =>
        Row(Repeat(Samples, sample =>
                {
                    var sinceContact = sample - Samples / 2;
                    var burst = loudness * MathF.Exp(sinceContact < 0 ? sinceContact : -sinceContact / 5f);
                    var ripple = 0.65f + 0.35f * MathF.Cos(sinceContact * 2.3f);
                    return Plate(color).Size(3, TraceHeight * ripple * MathF.Max(burst, 0.07f)).Rounded();
                }))
            .Gap(2);
}
