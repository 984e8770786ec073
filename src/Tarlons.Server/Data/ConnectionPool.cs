using System.Net;

namespace Tarlons.Server;

/// <summary>Lends out its connections to one user at a time each; while users wait, households take turns.</summary>
internal sealed class ConnectionPool : IConnections, IDisposable
{
    private readonly Lock gate = new();
    private readonly Stack<CareerDb> idle;
    private readonly CareerDb[] all;

    // Users wait only while every connection is lent out.
    private readonly Turns<TaskCompletionSource<CareerDb>> waiting = new();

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
            var turn = new TaskCompletionSource<CareerDb>(TaskCreationOptions.RunContinuationsAsynchronously);
            waiting.Add(household, turn);
            return turn.Task;
        }
    }

    private void Give(CareerDb db)
    {
        TaskCompletionSource<CareerDb>? next;
        lock (gate)
            if (!waiting.TryTake(out next))
                idle.Push(db);
        next?.SetResult(db);
    }

    public void Dispose() => Array.ForEach(all, db => db.Dispose());
}
