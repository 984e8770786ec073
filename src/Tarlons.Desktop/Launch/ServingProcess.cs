using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Tarlons.Rules;
using Tarlons.Server;

namespace Tarlons.Desktop;

/// <summary>
/// This machine's server, in a process of its own that the first window starts. It keeps serving the other windows
/// when that one closes or dies, and ends by itself once no game has used it for <see cref="UnusedLimit"/>.
/// </summary>
internal static partial class ServingProcess
{
    public const string Verb = "serve";

    /// <summary>A window asks every second, so this is long after the last one went.</summary>
    public static readonly TimeSpan UnusedLimit = TimeSpan.FromMinutes(1);

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromSeconds(2);

    public static Command Command()
    {
        var data = new Option<string>("--data") { Required = true };
        var port = new Option<int>("--port") { DefaultValueFactory = _ => ServerApi.DefaultPort };
        var command = new Command(Verb, "Serves the windows of this machine.") { data, port };
        command.Hidden = true;
        command.SetAction((line, _) => Serve(line.GetValue(data)!, line.GetValue(port)));
        return command;
    }

    /// <summary>
    /// Starts one for the data folder. It ends at once, with nothing said, when another already serves the folder; it
    /// ends with a line on its error stream when it cannot serve.
    /// </summary>
    public static Process Start(string dataFolder, int port)
    {
        var program = Environment.ProcessPath!;
        // Run by the dotnet host, as under tests, the program is the assembly that the host was given.
        string[] host =
            Path.GetFileNameWithoutExtension(program) == "dotnet"
            && Assembly.GetEntryAssembly()?.Location is { Length: > 0 } assembly
                ? [assembly]
                : [];
        var start = new ProcessStartInfo(program, [.. host, Verb, "--data", dataFolder, "--port", $"{port}"])
        {
            // Its own pipes, never the window's: the window's readers must see their end when the window ends.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    private static async Task<int> Serve(string dataFolder, int port)
    {
        // Out of the terminal's session, so that a Ctrl+C or a closed terminal that ends one window spares the others.
        _ = setsid();
        var folder = new ServerFolder(dataFolder);
        Directory.CreateDirectory(folder.Path);
        FileStream hold;
        try
        {
            hold = File.Open(folder.Lock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return 0;
        }
        using (hold)
        {
            // The window that started the server reads its output only while it is open, and the server may serve
            // the others for hours after it has closed, so the log is kept beside the database.
            using var log = new LogOutput(folder.Log, folder.PreviousLog);
            Console.SetOut(log);
            GameServer server;
            try
            {
                server = await GameServer.StartAsync(
                    "--Database",
                    folder.Database,
                    "--Urls",
                    $"http://127.0.0.1:{port}",
                    // A server on a port of its own choosing takes a room port of its own choosing too.
                    "--RoomPort",
                    port == ServerApi.DefaultPort ? $"{ServerApi.DefaultPort + 1}" : "0"
                );
            }
            catch (Exception failure) when (failure is IOException or SettingsException or DatabaseException)
            {
                await Console.Error.WriteLineAsync(failure.Message);
                return 1;
            }
            await using (server)
                await ServeUntilUnused(folder, server);
        }
        return 0;
    }

    private static async Task ServeUntilUnused(ServerFolder folder, GameServer server)
    {
        using var stopping = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        folder.Announce(server.Address, Environment.ProcessId);
        try
        {
            while (!stopping.IsCancellationRequested && server.Unused < UnusedLimit)
                await Task.Delay(BetweenLooks, stopping.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        finally
        {
            folder.Withdraw(Environment.ProcessId);
        }

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stopping.Cancel();
        }
    }

    [LibraryImport("libc")]
    private static partial int setsid();
}
