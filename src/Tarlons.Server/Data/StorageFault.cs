using Microsoft.Data.Sqlite;

namespace Tarlons.Server;

/// <summary>The careers' file cannot take a change: the disk is full, the file is gone, or the system refused.</summary>
internal sealed class StorageFault(string message) : Exception(message)
{
    public const string Refusal = "The server cannot save anything just now. Please try again later.";

    // SQLite's primary result codes for a file that cannot be written: no permission, read-only, disk I/O, full and
    // cannot open.
    private static readonly int[] FileCodes = [3, 8, 10, 13, 14];

    /// <summary>The storage fault behind a failure, if that is what it is.</summary>
    public static Exception? Within(Exception failure)
    {
        for (var inner = failure; inner is not null; inner = inner.InnerException)
            if (inner is StorageFault || inner is SqliteException sqlite && FileCodes.Contains(sqlite.SqliteErrorCode))
                return inner;
        return null;
    }
}
