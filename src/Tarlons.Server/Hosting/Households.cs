using System.Net;
using System.Net.Sockets;

namespace Tarlons.Server;

/// <summary>
/// Which household an address is, for every share that the server gives one address: an IPv4 address is one, and an
/// IPv6 address stands for its whole network, the first <paramref name="IPv6PrefixLength"/> bits of it, since one IPv6
/// host is given a network of 2^64 addresses or more. An IPv4 address written as an IPv6 one is that IPv4 address.
/// </summary>
/// <param name="NetworkPrefixLength">
/// How many leading bits of an IPv6 address name the wider network whose households share, between them, what
/// <paramref name="AddressesPerNetwork"/> households may, where one home may be given hundreds of networks of a
/// household's size.
/// </param>
public sealed record Households(int IPv6PrefixLength = 64, int NetworkPrefixLength = 48, int AddressesPerNetwork = 4)
{
    public const int LongestPrefix = 128;

    public IPAddress Of(IPAddress address) => Cut(address, IPv6PrefixLength);

    /// <summary>The wider network of the address's household, or null for an IPv4 address, which keeps its own share.</summary>
    public IPAddress? NetworkOf(IPAddress address) =>
        address.AddressFamily == AddressFamily.InterNetworkV6 && !address.IsIPv4MappedToIPv6
            ? Cut(address, Math.Min(NetworkPrefixLength, IPv6PrefixLength))
            : null;

    /// <summary>
    /// Whether two households, as <see cref="Of"/> writes them, are one or of one IPv6 network; a household that cannot
    /// be read is nobody's neighbour.
    /// </summary>
    public bool AreNeighbours(string household, string other) =>
        household == other
        || IPAddress.TryParse(household, out var one)
            && IPAddress.TryParse(other, out var two)
            && NetworkOf(one) is { } network
            && network.Equals(NetworkOf(two));

    /// <summary>What the households of one network hold between them, of a share that one household holds.</summary>
    public int NetworkShare(int perAddress) => (int)Math.Min(int.MaxValue, (long)perAddress * AddressesPerNetwork);

    private static IPAddress Cut(IPAddress address, int prefix)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        int whole = prefix / 8;
        if (whole < bytes.Length)
        {
            bytes[whole] &= (byte)(0xFF << (8 - prefix % 8));
            Array.Clear(bytes, whole + 1, bytes.Length - whole - 1);
        }
        return new(bytes);
    }
}

/// <summary>
/// What the households hold at once of one bound, each within its share, and the households of one IPv6 network within
/// the share of their network. Not thread-safe: its owner locks around it.
/// </summary>
internal sealed class Holdings(Households households, int perAddress)
{
    private readonly Dictionary<IPAddress, int> byHousehold = [];
    private readonly Dictionary<IPAddress, int> byNetwork = [];

    public int PerNetwork => households.NetworkShare(perAddress);

    /// <summary>Takes one for the household of the address, or says which share is full: its own, or its network's.</summary>
    public string? Take(IPAddress household)
    {
        int holds = byHousehold.GetValueOrDefault(household);
        if (holds >= perAddress)
            return $"it holds {holds}, an address's share";
        var network = households.NetworkOf(household);
        int together = network is null ? 0 : byNetwork.GetValueOrDefault(network);
        if (network is not null && together >= PerNetwork)
            return $"its network {network}/{households.NetworkPrefixLength} holds {together}, a network's share";
        byHousehold[household] = holds + 1;
        if (network is not null)
            byNetwork[network] = together + 1;
        return null;
    }

    public void Give(IPAddress household)
    {
        Drop(byHousehold, household);
        if (households.NetworkOf(household) is { } network)
            Drop(byNetwork, network);
    }

    private static void Drop(Dictionary<IPAddress, int> held, IPAddress key)
    {
        if (held[key] is 1)
            held.Remove(key);
        else
            held[key]--;
    }
}
