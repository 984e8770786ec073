using System.Buffers.Binary;

namespace Tarlons.Realtime;

/// <summary>
/// The latest of the calls and property changes that one end has sent to the other. Both ends count them, so after a
/// drop each can send again exactly what the other never got.
/// </summary>
/// <remarks>
/// The packets are copied end to end, each after its length, into blocks of a few kilobytes rather than kept as arrays
/// of their own or entries of a list: a service keeps a backlog for each of a few thousand members, and a small object
/// or a slot for every packet of theirs would be as much for the collector to carry from one generation to the next
/// while the members play.
/// </remarks>
/// <param name="start">How many were sent before the first that is kept here.</param>
public sealed class Backlog(int start = 0)
{
    /// <summary>Far more than a match says within a member's time-to-live, and room for a snapshot.</summary>
    private const int MostBytes = 128 * 1024;

    private const int BytesToKeepOne = 64;

    /// <summary>A few seconds of a member's traffic in a match; a larger packet has a block of its own.</summary>
    private const int BlockBytes = 4 * 1024;

    private const int LengthBytes = sizeof(int);

    // The kept packets run from the oldest, in the first of the filled blocks, to the end of what is used of the block
    // being filled; a filled block is kept with where its packets end.
    private readonly Queue<(byte[] Block, int End)> filled = [];
    private byte[] block = [];
    private byte[]? spare;
    private int used;
    private int oldestAt;
    private int kept;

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
        int needed = LengthBytes + packet.Length;
        if (kept == 0 && needed <= block.Length)
            (used, oldestAt) = (0, 0);
        else if (used + needed > block.Length)
            NextBlock(needed);
        BinaryPrimitives.WriteInt32LittleEndian(block.AsSpan(used), packet.Length);
        packet.CopyTo(block.AsSpan(used + LengthBytes));
        used += needed;
        kept++;
        bytes += cost;
    }

    private void NextBlock(int needed)
    {
        if (kept > 0)
            filled.Enqueue((block, used));
        else if (block.Length == BlockBytes)
            spare ??= block;
        (block, used, oldestAt) = (
            needed <= BlockBytes ? spare ?? NewBlock() : new byte[needed],
            0,
            kept > 0 ? oldestAt : 0
        );
        if (block == spare)
            spare = null;
    }

    /// <summary>Forgets the oldest until the rest take no more than <paramref name="most"/> bytes.</summary>
    public void TrimTo(int most)
    {
        while (bytes > most && kept > 0)
        {
            (byte[] Block, int End) first = filled.Count > 0 ? filled.Peek() : (block, used);
            int length = BinaryPrimitives.ReadInt32LittleEndian(first.Block.AsSpan(oldestAt));
            oldestAt += LengthBytes + length;
            kept--;
            bytes -= length + BytesToKeepOne;
            // A block whose last packet has gone is written over by a later one, so that a full backlog makes nothing.
            if (filled.Count > 0 && oldestAt == first.End)
            {
                filled.Dequeue();
                oldestAt = 0;
                if (first.Block.Length == BlockBytes)
                    spare = first.Block;
            }
        }
    }

    /// <summary>
    /// A block lives about as long as its member plays, so it is made where the collector never copies anything from
    /// one generation to the next.
    /// </summary>
    private static byte[] NewBlock() => GC.AllocateUninitializedArray<byte>(BlockBytes, pinned: true);

    /// <summary>All that follow the first <paramref name="taken"/>; null when some of them are no longer kept.</summary>
    public byte[][]? After(int taken)
    {
        if (taken > Count || taken < Count - kept)
            return null;
        var after = new byte[Count - taken][];
        var (skipped, found) = (kept - after.Length, 0);
        foreach (var (each, end) in filled.Append((block, used)))
            for (int at = each == FirstBlock ? oldestAt : 0; at < end; )
            {
                int length = BinaryPrimitives.ReadInt32LittleEndian(each.AsSpan(at));
                if (skipped-- <= 0)
                    after[found++] = each.AsSpan(at + LengthBytes, length).ToArray();
                at += LengthBytes + length;
            }
        return after;
    }

    private byte[] FirstBlock => filled.Count > 0 ? filled.Peek().Block : block;
}
