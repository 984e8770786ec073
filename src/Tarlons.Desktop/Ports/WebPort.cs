/*
 * Sends each request on a pool thread and hands its one result to a callback, under two successive
 * time limits held by one cancellation source. Exchange starts on the connect limit; the first
 * sign of a connection, either the form body being written or the answer's headers arriving, runs
 * Connected, which switches to the request's own limit and tells the caller. The same flag later
 * decides how a timeout or failure is reported. Form requests supply that early sign through
 * FormBody, and AroundLoopback keeps loopback addresses off the proxy.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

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
        // The client's own timeout would span connecting and answering together, so it is off and
        // Exchange's token does the limiting.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Both callbacks run off the caller's thread, and the call returns before either.
    /// </summary>
    public void Send(HttpRequest request, Action connected, Action<HttpResult> complete) =>
        Task.Run(async () => complete(await Exchange(request, connected)));

    public void Dispose() => client.Dispose();

    private async Task<HttpResult> Exchange(HttpRequest request, Action connected)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(request.ConnectTimeout));
        // An int because Interlocked swaps it: a form request reaches Connected twice, from its
        // body and from its answer, and only the first call may count.
        var isConnected = 0;
        void Connected()
        {
            if (Interlocked.Exchange(ref isConnected, 1) != 0)
                return;
            // Replaces the connect deadline rather than adding to it: with limits of 5 and 20
            // seconds, a connection after 3 seconds moves the end from second 5 to second 23.
            limit.CancelAfter(TimeSpan.FromSeconds(request.Timeout));
            connected();
        }

        try
        {
            // This wait spends the connect limit too, so a server that is not ready in time is
            // reported as ConnectionTimedOut.
            await serverReady.WaitAsync(limit.Token);
            using var message = new HttpRequestMessage(new(request.Method), request.Url);
            message.Content = request.Form is null ? null : new FormBody(request.Form, Connected);
            message.Headers.Authorization = AuthenticationHeaderValue.TryParse(
                request.Authorization,
                out var credentials
            )
                ? credentials
                : null;
            // Returns at the headers, so that a request without a form switches limits before its
            // reply's body is read.
            using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            Connected();
            // A body over the limit throws HttpRequestException here, which comes out as Broken
            // because the connection is already marked.
            await reply.Content.LoadIntoBufferAsync(LargestReply, limit.Token);
            return new(
                HttpOutcome.Answered,
                (int)reply.StatusCode,
                await reply.Content.ReadAsByteArrayAsync(limit.Token)
            );
        }
        catch (OperationCanceledException)
        {
            return HttpResult.Failed(
                Volatile.Read(ref isConnected) == 0 ? HttpOutcome.ConnectionTimedOut : HttpOutcome.TimedOut
            );
        }
        catch (HttpRequestException failure)
        {
            // NotConnected is kept for failures that came before the request could go out. A
            // connection that drops while a bodiless request awaits its answer also finds the flag
            // at 0, but its error kind is none of these, so it counts as Broken.
            var neverSent =
                Volatile.Read(ref isConnected) == 0
                && failure.HttpRequestError
                    is HttpRequestError.ConnectionError
                        or HttpRequestError.NameResolutionError
                        or HttpRequestError.SecureConnectionError;
            return HttpResult.Failed(neverSent ? HttpOutcome.NotConnected : HttpOutcome.Broken);
        }
    }

    /// <summary>
    /// A form, each name and value escaped as a URI data string. It is written only once a connection carries the
    /// request, which is how the port learns of the connection. A request without a body learns of it from the answer.
    /// </summary>
    private sealed class FormBody : HttpContent
    {
        private readonly byte[] bytes;
        private readonly Action sending;

        public FormBody(IEnumerable<KeyValuePair<string, string>> form, Action sending)
        {
            bytes = Encoding.UTF8.GetBytes(
                string.Join(
                    '&',
                    form.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}")
                )
            );
            this.sending = sending;
            Headers.ContentType = new("application/x-www-form-urlencoded");
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override async Task SerializeToStreamAsync(
            Stream stream,
            TransportContext? context,
            CancellationToken cancellationToken
        )
        {
            // Before the write, so that a slow upload runs on the longer limit.
            sending();
            await stream.WriteAsync(bytes, cancellationToken);
        }

        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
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
