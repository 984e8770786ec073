using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>Everything that the server answers over HTTP, without the socket. Any thread may call it.</summary>
public sealed class CareerServer : IDisposable
{
    public const int MaxFormLength = 16 * 1024;

    // One action at a time: SQLite has one writer anyway, and so no action can see another half done.
    private readonly SemaphoreSlim turn = new(1);
    private readonly CareerDb db;
    private readonly ActionRunner actions;
    private readonly PublicDocuments documents;

    internal CareerServer(ServerSettings settings, CareerDb db, TimeProvider time, Random? seeded, ILogger? log)
    {
        var secrets = new Secrets(seeded);
        this.db = db;
        Settings = WithCipherKeys(settings, secrets);
        actions = new ActionRunner(new Services(Settings, db, secrets, seeded ?? Random.Shared), time, log);
        documents = new PublicDocuments(Settings);
    }

    /// <summary>The settings in force, the cipher's values included.</summary>
    public ServerSettings Settings { get; }

    /// <summary>An empty server for simulations: one seed gives one run, and a fault is thrown rather than logged.</summary>
    public static CareerServer InMemory(TimeProvider time, int seed, ServerSettings? settings = null) =>
        new(settings ?? ServerSettings.BuiltIn, CareerDb.OpenInMemory(), time, new Random(seed), log: null);

    /// <param name="url">The whole address asked for; links in the reply lead back to its host.</param>
    /// <param name="form">The request's body, URL-encoded.</param>
    /// <param name="authorization">The value of the Authorization header.</param>
    public ServerReply Handle(string method, string url, string? form = null, string? authorization = null) =>
        HandleAsync(method, url, form, authorization).GetAwaiter().GetResult();

    /// <summary>As <see cref="Handle"/>, but holds no thread while other actions have their turn.</summary>
    public async Task<ServerReply> HandleAsync(string method, string url, string? form, string? authorization)
    {
        if (method is not ("GET" or "POST"))
            return ServerReply.Of("text/plain", "Use GET or POST.", 405);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return ServerReply.Of("text/plain", "Bad address.", 400);
        if (address.AbsolutePath is not (ServerApi.ActionPath or ServerApi.PushPath))
            return documents.Get(address);

        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            return address.AbsolutePath == ServerApi.PushPath
                ? actions.Poll(authorization)
                : actions.Run(form ?? "", authorization);
        }
        finally
        {
            turn.Release();
        }
    }

    public void Dispose() => db.Dispose();

    internal CareerDb Db => db;

    private ServerSettings WithCipherKeys(ServerSettings settings, Secrets secrets)
    {
        var made = db.CipherKeys.FirstOrDefault();
        if (made is null)
        {
            db.CipherKeys.Add(made = new CipherKeys { Key = secrets.Base64Key(), DefaultIV = secrets.Base64Key() });
            db.SaveChanges();
        }
        return settings with
        {
            AESKey = settings.AESKey == "" ? made.Key : settings.AESKey,
            DefaultIV = settings.DefaultIV == "" ? made.DefaultIV : settings.DefaultIV,
        };
    }
}
