/*
 * Builds a ring of dim dots, each holding a gold one, and animates the gold ones by their alpha.
 * LoaderDots clears what is running and starts a looping sequence tied to the ring's node, so it
 * can be called again at will; Stop ends it.
 */
namespace Tarlons.Game;

/// <summary>A ring of dots that light up in turn and go out at odd places, for as long as a seat is empty.</summary>
public sealed class WaitingDots
{
    private const int Count = 16;
    private const float StepSeconds = 0.1f;

    private static readonly int[] GoingOut = [4, 7, 12, 1, 5, 2, 6, 9, 10, 13, 3, 8, 11, 14, 15];

    private readonly Picture[] LoadingYellowDot = Repeat(Count, _ => Dot(Palette.Gold, 11).Faded(0));

    public WaitingDots(float size, Child middle)
    {
        var places = Repeat(Count, index =>
        {
            // Dots stand 22.5 degrees apart: index 0 is at (0, size / 2) and index 4 at (size / 2,
            // 0).
            var place = new Vector2(Degrees.Sin(index * 360f / Count), Degrees.Cos(index * 360f / Count)) * size / 2;
            return Dot(Palette.Line, 11).Holding(LoadingYellowDot[index]).At(place.X, place.Y);
        });
        Ring = Stack(middle, places).Size(size);
    }

    public Box Ring { get; }

    public void LoaderDots()
    {
        Stop();
        var round = Tween.Sequence(Ring.Node);
        // Appended tweens run one after another: 16 steps of 0.1 seconds light the ring and 15
        // darken it, 3.1 seconds a round.
        foreach (var dot in LoadingYellowDot)
            round.Append(Tween.Value(Ring.Node, 0, 1, StepSeconds, alpha => dot.Alpha = alpha));
        foreach (var index in GoingOut)
            round.Append(Tween.Value(Ring.Node, 1, 0, StepSeconds, alpha => LoadingYellowDot[index].Alpha = alpha));
        round.Looped();
    }

    public void Stop()
    {
        Tween.KillAll(Ring.Node);
        foreach (var dot in LoadingYellowDot)
            dot.Alpha = 0;
    }
}
