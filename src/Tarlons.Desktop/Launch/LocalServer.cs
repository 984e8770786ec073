using Tarlons.Rules;
using Tarlons.Server;

namespace Tarlons.Desktop;

/// <summary>
/// Sees to it that this machine has a server: another program's while one answers, otherwise one inside this process.
/// So when the window that hosts it closes, a window that is still open takes over.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(15);

    private readonly CancellationTokenSource closing = new();
    private readonly TaskCompletionSource answering = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<GameServer?> hosting;

    public LocalServer(string dataFolder, Action<string> warn)
    {
        Ready = Task.WhenAny(answering.Task, Task.Delay(LongestStart));
        hosting = Task.Run(() => HostWhenNeeded(Path.Combine(dataFolder, "server", "careers.db"), warn));
    }

    /// <summary>Completes once a server answers, or it is plain that none will soon.</summary>
    public Task Ready { get; }

    public void Dispose()
    {
        closing.Cancel();
        hosting.Result?.DisposeAsync().AsTask().Wait();
    }

    private async Task<GameServer?> HostWhenNeeded(string database, Action<string> warn)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = LongestStart };
        string? lastFailure = null;
        while (!closing.IsCancellationRequested)
        {
            try
            {
                var own = await Answers(client)
                    ? null
                    : await GameServer.StartAsync("--Database", database, "--Urls", ServerAddress.ThisMachine.BaseUrl);
                answering.TrySetResult();
                if (own is not null)
                    return own;
            }
            catch (Exception failure)
            {
                // Once is only another window winning the race for the port.
                if (failure.Message == lastFailure && answering.TrySetResult())
                    warn($"The server could not start: {failure.Message}");
                lastFailure = failure.Message;
            }
            await Task.Delay(lastFailure is null ? BetweenLooks : 4 * BetweenLooks, closing.Token)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        return null;
    }

    private async Task<bool> Answers(HttpClient client)
    {
        try
        {
            using var reply = await client.GetAsync(ServerAddress.ThisMachine.Of(ServerApi.PingPath), closing.Token);
            return reply.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
