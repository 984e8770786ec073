namespace Tarlons.Server;

/// <summary>A budget that refills at a steady rate, up to a few seconds' worth.</summary>
internal sealed class Allowance(int perSecond, int burstSeconds, TimeSpan start)
{
    private readonly double most = (double)perSecond * burstSeconds;
    private double spent;
    private TimeSpan last = start;

    public bool TrySpend(int amount, TimeSpan now)
    {
        spent = Math.Max(0, spent - (now - last).TotalSeconds * perSecond) + amount;
        last = now;
        return spent <= most;
    }
}
