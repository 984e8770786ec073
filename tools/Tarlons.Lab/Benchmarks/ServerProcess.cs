using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>The server program, started as a LAN host starts it.</summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Greeting = "careers at ";
    private const string RoomGreeting = "rooms on UDP port ";

    private readonly ChildProcess process;

    /// <param name="openFiles">How many files it may have open at once, where not as many as the Lab.</param>
    public ServerProcess(string[] settings, int? openFiles = null)
    {
        process = new(
            typeof(GameServer).Assembly,
            // The pipe to its input closes when the Lab ends, so the server ends with it, even when the Lab is killed.
            ["--Urls", "http://127.0.0.1:0", "--RoomPort", "0", "--StopWithInput", "true", .. settings],
            Greeting,
            openFiles is { } files ? $"-n {files}" : ""
        );
        Address = new(process.Greeting.Split(Greeting, 2)[1].Split([',', ' '], 2)[0]);
        RoomPort = int.Parse(process.Greeting.Split(RoomGreeting, 2)[1].Trim());
    }

    public Uri Address { get; }
    public int RoomPort { get; }

    /// <summary>The processor time that the server has used so far, on all its threads.</summary>
    public TimeSpan ProcessorTime => process.ProcessorTime;

    public bool HasExited => process.HasExited;

    public long WorkingSet => process.WorkingSet;

    public void Dispose() => process.Dispose();
}
