using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Gives back what a flood of the careers made the process take, once it is over. What it took, the buffers of
/// thousands of connections and of replies that waited for their readers above all, is garbage once they have gone, but
/// the collector keeps the room that it took until it needs it again: one collection that packs what is left gives it
/// back. A flood is on while the gates turn anything away, or hold half of what they may.
/// </summary>
internal sealed class FloodMemory : IDisposable
{
    private const long OverAfterMs = 10_000;
    private const long WorthACollection = 64 << 20;
    private const int Collections = 6;

    private readonly ConnectionGate connections;
    private readonly RequestGate requests;
    private readonly ILogger log;
    private readonly Timer timer;
    private readonly Lock gate = new();
    private long quietWorkingSet = Environment.WorkingSet;
    private long turnedAway;
    private long? floodedAt;
    private int collections;

    public FloodMemory(ConnectionGate connections, RequestGate requests, ILogger log)
    {
        (this.connections, this.requests, this.log) = (connections, requests, log);
        timer = new Timer(_ => Look(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    public void Dispose() => timer.Dispose();

    private void Look()
    {
        lock (gate)
        {
            long turned = connections.TurnedAway + requests.TurnedAway;
            bool flooded = turned != turnedAway || connections.Crowded || requests.HoldsHalf;
            turnedAway = turned;
            long now = Environment.TickCount64;
            if (flooded)
                (floodedAt, collections) = (now, 0);
            else if (floodedAt is null)
                quietWorkingSet = Environment.WorkingSet;
            else if (now - floodedAt > OverAfterMs * (collections + 1))
            {
                // The web server hands its buffers back to the system a little at a time, and each time they are
                // garbage again, so the collection is made again while there is much to give back.
                if (Environment.WorkingSet - quietWorkingSet > WorthACollection && collections < Collections)
                {
                    GiveBack();
                    collections++;
                }
                else
                    floodedAt = null;
            }
        }
    }

    private void GiveBack()
    {
        if (collections == 0)
            log.LogInformation("A flood of the careers is over; giving back the memory that it took");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
