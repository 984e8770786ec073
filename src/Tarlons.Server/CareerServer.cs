using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tarlons.Server;

/// <summary>Everything that the server answers over HTTP, without the socket. Any thread may call it.</summary>
public sealed class CareerServer : IDisposable
{
    public const int MaxFormLength = 16 * 1024;

    // Reads are most of what the games ask for; a few snapshots more than cores to spare would only wait for them.
    private static readonly int ReaderCount = Math.Clamp(Environment.ProcessorCount / 2, 3, 8);

    private readonly Writer writer;
    private readonly IConnections readers;
    private readonly IConnections searchers;
    private readonly LogFolder? folder;
    private readonly ActionRunner actions;
    private readonly PublicDocuments documents;

    private CareerServer(
        ServerSettings settings,
        CareerDb db,
        (ConnectionPool Reads, ConnectionPool Searches)? readers,
        TimeProvider time,
        int? seed,
        ILogger? log,
        RoomService? rooms,
        ILogger? notes = null,
        LogFolder? folder = null
    )
    {
        this.folder = folder;
        var seeded = seed is { } value ? new Random(value) : null;
        var secrets = new Secrets(seeded);
        Db = db;
        var keys = MadeKeys(secrets, seed);
        settings = settings with
        {
            AESKey = settings.AESKey == "" ? keys.Key : settings.AESKey,
            DefaultIV = settings.DefaultIV == "" ? keys.DefaultIV : settings.DefaultIV,
        };
        var passes = new RoomPasses(Convert.FromBase64String(keys.RoomPassKey));
        rooms?.Passes = passes;
        writer = new Writer(db, threaded: readers is not null);
        this.readers = (IConnections?)readers?.Reads ?? writer;
        searchers = (IConnections?)readers?.Searches ?? writer;
        actions = new ActionRunner(
            new Services(
                settings,
                secrets,
                seeded ?? Random.Shared,
                passes,
                rooms,
                notes ?? log ?? NullLogger.Instance
            ),
            writer,
            this.readers,
            searchers,
            time,
            log
        );
        documents = new PublicDocuments(settings);
    }

    internal CareerDb Db { get; }

    /// <summary>An empty server for simulations: one seed gives one run, and a fault is thrown rather than logged.</summary>
    /// <param name="rooms">The room service whose members it may start wager matches for, on the same clock.</param>
    /// <param name="notes">Hears what an operator would, apart from faults.</param>
    public static CareerServer InMemory(
        TimeProvider time,
        int seed,
        ServerSettings? settings = null,
        RoomService? rooms = null,
        ILogger? notes = null
    ) =>
        new(
            settings ?? ServerSettings.BuiltIn,
            CareerDb.OpenInMemory(),
            readers: null,
            time,
            seed,
            log: null,
            rooms,
            notes
        );

    /// <summary>Throws <see cref="DatabaseException"/> for a file that is not a database it can read.</summary>
    internal static CareerServer OnFile(string path, ServerSettings settings, ILogger log, RoomService rooms)
    {
        CareerDb db;
        try
        {
            db = CareerDb.OpenFile(path);
            MadeFrom.Rekey(db, settings.Households);
        }
        catch (SqliteException failure)
        {
            throw new DatabaseException(Path.GetFullPath(path), failure.Message);
        }
        ConnectionPool Pool(int count) =>
            new(
                settings.Http.ReadersPerAddress,
                [.. Enumerable.Range(0, count).Select(_ => CareerDb.OpenReader(path))]
            );
        var readers = (Pool(ReaderCount), Pool(settings.Http.SearchReaders));
        var folder = new LogFolder(db, log, TimeProvider.System);
        return new CareerServer(settings, db, readers, TimeProvider.System, seed: null, log, rooms, folder: folder);
    }

    /// <param name="url">The whole address asked for; links in the reply lead back to its host.</param>
    /// <param name="form">The request's body, URL-encoded.</param>
    /// <param name="authorization">The value of the Authorization header.</param>
    /// <param name="from">The address that the request came from; this machine's when none is given.</param>
    public ServerReply Handle(
        string method,
        string url,
        string? form = null,
        string? authorization = null,
        IPAddress? from = null
    ) => HandleAsync(method, url, form, authorization, from).GetAwaiter().GetResult();

    /// <summary>As <see cref="Handle"/>, but holds no thread while other actions have their turn.</summary>
    public Task<ServerReply> HandleAsync(
        string method,
        string url,
        string? form,
        string? authorization,
        IPAddress? from = null
    )
    {
        if (method is not ("GET" or "POST"))
            return Task.FromResult(ServerReply.Of("text/plain", "Use GET or POST.", 405));
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return Task.FromResult(ServerReply.Of("text/plain", "Bad address.", 400));
        return address.AbsolutePath switch
        {
            ServerApi.ActionPath => actions.Run(form ?? "", authorization, from ?? IPAddress.Loopback),
            ServerApi.PushPath => actions.Poll(authorization, from ?? IPAddress.Loopback),
            _ => Task.FromResult(documents.Get(address)),
        };
    }

    // The writer goes last, and folds the log back into the database file as it does.
    public void Dispose()
    {
        (readers as ConnectionPool)?.Dispose();
        (searchers as ConnectionPool)?.Dispose();
        folder?.Dispose();
        writer.Dispose();
    }

    /// <summary>
    /// The keys that this server made for itself, made now if they are not yet. The pass key outlives a restart, so a
    /// game that is still running keeps a pass that works; it is drawn apart from the seeded source, whose draws decide
    /// a simulation's run.
    /// </summary>
    private CipherKeys MadeKeys(Secrets secrets, int? seed)
    {
        var made = Db.CipherKeys.FirstOrDefault();
        if (made is null)
            Db.CipherKeys.Add(made = new CipherKeys { Key = secrets.Base64Key(), DefaultIV = secrets.Base64Key() });
        if (made.RoomPassKey == "")
            made.RoomPassKey = new Secrets(seed is { } value ? new Random(~value) : null).Base64Key();
        Db.SaveChanges();
        return made;
    }
}
