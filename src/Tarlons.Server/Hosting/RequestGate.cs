using System.Net;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Holds the requests that one household has under way at once to its share, past which a new one is refused before its
/// form is read. Over HTTP/1.1 a connection carries one request at a time, so the share of connections bounds them
/// already; over HTTP/2 each connection carries many at once, and the share of connections alone would let one address
/// have the server hold a hundred times as many. The households of one IPv6 network hold the share of a few between them.
/// A request is under way until its reply is gone, and the bytes of replies that wait for their readers count against
/// the household, and against a total for the whole server. Once half that total waits, a household is sent a reply
/// only while it would hold no more than an even part of what is left of it, shared among those that hold any and
/// itself, so that the households that hold the most are refused first and one that holds little is still answered.
/// </summary>
internal sealed class RequestGate
{
    /// <summary>What the least reply takes of the server while it waits: one block of the web server's buffers.</summary>
    public const int LeastReplyBytes = 4096;

    private readonly Holdings held;
    private readonly Households households;
    private readonly long perAddressBytes;
    private readonly long totalBytes;
    private readonly ILogger log;
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, long> waiting = [];
    private readonly MinuteLog refusals;
    private long unsent;
    private long turnedAway;

    public RequestGate(HttpLimits limits, Households households, ILogger log, TimeProvider time)
    {
        held = new(households, limits.RequestsPerAddress);
        (this.households, this.log, refusals) = (households, log, new MinuteLog(time));
        (perAddressBytes, totalBytes) = (limits.UnsentBytesPerAddress, limits.UnsentBytes);
    }

    /// <summary>How many requests it has refused so far.</summary>
    public long TurnedAway => Interlocked.Read(ref turnedAway);

    /// <summary>Whether the replies that wait for their readers hold half of all that the server holds for them.</summary>
    public bool HoldsHalf
    {
        get
        {
            lock (gate)
                return unsent >= totalBytes / 2;
        }
    }

    /// <summary>The request's share, or null where it must be refused; hand it to <see cref="Leave"/> once it is answered.</summary>
    public Share? Enter(IPAddress? from)
    {
        var household = households.Of(from ?? IPAddress.None);
        var holder = households.NetworkOf(household) ?? household;
        string? refusal;
        lock (gate)
        {
            refusal = held.Take(household);
            if (refusal is null && Crowded(holder, 0) is { } crowded)
            {
                held.Give(household);
                refusal = crowded;
            }
            if (refusal is null)
                return new Share(household, holder);
        }
        Refused(household, refusal);
        return null;
    }

    /// <summary>
    /// Counts the reply's bytes as waiting to be sent until <see cref="Leave"/>, or says that it must be refused, as
    /// <see cref="Enter"/> would refuse a request.
    /// </summary>
    public bool Sending(Share share, int bytes)
    {
        long counted = Math.Max(bytes, LeastReplyBytes);
        string? refusal;
        lock (gate)
        {
            refusal = share.Bytes > 0 ? "its reply is already counted" : Crowded(share.Holder, counted);
            if (refusal is null)
            {
                share.Bytes = counted;
                unsent += counted;
                waiting[share.Holder] = waiting.GetValueOrDefault(share.Holder) + counted;
            }
        }
        if (refusal is not null)
            Refused(share.Household, refusal);
        return refusal is null;
    }

    public void Leave(Share share)
    {
        lock (gate)
        {
            held.Give(share.Household);
            if (share.Bytes == 0)
                return;
            unsent -= share.Bytes;
            long left = waiting[share.Holder] - share.Bytes;
            if (left == 0)
                waiting.Remove(share.Holder);
            else
                waiting[share.Holder] = left;
        }
    }

    /// <summary>Why a reply of <paramref name="counted"/> bytes may not wait for the holder's reader, or null where it may.</summary>
    private string? Crowded(IPAddress holder, long counted)
    {
        long share = households.NetworkOf(holder) is null
            ? perAddressBytes
            : households.NetworkShare(1) * perAddressBytes;
        long holds = waiting.GetValueOrDefault(holder);
        long after = holds + Math.Max(counted, 1);
        if (after > share)
            return $"its replies wait on {holds} bytes, of a share of {share}";
        if (unsent + counted > totalBytes)
            return $"the server's replies wait on {unsent} bytes, all it holds";
        // An even part of what is left, among those that hold any and the newcomer.
        long part = (totalBytes - unsent) / (waiting.Count + 1);
        if (unsent + counted > totalBytes / 2 && after > part)
            return $"its replies wait on {holds} bytes, more than an even part of what is left of all the server holds";
        return null;
    }

    private void Refused(IPAddress household, string refusal)
    {
        Interlocked.Increment(ref turnedAway);
        refusals.Note(count =>
            log.LogWarning(
                "Requests refused: {Count} in the last minute, the last from {Address}, as {Refusal}.",
                count,
                household,
                refusal
            )
        );
    }

    /// <summary>One request under way, and the bytes of its reply while it waits to be sent.</summary>
    public sealed class Share(IPAddress household, IPAddress holder)
    {
        public IPAddress Household { get; } = household;
        public IPAddress Holder { get; } = holder;
        public long Bytes { get; set; }
    }
}
