using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Tarlons.Server;

/// <summary>
/// Keeps one command for each query text on a connection, so that SQLite parses and plans a statement once and not on
/// every call. Each call still binds its own parameters to it.
/// </summary>
internal sealed class StatementCache : DbCommandInterceptor, IDisposable
{
    // More than the actions' queries together; further texts, such as odd batches of changes, are prepared each time.
    private const int Capacity = 256;

    private readonly Dictionary<string, KeptCommand> kept = new(StringComparer.Ordinal);

    public override DbCommand CommandInitialized(CommandEndEventData eventData, DbCommand result)
    {
        if (result is not SqliteCommand fresh)
            return result;
        if (!kept.TryGetValue(fresh.CommandText, out var command))
        {
            if (kept.Count >= Capacity)
                return result;
            command = new KeptCommand { Connection = fresh.Connection, CommandText = fresh.CommandText };
            kept.Add(command.CommandText, command);
        }

        // The same query asked again while the reader of the first is still open gets a command of its own.
        if (command.InUse)
            return result;

        command.InUse = true;
        command.Transaction = fresh.Transaction;
        command.CommandTimeout = fresh.CommandTimeout;
        var parameters = fresh.Parameters.Cast<SqliteParameter>().ToArray();
        fresh.Parameters.Clear();
        fresh.Dispose();
        command.Parameters.Clear();
        command.Parameters.AddRange(parameters);
        return command;
    }

    public void Dispose()
    {
        foreach (var command in kept.Values)
            command.Release();
        kept.Clear();
    }

    /// <summary>A command whose disposal after each call only hands it back, keeping its prepared statements.</summary>
    private sealed class KeptCommand : SqliteCommand
    {
        private bool released;

        public bool InUse { get; set; }

        public void Release()
        {
            released = true;
            Dispose();
        }

        protected override void Dispose(bool disposing)
        {
            if (released)
                base.Dispose(disposing);
            else
                InUse = false;
        }
    }
}
