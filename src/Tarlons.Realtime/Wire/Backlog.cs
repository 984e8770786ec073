namespace Tarlons.Realtime;

/// <summary>
/// The latest of the calls and property changes that one end has sent to the other. Both ends count them, so after a
/// drop each can send again exactly what the other never got.
/// </summary>
/// <remarks>
/// The packets are copied end to end into blocks of a few kilobytes rather than kept as arrays of their own: a service
/// keeps a backlog for each of a few thousand members, and a small array for every packet of theirs would be as many
/// objects for the collector to carry from one generation to the next while the members play.
/// </remarks>
/// <param name="start">How many were sent before the first that is kept here.</param>
public sealed class Backlog(int start = 0)
{
    /// <summary>Far more than a match says within a member's time-to-live, and room for a snapshot.</summary>
    private const int MostBytes = 128 * 1024;

    private const int BytesToKeepOne = 64;

    /// <summary>A few seconds of a member's traffic in a match; a larger packet has a block of its own.</summary>
    private const int BlockBytes = 4 * 1024;

    private readonly Queue<(byte[] Block, int At, int Length)> kept = [];
    private byte[] block = [];
    private byte[]? spare;
    private int used;

    /// <summary>What the kept packets count for against <see cref="MostBytes"/>.</summary>
    private int bytes;

    /// <summary>How many have ever been sent.</summary>
    public int Count { get; private set; } = start;

    public static bool Counts(RoomRequest request) => request is MergeProperties or MakeCall;

    public static bool Counts(RoomNotice notice) => notice is PropertiesMerged or CallMade;

    public void Add(ReadOnlySpan<byte> packet)
    {
        Count++;
        int cost = packet.Length + BytesToKeepOne;
        TrimTo(MostBytes - cost);
        // A packet larger than a backlog keeps leaves it empty.
        if (cost > MostBytes)
            return;
        if (used + packet.Length > block.Length)
            (block, used, spare) = (
                packet.Length <= BlockBytes ? spare ?? NewBlock() : new byte[packet.Length],
                0,
                null
            );
        packet.CopyTo(block.AsSpan(used));
        kept.Enqueue((block, used, packet.Length));
        used += packet.Length;
        bytes += cost;
    }

    /// <summary>Forgets the oldest until the rest take no more than <paramref name="most"/> bytes.</summary>
    public void TrimTo(int most)
    {
        while (bytes > most && kept.TryDequeue(out var oldest))
        {
            bytes -= oldest.Length + BytesToKeepOne;
            // A block whose last packet has gone is written over by the next, so that a full backlog makes nothing.
            bool emptied = kept.Count == 0 || kept.Peek().Block != oldest.Block;
            if (emptied && oldest.Block != block && oldest.Block.Length == BlockBytes)
                spare = oldest.Block;
        }
    }

    /// <summary>
    /// A block lives about as long as its member plays, so it is made where the collector never copies anything from
    /// one generation to the next.
    /// </summary>
    private static byte[] NewBlock() => GC.AllocateUninitializedArray<byte>(BlockBytes, pinned: true);

    /// <summary>All that follow the first <paramref name="taken"/>; null when some of them are no longer kept.</summary>
    public byte[][]? After(int taken) =>
        taken <= Count && taken >= Count - kept.Count
            ? [.. kept.TakeLast(Count - taken).Select(each => each.Block.AsSpan(each.At, each.Length).ToArray())]
            : null;
}
