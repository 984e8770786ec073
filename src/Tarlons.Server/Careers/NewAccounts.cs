using System.Net;

namespace Tarlons.Server;

/// <summary>
/// The accounts made from each address in the last hour, so that one address cannot make guests, each with his welcome,
/// without end. None of it needs to outlive the process.
/// </summary>
internal sealed class NewAccounts
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, Queue<DateTime>> made = [];
    private DateTime nextSweep;

    /// <summary>Counts one more account made from the household; false, and nothing counted, once its hour is full.</summary>
    public bool TryMake(IPAddress household, int perHour, DateTime now)
    {
        lock (gate)
        {
            ForgetQuietAddresses(now);
            if (!made.TryGetValue(household, out var times))
                made[household] = times = new();
            while (times.TryPeek(out var first) && now - first >= Window)
                times.Dequeue();
            if (times.Count >= perHour)
                return false;
            times.Enqueue(now);
            return true;
        }
    }

    private void ForgetQuietAddresses(DateTime now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + Window;
        foreach (var (address, times) in made.Where(entry => now - entry.Value.LastOrDefault() >= Window).ToList())
            made.Remove(address);
    }
}
