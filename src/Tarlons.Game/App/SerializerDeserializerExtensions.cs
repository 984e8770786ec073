using MemoryPack;

namespace Tarlons.Game;

/// <summary>
/// Turns the <c>[MemoryPackable]</c> records that remote calls carry into bytes and back. The receiver alone decides
/// which type is built: the name that the bytes begin with is only compared with it.
/// </summary>
public static class SerializerDeserializerExtensions
{
    public static byte[] Serialize<T>(this T _object) =>
        [.. MemoryPackSerializer.Serialize(typeof(T).ToString()), .. MemoryPackSerializer.Serialize(_object)];

    /// <summary>Gives null only when null was sent; bytes of another type, or damaged ones, throw.</summary>
    public static T Deserialize<T>(this byte[] _byteArray)
    {
        string? sentType = null;
        var headerLength = MemoryPackSerializer.Deserialize(_byteArray, ref sentType);
        if (sentType != typeof(T).ToString())
            throw new InvalidCastException($"The bytes do not hold a {typeof(T)}.");
        return MemoryPackSerializer.Deserialize<T>(_byteArray.AsSpan(headerLength))!;
    }
}
