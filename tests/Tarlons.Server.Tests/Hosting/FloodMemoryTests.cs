using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Tarlons.Server.Tests;

/// <summary>
/// What a flood made the process take is given back once it is over, and only then: the process's memory and the
/// collections are stand-ins, each collection giving back so many megabytes.
/// </summary>
public sealed class FloodMemoryTests : IDisposable
{
    private const long Mb = 1 << 20;
    private const long Quiet = 150 * Mb;

    private readonly FakeTimeProvider clock = new();
    private readonly FloodMemory memory;
    private long workingSet = Quiet;
    private long givenBackEach = long.MaxValue;
    private bool flooding;
    private readonly List<TimeSpan> collections = [];

    public FloodMemoryTests() =>
        memory = new(
            "rooms",
            () => flooding,
            NullLogger.Instance,
            clock,
            () => workingSet,
            () =>
            {
                collections.Add(clock.GetUtcNow() - clock.Start);
                workingSet = Math.Max(Quiet, workingSet - givenBackEach);
            }
        );

    public void Dispose() => memory.Dispose();

    private void Run(int seconds)
    {
        for (int second = 0; second < seconds; second++)
            clock.Advance(FloodMemory.LookEvery);
    }

    private void Flood(int seconds, long takenMb)
    {
        flooding = true;
        workingSet += takenMb * Mb;
        Run(seconds);
        flooding = false;
    }

    [Theory]
    // All at once; a little at a time, as the web server hands its buffers back; never more than so many times.
    [InlineData(200, 1_000, 1)]
    [InlineData(200, 40, 5)]
    [InlineData(2_000, 40, FloodMemory.Collections)]
    // Too little to be worth a pause of everything.
    [InlineData(20, 1_000, 0)]
    public void What_a_flood_took_is_given_back_after_it(long takenMb, long givenBackEachMb, int expected)
    {
        givenBackEach = givenBackEachMb * Mb;
        Run(5);
        Flood(20, takenMb);
        Run(9);
        Assert.Empty(collections);
        Run(120);
        Assert.Equal(expected, collections.Count);
        // Ten seconds after the flood's last sign, and ten seconds apart.
        Assert.All(collections.Index(), each =>
            Assert.InRange(each.Item.TotalSeconds, 35 + 10 * each.Index, 37 + 10 * each.Index)
        );
    }

    [Fact]
    public void Nothing_is_given_back_while_a_flood_goes_on_and_one_that_comes_again_starts_the_wait_again()
    {
        Run(5);
        Flood(120, 300);
        Assert.Empty(collections);
        Run(8);
        Flood(3, 0);
        Run(9);
        Assert.Empty(collections);
        Run(2);
        Assert.Single(collections);
    }
}
