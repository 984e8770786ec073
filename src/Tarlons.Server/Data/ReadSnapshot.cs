using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Tarlons.Server;

/// <summary>
/// Holds one committed state of the database for the length of a read, however many queries the read makes. SQLite
/// takes the snapshot at the first query after "BEGIN" and keeps it until the read is ended; the two statements are
/// prepared once for each connection, where a transaction object would prepare four statements on every read.
/// </summary>
internal readonly struct ReadSnapshot : IDisposable
{
    private static readonly ConditionalWeakTable<SqliteConnection, Statements> Prepared = [];

    private readonly Statements statements;

    private ReadSnapshot(Statements statements) => this.statements = statements;

    /// <summary>Begins a read on a connection that is in no transaction; nothing that it does is kept.</summary>
    public static ReadSnapshot Begin(CareerDb db)
    {
        var statements = Prepared.GetValue(db.Connection, connection => new Statements(connection));
        statements.Begin.ExecuteNonQuery();
        return new(statements);
    }

    // A failed query may have ended the read already, and then there is nothing left to end.
    public void Dispose()
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(statements.End.Connection!.Handle) == 0)
            statements.End.ExecuteNonQuery();
    }

    private sealed class Statements(SqliteConnection connection)
    {
        public SqliteCommand Begin { get; } = Prepare(connection, "BEGIN DEFERRED");
        public SqliteCommand End { get; } = Prepare(connection, "ROLLBACK");

        private static SqliteCommand Prepare(SqliteConnection connection, string text)
        {
            var command = connection.CreateCommand();
            command.CommandText = text;
            command.Prepare();
            return command;
        }
    }
}
