using System.Net;

namespace Tarlons.Server;

/// <summary>
/// What households wait for, handed out in turns: the first that each household asked for, household after household
/// in the order in which they began to wait, then round again, so that one address that asks for many at once holds
/// up nobody else's for longer than one of its own takes.
/// </summary>
internal sealed class Turns<T>
{
    private readonly Dictionary<IPAddress, Queue<T>> waiting = [];

    // Each household that waits for anything is here once.
    private readonly Queue<IPAddress> order = [];

    public int Count { get; private set; }

    public void Add(IPAddress household, T item)
    {
        if (!waiting.TryGetValue(household, out var own))
        {
            waiting[household] = own = [];
            order.Enqueue(household);
        }
        own.Enqueue(item);
        Count++;
    }

    /// <summary>What the household whose turn it is waits for first.</summary>
    public bool TryPeek(out T item) => TryPeek(out item, out _);

    public bool TryPeek(out T item, out IPAddress household)
    {
        bool any = order.TryPeek(out household!);
        item = any ? waiting[household].Peek() : default!;
        return any;
    }

    public bool TryTake(out T item)
    {
        if (!order.TryDequeue(out var household))
        {
            item = default!;
            return false;
        }
        var own = waiting[household];
        item = own.Dequeue();
        if (own.Count > 0)
            order.Enqueue(household);
        else
            waiting.Remove(household);
        Count--;
        return true;
    }
}
