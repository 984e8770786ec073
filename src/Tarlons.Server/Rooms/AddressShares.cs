using System.Collections.Immutable;
using System.Net;

namespace Tarlons.Server;

/// <summary>
/// What the connections from one address hold between them, and what they may make the service do. The counts are
/// kept holding the service; the allowances are spent from any connection's thread.
/// </summary>
internal sealed class AddressShare(IPAddress address, RoomLimits limits, TimeSpan now)
{
    private readonly Lock gate = new();
    private readonly Allowance packets = new(limits.PacketsPerAddressPerSecond, limits.AddressBurstSeconds, now);
    private readonly Allowance relays = new(limits.RelaysPerAddressPerSecond, limits.AddressBurstSeconds, now);
    private readonly Allowance relayBytes = new(limits.RelayBytesPerAddressPerSecond, limits.AddressBurstSeconds, now);
    private readonly Allowance searches = new(limits.SearchesPerAddressPerSecond, limits.AddressBurstSeconds, now);

    public IPAddress Address { get; } = address;
    public int Connections => Members.Length;

    /// <summary>The address's connections, changed holding the service and read from any thread.</summary>
    public ImmutableArray<RoomConnection> Members
    {
        get => ImmutableInterlocked.InterlockedCompareExchange(ref members, default, default);
        set => ImmutableInterlocked.InterlockedExchange(ref members, value);
    }
    private ImmutableArray<RoomConnection> members = [];
    public int Rooms { get; set; }

    /// <summary>The places kept in rooms for the address's members who have gone.</summary>
    public int KeptPlaces { get; set; }

    private long unsent;

    /// <summary>Adds to what waits to be sent to the address's connections, from any thread, and gives the sum.</summary>
    public long AddUnsent(long bytes) => Interlocked.Add(ref unsent, bytes);

    public bool MayReceive(TimeSpan now) => Spend(packets, 1, now);

    /// <param name="audience">How many members the packet goes on to.</param>
    /// <param name="bytes">What is sent on to them all together.</param>
    public bool MayRelay(int audience, long bytes, TimeSpan now)
    {
        if (audience == 0 && bytes == 0)
            return true;
        lock (gate)
            return relays.TrySpend(audience, now) & relayBytes.TrySpend((int)Math.Min(bytes, int.MaxValue), now);
    }

    public bool MaySearch(TimeSpan now) => Spend(searches, 1, now);

    /// <summary>An address that has spent past its share is not let in again until it has paid it back.</summary>
    public bool IsOverdrawn(TimeSpan now)
    {
        lock (gate)
            return packets.IsOverdrawn(now)
                || relays.IsOverdrawn(now)
                || relayBytes.IsOverdrawn(now)
                || searches.IsOverdrawn(now);
    }

    /// <summary>Whether each allowance has refilled whole, so that a share made afresh would be no different.</summary>
    public bool IsRested(TimeSpan now)
    {
        lock (gate)
            return packets.IsFull(now) && relays.IsFull(now) && relayBytes.IsFull(now) && searches.IsFull(now);
    }

    private bool Spend(Allowance allowance, int amount, TimeSpan now)
    {
        lock (gate)
            return allowance.TrySpend(amount, now);
    }
}

/// <summary>The shares of the addresses that hold something, so that one address cannot take the whole service.</summary>
internal sealed class AddressShares(RoomLimits limits, Households households)
{
    private readonly Dictionary<IPAddress, AddressShare> shares = [];
    private readonly HashSet<AddressShare> resting = [];

    public AddressShare For(IPAddress address, TimeSpan now)
    {
        var key = households.Of(address);
        if (!shares.TryGetValue(key, out var share))
            shares[key] = share = new(key, limits, now);
        return share;
    }

    /// <summary>
    /// Forgets a share that holds nothing any more, once it has refilled: an address that floods the service and drops
    /// its connections gets no fresh share by coming back at once.
    /// </summary>
    public void Release(AddressShare share, TimeSpan now)
    {
        if (share is not { Connections: 0, Rooms: 0, KeptPlaces: 0 })
            resting.Remove(share);
        else if (!share.IsRested(now))
            resting.Add(share);
        else if (shares.Remove(share.Address))
            resting.Remove(share);
    }

    /// <summary>Forgets the share once it has refilled, if it holds nothing now; the next settling sees to it.</summary>
    public void Rest(AddressShare share)
    {
        if (share is { Connections: 0, Rooms: 0, KeptPlaces: 0 })
            resting.Add(share);
    }

    /// <summary>Forgets the shares that hold nothing and have refilled since.</summary>
    public void Settle(TimeSpan now)
    {
        if (resting.Count == 0)
            return;
        foreach (var share in resting.Where(share => share.IsRested(now)).ToList())
            Release(share, now);
    }
}
