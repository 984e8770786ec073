using System.Diagnostics;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// The server program, started as a LAN host starts it: a process of its own, with the runtime's usual settings and
/// none of the Lab's, and none of the load of whoever calls it.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Greeting = "careers at ";
    private const string RoomGreeting = "rooms on UDP port ";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    public ServerProcess(params string[] settings)
    {
        string program = Path.ChangeExtension(typeof(GameServer).Assembly.Location, ".dll");
        process = Process.Start(
            new ProcessStartInfo("dotnet", [program, "--Urls", "http://127.0.0.1:0", "--RoomPort", "0", .. settings])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // Both streams are read to the end, so that the server never waits on a full pipe.
        var greeting = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains(Greeting, StringComparison.Ordinal) == true)
                greeting.TrySetResult(line.Data);
        };
        process.ErrorDataReceived += (_, line) => Console.Error.WriteLine(line.Data);
        process.Exited += (_, _) => greeting.TrySetException(new LabFailure("The server ended as it started."));
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!greeting.Task.Wait(Patience))
        {
            Dispose();
            throw new LabFailure("The server did not start in time.");
        }
        Address = new(greeting.Task.Result.Split(Greeting, 2)[1].Split([',', ' '], 2)[0]);
        RoomPort = int.Parse(greeting.Task.Result.Split(RoomGreeting, 2)[1].Trim());
    }

    public Uri Address { get; }
    public int RoomPort { get; }

    /// <summary>The processor time that the server has used so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
