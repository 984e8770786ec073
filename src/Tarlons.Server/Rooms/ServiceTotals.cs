namespace Tarlons.Server;

/// <summary>
/// What the service takes in, sends on and searches for all the addresses together, spent from any connection's
/// thread. While a total holds out every address keeps to its own share alone; past it, only an address that has used
/// no more than an even part of it this second, among those that use any, goes on: the biggest give way first, and
/// one that uses little is always served.
/// </summary>
internal sealed class ServiceTotals(RoomLimits limits, TimeSpan start)
{
    private readonly FairTotal received = new(limits.PacketsInPerSecond, 0, start);
    private readonly FairTotal relayed = new(limits.RelaysPerSecond, limits.RelayBytesPerSecond, start);
    private readonly FairTotal searched = new(limits.SearchesPerSecond, 0, start);

    public bool MayReceive(AddressShare share, TimeSpan now) => received.MayUse(share.Received, 1, 0, now);

    public bool MayRelay(AddressShare share, int audience, long bytes, TimeSpan now) =>
        relayed.MayUse(share.Relayed, audience, bytes, now);

    public bool MaySearch(AddressShare share, TimeSpan now) => searched.MayUse(share.Searched, 1, 0, now);

    /// <summary>What has been refused for going past a total, read from any thread: it rises only under a flood.</summary>
    public long Refused => received.Refused + relayed.Refused + searched.Refused;
}

/// <summary>What one address has used of a <see cref="FairTotal"/> in the second that it counts, holding its gate.</summary>
internal sealed class TotalUse
{
    public long Second = -1;
    public long Count;
    public long Bytes;
}

/// <summary>A total of things, and of their bytes where <c>bytesPerSecond</c> is above 0, shared out fairly.</summary>
internal sealed class FairTotal(long perSecond, long bytesPerSecond, TimeSpan start)
{
    private readonly Lock gate = new();
    private readonly Budget count = new(perSecond, start);
    private readonly Budget bytes = new(bytesPerSecond, start);
    private long second = -1;
    private int users;
    private int usersBefore = 1;
    private long refused;

    public long Refused => Interlocked.Read(ref refused);

    public bool MayUse(TotalUse use, int amount, long length, TimeSpan now)
    {
        lock (gate)
        {
            Roll(now);
            if (use.Second != second)
            {
                (use.Second, use.Count, use.Bytes) = (second, 0, 0);
                users++;
            }
            use.Count += amount;
            use.Bytes += length;
            int among = Math.Max(users, usersBefore);
            bool withinTotal = count.TrySpend(amount, now) & (bytesPerSecond == 0 || bytes.TrySpend(length, now));
            bool may =
                withinTotal
                || use.Count <= perSecond / among && (bytesPerSecond == 0 || use.Bytes <= bytesPerSecond / among);
            if (!may)
                Interlocked.Increment(ref refused);
            return may;
        }
    }

    private void Roll(TimeSpan now)
    {
        long current = (long)now.TotalSeconds;
        if (current == second)
            return;
        usersBefore = Math.Max(1, current == second + 1 ? users : 0);
        (second, users) = (current, 0);
    }

    /// <summary>A second's worth that refills steadily; what is spent past it is forgotten after a second.</summary>
    private sealed class Budget(long perSecond, TimeSpan start)
    {
        private double spent;
        private TimeSpan last = start;

        public bool TrySpend(long amount, TimeSpan now)
        {
            if (now > last)
                (spent, last) = (Math.Max(0, spent - (now - last).TotalSeconds * perSecond), now);
            spent = Math.Min(spent + amount, 2.0 * perSecond);
            return spent <= perSecond;
        }
    }
}
