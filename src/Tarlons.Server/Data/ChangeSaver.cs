using System.Data;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.ChangeTracking;
using Microsoft.EntityFrameworkCore.Metadata;
using Microsoft.EntityFrameworkCore.Storage;

namespace Tarlons.Server;

/// <summary>
/// Saves the writer's changes, and marks where each change begins, with statements kept on its connection. Most
/// changes only set columns of rows that are there already: those go out as one kept UPDATE for each table and set of
/// columns, where the general save would plan, sort, word and prepare its statements afresh for every change. A change
/// that adds or deletes a row is saved the general way.
/// </summary>
internal sealed class ChangeSaver(CareerDb db) : IDisposable
{
    private const string Mark = "change";

    private readonly Dictionary<string, Update> updates = new(StringComparer.Ordinal);
    private readonly SqliteCommand begin = Command(db, $"SAVEPOINT {Mark}");
    private readonly SqliteCommand release = Command(db, $"RELEASE {Mark}");
    private readonly SqliteCommand rollBack = Command(db, $"ROLLBACK TO {Mark}");
    private readonly List<(EntityEntry Entry, List<Column> Columns)> changed = [];
    private readonly Dictionary<IProperty, string?> columnNames = [];
    private readonly StringBuilder key = new();

    /// <summary>Marks the beginning of a change that can be undone alone.</summary>
    public void Begin() => Run(begin);

    /// <summary>Keeps the change since the mark in the transaction.</summary>
    public void Keep() => Run(release);

    /// <summary>Undoes the change since the mark, and forgets the mark.</summary>
    public void Undo()
    {
        Run(rollBack);
        Run(release);
    }

    /// <summary>
    /// Saves what the tracked entities hold, as <see cref="DbContext.SaveChanges()"/> would, and then forgets them, as
    /// the writer does after each change: that costs less than marking each one saved.
    /// </summary>
    public void Save()
    {
        changed.Clear();
        foreach (var entry in db.ChangeTracker.Entries())
        {
            if (entry.State == EntityState.Unchanged)
                continue;
            var columns = entry.State == EntityState.Modified ? ChangedColumns(entry) : null;
            if (columns is null)
            {
                db.SaveChanges(acceptAllChangesOnSuccess: false);
                db.ChangeTracker.Clear();
                return;
            }
            changed.Add((entry, columns));
        }
        try
        {
            foreach (var (entry, columns) in changed)
                UpdateOf(entry.Metadata, columns).Run(entry, columns, Transaction());
        }
        catch (SqliteException failure)
        {
            throw new DbUpdateException(failure.Message, failure, [.. changed.Select(change => change.Entry)]);
        }
        db.ChangeTracker.Clear();
    }

    public void Dispose()
    {
        foreach (var update in updates.Values)
            update.Dispose();
        begin.Dispose();
        release.Dispose();
        rollBack.Dispose();
    }

    /// <summary>The columns whose values changed, or null when only the general save can save the entity.</summary>
    private List<Column>? ChangedColumns(EntityEntry entry)
    {
        var columns = new List<Column>();
        foreach (var property in entry.Properties)
            if (property.IsModified && !Add(columns, property))
                return null;
        return Collect(entry.ComplexProperties, columns) ? columns : null;
    }

    private bool Collect(IEnumerable<ComplexPropertyEntry> complexes, List<Column> columns)
    {
        foreach (var complex in complexes)
        {
            if (complex.Metadata.IsCollection)
                return false;
            foreach (var property in complex.Properties)
                if (property.IsModified && !Add(columns, property))
                    return false;
            if (!Collect(complex.ComplexProperties, columns))
                return false;
        }
        return true;
    }

    private bool Add(List<Column> columns, PropertyEntry entry)
    {
        if (ColumnOf(entry.Metadata) is not { } name)
            return false;
        columns.Add(new Column(entry.Metadata, name, entry.CurrentValue));
        return true;
    }

    /// <summary>
    /// The property's column in its entity's table, where a complex type's columns are named by their path; null for a
    /// key, a concurrency token or a column of a unique index, whose changes the general save puts in an order that
    /// keeps the rows apart.
    /// </summary>
    private string? ColumnOf(IProperty property)
    {
        if (!columnNames.TryGetValue(property, out string? name))
        {
            var entity = property.DeclaringType.ContainingEntityType;
            bool plain =
                !property.IsKey()
                && !property.IsConcurrencyToken
                && !property.GetContainingIndexes().Any(index => index.IsUnique);
            name =
                plain && entity.GetTableName() is { } table
                    ? property.GetColumnName(StoreObjectIdentifier.Table(table, entity.GetSchema()))
                    : null;
            columnNames.Add(property, name);
        }
        return name;
    }

    private Update UpdateOf(IEntityType type, List<Column> columns)
    {
        key.Clear().Append(type.Name);
        foreach (var column in columns)
            key.Append('|').Append(column.Name);
        string text = key.ToString();
        if (!updates.TryGetValue(text, out var update))
            updates.Add(text, update = new Update(db.Connection, type, columns));
        return update;
    }

    private SqliteTransaction? Transaction() => (SqliteTransaction?)db.Database.CurrentTransaction?.GetDbTransaction();

    private void Run(SqliteCommand command)
    {
        command.Transaction = Transaction();
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(CareerDb db, string text) => new(text, db.Connection);

    private readonly record struct Column(IProperty Property, string Name, object? Value);

    /// <summary>One kept UPDATE of some columns of one row, found by its key.</summary>
    private sealed class Update : IDisposable
    {
        private readonly SqliteCommand command;
        private readonly IReadOnlyList<IProperty> keys;

        public Update(SqliteConnection connection, IEntityType type, List<Column> columns)
        {
            keys = type.FindPrimaryKey()!.Properties;
            var sets = columns.Select((column, index) => $"\"{column.Name}\" = @p{index}");
            var where = keys.Select((key, index) => $"\"{key.GetColumnName()}\" = @k{index}");
            command = new SqliteCommand(
                $"UPDATE \"{type.GetTableName()}\" SET {string.Join(", ", sets)} WHERE {string.Join(" AND ", where)}",
                connection
            );
        }

        public void Run(EntityEntry entry, List<Column> columns, SqliteTransaction? transaction)
        {
            command.Transaction = transaction;
            command.Parameters.Clear();
            for (int index = 0; index < columns.Count; index++)
                Bind($"@p{index}", columns[index].Property, columns[index].Value);
            for (int index = 0; index < keys.Count; index++)
                Bind($"@k{index}", keys[index], entry.Property(keys[index]).OriginalValue);
            if (command.ExecuteNonQuery() != 1)
                throw new DbUpdateConcurrencyException(
                    $"The {entry.Metadata.ShortName()} to be saved is no longer in the database."
                );
        }

        public void Dispose() => command.Dispose();

        private void Bind(string name, IProperty property, object? value) =>
            command.Parameters.Add(
                property.GetRelationalTypeMapping().CreateParameter(command, name, value, property.IsNullable)
            );
    }
}
