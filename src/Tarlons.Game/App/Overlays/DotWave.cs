/*
 * Builds a row of slanted plates, each holding a gold dot that starts transparent, and animates
 * the dots in real time. Row must be placed in a page, and Run gives the light its owner node.
 */
namespace Tarlons.Game;

/// <summary>A row of dots along which a light runs for ever, also while the match is paused.</summary>
public sealed class DotWave
{
    private const int Count = 14;
    private const float FadeSeconds = 0.4f;
    private const float SecondsFromDotToDot = 0.2f;

    private readonly Picture[] dots = Repeat(Count, _ => Plate(Palette.Gold).Faded(0).Slanted(0.5f));

    public DotWave() =>
        Row = Ui.Row(Array.ConvertAll(dots, dot => Plate(Palette.Line, dot).Size(26, 10).Slanted(0.5f))).Gap(2);

    public Box Row { get; }

    public void FadeOut()
    {
        foreach (var dot in dots)
            Tween.Fade(dot, 0, 0.1f).InRealTime();
    }

    public void Run(Node owner)
    {
        var wave = Tween.Sequence(owner);
        // Dot 0 heads for full at 0.2 s, half at 0.4 s and nothing at 0.6 s; dot 13 starts its
        // last fade at 3.2 s.
        foreach (var (index, dot) in dots.Index())
        foreach (var (stage, alpha) in new[] { 1f, 0.5f, 0f }.Index())
            wave.Insert(SecondsFromDotToDot * (index + stage + 1), Tween.Fade(dot, alpha, FadeSeconds));
        wave.Looped().InRealTime();
    }
}
