namespace Tarlons.Server;

/// <summary>A budget that refills at a steady rate, up to a few seconds' worth.</summary>
internal sealed class Allowance(int perSecond, int burstSeconds, TimeSpan start)
{
    private readonly double most = (double)perSecond * burstSeconds;
    private double spent;
    private TimeSpan last = start;

    public bool TrySpend(int amount, TimeSpan now)
    {
        Refill(now);
        spent += amount;
        return spent <= most;
    }

    public bool IsOverdrawn(TimeSpan now)
    {
        Refill(now);
        return spent > most;
    }

    /// <summary>Whether it has refilled whole, so that a new one would be no different.</summary>
    public bool IsFull(TimeSpan now)
    {
        Refill(now);
        return spent == 0;
    }

    // Threads may read the clock in one order and spend in the other.
    private void Refill(TimeSpan now)
    {
        if (now <= last)
            return;
        spent = Math.Max(0, spent - (now - last).TotalSeconds * perSecond);
        last = now;
    }
}
