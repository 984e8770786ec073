namespace Tarlons.Lab;

/// <summary>
/// The ball in play, as the scorer follows it on every device: which devices have begun it, and the striker's record of
/// it until another device has received that record too.
/// </summary>
/// <typeparam name="TDevice">Whatever tells the devices apart.</typeparam>
internal sealed class LiveBall<TDevice>
    where TDevice : notnull
{
    private readonly HashSet<TDevice> begun = [];
    private (SeenBall Ball, string Record, TDevice From)? pending;

    /// <summary>A ball has been bowled and is not in the book yet.</summary>
    public bool IsLive { get; private set; }

    /// <summary>
    /// A device runs in to the ball. One that fell behind may start the live ball after the others, even after the
    /// striker's record of it was made, and that record still waits to be booked. A device that begins the live ball a
    /// second time has had it bowled again, and a record of it that nobody received will never be booked.
    /// </summary>
    public void Begin(TDevice device)
    {
        if (IsLive && begun.Add(device))
            return;
        (IsLive, pending) = (true, null);
        begun.Clear();
        begun.Add(device);
    }

    /// <summary>The striker's device has made its record of the live ball.</summary>
    public void Record(SeenBall ball, string record, TDevice from)
    {
        if (IsLive)
            pending = (ball, record, from);
    }

    /// <summary>The striker's record, once any other device has received the very same; the ball is then over.</summary>
    /// <param name="received">What a device has received from the striker's, or null when it has nothing or is gone.</param>
    public (SeenBall Ball, TDevice From)? Booked(IEnumerable<TDevice> devices, Func<TDevice, string?> received)
    {
        if (pending is not var (ball, record, from))
            return null;
        if (!devices.Any(device => !device.Equals(from) && received(device) == record))
            return null;
        (IsLive, pending) = (false, null);
        begun.Clear();
        return (ball, from);
    }
}
