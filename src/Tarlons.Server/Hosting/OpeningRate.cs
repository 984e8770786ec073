using System.Net;

namespace Tarlons.Server;

/// <summary>
/// How fast each household, and each IPv6 network of households, may open connections: its share of them at once,
/// then so many a second, and only so many a second once a connection of its own has been closed for what it did,
/// since such a connection would otherwise be opened again at once, and each new one costs the server a handshake.
/// Not thread-safe: its owner locks around it.
/// </summary>
internal sealed class OpeningRate(Households households, int perSecond, int atOnce, TimeProvider time)
{
    private const int KeptBeforeSweep = 4_096;

    private readonly Dictionary<IPAddress, Bucket> buckets = [];

    /// <summary>Takes one opening for the household, or says why it may not open one yet.</summary>
    public string? Take(IPAddress household)
    {
        double now = Now;
        if (buckets.Count > KeptBeforeSweep)
            Sweep(now);
        var network = households.NetworkOf(household);
        var own = Refilled(household, perSecond, atOnce, now);
        if (own.Left < 1)
            return $"it opened more than {perSecond} a second, an address's rate";
        if (network is not null)
        {
            var shared = Refilled(network, households.NetworkShare(perSecond), households.NetworkShare(atOnce), now);
            if (shared.Left < 1)
                return $"its network {network}/{households.NetworkPrefixLength} opened past a network's rate";
            buckets[network] = shared with { Left = shared.Left - 1 };
        }
        buckets[household] = own with { Left = own.Left - 1 };
        return null;
    }

    /// <summary>Leaves the household, and its network, only what they gain from now on, at their rates.</summary>
    public void Drain(IPAddress household)
    {
        double now = Now;
        buckets[household] = Refilled(household, perSecond, atOnce, now) with { Left = 0 };
        if (households.NetworkOf(household) is { } network)
            buckets[network] = Refilled(
                network,
                households.NetworkShare(perSecond),
                households.NetworkShare(atOnce),
                now
            ) with
            {
                Left = 0,
            };
    }

    private double Now => time.GetElapsedTime(0).TotalSeconds;

    private Bucket Refilled(IPAddress key, double rate, double full, double now) =>
        buckets.TryGetValue(key, out var bucket)
            ? bucket with
            {
                Left = bucket.LeftAt(now),
                At = now,
            }
            : new(full, now, rate, full);

    // Those that have filled again say nothing that a new one would not.
    private void Sweep(double now)
    {
        foreach (var (key, bucket) in buckets)
            if (bucket.LeftAt(now) >= bucket.Full)
                buckets.Remove(key);
    }

    private readonly record struct Bucket(double Left, double At, double Rate, double Full)
    {
        public double LeftAt(double now) => Math.Min(Full, Left + (now - At) * Rate);
    }
}
