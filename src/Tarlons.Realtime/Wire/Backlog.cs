namespace Tarlons.Realtime;

/// <summary>
/// The latest of the calls and property changes that one end has sent to the other. Both ends count them, so after a
/// drop each can send again exactly what the other never got.
/// </summary>
/// <param name="start">How many were sent before the first that is kept here.</param>
public sealed class Backlog(int start = 0)
{
    /// <summary>Far more than a match says within a member's time-to-live, and room for a snapshot.</summary>
    private const int MostBytes = 128 * 1024;

    private const int BytesToKeepOne = 64;

    private readonly Queue<byte[]> packets = [];
    private int bytes;

    /// <summary>How many have ever been sent.</summary>
    public int Count { get; private set; } = start;

    public static bool Counts(RoomRequest request) => request is MergeProperties or MakeCall;

    public static bool Counts(RoomNotice notice) => notice is PropertiesMerged or CallMade;

    public void Add(byte[] packet)
    {
        packets.Enqueue(packet);
        Count++;
        bytes += packet.Length + BytesToKeepOne;
        while (bytes > MostBytes)
            bytes -= packets.Dequeue().Length + BytesToKeepOne;
    }

    /// <summary>Forgets the oldest until the rest take no more than <paramref name="most"/> bytes.</summary>
    public void TrimTo(int most)
    {
        while (bytes > most && packets.TryDequeue(out var oldest))
            bytes -= oldest.Length + BytesToKeepOne;
    }

    /// <summary>All that follow the first <paramref name="taken"/>; null when some of them are no longer kept.</summary>
    public byte[][]? After(int taken) =>
        taken <= Count && taken >= Count - packets.Count ? [.. packets.TakeLast(Count - taken)] : null;
}
