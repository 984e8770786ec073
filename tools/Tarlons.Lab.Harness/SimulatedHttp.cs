using System.Net;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>A device's HTTP line to the simulation's server, with faults to order.</summary>
public sealed class SimulatedHttp(Simulation lab, SimulatedConnection line) : IHttpPort
{
    /// <summary>For <see cref="Interfere"/>: the request reaches the server and is never answered.</summary>
    public static readonly HttpResult Silence = HttpResult.Failed(HttpOutcome.TimedOut);

    /// <summary>For <see cref="Interfere"/>: no connection is ever made, nor refused.</summary>
    public static readonly HttpResult Unreachable = HttpResult.Failed(HttpOutcome.ConnectionTimedOut);

    /// <summary>For <see cref="Interfere"/>: nothing listens.</summary>
    public static readonly HttpResult Refused = HttpResult.Failed(HttpOutcome.NotConnected);

    private readonly PriorityQueue<Action, (double Due, int Order)> underWay = new();
    private int order;

    /// <summary>Answers in the server's place; null lets a request through.</summary>
    public Func<HttpRequest, HttpResult?>? Interfere { get; set; }

    /// <summary>The actions posted so far, in order.</summary>
    public List<string> Actions { get; } = [];

    /// <summary>Hears each request as the game sends it, before the line or anything else has a say.</summary>
    public event Action<HttpRequest>? Sending;

    public static string? ActionOf(HttpRequest request) =>
        request.Form?.FirstOrDefault(field => field.Key == "action").Value;

    public static HttpResult Answer(string body, int status = 200) =>
        new(HttpOutcome.Answered, status, System.Text.Encoding.UTF8.GetBytes(body));

    public void Send(HttpRequest request, Action connected, Action<HttpResult> complete)
    {
        if (ActionOf(request) is { } action)
            Actions.Add(action);
        Sending?.Invoke(request);
        Later(() =>
        {
            var result = line.IsCut ? Refused : Interfere?.Invoke(request) ?? Serve(request);
            if (ReferenceEquals(result, Unreachable))
                return;
            if (result.Outcome != HttpOutcome.NotConnected)
                connected();
            if (!ReferenceEquals(result, Silence))
                Later(() =>
                    complete(
                        line.IsCut && result.Outcome == HttpOutcome.Answered
                            ? HttpResult.Failed(HttpOutcome.Broken)
                            : result
                    )
                );
        });
    }

    internal void Step()
    {
        while (underWay.TryPeek(out _, out var next) && next.Due <= lab.Seconds)
            underWay.Dequeue()();
    }

    private void Later(Action arrive) =>
        underWay.Enqueue(arrive, (lab.Seconds + line.Conditions.DelayMs / 1000.0, order++));

    private HttpResult Serve(HttpRequest request)
    {
        var fields = request.Form?.Select(field =>
            $"{WebUtility.UrlEncode(field.Key)}={WebUtility.UrlEncode(field.Value)}"
        );
        var reply = lab.Server.Handle(
            request.Method,
            request.Url,
            string.Join('&', fields ?? []),
            request.Authorization
        );
        return new(HttpOutcome.Answered, reply.Status, reply.Body);
    }
}
