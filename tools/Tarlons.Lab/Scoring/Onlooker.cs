namespace Tarlons.Lab;

/// <summary>A spectator's board, given once in the step in which it appears, as the scorer follows it.</summary>
internal sealed class Onlooker(Device device) : IDisposable
{
    public StripFollower Strip { get; } = new(device);

    public void Dispose() => Strip.Dispose();

    private readonly Func<SeenBoard?> board = device.Probe(() => Sightings.Board());

    public readonly Func<(bool?, string, string?)> Review = device.Probe(ReviewSight.Now);
    private SeenBoard? last;

    public Device Device => device;

    public SeenBoard? NewBoard()
    {
        var (was, now) = (last, board());
        last = now;
        return was is null ? now : null;
    }
}
