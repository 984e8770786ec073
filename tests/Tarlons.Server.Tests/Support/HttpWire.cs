using System.Text;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>Forms sent to a server over HTTP, as the game sends them.</summary>
public static class HttpWire
{
    /// <param name="twice">Whether each form is sent twice, as a game does whose first reply was lost.</param>
    public static Wire To(HttpClient http, Uri server, bool twice = false) =>
        (form, authorization) =>
        {
            string Once() =>
                new StreamReader(
                    http.Send(Request(server, form, authorization)).EnsureSuccessStatusCode().Content.ReadAsStream()
                ).ReadToEnd();
            if (twice)
                Once();
            return Once();
        };

    // The game sends its forms as the body of a GET, all but the one that says whether its user is in a match.
    public static HttpRequestMessage Request(Uri server, string form, string? authorization)
    {
        var method = form.StartsWith("action=InGame&", StringComparison.Ordinal) ? HttpMethod.Post : HttpMethod.Get;
        var request = new HttpRequestMessage(method, new Uri(server, ServerApi.ActionPath))
        {
            Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        if (authorization is not null)
            request.Headers.Add("Authorization", authorization);
        return request;
    }
}
