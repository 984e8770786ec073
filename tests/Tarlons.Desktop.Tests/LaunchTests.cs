/*
 * Checks how the desktop program starts and reaches a server: parsing of arguments, claiming of
 * profiles, outcomes of web requests, and what is reported when there is no display or window to
 * show it. The first three run inside the test process, with a real server or a bare listener on
 * loopback where a connection is needed. The last two start the built program as a child process
 * and judge it by its exit code, output and files. All but the parsing test work in a temporary
 * folder.
 */
using System.Net;
using System.Net.Sockets;
using Tarlons.Rules;
using Tarlons.Server;

namespace Tarlons.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, since xUnit creates an instance for each, so profiles and
    /// databases of different cases never meet.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("", true)]
    [InlineData("--server https://example.org:8443 --profile Asha --size 1024x768 --link 123456 --fullscreen", true)]
    [InlineData("--profile ../elsewhere", false)]
    [InlineData("--server file:///etc/passwd", false)]
    [InlineData("--size 1280", false)]
    [InlineData("--size 10x10", false)]
    [InlineData("--port 0", true)]
    [InlineData("--port 65536", false)]
    [InlineData("--port -1", false)]
    [InlineData("--fast", false)]
    public void Bad_arguments_are_refused(string line, bool accepted) =>
        Assert.Equal(accepted, LaunchOptions.Command(_ => 0).Parse(line).Errors.Count == 0);

    [Fact]
    public void Each_window_takes_the_first_profile_that_is_free_on_its_server()
    {
        // Not a using declaration, because it is disposed halfway through to free its name for the
        // third claim.
        var first = Profile.Claim(data, null, null);
        using var second = Profile.Claim(data, null, null);
        using var elsewhere = Profile.Claim(data, new("http://example.org"), null);
        // A profile asked for by name is refused while another claim holds it, instead of moving
        // on to the next free one.
        Assert.Throws<ProfileException>(() => Profile.Claim(data, null, "player2"));
        first.Dispose();
        using var third = Profile.Claim(data, null, null);

        Assert.Equal(
            ["player1", "player2", "player1", "player1"],
            [first.Name, second.Name, elsewhere.Name, third.Name]
        );
        Assert.NotEqual(third.Folder, elsewhere.Folder);
    }

    [Fact]
    public async Task A_request_is_called_unsent_only_when_no_connection_was_made()
    {
        using var port = new WebPort(Task.CompletedTask);
        // Its task never completes, so a request through this port can only run out of time before
        // connecting.
        using var neverReady = new WebPort(new TaskCompletionSource().Task);
        var connections = 0;
        async Task<HttpOutcome> Ask(string url, float timeout = 20, WebPort? through = null)
        {
            var reply = new TaskCompletionSource<HttpResult>();
            (through ?? port).Send(
                new(url)
                {
                    ConnectTimeout = timeout,
                    Timeout = timeout,
                    Form = [new("a", "b")],
                    Method = "GET",
                },
                () => Interlocked.Increment(ref connections),
                reply.SetResult
            );
            return (await reply.Task).Outcome;
        }

        await using (
            var server = await GameServer.StartAsync(
                "--Database",
                Path.Combine(data, "careers.db"),
                "--Urls",
                "http://127.0.0.1:0",
                "--RoomPort",
                "0"
            )
        )
            Assert.Equal(
                HttpOutcome.Answered,
                await Ask(new ServerAddress(server.Address.AbsoluteUri).Of(ServerApi.PingPath))
            );

        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = $"http://{listener.LocalEndpoint}/";
        // Left unawaited so that the test can accept the connection, read some of the request and
        // close without a reply, which is the broken outcome.
        var cut = Ask(address);
        using (var caller = await listener.AcceptSocketAsync())
            await caller.ReceiveAsync(new byte[4096]);
        Assert.Equal(HttpOutcome.Broken, await cut);
        // Nobody accepts this one, but the system completes connections to a listening socket by
        // itself, so it counts as connected and then times out waiting for a reply.
        Assert.Equal(HttpOutcome.TimedOut, await Ask(address, timeout: 0.2f));
        Assert.Equal(HttpOutcome.ConnectionTimedOut, await Ask(address, timeout: 0.2f, neverReady));
        listener.Stop();
        // With the listener stopped nothing holds the port, so the connection is refused.
        Assert.Equal(HttpOutcome.NotConnected, await Ask(address));
        // The answered, broken and timed out requests connected; the other two never did.
        Assert.Equal(3, connections);
    }

    /// <summary>
    /// A start that fails where the display named cannot be opened, as over a remote shell that names one long gone,
    /// says why on the terminal and ends as a failed start does, or with no display named at all.
    /// </summary>
    [Theory]
    [InlineData(":65000")]
    [InlineData("")]
    public async Task A_start_that_fails_with_no_display_to_show_it_on_says_why_and_ends(string display)
    {
        // A file where the data folder should be makes the start fail in a predictable way.
        var notAFolder = Path.Combine(data, "a file");
        File.WriteAllText(notAFolder, "");
        var program = Path.Combine(AppContext.BaseDirectory, "Tarlons.Desktop.dll");
        using var game = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo("dotnet", [program, "--data", notAFolder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = display },
            }
        )!;
        // Both streams are drained together before waiting for the exit, as a child blocked on a
        // full pipe would never end.
        var said = await Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        await game.WaitForExitAsync();
        // The expected text is exactly 30 characters long, so only the start of the error output
        // is compared and the details after it may vary.
        Assert.Equal((1, "The data folder cannot be used"), (game.ExitCode, said[1][..30]));
    }

    /// <summary>
    /// The window that started this machine's server closes, as a player closes it, and the server serves the other
    /// windows on; then one address opens more connections than it may, which the server logs. That line is kept beside
    /// the server's database, where before it went to the closed window's pipe and was lost without a word.
    /// </summary>
    [Fact]
    public async Task What_the_server_logs_after_its_window_has_gone_is_kept()
    {
        var folder = new ServerFolder(data);
        var program = Path.Combine(AppContext.BaseDirectory, "Tarlons.Desktop.dll");
        using var serving = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo(
                "dotnet",
                [program, ServingProcess.Verb, "--data", data, "--port", "0"]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        try
        {
            // Closing this end of the pipe is what the server sees when its window goes: later
            // writes to its output have no reader.
            serving.StandardOutput.Close();
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // The server was given port 0, so the port it really has is known only once its notice
            // can be read.
            while (folder.ReadNotice() is null)
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The server did not start.");
                await Task.Delay(100);
            }
            var port = folder.ReadNotice()!.Value.Address.Port;
            var held = new List<TcpClient>();
            // Goes eight past the limit, and keeps every connection open, since closed ones would
            // no longer count against it.
            for (int opened = 0; opened < ServerSettings.BuiltIn.Http.ConnectionsPerAddress + 8; opened++)
            {
                var connection = new TcpClient();
                await connection.ConnectAsync(IPAddress.Loopback, port);
                held.Add(connection);
            }
            string log = Path.Combine(folder.Path, "log.txt");
            string Kept() => File.Exists(log) ? File.ReadAllText(log) : "";
            // The stopwatch still runs from the start of the process, so the 40 seconds include
            // the time the server took to start.
            while (!Kept().Contains("New connections refused", StringComparison.Ordinal))
            {
                Assert.True(
                    waited.Elapsed < TimeSpan.FromSeconds(40),
                    $"The server's log beside its database holds no refusal: \"{Kept()}\"."
                );
                await Task.Delay(100);
            }
            held.ForEach(connection => connection.Dispose());
        }
        finally
        {
            // Runs even when an assertion fails, as the server would otherwise outlive the test;
            // waiting for its end lets Dispose delete the folder without the server still using
            // it.
            serving.Kill();
            await serving.WaitForExitAsync();
        }
    }
}
