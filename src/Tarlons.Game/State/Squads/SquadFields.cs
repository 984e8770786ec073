namespace Tarlons.Game;

/// <summary>
/// The named values of one player or team, from JSON or from XML. A missing value gives the fallback; one that is
/// there but malformed is a <see cref="FormatException"/> or an <see cref="OverflowException"/>.
/// </summary>
internal sealed class SquadFields(Func<string, string?> valueOf)
{
    public static SquadFields Of(Json source) => new(key => source[key].TextOrNull);

    public bool Has(string key) => valueOf(key) != null;

    /// <summary>Unset when missing, which the records keep apart from empty.</summary>
    public string Text(string key) => valueOf(key)!;

    public string Required(string key) => valueOf(key) ?? throw new FormatException($"\"{key}\" is missing.");

    public int Int(string key, int fallback = 0) => valueOf(key) is { } text ? int.Parse(text) : fallback;

    public float Float(string key, float fallback = 0) => valueOf(key) is { } text ? float.Parse(text) : fallback;

    public string[]? Parts(string key) => valueOf(key)?.Trim().Split('|');

    public Color Colour(string key, byte alpha, Color fallback) =>
        Parts(key) switch
        {
            null => fallback,
            [var r, var g, var b, ..] => Color.Bytes(byte.Parse(r), byte.Parse(g), byte.Parse(b), alpha),
            _ => throw new FormatException($"\"{key}\" is not a colour."),
        };

    public static bool IsMalformed(Exception failure) => failure is FormatException or OverflowException;
}
