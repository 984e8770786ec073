namespace Tarlons.Game;

// The loops that keep training lively: shines across the buttons of each tree's current level and of these notices,
// and the strip of a level's loader.
public sealed partial class TrainingUnlocks
{
    private const float TimerWait = 1.2f;
    private const float WideSweep = 205;
    private const float NarrowSweep = 89;
    private const float FreeSweep = 150;

    /// <summary>The shines of the notices' own buttons.</summary>
    private Picture[] ShineIMG = [];

    public void Animate(Picture[] loaderStrip, Button unlock, Button train, Button finishNow, Button speedUp)
    {
        LoaderRect(loaderStrip);
        foreach (var button in new[] { unlock, train, finishNow })
            FaderForShine(button.AddShine(), WideSweep);
        FaderForShine(speedUp.AddShine(), NarrowSweep);
    }

    private void FaderForShine(Picture shine, float reach) =>
        Sweep(Tween.Sequence(Node), shine, reach).AppendPause(TimerWait).Looped();

    /// <summary>The free shines sweep together, and each one after the first adds a pause to their loop.</summary>
    private void FaderForFreeShines()
    {
        var loop = Tween.Sequence(Node);
        foreach (var shine in ShineIMG)
            Sweep(loop, shine, FreeSweep);
        foreach (var _ in ShineIMG.Skip(1))
            loop.AppendPause(TimerWait);
        loop.Looped();
    }

    private static Sequence Sweep(Sequence loop, Picture shine, float reach) =>
        loop.Insert(0.2f, Tween.Fade(shine, 1, 0.2f))
            .Insert(0.2f, Tween.Slide(shine, new(reach, 0), 1.7f))
            .Insert(1.6f, Tween.Fade(shine, 0, 0.3f));

    private void LoaderRect(Picture[] strip)
    {
        var wave = Tween.Sequence(Node);
        foreach (var alpha in new[] { 0.2f, 1 })
        foreach (var block in strip)
            wave.Append(Tween.Fade(block, alpha, 0.1f));
        wave.AppendPause(1).Looped();
    }
}
