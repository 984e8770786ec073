namespace Tarlons.Game.Tests;

/// <summary>Gives each test an empty world of its own, and fails it if anything logged an error.</summary>
public abstract class InAWorld : IDisposable
{
    private readonly List<LogEntry> log = [];
    private readonly World.Scope scope;

    protected InAWorld(IHttpPort? http = null, TimeProvider? time = null, IMicrophone? microphone = null)
    {
        World = new(
            new()
            {
                Random = new(1),
                Log = log.Add,
                Http = http,
                Time = time ?? TimeProvider.System,
                Microphone = microphone,
            }
        );
        scope = World.Enter();
    }

    protected World World { get; }

    /// <summary>What the game has logged so far.</summary>
    protected IReadOnlyList<LogEntry> Logged => log;

    public void Dispose()
    {
        World.Quit();
        scope.Dispose();
        Assert.DoesNotContain(log, entry => entry.Level == LogLevel.Error);
    }

    protected void Run(float seconds)
    {
        for (var step = 0; step < seconds * 60; step++)
            World.Step();
    }
}
