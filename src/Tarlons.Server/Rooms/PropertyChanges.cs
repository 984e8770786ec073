using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// A member's property change, read where it lies in its packet, in the one form that our own client writes it:
/// what members of a match say to each other many times a second, served with nothing made for the collector.
/// A packet in any other form, or with anything that the service would refuse, is not read here and goes the way of
/// every other request, to be decoded whole.
/// </summary>
/// <remarks>
/// The form is the wire's: a union's number, a record's count of members, a length of four bytes before each array,
/// and texts as their UTF-8 bytes after the complement of their count and the count of their characters, an empty
/// text as a lone 0. The notice that a room sends on is the same entries after a notice's head, with the writer last.
/// </remarks>
internal readonly ref struct PropertyChanges
{
    private const byte MergeUnion = 10;
    private const byte MergedUnion = 8;
    private const int EntriesAt = 6;

    private const byte IntTag = 0;
    private const byte ByteTag = 1;
    private const byte FloatTag = 2;
    private const byte BoolTag = 3;
    private const byte TextTag = 4;
    private const byte VectorTag = 5;

    private PropertyChanges(ReadOnlySpan<byte> packet, int count)
    {
        Packet = packet;
        Count = count;
    }

    public ReadOnlySpan<byte> Packet { get; }
    public int Count { get; }

    /// <summary>Where the first entry starts; each entry's <see cref="PropertyChange.Next"/> is where the next does.</summary>
    public static int First => EntriesAt;

    /// <summary>How long the notice that tells the room of the change is.</summary>
    public int NoticeLength => Packet.Length + sizeof(int);

    /// <summary>Whether the packet is a property change in our client's form, with no more entries or text than a room takes.</summary>
    public static bool TryRead(ReadOnlySpan<byte> packet, RoomLimits limits, out PropertyChanges changes)
    {
        changes = default;
        if (packet.Length < EntriesAt || packet[0] != MergeUnion || packet[1] != 1)
            return false;
        int count = BinaryPrimitives.ReadInt32LittleEndian(packet[2..]);
        if (count < 0 || count > limits.PropertiesPerRoom)
            return false;
        int at = EntriesAt;
        for (int index = 0; index < count; index++)
            if (!TrySkipEntry(packet, ref at, limits.PropertyTextLength))
                return false;
        if (at != packet.Length)
            return false;
        changes = new(packet, count);
        return true;
    }

    /// <summary>The entry at <paramref name="at"/>, which must be where an entry of a read packet starts.</summary>
    public PropertyChange At(int at)
    {
        int start = at + 1;
        var key = Text(Packet, ref start, out int keyLength);
        int valueStart = start;
        int textLength = 0;
        if (Packet[start] == TextTag)
        {
            start += 2;
            Text(Packet, ref start, out textLength);
        }
        else
            start = SkipNumber(Packet, valueStart);
        return new(key, keyLength, Packet[valueStart..start], textLength, start);
    }

    /// <summary>Writes the notice that tells the room of this change by <paramref name="writer"/>.</summary>
    public void WriteNotice(Span<byte> notice, int writer)
    {
        notice[0] = MergedUnion;
        notice[1] = 2;
        Packet[2..].CopyTo(notice[2..]);
        BinaryPrimitives.WriteInt32LittleEndian(notice[Packet.Length..], writer);
    }

    /// <summary>The value's number if it is a whole number, for a search's filter.</summary>
    public static int? NumberOf(ReadOnlySpan<byte> value) =>
        value[0] == IntTag ? BinaryPrimitives.ReadInt32LittleEndian(value[2..]) : null;

    private static bool TrySkipEntry(ReadOnlySpan<byte> packet, ref int at, int longestText)
    {
        if (at >= packet.Length || packet[at++] != 2 || !TrySkipText(packet, ref at, Packets.MaxNameLength))
            return false;
        if (at + 2 > packet.Length || packet[at + 1] != 1)
            return false;
        if (packet[at] == TextTag)
        {
            at += 2;
            return TrySkipText(packet, ref at, longestText);
        }
        int end = SkipNumber(packet, at);
        if (end < 0 || end > packet.Length)
            return false;
        at = end;
        return true;
    }

    /// <summary>Where a value that is not a text ends, or -1 for a kind that a room does not take.</summary>
    private static int SkipNumber(ReadOnlySpan<byte> packet, int at) =>
        packet[at] switch
        {
            IntTag or FloatTag => at + 2 + sizeof(int),
            ByteTag or BoolTag => at + 2 + 1,
            VectorTag => at + 2 + 3 * sizeof(float),
            _ => -1,
        };

    /// <summary>Steps over a text of well-formed UTF-8 whose count of characters is stated right and no more than allowed.</summary>
    internal static bool TrySkipText(ReadOnlySpan<byte> packet, ref int at, int longest)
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

    /// <summary>The bytes of a text of a read packet, and its count of characters.</summary>
    private static ReadOnlySpan<byte> Text(ReadOnlySpan<byte> packet, scoped ref int at, out int length)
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

/// <summary>One entry of a <see cref="PropertyChanges"/>: its key's UTF-8 bytes, and its value as the wire carries it.</summary>
internal readonly ref struct PropertyChange(
    ReadOnlySpan<byte> key,
    int keyLength,
    ReadOnlySpan<byte> value,
    int textLength,
    int next
)
{
    public ReadOnlySpan<byte> Key { get; } = key;

    /// <summary>The key's count of characters.</summary>
    public int KeyLength { get; } = keyLength;
    public ReadOnlySpan<byte> Value { get; } = value;

    /// <summary>The count of characters of a text value, 0 for any other.</summary>
    public int TextLength { get; } = textLength;

    /// <summary>Where the next entry starts.</summary>
    public int Next { get; } = next;

    /// <summary>The key, written into <paramref name="room"/>, which holds at least <see cref="KeyLength"/> characters.</summary>
    public ReadOnlySpan<char> KeyIn(Span<char> room) => room[..Encoding.UTF8.GetChars(Key, room)];
}
