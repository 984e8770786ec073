using System.Net;

namespace Tarlons.Server;

/// <summary>Lends a connection to one piece of work at a time.</summary>
internal interface IConnections
{
    /// <param name="household">The household of the address that asks, for those that take turns by household.</param>
    Task<T> Use<T>(Func<CareerDb, T> work, IPAddress? household = null);
}

/// <summary>
/// The one connection that changes the careers. Changes that queue up while others are being made are committed
/// together, in one transaction, each behind a savepoint of its own so that one which fails is undone alone. No change's
/// task completes before the commit that holds it is on the disk, in the file that the server will open next time, so
/// nothing is acknowledged that a crash or a power cut could still take back. A commit that the disk refuses fails
/// every change in it.
/// </summary>
internal sealed class Writer : IConnections, IDisposable
{
    // Enough to take in a whole crowd of games at once, and few enough that none of them waits long for the rest.
    private const int MostInOneCommit = 64;

    // What one household may have in one commit when it is the only one that waits.
    private const int MostOfOneHouseholdInOneCommit = 16;

    private readonly CareerDb db;
    private readonly object gate = new();
    private readonly Turns<Job> waiting = new();
    private readonly Thread? thread;
    private bool running;
    private bool handedOn;
    private bool closing;

    /// <param name="threaded">
    /// Whether the writer has a thread of its own, to carry on with what queues up while a caller does his work. Without
    /// one, as in a simulation, the caller who finds the writer idle also does whatever queues up behind him.
    /// </param>
    public Writer(CareerDb db, bool threaded)
    {
        this.db = db;
        if (!threaded)
            return;
        thread = new Thread(Work) { IsBackground = true, Name = "Career writer" };
        thread.Start();
    }

    /// <summary>Does <paramref name="work"/> alone, outside any transaction but its own.</summary>
    public Task<T> Use<T>(Func<CareerDb, T> work, IPAddress? household = null) =>
        Queue(new Job<T>(work, alone: true, undone: null), household);

    /// <summary>
    /// Does <paramref name="work"/> and saves what it changed, in the next commit. When the save or that commit fails, the
    /// work is undone after all: <paramref name="undone"/> is called on the writer's turn, and the task fails. Changes
    /// that wait are taken by <paramref name="household"/> in turns.
    /// </summary>
    public Task<T> Change<T>(Func<CareerDb, T> work, Action? undone = null, IPAddress? household = null) =>
        Queue(new Job<T>(work, alone: false, undone), household);

    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }
        thread?.Join();
        db.Dispose();
    }

    private Task<T> Queue<T>(Job<T> job, IPAddress? household)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closing, this);
            waiting.Add(household ?? IPAddress.None, job);
            if (running)
                return job.Task;
            running = true;
        }

        // The writer was idle, so the caller does his own work at once rather than wake a thread for it. What queued up
        // meanwhile goes on to the writer's thread, so that it keeps no caller from his reply.
        bool more = RunNext();
        while (more && thread is null)
            more = RunNext();
        if (more)
            lock (gate)
            {
                handedOn = true;
                Monitor.Pulse(gate);
            }
        return job.Task;
    }

    private void Work()
    {
        while (true)
        {
            lock (gate)
            {
                while (!handedOn && !closing)
                    Monitor.Wait(gate);
                if (!handedOn)
                    return;
                handedOn = false;
            }
            while (RunNext()) { }
        }
    }

    /// <summary>Runs the next batch; false, and the writer idle, when nothing waits behind it.</summary>
    private bool RunNext()
    {
        var batch = new List<Job>();
        lock (gate)
        {
            // Work that must be done alone goes in a batch of its own.
            if (waiting.TryPeek(out var first) && first.Alone && waiting.TryTake(out first))
                batch.Add(first);
            else
                TakeInTurns(batch);
        }
        Run(batch);
        lock (gate)
        {
            running = waiting.Count > 0;
            return running;
        }
    }

    /// <summary>
    /// Takes the changes that wait, household after household: while others wait too, one of each, and otherwise a few
    /// of the one, so that a household that sends many at once keeps the others' waiting for no more than a few of its
    /// own, and a commit for no more than that.
    /// </summary>
    private void TakeInTurns(List<Job> batch)
    {
        var households = new Dictionary<IPAddress, int>();
        while (batch.Count < MostInOneCommit && waiting.TryPeek(out var next, out var household) && !next.Alone)
        {
            int taken = households.GetValueOrDefault(household);
            bool onlyItsOwn = households.Count == (taken > 0 ? 1 : 0);
            if (taken > 0 && !onlyItsOwn || taken >= MostOfOneHouseholdInOneCommit || !waiting.TryTake(out next))
                return;
            households[household] = taken + 1;
            batch.Add(next);
        }
    }

    private void Run(List<Job> batch)
    {
        if (batch is [{ Alone: true } alone])
        {
            alone.Run(db, saver: null);
            db.ChangeTracker.Clear();
            alone.Finish();
            return;
        }
        try
        {
            using var transaction = db.Database.BeginTransaction();
            if (batch is [var only])
                only.Run(db, db.Saver);
            else
                foreach (var job in batch)
                {
                    db.Saver.Begin();
                    job.Run(db, db.Saver);
                    if (job.Failed)
                        db.Saver.Undo();
                    else
                        db.Saver.Keep();
                    db.ChangeTracker.Clear();
                }
            if (batch.Exists(job => !job.Failed))
            {
                db.CheckFile();
                transaction.Commit();
                // Deleted in the moment before the commit: what it holds is gone with the file.
                db.CheckFile();
            }
        }
        catch (Exception failure)
        {
            batch.ForEach(job => job.Undo(failure));
        }
        db.ChangeTracker.Clear();
        batch.ForEach(job => job.Finish());
    }

    private abstract class Job(bool alone)
    {
        public bool Alone => alone;
        public abstract bool Failed { get; }

        /// <summary>Does the work, and saves its changes with a saver if given one; a failure of either is kept for the task.</summary>
        public abstract void Run(CareerDb db, ChangeSaver? saver);

        /// <summary>The work is undone after all, with the save or the commit that was to hold it.</summary>
        public abstract void Undo(Exception failure);

        /// <summary>Completes the task, on whatever thread awaits it rather than on the writer's.</summary>
        public abstract void Finish();
    }

    private sealed class Job<T>(Func<CareerDb, T> work, bool alone, Action? undone) : Job(alone)
    {
        private readonly TaskCompletionSource<T> finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T result = default!;
        private Exception? failure;
        private bool worked;

        public Task<T> Task => finished.Task;
        public override bool Failed => failure is not null;

        public override void Run(CareerDb db, ChangeSaver? saver)
        {
            try
            {
                result = work(db);
                worked = true;
                saver?.Save();
            }
            catch (Exception caught)
            {
                Undo(caught);
            }
        }

        public override void Undo(Exception failure)
        {
            if (worked && !Failed)
                undone?.Invoke();
            this.failure ??= failure;
        }

        public override void Finish()
        {
            if (failure is null)
                finished.SetResult(result);
            else
                finished.SetException(failure);
        }
    }
}
