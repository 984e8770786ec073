namespace Tarlons.Game;

// The loops that keep a skill tree's current level alive: shines across its buttons, and the strip of its loader.
public sealed partial class TrainingUnlocks
{
    private const float TimerWait = 1.2f;
    private const float WideSweep = 205;
    private const float NarrowSweep = 89;

    public void Animate(Picture[] loaderStrip, Button unlock, Button train, Button finishNow, Button speedUp)
    {
        LoaderRect(loaderStrip);
        foreach (var button in new[] { unlock, train, finishNow })
            FaderForShine(button.AddShine(), WideSweep);
        FaderForShine(speedUp.AddShine(), NarrowSweep);
    }

    private void FaderForShine(Picture shine, float reach) =>
        Tween
            .Sequence(Node)
            .Insert(0.2f, Tween.Fade(shine, 1, 0.2f))
            .Insert(0.2f, Tween.Slide(shine, new(reach, 0), 1.7f))
            .Insert(1.6f, Tween.Fade(shine, 0, 0.3f))
            .AppendPause(TimerWait)
            .Looped();

    private void LoaderRect(Picture[] strip)
    {
        var wave = Tween.Sequence(Node);
        foreach (var alpha in new[] { 0.2f, 1 })
        foreach (var block in strip)
            wave.Append(Tween.Fade(block, alpha, 0.1f));
        wave.AppendPause(1).Looped();
    }
}
