using System.Buffers;
using MemoryPack;

namespace Tarlons.Realtime;

/// <summary>Turns messages into packets and back, and states the sizes that both ends hold to.</summary>
public static class Packets
{
    /// <summary>Room for a 64 KB match snapshot and the call around it.</summary>
    public const int MaxBytes = 72 * 1024;
    public const int MaxNameLength = 128;
    public const int MaxArguments = 16;
    public const int MaxVoiceFrameBytes = 512;

    public static byte[] Encode(RoomRequest request) => MemoryPackSerializer.Serialize(request);

    public static byte[] Encode(RoomNotice notice) => MemoryPackSerializer.Serialize(notice);

    /// <summary>A property value alone, as it stands within a message.</summary>
    public static byte[] Encode(WireValue value) => MemoryPackSerializer.Serialize(value);

    /// <summary>Writes the notice after what the writer holds, so that a reused buffer makes no array of its own.</summary>
    public static void Encode(RoomNotice notice, IBufferWriter<byte> writer) =>
        MemoryPackSerializer.Serialize(writer, notice);

    /// <summary>Null unless the bytes are exactly one <typeparamref name="T"/>. Members of the result may still be null.</summary>
    public static T? Decode<T>(ReadOnlySpan<byte> packet)
        where T : class
    {
        try
        {
            T? message = null;
            return MemoryPackSerializer.Deserialize(packet, ref message) == packet.Length ? message : null;
        }
        catch (Exception error)
            when (error
                    is MemoryPackSerializationException
                        or ArgumentException
                        or OverflowException
                        or InvalidOperationException
            )
        {
            return null;
        }
    }
}
