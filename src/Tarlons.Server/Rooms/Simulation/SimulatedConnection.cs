using System.Net;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>One device's line into a <see cref="SimulatedNetwork"/>, shared by all its links.</summary>
public sealed class SimulatedConnection : IRealtimeTransport
{
    private readonly SimulatedNetwork network;
    private readonly Random dice;
    private readonly List<SimulatedLink> links = [];
    private TimeSpan cutUntil;
    private TimeSpan stalledUntil;
    private TimeSpan lastStep;

    internal SimulatedConnection(SimulatedNetwork network, Random dice, IPAddress address)
    {
        this.network = network;
        this.dice = dice;
        Address = address;
        lastStep = network.Now;
    }

    /// <summary>Each request as it is sent and each notice as it is read, for reports.</summary>
    public event Action<object>? Traffic;

    public required NetworkConditions Conditions { get; set; }

    /// <summary>The address that the service sees the device's packets come from.</summary>
    public IPAddress Address { get; }
    public bool IsCut => network.Now < cutUntil;

    /// <summary>Cut, or stalled: nothing gets through either way.</summary>
    public bool IsSilent => IsCut || network.Now < stalledUntil;

    /// <summary>Whether one of this line's links holds a seat in the room of this name, as the service sees it.</summary>
    public bool IsSeatedIn(string room) => links.Any(link => link.Room == room);

    public ILink Open()
    {
        var link = new SimulatedLink(network, this);
        links.Add(link);
        return link;
    }

    /// <summary>No network at all for a while. Links time out if it lasts.</summary>
    public void Cut(TimeSpan duration) => cutUntil = network.Now + duration;

    public void Restore() => cutUntil = stalledUntil = network.Now;

    /// <summary>Packets wait, though the device still counts as online.</summary>
    public void Stall(TimeSpan duration) => stalledUntil = network.Now + duration;

    /// <summary>The device dies without a word; the service finds out by its silence.</summary>
    public void Kill() => links.ForEach(link => link.Abandon());

    internal TimeSpan DrawDelay() =>
        TimeSpan.FromMilliseconds(
            Math.Max(0, Conditions.DelayMs + dice.Next(-Conditions.JitterMs, Conditions.JitterMs + 1))
        );

    internal void Report<T>(byte[] packet)
        where T : class
    {
        if (Traffic is not null && Packets.Decode<T>(packet) is { } message)
            Traffic(message);
    }

    internal void Step()
    {
        var elapsed = network.Now - lastStep;
        lastStep = network.Now;
        if (!IsSilent && dice.NextDouble() < Conditions.StallsPerMinute * elapsed.TotalMinutes)
            Stall(TimeSpan.FromMilliseconds(dice.Next(Conditions.LongestStallMs + 1)));
        links.ForEach(link => link.Step());
        links.RemoveAll(link => link.IsOver);
    }
}
