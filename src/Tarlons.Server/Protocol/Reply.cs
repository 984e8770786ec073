using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarlons.Server;

/// <summary>The statuses that several actions share. The game shows <see cref="Error"/> itself, and its page never hears of it.</summary>
internal static class Status
{
    public const int Declined = 0;
    public const int Ok = 1;
    public const int TooPoor = 2;
    public const int SlotsFull = 3;
    public const int Error = 5;
    public const int Stale = 9;
}

/// <summary>An action's answer: its status and its own members.</summary>
internal sealed class Reply(int status = Status.Ok)
{
    // The game shows messages with their escapes, so apostrophes and accented letters must go unescaped.
    private static readonly JsonSerializerOptions Unescaped = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly JsonObject members = new() { ["status"] = status };

    public JsonNode? this[string name]
    {
        set => members[name] = value;
    }

    public static string Text(JsonNode node) => node.ToJsonString(Unescaped);

    /// <summary>As <see cref="Text"/>, but straight to the bytes that go out.</summary>
    public static byte[] Utf8(JsonNode node) => JsonSerializer.SerializeToUtf8Bytes(node, Unescaped);

    public static string Time(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss");

    public static JsonArray List<T>(IEnumerable<T> items, Func<T, JsonNode> row) => [.. items.Select(row)];

    /// <summary>
    /// An object of the members given, in their order, made at its full size at once: one filled member by member grows
    /// several times over, which for the rows of a list is most of the garbage that it makes.
    /// </summary>
    public static JsonObject Row(params KeyValuePair<string, JsonNode?>[] members) => new(members);

    /// <summary>The whole document: one member, named after the action.</summary>
    public ServerReply Under(string action) => ServerReply.Json(new JsonObject { [action] = members });
}

/// <summary>Ends an action and undoes whatever it has changed. With no status, the action's usual one for errors is sent.</summary>
internal sealed class Refusal(string message, int? status = null) : Exception(message)
{
    public Reply Details { get; } = new();

    public static void Unless(bool condition, string message, int? status = null)
    {
        if (!condition)
            throw new Refusal(message, status);
    }

    public Reply ToReply(int usualStatus)
    {
        Details["status"] = status ?? usualStatus;
        Details["msg"] = Message;

        // The friend actions read this name in place of "msg".
        Details["message"] = Message;
        return Details;
    }
}

/// <summary>An HTTP answer.</summary>
public sealed record ServerReply(int Status, string ContentType, byte[] Body)
{
    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Body);

    private const string JsonType = "application/json; charset=utf-8";

    internal static ServerReply Json(JsonNode document) => new(200, JsonType, Reply.Utf8(document));

    internal static ServerReply Of(string type, string text, int status = 200) =>
        new(status, $"{type}; charset=utf-8", Encoding.UTF8.GetBytes(text));
}
