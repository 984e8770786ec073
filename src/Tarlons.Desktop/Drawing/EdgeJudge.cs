namespace Tarlons.Desktop;

/// <summary>
/// Decides from the frames that the window times whether it can smooth edges and hold its frame rate. Edges are
/// smoothed unless giving the smoothing up is what lets the game hold the rate: when a second of smoothed frames
/// comes in under it, a second of rough ones is tried. If they hold it, and were telling faster, the game draws rough
/// until they have room for what the smoothing cost; if not, the smoothing was not to blame and comes back. Either
/// way the question is asked again after a while, since a machine's load comes and goes.
/// </summary>
internal sealed class EdgeJudge
{
    /// <summary>The frames a second that the game holds, and that smoothing must leave it.</summary>
    public const double LeastRate = 30;

    /// <summary>Frames weighed together: about a second at the least rate.</summary>
    public const int FramesJudged = 30;

    /// <summary>Judgements before the question is asked again.</summary>
    public const int AskAgainAfter = 20;

    /// <summary>What the rough frames must have to spare, beyond the smoothing's cost, for it to come back.</summary>
    private const double Headroom = 0.85;

    /// <summary>
    /// The share of a smoothed frame that the smoothing must be seen to cost before it is blamed: less is lost in the
    /// noise of a busy machine, and would buy next to nothing.
    /// </summary>
    private const double TellingCost = 0.1;

    private static readonly double Budget = 1 / LeastRate;

    private double seconds;
    private int frames;

    /// <summary>Judgements since rough frames were last tried. Smoothed frames may be questioned again after a while.</summary>
    private int judgements = AskAgainAfter;

    /// <summary>The mean of the smoothed frames that came in under the rate, while rough ones are being tried.</summary>
    private double? tried;

    /// <summary>What a smoothed frame took over a rough one when smoothing was last given up, in seconds.</summary>
    private double cost;

    public bool Smooths { get; private set; } = true;

    /// <summary>Takes in one frame, drawn as <see cref="Smooths"/> said, from the start of its step to its present.</summary>
    public void Record(TimeSpan frame)
    {
        seconds += frame.TotalSeconds;
        if (++frames < FramesJudged)
            return;
        var mean = seconds / frames;
        (seconds, frames) = (0, 0);
        judgements++;
        if (tried is { } smoothed)
            Weigh(smoothed, mean);
        else if (Smooths)
            Question(mean);
        else if (judgements >= AskAgainAfter || mean + cost <= Budget * Headroom)
            (Smooths, judgements) = (true, AskAgainAfter);
    }

    private void Question(double smoothed)
    {
        if (smoothed <= Budget || judgements < AskAgainAfter)
            return;
        (Smooths, tried) = (false, smoothed);
    }

    // The rough frames' mean, beside the smoothed ones' that came in under the rate.
    private void Weigh(double smoothed, double rough)
    {
        (tried, judgements) = (null, 0);
        cost = Math.Max(smoothed - rough, 0);
        Smooths = rough > Budget || cost < smoothed * TellingCost;
    }
}
