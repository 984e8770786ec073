using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Takes a connection in while the server holds fewer than its bound in all and fewer than an address's share from the
/// household it comes from, and closes it at once otherwise. So neither one address nor a crowd can take the files
/// that the process may open, and those it holds go on being served. The households of one IPv6 network take the share
/// of a few between them.
/// </summary>
internal sealed class ConnectionGate
{
    private readonly Holdings held;
    private readonly Lock gate = new();
    private readonly Households households;
    private readonly ILogger log;
    private readonly MinuteLog refusals;
    private int open;

    public ConnectionGate(HttpLimits limits, Households households, ILogger log, TimeProvider time, long? openFiles)
    {
        (this.households, this.log, refusals, KeepAlive) = (households, log, new MinuteLog(time), limits.KeepAlive);
        (Total, PerAddress) = Bounds(limits, openFiles);
        held = new(households, PerAddress);
        if (Total < limits.Connections || PerAddress < limits.ConnectionsPerAddress)
            log.LogWarning(
                "The process may have {Files} files open at once, so the careers take at most {Total} connections at "
                    + "once, {PerAddress} from one address; raise its limit (ulimit -n) for the {Setting} of the settings.",
                openFiles,
                Total,
                PerAddress,
                $"{limits.Connections} and {limits.ConnectionsPerAddress}"
            );
    }

    public int Total { get; }
    public int PerAddress { get; }
    public TimeSpan KeepAlive { get; }

    /// <summary>The most that the process may have open at once, where the system says; null where it has no limit.</summary>
    public static long? OpenFilesLimit()
    {
        const string Limits = "/proc/self/limits",
            Name = "Max open files";
        if (!File.Exists(Limits))
            return null;
        string? line = File.ReadLines(Limits).FirstOrDefault(line => line.StartsWith(Name, StringComparison.Ordinal));
        string soft = line?[Name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0] ?? "";
        return long.TryParse(soft, out long files) ? files : null;
    }

    /// <summary>Kestrel's connection middleware: the gate in front of whatever serves the connection.</summary>
    public ConnectionDelegate Around(ConnectionDelegate next) =>
        async connection =>
        {
            var household = households.Of((connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None);
            if (!Enter(household))
                return;
            try
            {
                await next(connection).ConfigureAwait(false);
            }
            finally
            {
                Leave(household);
            }
        };

    // The runtime, the database and the room service take a few hundred files; the rest may be connections.
    private static (int Total, int PerAddress) Bounds(HttpLimits limits, long? openFiles)
    {
        long total = limits.Connections;
        if (openFiles is { } files)
            total = Math.Min(total, files - Math.Min(Math.Max(files / 8, 512), files / 2));
        int bound = (int)Math.Max(total, 1);
        return (bound, Math.Clamp(limits.ConnectionsPerAddress, 1, Math.Max(bound / 4, 1)));
    }

    private bool Enter(IPAddress household)
    {
        string? refusal;
        lock (gate)
        {
            refusal = open >= Total ? $"the server holds {open}, all it takes" : held.Take(household);
            if (refusal is null)
            {
                open++;
                return true;
            }
        }
        refusals.Note(count =>
            log.LogWarning(
                "New connections refused: {Count} in the last minute, the last from {Address}, as {Refusal}.",
                count,
                household,
                refusal
            )
        );
        return false;
    }

    private void Leave(IPAddress household)
    {
        lock (gate)
        {
            open--;
            held.Give(household);
        }
    }
}
