using System.Net;
using System.Net.Http.Headers;

namespace Tarlons.Desktop;

/// <summary>Requests over the real network.</summary>
/// <param name="serverReady">Requests wait for it, so that a server that is just starting does not look like none.</param>
public sealed class WebPort(Task serverReady) : IHttpPort, IDisposable
{
    private const int LargestReply = 16 << 20;

    private readonly HttpClient client = new(
        new SocketsHttpHandler { Proxy = new AroundLoopback(HttpClient.DefaultProxy) }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestReply,
    };

    public void Send(HttpRequest request, Action<HttpResult> complete) =>
        Task.Run(async () => complete(await Exchange(request)));

    public void Dispose() => client.Dispose();

    private async Task<HttpResult> Exchange(HttpRequest request)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(request.Timeout));
        try
        {
            await serverReady.WaitAsync(limit.Token);
            using var message = new HttpRequestMessage(new(request.Method), request.Url);
            message.Content = request.Form is null ? null : new FormUrlEncodedContent(request.Form);
            message.Headers.Authorization = AuthenticationHeaderValue.TryParse(
                request.Authorization,
                out var credentials
            )
                ? credentials
                : null;
            using var reply = await client.SendAsync(message, limit.Token);
            return new(
                HttpOutcome.Answered,
                (int)reply.StatusCode,
                await reply.Content.ReadAsByteArrayAsync(limit.Token)
            );
        }
        catch (OperationCanceledException)
        {
            return HttpResult.Failed(HttpOutcome.TimedOut);
        }
        catch (HttpRequestException failure)
        {
            var neverSent =
                failure.HttpRequestError
                is HttpRequestError.ConnectionError
                    or HttpRequestError.NameResolutionError
                    or HttpRequestError.SecureConnectionError;
            return HttpResult.Failed(neverSent ? HttpOutcome.NotConnected : HttpOutcome.Broken);
        }
    }

    /// <summary>The system's proxy, which is never asked for this machine's own server.</summary>
    private sealed class AroundLoopback(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => proxy.Credentials;
            set => proxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => proxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }
}
