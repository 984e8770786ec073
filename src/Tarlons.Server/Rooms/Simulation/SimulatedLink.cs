/*
 * Carries packets between a client and the room service as timed callbacks in two queues, one for
 * each direction. Sending only queues a callback with a drawn delay; nothing arrives until the
 * owning line calls Step, which connects on the first step that isn't silent and then runs what is
 * due, upward first. Notices that land wait in the inbox until the client reads them. Both
 * directions stop once Ended is set.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>Both ends of one imitated connection. Silence holds reliable packets back and loses the others.</summary>
internal sealed class SimulatedLink(SimulatedNetwork network, SimulatedConnection line) : ILink, IRoomPeer
{
    private static readonly TimeSpan PingInterval = TimeSpan.FromMilliseconds(500);

    private readonly Queue<Flight> up = new();
    private readonly Queue<Flight> down = new();
    private readonly Queue<byte[]> inbox = new();
    private RoomConnection? connection;
    private TimeSpan? silentSince;
    private TimeSpan nextPing;
    private TimeSpan heardAt = network.Now;
    private bool abandoned;

    public int RoundTripTime { get; private set; }
    public DisconnectCause? Ended { get; private set; }
    public TimeSpan Silence => network.Now - heardAt;
    public bool IsOver => Ended is not null;

    /// <summary>The room in which the service holds this link's seat, if any.</summary>
    public string? Room => IsOver ? null : connection?.Seat?.Room.Name;

    void ILink.Send(byte[] packet, bool reliable)
    {
        line.Report<RoomRequest>(packet);
        // The callback reads the connection when it lands, not when it is sent, so a client may
        // send before Step has connected the link.
        Launch(up, reliable, () => network.Service.Receive(connection!, packet));
    }

    bool ILink.TryReceive([NotNullWhen(true)] out byte[]? packet)
    {
        if (!inbox.TryDequeue(out packet))
            return false;
        line.Report<RoomNotice>(packet);
        return true;
    }

    void ILink.Close() => Launch(up, reliable: true, () => End(DisconnectCause.ClientLogic));

    IPAddress IRoomPeer.Address => line.Address;

    void IRoomPeer.Send(byte[] packet, bool reliable) => Launch(down, reliable, () =>
        {
            inbox.Enqueue(packet);
            heardAt = network.Now;
        });

    void IRoomPeer.Close(DisconnectCause cause) => Launch(down, reliable: true, () => End(cause));

    public void Abandon() => abandoned = true;

    public void Step()
    {
        var now = network.Now;
        if (abandoned || line.IsSilent)
        {
            silentSince ??= now;
            // Silence is measured from the first silent step, and one step that gets through
            // starts the count anew.
            if (now - silentSince >= (connection is null ? LinkRules.ConnectLimit : LinkRules.SilenceLimit))
                End(connection is null ? DisconnectCause.ExceptionOnConnect : DisconnectCause.ClientTimeout);
            return;
        }
        silentSince = null;
        connection ??= network.Service.Accept(this);
        if (now >= nextPing)
        {
            (nextPing, heardAt) = (now + PingInterval, now);
            // Two draws, one for each way: a delay of 20 ms with 5 ms of jitter gives 30 to 50.
            RoundTripTime = (int)(line.DrawDelay() + line.DrawDelay()).TotalMilliseconds;
        }
        Land(up, now);
        Land(down, now);
    }

    private void Launch(Queue<Flight> lane, bool reliable, Action arrive)
    {
        // Loss is decided at sending: an unreliable packet already under way when silence begins
        // is only held back.
        if (!IsOver && (reliable || !line.IsSilent))
            lane.Enqueue(new(network.Now + line.DrawDelay(), arrive));
    }

    /// <summary>A late packet holds up those behind it, as it does on an ordered channel.</summary>
    private void Land(Queue<Flight> lane, TimeSpan now)
    {
        // Only the head is looked at: with packets due at 30 and 25 ms, both land at 30. An
        // arrival may end the link, so that is checked before each.
        while (!IsOver && lane.TryPeek(out var next) && next.Due <= now)
            lane.Dequeue().Arrive();
    }

    private void End(DisconnectCause cause)
    {
        // Set before the drop, so that Launch discards whatever the service sends here meanwhile.
        Ended = cause;
        if (connection is not null)
            network.Service.Drop(connection);
    }

    private readonly record struct Flight(TimeSpan Due, Action Arrive);
}
