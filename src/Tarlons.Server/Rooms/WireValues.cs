using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Tarlons.Server;

/// <summary>
/// The wire's values, read where they lie in a packet, for the readers of what a match sends most, which serve it with
/// nothing made for the collector.
/// </summary>
/// <remarks>
/// A value is a union's number, a record's count of one member and what it holds: a number as its bytes, an array as
/// its length in four bytes and its items, a text as the complement of its count of UTF-8 bytes and its count of
/// characters, then its bytes; an empty text is a lone 0.
/// </remarks>
internal static class WireValues
{
    public const byte IntTag = 0;
    public const byte ByteTag = 1;
    public const byte FloatTag = 2;
    public const byte BoolTag = 3;
    public const byte TextTag = 4;
    public const byte VectorTag = 5;
    public const byte IntsTag = 6;
    public const byte BytesTag = 7;

    /// <summary>A value's union and count, which come before what it holds.</summary>
    public const int HeadBytes = 2;

    /// <summary>
    /// Steps over a value whose union, count and contents are there and well formed: a number, a text of at most
    /// <paramref name="longestText"/> characters, and, where <paramref name="arrays"/>, an array of numbers or bytes.
    /// None is null.
    /// </summary>
    public static bool TrySkipValue(ReadOnlySpan<byte> packet, ref int at, int longestText, bool arrays)
    {
        if (at + HeadBytes > packet.Length || packet[at + 1] != 1)
            return false;
        byte tag = packet[at];
        at += HeadBytes;
        if (tag == TextTag)
            return TrySkipText(packet, ref at, longestText);
        if (arrays && tag is IntsTag or BytesTag)
        {
            if (at + sizeof(int) > packet.Length)
                return false;
            int length = BinaryPrimitives.ReadInt32LittleEndian(packet[at..]);
            at += sizeof(int);
            long bytes = tag == IntsTag ? 4L * length : length;
            if (length < 0 || bytes > packet.Length - at)
                return false;
            at += (int)bytes;
            return true;
        }
        int size = NumberBytes(tag);
        if (size < 0 || size > packet.Length - at)
            return false;
        at += size;
        return true;
    }

    /// <summary>What a number of the kind <paramref name="tag"/> takes after its head, or -1 for any other kind.</summary>
    public static int NumberBytes(byte tag) =>
        tag switch
        {
            IntTag or FloatTag => sizeof(int),
            ByteTag or BoolTag => 1,
            VectorTag => 3 * sizeof(float),
            _ => -1,
        };

    /// <summary>Steps over a text of well-formed UTF-8 whose count of characters is stated right and no more than allowed.</summary>
    public static bool TrySkipText(ReadOnlySpan<byte> packet, ref int at, int longest)
    {
        if (at + sizeof(int) > packet.Length)
            return false;
        int head = BinaryPrimitives.ReadInt32LittleEndian(packet[at..]);
        at += sizeof(int);
        if (head == 0)
            return true;
        if (head > -2 || at + sizeof(int) > packet.Length)
            return false;
        int bytes = ~head;
        int length = BinaryPrimitives.ReadInt32LittleEndian(packet[at..]);
        at += sizeof(int);
        if (length < 1 || length > longest || bytes > packet.Length - at)
            return false;
        var text = packet.Slice(at, bytes);
        at += bytes;
        return Utf8.IsValid(text) && Encoding.UTF8.GetCharCount(text) == length;
    }

    /// <summary>The bytes of a text already stepped over, and its count of characters.</summary>
    public static ReadOnlySpan<byte> Text(ReadOnlySpan<byte> packet, scoped ref int at, out int length)
    {
        int head = BinaryPrimitives.ReadInt32LittleEndian(packet[at..]);
        at += sizeof(int);
        length = 0;
        if (head == 0)
            return [];
        length = BinaryPrimitives.ReadInt32LittleEndian(packet[at..]);
        at += sizeof(int);
        var bytes = packet.Slice(at, ~head);
        at += ~head;
        return bytes;
    }
}
