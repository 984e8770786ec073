using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// A value of a room's property table as the wire carries it, in a buffer that each new value no longer than the one
/// before is written over: a match changes a few values several times a second, and a new object for each would live
/// just long enough to cost the collector a copy.
/// </summary>
internal sealed class HeldValue
{
    private byte[] bytes;
    private int length;

    public HeldValue(ReadOnlySpan<byte> value, int textLength)
    {
        bytes = value.ToArray();
        (length, TextLength) = (value.Length, textLength);
    }

    public static HeldValue Of(WireValue value) =>
        new(Packets.Encode(value), value is TextValue { Value: { } text } ? text.Length : 0);

    /// <summary>The count of characters of a text value, 0 for any other.</summary>
    public int TextLength { get; private set; }

    /// <summary>The number of the change that last weighed this value, so that a change weighs each key once.</summary>
    public int WeighedIn { get; set; }

    public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, length);

    public WireValue Value => Packets.Decode<WireValue>(Bytes)!;

    /// <summary>The value if it is a whole number.</summary>
    public int? Number => PropertyChanges.NumberOf(Bytes);

    public void Set(ReadOnlySpan<byte> value, int textLength)
    {
        if (value.Length > bytes.Length)
            bytes = new byte[value.Length];
        value.CopyTo(bytes);
        (length, TextLength) = (value.Length, textLength);
    }
}
