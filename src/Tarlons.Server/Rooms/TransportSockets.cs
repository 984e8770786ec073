using System.Net.Sockets;
using System.Reflection;
using LiteNetLib;

namespace Tarlons.Server;

/// <summary>The sockets that the transport opens and keeps to itself: one for each address family it listens on.</summary>
public static class TransportSockets
{
    private static readonly FieldInfo?[] Fields =
    [
        .. ((string[])["_udpSocketv4", "_udpSocketv6"]).Select(name =>
            typeof(LiteNetManager).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)
        ),
    ];

    public static IReadOnlyList<Socket> Of(LiteNetManager net) =>
        [.. Fields.Select(field => field?.GetValue(net)).OfType<Socket>().Distinct()];
}
