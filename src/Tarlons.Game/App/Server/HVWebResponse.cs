namespace Tarlons.Game;

public enum CallOutcome
{
    /// <summary>The server replied with a status that is the caller's to read.</summary>
    Answered,

    /// <summary>The server replied with an error text for the user (status 5).</summary>
    Refused,

    /// <summary>The server replied that nothing is to be shown (status 6).</summary>
    Dropped,

    /// <summary>Nothing was sent.</summary>
    Offline,
    TimedOut,

    /// <summary>The connection failed, or the reply could not be read. The server may have acted.</summary>
    Failed,
}

/// <summary>How a server call ended. Index it for the action's own members: <c>reply["Coins"].Int</c>.</summary>
public sealed class HVWebResponse
{
    public const int Success = 1;
    private const int ErrorStatus = 5;
    private const int SilentStatus = 6;

    /// <summary>Means nothing unless <see cref="Outcome"/> says that the server replied.</summary>
    public int statusCode = Success;
    public string statusMessage = "";
    public string jsonData = "";

    public CallOutcome Outcome { get; private init; }

    /// <summary>Failed with no connection made at all: the server is not there, or does not listen.</summary>
    public bool Unreached { get; private init; }

    /// <summary>The reply's first member, which bears the action's name.</summary>
    public Json Body { get; private init; }

    /// <summary>Answered, with status 1.</summary>
    public bool Ok => IsAnswered && statusCode == Success;
    public bool IsAnswered => Outcome == CallOutcome.Answered;
    public bool isNoInternet => Outcome == CallOutcome.Offline;
    public bool isTimedOut => Outcome == CallOutcome.TimedOut;
    public bool isError => Outcome is CallOutcome.TimedOut or CallOutcome.Failed;

    public Json this[string key] => Body[key];

    public static HVWebResponse Offline() => new() { Outcome = CallOutcome.Offline };

    public static HVWebResponse TimedOut() => new() { Outcome = CallOutcome.TimedOut };

    public static HVWebResponse From(HttpResult result) =>
        result switch
        {
            { IsTimedOut: true } => TimedOut(),
            { Outcome: HttpOutcome.NotConnected or HttpOutcome.ConnectionTimedOut } => Failure(
                result.Outcome.ToString(),
                unreached: true
            ),
            { Outcome: not HttpOutcome.Answered } => Failure(result.Outcome.ToString()),
            { IsSuccess: true } or { Status: 304 } => Read(result.Text),
            _ => Failure($"The server sent an error. Status Code: {result.Status}"),
        };

    private static HVWebResponse Read(string text)
    {
        var document = Json.Parse(text);
        var body = document[0];
        if (!document.IsObject || !int.TryParse(Unquoted(body["status"]), out var status))
            return Failure("The reply could not be read.");
        return new()
        {
            Outcome = status switch
            {
                ErrorStatus => CallOutcome.Refused,
                SilentStatus => CallOutcome.Dropped,
                _ => CallOutcome.Answered,
            },
            Body = body,
            statusCode = status,
            statusMessage = Unquoted(body["msg"]),
            jsonData = text,
        };
    }

    // As the server's texts have always been read: printed, escapes and all, with the quotes stripped off both ends.
    private static string Unquoted(Json value) => value.Printed.Trim('"');

    private static HVWebResponse Failure(string cause, bool unreached = false) =>
        new()
        {
            Outcome = CallOutcome.Failed,
            Unreached = unreached,
            statusCode = 0,
            statusMessage = "Request Finished with Error! " + cause,
        };
}
