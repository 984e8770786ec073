using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Folds the log of commits back into the database file on a connection and a thread of its own. SQLite would have the
/// writer do it at the end of a commit, each time the log has grown by a thousand pages, holding up every change that
/// waits behind it. A commit is already on the disk, in the log, when this hears of it; folding copies it into the file
/// and syncs the file before the log is used again, so nothing that was acknowledged depends on when it happens.
/// </summary>
internal sealed class LogFolder : IDisposable
{
    // SQLite's own measure, in pages of the log, for folding it back.
    private const int PagesBeforeFolding = 1000;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand fold;
    private readonly SemaphoreSlim due = new(0, 1);
    private readonly Thread thread;
    private readonly MinuteLog failures;
    private readonly ILogger? log;
    private readonly WalHook hook;
    private volatile bool closing;
    private int folds;

    /// <summary>Takes the folding over from the writer's connection <paramref name="db"/>, open on a file.</summary>
    public LogFolder(CareerDb db, ILogger? log, TimeProvider time)
    {
        this.log = log;
        failures = new MinuteLog(time);
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = db.FilePath ?? throw new ArgumentException("The database is not on a file.", nameof(db)),
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        };
        connection = new SqliteConnection(options.ConnectionString);
        connection.Open();
        using (var full = connection.CreateCommand())
        {
            full.CommandText = "PRAGMA synchronous = FULL;";
            full.ExecuteNonQuery();
        }
        // Passive: it copies what no reader still needs, and never waits for the writer or holds it up.
        fold = connection.CreateCommand();
        fold.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
        fold.Prepare();

        thread = new Thread(Work) { IsBackground = true, Name = "Career log folder" };
        thread.Start();
        // Kept in a field, as SQLite holds only its address. Setting it turns off the writer's own folding.
        hook = Committed;
        SetWalHook(db.Connection.Handle!.DangerousGetHandle(), hook, IntPtr.Zero);
    }

    /// <summary>How many times the log has been folded back so far.</summary>
    public int Folds => Volatile.Read(ref folds);

    /// <summary>Stops folding; the writer's connection folds what is left as it closes, as the last one on the file.</summary>
    public void Dispose()
    {
        closing = true;
        Wake();
        thread.Join();
        fold.Dispose();
        connection.Dispose();
        due.Dispose();
    }

    // On the writer's thread, after each commit, with the pages that the log holds now.
    private int Committed(IntPtr state, IntPtr db, IntPtr name, int pages)
    {
        if (pages >= PagesBeforeFolding && !closing)
            Wake();
        return 0;
    }

    // Commits go on while a fold runs, each telling of a log still long: one that is already due costs nothing more.
    private void Wake()
    {
        if (due.CurrentCount > 0)
            return;
        try
        {
            due.Release();
        }
        catch (SemaphoreFullException) { }
    }

    private void Work()
    {
        while (true)
        {
            due.Wait();
            if (closing)
                return;
            try
            {
                fold.ExecuteNonQuery();
                Interlocked.Increment(ref folds);
            }
            // The log keeps every change until the file takes them, as it does when the disk is full.
            catch (SqliteException failure)
            {
                failures.Note(count =>
                    log?.LogWarning(
                        "The log of changes could not be folded back into the database ({Count} times in the last minute): {Fault}",
                        count,
                        failure.Message
                    )
                );
            }
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WalHook(IntPtr state, IntPtr db, IntPtr name, int pages);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_wal_hook")]
    private static extern IntPtr SetWalHook(IntPtr db, WalHook hook, IntPtr state);
}
