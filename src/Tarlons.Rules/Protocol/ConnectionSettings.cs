using System.Text.Json;

namespace Tarlons.Rules;

/// <summary>What a game needs to know of a server besides its address.</summary>
/// <param name="AESKey">The field cipher's key, 16 bytes in Base64.</param>
/// <param name="DefaultIV">The field cipher's first vector, 16 bytes in Base64.</param>
/// <param name="RoomHost">The room service's host; the HTTP server's own unless it is configured otherwise.</param>
/// <param name="RoomPort">The room service's UDP port.</param>
public sealed record ConnectionSettings(string AESKey, string DefaultIV, string RoomHost, int RoomPort)
{
    public static ConnectionSettings Parse(string json) =>
        JsonSerializer.Deserialize<ConnectionSettings>(json) ?? throw new JsonException("No connection settings.");

    public string ToJson() => JsonSerializer.Serialize(this);
}
