using System.Buffers.Binary;
using System.Text;
using Tarlons.Realtime;
using static Tarlons.Server.WireValues;

namespace Tarlons.Server;

/// <summary>
/// A member's property change, read where it lies in its packet, in the one form that our own client writes it:
/// what members of a match say to each other many times a second, served with nothing made for the collector.
/// A packet in any other form, or with anything that the service would refuse, is not read here and goes the way of
/// every other request, to be decoded whole.
/// </summary>
/// <remarks>
/// The form is the wire's (<see cref="WireValues"/>): a union's number, a record's count of members, the count of
/// entries, and each entry a record of its key's text and its value. The notice that a room sends on is the same
/// entries after a notice's head, with the writer last.
/// </remarks>
internal readonly ref struct PropertyChanges
{
    private const byte MergeUnion = 10;
    private const byte MergedUnion = 8;
    private const int EntriesAt = 6;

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
            start += HeadBytes;
            Text(Packet, ref start, out textLength);
        }
        else
            start += HeadBytes + NumberBytes(Packet[start]);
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
        value[0] == IntTag ? BinaryPrimitives.ReadInt32LittleEndian(value[HeadBytes..]) : null;

    private static bool TrySkipEntry(ReadOnlySpan<byte> packet, ref int at, int longestText) =>
        at < packet.Length
        && packet[at++] == 2
        && TrySkipText(packet, ref at, Packets.MaxNameLength)
        && TrySkipValue(packet, ref at, longestText, arrays: false);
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
