using System.Data;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.ChangeTracking;
using Microsoft.EntityFrameworkCore.Metadata;
using Microsoft.EntityFrameworkCore.Storage;
using SQLitePCL;

namespace Tarlons.Server;

/// <summary>
/// Saves the writer's changes, and marks where each change begins, with statements kept on its connection. Most changes
/// set columns of rows that are there already, or add a row or two: each goes out as one kept statement for its table
/// and its columns, where the general save would plan, sort, word and prepare its statements afresh for every change. A
/// change that deletes a row, or touches a key, a unique column or a concurrency token, is saved the general way. The
/// kept statements take their values by position, in the form that the general save would give SQLite, rather than
/// through a command that looks up each value's place by its name on every call.
/// </summary>
internal sealed class ChangeSaver(CareerDb db) : IDisposable
{
    private const string Mark = "change";

    private readonly Dictionary<string, Statement> statements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Statement> ownStatements = new(StringComparer.Ordinal);
    private readonly Statement begin = new(db, $"SAVEPOINT {Mark}");
    private readonly Statement release = new(db, $"RELEASE {Mark}");
    private readonly Statement rollBack = new(db, $"ROLLBACK TO {Mark}");
    private readonly Dictionary<IProperty, string?> columnNames = [];
    private readonly Dictionary<IProperty, bool> plain = [];
    private readonly Dictionary<IEntityType, bool> insertable = [];
    private readonly List<Row> updates = [];
    private readonly List<Row> inserts = [];
    private readonly StringBuilder key = new();

    /// <summary>Marks the beginning of a change that can be undone alone.</summary>
    public void Begin() => begin.Execute();

    /// <summary>Keeps the change since the mark in the transaction.</summary>
    public void Keep() => release.Execute();

    /// <summary>Undoes the change since the mark, and forgets the mark.</summary>
    public void Undo()
    {
        rollBack.Execute();
        release.Execute();
    }

    /// <summary>
    /// Runs a statement of the change's own, kept by its text, with the values given as @p0, @p1 and so on; what it
    /// changes is not seen by the entities already loaded.
    /// </summary>
    public int Execute(string text, params object[] values)
    {
        if (!ownStatements.TryGetValue(text, out var statement))
            ownStatements.Add(text, statement = new Statement(db, text));
        foreach (object value in values)
            statement.Bind(value);
        return statement.Execute();
    }

    /// <summary>
    /// Saves what the tracked entities hold, as <see cref="DbContext.SaveChanges()"/> would, and then forgets them, as the
    /// writer does after each change anyway: that costs less than marking each one saved.
    /// </summary>
    public void Save()
    {
        if (!Planned())
            db.SaveChanges(acceptAllChangesOnSuccess: false);
        else
            try
            {
                updates.ForEach(Update);
                inserts.ForEach(Insert);
            }
            catch (SqliteException failure)
            {
                throw new DbUpdateException(
                    failure.Message,
                    failure,
                    [.. updates.Concat(inserts).Select(row => row.Entry)]
                );
            }
        db.ChangeTracker.Clear();
    }

    public void Dispose()
    {
        foreach (var statement in statements.Values.Concat(ownStatements.Values))
            statement.Dispose();
        begin.Dispose();
        release.Dispose();
        rollBack.Dispose();
    }

    /// <summary>Plans a statement for each row to be saved, new rows after those they belong to; false if it cannot.</summary>
    private bool Planned()
    {
        updates.Clear();
        inserts.Clear();
        foreach (var entry in db.ChangeTracker.Entries())
        {
            var row = entry.State switch
            {
                EntityState.Unchanged => null,
                EntityState.Modified => Changed(entry),
                EntityState.Added => New(entry),
                _ => Row.None,
            };
            if (row == Row.None)
                return false;
            if (row is not null)
                (entry.State == EntityState.Added ? inserts : updates).Add(row);
        }
        foreach (var row in inserts)
            row.FindPrincipals(inserts);
        return InOrder(inserts);
    }

    private Row? Changed(EntityEntry entry)
    {
        var row = new Row(entry);
        bool Settable(PropertyEntry property) =>
            !property.IsModified || (!property.IsTemporary && Plain(property.Metadata) && row.Add(property, ColumnOf));
        return entry.Properties.All(Settable) && Each(entry.ComplexProperties, Settable) ? row : Row.None;
    }

    private Row? New(EntityEntry entry)
    {
        if (!Insertable(entry.Metadata))
            return Row.None;
        var row = new Row(entry);
        foreach (var property in entry.Properties)
            if (
                property.Metadata.IsPrimaryKey()
                && property.Metadata.ValueGenerated != ValueGenerated.Never
                && property.IsTemporary
            )
                row.Generated = property;
            else if (property.IsTemporary && !row.TakesFromPrincipal(property))
                return Row.None;
            else
                row.Add(property, ColumnOf);
        return Each(entry.ComplexProperties, property => row.Add(property, ColumnOf)) ? row : Row.None;
    }

    private static bool Each(IEnumerable<ComplexPropertyEntry> complexes, Func<PropertyEntry, bool> take)
    {
        foreach (var complex in complexes)
            if (complex.Metadata.IsCollection || complex.Metadata.IsNullable || !complex.Properties.All(take))
                return false;
            else if (!Each(complex.ComplexProperties, take))
                return false;
        return true;
    }

    /// <summary>Puts each new row after the new rows whose keys it takes; false for a circle of them.</summary>
    private static bool InOrder(List<Row> rows)
    {
        for (int placed = 0; placed < rows.Count; placed++)
        {
            int next = rows.FindIndex(placed, row => row.Principals.All(principal => rows.IndexOf(principal) < placed));
            if (next < 0)
                return false;
            (rows[placed], rows[next]) = (rows[next], rows[placed]);
        }
        return true;
    }

    // A changed key or concurrency token, or a unique column, needs what the general save does about them: the order
    // in which it changes the rows keeps them apart.
    private bool Plain(IProperty property) =>
        Remembered(plain, property, property =>
            !property.IsKey()
            && !property.IsConcurrencyToken
            && !property.GetContainingIndexes().Any(index => index.IsUnique)
        );

    /// <summary>Whether the general save would write nothing for a new row of the type but the columns' values.</summary>
    private bool Insertable(IEntityType type) =>
        Remembered(insertable, type, type =>
            type.GetTableName() is not null
            && !type.GetIndexes().Any(index => index.IsUnique)
            && type.GetFlattenedProperties()
                .All(property =>
                    !property.IsConcurrencyToken
                    && (property.IsPrimaryKey() || property.ValueGenerated == ValueGenerated.Never)
                )
        );

    /// <summary>The property's column in its entity's table, where a complex type's columns are named by their path.</summary>
    private string ColumnOf(IProperty property) => Remembered(columnNames, property, property =>
        {
            var entity = property.DeclaringType.ContainingEntityType;
            return property.GetColumnName(StoreObjectIdentifier.Table(entity.GetTableName()!, entity.GetSchema()));
        }) ?? throw new InvalidOperationException($"{property.Name} has no column.");

    /// <summary>What <paramref name="find"/> gives for the key, found once and remembered after.</summary>
    private static TValue Remembered<TKey, TValue>(Dictionary<TKey, TValue> known, TKey key, Func<TKey, TValue> find)
        where TKey : notnull
    {
        if (!known.TryGetValue(key, out var value))
            known.Add(key, value = find(key));
        return value;
    }

    private void Update(Row row)
    {
        var keys = row.Entry.Metadata.FindPrimaryKey()!.Properties;
        var statement = StatementFor("UPDATE", row, () =>
        {
            var sets = row.Columns.Select((column, index) => $"\"{column.Name}\" = @p{index}");
            var where = keys.Select((key, index) => $"\"{ColumnOf(key)}\" = @k{index}");
            return $"UPDATE \"{row.Table}\" SET {string.Join(", ", sets)} WHERE {string.Join(" AND ", where)}";
        });
        statement.Bind(row.Columns);
        foreach (var key in keys)
            statement.Bind(key, row.Entry.Property(key).OriginalValue);
        if (statement.Execute() != 1)
            throw new DbUpdateConcurrencyException(
                $"The {row.Entry.Metadata.ShortName()} to be saved is no longer in the database."
            );
    }

    private void Insert(Row row)
    {
        row.TakeKeysOfPrincipals();
        var statement = StatementFor("INSERT", row, () =>
        {
            var names = row.Columns.Select(column => $"\"{column.Name}\"");
            var values = row.Columns.Select((_, index) => $"@p{index}");
            string returning = row.Generated is { } key ? $" RETURNING \"{ColumnOf(key.Metadata)}\"" : "";
            return $"INSERT INTO \"{row.Table}\" ({string.Join(", ", names)}) VALUES ({string.Join(", ", values)}){returning}";
        });
        statement.Bind(row.Columns);
        if (row.Generated is not { } generated)
            statement.Execute();
        else
            generated.CurrentValue = Convert.ChangeType(
                statement.Scalar(),
                generated.Metadata.ClrType,
                System.Globalization.CultureInfo.InvariantCulture
            );
    }

    private Statement StatementFor(string verb, Row row, Func<string> text)
    {
        key.Clear().Append(verb).Append(' ').Append(row.Table);
        foreach (var column in row.Columns)
            key.Append('|').Append(column.Name);
        string name = key.ToString();
        if (!statements.TryGetValue(name, out var statement))
            statements.Add(name, statement = new Statement(db, text()));
        return statement;
    }

    private readonly record struct Column(PropertyEntry Entry, string Name);

    /// <summary>One row to be saved: the columns to write, and for a new row the key it is given and the rows it belongs to.</summary>
    private sealed class Row(EntityEntry entry)
    {
        /// <summary>Stands for an entity that only the general save can save.</summary>
        public static readonly Row None = new(null!);

        private readonly List<(IForeignKey Key, EntityEntry Principal)> takes = [];

        public EntityEntry Entry => entry;
        public string Table => entry.Metadata.GetTableName()!;
        public List<Column> Columns { get; } = [];
        public PropertyEntry? Generated { get; set; }
        public List<Row> Principals { get; } = [];

        public void FindPrincipals(List<Row> rows) =>
            Principals.AddRange(rows.Where(row => takes.Exists(taken => taken.Principal.Entity == row.Entry.Entity)));

        public bool Add(PropertyEntry property, Func<IProperty, string> columnOf)
        {
            Columns.Add(new Column(property, columnOf(property.Metadata)));
            return true;
        }

        /// <summary>
        /// Whether a column whose value is only a stand-in will take its value from the key of a new row that this one
        /// belongs to, once that row has its key.
        /// </summary>
        public bool TakesFromPrincipal(PropertyEntry property)
        {
            foreach (var foreignKey in property.Metadata.GetContainingForeignKeys())
            {
                if (foreignKey.DependentToPrincipal is not { } navigation)
                    continue;
                if (entry.Reference(navigation).TargetEntry is { State: EntityState.Added } principal)
                {
                    if (!takes.Exists(taken => taken.Key == foreignKey))
                        takes.Add((foreignKey, principal));
                    return true;
                }
            }
            return false;
        }

        public void TakeKeysOfPrincipals()
        {
            foreach (var (foreignKey, principal) in takes)
                for (int index = 0; index < foreignKey.Properties.Count; index++)
                    entry.Property(foreignKey.Properties[index]).CurrentValue = principal
                        .Property(foreignKey.PrincipalKey.Properties[index])
                        .CurrentValue;
        }
    }

    /// <summary>
    /// A statement prepared once on the connection. Each use binds its values in the order of their places in the text,
    /// runs it in whatever transaction the connection is in, and readies it for the next.
    /// </summary>
    private sealed class Statement : IDisposable
    {
        // As a command's parameter words them.
        private const string TimeFormat = @"yyyy\-MM\-dd HH\:mm\:ss.FFFFFFF";
        private const string DateFormat = @"yyyy\-MM\-dd";
        private static readonly System.Globalization.CultureInfo Invariant = System
            .Globalization
            .CultureInfo
            .InvariantCulture;

        private readonly sqlite3 connection;
        private readonly sqlite3_stmt statement;
        private readonly int places;
        private int bound;

        public Statement(CareerDb db, string text)
        {
            connection = db.Connection.Handle!;
            int code = raw.sqlite3_prepare_v2(connection, text, out statement);
            if (code != raw.SQLITE_OK)
                SqliteException.ThrowExceptionForRC(code, connection);
            places = raw.sqlite3_bind_parameter_count(statement);
        }

        public void Bind(List<Column> columns)
        {
            foreach (var column in columns)
                Bind(column.Entry.Metadata, column.Entry.CurrentValue);
        }

        /// <summary>Binds a property's value as the general save would, through the conversion of its mapping.</summary>
        public void Bind(IProperty property, object? value) =>
            Bind(
                value is not null && property.GetTypeMapping().Converter is { } converter
                    ? converter.ConvertToProvider(value)
                    : value
            );

        /// <summary>Binds a value as a command's parameter would bind it, as text, a whole number, a real or none.</summary>
        public void Bind(object? value)
        {
            int place = ++bound;
            int code = value switch
            {
                null => raw.sqlite3_bind_null(statement, place),
                string text => raw.sqlite3_bind_text(statement, place, text),
                bool flag => raw.sqlite3_bind_int64(statement, place, flag ? 1 : 0),
                int number => raw.sqlite3_bind_int64(statement, place, number),
                long number => raw.sqlite3_bind_int64(statement, place, number),
                double real when !double.IsNaN(real) => raw.sqlite3_bind_double(statement, place, real),
                DateTime time => raw.sqlite3_bind_text(statement, place, time.ToString(TimeFormat, Invariant)),
                DateOnly date => raw.sqlite3_bind_text(statement, place, date.ToString(DateFormat, Invariant)),
                Enum choice => raw.sqlite3_bind_int64(statement, place, Convert.ToInt64(choice, Invariant)),
                _ => throw new NotSupportedException($"A kept statement cannot take {value}."),
            };
            if (code != raw.SQLITE_OK)
                SqliteException.ThrowExceptionForRC(code, connection);
        }

        /// <summary>Runs it with the values bound since its last run, and returns the number of rows that it changed.</summary>
        public int Execute()
        {
            Step(raw.SQLITE_DONE);
            return raw.sqlite3_changes(connection);
        }

        /// <summary>Runs it, and returns the whole number in the first column of the first row that it gives.</summary>
        public long Scalar()
        {
            Step(raw.SQLITE_ROW);
            try
            {
                return raw.sqlite3_column_int64(statement, 0);
            }
            finally
            {
                raw.sqlite3_reset(statement);
            }
        }

        public void Dispose() => statement.Dispose();

        private void Step(int expected)
        {
            if (bound != places)
                throw new InvalidOperationException($"A kept statement was given {bound} values for {places} places.");
            bound = 0;
            int code = raw.sqlite3_step(statement);
            if (code == expected && code == raw.SQLITE_ROW)
                return;
            try
            {
                if (code != expected)
                    SqliteException.ThrowExceptionForRC(code, connection);
            }
            finally
            {
                raw.sqlite3_reset(statement);
            }
        }
    }
}
