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

    /// <summary>In real seconds.</summary>
    public float Timeout { get; init; } = 30f;
}

public enum HttpOutcome
{
    /// <summary>The server answered, with any status.</summary>
    Answered,

    /// <summary>No connection was made, so the server has seen nothing and the request may be repeated.</summary>
    NotConnected,

    /// <summary>The connection broke; the server may have acted.</summary>
    Broken,
    TimedOut,
}

public sealed record HttpResult(HttpOutcome Outcome, int Status, byte[] Body)
{
    public bool IsSuccess => Outcome == HttpOutcome.Answered && Status is >= 200 and < 300;
    public string Text => Encoding.UTF8.GetString(Body);

    public static HttpResult Failed(HttpOutcome outcome) => new(outcome, 0, []);
}

public interface IHttpPort
{
    /// <summary>Calls <paramref name="complete"/> at most once, on any thread.</summary>
    void Send(HttpRequest request, Action<HttpResult> complete);
}

/// <summary>A request under way. A routine can yield it.</summary>
public sealed class HttpCall
{
    private readonly Action<HttpResult>? done;

    internal HttpCall(HttpRequest request, double deadline, Action<HttpResult>? done) =>
        (Request, Deadline, this.done) = (request, deadline, done);

    public HttpRequest Request { get; }
    public HttpResult? Result { get; private set; }

    [MemberNotNullWhen(true, nameof(Result))]
    public bool IsDone => Result is not null;

    internal double Deadline { get; }

    public static implicit operator Wait(HttpCall call) => Wait.Until(() => call.IsDone);

    internal void Finish(HttpResult result)
    {
        if (IsDone)
            return;
        Result = result;
        Log.Guard(() => done?.Invoke(result), "Reply to a request");
    }
}

/// <summary>Requests that always end, exactly once, at the start of a later frame.</summary>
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
    private readonly ConcurrentQueue<(HttpCall Call, HttpResult Result)> arrived = [];
    private readonly List<HttpCall> open = [];

    public HttpCall Send(HttpRequest request, Action<HttpResult>? done)
    {
        var world = World.Current;
        var call = new HttpCall(request, world.Time.Real + request.Timeout, done);
        open.Add(call);
        if (world.Ports.Http is { } port && Http.IsWebAddress(request.Url, out _))
            port.Send(request, result => arrived.Enqueue((call, result)));
        else
            arrived.Enqueue((call, HttpResult.Failed(HttpOutcome.NotConnected)));
        return call;
    }

    public void Deliver()
    {
        if (open.Count == 0 && arrived.IsEmpty)
            return;
        for (var due = arrived.Count; due > 0 && arrived.TryDequeue(out var reply); due--)
            reply.Call.Finish(reply.Result);
        for (var i = 0; i < open.Count; i++)
            if (World.Current.Time.Real >= open[i].Deadline)
                open[i].Finish(HttpResult.Failed(HttpOutcome.TimedOut));
        open.RemoveAll(static call => call.IsDone);
    }
}
