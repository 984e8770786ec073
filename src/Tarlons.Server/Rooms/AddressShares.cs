using System.Collections.Immutable;
using System.Net;
using System.Net.Sockets;

namespace Tarlons.Server;

/// <summary>
/// What the connections from one address hold between them, and what they may make the service do. The counts are
/// kept holding the service; the allowances are spent from any connection's thread.
/// </summary>
/// <param name="network">The share of the IPv6 network that the address is one household of.</param>
/// <param name="totals">What the service takes in and sends on for all the addresses together.</param>
internal sealed class AddressShare(
    IPAddress address,
    RoomLimits limits,
    TimeSpan now,
    NetworkShare network,
    ServiceTotals totals
)
{
    private readonly Allowances own = new(limits, 1, now);

    public IPAddress Address { get; } = address;
    public NetworkShare Network { get; } = network;
    public int Connections => Members.Length;

    /// <summary>The address's connections, changed holding the service and read from any thread.</summary>
    public ImmutableArray<RoomConnection> Members
    {
        get => ImmutableInterlocked.InterlockedCompareExchange(ref members, default, default);
        set => ImmutableInterlocked.InterlockedExchange(ref members, value);
    }
    private ImmutableArray<RoomConnection> members = [];

    /// <summary>The rooms that the address's connections have made and that still exist, counted in its network's too.</summary>
    public int Rooms
    {
        get;
        set
        {
            Network.Rooms += value - field;
            field = value;
        }
    }

    /// <summary>What the address has used of the service's totals in the second that each counts.</summary>
    public TotalUse Received { get; } = new();
    public TotalUse Relayed { get; } = new();
    public TotalUse Searched { get; } = new();

    /// <summary>The places kept in rooms for the address's members who have gone.</summary>
    public int KeptPlaces { get; set; }

    private long unsent;

    /// <summary>
    /// Adds to what waits to be sent to the address's connections, from any thread, and gives the sum, and the
    /// service's sum.
    /// </summary>
    public (long OfAddress, long OfService) AddUnsent(long bytes, RoomService service)
    {
        long after = Interlocked.Add(ref unsent, bytes);
        long before = after - bytes;
        int holders =
            before <= 0 && after > 0 ? 1
            : before > 0 && after <= 0 ? -1
            : 0;
        return (after, service.AddUnsent(bytes, holders));
    }

    public bool MayReceive(TimeSpan now) => own.MayReceive(now) & Network.Allowances.MayReceive(now);

    /// <summary>Whether the packet fits in what the service takes in from everybody: where it does not, it is dropped.</summary>
    public bool FitsIncoming(TimeSpan now) => totals.MayReceive(this, now);

    /// <param name="audience">How many members the packet goes on to.</param>
    /// <param name="bytes">What is sent on to them all together.</param>
    public bool MayRelay(int audience, long bytes, TimeSpan now) =>
        audience == 0 && bytes == 0
        || own.MayRelay(audience, bytes, now) & Network.Allowances.MayRelay(audience, bytes, now);

    /// <summary>
    /// Whether what the address sends on fits in what the service sends on for everybody: where it does not, the
    /// request is dropped, and the connection kept.
    /// </summary>
    public bool FitsTotals(int audience, long bytes, TimeSpan now) =>
        audience == 0 && bytes == 0 || totals.MayRelay(this, audience, bytes, now);

    public bool MaySearch(TimeSpan now) => own.MaySearch(now) & Network.Allowances.MaySearch(now);

    /// <summary>Whether the search fits in what the service looks through for everybody.</summary>
    public bool FitsSearches(TimeSpan now) => totals.MaySearch(this, now);

    /// <summary>An address that has spent past its share, or of its network's, is not let in again until it is paid back.</summary>
    public bool IsOverdrawn(TimeSpan now) => own.IsOverdrawn(now) || Network.Allowances.IsOverdrawn(now);

    /// <summary>Whether each allowance has refilled whole, so that a share made afresh would be no different.</summary>
    public bool IsRested(TimeSpan now) => own.IsRested(now);
}

/// <summary>
/// What all the households of one IPv6 network may make the service do between them, where one home may be given
/// hundreds of networks of a household's size. An IPv4 address is a network of its own.
/// </summary>
internal sealed class NetworkShare(IPAddress network, RoomLimits limits, TimeSpan now)
{
    public IPAddress Network { get; } = network;
    public Allowances Allowances { get; } = new(limits, limits.AddressesPerNetwork, now);

    /// <summary>The shares of its households that are kept, changed holding the service.</summary>
    public int Households { get; set; }

    /// <summary>The connections of all its households, changed holding the service.</summary>
    public int Connections { get; set; }

    /// <summary>The rooms that all its households have made, changed holding the service.</summary>
    public int Rooms { get; set; }

    /// <summary>Whether it holds all the connections that an IPv6 network may; an IPv4 address holds its own share's.</summary>
    public bool IsFull =>
        Network.AddressFamily == AddressFamily.InterNetworkV6 && Connections >= limits.ConnectionsPerNetwork;
}

/// <summary>The allowances of a share, spent from any connection's thread.</summary>
/// <param name="addresses">How many addresses' worth of each.</param>
internal sealed class Allowances(RoomLimits limits, int addresses, TimeSpan now)
{
    private readonly Lock gate = new();
    private readonly Allowance packets = Of(addresses, limits.PacketsPerAddressPerSecond, limits, now);
    private readonly Allowance relays = Of(addresses, limits.RelaysPerAddressPerSecond, limits, now);
    private readonly Allowance relayBytes = Of(addresses, limits.RelayBytesPerAddressPerSecond, limits, now);
    private readonly Allowance searches = Of(addresses, limits.SearchesPerAddressPerSecond, limits, now);

    // A share set as high as it goes, as a bench sets it, stays there.
    private static Allowance Of(int addresses, int perAddress, RoomLimits limits, TimeSpan now) =>
        new((int)Math.Min(int.MaxValue, (long)addresses * perAddress), limits.AddressBurstSeconds, now);

    public bool MayReceive(TimeSpan now) => Spend(packets, 1, now);

    public bool MayRelay(int audience, long bytes, TimeSpan now)
    {
        lock (gate)
            return relays.TrySpend(audience, now) & relayBytes.TrySpend((int)Math.Min(bytes, int.MaxValue), now);
    }

    public bool MaySearch(TimeSpan now) => Spend(searches, 1, now);

    public bool IsOverdrawn(TimeSpan now)
    {
        lock (gate)
            return packets.IsOverdrawn(now)
                || relays.IsOverdrawn(now)
                || relayBytes.IsOverdrawn(now)
                || searches.IsOverdrawn(now);
    }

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
internal sealed class AddressShares(RoomLimits limits, Households households, TimeSpan start)
{
    private readonly ServiceTotals totals = new(limits, start);
    private readonly Dictionary<IPAddress, AddressShare> shares = [];

    /// <summary>What has been refused for going past one of the service's totals, read from any thread.</summary>
    public long RefusedAtTotals => totals.Refused;
    private readonly HashSet<AddressShare> resting = [];
    private readonly Households networks = new(limits.NetworkPrefixLength);
    private readonly Dictionary<IPAddress, NetworkShare> networkShares = [];

    // The networks whose households' shares have all been forgotten, until they have refilled too.
    private readonly HashSet<NetworkShare> idle = [];

    public AddressShare For(IPAddress address, TimeSpan now)
    {
        var key = households.Of(address);
        if (!shares.TryGetValue(key, out var share))
        {
            var at = networks.Of(address);
            if (!networkShares.TryGetValue(at, out var network))
                networkShares[at] = network = new(at, limits, now);
            network.Households++;
            idle.Remove(network);
            shares[key] = share = new(key, limits, now, network, totals);
        }
        return share;
    }

    /// <summary>
    /// The household that holds the most of something in the network that holds the most of it, where the service
    /// holds all that it may: what it holds gives way first to an address, or a network, that holds less. Null where
    /// none holds more than <paramref name="newcomer"/> would with one more.
    /// </summary>
    public AddressShare? BiggestBeside(
        AddressShare newcomer,
        Func<NetworkShare, int> ofNetwork,
        Func<AddressShare, int> ofHousehold
    )
    {
        var network = networkShares.Values.MaxBy(ofNetwork);
        if (network is null || ofNetwork(network) <= ofNetwork(newcomer.Network) + 1)
            return null;
        return shares.Values.Where(share => share.Network == network).MaxBy(ofHousehold);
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
        {
            resting.Remove(share);
            if (--share.Network.Households == 0)
                idle.Add(share.Network);
        }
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
        foreach (var share in resting.Where(share => share.IsRested(now)).ToList())
            Release(share, now);
        foreach (var network in idle.Where(network => network.Allowances.IsRested(now)).ToList())
        {
            idle.Remove(network);
            networkShares.Remove(network.Network);
        }
    }
}
