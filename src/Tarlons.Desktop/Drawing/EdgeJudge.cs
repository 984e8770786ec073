namespace Tarlons.Desktop;

/// <summary>
/// Decides from the frames that the window times whether it can smooth edges and hold its frame rate. Edges are
/// smoothed unless giving the smoothing up is what lets the game hold the rate: when a second of smoothed frames
/// comes in under it, their mean less what the smoothing pass was timed to take must hold it, and that pass must be
/// a telling share of the frame. The game then draws rough until the rough frames have room for the pass, or for a
/// while, after which smoothing is tried again, since a machine's load comes and goes.
/// </summary>
internal sealed class EdgeJudge
{
    /// <summary>The frames a second that the game holds, and that smoothing must leave it.</summary>
    public const double LeastRate = 30;

    /// <summary>Frames weighed together: about a second at the least rate. The pass is timed once in each.</summary>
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

    private double seconds;
    private int frames;
    private int roughJudgements;

    /// <summary>What the smoothing passes of a frame took when they were last timed, in seconds.</summary>
    private double pass;

    /// <summary>What the passes of the frame being timed have taken so far.</summary>
    private double timing;

    public bool Smooths { get; private set; } = true;

    /// <summary>Whether the next frame's smoothing pass should be timed on its own.</summary>
    public bool TimesPass => Smooths && frames == FramesJudged - 1;

    /// <summary>Takes in what one of the frame's smoothing passes took, drawn on its own.</summary>
    public void RecordPass(TimeSpan time) => timing += time.TotalSeconds;

    /// <summary>Takes in one frame, drawn as <see cref="Smooths"/> said, from the start of its step to its present.</summary>
    public void Record(TimeSpan frame)
    {
        seconds += frame.TotalSeconds;
        if (TimesPass)
            (pass, timing) = (timing, 0);
        if (++frames < FramesJudged)
            return;
        var mean = seconds / frames;
        (seconds, frames) = (0, 0);
        if (Smooths)
        {
            Smooths = mean <= Budget || mean - pass > Budget || pass < mean * TellingCost;
            roughJudgements = 0;
        }
        else
            Smooths = ++roughJudgements >= TryAgainAfter || mean + pass <= Budget * Headroom;
    }
}
