namespace Tarlons.Lab;

/// <summary>Ways for <see cref="SimulatedHttp.Interfere"/> to spoil one action or one document.</summary>
public static class Faults
{
    /// <param name="what">An action's name, or the end of an address.</param>
    public static Func<HttpRequest, HttpResult?> On(string what, HttpResult result) =>
        request =>
            SimulatedHttp.ActionOf(request) == what || request.Url.EndsWith(what, StringComparison.Ordinal)
                ? result
                : null;

    /// <param name="body">The JSON object under the action's name.</param>
    public static Func<HttpRequest, HttpResult?> Answering(string action, string body) =>
        On(action, SimulatedHttp.Answer($"{{\"{action}\":{body}}}"));
}
