using System.Net;
using System.Net.Sockets;

namespace Tarlons.Server;

/// <summary>
/// Which household an address is, for every share that the server gives one address: an IPv4 address is one, and an
/// IPv6 address stands for its whole network, the first <paramref name="IPv6PrefixLength"/> bits of it, since one IPv6
/// host is given a network of 2^64 addresses or more. An IPv4 address written as an IPv6 one is that IPv4 address.
/// </summary>
public sealed record Households(int IPv6PrefixLength = 64)
{
    public const int LongestPrefix = 128;

    public IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        int whole = IPv6PrefixLength / 8;
        if (whole < bytes.Length)
        {
            bytes[whole] &= (byte)(0xFF << (8 - IPv6PrefixLength % 8));
            Array.Clear(bytes, whole + 1, bytes.Length - whole - 1);
        }
        return new(bytes);
    }
}
