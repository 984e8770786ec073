using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tarlons.Server.Tests;

/// <summary>
/// What a test needs of the machine beyond what every machine gives, asked once: null where the machine gives it, or
/// the reason that the test cannot run here. Many containers give neither namespaces nor an IPv6 loopback.
/// </summary>
public static class ThisMachine
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static readonly Lazy<string?> userNamespacesMissing = new(AskForUserNamespaces);
    private static readonly Lazy<string?> ipv6LoopbackMissing = new(AskForIPv6Loopback);

    /// <summary>Why a disk of the server's own, in user and mount namespaces that need no privilege, cannot be made.</summary>
    public static string? UserNamespacesMissing => userNamespacesMissing.Value;

    /// <summary>Why nothing can listen on the IPv6 loopback address.</summary>
    public static string? IPv6LoopbackMissing => ipv6LoopbackMissing.Value;

    private static string? AskForUserNamespaces()
    {
        const string Need =
            "This machine gives no unprivileged user and mount namespaces, in which the test gives the server a disk of its own";
        var folder = Directory.CreateTempSubdirectory("tarlons-namespaces-");
        try
        {
            var start = new ProcessStartInfo(
                "unshare",
                ["-rm", "sh", "-c", "mount -t tmpfs -o size=1m tmpfs \"$0\"", folder.FullName]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var unshare = Process.Start(start)!;
            var said = unshare.StandardError.ReadToEndAsync();
            if (!unshare.WaitForExit(Patience))
            {
                unshare.Kill(entireProcessTree: true);
                return $"{Need} (unshare -rm had not mounted a disk after {Patience.TotalSeconds} s).";
            }
            return unshare.ExitCode == 0 ? null : $"{Need} (unshare -rm: {said.Result.Trim()}).";
        }
        catch (System.ComponentModel.Win32Exception failed)
        {
            return $"{Need} (unshare: {failed.Message}).";
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string? AskForIPv6Loopback()
    {
        try
        {
            using var udp = new Socket(AddressFamily.InterNetworkV6, SocketType.Dgram, ProtocolType.Udp);
            udp.Bind(new IPEndPoint(IPAddress.IPv6Loopback, 0));
            using var tcp = new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp);
            tcp.Bind(new IPEndPoint(IPAddress.IPv6Loopback, 0));
            return null;
        }
        catch (SocketException failed)
        {
            return $"This machine has no IPv6 loopback address ::1 to listen on ({failed.Message}).";
        }
    }
}
