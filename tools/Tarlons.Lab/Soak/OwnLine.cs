namespace Tarlons.Lab;

/// <summary>What the Lab did to one device's line, step by step, on that device's own clock.</summary>
/// <remarks>
/// A game counts itself offline once its server has gone unanswered for <see cref="SilenceThatCounts"/> of the time it
/// runs, and then cannot win by a forfeit. It looks every few seconds, so a short gap in the cuts may pass unseen, and
/// the silence it measures begins and ends up to one look after the cut's.
/// </remarks>
public sealed class OwnLine
{
    private const double SilenceThatCounts = 10;

    /// <summary>The longest a look can take to notice a change in the line, the wait between looks included.</summary>
    private const double LookLag = 3.5;

    /// <summary>
    /// Cut, or minimised while still cut or still out of its room: nothing the device could see tells it the line is
    /// back, and a game that a cut put out of its room cannot take its seat back while minimised, so the room gives
    /// the seat up. Once it is back in its room, a window minimised is no silence, however soon after the cut it went:
    /// a minimised game asks nothing, and counts none.
    /// </summary>
    private readonly Stretches dark = new();

    /// <summary>Cut while the device runs, so that it goes on looking and finds no answer.</summary>
    private readonly Stretches watched = new();

    public enum Verdict
    {
        /// <summary>Never silent long enough to count: a forfeit is this device's win.</summary>
        Held,

        /// <summary>Silent so long that it must count: a forfeit cannot be this device's win.</summary>
        Failed,

        /// <summary>Near the line: either.</summary>
        Doubtful,
    }

    /// <summary>The longest stretch in which the line was cut without a break, in the device's seconds.</summary>
    public double LongestCut => watched.Longest(bridging: 0);

    /// <param name="isSeated">The service holds the device's seat in its match's room.</param>
    public void Note(bool isCut, bool isMinimised, bool isSeated, double clock)
    {
        dark.Note(isCut || isMinimised && (dark.IsOpen || !isSeated), clock);
        watched.Note(isCut && !isMinimised, clock);
    }

    public Verdict Judge()
    {
        if (LongestCut >= SilenceThatCounts + 2 * LookLag)
            return Verdict.Failed;
        return dark.Longest(bridging: LookLag) < SilenceThatCounts ? Verdict.Held : Verdict.Doubtful;
    }

    private sealed class Stretches
    {
        private readonly List<(double From, double Until)> all = [];

        public bool IsOpen { get; private set; }

        public void Note(bool isOn, double clock)
        {
            if (isOn && !IsOpen)
                all.Add((clock, clock));
            else if (isOn)
                all[^1] = (all[^1].From, clock);
            IsOpen = isOn;
        }

        /// <summary>The longest run of stretches with no gap between them as long as the one given.</summary>
        public double Longest(double bridging)
        {
            double longest = 0;
            for (int first = 0, last = 0; first < all.Count; first = ++last)
            {
                while (last + 1 < all.Count && all[last + 1].From - all[last].Until < bridging)
                    last++;
                longest = Math.Max(longest, all[last].Until - all[first].From);
            }
            return longest;
        }
    }
}
