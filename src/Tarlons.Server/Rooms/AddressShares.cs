using System.Net;
using System.Net.Sockets;

namespace Tarlons.Server;

/// <summary>What the connections from one address hold between them.</summary>
internal sealed class AddressShare(IPAddress address)
{
    public IPAddress Address { get; } = address;
    public int Connections { get; set; }
    public int Rooms { get; set; }
}

/// <summary>The shares of the addresses that hold something, so that one address cannot take the whole service.</summary>
internal sealed class AddressShares
{
    private readonly Dictionary<IPAddress, AddressShare> shares = [];

    public AddressShare For(IPAddress address)
    {
        var key = HouseholdOf(address);
        if (!shares.TryGetValue(key, out var share))
            shares[key] = share = new(key);
        return share;
    }

    /// <summary>Forgets a share that holds nothing any more.</summary>
    public void Release(AddressShare share)
    {
        if (share is { Connections: 0, Rooms: 0 })
            shares.Remove(share.Address);
    }

    /// <summary>An IPv4 address is one household; over IPv6 a household is given a whole /64 network.</summary>
    public static IPAddress HouseholdOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new(bytes);
    }
}
