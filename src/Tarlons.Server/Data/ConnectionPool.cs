using System.Threading.Channels;

namespace Tarlons.Server;

/// <summary>Lends out its connections to one user at a time each, in the order in which they were asked for.</summary>
internal sealed class ConnectionPool : IConnections, IDisposable
{
    private readonly Channel<CareerDb> idle = Channel.CreateUnbounded<CareerDb>();
    private readonly CareerDb[] all;

    public ConnectionPool(params CareerDb[] connections)
    {
        all = connections;
        foreach (var db in all)
            idle.Writer.TryWrite(db);
    }

    public async Task<T> Use<T>(Func<CareerDb, T> work)
    {
        var db = await idle.Reader.ReadAsync().ConfigureAwait(false);
        try
        {
            return work(db);
        }
        finally
        {
            db.ChangeTracker.Clear();
            idle.Writer.TryWrite(db);
        }
    }

    public void Dispose() => Array.ForEach(all, db => db.Dispose());
}
