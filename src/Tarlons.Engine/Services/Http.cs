using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tarlons.Engine;

/// <summary>A GET or, by default when it has a form, a POST.</summary>
public sealed record HttpRequest(string Url)
{
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }
    public string? Authorization { get; init; }

    /// <summary>"GET" or "POST". A form travels as the body under either.</summary>
    public string Method
    {
        get => field ?? (Form is null ? "GET" : "POST");
        init;
    }

    /// <summary>Real seconds from the send until the connection must be made.</summary>
    public float ConnectTimeout { get; init; } = 20f;

    /// <summary>Real seconds from the connection until the answer must be in.</summary>
    public float Timeout { get; init; } = 60f;

    /// <summary>Both limits at once, for a quick look such as a ping.</summary>
    public HttpRequest Within(float seconds) => this with { ConnectTimeout = seconds, Timeout = seconds };
}

public enum HttpOutcome
{
    /// <summary>The server answered, with any status.</summary>
    Answered,

    /// <summary>No connection could be made, twice over, so the server has seen nothing.</summary>
    NotConnected,

    /// <summary>The connection broke; the server may have acted.</summary>
    Broken,

    /// <summary>No connection was made within the connection limit; the server has seen nothing.</summary>
    ConnectionTimedOut,

    /// <summary>The answer did not come within the limit after the connection; the server may have acted.</summary>
    TimedOut,
}

public sealed record HttpResult(HttpOutcome Outcome, int Status, byte[] Body)
{
    public bool IsSuccess => Outcome == HttpOutcome.Answered && Status is >= 200 and < 300;
    public bool IsTimedOut => Outcome is HttpOutcome.TimedOut or HttpOutcome.ConnectionTimedOut;
    public string Text => Encoding.UTF8.GetString(Body);

    public static HttpResult Failed(HttpOutcome outcome) => new(outcome, 0, []);
}

public interface IHttpPort
{
    /// <summary>
    /// Calls <paramref name="connected"/> once a connection carries the request, and <paramref name="complete"/> at most
    /// once; either on any thread. An answer implies the connection, so a port that answers may skip the first.
    /// </summary>
    void Send(HttpRequest request, Action connected, Action<HttpResult> complete);
}

/// <summary>A request under way. A routine can yield it.</summary>
public sealed class HttpCall
{
    private readonly Action<HttpResult>? done;
    private bool isConnected;
    private double deadline;

    internal HttpCall(HttpRequest request, Action<HttpResult>? done) => (Request, this.done) = (request, done);

    public HttpRequest Request { get; }
    public HttpResult? Result { get; private set; }

    [MemberNotNullWhen(true, nameof(Result))]
    public bool IsDone => Result is not null;

    /// <summary>1, or 2 once a connection that failed has been tried again.</summary>
    public int Attempt { get; private set; }

    public static implicit operator Wait(HttpCall call) => Wait.Until(() => call.IsDone);

    internal void Begin(double now)
    {
        (Attempt, isConnected) = (Attempt + 1, false);
        deadline = now + Request.ConnectTimeout;
    }

    internal void Connect(double now)
    {
        if (isConnected)
            return;
        isConnected = true;
        deadline = now + Request.Timeout;
    }

    internal void EndIfLate(double now)
    {
        if (now >= deadline)
            Finish(HttpResult.Failed(isConnected ? HttpOutcome.TimedOut : HttpOutcome.ConnectionTimedOut));
    }

    internal void Finish(HttpResult result)
    {
        if (IsDone)
            return;
        Result = result;
        Log.Guard(() => done?.Invoke(result), "Reply to a request");
    }
}

/// <summary>
/// Requests that always end, exactly once, at the start of a later frame. A connection that fails is tried once more;
/// one that is not made within <see cref="HttpRequest.ConnectTimeout"/>, or an answer that is not in within
/// <see cref="HttpRequest.Timeout"/> of it, ends the request as timed out.
/// </summary>
public static class Http
{
    public static HttpCall Get(string url, Action<HttpResult>? done = null) => Send(new(url), done);

    public static HttpCall Send(HttpRequest request, Action<HttpResult>? done = null) =>
        World.Current.Http.Send(request, done);

    public static bool IsWebAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}

internal sealed class HttpExchange
{
    private const int MostAttempts = 2;

    // A null result says that the attempt is connected.
    private readonly ConcurrentQueue<(HttpCall Call, int Attempt, HttpResult? Result)> arrived = [];
    private readonly List<HttpCall> open = [];

    public HttpCall Send(HttpRequest request, Action<HttpResult>? done)
    {
        var call = new HttpCall(request, done);
        open.Add(call);
        Attempt(call);
        return call;
    }

    public void Deliver()
    {
        if (open.Count == 0 && arrived.IsEmpty)
            return;
        var now = World.Current.Time.Real;
        for (var due = arrived.Count; due > 0 && arrived.TryDequeue(out var news); due--)
            Hear(news.Call, news.Attempt, news.Result, now);
        for (var i = 0; i < open.Count; i++)
            open[i].EndIfLate(now);
        open.RemoveAll(static call => call.IsDone);
    }

    private void Attempt(HttpCall call)
    {
        var world = World.Current;
        call.Begin(world.Time.Real);
        var attempt = call.Attempt;
        if (world.Ports.Http is null || !Http.IsWebAddress(call.Request.Url, out _))
        {
            // Nothing could ever reach it, so it counts as the last attempt.
            arrived.Enqueue((call, MostAttempts, HttpResult.Failed(HttpOutcome.NotConnected)));
            return;
        }
        world.Ports.Http.Send(
            call.Request,
            () => arrived.Enqueue((call, attempt, null)),
            result => arrived.Enqueue((call, attempt, result))
        );
    }

    private void Hear(HttpCall call, int attempt, HttpResult? result, double now)
    {
        if (call.IsDone || attempt < call.Attempt)
            return;
        if (result is null)
            call.Connect(now);
        else if (result.Outcome == HttpOutcome.NotConnected && attempt < MostAttempts)
            Attempt(call);
        else
            call.Finish(result);
    }
}
