using System.Net;

namespace Tarlons.Server;

/// <summary>
/// Lends out its connections to one user at a time each. While users wait, households take turns: a connection that
/// comes free goes to the next household in turn that waits, and to the first of its users to ask, so that one address
/// that asks for many at once holds up nobody else's for longer than one of its own takes.
/// </summary>
internal sealed class ConnectionPool : IConnections, IDisposable
{
    private readonly Lock gate = new();
    private readonly Stack<CareerDb> idle;
    private readonly CareerDb[] all;

    // Users wait only while every connection is lent out, and each household that has any waiting is in the turns once.
    private readonly Dictionary<IPAddress, Queue<TaskCompletionSource<CareerDb>>> waiting = [];
    private readonly Queue<IPAddress> turns = [];

    public ConnectionPool(params CareerDb[] connections)
    {
        all = connections;
        idle = new(all);
    }

    public async Task<T> Use<T>(Func<CareerDb, T> work, IPAddress? household = null)
    {
        var db = await Take(household ?? IPAddress.None).ConfigureAwait(false);
        try
        {
            return work(db);
        }
        finally
        {
            db.ChangeTracker.Clear();
            Give(db);
        }
    }

    private Task<CareerDb> Take(IPAddress household)
    {
        lock (gate)
        {
            if (idle.TryPop(out var db))
                return Task.FromResult(db);
            if (!waiting.TryGetValue(household, out var queue))
            {
                waiting[household] = queue = [];
                turns.Enqueue(household);
            }
            var turn = new TaskCompletionSource<CareerDb>(TaskCreationOptions.RunContinuationsAsynchronously);
            queue.Enqueue(turn);
            return turn.Task;
        }
    }

    private void Give(CareerDb db)
    {
        TaskCompletionSource<CareerDb>? next = null;
        lock (gate)
        {
            if (turns.TryDequeue(out var household))
            {
                var queue = waiting[household];
                next = queue.Dequeue();
                if (queue.Count > 0)
                    turns.Enqueue(household);
                else
                    waiting.Remove(household);
            }
            else
                idle.Push(db);
        }
        next?.SetResult(db);
    }

    public void Dispose() => Array.ForEach(all, db => db.Dispose());
}
