namespace Tarlons.Game;

/// <summary>
/// Covers the ground from the moment its scene loads until the intro's first shot, so that nobody sees the actors
/// take their places. The intro destroys it; the pages of the match lie in front of it meanwhile.
/// </summary>
public static class FirstTimeLoading
{
    public static Picture Create(Canvas canvas) =>
        canvas.Append(
            Plate(
                    Palette.Navy,
                    Picture(Art.Get("Effects/Rays"), 1100).Tint(Palette.Sky.WithAlpha(0.1f)).Spinning(4).Centred(),
                    Column(
                            Picture(Art.Logo, 360, 180),
                            Spinner(40).Tint(Palette.Gold),
                            Heading("GETTING THE GROUND READY", 24).Tint(Palette.Sky)
                        )
                        .Gap(3 * Unit)
                        .AlignChildren(Align.Centre)
                        .Centred()
                )
                .Cover()
                .Blocking()
                .With(it => it.HidesWidgetsBehind = true)
                .Named(nameof(FirstTimeLoading))
        );
}
