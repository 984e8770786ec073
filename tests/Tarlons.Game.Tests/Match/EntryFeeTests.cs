/*
 * Checks EntryFees.After: a video takes off 5 percent, or 10 in room 0, so 45 becomes 40.5, then
 * 41.
 */
namespace Tarlons.Game.Tests;

public class EntryFeeTests
{
    [Theory]
    [InlineData(45, 0, 1, 41)]
    [InlineData(25, 1, 1, 24)]
    [InlineData(100, 0, 3, 70)]
    [InlineData(100000, 5, 3, 85000)]
    public void VideosCutTheServersFee(float fee, int room, int videos, float expected) =>
        Assert.Equal(expected, EntryFees.After(fee, room, percent: 5, videos));
}
