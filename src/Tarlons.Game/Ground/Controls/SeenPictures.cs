namespace Tarlons.Game;

/// <summary>
/// The last few pictures of a running meter, so that a tap stops it where the player saw it. On a slow machine a frame
/// runs several steps, and the window hears of a tap only once it has put up the picture after the one that the player
/// saw, by when a meter has run on by as much as a quarter of its sweep.
/// </summary>
public sealed class SeenPictures<T>
{
    /// <summary>Two frames' worth, the most that a tap can be aimed behind the last step.</summary>
    private const int Kept = 2 * StepPacer.MostStepsAtOnce;

    private readonly Queue<Picture> pictures = [];

    /// <summary>Keeps what the meters show in this step's picture.</summary>
    public void Keep(T shown)
    {
        pictures.Enqueue(new(Clock.Frame, shown));
        if (pictures.Count > Kept)
            pictures.Dequeue();
    }

    /// <summary>Forgets the pictures of a meter that has stopped, so a tap aimed at them cannot stop the next one.</summary>
    public void Clear() => pictures.Clear();

    /// <summary>
    /// Hands the picture that this frame's presses were aimed at to <paramref name="putBack"/>, when it is older than the
    /// last. False when that picture came before the present meter began to run, as a hasty second tap's does: the
    /// player did not see it to stop it.
    /// </summary>
    public bool StopWhereSeen(Action<T> putBack)
    {
        if (Keys.PressesSaw is not { } seen || seen >= Clock.Frame - 1)
            return true;
        var picture = pictures.LastOrDefault(picture => picture.Frame <= seen)
            ?? (pictures.Count == Kept ? pictures.Peek() : null);
        if (picture is null)
            return false;
        putBack(picture.Shown);
        return true;
    }

    private sealed record Picture(long Frame, T Shown);
}
