namespace Tarlons.Game;

// A tap stops the meters where the player saw them. On a slow machine a frame runs several steps, and the window hears
// of a tap only once it has put up the picture after the one that the player saw, by when the speed meter has run on
// by as much as a quarter of its sweep: a tap made short of the no-ball band was judged inside it.
public sealed partial class BowlingControls
{
    /// <summary>Two frames' worth, the most that a tap can be aimed behind the last step.</summary>
    private const int KeptPictures = 2 * StepPacer.MostStepsAtOnce;

    private readonly Queue<MeterPicture> pictures = [];

    protected override void OnLateStep()
    {
        if (!uIParent.ActiveSelf)
            return;
        pictures.Enqueue(new(Clock.Frame, meterTime, swingValue));
        if (pictures.Count > KeptPictures)
            pictures.Dequeue();
    }

    /// <summary>
    /// Puts the meters back where they stood in the picture that the tap was aimed at. False when that picture came
    /// before the present meter began to run, as a hasty second tap's does: the player did not see it to stop it.
    /// </summary>
    private bool StopWhereSeen()
    {
        if (Keys.PressesSaw is not { } seen || seen >= Clock.Frame - 1)
            return true;
        var picture = pictures.LastOrDefault(picture => picture.Frame <= seen)
            ?? (pictures.Count == KeptPictures ? pictures.Peek() : null);
        if (picture is null)
            return false;
        meterTime = picture.MeterTime;
        if (Stage == BowlingStage.Angle && !Spins)
            ShowSwing(picture.Swing);
        RunMeters(0);
        return true;
    }

    private sealed record MeterPicture(long Frame, float MeterTime, int Swing);
}
