namespace Tarlons.Server;

/// <summary>
/// Packets waiting by address, taken so that no address waits behind another's flood: the next packet served is the
/// oldest of the address that has used the least of the service lately, counted by the time its packets took to serve
/// and forgotten over a few seconds. A household within its share, which uses a little now and then, goes ahead of any
/// flood, and addresses that each send all that they may share the time out evenly, a packet sent on to a room of
/// sixteen costing its sender what it costs the service. An address's own packets keep their order. Not safe to use
/// from two threads at once.
/// </summary>
/// <param name="forgetting">How long, in the caller's units of time, it takes to forget most of what an address used.</param>
/// <param name="mostPerItem">
/// The most that one item is charged, so that an address whose packet was being served as the process paused is not
/// held back for the pause.
/// </param>
internal sealed class FairQueue<T>(long forgetting, long mostPerItem)
{
    /// <summary>How many items are taken between sweeps for addresses with nothing waiting and nothing left to count.</summary>
    private const int SweepEvery = 4096;

    private readonly Dictionary<object, Flow> flows = [];
    private readonly PriorityQueue<Flow, double> next = new();
    private Flow? serving;
    private long since;
    private int taken;

    /// <summary>Items waiting, of all addresses.</summary>
    public int Count { get; private set; }

    /// <summary>Addresses with something waiting, or whose use is still counted.</summary>
    public int Addresses => flows.Count;

    /// <summary>Queues an item, unless its address already has <paramref name="mostItems"/> or bytes past its most.</summary>
    /// <param name="always">Queued however many wait, as word of a lost connection is, which must follow its packets.</param>
    public bool TryAdd(object address, T item, int bytes, int mostItems, long mostBytes, bool always = false)
    {
        flows.TryGetValue(address, out var flow);
        int count = flow?.Items.Count ?? 0;
        long held = flow?.Bytes ?? 0;
        if (!always && (count >= mostItems || held + bytes > mostBytes))
            return false;
        if (flow is null)
            flows[address] = flow = new(address);
        flow.Items.Enqueue((item, bytes));
        flow.Bytes += bytes;
        Count++;
        if (flow.Items.Count == 1 && flow != serving)
            next.Enqueue(flow, flow.Used);
        return true;
    }

    /// <summary>
    /// The next item to serve, having charged <paramref name="spent"/> to the address of the one taken before;
    /// <paramref name="now"/> in the units of <c>forgetting</c>.
    /// </summary>
    public bool TryTake(long spent, long now, out T item)
    {
        if (serving is { } served)
        {
            Charge(served, spent, now);
            if (served.Items.Count > 0)
                next.Enqueue(served, served.Used);
            serving = null;
        }
        if (++taken % SweepEvery == 0 || now - since > 100 * forgetting)
            Sweep(now);
        if (!next.TryDequeue(out var flow, out _))
        {
            item = default!;
            return false;
        }
        var waiting = flow.Items.Dequeue();
        (item, serving) = (waiting.Item, flow);
        flow.Bytes -= waiting.Bytes;
        Count--;
        return true;
    }

    /// <summary>Whether the address has used less than <paramref name="most"/> lately, counting the older part as forgotten.</summary>
    public bool HasUsedLessThan(object address, long most, long now) =>
        !flows.TryGetValue(address, out var flow) || flow.Used / Weight(now) < most;

    /// <summary>Charges the address for an item that was served without waiting, while nothing waited.</summary>
    public void Charge(object address, long spent, long now)
    {
        if (!flows.TryGetValue(address, out var flow))
            flows[address] = flow = new(address);
        Charge(flow, spent, now);
    }

    private void Charge(Flow flow, long spent, long now) => flow.Used += Math.Min(spent, mostPerItem) * Weight(now);

    /// <summary>
    /// What is used now counts more than what was used before, by as much as the older has been forgotten since, so that
    /// what each address has used need not be worked out again as time goes by.
    /// </summary>
    private double Weight(long now) => Math.Exp((double)(now - since) / forgetting);

    /// <summary>Forgets the addresses whose use has run out, and counts from now, so that the weights stay small.</summary>
    private void Sweep(long now)
    {
        double fading = 1 / Weight(now);
        foreach (var flow in flows.Values.ToList())
        {
            flow.Used *= fading;
            if (flow.Items.Count == 0 && flow != serving && flow.Used < 1)
                flows.Remove(flow.Address);
        }
        next.Clear();
        foreach (var flow in flows.Values)
            if (flow.Items.Count > 0 && flow != serving)
                next.Enqueue(flow, flow.Used);
        since = now;
    }

    private sealed class Flow(object address)
    {
        public object Address { get; } = address;
        public Queue<(T Item, int Bytes)> Items { get; } = new();
        public long Bytes { get; set; }

        /// <summary>What it has used, each part weighed by when it was used.</summary>
        public double Used { get; set; }
    }
}
