using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.ChangeTracking;
using Microsoft.EntityFrameworkCore.Design;

namespace Tarlons.Server;

/// <summary>The field cipher's values that the server made for itself at its first run, and the key of its room passes.</summary>
internal sealed class CipherKeys
{
    public int Id { get; set; }
    public string Key { get; set; } = "";
    public string DefaultIV { get; set; } = "";

    /// <summary>Signs the room passes. Unlike the cipher's values, which every game is given, it never leaves the server.</summary>
    public string RoomPassKey { get; set; } = "";
}

/// <summary>The careers' database, on one SQLite connection that it owns and keeps open.</summary>
internal sealed class CareerDb(SqliteConnection connection) : DbContext
{
    // Asks whether the file that a connection has open is still the one at its path.
    private const int HasMovedControl = 20;

    // Copying a migrated database takes a millisecond; migrating a new one takes hundreds.
    private static readonly Lazy<SqliteConnection> EmptyDatabase = new(() => Migrated(Connect(":memory:")).Connection);

    // Find builds and translates a query of its own on every call that misses what is loaded; these are built once. An
    // entity that is loaded already comes back as it is, changes and all.
    private static readonly Func<CareerDb, long, Account?> AccountById = EF.CompileQuery(
        (CareerDb db, long id) => db.Accounts.FirstOrDefault(account => account.Id == id)
    );
    private static readonly Func<CareerDb, long, int, Cricketer?> PlayerByPid = EF.CompileQuery(
        (CareerDb db, long accountId, int pid) =>
            db.Cricketers.FirstOrDefault(player => player.AccountId == accountId && player.Pid == pid)
    );

    private readonly StatementCache statements = new();

    // A settlement asks for the same two accounts many times over, where the query would only give back what is
    // loaded. Each view is kept, as asking the set for it again looks through every loaded entity for changes.
    private LocalView<Account>? loadedAccounts;
    private LocalView<Cricketer>? loadedPlayers;
    private ChangeSaver? saver;

    public DbSet<Account> Accounts => Set<Account>();
    public DbSet<Cricketer> Cricketers => Set<Cricketer>();
    public DbSet<Match> Matches => Set<Match>();
    public DbSet<Seat> Seats => Set<Seat>();
    public DbSet<HostedMatch> HostedMatches => Set<HostedMatch>();
    public DbSet<Friendship> Friendships => Set<Friendship>();
    public DbSet<Message> Messages => Set<Message>();
    public DbSet<CipherKeys> CipherKeys => Set<CipherKeys>();

    public SqliteConnection Connection => connection;

    /// <summary>The file that it was opened on; null in memory.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The writer's own save, and its savepoints, with their statements kept on this connection.</summary>
    public ChangeSaver Saver => saver ??= new ChangeSaver(this);

    /// <summary>The account with that id, tracked; null when there is none.</summary>
    public Account? Account(long id) =>
        (loadedAccounts ??= Accounts.Local).FindEntry(id)?.Entity ?? AccountById(this, id);

    /// <summary>The player of that account with that pid, tracked; null when there is none.</summary>
    public Cricketer? Player(long accountId, int pid) =>
        (loadedPlayers ??= Cricketers.Local).FindEntryUntyped([accountId, pid])?.Entity
        ?? PlayerByPid(this, accountId, pid);

    public static CareerDb OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var db = Migrated(Connect(path));
        db.FilePath = Path.GetFullPath(path);
        NameKeys.Rekey(db);

        // A commit is on the disk, in the log file, before its reply leaves, so it survives a power cut as well as the
        // death of the process. What undoes one action of a commit without the rest is needed only until that commit,
        // so it is kept in memory rather than written to a file of its own.
        db.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA temp_store = MEMORY;");

        // The writer keeps a savepoint around each action itself, so saving the action's changes needs none of its own.
        db.Database.AutoSavepointsEnabled = false;
        return db;
    }

    /// <summary>
    /// A connection that only reads. A reader forgets the pages that it has read whenever the writer has committed since,
    /// so it reads the file through a mapping of it rather than with a call to the system for each page.
    /// </summary>
    public static CareerDb OpenReader(string path)
    {
        var db = new CareerDb(Connect(path, SqliteOpenMode.ReadOnly));
        db.Database.ExecuteSqlRaw("PRAGMA mmap_size = 1073741824;");
        return db;
    }

    /// <summary>
    /// Throws <see cref="StorageFault"/> when the file that it writes to is no longer the one at its path, deleted or
    /// replaced: what it wrote there would be gone at the next start.
    /// </summary>
    public void CheckFile()
    {
        if (FilePath is null)
            return;
        int moved = 0;
        bool asked = FileControl(connection.Handle!.DangerousGetHandle(), "main", HasMovedControl, ref moved) == 0;
        if (asked && moved != 0 || !File.Exists(FilePath))
            throw new StorageFault(
                $"the database file {FilePath} has been deleted or replaced since the server opened it. Stop the "
                    + "server, and put the file back or a backup of it."
            );
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int FileControl(
        IntPtr db,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int control,
        ref int value
    );

    public static CareerDb OpenInMemory()
    {
        var copy = Connect(":memory:");
        lock (EmptyDatabase)
            EmptyDatabase.Value.BackupDatabase(copy);
        return new CareerDb(copy);
    }

    protected override void OnConfiguring(DbContextOptionsBuilder options) =>
        options.UseSqlite(connection, contextOwnsConnection: true).AddInterceptors(statements);

    // The kept statements are finished before the connection closes under them.
    public override void Dispose()
    {
        saver?.Dispose();
        statements.Dispose();
        base.Dispose();
    }

    public override ValueTask DisposeAsync()
    {
        saver?.Dispose();
        statements.Dispose();
        return base.DisposeAsync();
    }

    protected override void OnModelCreating(ModelBuilder model)
    {
        // Deleting an account takes its squad, friendships and messages with it.
        model.Entity<Cricketer>().HasOne<Account>().WithMany().HasForeignKey(player => player.AccountId);
        model.Entity<Friendship>().HasOne<Account>().WithMany().HasForeignKey(friendship => friendship.FromId);
        model.Entity<Friendship>().HasOne<Account>().WithMany().HasForeignKey(friendship => friendship.ToId);
        model.Entity<Message>().HasOne<Account>().WithMany().HasForeignKey(message => message.ToId);
        model.Entity<Message>().HasOne(message => message.From).WithMany().OnDelete(DeleteBehavior.Cascade);
    }

    private static SqliteConnection Connect(string source, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            Pooling = false,
            ForeignKeys = true,
        };
        var connection = new SqliteConnection(options.ConnectionString);
        connection.Open();
        return connection;
    }

    private static CareerDb Migrated(SqliteConnection connection)
    {
        var db = new CareerDb(connection);
        if (db.Database.GetPendingMigrations().Any())
            db.Database.Migrate();
        return db;
    }

    /// <summary>Lets the migration tool build the model.</summary>
    private sealed class Factory : IDesignTimeDbContextFactory<CareerDb>
    {
        public CareerDb CreateDbContext(string[] args) => new(Connect(":memory:"));
    }
}
