using System.Diagnostics;
using Tarlons.Rules;

namespace Tarlons.Desktop;

/// <summary>
/// Sees to it that this machine has a server for the window: the one that the data folder names, or one that answers
/// at the port; otherwise it starts one, in a process of its own (<see cref="ServingProcess"/>). So a window that closes
/// or dies takes nobody's server with it, and the windows that are left play on.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(15);

    private readonly ServerFolder folder;
    private readonly string dataFolder;
    private readonly Action<string> warn;
    private readonly CancellationTokenSource closing = new();
    private readonly TaskCompletionSource<ServerAddress> found = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private readonly TaskCompletionSource givenUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly int port;
    private readonly Task watching;
    private Process? started;
    private string? lastFailure;

    /// <param name="port">0 for any that is free; the server that takes one keeps it while this window lives.</param>
    public LocalServer(string dataFolder, int port, Action<string> warn)
    {
        (this.dataFolder, this.port, this.warn, folder) = (dataFolder, port, warn, new ServerFolder(dataFolder));
        Ready = Task.WhenAny(found.Task, givenUp.Task, Task.Delay(LongestStart));
        watching = Task.Run(Watch);
    }

    /// <summary>Completes once a server answers, or it is plain that none will soon.</summary>
    public Task Ready { get; }

    /// <summary>Where the window's server is, which it waits for: the data folder may name a port of any number.</summary>
    public ServerAddress Address
    {
        get
        {
            Ready.Wait();
            return found.Task.IsCompletedSuccessfully
                ? found.Task.Result
                : new($"http://127.0.0.1:{(port == 0 ? ServerApi.DefaultPort : port)}");
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        watching.Wait();
        started?.Dispose();
    }

    private async Task Watch()
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = LongestStart };
        while (!closing.IsCancellationRequested)
        {
            // Once a server has answered the window stays with its address, and a server started anew takes its port.
            // Another that serves the folder, at another port, is let be: a folder has one server at a time.
            var address = found.Task.IsCompletedSuccessfully ? found.Task.Result : null;
            var wanted = address is null ? port : new Uri(address.BaseUrl).Port;
            var answering = (address is null ? null : await Answers(client, address))
                ?? await FirstAnswering(client, wanted);
            if (answering is null)
                answering = await StartOne(client, wanted);
            if (answering is not null)
                found.TrySetResult(answering);
            await Task.Delay(lastFailure is null ? BetweenLooks : 4 * BetweenLooks, closing.Token)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task<ServerAddress?> FirstAnswering(HttpClient client, int port)
    {
        if (folder.ReadNotice() is { } notice && await Answers(client, new(notice.Address.AbsoluteUri)) is { } own)
            return own;
        return port == 0 ? null : await Answers(client, new($"http://127.0.0.1:{port}"));
    }

    private async Task<ServerAddress?> StartOne(HttpClient client, int port)
    {
        if (closing.IsCancellationRequested)
            return null;
        started?.Dispose();
        var process = started = ServingProcess.Start(dataFolder, port);
        var said = new List<string>();
        process.OutputDataReceived += (_, line) => Forward(Console.Out, line.Data);
        process.ErrorDataReceived += (_, line) =>
        {
            lock (said)
                said.AddRange(line.Data is { } text ? [text] : []);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < LongestStart && !closing.IsCancellationRequested)
        {
            if (await FirstAnswering(client, port) is { } answering)
            {
                lastFailure = null;
                return answering;
            }
            // Ending with nothing said is leaving the folder to another window's server, which soon answers.
            if (process.HasExited)
            {
                await process.WaitForExitAsync();
                if (process.ExitCode != 0)
                    lock (said)
                        Fail(said.LastOrDefault() ?? $"it ended with {process.ExitCode}");
                return null;
            }
            await Task.Delay(BetweenLooks / 10, closing.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        return null;
    }

    private static void Forward(TextWriter to, string? line)
    {
        if (line is not null)
            to.WriteLine(line);
    }

    // Once is only another window winning the race for the port.
    private void Fail(string failure)
    {
        if (failure == lastFailure && givenUp.TrySetResult())
            warn($"The server could not start: {failure}");
        lastFailure = failure;
    }

    private async Task<ServerAddress?> Answers(HttpClient client, ServerAddress address)
    {
        try
        {
            using var reply = await client.GetAsync(address.Of(ServerApi.PingPath), closing.Token);
            return reply.IsSuccessStatusCode ? address : null;
        }
        catch (HttpRequestException)
        {
            return null;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }
}
