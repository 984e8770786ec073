namespace Tarlons.Desktop;

/// <summary>
/// Decides from the frames that the window times whether it can smooth edges and hold its frame rate. Edges are
/// smoothed unless giving the smoothing up is what lets the game hold the rate: when the middle frame of a second of
/// smoothed frames comes in under it, that frame less what the smoothing pass was timed to take must hold it, and that
/// pass must be a telling share of the frame. A few slow frames, such as those that load a view, leave the middle
/// frame where it was, as they would with no smoothing. The game then draws rough until the rough frames have room
/// for the pass, or for a while, after which smoothing is tried again, since a machine's load comes and goes; and
/// should the rough frames miss the rate as well, smoothing comes back at once and is kept for a while.
/// </summary>
internal sealed class EdgeJudge
{
    /// <summary>The frames a second that the game holds, and that smoothing must leave it.</summary>
    public const double LeastRate = 30;

    /// <summary>Frames weighed together: about a second at the least rate.</summary>
    public const int FramesJudged = 30;

    /// <summary>Judgements of rough frames before smoothing is tried again whatever they say.</summary>
    public const int TryAgainAfter = 20;

    /// <summary>What the rough frames must have to spare, beyond the pass, for smoothing to come back.</summary>
    private const double Headroom = 0.85;

    /// <summary>
    /// The share of a smoothed frame that the pass must take before it is blamed: less would buy next to nothing.
    /// </summary>
    private const double TellingCost = 0.1;

    private static readonly double Budget = 1 / LeastRate;

    private readonly double[] seconds = new double[FramesJudged];
    private int frames;
    private int roughJudgements;

    /// <summary>Judgements for which smoothing is kept whatever comes, after rough frames missed the rate too.</summary>
    private int keptFor;

    /// <summary>What the smoothing passes of a frame took when they were last timed, in seconds.</summary>
    private double pass;

    /// <summary>Whether the pass was timed in the second being judged.</summary>
    private bool passIsFresh;

    /// <summary>
    /// Whether the last second missed the rate. Timing the pass costs the frame a wait for the card on either side
    /// of it, so it is timed only then, when the judgement may need it.
    /// </summary>
    private bool wantsPass;

    /// <summary>What the passes of the frame being timed have taken so far.</summary>
    private double timing;

    public bool Smooths { get; private set; } = true;

    /// <summary>Whether the next frame's smoothing pass should be timed on its own.</summary>
    public bool TimesPass => Smooths && wantsPass && frames == FramesJudged - 1;

    /// <summary>Takes in what one of the frame's smoothing passes took, drawn on its own.</summary>
    public void RecordPass(TimeSpan time) => timing += time.TotalSeconds;

    /// <summary>Takes in one frame, drawn as <see cref="Smooths"/> said, from the start of its step to its present.</summary>
    public void Record(TimeSpan frame)
    {
        if (TimesPass)
            (pass, timing, passIsFresh) = (timing, 0, true);
        seconds[frames] = frame.TotalSeconds;
        if (++frames < FramesJudged)
            return;
        frames = 0;
        var middle = Middle();
        if (Smooths)
        {
            // Without a fresh timing of the pass the next second takes one, and the judgement waits for it.
            wantsPass = middle > Budget;
            keptFor = Math.Max(keptFor - 1, 0);
            Smooths = keptFor > 0 || !(passIsFresh && RoughWouldHold(middle));
            roughJudgements = 0;
        }
        else if (middle > Budget)
        {
            // Rough frames that miss the rate as well show that the smoothing was not what held them back.
            Smooths = true;
            keptFor = TryAgainAfter;
        }
        else
            Smooths = ++roughJudgements >= TryAgainAfter || middle + pass <= Budget * Headroom;
        passIsFresh = false;
    }

    private bool RoughWouldHold(double middle) =>
        middle > Budget && middle - pass <= Budget && pass >= middle * TellingCost;

    private double Middle()
    {
        Array.Sort(seconds);
        return (seconds[FramesJudged / 2 - 1] + seconds[FramesJudged / 2]) / 2;
    }
}
