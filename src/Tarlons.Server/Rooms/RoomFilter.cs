using System.Text.RegularExpressions;

namespace Tarlons.Server;

/// <summary>A search filter. Its whole grammar is <c>key = integer</c>, or nothing at all.</summary>
internal sealed partial record RoomFilter(string? Key, int Value)
{
    /// <summary>Null for any other text.</summary>
    public static RoomFilter? Parse(string text)
    {
        if (text.Length == 0)
            return new(null, 0);
        var match = Grammar().Match(text);
        return match.Success ? new(match.Groups[1].Value, int.Parse(match.Groups[2].ValueSpan)) : null;
    }

    public bool Matches(HostedRoom room) => Key is null || room.LobbyValue(Key) == Value;

    [GeneratedRegex(@"\A *([A-Za-z][A-Za-z0-9]*) *= *(-?[0-9]{1,9}) *\z")]
    private static partial Regex Grammar();
}
