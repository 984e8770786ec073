using System.Net;

namespace Tarlons.Server;

/// <summary>
/// Lends out its connections to one user at a time each; while users wait, households take turns. A household holds at
/// most its share of them at once, so that one address whose reads are slow, as a flood of searches along every name
/// is, leaves the rest of them to everybody else's.
/// </summary>
internal sealed class ConnectionPool : IConnections, IDisposable
{
    private readonly Lock gate = new();
    private readonly Stack<CareerDb> idle;
    private readonly CareerDb[] all;
    private readonly int share;

    // Users wait only while every connection is lent out, each in its household's turn.
    private readonly Turns<TaskCompletionSource<CareerDb>> waiting = new();

    // What each household holds or waits for in its turn; past its share, what it asks for waits apart.
    private readonly Dictionary<IPAddress, int> taken = [];
    private readonly Dictionary<IPAddress, Queue<TaskCompletionSource<CareerDb>>> beyondShare = [];

    /// <param name="share">The most that one household holds at once.</param>
    public ConnectionPool(int share, params CareerDb[] connections)
    {
        (all, this.share) = (connections, share);
        idle = new(all);
    }

    public async Task<T> Use<T>(Func<CareerDb, T> work, IPAddress? household = null)
    {
        household ??= IPAddress.None;
        var db = await Take(household).ConfigureAwait(false);
        try
        {
            return work(db);
        }
        finally
        {
            db.ChangeTracker.Clear();
            Give(db, household);
        }
    }

    private Task<CareerDb> Take(IPAddress household)
    {
        lock (gate)
        {
            var turn = new TaskCompletionSource<CareerDb>(TaskCreationOptions.RunContinuationsAsynchronously);
            int held = taken.GetValueOrDefault(household);
            if (held >= share)
            {
                if (!beyondShare.TryGetValue(household, out var own))
                    beyondShare[household] = own = [];
                own.Enqueue(turn);
                return turn.Task;
            }
            taken[household] = held + 1;
            if (idle.TryPop(out var db))
                return Task.FromResult(db);
            waiting.Add(household, turn);
            return turn.Task;
        }
    }

    private void Give(CareerDb db, IPAddress household)
    {
        TaskCompletionSource<CareerDb>? next;
        lock (gate)
        {
            if (beyondShare.TryGetValue(household, out var own))
            {
                waiting.Add(household, own.Dequeue());
                if (own.Count == 0)
                    beyondShare.Remove(household);
            }
            else if (--taken[household] == 0)
                taken.Remove(household);
            if (!waiting.TryTake(out next))
                idle.Push(db);
        }
        next?.SetResult(db);
    }

    public void Dispose() => Array.ForEach(all, db => db.Dispose());
}
