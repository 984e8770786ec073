namespace Tarlons.Server;

/// <summary>
/// Tells the log of something that can happen thousands of times a second at most once a minute, with how many times
/// it has happened since it last told: the first time at once, and then on the first time after each minute.
/// </summary>
internal sealed class MinuteLog(TimeProvider time)
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private long unseen;
    private DateTimeOffset? toldAt;

    /// <param name="tell">Writes the line, given how many times it has happened since the last one, this time included.</param>
    public void Note(Action<long> tell)
    {
        long count;
        lock (gate)
        {
            unseen++;
            var now = time.GetUtcNow();
            if (now - toldAt < Minute)
                return;
            (toldAt, count, unseen) = (now, unseen, 0);
        }
        tell(count);
    }
}
