using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Gives back what a flood made the process take, once it is over. What it took, the buffers of thousands of
/// connections, of replies that waited for their readers and of packets queued for members that would not read them,
/// is garbage once they have gone, but the collector keeps the room that it took until it needs it again: a collection
/// that packs what is left gives it back. The web server hands its buffers back to the system a little at a time, and
/// each time they are garbage again, so the collection is made again while there is much to give back.
/// </summary>
internal sealed class FloodMemory : IDisposable
{
    public static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    /// <summary>How long after its last sign a flood counts as over, and between one collection and the next.</summary>
    public static readonly TimeSpan OverAfter = TimeSpan.FromSeconds(10);

    /// <summary>How far above what it held before the flood the process must be for a collection.</summary>
    public const long WorthACollection = 32 << 20;

    public const int Collections = 6;

    private readonly string what;
    private readonly Func<bool> flooded;
    private readonly ILogger log;
    private readonly TimeProvider clock;
    private readonly Func<long> workingSet;
    private readonly Action collect;
    private readonly ITimer timer;
    private readonly long started;
    private readonly Lock gate = new();
    private long quietWorkingSet;
    private TimeSpan? floodedAt;
    private int collections;

    /// <param name="what">What is flooded, for the log.</param>
    /// <param name="flooded">Whether a flood has shown itself since it was last asked; asked once a second.</param>
    public FloodMemory(
        string what,
        Func<bool> flooded,
        ILogger log,
        TimeProvider? clock = null,
        Func<long>? workingSet = null,
        Action? collect = null
    )
    {
        (this.what, this.flooded, this.log) = (what, flooded, log);
        this.clock = clock ?? TimeProvider.System;
        this.workingSet = workingSet ?? (() => Environment.WorkingSet);
        this.collect = collect
            ?? (() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
        quietWorkingSet = this.workingSet();
        started = this.clock.GetTimestamp();
        timer = this.clock.CreateTimer(_ => Look(), null, LookEvery, LookEvery);
    }

    /// <summary>A sign of a flood for each time that a count has moved since it was last asked.</summary>
    public static Func<bool> Moves(Func<long> count)
    {
        long last = count();
        return () => last != (last = count());
    }

    public void Dispose() => timer.Dispose();

    private void Look()
    {
        lock (gate)
        {
            var now = clock.GetElapsedTime(started);
            if (flooded())
                (floodedAt, collections) = (now, 0);
            else if (floodedAt is null)
                quietWorkingSet = workingSet();
            else if (now - floodedAt > OverAfter * (collections + 1))
            {
                if (workingSet() - quietWorkingSet > WorthACollection && collections < Collections)
                {
                    if (collections++ == 0)
                        log.LogInformation("A flood of the {What} is over; giving back the memory that it took", what);
                    collect();
                }
                else
                    floodedAt = null;
            }
        }
    }
}
