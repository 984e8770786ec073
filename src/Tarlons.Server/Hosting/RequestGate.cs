using System.Net;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Holds the requests that one household has under way at once to its share, past which a new one is refused before its
/// form is read. Over HTTP/1.1 a connection carries one request at a time, so the share of connections bounds them
/// already; over HTTP/2 each connection carries many at once, and the share of connections alone would let one address
/// have the server hold a hundred times as many. The households of one IPv6 network hold the share of a few between them.
/// </summary>
internal sealed class RequestGate(int perAddress, Households households, ILogger log, TimeProvider time)
{
    private readonly Holdings held = new(households, perAddress);
    private readonly Lock gate = new();
    private readonly MinuteLog refusals = new(time);

    /// <summary>The household whose request may go on, or null where it must be refused; hand it to <see cref="Leave"/>.</summary>
    public IPAddress? Enter(IPAddress? from)
    {
        var household = households.Of(from ?? IPAddress.None);
        string? refusal;
        lock (gate)
            refusal = held.Take(household);
        if (refusal is null)
            return household;
        refusals.Note(count =>
            log.LogWarning(
                "Requests refused: {Count} in the last minute, the last from {Address}, as {Refusal} under way.",
                count,
                household,
                refusal
            )
        );
        return null;
    }

    public void Leave(IPAddress household)
    {
        lock (gate)
            held.Give(household);
    }
}
