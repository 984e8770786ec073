using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarlons.Game;

/// <summary>
/// A forgiving view of a JSON value. Asking for what is not there gives a missing value instead of failing, so paths
/// chain freely: <c>reply["player"][0]["_pid"].Int</c>. Numbers read the same whether or not they are quoted.
/// </summary>
public readonly struct Json(JsonElement element) : IEnumerable<Json>
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true };
    private static readonly JsonSerializerOptions Plain = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
    };

    /// <summary>A text that is not JSON gives a missing value.</summary>
    public static Json Parse(string? text)
    {
        try
        {
            return new Json(JsonElement.Parse(text ?? "", Lenient));
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>The JSON text of an object, a list or a dictionary.</summary>
    public static string Write(object value) => JsonSerializer.Serialize(value, Plain);

    /// <summary>False for a missing value and for null.</summary>
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);
    public bool IsObject => element.ValueKind == JsonValueKind.Object;
    public bool IsArray => element.ValueKind == JsonValueKind.Array;

    /// <summary>Elements of an array or members of an object; 0 for anything else.</summary>
    public int Count =>
        IsArray ? element.GetArrayLength()
        : IsObject ? element.GetPropertyCount()
        : 0;

    public Json this[string key] => IsObject && element.TryGetProperty(key, out var value) ? new Json(value) : default;

    /// <summary>An array's element, or an object's member by position.</summary>
    public Json this[int position] => this.ElementAtOrDefault(position);

    public IEnumerable<(string Key, Json Value)> Members =>
        IsObject ? element.EnumerateObject().Select(member => (member.Name, new Json(member.Value))) : [];

    /// <summary>A string's content, any other value as written, and the empty text for a missing one.</summary>
    public string Text => TextOrNull ?? "";
    public string? TextOrNull => Exists ? element.ToString() : null;

    /// <summary>0 when missing or not a number; a fraction is cut off.</summary>
    public int Int => IntOr(0);
    public long Long => long.TryParse(Text, out var number) ? number : 0;
    public float Float => FloatOr(0);

    /// <summary>True for true and for 1.</summary>
    public bool Bool => Text is "1" or "true" or "True";

    public bool Has(string key) => this[key].Exists;

    /// <summary>For a reply that must be taken whole or not at all.</summary>
    public bool HasIntegers(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            if (!int.TryParse(this[key].Text, out _))
                return false;
        return true;
    }

    public int IntOr(int fallback) =>
        double.TryParse(Text, out var number) && double.IsFinite(number) ? (int)number : fallback;

    public float FloatOr(float fallback) =>
        float.TryParse(Text, out var number) && float.IsFinite(number) ? number : fallback;

    /// <summary>The value as JSON text, for handing a part of a reply to a parser.</summary>
    public override string ToString() => Exists ? element.GetRawText() : "";

    /// <summary>The value as JSON prints it: a text in quotes, its line breaks and other specials as escapes.</summary>
    public string Printed =>
        element.ValueKind == JsonValueKind.String ? JsonSerializer.Serialize(element.GetString(), Plain) : ToString();

    public IEnumerator<Json> GetEnumerator() =>
        (
            IsArray ? element.EnumerateArray().Select(item => new Json(item)) : Members.Select(member => member.Value)
        ).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
