using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

public sealed class BacklogTests
{
    private const int MostBytes = 128 * 1024;
    private const int BytesToKeepOne = 64;

    /// <summary>
    /// Packets of the given sizes, repeated; each packet's bytes tell its number and place, so a packet that comes back
    /// cut, shifted or from another's bytes is told apart.
    /// </summary>
    [Theory]
    // Small packets filling several blocks, all kept.
    [InlineData(new[] { 1, 37, 200, 5 }, 60)]
    // Far more than is kept: the oldest are forgotten as the newest come.
    [InlineData(new[] { 75, 90, 3 }, 3_000)]
    // A snapshot, larger than a block, among small packets, and the small ones that follow it.
    [InlineData(new[] { 80, 66_000, 80, 80, 4_095, 1 }, 12)]
    // A packet larger than a backlog keeps, which leaves it empty.
    [InlineData(new[] { 80, MostBytes, 80 }, 5)]
    public void Gives_back_exactly_the_packets_after_a_count_while_they_are_kept(int[] sizes, int count)
    {
        var backlog = new Backlog(start: 7);
        var sent = Enumerable.Range(0, count).Select(number => Packet(number, sizes[number % sizes.Length])).ToList();
        sent.ForEach(packet => backlog.Add(packet));

        int kept = Kept(sent);
        Assert.Equal(7 + count, backlog.Count);
        foreach (
            int taken in new[] { 0, count - kept - 1, count - kept, count - kept / 2, count - 1, count }.Distinct()
        )
        {
            var after = backlog.After(7 + taken);
            if (taken < count - kept)
                Assert.Null(after);
            else
                Assert.Equal(sent.Skip(taken), after!);
        }
    }

    [Fact]
    public void A_trimmed_backlog_keeps_the_newest_within_the_size_and_goes_on_from_there()
    {
        var backlog = new Backlog();
        var sent = Enumerable.Range(0, 50).Select(number => Packet(number, 100)).ToList();
        sent.ForEach(packet => backlog.Add(packet));

        backlog.TrimTo(10 * (100 + BytesToKeepOne));
        Assert.Null(backlog.After(39));
        Assert.Equal(sent.Skip(40), backlog.After(40)!);

        var next = Packet(50, 5_000);
        backlog.Add(next);
        Assert.Equal([.. sent.Skip(40), next], backlog.After(40)!);
    }

    [Fact]
    public void Larger_packets_after_a_full_backlog_of_small_ones_leave_the_small_ones_still_kept_as_they_were()
    {
        // Each large one forgets fewer bytes of the small ones than it brings, so the blocks of small ones that are
        // still kept in part must not be written over.
        var backlog = new Backlog();
        var sent = Enumerable
            .Range(0, 6_000)
            .Select(number => Packet(number, 20))
            .Concat(Enumerable.Range(6_000, 300).Select(number => Packet(number, 1_000)))
            .ToList();
        sent.ForEach(packet => backlog.Add(packet));
        Assert.Equal(sent.Skip(sent.Count - Kept(sent)), backlog.After(sent.Count - Kept(sent))!);
    }

    /// <summary>How many of the newest packets fit in what a backlog keeps.</summary>
    private static int Kept(List<byte[]> sent)
    {
        var (kept, bytes) = (0, 0);
        for (; kept < sent.Count && bytes + sent[^(kept + 1)].Length + BytesToKeepOne <= MostBytes; kept++)
            bytes += sent[^(kept + 1)].Length + BytesToKeepOne;
        return kept;
    }

    private static byte[] Packet(int number, int size) =>
        [.. Enumerable.Range(0, size).Select(place => (byte)(number * 31 + place))];
}
