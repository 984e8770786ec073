using System.Net;

namespace Tarlons.Server.Tests;

public sealed class ReaderShareTests : OnADatabaseFile
{
    /// <summary>
    /// One address asks for more slow reads at once than there are readers, as a flood of searches along every name
    /// does: it holds no more than its share of them, the rest wait for its own, and another address's read finds a
    /// reader free at once. Before, the flood held every reader, and each read of everybody else waited for one of its.
    /// </summary>
    [Fact]
    public async Task One_address_holds_no_more_than_its_share_of_the_readers()
    {
        using var careers = CareerDb.OpenFile(Path);
        using var pool = new ConnectionPool(2, [.. Enumerable.Range(0, 4).Select(_ => CareerDb.OpenReader(Path))]);
        var (flood, other) = (IPAddress.Parse("192.0.2.1"), IPAddress.Parse("198.51.100.1"));
        var (release, running, most) = (new TaskCompletionSource(), 0, 0);
        int Slow(CareerDb db)
        {
            int now = Interlocked.Increment(ref running);
            lock (pool)
                most = Math.Max(most, now);
            release.Task.Wait();
            Interlocked.Decrement(ref running);
            return 0;
        }
        var reads = Enumerable.Range(0, 8).Select(_ => Task.Run(() => pool.Use(Slow, flood))).ToList();
        while (Volatile.Read(ref running) < 2)
            await Task.Delay(10);
        await Task.Delay(200);

        var another = pool.Use(db => 1, other);
        bool atOnce = await Task.WhenAny(another, Task.Delay(TimeSpan.FromSeconds(5))) == another;
        Assert.True(atOnce, "Another address's read waited for the flood's.");
        Assert.True(most == 2, $"The flooding address held {most} of the 4 readers at once.");
        release.SetResult();
        await Task.WhenAll(reads);
    }
}
