using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Takes a connection in while the household it comes from holds fewer than an address's share, and closes it at once
/// otherwise. So no one address can take the files that the process may open, and those it holds go on being served.
/// The households of one IPv6 network take the share of a few between them. At the bound in all, the household that
/// holds the most gives way to one that holds fewer: its oldest connection with no request under way is closed, or its
/// oldest where every one has, so that a crowd of addresses, each within its share, cannot shut out one that holds
/// little; a newcomer from a household that would then hold as many as the most is closed at once. A household opens
/// its share at once and then connections at a rate, and one whose client takes back more requests than a game ever
/// does is closed, its household held to the rate from then on: each request taken back as soon as it is sent costs
/// the server about what one answered does.
/// </summary>
internal sealed class ConnectionGate
{
    private readonly Holdings held;
    private readonly Lock gate = new();
    private readonly Households households;
    private readonly ILogger log;
    private readonly MinuteLog refusals;
    private readonly MinuteLog closures;
    private readonly MinuteLog resetClosures;
    private readonly OpeningRate opening;
    private readonly int resetsPerConnection;
    private readonly Dictionary<IPAddress, LinkedList<Held>> byHousehold = [];
    private readonly Dictionary<string, Held> byId = [];
    private int open;
    private long turnedAway;

    public ConnectionGate(HttpLimits limits, Households households, ILogger log, TimeProvider time, long? openFiles)
    {
        (this.households, this.log, KeepAlive) = (households, log, limits.KeepAlive);
        (refusals, closures, resetClosures) = (new MinuteLog(time), new MinuteLog(time), new MinuteLog(time));
        (Total, PerAddress) = Bounds(limits, openFiles);
        held = new(households, PerAddress);
        opening = new(households, limits.NewConnectionsPerAddressPerSecond, PerAddress, time);
        resetsPerConnection = limits.ResetsPerConnection;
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

    /// <summary>How many connections it has refused or closed to make room, so far.</summary>
    public long TurnedAway => Interlocked.Read(ref turnedAway);

    /// <summary>Whether it holds half its bound or more.</summary>
    public bool Crowded => Volatile.Read(ref open) >= Total / 2;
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

    /// <summary>The web server's connection middleware: the gate in front of whatever serves the connection.</summary>
    public ConnectionDelegate Around(ConnectionDelegate next) =>
        async connection =>
        {
            var household = households.Of((connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None);
            if (Enter(household, connection) is not { } held)
                return;
            try
            {
                await next(connection).ConfigureAwait(false);
            }
            finally
            {
                Leave(held);
            }
        };

    /// <summary>
    /// Marks a request under way on the connection named <paramref name="connectionId"/>, until the handle is disposed:
    /// a connection with one is closed to make room only where its household has none without.
    /// </summary>
    public IDisposable Busy(string connectionId)
    {
        lock (gate)
            if (byId.TryGetValue(connectionId, out var held))
            {
                held.Requests++;
                return held;
            }
        return Held.None;
    }

    /// <summary>
    /// Counts a request that its client took back on the connection named <paramref name="connectionId"/> before it
    /// was answered, and closes the connection once it has taken back more than its share.
    /// </summary>
    public void TakenBack(string connectionId)
    {
        Held? over;
        lock (gate)
        {
            over = byId.TryGetValue(connectionId, out var held) && ++held.Resets > resetsPerConnection ? held : null;
            if (over is null)
                return;
            opening.Drain(over.Household);
        }
        over.Connection.Abort(new ConnectionAbortedException("Closed for taking back too many requests."));
        Interlocked.Increment(ref turnedAway);
        resetClosures.Note(count =>
            log.LogWarning(
                "Connections closed for taking back more than {Share} requests each: {Count} in the last minute, the "
                    + "last of {Address}.",
                resetsPerConnection,
                count,
                over.Household
            )
        );
    }

    // The runtime, the database and the room service take a few hundred files; the rest may be connections.
    private static (int Total, int PerAddress) Bounds(HttpLimits limits, long? openFiles)
    {
        long total = limits.Connections;
        if (openFiles is { } files)
            total = Math.Min(total, files - Math.Min(Math.Max(files / 8, 512), files / 2));
        int bound = (int)Math.Max(total, 1);
        return (bound, Math.Clamp(limits.ConnectionsPerAddress, 1, Math.Max(bound / 4, 1)));
    }

    private Held? Enter(IPAddress household, ConnectionContext connection)
    {
        string? refusal;
        Held? closed = null,
            taken = null;
        lock (gate)
        {
            refusal = held.Take(household);
            if (refusal is null && (refusal = opening.Take(household)) is not null)
                held.Give(household);
            if (refusal is null && open >= Total && (closed = MakeRoom(household)) is null)
            {
                held.Give(household);
                refusal = $"the server holds {open}, all it takes, and no address holds more than this one would";
            }
            if (refusal is null)
            {
                if (closed is not null)
                    Forget(closed);
                taken = Add(household, connection);
            }
        }
        if (closed is not null)
            CloseForRoom(closed, household);
        if (taken is not null)
            return taken;
        Interlocked.Increment(ref turnedAway);
        refusals.Note(count =>
            log.LogWarning(
                "New connections refused: {Count} in the last minute, the last from {Address}, as {Refusal}.",
                count,
                household,
                refusal
            )
        );
        return null;
    }

    private Held Add(IPAddress household, ConnectionContext connection)
    {
        open++;
        var taken = new Held(this, household, connection);
        byId[connection.ConnectionId] = taken;
        if (!byHousehold.TryGetValue(household, out var own))
            byHousehold[household] = own = [];
        taken.Node = own.AddLast(taken);
        return taken;
    }

    /// <summary>The connection that gives way to a newcomer from <paramref name="household"/>, or null where none does.</summary>
    private Held? MakeRoom(IPAddress household)
    {
        int own = byHousehold.GetValueOrDefault(household)?.Count ?? 0;
        LinkedList<Held>? biggest = null;
        foreach (var connections in byHousehold.Values)
            if (connections.Count > (biggest?.Count ?? own + 1))
                biggest = connections;
        if (biggest is null)
            return null;
        for (var node = biggest.First; node is not null; node = node.Next)
            if (node.Value.Requests == 0)
                return node.Value;
        return biggest.First!.Value;
    }

    // Already forgotten: its middleware ends once it is closed, and then counts for nothing more.
    private void CloseForRoom(Held closed, IPAddress newcomer)
    {
        closed.Connection.Abort(new ConnectionAbortedException("Closed to make room for an address that holds fewer."));
        Interlocked.Increment(ref turnedAway);
        closures.Note(count =>
            log.LogWarning(
                "Connections closed to make room: {Count} in the last minute, the last of {Address}, which held the "
                    + "most, for one from {Newcomer}.",
                count,
                closed.Household,
                newcomer
            )
        );
    }

    private void Leave(Held connection)
    {
        lock (gate)
            Forget(connection);
    }

    private void Forget(Held connection)
    {
        if (connection.Node is not { } node)
            return;
        open--;
        held.Give(connection.Household);
        byId.Remove(connection.Connection.ConnectionId);
        var own = byHousehold[connection.Household];
        own.Remove(node);
        if (own.Count == 0)
            byHousehold.Remove(connection.Household);
        connection.Node = null;
    }

    /// <summary>A connection taken in, and the requests under way on it; disposing it ends one of them.</summary>
    private sealed class Held(ConnectionGate owner, IPAddress household, ConnectionContext connection) : IDisposable
    {
        public static readonly IDisposable None = new Held(null!, IPAddress.None, null!);

        public IPAddress Household { get; } = household;
        public ConnectionContext Connection { get; } = connection;
        public LinkedListNode<Held>? Node { get; set; }
        public int Requests { get; set; }
        public int Resets { get; set; }

        public void Dispose()
        {
            if (owner is null)
                return;
            lock (owner.gate)
                Requests--;
        }
    }
}
