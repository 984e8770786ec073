namespace Tarlons.Server.Tests;

/// <summary>
/// The order in which the room service serves the packets that wait, by address: a packet here says what serving it
/// costs, and the clock moves on by that much as each is served.
/// </summary>
public sealed class FairQueueTests
{
    private const long Second = 1_000_000;
    private const long MostPerItem = 1_000;

    private readonly FairQueue<(string Address, long Cost)> queue = new(Second, MostPerItem);
    private long now;
    private long spent;

    private void Add(string address, long cost, int count = 1)
    {
        for (int number = 0; number < count; number++)
            Assert.True(queue.TryAdd(address, (address, cost), 1, int.MaxValue, long.MaxValue));
    }

    private (string Address, long Cost) Take()
    {
        Assert.True(queue.TryTake(spent, now, out var item));
        (spent, now) = (item.Cost, now + item.Cost);
        return item;
    }

    /// <summary>Serves for so long, giving each address what it is given back.</summary>
    private Dictionary<string, long> Serve(long time, Func<string, long, bool>? sendsAgain = null)
    {
        var served = new Dictionary<string, long>();
        for (long end = now + time; now < end; )
        {
            var (address, cost) = Take();
            served[address] = served.GetValueOrDefault(address) + cost;
            if (sendsAgain?.Invoke(address, now) == true)
                Add(address, cost);
        }
        return served;
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(50, 10)]
    [InlineData(50, 400)]
    public void A_household_within_its_share_is_served_before_any_flood(int floods, long cost)
    {
        for (int flood = 0; flood < floods; flood++)
            Add($"flood{flood}", cost, (int)(2 * Second / cost / floods) + 1_000);
        // Fifty packets a second of a tenth of a flood's, every one served next, however long the flood goes on.
        long nextAt = Second / 10;
        int honest = 0;
        for (long end = 2 * Second; now < end; )
        {
            if (now >= nextAt)
            {
                Add("household", cost / 10 + 1);
                Assert.Equal("household", Take().Address);
                (nextAt, honest) = (now + Second / 50, honest + 1);
            }
            else
                Assert.StartsWith("flood", Take().Address);
        }
        Assert.InRange(honest, 94, 95);
    }

    [Fact]
    public void Addresses_that_each_send_all_they_may_share_the_time_served_not_the_count_of_packets()
    {
        // Calls sent on to rooms of sixteen, beside writes to a room of two; one that sends a packet only when its
        // last has been served, to look like a household; and one whose packet was served through a pause of the
        // process, which is not held against it.
        Add("room of sixteen", 160, 100_000);
        Add("room of two", 10, 1_000_000);
        Add("one at a time", 10);
        Add("paused", 100_000);
        Add("paused", 10, 1_000_000);
        var served = Serve(5 * Second, (address, _) => address == "one at a time");

        served["paused"] -= 100_000 - MostPerItem;
        long most = served.Values.Max();
        Assert.All(served, each => Assert.True(each.Value > most * 0.95, $"{each.Key} had {each.Value} of {most}"));
    }

    [Fact]
    public void A_flood_that_stops_is_forgotten_within_seconds()
    {
        Add("flood", 100, 30_000);
        Serve(2 * Second);
        Add("household", 10);
        Assert.Equal("household", Take().Address);
        // Only an address that has used little lately may be served without waiting.
        Assert.Equal(
            (false, true),
            (queue.HasUsedLessThan("flood", 1_000, now), queue.HasUsedLessThan("household", 1_000, now))
        );
        // The flood stops, and comes back a few seconds later: it is served beside the household again.
        now += 20 * Second;
        Assert.True(queue.HasUsedLessThan("flood", 1_000, now));
        Add("flood", 100, 1_000);
        Add("household", 10, 1_000);
        var served = Serve(Second / 100);
        Assert.InRange(served.GetValueOrDefault("flood"), served["household"] - 200, served["household"] + 200);
    }

    [Fact]
    public void Each_address_keeps_its_order_and_its_bound_and_word_of_a_lost_connection_always_waits()
    {
        var bounded = new FairQueue<int>(Second, MostPerItem);
        for (int number = 0; number < 10; number++)
            Assert.Equal(number < 4, bounded.TryAdd("a", number, 100, mostItems: 4, mostBytes: 1_000));
        Assert.True(bounded.TryAdd("b", 50, 900, mostItems: 4, mostBytes: 1_000));
        Assert.False(bounded.TryAdd("b", 51, 200, mostItems: 4, mostBytes: 1_000));
        Assert.True(bounded.TryAdd("a", -1, 0, mostItems: 4, mostBytes: 1_000, always: true));
        Assert.Equal(6, bounded.Count);

        var order = new List<int>();
        for (long at = 0; bounded.TryTake(10, at, out var item); at += 10)
            order.Add(item);
        Assert.Equal([0, 1, 2, 3, -1], order.Where(item => item < 50));
        Assert.Contains(50, order);
        Assert.Equal(0, bounded.Count);
        Assert.True(bounded.TryAdd("a", 7, 100, mostItems: 4, mostBytes: 1_000));
        // Addresses with nothing waiting are forgotten once what they used has been.
        for (long at = 0; at < 200 * Second; at += Second)
            bounded.TryTake(0, 10_000 + at, out _);
        Assert.Equal(0, bounded.Addresses);
    }
}
